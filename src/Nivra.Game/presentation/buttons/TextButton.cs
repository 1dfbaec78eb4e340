namespace Nivra.Presentation;

// A button with a label; hovering tints the label only.
public class TextButton : Button
{
    public TextMesh? label;
    public Color baseColor = Color.white;

    public override void Start()
    {
        label = GetComponent<TextMesh>() ?? GetComponentInChildren<TextMesh>();
        if (label != null) baseColor = label.color;
        base.Start();
    }

    // A button that does nothing for the moment looks spent and does not answer the pointer.
    public bool Dimmed { get; private set; }

    public void Dim(bool on)
    {
        if (Dimmed == on) return;
        Dimmed = on;
        if (on) hoverScale(false);
        Tween.Fade(gameObject, Tween.Args("alpha", on ? 0.5f : 1f, "time", 0.2f));
    }

    public override void Hover(bool on)
    {
        if (Dimmed) return;
        hoverScale(on);
        Tween.ColorTo(gameObject, Tween.Args("color", on ? new Color(0.9f, 0.9f, 1f, 0.8f) : baseColor,
            "time", 0.1f, "includechildren", false));
    }
}
