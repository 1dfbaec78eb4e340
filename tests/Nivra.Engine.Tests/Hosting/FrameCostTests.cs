/*
 * Counts the managed bytes that one thread allocates while a headless host steps a busy but still
 * scene, and expects none. The scene is built first and run for thirty unmeasured frames, so work
 * done only in the early frames is over before the first reading. Sixty further steps then run
 * between two readings of the thread's allocation counter.
 */
using System.Collections;
using System.Numerics;
using Nivra.Engine.Tests.Core;

namespace Nivra.Engine.Tests.Hosting;

public class FrameCostTests : IDisposable
{
    readonly HeadlessHost host = new(seed: 3);

    public void Dispose() => host.Dispose();

    // A still scene that still has work each frame: updates, a hovered collider, a timed
    // sequence waiting, a looping tween, a scene-wide lookup.
    [Fact]
    public void A_frame_of_a_still_scene_allocates_nothing()
    {
        new GameObject("camera").AddComponent<Camera>();
        for (int i = 0; i < 20; i++)
        {
            var go = new GameObject("thing " + i);
            go.transform.position = new Vector3(i - 10, 0, i);
            go.AddComponent<BoxCollider2D>();
            go.AddComponent<Probe>();
            go.AddComponent<SpriteRenderer>();
        }
        var waiter = new GameObject("waiter").AddComponent<Waiter>();
        waiter.StartCoroutine(waiter.WaitLong());
        Tween.Scale(new GameObject("pulse"), Tween.Args("scale", new Vector3(2, 2, 1), "time", 1f, "looptype", "pingpong"));
        host.PointerAt(Vector3.Zero);
        host.Frames(30);
        Probe.Journal.Clear();
        // Room is reserved before the first reading, because entries added during the measured
        // steps could otherwise make the journal grow and count as allocation.
        Probe.Journal.Capacity = 10_000;

        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 60; i++)
        {
            host.Runtime.Step(HeadlessHost.FrameTime);
            _ = host.Runtime.GetSystem<IBusySystem>();
        }
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
    }

    sealed class Waiter : Component
    {
        public IEnumerator WaitLong()
        {
            yield return new WaitForSeconds(100f);
        }
    }
}
