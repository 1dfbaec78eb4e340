namespace Nivra.Engine;

// The host's clock: the desktop host feeds real frame time, the headless host a fixed step.
public static class Time
{
    public static float timeScale = 1f;
    public static float deltaTime { get; private set; }
    public static float unscaledDeltaTime { get; private set; }
    public static float time { get; private set; }
    public static float unscaledTime { get; private set; }
    public static int frameCount { get; private set; }

    internal static void BeginFrame(float realDelta)
    {
        unscaledDeltaTime = realDelta;
        deltaTime = realDelta * timeScale;
        time += deltaTime;
        unscaledTime += realDelta;
        frameCount++;
    }

    internal static void Reset()
    {
        timeScale = 1f;
        deltaTime = unscaledDeltaTime = time = unscaledTime = 0f;
        frameCount = 0;
    }
}
