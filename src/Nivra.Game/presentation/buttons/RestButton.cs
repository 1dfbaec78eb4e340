using Nivra.Frontend;
using Nivra.Modes;
using Nivra.Rules;

namespace Nivra.Presentation;

// Spends the whole turn to throw away the fatigue in hand. Pushed away once a card has
// been played this turn; back at the next turn.
public sealed class RestButton : TextButton
{
    public bool hidden;

    // Only the tutorial's rest-only block lets the rest through a mode.
    static bool Blocked()
    {
        var modes = ClicToPlay.Modes();
        return modes.Length > 0 && !modes.Any(m => m is BlockAllExceptRest);
    }

    public override void OnClic()
    {
        if (hidden || Blocked()) return;
        var hand = Hand.Instance();
        if (hand == null || !hand.CanStartTurn()) return;
        hand.RemoveAllFatigueAndNewTurn();
        if (TutorialManager.IS_TUTORIAL) StartCoroutine(TutorialRest());
    }

    // The lesson on resting is learnt once the new turn has come.
    static System.Collections.IEnumerator TutorialRest()
    {
        yield return new WaitForSeconds(1.1f);
        TutorialManager.TUTORIAL_DONE("rest");
    }

    public void Hide()
    {
        if (hidden) return;
        hidden = true;
        LightDown();
        Tween.MoveBy(gameObject, Tween.Args("y", -0.1f, "time", 1f));
        Tween.Fade(gameObject, Tween.Args("alpha", 0.5f, "time", 1f));
    }

    public void Show()
    {
        if (!hidden) return;
        hidden = false;
        Tween.MoveBy(gameObject, Tween.Args("y", 0.1f, "time", 1f));
        Tween.Fade(gameObject, Tween.Args("alpha", 1f, "time", 1f));
    }

    public override void Hover(bool on)
    {
        if (hidden || Blocked()) return;
        base.Hover(on);
    }

    public override void LightUp(string res)
    {
        if (res == "rest" || res == "tFatigue") base.LightUp(res);
    }
}
