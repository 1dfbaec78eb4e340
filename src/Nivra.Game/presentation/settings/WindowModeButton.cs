using Nivra.Frontend;

namespace Nivra.Presentation;

// Windowed or fullscreen, kept for the next start.
public sealed class WindowModeButton : SettingButton
{
    protected override void Change() => DisplaySettings.SetFullscreen(!Screen.fullScreen);

    protected override string Value() => MenuTexts.Get(Screen.fullScreen ? "fullscreen" : "windowed");
}
