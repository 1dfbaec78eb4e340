using Nivra.Engine;
using Nivra.Testing;

namespace Nivra.Bench;

// A classic table laid on the headless host, its opening message and its starting deck
// read and closed as a player closes them (the hand is dealt only then), and left to
// settle, as every bench starts.
public static class BenchTable
{
    public static HeadlessHost Laid(int seed, float settleSeconds)
    {
        var host = GameTable.Classic(seed);
        host.Advance(settleSeconds);
        if (Rules.Hand.Instance() is not { CARDS.Count: > 0 })
            throw new InvalidOperationException("The bench table has no hand dealt");
        return host;
    }
}
