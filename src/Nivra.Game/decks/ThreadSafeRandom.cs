using Nivra.Progress;

namespace Nivra.Decks;

// One shuffle generator per game, made on first use from the engine's seed so that a
// seeded run shuffles the same way every time, whatever other game runs beside it.
public static class ThreadSafeRandom
{
    public static System.Random ThisThreadsRandom => RunContext.Current.shuffles ??= Random.NewGenerator();

    // A new seed starts a new generator on next use; so does a new game.
    public static void Reset() => RunContext.Current.shuffles = null;
}
