/*
 * Follows the row of offered ideas through dealing, growth, forced removal, travel and
 * remembering. Ideas come from the deck in game.Ideas and leave to IdeasDiscard, to the hand or to
 * the Remembered slot, and the tests compare these places to show that no idea is lost or doubled.
 * Most steps start with a click or CardEffectManager.ApplyEffect and need time to pass before
 * their result can be read: a few frames for a mode to open or close, a second or more for dealing
 * and scaling.
 */
using Nivra.Decks;
using Nivra.Engine;
using Nivra.Modes;
using Nivra.Rules;
using Nivra.Scenes;

namespace Nivra.Game.Tests.Ideas;

// The row of ideas for sale: dealt at each region, grown each turn, kept within five.
public class IdeaOfferTests
{
    /// <summary>
    /// The 1.2 seconds pass before the click, giving earlier movements time to end. Nothing is
    /// advanced after it, so a caller waiting for a timed result, such as a new deal, must move the
    /// clock itself.
    /// </summary>
    static void Press(TestGame game, string button)
    {
        game.Host.Advance(1.2f);
        game.Click(button);
    }

    [Fact]
    public void A_new_run_offers_two_ideas_and_each_turn_adds_one()
    {
        using var game = TestGame.Table(2, GameScenes.PrepareClassicRun);
        Assert.Equal(2, game.OfferIds().Length);
        int deck = game.Ideas.CARDS.Count;
        Press(game, "ENDTURN");
        Assert.Equal(3, game.OfferIds().Length);
        // The deck shrinks by the one idea the row gained, so the new offer was drawn from it and
        // not made on the side.
        Assert.Equal(deck - 1, game.Ideas.CARDS.Count);
        Assert.All(game.Offer.ACTIONS, c => Assert.True(c.Info.IsToBuy()));
    }

    /// <summary>
    /// The turn adds one idea to the given number: 4 become 5, which still fit at full size, while
    /// 5 become 6, which shrinks the row to 0.8 and opens the removal.
    /// </summary>
    [Theory]
    [InlineData(4, 1f, false)]
    [InlineData(5, 0.8f, true)]
    public void A_sixth_idea_shrinks_the_row_and_asks_for_a_removal(int offered, float scale, bool removal)
    {
        using var game = TestGame.Table(2, GameScenes.PrepareClassicRun).WithOffer(Enumerable.Repeat("fire", offered).ToArray());
        Press(game, "ENDTURN");
        game.Host.Advance(1.5f);
        Assert.Equal(offered + 1, game.OfferIds().Length);
        Assert.Equal(scale, game.Offer.cardParent.localScale.X, 3);
        Assert.Equal(removal, game.Mode<RemoveActionsMode>() != null);
    }

    [Fact]
    public void The_removal_takes_offered_ideas_only_until_five_are_left()
    {
        using var game = TestGame.Table(2, GameScenes.PrepareClassicRun).WithOffer("fire", "torch", "axe", "spear", "shovel", "plantpot", "refuge");
        game.Offer.checkMaxActions();
        game.Offer.checkMaxActions();       // asked twice, opened once
        game.Host.Frames(2);
        Assert.Single(game.Controller.gameObject.GetComponents<RemoveActionsMode>());

        game.Click(game.Hand.CARDS[0].gameObject);          // a card of the hand is not an offered idea
        game.Host.Frames(1);
        Assert.Equal(7, game.OfferIds().Length);

        // Seven ideas need two removals. After this click six are left, so the mode must still be
        // open; the next click leaves five and closes it.
        game.Click(game.Offered("torch").gameObject);
        game.Host.Frames(1);
        Assert.NotNull(game.Mode<RemoveActionsMode>());
        game.Click(game.Offered("refuge").gameObject);
        game.Host.Frames(2);
        Assert.Null(game.Mode<RemoveActionsMode>());
        Assert.Equal(new[] { "fire", "axe", "spear", "shovel", "plantpot" }, game.OfferIds());
        // The discard keeps the order of the clicks. TakeLast looks only at the two newest cards,
        // so the check doesn't depend on what lay there before.
        Assert.Equal(new[] { "torch", "refuge" }, game.IdeasDiscard.DISCARDED.TakeLast(2).Select(c => c.ID).ToArray());
        game.Host.Advance(1.2f);
        Assert.Equal(1f, game.Offer.cardParent.localScale.X, 3);
    }

