/*
 * Checks which tweens live on when others start, stop or finish, and when their object or their
 * world goes. The tests place objects with At, launch tweens on them, move the clock with
 * Host.Advance and then read positions, counts and callbacks. A tween belongs to its object from
 * the launch on, so one still waiting out its delay can be counted, finished or stopped like a
 * running one.
 */
using System.Numerics;

namespace Nivra.Engine.Tests.Tweens;

public class TweenOwnershipTests : TweenTest
{
    [Fact]
    public void A_new_tween_of_the_same_property_replaces_the_running_one()
    {
        var card = At(0);
        bool firstDone = false;
        Tween.Move(card, Args("x", 10f, "time", 1f, "easetype", "linear", "oncomplete", (Action)(() => firstDone = true)));
        Tween.Scale(card, Args("scale", new Vector3(2, 2, 2), "time", 1f));
        Host.Advance(0.5f);
        Tween.Move(card, Args("y", 4f, "time", 1f));
        Host.Advance(1.1f);
        Assert.False(firstDone);
        // Linear from 0 to 10 in 1 s gives x = 5 at the cut after 0.5 s; the tolerance of 0.2
        // leaves room for one frame of movement.
        Near(new Vector3(5, 4, 0), card.transform.position, 0.2f);   // x stayed where it was cut
        Assert.Equal(new Vector3(2, 2, 2), card.transform.localScale); // another property ran on
    }

    [Fact]
    public void A_delayed_tween_replaces_the_running_one_only_when_it_starts()
    {
        var card = At(0);
        Tween.Move(card, Args("x", 10f, "time", 1f, "easetype", "linear"));
        Tween.Move(card, Args("y", 4f, "time", 1f, "delay", 0.5f));
        Host.Advance(0.25f);
        Near(2.5f, card.transform.position.X, 0.05f);
        Assert.Equal(2, Tween.Count(card));
        // This brings the clock to 0.75 s. The second move started at 0.5 s and ended the first
        // there, so one tween is left and x rests near 10 * 0.5 = 5.
        Host.Advance(0.5f);
        Assert.Equal(1, Tween.Count(card));
        float cutAt = card.transform.position.X;
        Near(5f, cutAt, 0.1f);
        Host.Advance(1f);
        Assert.Equal(cutAt, card.transform.position.X);
        Assert.Equal(4f, card.transform.position.Y);
    }

    [Fact]
    public void A_named_tween_can_be_asked_for_and_stopped_alone()
    {
        var card = At(0);
        Tween.Move(card, Args("position", new Vector3(0, 0, -3), "time", 0.8f, "name", "zoom", "easetype", "easeOutCubic"));
        Tween.Scale(card, Args("scale", new Vector3(2, 2, 2), "time", 0.65f));
        Assert.True(Tween.IsRunning(card, "zoom"));
        Assert.False(Tween.IsRunning(card, "scaleup"));
        Host.Advance(0.2f);
        Tween.StopByName(card, "zoom");
        // Read after the stop, so a move that went on would carry z away from this value in the
        // next 0.7 s. The scale needs 0.65 s and has time to end.
        float z = card.transform.position.Z;
        Host.Advance(0.7f);
        Assert.False(Tween.IsRunning(card, "zoom"));
        Assert.Equal(z, card.transform.position.Z);
        Assert.Equal(new Vector3(2, 2, 2), card.transform.localScale);
    }

    [Fact]
    public void Finishing_by_name_lands_the_running_and_the_waiting_tweens_of_that_name_and_calls_back()
    {
        var card = At(0);
        int done = 0;
        Tween.Move(card, Args("x", 10f, "time", 1f, "name", "layout", "oncomplete", (Action)(() => done++)));
        Tween.Rotate(card, Args("z", 30f, "time", 1f, "delay", 0.5f, "name", "layout"));
        Tween.Scale(card, Args("scale", new Vector3(2, 2, 2), "time", 1f, "name", "hover"));
        Host.Advance(0.1f);
        Assert.True(Tween.FinishByName(card, "layout"));
        // Only 0.1 s has passed, so x = 10 and the angle of 30 come from FinishByName and not from
        // the clock; the rotation was still waiting out its delay.
        Assert.Equal(10f, card.transform.position.X);
        Near(30f, card.transform.localAngle, 0.001f);
        Assert.Equal(1, done);
        Assert.True(Tween.IsRunning(card, "hover"));
        // False says that no tween of that name was left to finish.
        Assert.False(Tween.FinishByName(card, "layout"));
    }

