namespace Nivra.Presentation;

// The line of an explanation label: its far end stays on the part of the card it
// explains while that part moves.
public sealed class PointingLine : Component
{
    public Transform? point;
    public LineRenderer? line;

    public void InitPoint(Transform t)
    {
        point = t;
        line = GetComponent<LineRenderer>();
    }

    public override void Update()
    {
        if (point == null || line == null || line.points.Count < 2) return;
        if (point.gameObject.IsDestroyed)
        {
            point = null;
            return;
        }
        var at = point.position;
        // Written only when it moved: a still line is a still picture.
        if (line.points[1] != at) line.points[1] = at;
    }
}
