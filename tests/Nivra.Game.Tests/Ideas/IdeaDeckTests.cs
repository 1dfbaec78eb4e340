/*
 * Checks the pile of ideas for sale: its contents at each unlock level, the return of discarded
 * ideas, their prices, and what a resumed run gets back. Ideas move from the deck to the offer,
 * from there to IdeasDiscard when left behind, and back into the deck when it runs short. Several
 * tests empty the deck on purpose, which forces that last step. The resume tests save one table to
 * a store and build a second one on it with LOADED_GAME set. Classic prepares the run and lets a
 * test change the globals last.
 */
using Nivra.Cards;
using Nivra.Decks;
using Nivra.Engine;
using Nivra.Progress;
using Nivra.Rules;
using Nivra.Scenes;

namespace Nivra.Game.Tests.Ideas;

// The idea deck: what it holds at each unlock level, how ideas come back, and at what price.
public class IdeaDeckTests
{
    /// <summary>
    /// The extra action runs after the classic preparation and the unlock level, so a test can
    /// override the scenario, the special mode or the tutorial flag that the preparation may have
    /// set.
    /// </summary>
    static Action Classic(int unlock, Action more = null) => () =>
    {
        GameScenes.PrepareClassicRun();
        PreferenceStore.Current.SetInt("UNLOCK", unlock);
        more?.Invoke();
    };

    // The two ideas of the first offer came from the deck too.
    [Theory]
    [InlineData(0, "", false, 23)]
    [InlineData(42, "", false, 40)]
    [InlineData(42, "", true, 101)]
    [InlineData(0, "Author", false, 101)]
    public void The_deck_holds_the_unlocked_ideas_cut_to_forty(int unlock, string scenario, bool special, int ideas)
    {
        using var game = TestGame.Table(1, Classic(unlock, () =>
        {
            GLOBALS.SCENARIO = scenario;
            GLOBALS.SPECIAL_MODE = special;
        }));
        // Adds the offer back because it was dealt from this deck. Unlock 0 gives 23 ideas, under
        // the limit; unlock 42 is cut to 40; special mode and the Author scenario go past the
        // limit with 101.
        Assert.Equal(ideas, game.Ideas.CARDS.Count + game.OfferIds().Length);
        Assert.DoesNotContain(game.Ideas.CARDS, c => c.IsPet());
        // An idea without a price could not be sold, so every card left in the deck must have one.
        Assert.All(game.Ideas.CARDS, c => Assert.NotEqual("", c.BuyCost));
    }

    // The lesson deals its four ideas in order, and none before it allows ideas.
    [Fact]
    public void The_tutorial_deck_holds_four_ideas_in_order()
    {
        using var game = TestGame.Table(1, Classic(0, () => Nivra.Frontend.TutorialManager.IS_TUTORIAL = true));
        Assert.Equal(new[] { "spear", "fire", "provisions", "sling" }, game.Ideas.CARDS.Select(c => c.ID).ToArray());
        // Same order as the ids above: the spear and the fire cost M, the provisions PP and the
        // sling S.
        Assert.Equal(new[] { "M", "M", "PP", "S" }, game.Ideas.CARDS.Select(c => c.BuyCost).ToArray());
        Assert.Empty(game.OfferIds());
        // Asks the offer directly for one more idea; the row must stay empty although the deck has
        // four.
        game.Offer.addAction(null);
        Assert.Empty(game.OfferIds());
    }

    [Fact]
    public void The_trackers_deck_has_no_specialist_and_a_lesson_finds_nobody()
    {
        using var game = TestGame.Table(1, Classic(42, () => GLOBALS.SCENARIO = "Tracker"));
        Assert.DoesNotContain(game.Ideas.CARDS, ActionDeck.IsSpecialist);
        // With no specialist in the deck or the discard, the search ends with null instead of
        // another kind of idea.
        Assert.Null(game.Ideas.FetchSpecialist());
    }

    [Fact]
    public void A_specialist_is_fetched_from_the_discard_when_the_deck_has_none()
    {
        using var game = TestGame.Table(1, Classic(0));
        // The deck is cut down to the fire, which is no specialist, so the search has to turn to
        // the discard.
        game.Ideas.CARDS = new List<CardInfo> { TestGame.ForSale("fire") };
        var singer = TestGame.ForSale("recruit");
        game.IdeasDiscard.AddCard(TestGame.ForSale("torch"));
        game.IdeasDiscard.AddCard(singer);
        // The very card from the discard is handed over, not a new one with the same id.
        Assert.Same(singer, game.Ideas.FetchSpecialist());
        Assert.Empty(game.IdeasDiscard.DISCARDED);              // the rest went back into the deck
        // Sorted because the discard is shuffled in and the order of the deck is not fixed.
        Assert.Equal(new[] { "fire", "torch" }, game.Ideas.CARDS.Select(c => c.ID).Order().ToArray());
    }

