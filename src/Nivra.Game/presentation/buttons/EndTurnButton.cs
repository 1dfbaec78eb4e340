using Nivra.Frontend;
using Nivra.Cards;
using Nivra.Rules;

namespace Nivra.Presentation;

// Ends the turn. Its "Damage" sprite shows what the current event strikes with at each end of turn.
public sealed class EndTurnButton : TextButton
{
    public override void OnClic()
    {
        if (ClicToPlay.IsModeActive()) return;
        var hand = Hand.Instance();
        if (hand == null || !hand.CanStartTurn()) return;
        hand.NEWTURN();
        TutorialManager.TUTORIAL_DONE("endturn");
    }

    public override void LightUp(string res)
    {
        if (res == "endturn" || res == "nothing") base.LightUp(res);
    }

    public void SetDamageIcon(DamageInfo dam) => DamageIcon.Show(this, dam);

    public void DamageVisibility(bool visible) => transform.Find("Damage")?.gameObject.SetActive(visible);
}
