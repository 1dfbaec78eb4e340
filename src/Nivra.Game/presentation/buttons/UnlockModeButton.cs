using Nivra.Rules;

namespace Nivra.Presentation;

// Closes the stuck notice and gives back the cards locked on the region.
public sealed class UnlockModeButton : LeaveModeButton
{
    public override void OnClic()
    {
        base.OnClic();
        CurrentPlace.Instance()?.UnlockResources();
    }
}
