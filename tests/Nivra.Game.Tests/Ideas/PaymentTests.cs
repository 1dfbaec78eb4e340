/*
 * Plays the payment modes from the click that opens them to the place where each paid card ends
 * up. Buying an idea goes through PaymentMode, which takes letters off the front of BuyCost as
 * matching cards of the hand are tapped; an activation goes through PayActivationMode and then
 * runs its effect, which may open a further mode. The hand, the discards and the active mode are
 * compared after each route, including refusal, stopping and declining. The last tests open a
 * choice of effects and read the position and text of its EffectCard objects.
 */
using System.Numerics;
using Nivra.Engine;
using Nivra.Modes;
using Nivra.Presentation;
using Nivra.Rules;
using Nivra.Scenes;

namespace Nivra.Game.Tests.Ideas;

// Paying with the cards of the hand: an idea for sale letter by letter, an activation
// with one card; and choosing one effect of several.
public class PaymentTests
{
    /// <summary>
    /// The frame after the click lets the game act on it, so the next line can already read the new
    /// mode or cost. Taps in a row depend on this, as each letter must be paid before the next.
    /// </summary>
    static void Tap(TestGame game, Card card)
    {
        game.Click(card.gameObject);
        game.Host.Frames(1);
    }

    // The Expedition costs a survivor, then two food that leave the deck.
    [Fact]
    public void An_idea_is_bought_letter_by_letter_and_joins_the_hand()
    {
        using var game = TestGame.Table(2, GameScenes.PrepareClassicRun).WithOffer("tradeexpedition").WithHand("P", "S", "P", "M");
        game.Settle();
        var idea = game.Offered("tradeexpedition");
        Tap(game, idea);
        Assert.NotNull(game.Mode<PaymentMode>());
        Assert.True(GameObject.Find("payText") != null);

        Tap(game, game.CardOf("P"));                 // only the first letter can be paid
        Assert.Equal("SPP", idea.Info.BuyCost);
        // Counted after the refused tap, so the rise of two checked at the end comes from the two
        // food paid and nothing else.
        int supplyDiscard = game.SupplyPile.DISCARDED.Count;

        Tap(game, game.CardOf("S"));
        // The cost is eaten from the front: SPP becomes PP once S is paid, and only then are the
        // two P accepted.
        Assert.Equal("PP", idea.Info.BuyCost);
        Tap(game, game.CardOf("P"));
        Tap(game, game.CardOf("P"));
        game.Host.Advance(1.2f);

        Assert.Null(game.Mode<PaymentMode>());
        Assert.Empty(game.OfferIds());
        // The bought idea goes to the end of the hand, behind the M that wasn't spent. The
        // survivor lies in the player's own discard, while both food cards went to the supply
        // discard and so left the deck.
        Assert.Equal(new[] { "M", "Expedition" }, game.HandNames());
        Assert.Equal(new[] { "S" }, game.DiscardNames());
        Assert.Equal(supplyDiscard + 2, game.SupplyPile.DISCARDED.Count);
        Assert.Null(GameObject.Find("payText"));
    }

    // The Expedition asks a survivor first: a hand of food cannot start paying it.
    [Fact]
    public void An_idea_whose_next_letter_the_hand_cannot_pay_is_refused()
    {
        using var game = TestGame.Table(2, GameScenes.PrepareClassicRun).WithOffer("tradeexpedition").WithHand("P", "P");
        game.Settle();
        // Sounds played while the table was set up may already be in the list, so the test looks
        // for one more error and not for an exact total.
        int errors = game.Host.Audio.Played.Count(p => p.sound == "Error");
        Tap(game, game.Offered("tradeexpedition"));
        Assert.Equal(errors + 1, game.Host.Audio.Played.Count(p => p.sound == "Error"));
        Assert.Null(game.Mode<PaymentMode>());
        Assert.False(ClicToPlay.IsModeActive());
        Assert.Equal("SPP", game.Offered("tradeexpedition").Info.BuyCost);
        Assert.Equal(new[] { "P", "P" }, game.HandNames());
    }

