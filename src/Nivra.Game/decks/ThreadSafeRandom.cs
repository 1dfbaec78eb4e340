namespace Nivra.Decks;

// One shuffle generator per thread, made on first use from the engine's seed so that a
// seeded run shuffles the same way every time.
public static class ThreadSafeRandom
{
    [ThreadStatic] static System.Random Local;

    public static System.Random ThisThreadsRandom => Local ??= Random.NewGenerator();

    // A new world (or a new seed) starts a new generator on next use.
    public static void Reset() => Local = null;
}
