namespace Nivra.Engine;

// A text drawn in the world. characterSize is the height of one line in world units;
// line breaks in the text are kept, and wrapWidth (world units, 0 for none) lets the
// backend break long lines at spaces.
public sealed class TextMesh : Renderer
{
    Color tint = Color.white;

    public string text = "";
    public float characterSize = 0.3f;
    public float lineSpacing = 1f;
    public TextAnchor anchor = TextAnchor.MiddleCenter;
    public TextAlignment alignment = TextAlignment.Center;
    public float wrapWidth;
    public bool bold;

    public override Color color
    {
        get => tint;
        set => tint = value;
    }
}