    [Theory]
    [InlineData("card")]
    [InlineData("right")]
    [InlineData("escape")]
    public void Stopping_half_way_keeps_what_was_paid(string how)
    {
        using var game = TestGame.Table(2, GameScenes.PrepareClassicRun).WithOffer("tradeexpedition").WithHand("S", "M");
        game.Settle();
        var idea = game.Offered("tradeexpedition");
        Tap(game, idea);
        Tap(game, game.CardOf("S"));
        // Three ways out of the mode: clicking the idea again, right-clicking it, or pressing
        // Escape, which the default branch covers.
        switch (how)
        {
            case "card": game.Click(idea.gameObject); break;
            case "right": game.Host.RightClick(idea.gameObject); break;
            default: game.Host.PressKey(Key.Escape); break;
        }
        game.Host.Frames(2);
        Assert.Null(game.Mode<PaymentMode>());
        // Nothing is given back. The S stays in the discard, the hand keeps only M, and the idea
        // remains in the row with the shorter cost PP.
        Assert.Equal("PP", idea.Info.BuyCost);
        Assert.Equal(new[] { "M" }, game.HandNames());
        Assert.Equal(new[] { "S" }, game.DiscardNames());
        Assert.Equal(new[] { "tradeexpedition" }, game.OfferIds());
    }

    // The Explorer's activation is paid with a food that leaves the deck.
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void An_activation_is_paid_with_a_card_of_the_hand_or_declined(bool pay)
    {
        using var game = TestGame.Table(2, GameScenes.PrepareClassicRun).WithHand("explorer", "P", "M");
        game.Settle();
        int supplyDiscard = game.SupplyPile.DISCARDED.Count;
        var explorer = game.CardWithId("explorer");
        // The click is aimed at a point 0.85 off the card's centre on the Y axis, the spot that
        // starts the activation, so it is worked out from the card's position.
        game.Host.ClickAt(explorer.transform.position + new Vector3(0f, -0.85f, 0f));
        game.Host.Frames(1);
        Assert.NotNull(game.Mode<PayActivationMode>());
        // The null-conditional turns a missing button into a failed assertion on the next line
        // instead of an exception here.
        var no = game.Mode<PayActivationMode>().GetInterface().transform.Find("no")?.gameObject;
        Assert.NotNull(no);
        Assert.True(no.activeInHierarchy);

        game.Click(pay ? game.CardOf("P").gameObject : no);
        game.Host.Frames(2);
        Assert.Null(game.Mode<PayActivationMode>());
        if (pay)
        {
            Assert.NotNull(game.Mode<ChoseExploMode>());          // its activation explores
            Assert.Equal(supplyDiscard + 1, game.SupplyPile.DISCARDED.Count);
            Assert.DoesNotContain("P", game.HandNames());
        }
        else
        {
            Assert.Null(game.Mode<ChoseExploMode>());
            Assert.Contains("P", game.HandNames());
        }
    }

    // Cannibalism's activation takes a survivor out of the deck: a specialist paying it
    // goes back to the ideas, a survivor card to the resource supply.
    [Theory]
    [InlineData("S", false)]
    [InlineData("recruit", true)]
    public void A_card_paid_out_of_the_deck_goes_to_the_discard_of_its_own_supply(string payer, bool idea)
    {
        using var game = TestGame.Table(2, GameScenes.PrepareClassicRun).WithHand("cannibal", payer);
        game.Settle();
        // WithHand deals in the order given, so index 1 is the payer. Its info is kept because the
        // card leaves the hand when it pays, and the piles are searched for that info afterwards.
        var paying = game.Hand.CARDS[1].Info;
        int supplyDiscard = game.SupplyPile.DISCARDED.Count;
        Tap(game, game.CardWithId("cannibal"));
        Assert.NotNull(game.Mode<PayActivationMode>());
        Tap(game, game.Hand.CARDS.First(c => c.Info == paying));
        game.Host.Frames(1);
        // Each case checks both piles, so a card put in both or in neither fails. For recruit the
        // supply discard must not grow; for S it grows by one.
        Assert.Equal(idea, game.IdeasDiscard.DISCARDED.Contains(paying));
        Assert.Equal(!idea, game.SupplyPile.DISCARDED.Contains(paying));
        Assert.Equal(supplyDiscard + (idea ? 0 : 1), game.SupplyPile.DISCARDED.Count);
    }

