/*
 * Ends tweens and coroutines in several ways and checks that the engine's count of running work
 * falls to zero, neither early nor late. Each test starts work on one object to be ended and
 * longer work on another, ends the first, checks that the second still runs, then advances time
 * until that is over too. The headless host gives every case its own world and is disposed after
 * it.
 */
using System.Collections;
using System.Numerics;

namespace Nivra.Engine.Tests.Hosting;

// The desktop loop stops redrawing once no tween and no timed sequence is left: each way
// one can end must leave the world still, and nothing else may end with it.
public class StillnessTests : IDisposable
{
    readonly HeadlessHost host = new(seed: 3);

    public void Dispose() => host.Dispose();

    /// <summary>
    /// A runtime with no busy system counts as still.
    /// </summary>
    bool TweensBusy => host.Runtime.GetSystem<IBusySystem>()?.Busy ?? false;

    sealed class Walker : Component
    {
        public IEnumerator Walk(float seconds)
        {
            yield return new WaitForSeconds(seconds);
        }
    }

    [Theory]
    [InlineData("completes")]
    [InlineData("is stopped")]
    [InlineData("is stopped with its parent")]
    [InlineData("loses its object")]
    public void The_world_is_still_once_the_last_tween_is_gone_however_it_went(string how)
    {
        var parent = new GameObject("parent");
        var moving = new GameObject("moving", parent.transform);
        var other = new GameObject("other");
        Tween.Move(moving, Tween.Args("x", 1f, "time", 0.5f));
        // Delay and time add up: this one ends at 0.2 + 0.5 = 0.7 s, inside the 0.8 s advanced
        // below, while the 1 s move of the other object goes on.
        Tween.Scale(moving, Tween.Args("scale", new Vector3(2, 2, 1), "time", 0.5f, "delay", 0.2f));
        Tween.Move(other, Tween.Args("x", 1f, "time", 1f));
        host.Frames(2);

        switch (how)
        {
            case "completes": host.Advance(0.8f); break;
            case "is stopped": Tween.Stop(moving); break;
            case "is stopped with its parent": Tween.Stop(parent); break;
            case "loses its object": Component.Destroy(moving); break;
        }
        // No frame runs between a stop or a destroy and this check, so both must drop the tweens
        // at once.
        Assert.Equal(0, Tween.Count(moving));
        Assert.True(TweensBusy);                     // the other object still moves
        Assert.True(Tween.IsRunning(other));

        host.Advance(1.2f);
        Assert.False(TweensBusy);
        Assert.Empty(Tween.TweenedObjects());
    }

    [Theory]
    [InlineData("ends")]
    [InlineData("is stopped")]
    [InlineData("loses its owner")]
    public void The_world_is_still_once_the_last_sequence_is_gone_however_it_went(string how)
    {
        var walker = new GameObject("walker").AddComponent<Walker>();
        var other = new GameObject("other").AddComponent<Walker>();
        var walk = walker.StartCoroutine(walker.Walk(0.5f));
        // A second sequence on the same owner, whose handle is not kept: the count of 1 below
        // proves that it went as well.
        walker.StartCoroutine(walker.Walk(0.6f));
        var longWalk = other.StartCoroutine(other.Walk(2f));
        host.Frames(2);

        switch (how)
        {
            case "ends": host.Advance(1f); break;
            case "is stopped": walker.StopAllCoroutines(); break;
            case "loses its owner": Component.Destroy(walker); break;
        }
        host.Frames(1);
        Assert.True(walk.Done);
        Assert.Equal(1, host.Runtime.Coroutines.Count);
        Assert.False(longWalk.Done);

        host.Advance(2f);
        Assert.True(longWalk.Done);
        Assert.Equal(0, host.Runtime.Coroutines.Count);
    }
}
