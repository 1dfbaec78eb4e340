using System.Numerics;
using BenchmarkDotNet.Attributes;
using Nivra.Engine;
using Nivra.Modes;
using Nivra.Presentation;
using Nivra.Rules;

namespace Nivra.Bench;

// A survivor being placed: the targets are lit, the pointer carries the survivor and
// sweeps over the table, over cards, the region and empty space. Aim: under 0.2 ms a frame.
[MemoryDiagnoser]
public class PlayBenchmarks
{
    HeadlessHost host;
    int frame;

    [GlobalSetup]
    public void Setup()
    {
        host = BenchTable.Laid(1, 3f);
        host.Runtime.RethrowErrors = false;
        var survivor = Hand.Instance().CARDS.FirstOrDefault(c => c.Info.Name == "S") ?? Hand.Instance().CARDS[0];
        host.Click(survivor.gameObject);
        if (Component.FindObjectOfType<UseResourceMode>() == null)
            throw new InvalidOperationException("No resource in use after pressing " + survivor.Info);
        host.Advance(1f);
    }

    [GlobalCleanup]
    public void Cleanup() => host.Dispose();

    [Benchmark]
    public void FrameWithAResourceInUse()
    {
        float t = frame++ * 0.05f;
        Input.SetPointer(host.ScreenOf(new Vector3(9f * MathF.Sin(t), -4f + 8f * MathF.Abs(MathF.Sin(0.37f * t)), 0f)));
        host.Frames(1);
    }
}
