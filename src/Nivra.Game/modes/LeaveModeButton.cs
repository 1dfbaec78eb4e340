using Nivra.Presentation;

namespace Nivra.Modes;

// Ends the mode whose panel holds it.
public class LeaveModeButton : TextButton
{
    public Mode tMode;

    public override void OnClic()
    {
        tMode?.DestroyThis();
        Destroy(this);          // no second click while its panel goes
        base.OnClic();
    }
}
