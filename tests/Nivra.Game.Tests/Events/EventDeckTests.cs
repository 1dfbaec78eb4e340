/*
 * Checks which events enter the event deck for a given scenario and unlock level, and how cards
 * move between the deck and the pile of events that are over. The action made by Run sets the
 * static settings while the table is being built, because the deck is made from them. Tests then
 * read that deck, rebuild it with BasicDeck, or replace both piles by hand before drawing. Jokers,
 * refills, the Skeptic's wall and the tutorial each change what comes next.
 */
using Nivra.Cards;
using Nivra.Content;
using Nivra.Decks;
using Nivra.Engine;
using Nivra.Frontend;
using Nivra.Progress;

namespace Nivra.Game.Tests.Events;

public class EventDeckTests
{
    /// <summary>
    /// Gives back an action instead of acting at once, so that the table can apply the settings at
    /// the right moment of its setup.
    /// </summary>
    static Action Run(string scenario, int unlock, bool veryEasy = false) => () =>
    {
        // These settings are shared by the whole process, so all three are written on each run;
        // otherwise a value left by an earlier test could change the deck.
        GLOBALS.SCENARIO = scenario;
        ObjectiveDeck.VERY_EASY = veryEasy;
        PreferenceStore.Current.SetInt("UNLOCK", unlock);
    };

    /// <summary>
    /// Builds a new card from its table row on each call, so repeated ids in a test give separate
    /// cards.
    /// </summary>
    static EventCardInfo Event(string id) => EventDeck.FromRow(EVENTS.Instance.GetRow(id));

    static string[] Ids(IEnumerable<EventCardInfo> events) => events.Select(e => e.IlluID).ToArray();

    [Fact]
    public void At_level_zero_the_deck_holds_the_six_trades_of_level_zero()
    {
        using var game = TestGame.Table(1, Run("", 0));
        // One event has already left the deck to lie on the table, so it is added back before the
        // comparison. Sorting removes the effect of the shuffle.
        var all = Ids(game.Events.CARDS).Append(game.Event.Info.IlluID).OrderBy(id => id);
        Assert.Equal(new[] { "crate", "farmers", "sanctuary", "stone", "survivors", "toolmen" }, all);
    }

    [Theory]
    [InlineData(17, false, false)]
    [InlineData(18, true, false)]      // the last row of the table enters before "merchants"
    [InlineData(19, true, true)]
    public void Each_event_enters_at_its_own_level(int unlock, bool terror, bool merchants)
    {
        using var game = TestGame.Table(1, Run("", unlock));
        // The first event was drawn during setup and would be missing, so the deck is emptied and
        // built again in full.
        game.Events.CARDS.Clear();
        game.Events.BasicDeck();
        Assert.Equal(terror, game.Events.CARDS.Any(e => e.IlluID == "terror"));
        Assert.Equal(merchants, game.Events.CARDS.Any(e => e.IlluID == "merchants"));
    }

    [Theory]
    [InlineData("Hunter")]
    [InlineData("Priest")]
    [InlineData("Tracker")]
    [InlineData("WindTracer")]
    public void A_scenario_keeps_only_the_events_it_allows(string scenario)
    {
        using var game = TestGame.Table(1, Run(scenario, 0));
        game.Events.CARDS.Clear();
        game.Events.BasicDeck();
        var deck = game.Events.CARDS;
        // Assert.All passes on an empty list, so a filter that threw everything away would go
        // unnoticed without this check.
        Assert.NotEmpty(deck);
        Func<EventCardInfo, bool> allowed = scenario switch
        {
            "Hunter" => e => e.Type == "contest",
            "Priest" => e => e.Type != "contest",
            "Tracker" => e => e.Subtype != "human",
            _ => e => e.Subtype == "wind",
        };
        Assert.All(deck, e => Assert.True(allowed(e), e.IlluID));
        // The Wind Tracer plays at level 43: the Bije (44) never blows in his scenario.
        if (scenario == "WindTracer") Assert.Equal(new[] { "traverse", "zef" }, Ids(deck).OrderBy(id => id));
    }