    // Half paid, left behind at travel, shuffled back in: offered again at its full price.
    [Fact]
    public void A_recycled_idea_costs_its_full_price_again()
    {
        // The plantpot costs PMM. The M of the hand goes to the region, so the P is what is left
        // to pay part of the price.
        using var game = TestGame.Table(1, Classic(0)).WithRegion(1, 0, 0).WithOffer("plantpot").WithHand("P", "M");
        Assert.True(game.PlayOnRegion("M"));
        game.Settle();
        // With no other idea in the deck, the next offer has to be filled from the discard, where
        // the plantpot lands after the travel.
        game.Ideas.CARDS.Clear();
        // The first click opens the idea for payment, the P then takes one letter off PMM, and the
        // second click on the idea closes it with MM still owed.
        game.Click(game.Offered("plantpot").gameObject);
        game.Host.Frames(1);
        game.Click(game.CardOf("P").gameObject);
        game.Host.Frames(1);
        Assert.Equal("MM", game.Offered("plantpot").Info.BuyCost);
        game.Click(game.Offered("plantpot").gameObject);         // the rest is left unpaid
        game.Host.Frames(1);

        game.Host.Advance(1.2f);
        game.Click("TRAVEL");
        game.Host.Advance(2.2f);

        var again = game.Offered("plantpot").Info;
        // The paid P is owed again: the price returns to its initial PMM, and the removal flags
        // are back to three, one for each letter.
        Assert.Equal("PMM", again.BuyCost);
        Assert.Equal(new[] { true, true, true }, again.BuyCostRemoval);
    }

    // A card the band started with has no price of its own.
    [Fact]
    public void Steel_comes_back_at_its_table_price_and_the_talisman_never_comes_back()
    {
        using var game = TestGame.Table(1, Classic(0));
        // An empty deck makes the effect below refill it from the discard, where just the two
        // starting cards lie.
        game.Ideas.CARDS.Clear();
        // Built with a constructor that takes no price, as a card of the starting hand would be.
        var steel = new CardInfo("Steel", "steel", false, "", new List<bool> { false }, new List<string> { "E" }, new List<int> { 2 },
            "", true, new List<string>(), new List<int>(), "");
        var talisman = new CardInfo("Talisman", "talisman", false, "", new List<bool> { false }, new List<string> { "father" },
            new List<int> { 1 }, "", true, new List<string>(), new List<int>(), "");
        game.IdeasDiscard.AddCard(steel);
        game.IdeasDiscard.AddCard(talisman);

        CardEffectManager.ApplyEffect("A", 2, true);

        // The first offer is still on the table with its own ideas, so the row is filtered to the
        // two ids that matter.
        Assert.Equal(new[] { "steel" }, game.OfferIds().Where(id => id is "steel" or "talisman").ToArray());
        // The price MM is set on this same card when it goes back into the deck.
        Assert.Equal("MM", steel.BuyCost);
        // The talisman has no price to be sold at, so the refill passes it over and it stays in
        // the discard.
        Assert.Equal(new[] { talisman }, game.IdeasDiscard.DISCARDED);
    }

