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

    const string SLIDE = "travelslide";

    public override void Update()
    {
        // A press on the button as it slides in, where it is seen or where it goes, finds it
        // in its place: the slide gives way.
        while (seen.Count > 0 && seen.Peek().time < Time.time - SeenLate) seen.Dequeue();
        if (Tween.IsRunning(gameObject, SLIDE)) seen.Enqueue((Time.time, transform.position.Y));
        base.Update();
        if (available && !activated) LightUp("bug");
    }

    public override void OnMouseDown()
    {
        if (available && Tween.IsRunning(gameObject, SLIDE)) Tween.FinishByName(gameObject, SLIDE);
        base.OnMouseDown();
    }

    // Missed where it is now, the press may still be on its way in: it is clicked there.
    public override void OnMouseDownElsewhere()
    {
        if (available && currentCooldown <= 0f && Tween.IsRunning(gameObject, SLIDE) && PressedOnItsWay())
        {
            Tween.FinishByName(gameObject, SLIDE);
            base.OnMouseDown();
            return;
        }
        base.OnMouseDownElsewhere();
    }

    public bool IsAvailable() => available;

    // Where the slide in ends, and where the button was shown lately: a press comes a
    // moment after the picture it aimed at.
    Vector3 restsAt;
    const float SeenLate = 0.25f;
    readonly Queue<(float time, float y)> seen = new();

    bool PressedOnItsWay()
    {
        var box = GetComponent<BoxCollider2D>();
        var camera = Camera.main;
        if (box == null || camera == null) return false;
        var p = camera.ScreenToWorldPoint(Input.mousePosition);
        var half = box.size / 2f;
        float x = restsAt.X + box.offset.X;
        float bottom = restsAt.Y + box.offset.Y - half.Y;
        float top = transform.position.Y;
        foreach (var (_, y) in seen) top = Math.Max(top, y);
        top += box.offset.Y + half.Y;
        return Math.Abs(p.X - x) <= half.X && p.Y >= bottom && p.Y <= top;
    }

    public void SetAvailable(bool av)
    {
        if (available == av) return;
        available = av;
        if (av)
        {
            shown(true);
            Tween.FinishByName(gameObject, SLIDE);      // a slide cut short would leave the button off its place
            restsAt = transform.position + new Vector3(0f, -10f, -1f);
            Tween.MoveBy(gameObject, Tween.Args("amount", new Vector3(0f, -10f, -1f), "name", SLIDE));
            if (Runtime.Current.Resources.Has("FX/FX_Travel")) Instantiate("FX/FX_Travel", transform.position);
            SetDamageIcon();
            LightUp("trav");
        }
        else
        {
            // No press is caught by the button while it slides away across the table.
            var box = GetComponent<BoxCollider2D>();
            if (box != null) box.enabled = false;
            Tween.FinishByName(gameObject, SLIDE);      // a slide cut short would leave the button off its place
            Tween.MoveBy(gameObject, Tween.Args("amount", new Vector3(0f, 10f, 1f), "oncomplete", (Action)hideWhenGone, "name", SLIDE));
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
