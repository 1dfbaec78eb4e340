/*
 * Remembers the label's colour at Start, so that Hover can tint on entry and return to that colour
 * on exit. The label is looked for on the object itself first, then among its children.
 */
namespace Nivra.Presentation;

// A button with a label; hovering tints the label only.
public class TextButton : Button
{
    public TextMesh label;
    public Color baseColor = Color.white;

    public override void Start()
    {
        label = GetComponent<TextMesh>() ?? GetComponentInChildren<TextMesh>();
        if (label != null) baseColor = label.color;
        base.Start();
    }

    public override void Hover(bool on)
    {
        hoverScale(on);
        Tween.ColorTo(gameObject, Tween.Args("color", on ? new Color(0.9f, 0.9f, 1f, 0.8f) : baseColor,
            "time", 0.1f, "includechildren", false));
    }
}
