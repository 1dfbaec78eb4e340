/*
 * Saves and reloads the lists of place and action cards that make up a journey: the region deck,
 * the crossed regions and the locked cards. Cards are turned into strings by the Describe methods,
 * so a list before saving can be compared with the list after loading. Some tests call SaveDeck
 * and LoadDeck within one game, others hand the same MemoryPreferenceStore to a second game
 * started with LOADED_GAME set. The later tests alter or leave out stored keys and check how much
 * is still loaded.
 */
using Nivra.Cards;
using Nivra.Content;
using Nivra.Decks;
using Nivra.Engine;
using Nivra.Progress;

namespace Nivra.Game.Tests.Decks;

public class JourneySaveTests
{
    /// <summary>
    /// These settings are static and outlive a game, so each one the tests depend on is set again
    /// at the start.
    /// </summary>
    static Action Classic => () =>
    {
        GLOBALS.SCENARIO = "";
        GLOBALS.PLACES_COUNT = 25;
        GLOBALS.LEGENDS_COUNT = 2;
        ObjectiveDeck.VERY_EASY = false;
    };

    /// <summary>
    /// Classic settings come first, then the flag that makes the game load from the store instead
    /// of starting afresh.
    /// </summary>
    static Action Resumed => () => { Classic(); GLOBALS.LOADED_GAME = true; };

    /// <summary>
    /// Full and remaining needs are both written out, so a card that comes back with only one of
    /// them right is noticed. The Volcano below gives "volcano/The
    /// Volcano/6:1:3/6:1:3/legend/tempup/1".
    /// </summary>
    static string Describe(PlaceCardInfo p) =>
        $"{p.ID}/{p.Name}/{string.Join(":", p.initNeeded)}/{string.Join(":", p.Needed)}/{(p.IsLegendary ? "legend" : "normal")}/{p.Special}/{p.SpecialValue}";

    static string Describe(CardInfo c) =>
        $"{c.ID}/{c.Name}/{c.IsResource}/{c.BuyCost}/{c.InitBuyCost}/{Join(c.BuyCostRemoval)}/{Join(c.initBCRemoval)}/" +
        $"{Join(c.Effect)}/{Join(c.EffectValue)}/{c.ActivationCost}/{c.ActivationRemoval}/{Join(c.ActivationEffect)}/{Join(c.ActivationValues)}";

    // An empty list is saved as a count of 0 and comes back absent.
    static string Join<T>(List<T> list) => list == null || list.Count == 0 ? "-" : string.Join(":", list);

    static PlaceCardInfo Volcano() => new("The Volcano", "volcano", 6, 1, 3, true, "tempup", 1);

    [Fact]
    public void The_region_deck_and_its_discard_come_back_as_they_were_saved()
    {
        using var game = TestGame.Table(3, Classic);
        var deck = game.Journey;
        var crossed = game.Crossed;
        crossed.Reinit();
        crossed.AddCard(Volcano());
        crossed.AddCard(new PlaceCardInfo("Lake", "lake", 1, 3, 0, false, "", 0));
        // Described before the needs of the first card are changed: after loading, its remaining
        // needs must again equal its full ones.
        var deckBefore = deck.CARDS.Select(Describe).ToList();
        deck.CARDS[0].Needed = new[] { 0, 0, 1 };      // only the full needs are saved
        var crossedBefore = crossed.DISCARDED.Select(Describe).ToList();
        deck.SaveDeck();
        crossed.SaveDeck();
        // Both lists are emptied in memory, so whatever the assertions find was read from the
        // store.
        deck.CARDS.Clear();
        crossed.Reinit();

        deck.LoadDeck();
        crossed.LoadDeck();

        Assert.Equal(deckBefore, deck.CARDS.Select(Describe));
        // The crossed Volcano stays a Volcano: an endless journey will bring it back.
        Assert.Equal(crossedBefore, crossed.DISCARDED.Select(Describe));
        Assert.Equal(2, crossed.cards.Count);
    }

