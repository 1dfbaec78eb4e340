namespace Nivra.Engine;

// The host's clock: the desktop host feeds real frame time, the headless host a fixed step.
public static class Time
{
    public static float timeScale
    {
        get => World.Current.Time.timeScale;
        set => World.Current.Time.timeScale = value;
    }

    public static float deltaTime => World.Current.Time.deltaTime;
    public static float unscaledDeltaTime => World.Current.Time.unscaledDeltaTime;
    public static float time => World.Current.Time.time;
    public static float unscaledTime => World.Current.Time.unscaledTime;
    public static int frameCount => World.Current.Time.frameCount;
}

// One world's clock.
sealed class TimeState
{
    public float timeScale = 1f;
    public float deltaTime, unscaledDeltaTime, time, unscaledTime;
    public int frameCount;

    public void BeginFrame(float realDelta)
    {
        unscaledDeltaTime = realDelta;
        deltaTime = realDelta * timeScale;
        time += deltaTime;
        unscaledTime += realDelta;
        frameCount++;
    }
}
