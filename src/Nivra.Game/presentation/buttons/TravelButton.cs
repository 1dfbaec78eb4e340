using Nivra.Rules;

namespace Nivra.Presentation;

// Offered once the region's requirement is met; it slides into view, and out again
// after travelling. Out of view it is hidden, not only moved away: a window taller
// than the table would show it above the top bar, and it could be clicked there.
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
            shown(true);
            Tween.MoveBy(gameObject, Tween.Args("amount", new Vector3(0f, -10f, -1f)));
            if (Runtime.Current.Resources.Has("FX/FX_Travel")) Instantiate("FX/FX_Travel", transform.position);
            SetDamageIcon();
            LightUp("trav");
        }
        else
        {
            // No press is caught by the button while it slides away across the table.
            var box = GetComponent<BoxCollider2D>();
            if (box != null) box.enabled = false;
            Tween.MoveBy(gameObject, Tween.Args("amount", new Vector3(0f, 10f, 1f), "oncomplete", (Action)hideWhenGone));
            LightDown();
        }
    }

    void hideWhenGone()
    {
        if (!available) shown(false);
    }

    void shown(bool on)
    {
        foreach (var r in GetComponentsInChildren<Renderer>(true)) r.enabled = on;
        var box = GetComponent<BoxCollider2D>();
        if (box != null) box.enabled = on;
    }

    public override void OnClic()
    {
        if (!available || ClicToPlay.IsModeActive()) return;
        var hand = Hand.Instance();
        if (hand == null || !hand.CanStartTurn()) return;      // the rest's turn is still to come
        hand.TRAVEL(false);
        SetAvailable(false);
    }

    // The punishment of the undefeated contest; with none there is nothing to show.
    public void SetDamageIcon() => DamageIcon.Show(this, CurrentEvent.Instance()?.GetDamages());

    public void DamageVisibility(bool visible) => transform.Find("Damage")?.gameObject.SetActive(visible);
}
