namespace Nivra.Engine;

// Reads, drives and settles the values of one tween.
internal abstract class TweenChannel
{
    // Reads the start values: when the delay ends, or at the call for a from-tween
    // (which jumps to the given values and comes back to those it found).
    internal abstract void Capture();

    internal abstract void Apply(float eased);

    // Sets the end values exactly: the target, or the start for a curve that comes back.
    internal abstract void Finish(bool toStart);

    // How far the tween goes, for a duration given as a speed.
    internal virtual float Distance => 0f;

    // Stopped or replaced before its end.
    internal virtual void Released() { }
}
