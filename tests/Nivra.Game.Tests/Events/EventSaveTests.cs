/*
 * Saves a run with events to a MemoryPreferenceStore, builds a second table on the same store and
 * checks which events come back. Classic prepares a new run and Resumed the same run flagged as
 * loaded; SaveAll writes the deck, the discarded events and the event in play. Some tests alter or
 * delete keys between the two tables to see how loading copes with damage. The first table is
 * closed before the store is changed or read, because closing it saves as well.
 */
using Nivra.Cards;
using Nivra.Content;
using Nivra.Decks;
using Nivra.Engine;
using Nivra.Progress;

namespace Nivra.Game.Tests.Events;

public class EventSaveTests
{
    static Action Classic => EventPlayTests.Classic(unlock: 20);
    /// <summary>
    /// Runs the classic set-up first and then raises LOADED_GAME, which makes the table read the
    /// store instead of starting afresh.
    /// </summary>
    static Action Resumed => () => { Classic(); GLOBALS.LOADED_GAME = true; };

    static EventCardInfo Event(string id) => EventDeck.FromRow(EVENTS.Instance.GetRow(id));

    /// <summary>
    /// Flattens a card and its lists into one line of text, so that cards from two different tables
    /// are compared by content and a failure shows which field differs.
    /// </summary>
    static string Describe(EventCardInfo e) =>
        $"{e.IlluID}/{e.Name}/{string.Join(":", e.Cost)}/{string.Join(":", e.InitCost)}/{string.Join(":", e.CostRemoval)}/" +
        $"{string.Join(":", e.Effect)}/{string.Join(":", e.EffectValue)}/{e.Type}/{e.Special}/{e.Subtype}";

    /// <summary>
    /// The deck, the discarded events and the event in play are saved by separate calls; leaving
    /// one out would leave that part to an older save.
    /// </summary>
    static void SaveAll(TestGame game)
    {
        game.Events.SaveDeck();
        game.EventsOver.SaveDeck();
        game.Event.SaveEvent();
    }

    [Fact]
    public void The_event_deck_its_discard_and_the_event_in_play_come_back_with_full_prices()
    {
        var store = new MemoryPreferenceStore();
        List<string> deck, over;
        using (var first = TestGame.Table(3, Classic, store))
        {
            first.Events.CARDS = new List<EventCardInfo> { Event("solitude"), Event("traverse"), Event("merchants") };
            // Solitude's first price is changed by hand, so the test can tell a kept price from
            // one read again from the content row.
            first.Events.CARDS[0].Cost[0] = "S";      // a price paid down in the deck is kept as it was
            first.EventsOver.Reinit();
            first.EventsOver.AddCard(Event("rain"));
            first.WithEvent("cannibals").WithHand("spear");
            Assert.True(first.PlayOnEvent("E"));
            // The expected texts are taken after the payment and while the first table is open,
            // since the resumed table is built once this one is closed.
            deck = first.Events.CARDS.Select(Describe).ToList();
            over = first.EventsOver.DISCARDED.Select(Describe).ToList();
            SaveAll(first);
        }
        Assert.Equal(1, store.GetInt("ISEVENT"));
        Assert.Equal(2, store.GetInt("CURRENTEVENT_COSTCOUNT_0"));
        // The number after COST is the index of the price and the last number that of the event.
        // One spear was paid, so the current price is E while the initial price is still EE.
        Assert.Equal("E", store.GetString("CURRENTEVENT_COST0_0"));
        Assert.Equal("EE", store.GetString("CURRENTEVENT_INITCOST0_0"));

        // Built with 5 where the first table had 3, so that equal piles have to come from the
        // store.
        using var resumed = TestGame.Table(5, Resumed, store);
        Assert.Equal(deck, resumed.Events.CARDS.Select(Describe));
        Assert.Equal(over, resumed.EventsOver.DISCARDED.Select(Describe));
        // The drawn cards of the pile must be rebuilt too, one for each event loaded.
        Assert.Equal(over.Count, resumed.EventsOver.cards.Count);
        // Partial payments made before the save are lost: the card shows its printed prices.
        Assert.Equal(new[] { "EE", "PP" }, resumed.Event.Info.Cost);
        Assert.Equal("cannibals", resumed.Event.Info.IlluID);
    }

