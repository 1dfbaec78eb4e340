#nullable enable
using Nivra.Modes;

namespace Nivra.Presentation;

// A table button: a press of the main pointer button over it clicks it, then it rests
// for TimeBetweenDetections seconds so that a double press counts once.
public class Button : BaseCard
{
    public Vector3 initScale = Vector3.One;
    public float TimeBetweenDetections = 0.3f;
    public float currentCooldown;

    public override void Start()
    {
        initScale = transform.localScale;
        base.Start();
    }

    public override void Update()
    {
        base.Update();
        if (currentCooldown > 0f)
        {
            currentCooldown -= Time.deltaTime;
            return;
        }
        if (!Input.GetMouseButtonDown(0) || GameOverMode.HoldsTheTable()) return;
        var hit = Physics2D.RaycastPointer();
        if (hit != null && hit.Value.gameObject == gameObject)
        {
            PlaySound();
            OnClic();
            currentCooldown = TimeBetweenDetections;
        }
        else
        {
            ClicElswhere();
        }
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
