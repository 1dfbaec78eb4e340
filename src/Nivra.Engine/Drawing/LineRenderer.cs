/*
 * Holds a line's points, width and colour as plain data for the backend to draw.
 */
using System.Numerics;

namespace Nivra.Engine;

public sealed class LineRenderer : Renderer
{
    Color tint = Color.white;

    public List<Vector3> points = new();
    public bool useWorldSpace;
    public float width = 0.05f;
    public bool loop;

    public override Color color
    {
        get => tint;
        set => tint = value;
    }

    public override void OnCopied()
    {
        base.OnCopied();
        // Gives the copy its own list, so editing its points leaves the source line alone.
        points = new List<Vector3>(points);
    }
}
