/*
 * Gives the tween tests their world, short ways to build objects and argument tables, and checks
 * with a tolerance. xUnit creates and disposes an instance per test case, so each starts with a
 * new host and an emptied log.
 */
using System.Numerics;

namespace Nivra.Engine.Tests.Tweens;

// A fresh world on the headless clock (1/60 s frames) for each tween test.
public abstract class TweenTest : IDisposable
{
    protected readonly HeadlessHost Host = new();

    protected TweenTest() => Debug.ClearRecent();

    public virtual void Dispose() => Host.Dispose();

    protected static GameObject At(float x, float y = 0f, float z = 0f, GameObject parent = null) =>
        GameObject.Create("thing", new Vector3(x, y, z), parent?.transform);

    protected static TweenArgs Args(params object[] pairs) => Tween.Args(pairs);

    /// <summary>
    /// Compares the distance between the points, so the tolerance covers the three axes together.
    /// </summary>
    protected static void Near(Vector3 expected, Vector3 actual, float tolerance = 1e-3f) =>
        Assert.True(Vector3.Distance(expected, actual) <= tolerance, $"expected {expected}, was {actual}");

    protected static void Near(float expected, float actual, float tolerance = 1e-3f) =>
        Assert.True(MathF.Abs(expected - actual) <= tolerance, $"expected {expected}, was {actual}");

    /// <summary>
    /// Looks for part of a line, so tests need not repeat whole messages.
    /// </summary>
    protected static bool Logged(string part) => Debug.Recent.Any(l => l.Contains(part));
}
