using Nivra.Engine;
using Nivra.Scenes;

namespace Nivra.Game.Tests.Presentation;

// A lit target glows in over most of a second and goes out at once.
public class GlowTests
{
    [Fact]
    public void The_region_lit_for_a_survivor_glows_in_and_goes_out_with_the_use()
    {
        using var game = TestGame.Table(1, GameScenes.PrepareClassicRun).WithRegion(0, 0, 2).WithHand("S", "M");
        game.Settle();
        var highlight = game.Region.transform.Find("activable").gameObject;
        var sprite = highlight.GetComponent<SpriteRenderer>();
        game.Click(game.CardOf("S").gameObject);
        Assert.True(highlight.ActiveSelf);
        Assert.True(sprite.color.a < 0.3f, "just lit: " + sprite.color.a);
        game.Host.Advance(1f);
        Assert.InRange(sprite.color.a, 0.55f, 1f);         // full, breathing between 0.6 and 1

        game.Host.PressKey(Key.Escape);                  // the survivor is taken back
        Assert.False(highlight.ActiveSelf);
        game.Click(game.CardOf("S").gameObject);
        Assert.True(sprite.color.a < 0.3f, "lit again: " + sprite.color.a);
    }
}
