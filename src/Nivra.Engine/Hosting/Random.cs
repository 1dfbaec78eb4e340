namespace Nivra.Engine;

// The engine's uniform generators. Seeding makes a whole run replayable.
public static class Random
{
    static System.Random generator = new();
    static int seedBase = Environment.TickCount;
    static int derived;

    // The seed the generators were last started from.
    public static int Seed => seedBase;

    public static void InitState(int seed)
    {
        generator = new System.Random(seed);
        seedBase = seed;
        derived = 0;
    }

    // Upper bound excluded; an empty range gives its lower bound.
    public static int Range(int minInclusive, int maxExclusive) =>
        maxExclusive <= minInclusive ? minInclusive : generator.Next(minInclusive, maxExclusive);

    public static float Range(float min, float max) => min + (float)generator.NextDouble() * (max - min);

    public static float value => (float)generator.NextDouble();

    // A separate generator for a thread or subsystem, reproducible from the seed.
    public static System.Random NewGenerator() => new(unchecked(seedBase * 31 + ++derived * 7919));
}