    /// <summary>
    /// Each key is a prefix, a field and the card's index, and needs carry their own index before
    /// the card's: PLACEDECK_INITNEEDED_2_0 is the third need of the first card, here 3. Runs
    /// already saved are read by these names, so changing one would make them unreadable.
    /// </summary>
    [Fact]
    public void The_saved_keys_are_those_of_the_run_save()
    {
        using var game = TestGame.Table(3, Classic);
        game.Journey.CARDS = new List<PlaceCardInfo> { Volcano() };
        game.Journey.SaveDeck();
        var store = PreferenceStore.Current;

        Assert.Equal(1, store.GetInt("PLACEDECK_COUNT"));
        Assert.Equal("volcano", store.GetString("PLACEDECK_ID_0"));
        Assert.Equal("The Volcano", store.GetString("PLACEDECK_NAME_0"));
        Assert.Equal(new[] { 6, 1, 3 }, new[] { 0, 1, 2 }.Select(k => store.GetInt("PLACEDECK_INITNEEDED_" + k + "_0")));
        Assert.Equal(1, store.GetInt("PLACEDECK_ISLEGEND_0"));
        Assert.Equal("tempup", store.GetString("PLACEDECK_SPECIAL_0"));
        Assert.Equal(1, store.GetInt("PLACEDECK_SPECVAL_0"));
    }

    [Fact]
    public void A_resumed_run_lays_the_saved_journey_instead_of_a_new_one()
    {
        var store = new MemoryPreferenceStore();
        List<string> saved;
        using (var first = TestGame.Table(3, Classic, store))
        {
            // Ten regions fewer make the saved journey clearly shorter than a new one, and the
            // second game uses another seed, so a match cannot come from dealing the same journey
            // twice.
            first.Journey.CARDS.RemoveRange(0, 10);
            saved = first.Journey.CARDS.Select(Describe).ToList();
            first.Journey.SaveDeck();
            first.Crossed.Reinit();
            first.Crossed.AddCard(Volcano());
            first.Crossed.SaveDeck();
        }

        using var resumed = TestGame.Table(99, Resumed, store);
        var journey = resumed.Journey.CARDS.Select(Describe).ToList();
        // The current region may already have taken the first one.
        Assert.InRange(journey.Count, saved.Count - 1, saved.Count);
        // If one region has already been taken, the comparison skips the first saved one;
        // otherwise it skips none.
        Assert.Equal(saved.Skip(saved.Count - journey.Count), journey);
        Assert.Equal(new[] { Describe(Volcano()) }, resumed.Crossed.DISCARDED.Select(Describe));
    }

    [Fact]
    public void A_resumed_run_without_a_saved_journey_lays_a_new_one()
    {
        // The game is told to load, but no journey was saved, so it has to fall back on a new deck
        // of 25, less the region that may already be in play.
        using var resumed = TestGame.Table(3, Resumed);
        Assert.InRange(resumed.Journey.CARDS.Count, 24, 25);
        Assert.Empty(resumed.Crossed.DISCARDED);
        Assert.Empty(resumed.Locked.LOCKED);
    }

    [Fact]
    public void Locked_cards_come_back_locked_on_a_resumed_run()
    {
        var store = new MemoryPreferenceStore();
        List<string> saved;
        using (var first = TestGame.Table(3, Classic, store))
        {
            foreach (var card in new[] { "S", "M", "couple" }) first.Locked.AddCard(first.MakeView(card));
            // Locking takes time to finish, so the game advances before the cards are read, and
            // again after the resume.
            first.Host.Advance(1.1f);
            saved = first.Locked.LOCKED.Select(v => Describe(v.Info)).ToList();
            first.Locked.SaveDeck();
        }
        Assert.Equal(3, store.GetInt("PLACELOCKED_COUNT"));
        Assert.Equal("couple", store.GetString("PLACELOCKED_ID_2"));

        using var resumed = TestGame.Table(3, Resumed, store);
        resumed.Host.Advance(1.1f);
        var locked = resumed.Locked.LOCKED;
        Assert.Equal(saved, locked.Select(v => Describe(v.Info)));
        Assert.All(locked, v => Assert.False(v.Available));
        // One S card was locked, yet the count is 2: the total is not simply the number of cards
        // named S.
        Assert.Equal(2, resumed.Locked.GetResourceCount("S"));
    }

