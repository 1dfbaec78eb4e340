using Nivra.Presentation;
using Nivra.Progress;

namespace Nivra.Frontend;

// Back to the main menu. From a run the run is saved first, before the fade starts,
// so that the resume card finds it.
public class BackToMainMenu : TextButton
{
    protected bool pressed;

    public override void OnClic()
    {
        if (pressed || FadeToWhite.IS_FADING) return;
        pressed = true;
        if (SaveManager.IsInRun()) GLOBALS.SAVE_ALL();
        FadeToWhite.FADE_TO_STATE(MainMenuState.NAME, 1f);
    }
}
