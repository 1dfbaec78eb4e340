/*
 * Drives scenarios on a seeded table and compares game.Outcome(), whether the run has ended and
 * why, with constants such as GOAL, STORM or DIED. Play applies the scenario's settings and lets
 * its second set-up run, so a test begins with the decks complete. Long roads are cut short: a
 * test may jump to the last region, set a counter, lay a region or boss itself, or call
 * CardEffectManager.ApplyEffect where a player would use cards. The rules keep much of their state
 * in statics, so a test that needs a second table closes the first before opening it.
 */
using Nivra.Cards;
using Nivra.Decks;
using Nivra.Engine;
using Nivra.Progress;
using Nivra.Rules;
using static Nivra.Game.Tests.TestGame;

namespace Nivra.Game.Tests.Scenarios;

// Each scenario played from its set-up to its win and to one of its losses, through the
// table's rules: regions crossed, events beaten, turns ended, cards lost.
public class ScenarioTests
{
    static TestGame Play(string scenario, int seed = 1)
    {
        var game = Table(seed, Scenario(scenario));
        game.Host.Frames(2);        // the second set-up runs once every deck is built
        return game;
    }

    /// <summary>
    /// Nine turns ended without travelling are enough for the storm to catch the band in all the
    /// scenarios of the theory below. The Meditator's test uses the same nine turns to show that
    /// nothing comes.
    /// </summary>
    static void Storm(TestGame game) => game.EndTurns(9);

    // The journeys that end at the last region, and one loss each.
    [Theory]
    [InlineData("Leader")]
    [InlineData("Skeptic")]
    [InlineData("WindTracer")]
    [InlineData("Author")]
    public void Reaching_the_end_of_the_road_wins_the_journey_scenarios(string scenario)
    {
        using var game = Play(scenario).OnLastRegion();
        // These roads have an end to reach. The Tracker's and the Frigo's tests assert the
        // opposite and win by a goal instead of the refuge.
        Assert.False(GLOBALS.ENDLESS);
        game.CrossRegion();
        Assert.Equal((true, REFUGE), game.Outcome());
    }

    [Theory]
    [InlineData("Leader")]
    [InlineData("Skeptic")]
    [InlineData("WindTracer")]
    [InlineData("Author")]
    [InlineData("Recruiter")]
    [InlineData("Guide")]
    [InlineData("Tracker")]
    [InlineData("Hunter")]
    [InlineData("Priest")]
    [InlineData("Frigo")]
    public void The_storm_still_takes_the_band(string scenario)
    {
        using var game = Play(scenario);
        Storm(game);
        Assert.Equal((true, STORM), game.Outcome());
    }

    [Fact]
    public void The_Meditator_has_no_storm_and_wins_when_the_fiftieth_region_is_drawn()
    {
        using (var calm = Play("Meditator"))
        {
            Assert.Null(global::Nivra.Rules.Nivra.Instance());
            Storm(calm);
            Assert.False(calm.Ended);
        }
        using var game = Play("Meditator");

        // Set to 48 to skip the long road: the first crossing shows 49 and plays on, the second
        // draws the fiftieth region and wins.
        EndlessOverState.PLACES = 48;
        game.CrossRegion();
        Assert.Equal("Travels: 49", game.Text(PlaceDeck.PLACES_LEFT));
        Assert.False(game.Ended);
        game.CrossRegion();
        Assert.Equal((true, GOAL), game.Outcome());
    }

    [Fact]
    public void The_Meditator_dies_of_his_wounds_like_anyone()
    {
        using var game = Play("Meditator");
        // The loop stops as soon as the run ends, so four wounds are the most he can take, not the
        // exact number. The Hunter's test below pins the exact wound.
        for (int k = 0; k < 4 && !game.Ended; k++) Health.Instance().AffectHP(-1);
        Assert.Equal((true, DIED), game.Outcome());
    }

    [Fact]
    public void The_Leader_loses_the_run_when_a_relative_is_sacrificed()
    {
        using var game = Play("Leader");
        var family = ScenarioManager.Instance().Family;
        Assert.Equal(new[] { "F0", "F1", "F2" }, family.OrderBy(id => id));
        // Both the objects on the table and the list are emptied, since destroying a card does not
        // take it out of the list. The relative added next is then the only card that can take the
        // bite.
        game.Hand.CARDS.ForEach(c => Component.Destroy(c.gameObject));
        game.Hand.CARDS.Clear();
        // The id F1 makes this card a relative; the resource S alone does not.
        game.Hand.AddCardFromInfo(CardInfo.BasicResource("S", "F1"), game.Hand.transform.position, 0f, false);
        game.Settle();

        CardEffectManager.ApplyEffect("D", 1, true);       // a bite, taken by the relative
        game.Host.Frames(1);
        game.Click(game.Hand.CARDS[0].gameObject);
        Assert.False(game.Ended);                          // the first press only asks
        game.Click(game.Hand.CARDS[0].gameObject);
        Assert.Equal((true, RELATIVE_LOST), game.Outcome());
    }