    [Theory]
    [InlineData(true, 0f)]
    [InlineData(false, 5f)]
    public void Stopping_an_object_stops_its_childrens_tweens_too_unless_told_not_to(bool includeChildren, float childEndX)
    {
        var panel = At(0);
        var text = At(0, parent: panel);
        Tween.Move(panel, Args("x", 5f, "time", 1f));
        Tween.Move(text, Args("x", 5f, "time", 1f, "delay", 0.5f));   // waiting tweens count
        Assert.True(Tween.IsRunning(panel, includeChildren: true));
        Tween.Stop(panel, includeChildren);
        Assert.Equal(!includeChildren, Tween.IsRunning(text));
        // A child's move that was left alone ends at 0.5 + 1 = 1.5 s, so 1.6 s shows its end at 5;
        // the panel was stopped before any time passed and stays at 0.
        Host.Advance(1.6f);
        Assert.Equal(0f, panel.transform.position.X);
        Assert.Equal(childEndX, text.transform.localPosition.X);
    }

    [Fact]
    public void Stopping_all_tweens_leaves_no_tweened_object()
    {
        var panel = At(0);
        var picture = At(0);
        Tween.Fade(panel, Args("alpha", 0f, "delay", 1f));
        Tween.Move(picture, Args("x", 1f));
        Tween.Scale(picture, Args("x", 2f));
        // An object is listed once however many tweens it has, and a fade that is still waiting is
        // enough to list the panel.
        Assert.Equal(new[] { panel, picture }, Tween.TweenedObjects());
        Tween.StopAll();
        Assert.Empty(Tween.TweenedObjects());
    }

    [Fact]
    public void Destroying_an_object_stops_its_tweens_and_their_callbacks()
    {
        var card = At(0);
        var child = At(0, parent: card);
        int calls = 0;
        Tween.Move(card, Args("x", 5f, "time", 0.5f, "oncomplete", (Action)(() => calls++)));
        Tween.Fade(child, Args("alpha", 0f, "time", 0.5f, "oncomplete", (Action)(() => calls++)));
        // After three frames both tweens are short of their 0.5 s, so neither callback has run
        // when the card goes. Destroying the card takes the child and its fade along.
        Host.Frames(3);
        Component.Destroy(card);
        Assert.Equal(0, Tween.Count(card));
        Assert.Equal(0, Tween.Count(child));
        Host.Advance(1f);
        Assert.Equal(0, calls);
    }

    [Fact]
    public void A_fresh_world_starts_with_no_tweens_and_tweens_at_once()
    {
        var old = At(0);
        Tween.Move(old, Args("x", 5f));
        // The new host becomes the current world, so the static Tween calls and At work on it from
        // here on, and the tween on old is not counted there.
        using var fresh = new HeadlessHost();
        Assert.Equal(0, Tween.Count(old));
        var card = At(0);
        Tween.Move(card, Args("x", 5f, "time", 0.2f));
        // One step of 0.3 s is longer than the whole tween, which must start and land within it.
        Runtime.Current.Step(0.3f);
        Assert.Equal(5f, card.transform.position.X);
    }

    [Fact]
    public void Bad_parameters_are_logged_and_the_game_goes_on()
    {
        var card = At(0);
        Tween.Move(null, Args("x", 1f));
        // Three mistakes in one table: x holds text, colour is an unknown name and delay has no
        // value after it. Each must be logged on its own, so one must not hide the others.
        Tween.Move(card, Args("x", "far", "time", 0.2f, "colour", 3, "delay"));
        Tween.Fade(card, null);
        Host.Advance(1.2f);
        Assert.True(Logged("no object"));
        Assert.True(Logged("\"x\" should be a number"));
        Assert.True(Logged("Unknown tween parameter \"colour\""));
        Assert.True(Logged("name/value pairs"));
        Assert.Equal(0f, card.transform.position.X);
        Assert.False(Tween.IsRunning(card));
    }
}
