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
        if (pressed || MainMenuState.Busy || (Confirmation.IsOpen && !mayReplaceTheSavedRun)) return;
        if (StartsARun() && Confirmation.SavedRunWaits && !mayReplaceTheSavedRun)
        {
            SoundManager.SPlaySound("clic", 1f, false);
            Confirmation.Ask(Confirmation.ABANDON_RUN, () =>
            {
                mayReplaceTheSavedRun = true;
                OnClic();
            });
            return;
        }
        pressed = true;
        Press();
    }

    bool mayReplaceTheSavedRun;

    protected abstract void Press();

    // A card this menu does not offer goes before its group lays out the row, so that the
    // row is laid once, without a gap where it stood.
    protected void Leave()
    {
        gameObject.SetActive(false);
        Destroy(gameObject);
    }

    // True for a card whose press starts a new run at once, which would take the place of
    // the saved one: the player is asked first.
    protected virtual bool StartsARun() => false;
}
