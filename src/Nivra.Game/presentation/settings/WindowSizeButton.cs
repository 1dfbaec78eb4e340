namespace Nivra.Presentation;

// The window's size, stepping through the usual sizes; it waits while the game is fullscreen.
public sealed class WindowSizeButton : SettingButton
{
    protected override void Change() => DisplaySettings.SetSize(DisplaySettings.NextSize(DisplaySettings.CurrentSize()));

    protected override bool Changeable() => !Screen.fullScreen;

    protected override string Value()
    {
        var (w, h) = DisplaySettings.CurrentSize();
        return $"{w} × {h}";
    }
}