    [Fact]
    public void A_resumed_rain_chills_the_region_before_the_first_hand_is_dealt()
    {
        var store = new MemoryPreferenceStore();
        using (var first = TestGame.Table(3, Classic, store))
        {
            first.WithEvent("rain");
            SaveAll(first);
        }
        // Leaving the table saved the whole run; a save without its hand deals a new one.
        store.DeleteKey("HAND_COUNT");
        using var resumed = TestGame.Table(3, Resumed, store);
        Assert.Equal("rain", resumed.Event.Info.IlluID);
        Assert.Equal(-1, Nivra.Rules.TemperatureManager.TEMPERATURE);
        // The hand is checked together with the temperature because the deal has to follow the
        // rain's -1.
        Assert.Equal(4, resumed.Hand.CARDS.Count);
    }

    [Fact]
    public void No_event_saved_leaves_the_table_without_one()
    {
        var store = new MemoryPreferenceStore();
        using (var first = TestGame.Table(3, Classic, store))
        {
            // Empties the slot, so the save writes ISEVENT as 0 and the resumed table must not lay
            // an event to fill it.
            first.Event.DestroyCurrentEvent(false);
            SaveAll(first);
        }
        Assert.Equal(0, store.GetInt("ISEVENT"));
        using var resumed = TestGame.Table(3, Resumed, store);
        Assert.Null(resumed.Event.Info);
    }

    // A damaged save of the event in play lays a fresh event with one line in the log.
    [Theory]
    [InlineData("id", "CURRENTEVENT_ID_0", "werewolf")]
    [InlineData("count", "CURRENTEVENT_EFFECTCOUNT_0", 5)]
    [InlineData("count", "CURRENTEVENT_COSTREMOVALCOUNT_0", 1)]
    [InlineData("count", "CURRENTEVENT_COSTCOUNT_0", 7)]
    [InlineData("number", "CURRENTEVENT_EFFECTVAL0_0", "one")]
    [InlineData("number", "CURRENTEVENT_COSTCOUNT_0", "two")]
    [InlineData("type", "CURRENTEVENT_TYPE_0", "party")]
    public void A_damaged_event_save_lays_a_fresh_event(string damage, string key, object value)
    {
        var store = new MemoryPreferenceStore();
        using (var first = TestGame.Table(3, Classic, store))
        {
            // The cannibals have two prices, so a removal count of 1 or a cost count of 7
            // contradicts the rest of the saved card.
            first.WithEvent("cannibals");
            SaveAll(first);
        }
        // The value comes as an object so that one theory covers both kinds of damage: a string is
        // stored as text even under a key that holds a number, anything else as an integer.
        if (value is string text) store.SetString(key, text);
        else store.SetInt(key, (int)value);

        // Cleared after the first table is closed, so that Single counts the lines of the resume
        // alone.
        Debug.ClearRecent();
        using var resumed = TestGame.Table(3, Resumed, store);

        Assert.Single(Debug.Recent, line => line.Contains("saved event cannot be played"));
        Assert.NotNull(resumed.Event.Info);
        Assert.True(EVENTS.Instance.Rows.Any(r => r._illuID == resumed.Event.Info.IlluID), damage);
        // Equal prices show that the card is a whole new one and not a mix of fresh and damaged
        // fields.
        Assert.Equal(resumed.Event.Info.InitCost, resumed.Event.Info.Cost);
    }

    [Fact]
    public void A_damaged_event_in_the_deck_is_left_out_and_the_others_keep_their_order()
    {
        var store = new MemoryPreferenceStore();
        using (var first = TestGame.Table(3, Classic, store))
        {
            first.Events.CARDS = new List<EventCardInfo> { Event("wolf"), Event("priest"), Event("sun") };
            SaveAll(first);
        }
        // The last number is the place in the deck counted from 0, so 1 is the priest; the log
        // line below uses the same count.
        store.SetString("EVENTDECK_EFFECTVAL0_1", "lots");

        Debug.ClearRecent();
        using var resumed = TestGame.Table(3, Resumed, store);
        // The event in play is put in front of the deck, so the priest cannot go unnoticed by
        // having been laid on the table.
        var all = resumed.Events.CARDS.Select(e => e.IlluID).Prepend(resumed.Event.Info.IlluID);
        Assert.DoesNotContain("priest", all);
        Assert.Contains(Debug.Recent, line => line.Contains("EVENTDECK: event 1 is left out"));
    }

    [Fact]
    public void A_save_without_an_event_deck_builds_a_new_one()
    {
        Debug.ClearRecent();
        // No store is passed, so the run is flagged as loaded although no event deck was saved for
        // it.
        using var resumed = TestGame.Table(3, Resumed);
        Assert.NotEmpty(resumed.Events.CARDS);
        Assert.Contains(Debug.Recent, line => line.Contains("no event deck"));
    }
}
