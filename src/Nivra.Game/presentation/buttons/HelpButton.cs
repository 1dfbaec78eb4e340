using Nivra.Frontend;
using Nivra.Modes;
using Nivra.Rules;

namespace Nivra.Presentation;

// The help from a panel over the table (the run's options): the panel closes and the
// help opens in its place.
public sealed class HelpButton : TextButton
{
    bool pressed;

    public override void OnClic()
    {
        var controller = ClicToPlay.Instance();
        if (pressed || controller == null) return;
        pressed = true;
        TutorialManager.TUTORIAL_DONE("instructions");
        foreach (var mode in controller.gameObject.GetComponents<BaseMode>()) mode.TriggerDestroy();
        controller.gameObject.AddComponent<HelpMenuMode>();
    }
}
