using Nivra.Progress;

namespace Nivra.Frontend;

// The back card: it burns away in dark red, and the group it names comes back.
public sealed class MainMenuBackButton : MainMenuButton, IMenuBack
{
    public static readonly Color BurnColor = new(0.6f, 0.02f, 0.15f, 0f);

    public string GoToGroup = "MainMenuCards";

    public override void OnClic()
    {
        if (pressed || MainMenuState.Busy) return;
        pressed = true;
        MainMenuState.Hold();
        Presentation.SoundManager.SPlaySound("clic", 1f, false);
        oldParent = GroupOf(transform);
        BurnAway(gameObject, doClic, BurnColor);
        // The title leaves with the burning card, so that it is gone before the cards it
        // led to come back in its place.
        foreach (var title in FindObjectsOfType<MainMenuCardTitle>()) title.GetOut();
    }

    public override void doClic()
    {
        GLOBALS.ENDLESS = false;
        ShowGroup("MainMenu/" + GoToGroup);
        foreach (var title in FindObjectsOfType<MainMenuCardTitle>()) title.GetOut();
    }

    public void GoBack() => OnClic();
}
