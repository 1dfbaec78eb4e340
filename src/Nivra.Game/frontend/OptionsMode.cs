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

    // The panel drawn again (after a change of language), the highlight on the same button.
    public void Redraw()
    {
        var old = _interface;
        string? focused = old?.GetComponent<MenuKeys>()?.Focused?.name;
        Init(OptionsButton.MODE);
        if (old != null) Destroy(old);
        var again = focused == null ? null : _interface?.transform.Find(focused)?.gameObject.GetComponent<Presentation.Button>();
        if (again != null) _interface?.GetComponent<MenuKeys>()?.FocusOn(again);
    }
}
