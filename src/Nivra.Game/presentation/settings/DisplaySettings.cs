namespace Nivra.Presentation;

// The window's mode and size as the player chose them, kept in the store and given to
// the window through the engine's screen; the desktop backend applies them.
public static class DisplaySettings
{
    public const string FULLSCREEN = "WINDOW_FULLSCREEN", WIDTH = "WINDOW_WIDTH", HEIGHT = "WINDOW_HEIGHT";

    // Wide, 16:10 and 4:3 sizes, smallest first.
    public static readonly (int width, int height)[] Sizes =
    {
        (1024, 768), (1280, 720), (1280, 800), (1280, 960), (1366, 768), (1440, 900), (1600, 900),
        (1600, 1200), (1680, 1050), (1920, 1080), (1920, 1200), (2560, 1440), (2560, 1600),
    };

    // The window's title bar and the desktop's panel take about this much of the screen's height.
    public const int FrameAllowance = 60;

    // A window of that size stands whole on the monitor (any size does while the monitor is unknown).
    public static bool Fits((int width, int height) size) =>
        Screen.monitorWidth <= 0 || Screen.monitorHeight <= 0
        || (size.width <= Screen.monitorWidth && size.height + FrameAllowance <= Screen.monitorHeight);

    // The sizes the options offer: those that fit, or the smallest on a screen smaller than all.
    public static (int width, int height)[] Offered()
    {
        var fit = Sizes.Where(Fits).ToArray();
        return fit.Length > 0 ? fit : new[] { Sizes[0] };
    }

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

    // The next size offered after the window's own, round to the first.
    public static (int width, int height) NextSize((int width, int height) current)
    {
        var offered = Offered();
        int i = Array.FindIndex(offered, s => s.width > current.width || (s.width == current.width && s.height > current.height));
        return i < 0 ? offered[0] : offered[i];
    }

    // A stored size too large for the monitor the game now opens on (a smaller screen, a
    // laptop away from its desk) gives way to the largest offered size that keeps its shape
    // as nearly as it can; the window is asked for it and the store keeps it.
    public static void KeepStoredSizeOnScreen(PreferenceStore store)
    {
        if (StoredSize(store) is not { } stored || Fits(stored)) return;
        float shape = stored.width / (float)stored.height;
        var size = Offered().OrderBy(s => MathF.Round(MathF.Abs(s.width / (float)s.height - shape), 2))
            .ThenByDescending(s => s.width * s.height).First();
        Debug.Log($"The stored window size {stored.width} × {stored.height} does not fit the {Screen.monitorWidth} × {Screen.monitorHeight} screen: {size.width} × {size.height} instead");
        SetSize(size);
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
