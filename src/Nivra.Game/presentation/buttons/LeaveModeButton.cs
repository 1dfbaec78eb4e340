using Nivra.Modes;

namespace Nivra.Presentation;

// Ends the mode whose panel holds it.
public class LeaveModeButton : TextButton
{
    public Mode? tMode;

    public override void OnClic()
    {
        tMode?.DestroyThis();
        Destroy(this);          // no second click while its panel goes
        base.OnClic();
    }
}
