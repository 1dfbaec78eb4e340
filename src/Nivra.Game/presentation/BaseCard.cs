namespace Nivra.Presentation;

// Anything on the table that can light up as a possible target. Each target decides by
// the tag whether it lights.
public class BaseCard : Component
{
    public GameObject? activableFB;
    public bool activated;

    public override void Start()
    {
        var own = OwnHighlight();
        if (own != null) activableFB = own.gameObject;
        activableFB?.SetActive(false);
    }

    // A touch screen lights its bolder highlight where the card has one.
    Transform? OwnHighlight() =>
        (Progress.GLOBALS.MOBILE ? transform.Find("mactivable") : null) ?? transform.Find("activable");

    public virtual void LightUp(string res)
    {
        if (activated) return;
        activated = true;
        if (activableFB == null)
        {
            var own = OwnHighlight();
            if (own == null) return;
            activableFB = own.gameObject;
        }
        activableFB.SetActive(true);
    }

    public virtual void LightDown()
    {
        if (!activated) return;
        activated = false;
        activableFB?.SetActive(false);
    }

    // Nothing else may hide the highlight while the card is lit.
    public override void Update()
    {
        if (activated && activableFB != null && !activableFB.ActiveSelf) activableFB.SetActive(true);
    }
}
