using Nivra.Rules;

namespace Nivra.Presentation;

// The player ends the turn though the band could travel; the question is not asked again in this region.
public class EndTurnAnywayButton : LeaveModeButton
{
    public override void OnClic()
    {
        base.OnClic();
        Hand.Instance()?.EndTurnConfirmed();
    }
}
