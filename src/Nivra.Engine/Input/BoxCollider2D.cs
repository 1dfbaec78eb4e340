using System.Numerics;

namespace Nivra.Engine;

public sealed class BoxCollider2D : Component
{
    Vector2 sizeValue = Vector2.One;
    Vector2 offsetValue;

    public Vector2 size
    {
        get => sizeValue;
        set { sizeValue = value; gameObject?.runtime.Moved(); }
    }

    public Vector2 offset
    {
        get => offsetValue;
        set { offsetValue = value; gameObject?.runtime.Moved(); }
    }

    // The point in the box, in the object's own rotated and scaled frame.
    public bool Contains(Vector3 world)
    {
        // Every ray cast asks every collider: the frame and its inverse are kept until it moves.
        var frame = transform.WorldMatrix;
        var atDepth = new Vector3(world.X, world.Y, frame.M43);
        var local = transform.WorldToLocal(out var inverse) ? Vector3.Transform(atDepth, inverse) : atDepth - frame.Translation;
        return MathF.Abs(local.X - offsetValue.X) <= sizeValue.X / 2f && MathF.Abs(local.Y - offsetValue.Y) <= sizeValue.Y / 2f;
    }

    public Vector3 WorldCenter => transform.TransformPoint(new Vector3(offset, 0));
}
