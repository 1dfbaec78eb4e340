/*
 * Samples a Catmull-Rom curve once, in the constructor, into two parallel lists: positions and the
 * distance travelled up to each. At turns a fraction into a distance, finds the samples around it
 * and blends them linearly. It needs at least one point; a single point gives length 0.
 */
using System.Numerics;

namespace Nivra.Engine;

// A smooth curve through the points (straight for two), walked at an even pace:
// progress is the fraction of its length.
internal sealed class TweenPath
{
    const int SamplesPerSegment = 24;
    readonly List<Vector3> samples = new();
    readonly List<float> distances = new();

    internal TweenPath(IReadOnlyList<Vector3> points)
    {
        First = points[0];
        Last = points[^1];
        samples.Add(First);
        distances.Add(0f);
        for (int i = 0; i + 1 < points.Count; i++)
        {
            // The ends lack an outer neighbour, so one is mirrored: for points 0 and 10, p0 is -10
            // and p3 is 20, which keeps the line straight.
            Vector3 p0 = i > 0 ? points[i - 1] : 2 * points[i] - points[i + 1];
            Vector3 p1 = points[i], p2 = points[i + 1];
            Vector3 p3 = i + 2 < points.Count ? points[i + 2] : 2 * p2 - p1;
            for (int s = 1; s <= SamplesPerSegment; s++)
                Add(s == SamplesPerSegment ? p2 : CatmullRom(p0, p1, p2, p3, s / (float)SamplesPerSegment));
        }
    }

    internal Vector3 First { get; }
    internal Vector3 Last { get; }
    internal float Length => distances[^1];

    internal Vector3 At(float fraction)
    {
        if (fraction <= 0f || Length <= 0f) return First;
        if (fraction >= 1f) return Last;
        float d = fraction * Length;
        // A miss returns the complement of the next larger index: in 0, 2, 5, distance 3 gives hi
        // 2 and t 1/3.
        int hi = distances.BinarySearch(d);
        if (hi >= 0) return samples[hi];
        hi = ~hi;
        float span = distances[hi] - distances[hi - 1];
        float t = span > 0f ? (d - distances[hi - 1]) / span : 0f;
        return Vector3.Lerp(samples[hi - 1], samples[hi], t);
    }

    void Add(Vector3 p)
    {
        // The distance goes first, while samples[^1] is still the previous point.
        distances.Add(distances[^1] + Vector3.Distance(samples[^1], p));
        samples.Add(p);
    }

    static Vector3 CatmullRom(Vector3 p0, Vector3 p1, Vector3 p2, Vector3 p3, float t)
    {
        float t2 = t * t, t3 = t2 * t;
        return 0.5f * (2f * p1 + (p2 - p0) * t + (2f * p0 - 5f * p1 + 4f * p2 - p3) * t2
            + (3f * p1 - p0 - 3f * p2 + p3) * t3);
    }
}
