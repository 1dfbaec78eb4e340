using Nivra.Rules;

namespace Nivra.Presentation;

// Frees the resources locked on the current region. It never glows: it is a way out,
// not a move the table suggests.
public sealed class UnlockResourceButton : Button
{
    public override void OnClic()
    {
        if (ClicToPlay.IsModeActive()) return;
        CurrentPlace.Instance()?.UnlockResources();
    }

    public override void LightUp(string tag) { }
}