    [Fact]
    public void The_idea_piles_the_offer_and_the_remembered_idea_come_back_on_resume()
    {
        var store = new MemoryPreferenceStore();
        string[] offer, deck, discard;
        string remembered, paid;
        using (var game = TestGame.Table(3, Classic(20), store).WithOffer("plantpot", "torch", "fire"))
        {
            game.IdeasDiscard.AddCard(TestGame.ForSale("axe"));
            // Pays one letter straight on the card, which leaves MM of PMM, without needing a
            // hand.
            game.Offered("plantpot").Info.PayCost("P");
            // Opens the choice of an idea to remember; the click on the fire makes it, and the
            // wait lets the card settle before the save.
            CardEffectManager.ApplyEffect("Retenir", 1, false);
            game.Host.Frames(1);
            game.Click(game.Offered("fire").gameObject);
            game.Host.Advance(1.2f);
            GLOBALS.SAVE_ALL();
            // The row is read after the fire was taken, so the expected offer is the one that was
            // saved.
            offer = game.OfferIds();
            deck = game.Ideas.CARDS.Select(c => c.ID).ToArray();
            discard = game.IdeasDiscard.DISCARDED.Select(c => c.ID).ToArray();
            remembered = game.Remembered.Current?.ID;
            paid = game.Offered("plantpot").Info.BuyCost;
        }
        // Makes sure that something was remembered before the resume is checked.
        Assert.Equal("fire", remembered);

        using var resumed = TestGame.Table(3, () =>
        {
            Classic(20)();
            GLOBALS.LOADED_GAME = true;
        }, store);
        resumed.Host.Advance(1.2f);
        Assert.Equal(offer, resumed.OfferIds());
        Assert.Equal(deck, resumed.Ideas.CARDS.Select(c => c.ID).ToArray());
        Assert.Equal(discard, resumed.IdeasDiscard.DISCARDED.Select(c => c.ID).ToArray());
        Assert.Equal("fire", resumed.Remembered.Current?.ID);
        // Unlike an event in play, a partly paid idea keeps its payment over a save: MM is still
        // owed, and the initial price PMM is kept beside it for when the idea is recycled.
        Assert.Equal(paid, resumed.Offered("plantpot").Info.BuyCost);
        Assert.Equal("PMM", resumed.Offered("plantpot").Info.InitBuyCost);
    }

    // Loading is not dealing: the event in play does not empty a saved row.
    [Fact]
    public void A_saved_offer_comes_back_whole_under_an_event_that_bars_ideas()
    {
        var store = new MemoryPreferenceStore();
        using (var game = TestGame.Table(3, Classic(0), store).WithOffer("fire", "torch"))
        {
            // Laid after the row was filled. The bije bars new ideas but takes none away, so the
            // saved row has two ideas and an event that would forbid dealing them.
            game.WithEvent("bije");
            Assert.Equal(new[] { "fire", "torch" }, game.OfferIds());
            GLOBALS.SAVE_ALL();
        }
        using var resumed = TestGame.Table(3, () =>
        {
            Classic(0)();
            GLOBALS.LOADED_GAME = true;
        }, store);
        Assert.Equal("bije", resumed.Event.Info.IlluID);
        Assert.Equal(new[] { "fire", "torch" }, resumed.OfferIds());
    }

    // Saved while ideas were being thrown away: the removal is asked again.
    [Fact]
    public void A_row_saved_over_its_limit_asks_for_a_removal_on_resume()
    {
        var store = new MemoryPreferenceStore();
        // Six ideas are one or more over the limit of the row, and they are saved before a removal
        // is made.
        using (var game = TestGame.Table(3, Classic(0), store).WithOffer("fire", "torch", "axe", "spear", "shovel", "plantpot"))
            GLOBALS.SAVE_ALL();
        using var resumed = TestGame.Table(3, () =>
        {
            Classic(0)();
            GLOBALS.LOADED_GAME = true;
        }, store);
        // The load keeps all six and leaves the cut to the player, through the removal mode
        // checked below.
        Assert.Equal(6, resumed.OfferIds().Length);
        Assert.NotNull(resumed.Mode<Nivra.Modes.RemoveActionsMode>());
    }

    [Theory]
    [InlineData(-3)]
    [InlineData(5)]         // more than the keys hold: the missing ones are left out
    public void A_damaged_idea_count_loads_what_reads(int count)
    {
        var store = new MemoryPreferenceStore();
        // Marks the store as holding a game and sets the counts and the flag, but writes no card.
        // A negative count has to read as none, and 5 must not produce empty cards.
        store.SetInt("IS_GAME_SAVED", 1);
        store.SetInt(ActionDeck.COUNT_KEY, count);
        store.SetInt(ActionOffer.COUNT_KEY, count);
        store.SetInt(RememberedAction.FLAG_KEY, 1);
        using var resumed = TestGame.Table(3, () =>
        {
            Classic(0)();
            GLOBALS.LOADED_GAME = true;
        }, store);
        Assert.Empty(resumed.Ideas.CARDS);
        Assert.Empty(resumed.OfferIds());
        // The flag says that an idea is remembered but its data is absent, so the slot stays
        // empty.
        Assert.Null(resumed.Remembered.Current);
    }
}
