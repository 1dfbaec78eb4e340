/*
 * Checks that coroutines and Invoke resume at the right moment in game time or real time, and stop
 * with their owner. The test class itself holds the iterators, which append to the steps list as
 * they advance, while a Plain component only owns them; the host's frames move time forward.
 */
using System.Collections;
using Nivra.Engine;

namespace Nivra.Engine.Tests.Core;

public class TimedSequenceTests : IDisposable
{
    readonly HeadlessHost host = new(seed: 3);
    readonly List<string> steps = new();

    public void Dispose() => host.Dispose();

    IEnumerator Sequence()
    {
        steps.Add("begin");
        yield return null;
        steps.Add("next frame");
        yield return new WaitForSeconds(1f);
        steps.Add("after 1 s");
        yield return Nested();
        steps.Add("end");
    }

    IEnumerator Nested()
    {
        yield return new WaitForSeconds(0.5f);
        steps.Add("nested");
    }

    [Fact]
    public void Waits_resume_on_later_frames_in_game_time()
    {
        var owner = new GameObject("owner").AddComponent<Plain>();
        owner.StartCoroutine(Sequence());
        // The part up to the first yield runs inside StartCoroutine, before any frame.
        Assert.Equal(new[] { "begin" }, steps);

        host.Frames(1);
        Assert.Equal(new[] { "begin", "next frame" }, steps);

        // The one-second wait begins on the frame just run: 0.9 s is too little, and 0.15 s more
        // makes 1.05 s. The nested 0.5 s then ends within 0.55 s, and the outer sequence goes on
        // in the same stretch.
        host.Advance(0.9f);
        Assert.Equal(2, steps.Count);
        host.Advance(0.15f);
        Assert.Equal("after 1 s", steps[^1]);
        host.Advance(0.55f);
        Assert.Equal(new[] { "begin", "next frame", "after 1 s", "nested", "end" }, steps);
    }

    [Fact]
    public void Time_scale_stretches_game_waits_but_not_real_time_waits()
    {
        var owner = new GameObject("owner").AddComponent<Plain>();
        owner.StartCoroutine(Wait(new WaitForSeconds(1f), "game"));
        owner.StartCoroutine(Wait(new WaitForSecondsRealtime(1f), "real"));
        Time.timeScale = 0.5f;
        host.Frames(66);                       // 1.1 s of real time
        Assert.Equal(new[] { "real" }, steps);
        // At half speed the first 66 frames give only 0.55 s of game time. With these 60 it is 126
        // frames, 2.1 s real and 1.05 s game time, so the game wait ends too.
        host.Frames(60);
        Assert.Equal(new[] { "real", "game" }, steps);
    }

    [Fact]
    public void Destroying_the_owner_stops_its_sequences()
    {
        var owner = new GameObject("owner").AddComponent<Plain>();
        owner.StartCoroutine(Sequence());
        Component.Destroy(owner.gameObject);
        host.Advance(3f);
        Assert.Equal(new[] { "begin" }, steps);
    }

    [Fact]
    public void Invoke_calls_a_method_by_name_after_its_delay()
    {
        var owner = new GameObject("owner").AddComponent<Plain>();
        owner.Invoke("Ring", 1f);
        // 0.95 s is short of the delay; 0.1 s more makes 1.05 s, and Ring, a private method found
        // by its name, has run once.
        host.Advance(0.95f);
        Assert.Equal(0, owner.Rings);
        host.Advance(0.1f);
        Assert.Equal(1, owner.Rings);
    }

    IEnumerator Wait(object wait, string label)
    {
        yield return wait;
        steps.Add(label);
    }

    sealed class Plain : Component
    {
        public int Rings;
        void Ring() => Rings++;
    }
}