    [Fact]
    public void Only_the_relatives_wear_the_family_star()
    {
        using var game = Play("Leader");
        game.WithHandCards(CardInfo.BasicResource("S", "F0"), CardInfo.BasicResource("S", "S3"));
        // A card with no mark object counts the same as one whose mark is hidden: both give false.
        var marks = game.Hand.CARDS.Select(c => c.transform.Find(global::Nivra.Presentation.FamilyMark.NAME)?.gameObject.ActiveSelf == true).ToArray();
        Assert.Equal(new[] { true, false }, marks);
    }

    [Fact]
    public void A_resumed_Leader_run_still_protects_the_family()
    {
        string[] family;
        PreferenceStore store;
        using (var first = Play("Leader"))
        {
            // Copied to an array while the first table is open, so the comparison does not depend
            // on a keeper that has been closed.
            family = ScenarioManager.Instance().Family.ToArray();
            GLOBALS.SAVE_ALL();
            store = first.Host.Store;
        }
        using var resumed = Table(1, () => { Scenario("Leader")(); GLOBALS.LOADED_GAME = true; }, store);
        // Not sorted before comparing, so the order of the relatives has to survive the save as
        // well.
        Assert.Equal(family, ScenarioManager.Instance().Family);
        Assert.True(ClicToPlay.IsFamily("F2"));
        Assert.False(ClicToPlay.IsFamily("S2"));
    }

    [Theory]
    [InlineData(10, true)]
    [InlineData(9, false)]
    public void The_Recruiter_must_reach_the_end_with_more_than_nine_survivors(int survivors, bool wins)
    {
        using var game = Play("Recruiter").OnLastRegion();
        Assert.NotNull(Stock.Instance());
        // Deck, discard and hand are all set, so no starting card adds to the count. The M in hand
        // is not a survivor: ten S cards win and nine miss.
        game.WithDeck(Enumerable.Repeat("S", survivors).ToArray()).WithDiscard().WithHand("M");
        game.CrossRegion();
        Assert.Equal((true, wins ? GOAL : GOAL_MISSED), game.Outcome());
    }

    [Theory]
    [InlineData(4, true)]
    [InlineData(3, false)]
    [InlineData(5, false)]
    public void The_Guide_must_reach_the_end_with_exactly_four_pets(int pets, bool wins)
    {
        using var game = Play("Guide").OnLastRegion();
        // The goal is an exact number, so one pet too many fails just as one too few does.
        game.WithDeck(Enumerable.Repeat("cat", pets).ToArray()).WithDiscard().WithHand("M");
        game.CrossRegion();
        Assert.Equal((true, wins ? GOAL : GOAL_MISSED), game.Outcome());
    }

    [Fact]
    public void The_Skeptic_meets_the_Wall_midway_and_crossing_it_turns_the_road_back()
    {
        using var game = Play("Skeptic");
        int at = game.Journey.CARDS.FindIndex(p => p.ID == "thewall");
        // A range, because the Wall's place varies with the shuffle. A missing Wall gives -1 and
        // fails here too.
        Assert.InRange(at, 15, 22);

        game.CrossRegion();
        game.CrossRegion();
        int behind = game.Crossed.DISCARDED.Count;
        var wall = game.Journey.CARDS.First(p => p.ID == "thewall");
        // Taken off the road before it is laid. Left there, the same card would still lie ahead
        // after the crossing and the last check on the journey would fail.
        game.Journey.CARDS.Remove(wall);
        game.Place.DrawNewPlace(wall);
        int ahead = game.Journey.CARDS.Count;
        game.CrossRegion();

        // The regions behind are ahead again, the next one laid; the Wall is gone for good.
        Assert.Empty(game.Crossed.DISCARDED);
        // The one subtracted is the region laid after the Wall. With 20 ahead and 2 behind, 22
        // regions are on the road again, one is drawn, and 21 remain.
        Assert.Equal(ahead + behind - 1, game.Journey.CARDS.Count);
        Assert.DoesNotContain(game.Journey.CARDS, p => p.ID == "thewall");
        Assert.False(game.Ended);
    }

