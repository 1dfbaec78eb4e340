using System.Numerics;

namespace Nivra.Engine;

// A shake added to a local position or scale. It remembers where the object rests, so a
// move or scale running at the same time still lands where it should, and the object
// comes back exactly to its rest when the punch ends or is stopped.
internal sealed class PunchChannel : TweenChannel
{
    readonly Func<Vector3> get;
    readonly Action<Vector3> set;
    readonly Func<Vector3> amountOf;
    Vector3 rest, written, amount;

    internal PunchChannel(Func<Vector3> get, Action<Vector3> set, Func<Vector3> amountOf)
    {
        this.get = get;
        this.set = set;
        this.amountOf = amountOf;
    }

    internal override void Capture()
    {
        rest = written = get();
        amount = amountOf();
    }

    internal override void Apply(float eased)
    {
        FollowOthers();
        written = rest + amount * eased;
        set(written);
    }

    internal override void Finish(bool toStart) => Settle();

    internal override void Released() => Settle();

    internal override float Distance => amount.Length();

    void Settle()
    {
        FollowOthers();
        written = rest;
        set(rest);
    }

    // Something else set the value since our last write: that is the new rest.
    void FollowOthers()
    {
        var now = get();
        if (now != written) rest = now;
    }
}
