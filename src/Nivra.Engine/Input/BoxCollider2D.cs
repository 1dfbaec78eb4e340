using System.Numerics;

namespace Nivra.Engine;

public sealed class BoxCollider2D : Component
{
    public Vector2 size = Vector2.One;
    public Vector2 offset;

    // The point in the box, in the object's own rotated and scaled frame.
    public bool Contains(Vector3 world)
    {
        // Every ray cast asks every collider: the world frame is composed once per ask.
        var frame = transform.WorldMatrix;
        var atDepth = new Vector3(world.X, world.Y, frame.M43);
        var local = Matrix4x4.Invert(frame, out var inverse) ? Vector3.Transform(atDepth, inverse) : atDepth - frame.Translation;
        return MathF.Abs(local.X - offset.X) <= size.X / 2f && MathF.Abs(local.Y - offset.Y) <= size.Y / 2f;
    }

    public Vector3 WorldCenter => transform.TransformPoint(new Vector3(offset, 0));
}
