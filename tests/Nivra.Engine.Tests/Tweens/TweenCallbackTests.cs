/*
 * Checks what a tween does with its completion callback, given either as an Action or as a method
 * name. Each test builds objects with At, starts tweens from a name/value table made by Args,
 * moves the headless clock with Host.Advance and reads what Listener or a captured variable
 * recorded. The cases cover the moment of the call, its parameters, a missing method, a callback
 * that throws and one that starts another tween.
 */
using System.Numerics;

namespace Nivra.Engine.Tests.Tweens;

public class TweenCallbackTests : TweenTest
{
    public sealed class Listener : Component
    {
        public int Calls;
        public Vector3 SeenAt;
        public object Argument;

        /// <summary>
        /// Listener's private methods are reached only by name through "oncomplete", so renaming
        /// one means changing the string in the tests too.
        /// </summary>
        void doClic()
        {
            Calls++;
            SeenAt = transform.position;
        }

        void loadState(object argument) => Argument = argument;

        void explode() => throw new InvalidOperationException("boom");
    }

    [Theory]
    [InlineData("action")]
    [InlineData("method")]
    [InlineData("method on another object")]
    public void The_completion_callback_runs_once_at_the_end_with_the_target_reached(string how)
    {
        var card = At(0);
        var listener = (how == "method on another object" ? At(9) : card).AddComponent<Listener>();
        object callback = how == "action"
            ? () => { listener.Calls++; listener.SeenAt = card.transform.position; }
            : "doClic";
        // A null target leaves the method to be looked up on card, which holds the listener in
        // that case.
        Tween.Move(card, Args("position", new Vector3(0, 2, -4), "time", 0.5f, "oncomplete", callback,
            "oncompletetarget", how == "method on another object" ? listener.gameObject : null));
        // 0.45 s stops short of the 0.5 s end and the next 0.1 s passes it, so the single call is
        // pinned between the two.
        Host.Advance(0.45f);
        Assert.Equal(0, listener.Calls);
        Host.Advance(0.1f);
        Assert.Equal(1, listener.Calls);
        // doClic records the listener's own position, x = 9 on the other object, so SeenAt is
        // compared only for the action.
        Assert.Equal(new Vector3(0, 2, -4), how == "action" ? listener.SeenAt : card.transform.position);
        Host.Advance(1f);
        Assert.Equal(1, listener.Calls);
    }

    [Fact]
    public void A_method_callback_gets_its_parameters_and_a_missing_method_is_logged()
    {
        var overlay = At(0);
        var listener = overlay.AddComponent<Listener>();
        Tween.Fade(overlay, Args("alpha", 0f, "time", 0.1f, "oncomplete", "loadState", "oncompleteparams", "Game"));
        // Listener has no such method. Scale is used so that this tween does not replace the fade.
        Tween.Scale(overlay, Args("x", 2f, "time", 0.1f, "oncomplete", "destroyThis"));
        Host.Advance(0.2f);
        Assert.Equal("Game", listener.Argument);
        Assert.True(Logged("destroyThis"));
    }

    [Theory]
    [InlineData(true, false)]
    [InlineData(true, true)]
    [InlineData(false, false)]
    [InlineData(false, true)]
    public void A_failing_callback_is_logged_and_the_game_goes_on_unless_errors_are_rethrown(bool asMethod, bool rethrow)
    {
        var card = At(0);
        card.AddComponent<Listener>();
        Runtime.Current.RethrowErrors = rethrow;
        object callback = asMethod ? "explode" : (Action)(() => throw new InvalidOperationException("boom"));
        Tween.Move(card, Args("x", 1f, "time", 0.1f, "oncomplete", callback));
        Tween.Scale(card, Args("x", 3f, "time", 0.5f));
        // With rethrowing on, the exception comes out of Advance itself, so the checks below apply
        // only to the logged case.
        if (rethrow)
        {
            Assert.Throws<InvalidOperationException>(() => Host.Advance(0.2f));
            return;
        }
        Host.Advance(0.6f);
        Assert.True(Logged("boom"));
        Assert.Equal(1f, card.transform.position.X);
        Assert.Equal(3f, card.transform.localScale.X);
    }

    [Fact]
    public void A_callback_may_start_the_next_tween_of_the_same_property()
    {
        var card = At(0);
        Tween.Move(card, Args("y", 1f, "time", 0.2f, "oncomplete",
            (Action)(() => Tween.Move(card, Args("y", 3f, "time", 0.2f)))));
        // The two tweens take 0.2 s each, 0.4 s in all.
        Host.Advance(0.5f);
        Assert.Equal(3f, card.transform.position.Y);
    }
}