    [Fact]
    public void The_Skeptic_can_be_terrified()
    {
        using var game = Play("Skeptic").WithHand("T", "T", "T");
        // No turn or press is needed: holding three T cards ends the run as soon as the hand is
        // dealt.
        Assert.Equal((true, TERRIFIED), game.Outcome());
    }

    [Fact]
    public void The_Tracker_wins_with_the_talisman_on_the_Frozen_Sea_and_the_Shadow_beaten_in_either_order()
    {
        using var game = Play("Tracker");
        Assert.True(GLOBALS.ENDLESS);
        Assert.InRange(game.Journey.CARDS.FindIndex(p => p.ID == "frozensea"), 15, 19);
        int shadow = game.Events.CARDS.FindIndex(e => e.IlluID == "theshadow");
        Assert.InRange(shadow, game.Events.CARDS.Count - 2, game.Events.CARDS.Count - 1);

        // The talisman anywhere else does nothing and stays in the hand.
        game.WithHandCards(PlayerDeck.Talisman());
        game.Settle();
        game.Click(game.CardWithId("talisman").gameObject);
        game.Host.Frames(2);
        Assert.False(ScenarioManager.TRACKER_FOUND_PLACE);

        // The region is laid before the talisman is pressed again, because its effect depends on
        // the region the band stands in.
        game.Place.DrawNewPlace(ScenarioManager.FrozenSea());
        game.WithHandCards(PlayerDeck.Talisman());
        game.Settle();
        game.Click(game.CardWithId("talisman").gameObject);
        game.Host.Frames(2);
        Assert.True(ScenarioManager.TRACKER_FOUND_PLACE);
        Assert.True(game.Region.IsCompleted());
        Assert.False(game.Ended);

        // This is the order with the place found first. The other order, with the Shadow already
        // beaten, is played in ScenarioSaveTests from a loaded run.
        game.Event.DrawNewEvent(ScenarioManager.TheShadow());
        game.Host.Frames(1);
        CardEffectManager.ApplyEffect("C", 2, true);        // talked down: "CC" beats it too
        Assert.Equal((true, GOAL), game.Outcome());
    }

    [Fact]
    public void The_Shadow_strikes_every_turn_until_beaten()
    {
        using var game = Play("Tracker");
        game.Event.DrawNewEvent(ScenarioManager.TheShadow());
        game.Host.Frames(1);
        game.Host.Advance(0.4f);
        game.PressSpace();
        game.Host.Frames(1);
        // The strike shows as an open mode waiting for the player to take it, so the turn's end is
        // checked by the mode and not by lost health.
        Assert.NotNull(Component.FindObjectOfType<Modes.UseResourceMode>());
        Assert.False(ScenarioManager.TRACKER_KILLED_NMI);
    }

    [Fact]
    public void The_Hunter_starts_at_five_health_and_wins_by_beating_the_Bear_God()
    {
        using var game = Play("Hunter");
        Assert.Equal((5, 5), (Health.Instance().HP, Health.Instance().MaxHp));
        Assert.Contains(game.Events.CARDS, e => e.IlluID == "beargod");

        game.Event.DrawNewEvent(ScenarioManager.BearGod());
        game.Host.Frames(1);
        // Six E effects meet the cost EEEEEE. A press on the event's card then follows before the
        // outcome is read, a step the Shadow's test does without.
        CardEffectManager.ApplyEffect("E", 6, true);        // six blows of a great weapon
        game.Host.Frames(1);
        game.Click(game.Event.Card().gameObject);
        game.Host.Frames(1);
        Assert.Equal((true, GOAL), game.Outcome());
    }

    [Fact]
    public void A_boss_left_unbeaten_waits_further_down_the_road_and_a_beaten_one_never_returns()
    {
        using var game = Play("Hunter");
        // The boss shuffled in by the set-up is removed first. The one found in the deck
        // afterwards can then only be the one drawn here and put back.
        game.Events.CARDS.RemoveAll(e => e.IlluID == "beargod");
        game.Event.DrawNewEvent(ScenarioManager.BearGod());
        game.Host.Frames(1);
        game.Place.forceCurrentPlace(false);
        game.Host.Advance(1.2f);
        game.Click("TRAVEL");            // the god's blow lands, and the band walks on
        game.Host.Frames(1);
        Assert.Null(game.Event.Info);
        Assert.Equal(1, game.Events.CARDS.Count(e => e.IlluID == "beargod"));
        Assert.DoesNotContain(game.EventsOver.DISCARDED, e => e.IlluID == "beargod");
        Assert.InRange(game.Events.CARDS.FindIndex(e => e.IlluID == "beargod"), game.Events.CARDS.Count - 2, game.Events.CARDS.Count - 1);
        // It returns with its whole cost of six.
        Assert.Equal(new[] { "EEEEEE" }, game.Events.CARDS.First(e => e.IlluID == "beargod").Cost);
    }

