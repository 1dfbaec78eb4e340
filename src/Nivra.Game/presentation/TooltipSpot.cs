namespace Nivra.Presentation;

// Something of the table that says what it is when the pointer rests on it: its kind
// names the words (TooltipTexts), its size the area it answers in, in its own space.
public sealed class TooltipSpot : Component
{
    public string kind = "";
    public Vector2 size = new(1.4f, 2f);
    public Vector2 offset;

    public bool Contains(Vector3 world)
    {
        if (!gameObject.activeInHierarchy) return false;
        var local = transform.InverseTransformPoint(world);
        return MathF.Abs(local.X - offset.X) <= size.X / 2f && MathF.Abs(local.Y - offset.Y) <= size.Y / 2f;
    }
}
