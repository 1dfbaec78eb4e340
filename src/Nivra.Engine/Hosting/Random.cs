namespace Nivra.Engine;

// The engine's uniform generators. Seeding makes a whole run replayable.
public static class Random
{
    // The seed the generators were last started from.
    public static int Seed => World.Current.Random.seedBase;

    public static void InitState(int seed) => World.Current.Random.InitState(seed);

    // Upper bound excluded; an empty range gives its lower bound.
    public static int Range(int minInclusive, int maxExclusive) =>
        maxExclusive <= minInclusive ? minInclusive : World.Current.Random.generator.Next(minInclusive, maxExclusive);

    public static float Range(float min, float max) => min + (float)World.Current.Random.generator.NextDouble() * (max - min);

    public static float value => (float)World.Current.Random.generator.NextDouble();

    // A separate generator for a thread or subsystem, reproducible from the seed.
    public static System.Random NewGenerator() => World.Current.Random.NewGenerator();
}

// One world's generator; a world not yet seeded starts from the clock.
sealed class RandomState
{
    public int seedBase;
    public System.Random generator;
    int derived;

    public RandomState()
    {
        seedBase = Environment.TickCount;
        generator = new System.Random(seedBase);
    }

    public void InitState(int seed)
    {
        generator = new System.Random(seed);
        seedBase = seed;
        derived = 0;
    }

    public System.Random NewGenerator() => new(unchecked(seedBase * 31 + ++derived * 7919));
}
