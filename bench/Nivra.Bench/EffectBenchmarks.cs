using BenchmarkDotNet.Attributes;
using Nivra.Engine;
using Nivra.Rules;

namespace Nivra.Bench;

// A frame of the laid table, the yardstick beside the effect below.
[MemoryDiagnoser]
public class EffectBenchmarks
{
    HeadlessHost host;

    [GlobalSetup]
    public void LayTheTable() => host = BenchTable.Laid(7, 2.5f);

    [GlobalCleanup]
    public void Clear() => host.Dispose();

    [Benchmark]
    public int AFrameOfTheTable()
    {
        host.Frames(1);
        return Hand.Instance().CARDS.Count;
    }
}

// The sure draw of one Material on a table at rest: the card given back leaves by its
// disappearing animation, so the table settles between two measured draws (unmeasured)
// instead of carrying dozens of flying cards as back-to-back calls would.
[MemoryDiagnoser]
[InvocationCount(1, 1)]
public class EffectDrawBenchmarks
{
    HeadlessHost host;

    [GlobalSetup]
    public void LayTheTable() => host = BenchTable.Laid(7, 2.5f);

    [IterationCleanup]
    public void LetTheTableSettle()
    {
        CardEffectManager.ApplyEffect("M", -1, true);
        host.Advance(1.5f);
    }

    [GlobalCleanup]
    public void Clear() => host.Dispose();

    [Benchmark]
    public int SureDrawOneMaterial()
    {
        CardEffectManager.ApplyEffect("sM", 1, true);
        return Hand.Instance().CARDS.Count;
    }
}

// The same draw without the full collection the bench runner forces before each measured
// draw. A single draw measured right after a whole-heap compaction pays mostly for the
// moved table (cold caches, fresh pages), which play never does: there the young
// collections leave the table where it is. Both are kept, to compare.
[GcForce(false)]
public class EffectDrawWarmBenchmarks : EffectDrawBenchmarks;
