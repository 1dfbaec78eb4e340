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
        camera.AddComponent<Presentation.InterfaceZoom>();
        return cam;
    }

    // A screen reached from the menu (the collection, the run history): the menu's music
    // and settings over a plain sky, with a faint picture of what it shows in its corner.
    public static void ScreenOfItsOwn(string picture)
    {
        var camera = LanguageAndCamera();
        MenuLayout.Music(camera.gameObject);
        var sky = new GameObject("BACKDROP");
        sky.transform.position = new Vector3(0f, 0f, 10f);
        CardViewLayout.Sprite(sky, "background", "shape/vgradient", new Vector2(36f, 20f), Vector3.Zero, Color.FromHex(0x4E6479), 0);
        CardViewLayout.Sprite(sky, "deco", picture, new Vector2(5f, 5f), new Vector3(7.4f, 3.3f, -0.2f),
            Presentation.Palette.Snow.WithAlpha(0.05f), 2);
        MenuLayout.LaySceneSettings();
    }
}
