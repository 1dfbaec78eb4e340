namespace Nivra.Content;

// A text that fits itself to a width: a manual width when one is given (not -1),
// otherwise the object's box collider's width divided by 10. With neither it is
// never wrapped.
public class LocText : Component
{
    public float ManualWidth = -1f;
    public TextSize? wrapper;
    public bool Inited;

    public TextMesh TextMesh => Wrapper.TextMesh;

    // Also made on first use, for a text changed by code before its object woke.
    TextSize Wrapper => wrapper ??= new TextSize(GetComponent<TextMesh>() ?? AddComponent<TextMesh>());

    public override void Awake()
    {
        _ = Wrapper;
        UpdateText();
        Inited = true;
    }

    // A copy measures its own text mesh.
    public override void OnCopied() => wrapper = null;

    public void UpdateText()
    {
        if (HasManualWidth || GetComponent<BoxCollider2D>() != null) ForceWrapper();
    }

    // Called after a text is changed by code (story lines, card texts).
    public void ForceWrapper()
    {
        float width;
        if (HasManualWidth) width = ManualWidth;
        else if (GetComponent<BoxCollider2D>() is { } box) width = box.size.X / 10f;
        else return;
        Wrapper.FitToWidth(width);
    }

    // Only a width of zero or more is a width; -1 (or any other negative) is none.
    bool HasManualWidth => ManualWidth >= 0f;
}
