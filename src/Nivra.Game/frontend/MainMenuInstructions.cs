using Nivra.Modes;
using Nivra.Presentation;

namespace Nivra.Frontend;

// The instructions card of the main menu: the menu's cards go and the paged help opens.
public sealed class MainMenuInstructions : Button
{
    bool pressed;

    public override void PlaySound() { }

    public override void Hover(bool on)
    {
        if (pressed) return;
        Tween.Scale(gameObject, Tween.Args("scale", on ? new Vector3(1.1f, 1.1f, 1f) : Vector3.One, "time", 0.5f,
            "easetype", EaseType.easeOutQuad));
    }

    public override void OnClic()
    {
        if (pressed || MainMenuState.Busy) return;
        pressed = true;
        Audio.Play("clic", 1f);
        new GameObject("Instructions").AddComponent<HelpMenuMode>();
        var group = transform.Parent?.gameObject;
        if (group != null) Destroy(group);
        foreach (var title in FindObjectsOfType<MainMenuCardTitle>()) Destroy(title.gameObject);
    }
}
