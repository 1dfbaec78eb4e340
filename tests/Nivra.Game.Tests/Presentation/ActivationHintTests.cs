/*
 * Checks when a card's activation band, the child object "actFB", is lit. Each test deals a table,
 * settles it, puts the pointer at a height given in the card's own coordinates and runs two frames
 * before reading the band. The hand card is tried above, below and again above the line, while the
 * card on offer is tried only below it.
 */
using Nivra.Scenes;

namespace Nivra.Game.Tests.Presentation;

// The band of the activation lights while the pointer is in it, on an idea of the player's own.
public class ActivationHintTests
{
    [Theory]
    [InlineData("fire", true)]          // an activation and a basic effect
    [InlineData("cat", false)]          // a pet
    public void The_activation_band_lights_only_while_the_pointer_is_below_its_line(string id, bool lights)
    {
        using var game = TestGame.Table(1, GameScenes.PrepareClassicRun).WithHand("S", id);
        game.Settle();
        var card = game.CardWithId(id);
        var band = card.transform.Find("actFB").gameObject;
        game.Host.PointerAt(card.transform.TransformPoint(new System.Numerics.Vector3(0f, 0.5f, 0f)));
        game.Host.Frames(2);
        // The card already counts as hovered here, so a dark band at height 0.5 is due to the
        // pointer's height, not to a missed hover.
        Assert.True(card.hovering);
        Assert.False(band.ActiveSelf);
        game.Host.PointerAt(card.transform.TransformPoint(new System.Numerics.Vector3(0f, -0.85f, 0f)));
        game.Host.Frames(2);
        Assert.Equal(lights, band.ActiveSelf);
        game.Host.PointerAt(card.transform.TransformPoint(new System.Numerics.Vector3(0f, 0.4f, 0f)));
        game.Host.Frames(2);
        Assert.False(band.ActiveSelf);
    }

    [Fact]
    public void An_idea_for_sale_shows_no_activation_band()
    {
        using var game = TestGame.Table(1, GameScenes.PrepareClassicRun).WithOffer("fire");
        game.Settle();
        var idea = game.Offered("fire");
        // The same low point, -0.85, lights the band of "fire" in the hand, so only being on offer
        // differs here.
        game.Host.PointerAt(idea.transform.TransformPoint(new System.Numerics.Vector3(0f, -0.85f, 0f)));
        game.Host.Frames(2);
        Assert.False(idea.transform.Find("actFB").gameObject.ActiveSelf);
    }
}
