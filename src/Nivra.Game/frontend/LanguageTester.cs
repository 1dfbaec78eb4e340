using Nivra.Progress;

namespace Nivra.Frontend;

// The way back from the options: the menu is shown again, in the new language when it
// was changed, since texts already on screen keep the language they were drawn in.
public sealed class LanguageTester : BackToMainMenu, IMenuBack
{
    public string prevLang = "";

    public override void Start()
    {
        prevLang = GLOBALS.CURRENT_LANG;
        base.Start();
    }

    public override void OnClic()
    {
        if (pressed || FadeToWhite.IS_FADING) return;
        if (GLOBALS.CURRENT_LANG != prevLang)
        {
            pressed = true;
            FadeToWhite.FADE_TO_STATE(MainMenuState.NAME, 1f);
            return;
        }
        base.OnClic();
    }

    public void GoBack()
    {
        PlaySound();
        OnClic();
    }
}
