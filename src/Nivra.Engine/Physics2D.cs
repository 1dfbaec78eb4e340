using System.Numerics;

namespace Nivra.Engine;

public static class Physics2D
{
    // Every enabled collider of an active object under the point, frontmost first:
    // smaller z first; at equal z the later-created object, which is drawn on top.
    public static RaycastHit2D[] RaycastAll(Vector3 worldPoint)
    {
        var hits = new List<BoxCollider2D>();
        foreach (var c in Runtime.Current.FindObjectsOfType<BoxCollider2D>())
            if (c.enabled && c.Contains(worldPoint)) hits.Add(c);
        return hits
            .OrderBy(c => c.transform.position.Z)
            .ThenByDescending(c => c.gameObject.CreationOrder)
            .Select(c => new RaycastHit2D(c))
            .ToArray();
    }

    public static RaycastHit2D? Raycast(Vector3 worldPoint)
    {
        var all = RaycastAll(worldPoint);
        return all.Length == 0 ? null : all[0];
    }

    // From the main camera through the pointer.
    public static RaycastHit2D? RaycastPointer()
    {
        var cam = Camera.main;
        return cam == null ? null : Raycast(cam.ScreenToWorldPoint(Input.mousePosition));
    }
}
