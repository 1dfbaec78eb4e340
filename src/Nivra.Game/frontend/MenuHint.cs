namespace Nivra.Frontend;

// The short line under a menu card's name. In a small window it would be drawn only a
// few pixels high, too small to read: it is left out there rather than shown as a smear.
public sealed class MenuHint : Component
{
    public const float SMALLEST_PIXELS = 8f;
    TextMesh? text;

    public override void Awake() => text = GetComponent<TextMesh>();

    public static bool Legible(TextMesh text)
    {
        var camera = Camera.main;
        if (camera == null) return true;
        var t = text.transform;
        float scale = Vector3.Distance(t.TransformPoint(Vector3.UnitY), t.position);
        return text.characterSize * scale * camera.PixelsPerUnit >= SMALLEST_PIXELS;
    }

    public override void Update()
    {
        if (text == null) return;
        bool legible = Legible(text);
        if (text.enabled != legible) text.enabled = legible;
    }
}
