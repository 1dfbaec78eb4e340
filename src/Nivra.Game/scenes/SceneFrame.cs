using Nivra.Content;

namespace Nivra.Scenes;

// What every scene opens with: the language settled before any label is looked up, and
// the one orthographic camera over the 16:9 world.
public static class SceneFrame
{
    public const float CAMERA_SIZE = 5.625f;
    public static readonly Color Night = Color.FromHex(0x141B24);

    public static Camera LanguageAndCamera(string cameraName = "Main Camera")
    {
        Language.Settle();
        Presentation.EffectSettings.Apply();
        new GameObject("LANGUAGE").AddComponent<Language>();
        var camera = new GameObject(cameraName);
        camera.transform.position = new Vector3(0f, 0f, -10f);
        var cam = camera.AddComponent<Camera>();
        cam.orthographicSize = CAMERA_SIZE;
        cam.backgroundColor = Night;
        return cam;
    }
}
