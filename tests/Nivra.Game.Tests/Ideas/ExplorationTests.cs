/*
 * Tests the Explo effect, which offers a choice between looking at coming regions and coming
 * events. Explore builds a table with decks of known size and applies the effect; a test then
 * clicks PLACES or EVENTS in ChoseExploMode, which opens ExplorationMode or ExploEventMode, and
 * picks a card there. Cards on show stay in their deck until a choice is made, so a test can
 * compare deck sizes before and after. Frames are run after clicks because modes open and close
 * over the following frames.
 */
using Nivra.Cards;
using Nivra.Engine;
using Nivra.Modes;
using Nivra.Progress;
using Nivra.Rules;
using Nivra.Scenes;

namespace Nivra.Game.Tests.Ideas;

// Scouting ahead: choose regions or events, see the next ones, pick the one that comes next.
public class ExplorationTests
{
    /// <summary>
    /// Builds the table and applies the effect with the given value. The regions are named r0, r1
    /// and so on from the top, so a test can tell by name which was kept; events and eventsOver set
    /// the sizes of the two event piles.
    /// </summary>
    static TestGame Explore(int value, int regions, int events, int eventsOver = 0)
    {
        var game = TestGame.Table(4, GameScenes.PrepareClassicRun);
        game.Journey.CARDS = Enumerable.Range(0, regions).Select(i => new PlaceCardInfo("r" + i, "river", 1, 1, 0, false, "", 0)).ToList();
        // The list was replaced directly, so the counter of regions left has to be refreshed by
        // hand before a test reads it.
        game.Journey.UpdateText();
        // Takes from the deck and the discard together, so that the number asked for can be
        // reached. It has to run before the discard is emptied on the next line.
        game.Events.CARDS = game.Events.CARDS.Concat(game.EventsOver.DISCARDED).Take(events).ToList();
        game.EventsOver.Reinit();
        // Fills the discard with renamed copies of the top event, over0, over1 and so on; it needs
        // at least one event in the deck to copy.
        for (int k = 0; k < eventsOver; k++) game.EventsOver.AddCard(game.Events.CARDS.Count > 0 ? Copy(game.Events.CARDS[0], "over" + k) : null);
        CardEffectManager.ApplyEffect("Explo", value, true);
        game.Host.Frames(2);
        return game;
    }

    /// <summary>
    /// Keeps the contents and the illustration id under another name, so a copy can be told from
    /// the card it was made from.
    /// </summary>
    static EventCardInfo Copy(EventCardInfo e, string name) =>
        new(name, e.IlluID, e.Cost, e.CostRemoval, e.Effect, e.EffectValue, e.Type, e.Special, e.Subtype);

    static string Subtitle() => GameObject.Find("subtitle").GetComponent<TextMesh>().text;

    static float[] Xs(List<GameObject> cards) => cards.Select(c => c.transform.position.X).ToArray();

    [Fact]
    public void One_region_shown_goes_back_on_top_at_any_click()
    {
        using var game = Explore(1, 8, 5);
        // Read while the choice is open, to show at the end that looking at a region does not use
        // up distance.
        var distance = game.Text(global::Nivra.Decks.PlaceDeck.PLACES_LEFT);
        game.Click(ChoseExploMode.PLACES);
        game.Host.Frames(1);
        Assert.Equal("Click to continue", Subtitle());
        Assert.Equal(8, game.Journey.CARDS.Count);        // shown, still in the deck
        // A point away from the card. With a single region there is nothing to choose, so a click
        // there closes the view, whereas with two regions it does nothing.
        game.Host.ClickAt(new System.Numerics.Vector3(-8f, 4f, 0f));
        game.Host.Frames(2);
        Assert.Null(game.Mode<ExplorationMode>());
        Assert.Equal("r0", game.Journey.CARDS[0].Name);
        Assert.Equal(distance, game.Text(global::Nivra.Decks.PlaceDeck.PLACES_LEFT));
    }

    [Fact]
    public void Of_two_regions_the_one_chosen_comes_next_and_the_other_is_skipped()
    {
        using var game = Explore(2, 8, 5);
        Assert.StartsWith("Look at the next 2 Regions or the next 2 Events", game.Text("Desc"));
        game.Click(ChoseExploMode.PLACES);
        game.Host.Frames(1);
        var mode = game.Mode<ExplorationMode>();
        // Cards stand 4 apart and centred on 0: two at -2 and 2, three at -4, 0 and 4.
        Assert.Equal(new[] { -2f, 2f }, Xs(mode.PLACES));
        Assert.Equal("Choose next Region", Subtitle());

        game.Host.ClickAt(new System.Numerics.Vector3(0f, 4f, 0f));      // beside the cards: nothing
        game.Host.Frames(1);
        Assert.NotNull(game.Mode<ExplorationMode>());

        game.Click(mode.PLACES[1]);
        game.Host.Frames(2);
        Assert.Null(game.Mode<ExplorationMode>());
        // r0 was passed over and leaves the deck, so 8 becomes 7. The chosen r1 stays on top,
        // followed by r2.
        Assert.Equal(7, game.Journey.CARDS.Count);
        Assert.Equal(new[] { "r1", "r2" }, game.Journey.CARDS.Take(2).Select(p => p.Name).ToArray());
        Assert.Equal(7, game.Journey.cards.Count);          // its backs are redrawn
    }

