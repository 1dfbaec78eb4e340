namespace Nivra.Presentation;

// The window's mode and size as the player chose them, kept in the store and given to
// the window through the engine's screen; the desktop backend applies them.
public static class DisplaySettings
{
    public const string FULLSCREEN = "WINDOW_FULLSCREEN", WIDTH = "WINDOW_WIDTH", HEIGHT = "WINDOW_HEIGHT";

    public static readonly (int width, int height)[] Sizes =
    {
        (1280, 720), (1366, 768), (1600, 900), (1920, 1080), (2560, 1440),
    };

    // The stored choice; null where the player never chose.
    public static bool? StoredFullscreen(PreferenceStore store) =>
        store.HasKey(FULLSCREEN) ? store.GetInt(FULLSCREEN) == 1 : null;

    public static (int width, int height)? StoredSize(PreferenceStore store)
    {
        if (!store.HasKey(WIDTH) || !store.HasKey(HEIGHT)) return null;
        int w = store.GetInt(WIDTH), h = store.GetInt(HEIGHT);
        // A damaged size is forgotten rather than opening a window too small or too large to use.
        if (w < 640 || h < 360 || w > 7680 || h > 4320) return null;
        return (w, h);
    }

    public static void SetFullscreen(bool on)
    {
        Screen.fullScreen = on;
        PreferenceStore.Current.SetInt(FULLSCREEN, on ? 1 : 0);
        PreferenceStore.Current.Save();
    }

    // The next size of the list after the window's own, round to the first.
    public static (int width, int height) NextSize((int width, int height) current)
    {
        int i = Array.FindIndex(Sizes, s => s.width > current.width || (s.width == current.width && s.height > current.height));
        return i < 0 ? Sizes[0] : Sizes[i];
    }

    public static void SetSize((int width, int height) size)
    {
        Screen.SetWindowSize(size.width, size.height);
        var store = PreferenceStore.Current;
        store.SetInt(WIDTH, size.width);
        store.SetInt(HEIGHT, size.height);
        store.Save();
    }

    // The windowed size the player sees: the one asked for and not yet applied, else the window's.
    public static (int width, int height) CurrentSize() =>
        Screen.requestedWindowSize ?? StoredSize(PreferenceStore.Current) ?? (Screen.width, Screen.height);
}
