using Nivra.Presentation;

namespace Nivra.Frontend;

// Back to the main menu; the settings chosen stay until another play button changes them.
public sealed class CustomMenuLeave : TextButton, IMenuBack
{
    bool pressed;

    public override void OnClic()
    {
        if (pressed || FadeToWhite.IS_FADING) return;
        pressed = true;
        PreferenceStore.Current.Save();
        FadeToWhite.FADE_TO_STATE(MainMenuState.NAME, 1f);
    }

    public void GoBack()
    {
        if (pressed) return;
        PlaySound();
        OnClic();
    }
}
