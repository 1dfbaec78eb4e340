using System.Numerics;
using BenchmarkDotNet.Attributes;
using Nivra.Engine;
using Nivra.Modes;
using Nivra.Rules;

namespace Nivra.Bench;

// A card of the hand enlarged with its labels, the pointer sweeping over the veil, and the
// same zoom standing still. Aim: under 0.2 ms a frame, and nothing allocated while still.
[MemoryDiagnoser]
public class ZoomBenchmarks
{
    HeadlessHost host;
    int frame;

    [GlobalSetup]
    public void Setup()
    {
        host = BenchTable.Laid(1, 3f);
        host.Runtime.RethrowErrors = false;
        var idea = Hand.Instance().CARDS.FirstOrDefault(c => !c.Info.IsResource) ?? Hand.Instance().CARDS[0];
        host.RightClick(idea.gameObject);
        host.Advance(1f);
        if (ClicToPlay.Instance().GetComponent<ZoomOnCardMode>() == null)
            throw new InvalidOperationException("No card enlarged after a right click on " + idea.Info);
    }

    [GlobalCleanup]
    public void Cleanup() => host.Dispose();

    [Benchmark]
    public void FrameWithAZoomAndThePointerMoving()
    {
        float t = frame++ * 0.05f;
        Input.SetPointer(host.ScreenOf(new Vector3(9f * MathF.Sin(t), 4f * MathF.Sin(0.37f * t), 0f)));
        host.Frames(1);
    }

    [Benchmark]
    public void FrameWithAZoomStill() => host.Frames(1);
}
