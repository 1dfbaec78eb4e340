namespace Nivra.Engine;

// How fast the world's tweens play, as the player set it: every tween's time and delay
// pass through here once, when it is launched (or, for a tween given a speed, when it
// starts). Fast halves them; reduced motion keeps every tween to a tenth of a second at
// most and lets no tween loop, so nothing on screen sweeps, swells or pulses for long.
public readonly record struct TweenPace(bool Fast, bool ReducedMotion)
{
    public const float FastFactor = 0.5f;
    public const float LongestReduced = 0.1f;

    public static readonly TweenPace Normal = new(false, false);

    public double Time(double seconds)
    {
        if (Fast) seconds *= FastFactor;
        return ReducedMotion ? Math.Min(seconds, LongestReduced) : seconds;
    }

    // Delays keep their order, so that a hand is still dealt card after card; only fast play shortens them.
    public double Delay(double seconds) => Fast ? seconds * FastFactor : seconds;

    public LoopType Loop(LoopType loop) => ReducedMotion ? LoopType.none : loop;
}