    [Fact]
    public void The_Recruiter_meets_three_times_the_moral_events()
    {
        using var game = TestGame.Table(1, Run("Recruiter", 0));
        game.Events.CARDS.Clear();
        game.Events.BasicDeck();
        // The level is read from the game and not taken as the 0 given to Run, since a scenario
        // can play at a level of its own.
        int level = GLOBALS.GET_CURRENT_UNLOCK();
        var moral = EVENTS.Instance.Rows.Where(r => r._subtype == "moral" && r._block <= level).ToList();
        Assert.NotEmpty(moral);
        // The factor applies to the count of each row, so a row with a count of 2 would give six
        // cards. The wolf, checked after the loop, keeps its plain count.
        foreach (var row in moral)
            Assert.Equal(3 * row._count, game.Events.CARDS.Count(e => e.IlluID == row._illuID));
        var wolf = EVENTS.Instance.GetRow("wolf");
        Assert.Equal(wolf._count, game.Events.CARDS.Count(e => e.IlluID == "wolf"));
    }

    [Fact]
    public void The_Skeptic_keeps_the_weather_and_the_people_and_meets_one_more_wall_brigade()
    {
        // The crate is in the deck beforehand and must still be there afterwards: the shuffle adds
        // to the deck and does not replace it.
        using var game = TestGame.Table(1, Run("Skeptic", 0));
        game.Events.CARDS = new List<EventCardInfo> { Event("crate") };
        game.EventsOver.Reinit();
        foreach (var id in new[] { "wolf", "rain", "survivors", "depression", "sun" }) game.EventsOver.AddCard(Event(id));

        // Of the five discarded events, rain, sun and survivors return while wolf and depression
        // are dropped. The wall brigade is added on top, which makes five cards with the crate.
        game.Events.ShuffleDiscardForSkeptic();

        Assert.Empty(game.EventsOver.DISCARDED);
        Assert.Equal(new[] { "crate", "rain", "sun", "survivors", "wallbrigade" }, Ids(game.Events.CARDS).OrderBy(id => id));
        // Single also proves that just one brigade was added. Its subtype is blank, so a filter on
        // subtypes will not see it as one of the people.
        Assert.Equal("", game.Events.CARDS.Single(e => e.IlluID == "wallbrigade").Subtype);
    }

    [Fact]
    public void Crossing_the_Skeptic_s_wall_rebuilds_the_event_deck_for_the_second_half()
    {
        using var game = TestGame.Table(1, Run("Skeptic", 0));
        game.WithRegion(0, 0, 0, id: "thewall", special: "wall").WithEvent("crate");
        game.Events.CARDS.Clear();
        game.EventsOver.Reinit();
        game.EventsOver.AddCard(Event("wolf"));
        game.EventsOver.AddCard(Event("farmers"));

        game.Hand.TRAVEL(true);

        // The crate left behind joins the discard first; only the people come back.
        Assert.Equal(new[] { "farmers", "wallbrigade" }, Ids(game.Events.CARDS).OrderBy(id => id));
        // The wolf is in neither pile any more: contests do not come back for the second half.
        Assert.Equal(new[] { "crate" }, Ids(game.EventsOver.DISCARDED));
    }

    [Fact]
    public void Jokers_skip_the_first_three_contests_in_very_easy_play_one_per_draw()
    {
        // A seed whose first event is no contest, so no joker is spent laying it.
        using var game = TestGame.Table(7, Run("", 10, veryEasy: true));
        // Guards the choice of seed: had the first event been a contest, a joker would already be
        // gone and the order below would shift.
        Assert.Equal(3, GLOBALS.EVENT_JOKERS);
        game.Events.CARDS = new[] { "wolf", "crate", "wolf", "wolf", "wolf", "wolf", "crate", "wolf" }.Select(Event).ToList();
        game.EventsOver.Reinit();

        // The first three draws each skip one wolf and take the next card: crate, wolf, wolf. The
        // fourth finds a crate and the fifth a wolf with no joker left. Five cards drawn and three
        // skipped use up all eight.
        var drawn = Enumerable.Range(0, 5).Select(_ => game.Events.DrawEvent().IlluID).ToArray();

        // A contest right after a skipped one is drawn: one skip per draw.
        Assert.Equal(new[] { "crate", "wolf", "wolf", "crate", "wolf" }, drawn);
        Assert.Equal(new[] { "wolf", "wolf", "wolf" }, Ids(game.EventsOver.DISCARDED));
        Assert.Equal(0, GLOBALS.EVENT_JOKERS);
    }

