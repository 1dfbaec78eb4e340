/*
 * Checks when a tween's value changes: the ease curve, default time, delay, speed, zero time,
 * stopped game time and looping. Most tests move one object along x, advance the clock to a chosen
 * moment and compare x with the value worked out for that moment. Captured variables record
 * completion, since the value alone cannot tell a finished tween from one cut short.
 */
using System.Numerics;

namespace Nivra.Engine.Tests.Tweens;

public class TweenTimingTests : TweenTest
{
    /// <summary>
    /// Fractions are the curves at t = 0.5: easeInCubic is 0.5³ = 0.125, easeInExpo 2^-5 = 0.03125,
    /// easeInSine 1 - cos 45° = 0.29289. easeOutBack passes the target, so x reads about 10.88 on
    /// its way to 10. The upper-case row shows that case is ignored.
    /// </summary>
    [Theory]
    [InlineData("linear", 0.5f)]
    [InlineData("easeInQuad", 0.25f)]
    [InlineData("easeOutQuad", 0.75f)]
    [InlineData("easeInOutCubic", 0.5f)]
    [InlineData("easeInCubic", 0.125f)]
    [InlineData("easeOutCubic", 0.875f)]
    [InlineData("easeInExpo", 0.03125f)]
    [InlineData("easeOutExpo", 0.96875f)]
    [InlineData("easeInSine", 0.29289f)]
    [InlineData("easeOutSine", 0.70711f)]
    [InlineData("easeOutBack", 1.0877f)]
    [InlineData("EASEOUTQUAD", 0.75f)]
    public void Half_way_through_the_time_the_value_follows_the_ease(string ease, float fraction)
    {
        var card = At(0);
        Tween.Move(card, Args("x", 10f, "time", 2f, "easetype", ease));
        Host.Advance(1f);
        Near(10f * fraction, card.transform.position.X, 0.01f);
    }

    /// <summary>
    /// Reads the enum itself, so a new ease is tested without a change here.
    /// </summary>
    public static TheoryData<EaseType> AllEases() => new(Enum.GetValues<EaseType>());

    [Theory]
    [MemberData(nameof(AllEases))]
    public void Every_ease_lands_exactly_on_the_target_and_a_punch_back_on_the_start(EaseType ease)
    {
        // 0.1 and 0.7 have no exact float form, so the exact comparison below catches an end value
        // that is computed with a rounding error instead of being set.
        var card = At(0.1f);
        Tween.Move(card, Args("x", 0.7f, "time", 0.5f, "easetype", ease.ToString()));
        Host.Advance(0.6f);
        Assert.Equal(ease == EaseType.punch ? 0.1f : 0.7f, card.transform.position.X);
        Assert.False(Tween.IsRunning(card));
    }

    [Fact]
    public void An_unknown_ease_is_logged_and_the_default_is_used()
    {
        var card = At(0);
        Tween.Move(card, Args("x", 10f, "easetype", "easeOutWobble"));
        Host.Advance(0.5f);
        Assert.True(Logged("easeOutWobble"));
        // No time is given either, so 0.5 s is half of the default second.
        Near(10f * Ease.Evaluate(Tween.DefaultEase, 0.5f), card.transform.position.X, 0.01f);
    }

    [Fact]
    public void Without_a_time_a_tween_takes_the_default_second()
    {
        var card = At(0);
        bool done = false;
        Tween.Move(card, Args("x", 1f, "oncomplete", (Action)(() => done = true)));
        // Stops three frames short of the end; the next 0.05 s supplies them.
        Host.Advance(Tween.DefaultTime - 0.05f);
        Assert.False(done);
        Host.Advance(0.05f);
        Assert.True(done);
    }

    [Fact]
    public void A_delay_holds_the_start_value_then_the_tween_runs_its_full_time()
    {
        var card = At(0);
        Tween.Move(card, Args("x", 10f, "time", 1f, "delay", 0.5f, "easetype", "linear"));
        Host.Advance(0.45f);
        Assert.Equal(0f, card.transform.position.X);
        Host.Advance(0.55f);                                    // 0.5 s into its time
        Near(5f, card.transform.position.X, 0.02f);
    }

