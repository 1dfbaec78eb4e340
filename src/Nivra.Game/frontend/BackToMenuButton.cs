using Nivra.Presentation;

namespace Nivra.Frontend;

// The way from a screen of its own (the collection, the run history) back to the main
// menu; Escape presses it too.
public sealed class BackToMenuButton : TextButton, IMenuBack
{
    bool pressed;

    public override void OnClic()
    {
        if (pressed || FadeToWhite.IS_FADING) return;
        pressed = true;
        FadeToWhite.FADE_TO_STATE(MainMenuState.NAME, 1f);
    }

    public void GoBack()
    {
        if (pressed) return;
        PlaySound();
        OnClic();
    }
}