    [Fact]
    public void A_card_saved_partly_paid_comes_back_partly_paid_with_its_full_cost()
    {
        using var game = TestGame.Table(1, Classic);
        var couple = CardInfo.FromActionRow(ACTIONS.Instance.GetRow("couple"));
        // Paying one S leaves SP of the full cost SSP. The removal lists follow, with two entries
        // for what remains and three for the full cost, and all four values must survive the save.
        couple.PayCost("S");
        GLOBALS.SAVE_CARD(couple, "PLACELOCKED", 4);

        var loaded = GLOBALS.LoadCard("PLACELOCKED", 4);

        Assert.Equal(("SP", "SSP"), (loaded.BuyCost, loaded.InitBuyCost));
        Assert.Equal((2, 3), (loaded.BuyCostRemoval.Count, loaded.initBCRemoval.Count));
        Assert.Equal(Describe(couple), Describe(loaded));
        Assert.Equal("", loaded.BuyCondition);
    }

    /// <summary>
    /// Each row holds a label, the harm done to the store and the regions expected, starting from
    /// Volcano, River and Plain. Reading stops at the first index without an id: a count of a
    /// million yields the three saved regions, and a missing second id also drops the intact third.
    /// Missing names are filled in, and a count that is negative or not a number gives an empty
    /// deck.
    /// </summary>
    public static TheoryData<string, Action<PreferenceStore>, string[]> Damaged => new()
    {
        { "a count larger than what was saved", s => s.SetInt("PLACEDECK_COUNT", 1_000_000),
            new[] { "volcano/The Volcano/6:1:3/6:1:3/legend/tempup/1", "river/River/2:1:1/2:1:1/normal//0", "road/Plain/0:2:0/0:2:0/normal//0" } },
        { "a negative count", s => s.SetInt("PLACEDECK_COUNT", -4), Array.Empty<string>() },
        { "a count that is no number", s => s.SetString("PLACEDECK_COUNT", "many"), Array.Empty<string>() },
        { "a region without its id", s => s.DeleteKey("PLACEDECK_ID_1"),
            new[] { "volcano/The Volcano/6:1:3/6:1:3/legend/tempup/1" } },
        { "a region without its name", s => s.DeleteKey("PLACEDECK_NAME_2"),
            new[] { "volcano/The Volcano/6:1:3/6:1:3/legend/tempup/1", "river/River/2:1:1/2:1:1/normal//0", "road/Plain/0:2:0/0:2:0/normal//0" } },
        { "needs missing, negative or no number", s =>
            {
                // A missing need and one that is no number come back with their proper values, 6
                // for the Volcano and 1 for the River, though the store no longer holds them. A
                // negative need is read as a number and raised to 0, hence 2:0:1.
                s.DeleteKey("PLACEDECK_INITNEEDED_0_0");
                s.SetInt("PLACEDECK_INITNEEDED_1_1", -3);
                s.SetString("PLACEDECK_INITNEEDED_2_1", "two");
            },
            new[] { "volcano/The Volcano/6:1:3/6:1:3/legend/tempup/1", "river/River/2:0:1/2:0:1/normal//0", "road/Plain/0:2:0/0:2:0/normal//0" } },
        { "a legend flag and special missing", s =>
            {
                s.DeleteKey("PLACEDECK_ISLEGEND_0");
                s.DeleteKey("PLACEDECK_SPECIAL_0");
                s.DeleteKey("PLACEDECK_SPECVAL_0");
            },
            new[] { "volcano/The Volcano/6:1:3/6:1:3/legend/tempup/1", "river/River/2:1:1/2:1:1/normal//0", "road/Plain/0:2:0/0:2:0/normal//0" } },
        { "a legend flag other than 1", s => s.SetInt("PLACEDECK_ISLEGEND_0", 7),
            new[] { "volcano/The Volcano/6:1:3/6:1:3/normal/tempup/1", "river/River/2:1:1/2:1:1/normal//0", "road/Plain/0:2:0/0:2:0/normal//0" } },
        { "a region of a scenario, not of the table", s =>
            {
                // With this id there is no name to fill in, so the id itself serves as the name.
                // The needs 0:2:0 are still those stored at that index.
                s.SetString("PLACEDECK_ID_2", "frozensea");
                s.DeleteKey("PLACEDECK_NAME_2");
            },
            new[] { "volcano/The Volcano/6:1:3/6:1:3/legend/tempup/1", "river/River/2:1:1/2:1:1/normal//0", "frozensea/frozensea/0:2:0/0:2:0/normal//0" } },
    };

