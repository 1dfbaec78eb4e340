using System.Numerics;

namespace Nivra.Engine;

public sealed class BoxCollider2D : Component
{
    public Vector2 size = Vector2.One;
    public Vector2 offset;

    // The point in the box, in the object's own rotated and scaled frame.
    public bool Contains(Vector3 world)
    {
        var local = transform.InverseTransformPoint(new Vector3(world.X, world.Y, transform.position.Z));
        return MathF.Abs(local.X - offset.X) <= size.X / 2f && MathF.Abs(local.Y - offset.Y) <= size.Y / 2f;
    }

    public Vector3 WorldCenter => transform.TransformPoint(new Vector3(offset, 0));
}
