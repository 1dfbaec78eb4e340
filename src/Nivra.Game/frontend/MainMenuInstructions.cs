using Nivra.Modes;
using Nivra.Presentation;

namespace Nivra.Frontend;

// The instructions card of the main menu: the menu's cards go and the paged help opens.
public sealed class MainMenuInstructions : MenuCardButton
{
    protected override void Press()
    {
        SoundManager.SPlaySound("clic", 1f, false);
        new GameObject("Instructions").AddComponent<HelpMenuMode>();
        var group = transform.Parent?.gameObject;
        if (group != null) Destroy(group);
        foreach (var title in FindObjectsOfType<MainMenuCardTitle>()) Destroy(title.gameObject);
    }
}
