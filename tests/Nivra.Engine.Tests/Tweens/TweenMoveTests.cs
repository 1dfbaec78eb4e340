/*
 * Checks where move, rotate and scale tweens take a transform: world or local space, single axes,
 * relative and "from" variants, and paths. Each test places objects with At, starts a tween,
 * advances past its end and compares the transform, sometimes with a reading midway. Final values
 * are mostly compared exactly, because a finished tween must land on its target, while midway
 * values get a tolerance for the frame steps.
 */
using System.Numerics;

namespace Nivra.Engine.Tests.Tweens;

public class TweenMoveTests : TweenTest
{
    [Theory]
    [InlineData(true, 11f)]      // local to a parent standing at x = 10
    [InlineData(false, 1f)]
    public void A_move_is_in_world_space_unless_it_is_local(bool isLocal, float worldX)
    {
        var hand = At(10f);
        var card = At(0f, parent: hand);
        Tween.Move(card, Args("position", new Vector3(1, 0, 0), "islocal", isLocal, "time", 0.5f));
        Host.Advance(0.6f);
        Near(new Vector3(worldX, 0, 0), card.transform.position);
        hand.transform.position = new Vector3(20, 0, 0);        // a local target follows its parent
        // Local x = 1 under a parent at 20 gives 21. The world move ended at 1 under a parent at
        // 10, which is -9 locally, so it now stands at 11.
        Assert.Equal(isLocal ? 21f : 11f, card.transform.position.X, 3);
    }

    // The hand refills one table for every card it lays out: each tween keeps what the
    // table said when it was called, whatever the table says later.
    [Fact]
    public void One_table_refilled_for_each_tween_gives_each_its_own_target_and_delay()
    {
        var cards = new[] { At(0f), At(0f), At(0f) };
        var args = Args("name", "layout", "x", 0f, "islocal", true, "time", 0.5f, "delay", 0f, "easetype", "linear");
        // Set changes the shared table and returns it, so each call sees the values of its own
        // turn: x = 2, 4, 6 and delay = 0, 1, 2.
        for (int i = 0; i < cards.Length; i++)
            Tween.Move(cards[i], args.Set("x", 2f * (i + 1)).Set("delay", 1f * i));
        // Changed after the calls but before any frame: a tween that kept a reference to the table
        // would head for 99.
        args.Set("x", 99f).Set("time", 9f);

        // The tweens end at 0.5, 1.5 and 2.5 s; the checks at 0.6, 1.6 and 2.6 s each find one
        // more card landed.
        Host.Advance(0.6f);
        Assert.Equal(new[] { 2f, 0f, 0f }, cards.Select(c => c.transform.position.X));
        Host.Advance(1f);
        Assert.Equal(new[] { 2f, 4f, 0f }, cards.Select(c => c.transform.position.X));
        Host.Advance(1f);
        Assert.Equal(new[] { 2f, 4f, 6f }, cards.Select(c => c.transform.position.X));
        Assert.All(cards, c => Assert.False(Tween.IsRunning(c, "layout")));
    }

    [Fact]
    public void Single_axes_move_and_the_others_stay()
    {
        var card = At(1f, 2f, 3f);
        Tween.Move(card, Args("y", -4f, "time", 0.5f));
        // Read midway, so that an untouched axis that drifts and returns would also be caught.
        Host.Advance(0.25f);
        Assert.Equal(1f, card.transform.position.X);
        Assert.Equal(3f, card.transform.position.Z);
        Host.Advance(0.3f);
        Assert.Equal(new Vector3(1, -4, 3), card.transform.position);
    }

    [Fact]
    public void A_move_by_adds_to_where_the_object_is_when_it_starts()
    {
        var card = At(1f, 2f, 3f);
        Tween.MoveBy(card, Args("y", 1f, "z", -0.5f, "time", 0.5f, "delay", 0.2f));
        // Moved during the delay. Adding to this position gives (5, 6, 4.5); adding to the
        // position at the call would give (1, 3, 2.5).
        card.transform.position = new Vector3(5, 5, 5);
        Host.Advance(0.8f);
        Assert.Equal(new Vector3(5, 6, 4.5f), card.transform.position);
    }