    // The payment ends before the activation goes on, so the removal it opens keeps its lights.
    [Fact]
    public void The_mode_an_activation_opens_keeps_its_highlights()
    {
        using var game = TestGame.Table(2, GameScenes.PrepareClassicRun).WithHand("distiller", "P", "S", "M");
        game.Settle();
        var distiller = game.CardWithId("distiller");
        game.Host.ClickAt(distiller.transform.position + new Vector3(0f, -0.85f, 0f));
        game.Host.Frames(1);
        // The food pays and leaves the hand. M must then be lit by UseResourceMode, which fails if
        // closing the payment switches off highlights after the new mode has set them.
        Tap(game, game.CardOf("P"));
        game.Host.Frames(1);
        Assert.Null(game.Mode<PayActivationMode>());
        Assert.NotNull(game.Mode<UseResourceMode>());
        Assert.True(game.CardOf("M").activated);
    }

    // The Cleaver's activation: a weapon or a sure material.
    [Fact]
    public void One_of_two_effects_is_picked_on_its_card()
    {
        using var game = TestGame.Table(2, GameScenes.PrepareClassicRun).WithHand("axe", "S");
        game.Settle();
        var axe = game.CardWithId("axe");
        game.Host.ClickAt(axe.transform.position + new Vector3(0f, -0.85f, 0f));
        game.Host.Frames(1);
        // The cards are sorted by X so that index 0 is the left one, whatever order the search
        // returns. With a spacing of 1.5, two cards centred on zero stand at -0.75 and 0.75.
        var cards = Component.FindObjectsOfType<EffectCard>().OrderBy(c => c.transform.position.X).ToArray();
        Assert.Equal(new[] { -0.75f, 0.75f }, cards.Select(c => c.transform.position.X).ToArray());
        Assert.Equal(new[] { "", "2" }, cards.Select(c => c.transform.Find("effect").gameObject.GetComponent<TextMesh>().text).ToArray());

        game.Click(cards[1].gameObject);
        game.Host.Frames(2);
        Assert.Null(game.Mode<PickEffectMode>());
        // The hand held no M at the start, so both come from the chosen card, the one showing 2.
        Assert.Equal(2, game.HandNames().Count(n => n == "M"));
    }

    [Fact]
    public void Three_effects_lie_centred_a_card_and_a_half_apart()
    {
        using var game = TestGame.Table(2, GameScenes.PrepareClassicRun);
        // The lists run in parallel: the value at an index belongs to the code at the same index.
        CardEffectManager.OpenEffectChoice(new List<string> { "R", "Explo", "Pioche" }, new List<int> { 3, 2, 3 });
        game.Host.Frames(1);
        var xs = Component.FindObjectsOfType<EffectCard>().Select(c => c.transform.position.X).Order().ToArray();
        Assert.Equal(new[] { -1.5f, 0f, 1.5f }, xs);
    }

    /// <summary>
    /// A dM value above 100 packs a count and a chance: 350 is 3 times 100 plus 50, shown as 3x50%.
    /// A plain amount is shown as a number, except 1, which leaves the text empty.
    /// </summary>
    [Theory]
    [InlineData("dM", 50, "50%")]
    [InlineData("dM", 350, "3x50%")]
    [InlineData("Pioche", 3, "3")]
    [InlineData("Pioche", 1, "")]
    public void Choice_cards_read_their_values(string code, int value, string shown)
    {
        using var game = TestGame.Table(2, GameScenes.PrepareClassicRun);
        // The second effect only makes this a real choice. The tested one comes first in the list
        // and so lies leftmost, which is the card read below.
        CardEffectManager.OpenEffectChoice(new List<string> { code, "PV" }, new List<int> { value, 1 });
        game.Host.Frames(1);
        var first = Component.FindObjectsOfType<EffectCard>().OrderBy(c => c.transform.position.X).First();
        Assert.Equal(shown, first.transform.Find("effect").gameObject.GetComponent<TextMesh>().text);
    }
}
