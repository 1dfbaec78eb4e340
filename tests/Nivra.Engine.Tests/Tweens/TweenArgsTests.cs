/*
 * Launches tweens from an argument table and reads the table back, to check that names match in
 * any case, that Set returns the table so calls chain, and that one table can serve several tweens
 * in turn.
 */
namespace Nivra.Engine.Tests.Tweens;

// The table a tween is given: names in any case, refilled between tweens.
public class TweenArgsTests : TweenTest
{
    [Fact]
    public void A_name_in_any_case_fills_the_same_parameter_and_null_takes_it_back()
    {
        var card = At(0f);
        int called = 0;
        var args = Args("X", 2f, "TIME", 0.5f, "IsLocal", true, "OnComplete", (Action)(() => called++));
        args.Set("x", 4f);
        Tween.Move(card, args);
        Host.Advance(0.6f);
        Assert.Equal((4f, 1), (card.transform.position.X, called));
        Assert.Equal(4f, args["x"]);

        // Null takes the callback out, so called stays at 1 when the second move ends; Delay puts
        // 0.5 s before the 0.5 s of TIME the table still holds.
        args.Set("oncomplete", null).Set("Delay", 0.5f);
        Assert.False(args.Has("ONCOMPLETE"));
        Tween.Move(card, args.Set("x", 1f));
        Host.Advance(0.4f);
        Assert.Equal(4f, card.transform.position.X);          // still waiting out its delay
        Host.Advance(0.8f);
        Assert.Equal((1f, 1), (card.transform.position.X, called));
    }

    [Fact]
    public void An_unknown_name_is_kept_and_told_once_for_a_table_refilled_with_it()
    {
        var args = Args("colour", 1, "time", 0.1f);
        args.Set("Colour", 2);
        Assert.Equal(2, args["colour"]);
        Assert.Equal(1, Debug.Recent.Count(l => l.Contains("Unknown tween parameter")));
        // A name set again moves to the end: colour was given before time and now comes after it.
        Assert.Equal(new[] { "time", "colour" }, args.Select(p => p.Key.ToLowerInvariant()));
    }
}