    [Fact]
    public void A_delayed_tween_starts_from_where_the_previous_one_ended()
    {
        var card = At(0);
        int firstDone = 0;
        Tween.Move(card, Args("x", 4f, "time", 1f, "easetype", "linear", "oncomplete", (Action)(() => firstDone++)));
        // The delay equals the first tween's time, so one ends as the other begins. The first must
        // complete before the second takes over the property, or its callback would be lost.
        Tween.Move(card, Args("x", 8f, "time", 1f, "delay", 1f, "easetype", "linear"));
        Host.Advance(0.5f);
        Near(2f, card.transform.position.X, 0.02f);
        Host.Advance(1f);
        Assert.Equal(1, firstDone);                             // finished, not cut short
        // Half a second into the second tween: 4 + (8 - 4) / 2 = 6. Starting from the value at the
        // call, 0, would give 4.
        Near(6f, card.transform.position.X, 0.02f);
        Host.Advance(0.6f);
        Assert.Equal(8f, card.transform.position.X);
    }

    [Fact]
    public void A_tween_of_time_zero_lands_on_the_next_step_not_inside_the_call()
    {
        var card = At(0);
        int done = 0;
        Tween.Move(card, Args("x", 3f, "time", 0f, "oncomplete", (Action)(() => done++)));
        // Still at the start: the call only registers the tween, and the next frame moves it.
        Assert.Equal(0f, card.transform.position.X);
        Host.Frames(1);
        Assert.Equal(3f, card.transform.position.X);
        Assert.Equal(1, done);
    }

    sealed class SnapsOnFirstFrame : Component
    {
        public bool Landed;

        public override void Update()
        {
            // The frame check starts the tween once; without it, each Update would start another.
            if (Time.frameCount == 1) Tween.Move(gameObject, Args("x", 3f, "time", 0f, "oncomplete", (Action)(() => Landed = true)));
        }
    }

    [Fact]
    public void A_tween_of_time_zero_started_by_a_component_lands_in_the_same_frame()
    {
        var snap = At(0).AddComponent<SnapsOnFirstFrame>();
        // Update starts the tween within this single frame, so tweens have to be stepped after the
        // components for it to land.
        Host.Frames(1);
        Assert.True(snap.Landed);
        Assert.Equal(3f, snap.transform.position.X);
    }

    [Fact]
    public void A_speed_gives_the_time_from_the_distance_read_when_the_delay_ends()
    {
        var card = At(0);
        Tween.Move(card, Args("x", 10f, "speed", 5f, "delay", 0.5f, "easetype", "linear"));
        // 20 units at speed 5 take 4 s, ending at 4.5 s with the delay. Measured at the call, the
        // 10 units would take 2 s and end at 2.5 s.
        card.transform.position = new Vector3(-10, 0, 0);      // 20 units away when it starts
        Host.Advance(4.4f);
        Assert.True(Tween.IsRunning(card));
        Host.Advance(0.2f);
        Assert.Equal(10f, card.transform.position.X);
    }

    [Theory]
    [InlineData(true, 0f)]
    [InlineData(false, 1f)]
    public void With_time_stopped_only_a_tween_ignoring_the_time_scale_runs(bool ignoreTimeScale, float alphaAfter)
    {
        var overlay = At(0);
        var sprite = overlay.AddComponent<SpriteRenderer>();
        Tween.Fade(overlay, Args("alpha", 0f, "time", 0.5f, "ignoretimescale", ignoreTimeScale));
        // Set after the tween has started, so the time scale must be read as the tween runs.
        Time.timeScale = 0f;
        // 40 frames are about 0.67 s of real time, more than the fade needs, but no game time at
        // all.
        Host.Frames(40);
        Assert.Equal(alphaAfter, sprite.color.a);
    }

    [Fact]
    public void A_ping_pong_loop_goes_back_and_forth_and_never_completes()
    {
        var bloom = At(0);
        // -1 lies outside 0 to 10, so it cannot pass for a value handed over by the tween.
        float value = -1f;
        bool done = false;
        Tween.Value(bloom, Args("from", 0f, "to", 10f, "time", 1f, "easetype", "linear", "looptype", "pingpong",
            "onupdate", (Action<float>)(v => value = v), "oncomplete", (Action)(() => done = true)));
        Host.Advance(0.5f);
        Near(5f, value, 0.05f);
        Host.Advance(1f);                                       // on the way back
        Near(5f, value, 0.05f);
        // 1.75 s in all: three quarters of the way back from 10 leaves 2.5.
        Host.Advance(0.25f);
        Near(2.5f, value, 0.05f);
        Assert.False(done);
        Assert.True(Tween.IsRunning(bloom));
    }
}