    // An event's forced travel clears the row while a removal waits: nothing is left to remove.
    [Fact]
    public void A_removal_ends_by_itself_once_the_row_is_cleared()
    {
        using var game = TestGame.Table(2, GameScenes.PrepareClassicRun).WithOffer("fire", "torch", "axe", "spear", "shovel", "plantpot");
        game.Offer.checkMaxActions();
        game.Host.Frames(1);
        Assert.NotNull(game.Mode<RemoveActionsMode>());
        CardEffectManager.ApplyEffect("Travel", 1, false);
        // Two frames are enough for the row to empty and the mode to end. The two new ideas are
        // dealt later, which is why the clock moves another 2.5 seconds before they are counted.
        game.Host.Frames(2);
        Assert.Null(game.Mode<RemoveActionsMode>());
        game.Host.Advance(2.5f);
        Assert.Equal(2, game.OfferIds().Length);
    }

    [Fact]
    public void Travel_sends_the_offer_to_the_idea_discard_and_deals_two_new_ideas()
    {
        using var game = TestGame.Table(2, GameScenes.PrepareClassicRun).WithRegion(1, 0, 0).WithOffer("fire", "torch", "axe").WithHand("M");
        Assert.True(game.PlayOnRegion("M"));
        // Both lists are copied before the travel, because it changes the row and the deck. They
        // hold the card infos themselves and not their IDs, so another copy with the same ID
        // wouldn't pass. Taking the first two of the deck also fixes the order in which the new
        // row is dealt.
        var left = game.Offer.ACTIONS.Select(c => c.Info).ToList();
        var next = game.Ideas.CARDS.Take(2).ToList();
        Press(game, "TRAVEL");
        Assert.Empty(game.OfferIds());
        Assert.Equal(left, game.IdeasDiscard.DISCARDED.TakeLast(3));
        game.Host.Advance(2.2f);
        Assert.Equal(next, game.Offer.ACTIONS.Select(c => c.Info));
    }

    [Fact]
    public void An_event_that_bars_ideas_leaves_the_row_empty_and_turns_add_nothing()
    {
        using var game = TestGame.Table(2, GameScenes.PrepareClassicRun);
        game.WithEvent("bije");
        // The table already dealt its two ideas before the event came, so the offer is set up
        // again under the event. This must clear the old ideas as well as deal none.
        game.Offer.InitActionOffer();
        Assert.Empty(game.OfferIds());
        Press(game, "ENDTURN");
        Assert.Empty(game.OfferIds());
    }

    // "Retenir" keeps an idea of the row aside; it stays across travels until bought.
    [Fact]
    public void A_remembered_idea_replaces_the_last_one_and_is_never_in_two_places()
    {
        using var game = TestGame.Table(2, GameScenes.PrepareClassicRun).WithOffer("fire", "torch");
        CardEffectManager.ApplyEffect("Retenir", 1, false);
        game.Host.Frames(1);
        game.Click(game.Offered("fire").gameObject);
        game.Host.Advance(1.2f);
        // The info is kept so that the later steps can follow this very card from the slot to the
        // discard, not just any card called fire.
        var fire = game.Remembered.Current;
        Assert.Equal("fire", fire.ID);
        Assert.Equal(new[] { "torch" }, game.OfferIds());

        // Remembering the remembered idea is refused and changes nothing.
        CardEffectManager.ApplyEffect("Retenir", 1, false);
        game.Host.Frames(1);
        game.Click(game.Remembered.currentAction.gameObject);
        game.Host.Frames(2);
        Assert.Same(fire, game.Remembered.Current);
        Assert.DoesNotContain(fire, game.IdeasDiscard.DISCARDED);

        CardEffectManager.ApplyEffect("Retenir", 1, false);
        game.Host.Frames(1);
        game.Click(game.Offered("torch").gameObject);
        game.Host.Advance(1.2f);
        Assert.Equal("torch", game.Remembered.Current.ID);
        Assert.Equal(fire, game.IdeasDiscard.DISCARDED[^1]);
    }

    [Fact]
    public void A_remembered_idea_survives_travel_and_leaves_its_slot_once_bought()
    {
        using var game = TestGame.Table(2, GameScenes.PrepareClassicRun).WithRegion(1, 0, 0).WithOffer("fire").WithHand("M");
        Assert.True(game.PlayOnRegion("M"));
        CardEffectManager.ApplyEffect("Retenir", 1, false);
        game.Host.Frames(1);
        game.Click(game.Offered("fire").gameObject);
        // The wait inside Press comes before the travel, so the remembered idea has 1.2 seconds to
        // reach its slot first.
        Press(game, "TRAVEL");
        game.Host.Advance(2.5f);
        Assert.Equal("fire", game.Remembered.Current?.ID);

        // The first M was played on the region to allow the travel, so a new one is dealt. That
        // single card pays the whole price of fire, which then moves from the slot to the hand.
        game.WithHand("M");
        game.Settle();
        game.Click(game.Remembered.currentAction.gameObject);
        game.Host.Frames(1);
        game.Click(game.CardOf("M").gameObject);
        game.Host.Frames(2);
        Assert.Null(game.Remembered.Current);
        Assert.Contains("fire", game.Hand.CARDS.Select(c => c.Info.ID));
    }
}
