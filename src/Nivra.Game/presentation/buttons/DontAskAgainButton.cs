using Nivra.Rules;

namespace Nivra.Presentation;

// Ends the turn, and the table never asks again before ending a turn while Travel is open.
public sealed class DontAskAgainButton : EndTurnAnywayButton
{
    public override void OnClic()
    {
        Hand.AskBeforeEndingTravel = false;
        base.OnClic();
    }
}
