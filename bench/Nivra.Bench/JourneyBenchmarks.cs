using BenchmarkDotNet.Attributes;
using Nivra.Decks;
using Nivra.Testing;

namespace Nivra.Bench;

// A whole classic journey of 25 regions, played headless by the scripted player with a
// deck sturdy enough to reach the Refuge: the table is laid, every region is crossed
// (with the two-second pause after each travel), the trades on the way are paid with
// what the regions no longer need, ideas are bought with the leftovers and played, and
// the run ends. Aim: under 10 ms. The idea offer and the objectives draw from the run's generator, so the
// seed is one whose journey reaches the Refuge.
[MemoryDiagnoser]
public class JourneyBenchmarks
{
    [Params(1)]
    public int Seed;

    [Benchmark]
    public int Journey25Regions()
    {
        using var host = GameTable.Open(new TableOptions { Seed = Seed, Run = new RunSettings() });
        PlayerDeck.Instance().CARDS = ScriptedPlayer.SturdyDeck();

        var player = new ScriptedPlayer(host, Strategy.Journey);
        if (!player.PlayToTheEnd(2000)) throw new InvalidOperationException($"The run was still going after 2000 decisions ({player.Travels} travels)");
        if (player.Travels != 25) throw new InvalidOperationException($"The journey stopped after {player.Travels} regions");
        if (player.EventPayments == 0) throw new InvalidOperationException("The journey paid no event");
        if (player.IdeasBought == 0 || player.IdeasPlayed == 0) throw new InvalidOperationException("The journey bought or played no idea");
        return player.Turns;
    }
}
