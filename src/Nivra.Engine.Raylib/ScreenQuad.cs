using System.Numerics;

namespace Nivra.Engine.Raylib;

// Where a renderer lands on the screen: its centre, its size in pixels and its
// rotation in screen degrees (clockwise, since screen y points down).
readonly record struct ScreenQuad(Vector2 center, float width, float height, float rotation, bool mirrored)
{
    public float MinSide => MathF.Min(MathF.Abs(width), MathF.Abs(height));
}
