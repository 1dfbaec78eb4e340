using Nivra.Presentation;

namespace Nivra.Frontend;

// A menu card that acts on its first press only: it swells under the pointer until
// pressed, and takes no press while another card flies or a fade runs.
public abstract class MenuCardButton : Button
{
    bool pressed;
    public bool Pressed => pressed;

    public override void PlaySound() { }

    public override void Hover(bool on)
    {
        if (pressed) return;
        Tween.Scale(gameObject, Tween.Args("scale", on ? new Vector3(1.1f, 1.1f, 1f) : Vector3.One, "time", 0.5f,
            "easetype", EaseType.easeOutQuad));
    }

    public sealed override void OnClic()
    {
        if (pressed || MainMenuState.Busy) return;
        pressed = true;
        Press();
    }

    protected abstract void Press();
}