    [Fact]
    public void A_joker_skip_on_the_last_card_refills_the_deck_before_drawing()
    {
        // A seed whose first event is no contest, so no joker is spent laying it.
        using var game = TestGame.Table(7, Run("", 10, veryEasy: true));
        game.Events.CARDS = new List<EventCardInfo> { Event("wolf") };
        game.EventsOver.Reinit();
        game.EventsOver.AddCard(Event("sanctuary"));

        // The wolf is skipped into the discard and the deck is then empty, so both discarded cards
        // go back in and one of them is drawn.
        var drawn = game.Events.DrawEvent();

        // The refill is shuffled, so either card may come. If it is the wolf again, it is kept,
        // because this draw has already spent its joker.
        Assert.True(drawn.IlluID is "sanctuary" or "wolf");
        Assert.Equal(2, GLOBALS.EVENT_JOKERS);
        Assert.Single(game.Events.CARDS);
        Assert.Empty(game.EventsOver.DISCARDED);
    }

    [Fact]
    public void An_empty_deck_takes_back_the_events_that_are_over_and_no_jokers_outside_very_easy()
    {
        using var game = TestGame.Table(1, Run("", 10));
        Assert.Equal(0, GLOBALS.EVENT_JOKERS);
        game.Events.CARDS.Clear();
        game.EventsOver.Reinit();
        Assert.Null(game.Events.DrawEvent());       // nothing anywhere: the caller lays no event
        game.WithRegion(1, 1, 1, special: "tempup", specialValue: 2);
        game.Event.DestroyCurrentEvent(false);
        // Emptied once more, so that the event just removed from the table cannot be drawn again
        // and both piles are truly empty.
        game.EventsOver.Reinit();
        // With null the event has to come from the deck. None is left, so the place stays empty,
        // but the effect of the region must still be applied.
        game.Event.DrawNewEvent(null);
        Assert.Null(game.Event.Info);
        Assert.Equal(2, Nivra.Rules.TemperatureManager.TEMPERATURE);      // the region still warms the band
        game.EventsOver.AddCard(Event("wolf"));
        // The only card is a contest and it is drawn all the same, since there is no joker to skip
        // it.
        Assert.Equal("wolf", game.Events.DrawEvent().IlluID);
        Assert.Empty(game.EventsOver.DISCARDED);
    }

    [Fact]
    public void The_tutorial_deals_three_trades_in_order_then_the_wolves()
    {
        // Run only returns the action, so it is called here before the tutorial flag is set. Very
        // easy play is switched on to show that the tutorial gives no jokers even then.
        using var game = TestGame.Table(1, () => { Run("", 0, veryEasy: true)(); TutorialManager.IS_TUTORIAL = true; });
        // Compared without sorting: the tutorial relies on this exact order, so its deck must not
        // be shuffled.
        Assert.Equal(new[] { "survivors", "crate", "farmers" }, Ids(game.Events.CARDS));
        Assert.Null(game.Event.Info);       // the tutorial lays its events when it allows them
        game.Events.AddWolfCard();
        // The four wolves go behind the trades, so the trades are still dealt first.
        Assert.Equal(new[] { "survivors", "crate", "farmers", "wolf", "wolf", "wolf", "wolf" }, Ids(game.Events.CARDS));
        Assert.All(game.Events.CARDS, e => Assert.Equal("", e.Subtype));
        Assert.Equal(0, GLOBALS.EVENT_JOKERS);
    }
}
