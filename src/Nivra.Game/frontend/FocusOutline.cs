namespace Nivra.Frontend;

// The thick bright outline that the keys' focus wears: just outside the target's box,
// turned and sized with it, a little nearer than it. Made on first use, under its owner.
public sealed class FocusOutline
{
    public static readonly Color Colour = new(1f, 0.88f, 0.3f, 1f);
    public const float Width = 0.1f, Gap = 0.05f;
    // The shape's line is 0.04 of its object's scale: the outline is drawn at this scale.
    const float Scale = Width / 0.04f;

    readonly Transform owner;
    readonly string name;
    SpriteRenderer? outline;

    public FocusOutline(Transform owner, string name)
    {
        this.owner = owner;
        this.name = name;
    }

    public void Hide()
    {
        if (outline != null) outline.enabled = false;
    }

    // Around that object's box; hidden when it has none.
    public void Around(GameObject? target)
    {
        var box = target?.GetComponent<BoxCollider2D>();
        if (target == null || box == null)
        {
            Hide();
            return;
        }
        if (outline == null)
        {
            var go = new GameObject(name, owner);
            outline = go.AddComponent<SpriteRenderer>();
            outline.sprite = Sprite.Get("shape/rounded-outline");
            outline.color = Colour;
            outline.sortingOrder = 200;
        }
        var t = target.transform;
        var centre = box.WorldCenter;
        float sx = Vector3.Distance(t.TransformPoint(Vector3.UnitX), t.position);
        float sy = Vector3.Distance(t.TransformPoint(Vector3.UnitY), t.position);
        var size = new Vector2(box.size.X * sx, box.size.Y * sy) + new Vector2(2f * (Gap + Width));
        var o = outline.transform;
        o.position = new Vector3(centre.X, centre.Y, centre.Z - 0.3f);
        o.angle = t.angle;
        o.localScale = new Vector3(Scale, Scale, 1f);
        outline.size = size / Scale;
        outline.enabled = true;
    }
}
