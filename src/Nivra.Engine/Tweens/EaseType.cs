namespace Nivra.Engine;

// The shape of a tween's progress. Spring overshoots and settles on the target;
// punch shakes about the start and comes back to it.
public enum EaseType
{
    linear,
    easeInQuad, easeOutQuad, easeInOutQuad,
    easeInCubic, easeOutCubic, easeInOutCubic,
    easeInQuart, easeOutQuart, easeInOutQuart,
    easeInQuint, easeOutQuint, easeInOutQuint,
    easeInExpo, easeOutExpo, easeInOutExpo,
    easeInSine, easeOutSine, easeInOutSine,
    easeInBack, easeOutBack, easeInOutBack,
    spring,
    punch,
}