    [Fact]
    public void Of_three_events_the_one_chosen_is_next_and_the_others_are_discarded_in_order()
    {
        using var game = Explore(3, 8, 6);
        // Copied to a list now, because the deck changes when one of the three is chosen.
        var shown = game.Events.CARDS.Take(3).ToList();
        int before = game.Events.CARDS.Count;
        game.Click(ChoseExploMode.EVENTS);
        game.Host.Frames(1);
        var mode = game.Mode<ExploEventMode>();
        Assert.Equal(new[] { -4f, 0f, 4f }, Xs(mode.PLACES));
        Assert.Equal("Choose next Event", Subtitle());
        int over = game.EventsOver.DISCARDED.Count;

        game.Click(mode.PLACES[1]);
        game.Host.Frames(2);
        Assert.Same(shown[1], game.Events.CARDS[0]);
        // Skipping the cards that were there before leaves the two refused events, in the order
        // they were shown.
        Assert.Equal(new[] { shown[0], shown[2] }, game.EventsOver.DISCARDED.Skip(over));
        // Three were shown but two leave: the chosen one stays in the deck as its top card.
        Assert.Equal(before - 2, game.Events.CARDS.Count);
    }

    // Asking for more than the deck holds shows what there is.
    [Fact]
    public void More_cards_asked_than_the_decks_hold_shows_what_there_is()
    {
        // Three cards are asked for, but there are two regions, and one event with another in the
        // discard.
        using var game = Explore(3, 2, 1, eventsOver: 1);
        game.Click(ChoseExploMode.EVENTS);
        game.Host.Frames(1);
        Assert.Equal(2, game.Mode<ExploEventMode>().PLACES.Count);     // the one left and the one shuffled back in
        game.Click(game.Mode<ExploEventMode>().PLACES[0]);
        game.Host.Frames(2);

        CardEffectManager.ApplyEffect("Explo", 3, true);
        game.Host.Frames(2);
        game.Click(ChoseExploMode.PLACES);
        game.Host.Frames(1);
        // Regions have no discard to refill from here, so the two that are left are shown.
        Assert.Equal(2, game.Mode<ExplorationMode>().PLACES.Count);
    }

    [Fact]
    public void With_no_region_left_only_events_can_be_explored()
    {
        using var game = Explore(2, 0, 4);
        game.Click(ChoseExploMode.PLACES);
        game.Host.Frames(2);
        // The click on regions is ignored and the choice stays open, so the player can still take
        // events.
        Assert.NotNull(game.Mode<ChoseExploMode>());
        Assert.Null(game.Mode<ExplorationMode>());
        game.Click(ChoseExploMode.EVENTS);
        game.Host.Frames(1);
        Assert.NotNull(game.Mode<ExploEventMode>());
    }

    [Fact]
    public void With_nothing_left_to_show_the_exploration_ends_at_once()
    {
        using var game = Explore(2, 0, 0);
        Assert.Null(game.Mode<ChoseExploMode>());
        // No mode may be left waiting for a click, or the game would be stuck on a choice with
        // nothing in it.
        Assert.False(ClicToPlay.IsModeActive());
    }

    // A run saved with the exploration open keeps every region and event shown.
    [Fact]
    public void Saving_during_an_exploration_loses_nothing()
    {
        var store = new MemoryPreferenceStore();
        int regions, events;
        using (var game = TestGame.Table(4, GameScenes.PrepareClassicRun, store))
        {
            // Both sizes are taken before the effect, so they are the full decks that the save
            // must bring back.
            regions = game.Journey.CARDS.Count;
            events = game.Events.CARDS.Count;
            CardEffectManager.ApplyEffect("Explo", 3, true);
            game.Host.Frames(2);
            game.Click(ChoseExploMode.PLACES);
            game.Host.Frames(1);
            // Saved with the regions on show and none chosen yet. As they are still part of the
            // deck, the save counts them.
            GLOBALS.SAVE_ALL();
        }
        using var resumed = TestGame.Table(4, () =>
        {
            GameScenes.PrepareClassicRun();
            GLOBALS.LOADED_GAME = true;
        }, store);
        Assert.Equal(regions, resumed.Journey.CARDS.Count);
        Assert.Equal(events, resumed.Events.CARDS.Count);
    }
}
