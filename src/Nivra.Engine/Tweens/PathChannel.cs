using System.Numerics;

namespace Nivra.Engine;

// A move along a route through given points, from the first to the last.
internal sealed class PathChannel : TweenChannel
{
    readonly Transform transform;
    readonly Vector3[] points;
    readonly bool local;
    TweenPath route = null!;        // made when the tween starts

    internal PathChannel(Transform transform, Vector3[] points, bool local)
    {
        this.transform = transform;
        this.points = points;
        this.local = local;
    }

    internal override void Capture() => route = new TweenPath(points);

    internal override void Apply(float eased) => Set(route.At(eased));

    internal override void Finish(bool toStart) => Set(toStart ? route.First : route.Last);

    internal override float Distance => route.Length;

    void Set(Vector3 p)
    {
        if (local) transform.localPosition = p;
        else transform.position = p;
    }
}
