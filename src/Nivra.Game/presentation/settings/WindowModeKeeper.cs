namespace Nivra.Presentation;

// The window's own keys (F11, Alt+Enter) switch fullscreen too; the choice is kept as
// if it had been made in the options. A mode given on the command line is not.
public sealed class WindowModeKeeper : Component
{
    bool last;

    public override void Awake() => last = Screen.fullScreen;

    public override void Update()
    {
        if (Screen.fullScreen == last) return;
        last = Screen.fullScreen;
        var store = PreferenceStore.Current;
        if (DisplaySettings.StoredFullscreen(store) == last) return;
        store.SetInt(DisplaySettings.FULLSCREEN, last ? 1 : 0);
        store.Save();
    }
}
