using Nivra.Modes;

namespace Nivra.Presentation;

// A table button: a press of the main pointer button over it clicks it, then it rests
// for TimeBetweenDetections seconds so that a double press counts once.
public class Button : BaseCard
{
    public Vector3 initScale = Vector3.One;
    public float TimeBetweenDetections = 0.3f;
    public float currentCooldown;
    // A press in a frame that began at rest is not a click, as the rest counts down.
    int restedFrame = -1;

    public override void Start()
    {
        initScale = transform.localScale;
        base.Start();
    }

    public override void Update()
    {
        base.Update();
        if (currentCooldown <= 0f) return;
        currentCooldown -= Time.deltaTime;
        restedFrame = Time.frameCount;
    }

    bool Resting => restedFrame == Time.frameCount || currentCooldown > 0f || GameOverMode.HoldsTheTable();

    public override void OnMouseDown()
    {
        if (Resting) return;
        PlaySound();
        OnClic();
        currentCooldown = TimeBetweenDetections;
    }

    public override void OnMouseDownElsewhere()
    {
        if (!Resting) ClicElswhere();
    }

    public virtual void ClicElswhere() { }
    public virtual void OnClic() { }
    public virtual void PlaySound() => SoundManager.SPlaySound("clic", 1f, false);

    public virtual void Hover(bool on)
    {
        hoverScale(on);
        Tween.ColorTo(gameObject, Tween.Args("color", on ? new Color(0.9f, 0.9f, 1f, 0.8f) : Color.white, "time", 0.1f));
    }

    public void hoverScale(bool on) =>
        Tween.Scale(gameObject, Tween.Args("scale", on ? initScale * 1.05f : initScale, "time", 0.2f, "name", on ? "hoverin" : "hoverout"));

    public override void OnMouseEnter() => Hover(true);
    public override void OnMouseExit() => Hover(false);
}
