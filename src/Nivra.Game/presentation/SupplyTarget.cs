using Nivra.Cards;

namespace Nivra.Presentation;

// The resource supply as a target: it lights while a survivor may scavenge on it.
public sealed class SupplyTarget : BaseCard
{
    public override void LightUp(string res)
    {
        if (res == Notation.SURVIVOR || res == "salvage") base.LightUp(res);
    }
}
