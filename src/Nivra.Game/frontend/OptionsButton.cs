using Nivra.Presentation;
using Nivra.Rules;

namespace Nivra.Frontend;

// The options of a run: its button on the table, or Escape, opens them over the table
// unless the player is already choosing something. Escape again, or Continue, closes them.
public sealed class OptionsButton : Button
{
    public const string MODE = "OptionsMenu";

    public override void Update()
    {
        base.Update();
        if (Input.GetKeyDown(Key.Escape) && !FadeToWhite.IS_FADING) Open();
    }

    public override void OnClic() => Open();

    // Lighting it up does nothing: it is never a target.
    public override void LightUp(string tag) { }

    // Under the pointer it only swells: its dark plate and its picture keep their colours.
    public override void Hover(bool on) => hoverScale(on);

    void Open()
    {
        var controller = ClicToPlay.Instance();
        if (controller == null || ClicToPlay.IsModeActive()) return;
        // Escape first takes back a card on the pointer.
        if (controller.selectedCard != null)
        {
            if (Input.GetKeyDown(Key.Escape)) controller.DeselectAndClear();
            return;
        }
        var mode = controller.gameObject.AddComponent<OptionsMode>();
        mode.Init(MODE);
    }
}
