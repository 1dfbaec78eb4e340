/*
 * Runs tweens under different TweenPace values and counts the frames until they reach their end.
 * Kinds maps a name to a launcher that starts a tween and returns a check for its end, so the
 * theory passes only names around. FramesToEnd moves the host one frame at a time and asks that
 * check. The pace is set on Tween.System before the launch, and the expected counts rest on 60
 * frames to the second.
 */
using System.Numerics;

namespace Nivra.Engine.Tests.Tweens;

// The player's pace reaches every kind of tween through the one facility.
public class TweenPaceTests : TweenTest
{
    // Each launches one tween of 2 s (or a speed that gives 2 s) on a fresh object and
    // says whether it has reached its end.
    static readonly Dictionary<string, Func<GameObject, Func<bool>>> Kinds = new()
    {
        ["move"] = g => { Tween.Move(g, Args("x", 4f, "time", 2f)); return () => g.transform.position.X == 4f; },
        ["move by speed"] = g => { Tween.MoveBy(g, Args("x", 4f, "speed", 2f)); return () => g.transform.position.X == 4f; },
        ["scale"] = g => { Tween.Scale(g, Args("scale", new Vector3(3, 3, 1), "time", 2f)); return () => g.transform.localScale.X == 3f; },
        ["rotate"] = g => { Tween.Rotate(g, Args("z", 90f, "time", 2f)); return () => g.transform.angle == 90f; },
        ["fade"] = g =>
        {
            var s = g.AddComponent<SpriteRenderer>();
            Tween.Fade(g, Args("alpha", 0f, "time", 2f));
            return () => s.color.a == 0f;
        },
        ["value"] = g =>
        {
            // A value tween moves nothing on the object, so the last number given to the callback
            // shows how far it has come.
            float seen = 0f;
            Tween.Value(g, Args("from", 0f, "to", 1f, "time", 2f, "onupdate", (Action<float>)(v => seen = v)));
            return () => seen == 1f;
        },
        ["punch"] = g =>
        {
            // A punch has no final scale to compare with, so the callback tells the end.
            bool done = false;
            Tween.PunchScale(g, Args("amount", new Vector3(1, 1, 0), "time", 2f, "oncomplete", (Action)(() => done = true)));
            return () => done;
        },
        ["pingpong loop"] = g =>
        {
            Tween.Move(g, Args("x", 4f, "time", 2f, "looptype", LoopType.pingpong));
            // Being at 4 is not enough, as a loop could just be passing through; it must also have
            // stopped running.
            return () => g.transform.position.X == 4f && !Tween.IsRunning(g);
        },
    };

    public static TheoryData<string> KindNames() => new(Kinds.Keys);

    static int FramesToEnd(HeadlessHost host, Func<bool> done)
    {
        for (int frame = 1; frame <= 600; frame++)
        {
            host.Frames(1);
            if (done()) return frame;
        }
        // Larger than the ranges asked for, so a tween that has not ended after 600 frames, or 10
        // s, fails the test.
        return int.MaxValue;
    }

    [Theory]
    [MemberData(nameof(KindNames))]
    public void With_reduced_motion_every_tween_lasts_at_most_a_tenth_of_a_second(string kind)
    {
        Tween.System.Pace = new TweenPace(Fast: false, ReducedMotion: true);
        var done = Kinds[kind](At(0));
        Assert.InRange(FramesToEnd(Host, done), 1, 7);            // 0.1 s and the frame it lands on
    }

    [Theory]
    [InlineData(false, 120)]
    [InlineData(true, 60)]
    public void Fast_play_halves_a_tween_and_its_delay(bool fast, int frames)
    {
        Tween.System.Pace = new TweenPace(fast, false);
        var g = At(0);
        Tween.Move(g, Args("x", 4f, "time", 1f, "delay", 1f));
        // A delay of 1 s and a move of 1 s make 120 frames, and fast play halves both to 60; one
        // frame either way is allowed for where a step falls.
        Assert.InRange(FramesToEnd(Host, () => g.transform.position.X == 4f), frames - 1, frames + 1);
    }

    [Fact]
    public void Reduced_motion_keeps_the_order_of_delayed_tweens()
    {
        Tween.System.Pace = new TweenPace(false, true);
        var first = At(0);
        var second = At(0);
        Tween.Move(first, Args("x", 1f, "time", 1f, "delay", 0.2f));
        Tween.Move(second, Args("x", 1f, "time", 1f, "delay", 0.5f));
        // The first waits 0.2 s and moves for at most 0.1 s, so it is done by 0.35 s while the
        // second still waits. The second is done by 0.5 + 0.1 = 0.6 s, before the check at 0.65 s.
        Host.Advance(0.35f);
        Assert.Equal((1f, 0f), (first.transform.position.X, second.transform.position.X));
        Host.Advance(0.3f);
        Assert.Equal(1f, second.transform.position.X);
    }
}
