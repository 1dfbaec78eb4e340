/*
 * Checks punches, which swing a scale or position away and return it to its rest value. Each test
 * starts a punch from a known rest, interrupts it or lets it end, and compares the transform
 * exactly, since any leftover offset would build up over repeated punches. A punch runs beside a
 * move of the same object, but replaces an earlier punch of its own kind.
 */
using System.Numerics;

namespace Nivra.Engine.Tests.Tweens;

public class TweenPunchTests : TweenTest
{
    [Fact]
    public void A_scale_punch_swells_then_comes_back_exactly()
    {
        var card = At(0);
        card.transform.localScale = new Vector3(0.8f, 0.8f, 1f);
        Tween.PunchScale(card, Args("amount", new Vector3(0.1f, 0.1f, 0), "time", 0.5f));
        float largest = 0f;
        for (int i = 0; i < 40; i++)
        {
            Host.Frames(1);
            // The peak falls between frames, so the largest value seen is kept. A full swing would
            // reach 0.8 + 0.1 = 0.9, and 0.88 allows for the sampling.
            largest = MathF.Max(largest, card.transform.localScale.X);
        }
        Assert.True(largest > 0.88f, $"it only grew to {largest}");
        Assert.Equal(new Vector3(0.8f, 0.8f, 1f), card.transform.localScale);
    }

    [Fact]
    public void A_position_punch_during_a_move_still_lets_the_move_land()
    {
        var card = At(0);
        Tween.Move(card, Args("x", 10f, "time", 1f, "easetype", "linear"));
        Host.Advance(0.2f);
        Tween.PunchPosition(card, Args("amount", new Vector3(0, 0.05f, 0), "time", 0.5f));
        Assert.Equal(2, Tween.Count(card));
        Host.Advance(0.1f);
        Assert.NotEqual(0f, card.transform.position.Y);
        // At 1.1 s both are over, the punch at 0.7 and the move at 1. Y must be back at exactly 0.
        Host.Advance(0.8f);
        Assert.Equal(new Vector3(10, 0, 0), card.transform.position);
    }

    [Fact]
    public void A_stopped_punch_settles_back_at_once()
    {
        var health = At(1f, 2f);
        Tween.PunchScale(health, Args("amount", new Vector3(0.5f, 0.5f, 0), "time", 0.5f));
        Tween.PunchPosition(health, Args("y", 0.3f, "time", 0.5f));
        Host.Advance(0.1f);
        Assert.NotEqual(Vector3.One, health.transform.localScale);
        Tween.Stop(health);
        // Unlike a stopped move, a stopped punch returns to rest, and before the next frame.
        Assert.Equal(Vector3.One, health.transform.localScale);
        Assert.Equal(new Vector3(1, 2, 0), health.transform.position);
    }

    [Fact]
    public void A_new_punch_of_the_same_kind_replaces_the_old_from_the_same_rest()
    {
        var label = At(0);
        Tween.PunchScale(label, Args("amount", new Vector3(0.1f, 0.1f, 0), "time", 0.5f));
        Host.Advance(0.05f);
        // The label is swollen at this moment. Taking the current scale as the rest would leave it
        // too large at the end.
        Tween.PunchScale(label, Args("amount", new Vector3(0.1f, 0.1f, 0), "time", 0.5f));
        Host.Advance(0.6f);
        Assert.Equal(Vector3.One, label.transform.localScale);
        Assert.False(Tween.IsRunning(label));
    }
}
