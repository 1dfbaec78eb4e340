using System.Numerics;
using Nivra.Engine;
using Nivra.Modes;
using Nivra.Presentation;
using Nivra.Rules;
using Nivra.Scenes;

namespace Nivra.Game.Tests.Play;

// The Fire's activation waits for a material from the hand. "No" declines it, and the
// Fire then plays its basic effect (one card drawn); a press on the Fire itself takes the
// whole play back: nothing drawn, nothing paid, the Fire still in hand.
public class ActivationPaymentTests
{
    static void PressLower(TestGame game, Card card) => game.Host.ClickAt(card.transform.position + new Vector3(0f, -0.85f, 0f));

    [Theory]
    [InlineData("no", new[] { "M", "P" }, new[] { "Fire" }, 4)]
    [InlineData("the card again", new[] { "fire", "M" }, new string[0], 5)]
    public void A_waiting_activation_is_declined_by_no_and_taken_back_by_the_card_itself(
        string press, string[] hand, string[] discard, int deckLeft)
    {
        using var game = TestGame.Table(1, GameScenes.PrepareClassicRun).WithDeck("P", "P", "P", "P", "P").WithHand("fire", "M");
        game.Settle();
        var fire = game.CardWithId("fire");
        PressLower(game, fire);
        Assert.NotNull(Component.FindObjectOfType<PayActivationMode>());
        Assert.True(fire.IsSelected);

        if (press == "no") game.Click("no");
        else game.Click(fire.gameObject);
        game.Settle();

        Assert.False(ClicToPlay.IsModeActive());
        Assert.Equal(hand, game.Hand.CARDS.Select(c => c.Info.Name == "Fire" ? "fire" : c.Info.Name));
        Assert.Equal(discard, game.DiscardNames());
        Assert.Equal(deckLeft, game.Deck.CARDS.Count);
        Assert.Null(game.Controller.selectedCard);
        Assert.False(fire.IsAlive && fire.IsSelected);
        Assert.False(game.CardOf("M").activated);           // the payers' light is out

        // Taken back, the Fire plays again as any card of the hand.
        if (press != "no")
        {
            PressLower(game, fire);
            game.Click(game.CardOf("M").gameObject);
            game.Settle();
            Assert.Equal(new[] { "P", "P", "P" }, game.HandNames());
        }
    }
}
