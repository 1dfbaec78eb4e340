using Nivra.Bench;
using Nivra.Rules;

namespace Nivra.Game.Tests.Benches;

// The benches are run by hand, so a set-up that no longer lays the table they mean to
// time goes unseen: each one here lays its table and takes one measured step, and the
// table holds a dealt hand with no message waiting in front of it.
public class BenchSetupTests
{
    static readonly Dictionary<string, Func<(Action setUp, Action measured, Action cleanUp)>> Benches = new()
    {
        ["a resource in use"] = () => { var b = new PlayBenchmarks(); return (b.Setup, b.FrameWithAResourceInUse, b.Cleanup); },
        ["nine cards moving"] = () => { var b = new TableBenchmarks(); return (b.Setup, b.FrameWithNineCardsMoving, b.Cleanup); },
        ["a frame of the table"] = () => { var b = new EffectBenchmarks(); return (b.LayTheTable, () => b.AFrameOfTheTable(), b.Clear); },
    };

    [Theory]
    [InlineData("a resource in use")]
    [InlineData("nine cards moving")]
    [InlineData("a frame of the table")]
    public void A_frame_bench_times_a_table_with_a_hand_dealt(string bench)
    {
        var (setUp, measured, cleanUp) = Benches[bench]();
        setUp();
        try
        {
            measured();
            Assert.True(Hand.Instance().CARDS.Count > 0, bench + ": no hand on the table");
            Assert.Null(Engine.GameObject.Find("OK"));
        }
        finally
        {
            cleanUp();
        }
    }
}
