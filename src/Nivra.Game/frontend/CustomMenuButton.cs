/*
 * A press climbs the parents to the nearest object that holds a CustomMenuItem and moves that
 * row's value one step; AffectValue clamps and stores it.
 */
using Nivra.Presentation;

namespace Nivra.Frontend;

// The plus or minus of a custom game row.
public sealed class CustomMenuButton : TextButton
{
    public bool More = true;

    public override void OnClic()
    {
        if (FadeToWhite.IS_FADING) return;
        for (var t = transform.Parent; t != null; t = t.Parent)
        {
            var item = t.gameObject.GetComponent<CustomMenuItem>();
            if (item == null) continue;
            item.AffectValue(More);
            return;
        }
    }
}
