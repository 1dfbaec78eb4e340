namespace Nivra.Presentation;

// Each kind of scene has its own music, played by the camera as a loop under the music
// volume: the menus, the story scenes, the table and the end of a run.
public static class SceneMusic
{
    public const string MENU = "music", STORY = "music_story", TABLE = "music_table", END = "music_end";

    // The music of a scene built without the menu's settings, and the sound manager its effects need.
    public static void Lay(string track, float gain)
    {
        var camera = GameObject.Find("Main Camera");
        if (camera != null) Scenes.MenuLayout.Music(camera, gain, track);
        if (GameObject.FindObjectOfType<SoundManager>() == null) new GameObject("SOUND MANAGER").AddComponent<SoundManager>();
    }
}
