using BenchmarkDotNet.Attributes;
using Nivra.Engine;
using Nivra.Rules;
using Nivra.Scenes;

namespace Nivra.Bench;

// One effect through the single entry point on a laid table: a sure draw of one Material
// into a five-card hand, then the same card given back, then one frame so that the table
// sweeps what was destroyed as it would while playing. Every call starts from the same
// hand. The frame alone is measured beside it; the draw takes less than the difference.
// Aim: under 50 µs for the draw.
[MemoryDiagnoser]
public class EffectBenchmarks
{
    HeadlessHost host;

    [GlobalSetup]
    public void LayTheTable()
    {
        host = new HeadlessHost(new MemoryPreferenceStore(), 7);
        GameScenes.Register();
        GameScenes.PrepareClassicRun();
        host.LoadScene(GameScenes.FirstScene);
        host.Advance(2.5f);
    }

    [GlobalCleanup]
    public void Clear() => host.Dispose();

    [Benchmark(Baseline = true)]
    public int AFrameOfTheTable()
    {
        host.Frames(1);
        return Hand.Instance().CARDS.Count;
    }

    [Benchmark]
    public int SureDrawOneMaterialAndGiveItBack()
    {
        CardEffectManager.ApplyEffect("sM", 1, true);
        CardEffectManager.ApplyEffect("M", -1, true);
        host.Frames(1);
        return Hand.Instance().CARDS.Count;
    }
}
