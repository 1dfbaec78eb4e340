using Nivra.Cards;

namespace Nivra.Presentation;

// The resource supply as a target: it lights while a survivor may scavenge on it, and a
// survivor placed on it counts as placed on the resource deck.
public sealed class DrawResource : BaseCard
{
    public override void LightUp(string res)
    {
        if (res == Notation.SURVIVOR || res == "salvage") base.LightUp(res);
    }
}
