using Nivra.Presentation;

namespace Nivra.Rules;

// Offered once the region's requirement is met; it slides into view, and out again
// after travelling.
public sealed class TravelButton : TextButton
{
    public bool available = true;

    public override void Start()
    {
        base.Start();
        SetAvailable(false);
    }

    public override void Update()
    {
        base.Update();
        if (available && !activated) LightUp("bug");
    }

    public bool IsAvailable() => available;

    public void SetAvailable(bool av)
    {
        if (available == av) return;
        available = av;
        if (av)
        {
            Tween.MoveBy(gameObject, Tween.Args("amount", new Vector3(0f, -10f, -1f)));
            if (Runtime.Current.Resources.Has("FX/FX_Travel")) Instantiate("FX/FX_Travel", transform.position);
            SetDamageIcon();
            LightUp("trav");
        }
        else
        {
            Tween.MoveBy(gameObject, Tween.Args("amount", new Vector3(0f, 10f, 1f)));
            LightDown();
        }
    }

    public override void OnClic()
    {
        if (!available || ClicToPlay.IsModeActive()) return;
        Hand.Instance()?.TRAVEL(false);
        SetAvailable(false);
    }

    // The punishment of the undefeated contest; with none there is nothing to show.
    public void SetDamageIcon() => DamageIcon.Show(this, CurrentEvent.Instance()?.GetDamages());

    public void DamageVisibility(bool visible) => transform.Find("Damage")?.gameObject.SetActive(visible);
}