    [Fact]
    public void A_path_starts_at_its_first_point_goes_through_each_and_ends_on_the_last()
    {
        // The card stands well away from the path, so the first reading shows that it jumps to the
        // first point instead of travelling there.
        var card = At(9f, 9f, 9f);
        var points = new[] { new Vector3(0, -4.85f, -1), new Vector3(2, 1, -1), new Vector3(4, 0, -1), new Vector3(6, 3, -2) };
        Tween.Move(card, Args("path", points, "time", 1f, "easetype", "linear"));
        var seen = new List<Vector3>();
        // 70 frames are about 1.17 s, enough for the 1 s path and a few frames at rest.
        for (int i = 0; i < 70; i++)
        {
            Host.Frames(1);
            seen.Add(card.transform.position);
        }
        Near(points[0], seen[0], 0.3f);                         // one frame in
        // The inner points fall between frames. The path is about 12 units long, some 0.2 per
        // frame on average, so the nearest frame should be about 0.1 away.
        foreach (var p in points[1..^1])
            Assert.True(seen.Min(s => Vector3.Distance(s, p)) < 0.15f, $"never came near {p}");
        Assert.Equal(points[^1], card.transform.position);
    }

    [Fact]
    public void A_move_from_jumps_to_the_given_position_and_comes_back_to_where_it_was()
    {
        var card = At(1f, 2f, 3f);
        Tween.MoveFrom(card, Args("position", new Vector3(-5, 5, 0), "time", 1f, "delay", 0.3f, "easetype", "linear"));
        Assert.Equal(new Vector3(-5, 5, 0), card.transform.position);
        Host.Advance(0.25f);
        Assert.Equal(new Vector3(-5, 5, 0), card.transform.position);
        // 0.8 s in all, so 0.5 s after the delay: halfway between (-5, 5, 0) and (1, 2, 3) is (-2,
        // 3.5, 1.5).
        Host.Advance(0.55f);
        Near(new Vector3(-2, 3.5f, 1.5f), card.transform.position, 0.05f);
        Host.Advance(0.6f);
        Assert.Equal(new Vector3(1, 2, 3), card.transform.position);
    }

    [Theory]
    [InlineData(false, 90f, 60f)]     // a world angle under a parent turned by 30
    [InlineData(true, 90f, 90f)]
    public void A_rotation_reaches_its_angle_in_world_or_local_terms(bool isLocal, float angle, float localAngle)
    {
        var hand = At(0);
        hand.transform.localAngle = 30f;
        var card = At(0f, parent: hand);
        Tween.Rotate(card, Args("z", angle, "islocal", isLocal, "time", 0.5f));
        Host.Advance(0.6f);
        Assert.Equal(localAngle, card.transform.localAngle, 3);
    }

    [Fact]
    public void A_dial_turns_through_the_angles_without_wrapping_them()
    {
        var dial = At(0);
        Tween.Rotate(dial, Args("angle", -315f, "time", 1f, "easetype", "linear"));
        Host.Advance(0.5f);
        // Half of -315. A tween that took the shortest way would turn towards the equivalent 45
        // instead.
        Near(-157.5f, dial.transform.angle, 0.5f);
        Host.Advance(0.6f);
        Assert.Equal(-315f, dial.transform.angle);
        // The relative turn starts from the unwrapped -315, which gives -270 and not 90.
        Tween.RotateBy(dial, Args("angle", 45f, "time", 0.5f));
        Host.Advance(0.6f);
        Assert.Equal(-270f, dial.transform.angle);
    }

    [Theory]
    [InlineData("Scale", 2f, 2f)]
    [InlineData("ScaleBy", 2f, 4f)]
    public void Scales_reach_their_target_and_keep_missing_axes(string kind, float x, float expectedX)
    {
        var card = At(0);
        card.transform.localScale = new Vector3(2, 3, 1);
        var args = Args("x", x, "time", 0.3f);
        // Scale takes 2 as the end value, while ScaleBy applies it to the starting 2 and ends on
        // 4.
        if (kind == "Scale") Tween.Scale(card, args); else Tween.ScaleBy(card, args);
        Host.Advance(0.4f);
        Assert.Equal(new Vector3(expectedX, 3, 1), card.transform.localScale);
    }
}