    [Theory]
    [InlineData("Tracker", "theshadow")]
    [InlineData("Hunter", "beargod")]
    public void The_boss_is_always_one_of_the_last_two_events(string scenario, string boss)
    {
        var seen = new HashSet<int>();
        for (int seed = 1; seed <= 12; seed++)
        {
            using var game = Play(scenario, seed);
            // Counts from the bottom of the deck: among 30 events, index 29 gives 0 and index 28
            // gives 1. A missing boss has index -1, which gives 30 and fails the range.
            int fromEnd = game.Events.CARDS.Count - 1 - game.Events.CARDS.FindIndex(e => e.IlluID == boss);
            Assert.InRange(fromEnd, 0, 1);
            seen.Add(fromEnd);
        }
        Assert.Equal(2, seen.Count);        // both places happen
    }

    [Fact]
    public void The_Hunter_dies_at_his_fifth_wound()
    {
        using var game = Play("Hunter");
        // Four wounds out of five health leave one point, so the run must still be open before the
        // last.
        for (int k = 0; k < 4; k++) Health.Instance().AffectHP(-1);
        Assert.False(game.Ended);
        Health.Instance().AffectHP(-1);
        Assert.Equal((true, DIED), game.Outcome());
    }

    [Fact]
    public void The_Priest_counts_legends_crossed_at_the_top_of_the_gauge_and_wins_at_the_fifth()
    {
        using var game = Play("Priest");
        Assert.Equal(1, TemperatureManager.Instance().baseTemperature);
        Assert.Equal("Regions: 5", game.Text(PlaceDeck.PLACES_LEFT));

        // At 3 a legend does not count.
        game.WithRegion(1, 1, 1, "volcano", legendary: true);
        // AffectTemperature takes a change and not a target, so the difference from the current
        // value lands the gauge on 3.
        TemperatureManager.Instance().AffectTemperature(3 - TemperatureManager.TEMPERATURE);
        game.CrossRegion();
        Assert.Equal(5, ScenarioManager.PRIEST_PLACES);

        for (int k = 1; k <= 5; k++)
        {
            // Laid again on each pass, because the crossing before it has drawn another region.
            // The count then goes 4, 3, 2, 1, 0, and the run may end only at the last.
            game.WithRegion(1, 1, 1, "volcano", legendary: true);
            TemperatureManager.Instance().AffectTemperature(4);
            game.CrossRegion();
            Assert.Equal(5 - k, ScenarioManager.PRIEST_PLACES);
            Assert.Equal(k == 5, game.Ended);
        }
        Assert.Equal((true, GOAL), game.Outcome());
    }

    [Fact]
    public void The_Frigo_wins_on_his_tenth_day_at_the_coldest()
    {
        using var game = Play("Frigo");
        Assert.True(GLOBALS.ENDLESS);
        for (int day = 0; day < 10 && !game.Ended; day++)
        {
            // Cold and storm are both pushed back before each turn's end. Without the second, the
            // storm would take the band before the tenth day, as it does in nine idle turns above.
            TemperatureManager.Instance().AffectTemperature(-8);
            global::Nivra.Rules.Nivra.Instance().AffectNivra(8);        // the storm kept at bay
            game.EndTurns(1);
        }
        Assert.Equal((true, GOAL), game.Outcome());
    }

    [Theory]
    [InlineData("Leader")]
    [InlineData("Tracker")]
    [InlineData("Recruiter")]
    public void A_scenario_never_inherits_the_classic_settings_of_an_earlier_game(string scenario)
    {
        using var game = Table(1, () =>
        {
            ObjectiveDeck.VERY_EASY = true;
            ObjectiveDeck.OBJECTIVE_COUNT = 2;
            GLOBALS.USE_STOCK = true;
            // Runs after the leftovers are planted, so the scenario has to overwrite them itself.
            // Skipping a setting it does not use would let the old value through.
            Scenario(scenario)();
        });
        // USE_STOCK is planted as true and must come out false for the Leader and the Tracker;
        // only the Recruiter keeps it. The Stock object checked below has to follow that flag.
        Assert.Equal((false, 0, scenario == "Recruiter"), (ObjectiveDeck.VERY_EASY, ObjectiveDeck.OBJECTIVE_COUNT, GLOBALS.USE_STOCK));
        Assert.Equal(0, GLOBALS.EVENT_JOKERS);
        Assert.Equal(scenario == "Recruiter", Stock.Instance() != null);
    }
}
