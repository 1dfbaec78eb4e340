using Nivra.Modes;

namespace Nivra.Frontend;

// The options popup over the table: the table takes no input while it is open, and
// Escape closes it as Continue does.
public sealed class OptionsMode : BaseMode
{
    public override void Update()
    {
        base.Update();
        if (TakesInput() && Input.GetKeyDown(Key.Escape) && !FadeToWhite.IS_FADING && !Confirmation.IsOpen) DestroyThis();
    }
}
