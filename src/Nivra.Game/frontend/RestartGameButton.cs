using Nivra.Presentation;
using Nivra.Progress;

namespace Nivra.Frontend;

// A new run with the same settings as the one being played, once the player has said
// the run in progress may go.
public sealed class RestartGameButton : TextButton
{
    bool pressed;

    public override void OnClic()
    {
        if (pressed || FadeToWhite.IS_FADING || Confirmation.IsOpen) return;
        var panel = FindObjectOfType<OptionsMode>()?.GetInterface();
        Confirmation.Ask(Confirmation.ABANDON_RUN, Restart, panel);
    }

    void Restart()
    {
        if (pressed || FadeToWhite.IS_FADING) return;
        pressed = true;
        // Leaving a run under way for a new one gives it up.
        if (SaveManager.IsInRun() && !Modes.GameOverMode.IsRunOver()) RunHistory.RecordGivenUp();
        GLOBALS.LOADED_GAME = false;
        FadeToWhite.FADE_TO_STATE(EndSceneExit.TableScene(), 1f);
    }
}
