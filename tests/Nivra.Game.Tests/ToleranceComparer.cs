/*
 * Treats floats as equal within a tolerance; the constant hash leaves Equals to decide.
 */
namespace Nivra.Game.Tests;

public sealed class ToleranceComparer(float tolerance) : IEqualityComparer<float>
{
    public bool Equals(float x, float y) => MathF.Abs(x - y) <= tolerance;
    public int GetHashCode(float obj) => 0;
}
