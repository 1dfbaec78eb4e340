using Nivra.Modes;

namespace Nivra.Presentation;

// The help's next (or, with Back set, previous) page.
public sealed class HelpMenuButton : TextButton
{
    public bool Back;

    public override void OnClic() => FindObjectOfType<HelpMenuMode>()?.Turn(Back ? -1 : 1);
}
