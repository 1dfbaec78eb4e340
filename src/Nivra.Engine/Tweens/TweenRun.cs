namespace Nivra.Engine;

// One tween of one object: its timing on the host's clock, its channel, its callbacks.
internal sealed class TweenRun
{
    internal GameObject Owner = null!;
    internal long Seq;              // launch order
    internal string? Name;
    internal TweenProperty Property;
    internal TweenChannel Channel = null!;
    internal EaseType Ease;
    internal LoopType Loop;
    internal bool Unscaled;
    internal bool From;
    internal double StartAt;        // the call's time plus the delay
    internal double Duration;
    internal float Speed;           // units a second; when set, the duration comes from the distance

    internal bool Claimed;          // holds its property: started, or a from-tween that already jumped
    internal bool Started;
    internal bool Removed;

    internal Action? OnComplete;
    internal string? OnCompleteMethod;
    internal GameObject? OnCompleteTarget;
    internal object? OnCompleteParams;

    internal double Clock => Unscaled ? Time.unscaledTime : Time.time;
    internal double EndAt => StartAt + Duration;

    public override string ToString() =>
        $"{Property} tween{(Name != null ? " \"" + Name + "\"" : "")} of {Owner?.name}";
}
