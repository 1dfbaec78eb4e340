namespace Nivra.Engine;

// Progress curves: 0 at the start, 1 at the end (punch: 0 at both ends).
public static class Ease
{
    const float Back = 1.70158f;

    public static float Evaluate(EaseType type, float t)
    {
        if (float.IsNaN(t) || t <= 0f) return 0f;
        if (t >= 1f) return ReturnsToStart(type) ? 0f : 1f;
        return type switch
        {
            EaseType.linear => t,
            EaseType.easeInQuad => t * t,
            EaseType.easeOutQuad => 1f - Pow(1f - t, 2),
            EaseType.easeInOutQuad => InOut(t, 2),
            EaseType.easeInCubic => t * t * t,
            EaseType.easeOutCubic => 1f - Pow(1f - t, 3),
            EaseType.easeInOutCubic => InOut(t, 3),
            EaseType.easeInQuart => Pow(t, 4),
            EaseType.easeOutQuart => 1f - Pow(1f - t, 4),
            EaseType.easeInOutQuart => InOut(t, 4),
            EaseType.easeInQuint => Pow(t, 5),
            EaseType.easeOutQuint => 1f - Pow(1f - t, 5),
            EaseType.easeInOutQuint => InOut(t, 5),
            EaseType.easeInExpo => MathF.Pow(2f, 10f * (t - 1f)),
            EaseType.easeOutExpo => 1f - MathF.Pow(2f, -10f * t),
            EaseType.easeInOutExpo => t < 0.5f
                ? 0.5f * MathF.Pow(2f, 20f * t - 10f)
                : 1f - 0.5f * MathF.Pow(2f, -20f * t + 10f),
            EaseType.easeInSine => 1f - MathF.Cos(t * MathF.PI / 2f),
            EaseType.easeOutSine => MathF.Sin(t * MathF.PI / 2f),
            EaseType.easeInOutSine => 0.5f * (1f - MathF.Cos(t * MathF.PI)),
            EaseType.easeInBack => t * t * ((Back + 1f) * t - Back),
            EaseType.easeOutBack => 1f - InBack(1f - t),
            EaseType.easeInOutBack => t < 0.5f ? 0.5f * InBack(2f * t) : 1f - 0.5f * InBack(2f - 2f * t),
            // Overshoots by about a third, then settles with a damped swing.
            EaseType.spring => 1f - Pow(1f - t, 3) * MathF.Cos(3f * MathF.PI * t),
            // Out towards the amount, then smaller and smaller swings back to rest.
            EaseType.punch => (1f - t) * MathF.Sin(6f * MathF.PI * t),
            _ => t,
        };
    }

    // A punch ends where it began, so its end value is the start, not the target.
    public static bool ReturnsToStart(EaseType type) => type == EaseType.punch;

    public static bool TryParse(string name, out EaseType type) =>
        Enum.TryParse(name?.Trim(), ignoreCase: true, out type) && Enum.IsDefined(type);

    static float InBack(float t) => t * t * ((Back + 1f) * t - Back);

    static float InOut(float t, int power) =>
        t < 0.5f ? 0.5f * Pow(2f * t, power) : 1f - 0.5f * Pow(2f - 2f * t, power);

    static float Pow(float x, int n)
    {
        float r = 1f;
        for (int i = 0; i < n; i++) r *= x;
        return r;
    }
}