    [Theory]
    [MemberData(nameof(Damaged))]
    public void A_damaged_region_deck_loads_what_can_be_read(string damage, Action<PreferenceStore> harm, string[] expected)
    {
        using var game = TestGame.Table(1, Classic);
        var deck = game.Journey;
        deck.CARDS = new List<PlaceCardInfo>
        {
            Volcano(),
            new("River", "river", 2, 1, 1, false, "", 0),
            new("Plain", "road", 0, 2, 0, false, "", 0),
        };
        deck.SaveDeck();
        harm(PreferenceStore.Current);

        // The deck still holds its three regions here, so the rows expecting nothing also show
        // that loading replaces the list rather than adding to it.
        deck.LoadDeck();

        // The label and the loaded regions are put in the message, because the failed comparison
        // alone would not tell what was read.
        Assert.True(expected.SequenceEqual(deck.CARDS.Select(Describe)), damage + ": " + string.Join(" | ", deck.CARDS.Select(Describe)));
    }

    [Fact]
    public void A_discard_saved_without_its_specials_takes_them_from_the_region_table()
    {
        using var game = TestGame.Table(1, Classic);
        var store = PreferenceStore.Current;
        // The keys are written by hand without SPECIAL and SPECVAL, so "tempup" and 1 can only
        // come from elsewhere than the store.
        store.SetInt("PLACEDISCARD_COUNT", 1);
        store.SetString("PLACEDISCARD_ID_0", "volcano");
        store.SetString("PLACEDISCARD_NAME_0", "The Volcano");
        for (int k = 0; k < 3; k++) store.SetInt("PLACEDISCARD_INITNEEDED_" + k + "_0", new[] { 6, 1, 3 }[k]);
        store.SetInt("PLACEDISCARD_ISLEGEND_0", 1);

        game.Crossed.LoadDeck();

        Assert.Equal(Describe(Volcano()), Describe(Assert.Single(game.Crossed.DISCARDED)));
    }

    [Fact]
    public void A_damaged_locked_count_locks_only_the_cards_that_were_saved()
    {
        using var game = TestGame.Table(1, Classic);
        game.Locked.AddCard(game.MakeView("S"));
        game.Host.Advance(1.1f);
        game.Locked.SaveDeck();
        PreferenceStore.Current.SetInt("PLACELOCKED_COUNT", 50_000);
        // Both counts promise far more than the single card at index 0. Loading has to end where
        // the stored data ends, for the cards as well as for the effects within a card.
        PreferenceStore.Current.SetInt("PLACELOCKED_EFFECT_COUNT_0", int.MaxValue);
        game.Locked.ReinitLockedResources();
        game.Host.Frames(1);

        game.Locked.LoadDeck();
        game.Host.Advance(1.1f);

        var view = Assert.Single(game.Locked.LOCKED);
        Assert.Equal("S", view.Info.Name);
    }
}
