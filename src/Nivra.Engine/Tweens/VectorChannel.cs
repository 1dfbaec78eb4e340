/*
 * Moves one value between two endpoints through a getter and a setter; Capture must run first,
 * since Apply, Finish and Distance all read the endpoints it stores.
 */
using System.Numerics;

namespace Nivra.Engine;

// A position, scale, angle, volume or plain value (the last three in X only).
internal sealed class VectorChannel : TweenChannel
{
    readonly Func<Vector3> get;
    readonly Action<Vector3> set;
    readonly Func<Vector3, Vector3> targetOf;
    readonly bool reversed;
    Vector3 from, to;

    internal VectorChannel(Func<Vector3> get, Action<Vector3> set, Func<Vector3, Vector3> targetOf, bool reversed = false)
    {
        this.get = get;
        this.set = set;
        this.targetOf = targetOf;
        this.reversed = reversed;
    }

    internal override void Capture()
    {
        var now = get();
        var given = targetOf(now);
        if (reversed)
        {
            // Played in reverse, the computed value is the start and is written at once, before
            // any Apply.
            from = given;
            to = now;
            set(from);
        }
        else
        {
            from = now;
            to = given;
        }
    }

    /// <summary>
    /// Not clamped: from 0 to 10, an eased 1.1 writes 11.
    /// </summary>
    internal override void Apply(float eased) => set(from + (to - from) * eased);

    internal override void Finish(bool toStart) => set(toStart ? from : to);

    internal override float Distance => Vector3.Distance(from, to);
}
