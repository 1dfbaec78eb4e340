using System.Numerics;

namespace Nivra.Engine;

public static class Physics2D
{
    // Every enabled collider of an active object under the point, frontmost first:
    // smaller z first; at equal z the later-created object, which is drawn on top.
    public static RaycastHit2D[] RaycastAll(Vector3 worldPoint)
    {
        var hits = new List<(BoxCollider2D c, float z)>();
        foreach (var c in Runtime.Current.Colliders)
            if (Hits(c, worldPoint)) hits.Add((c, c.transform.position.Z));
        hits.Sort(static (a, b) => Frontmost(a.c, a.z, b.c, b.z));
        return hits.Select(h => new RaycastHit2D(h.c)).ToArray();
    }

    public static RaycastHit2D? Raycast(Vector3 worldPoint)
    {
        var runtime = Runtime.Current;
        if (!runtime.CastAgain(worldPoint, out var best))
        {
            best = null;
            float bestZ = 0f;
            var colliders = runtime.Colliders;
            for (int i = 0; i < colliders.Count; i++)
            {
                var c = colliders[i];
                if (!Hits(c, worldPoint)) continue;
                float z = c.transform.position.Z;
                if (best == null || Frontmost(c, z, best, bestZ) < 0) { best = c; bestZ = z; }
            }
            runtime.CastDone(worldPoint, best);
        }
        return best == null ? null : new RaycastHit2D(best);
    }

    static bool Hits(BoxCollider2D c, Vector3 worldPoint) =>
        c.enabled && !c.destroyRequested && c.gameObject.activeInHierarchy && c.Contains(worldPoint);

    // Negative when a is in front of b.
    static int Frontmost(BoxCollider2D a, float az, BoxCollider2D b, float bz) =>
        az != bz ? az.CompareTo(bz) : b.gameObject.CreationOrder.CompareTo(a.gameObject.CreationOrder);

    // From the main camera through the pointer: the frame's one cast, shared by the pointer
    // events and whoever asks after them while nothing under the pointer moved.
    public static RaycastHit2D? RaycastPointer()
    {
        var cam = Camera.main;
        return cam == null ? null : Raycast(cam.ScreenToWorldPoint(Input.mousePosition));
    }
}
