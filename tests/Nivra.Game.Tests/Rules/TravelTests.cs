/*
 * Follows a journey from region to region: completing a region, travelling, the storm's countdown,
 * and the ways a run ends or gets stuck. Most tests set the region, hand and deck, play cards on
 * the region until travel is offered, then press TRAVEL and move the clock. Leaving is split in
 * two: the storm, day and discards change at once, while the next region and hand come about two
 * seconds later. Several tests look inside that gap, so the order of clicks and time steps
 * matters. The storm count starts at 8 and the run is lost when it reaches 0.
 */
using Nivra.Cards;
using Nivra.Decks;
using Nivra.Engine;
using Nivra.Progress;
using Nivra.Rules;
using static Nivra.Game.Tests.Rules.RegionCardTests;
using NivraCounter = Nivra.Rules.Nivra;
using Nivra.Testing;

namespace Nivra.Game.Tests.Rules;

public class TravelTests
{
    /// <summary>
    /// Asks for the counter at each read, so the value belongs to the table now in play and not to
    /// one from an earlier test.
    /// </summary>
    static int Storm => NivraCounter.Instance().TIME_BEFORE_NIVRA;

    // Presses a table button once it is ready again after its last press.
    // Ideas pile up turn after turn: the row is kept within its limit on the way.
    static void Press(TestGame game, string button)
    {
        // A table button ignores a second press that comes too soon, so without this wait a
        // repeated press in a loop would be lost.
        game.Host.Advance(0.35f);
        game.ThrowAwayExtraIdeas();
        game.Click(button);
    }

    [Fact]
    public void Travelling_steps_the_storm_back_adds_a_day_and_lays_the_next_region_two_seconds_later()
    {
        using var game = TestGame.Table(1, Run());
        Assert.Equal("Day: 1", game.Text("DAY"));
        Assert.Equal("Distance travelled: 0/20", game.Text("DISTANCE"));
        Press(game, "ENDTURN");
        Assert.Equal(7, Storm);
        Assert.Equal("Day: 2", game.Text("DAY"));

        // The discard is emptied so its later content can be checked exactly, and the deck holds
        // just the five cards that the next hand must show, in order.
        game.WithDiscard().WithDeck("F", "S", "M", "P", "P").WithRegion(1, 1, 0).WithHand("M", "P", "S", "S");
        var left = game.Region.Info;
        // The journey is laid from its front, so this is the region expected after the travel.
        var next = game.Journey.CARDS[0];
        Assert.False(game.Travel.IsAvailable());
        Assert.True(game.PlayOnRegion("M"));
        Assert.False(game.Travel.IsAvailable());
        Assert.True(game.PlayOnRegion("P"));
        Assert.True(game.Travel.IsAvailable());
        // Cards the region takes leave the hand and are locked, not discarded; they reach the
        // discard only when the band travels.
        Assert.Equal(new[] { "S", "S" }, game.HandNames());
        Assert.Equal(2, game.Locked.LOCKED.Count);

        Press(game, "TRAVEL");
        // Travel gives back the step lost by the turn just ended, 7 to 8, and still counts as a
        // day.
        Assert.Equal(8, Storm);
        Assert.Equal("Day: 3", game.Text("DAY"));
        Assert.Equal("Distance travelled: 1/20", game.Text("DISTANCE"));
        Assert.Equal(1, EndlessOverState.PLACES);
        Assert.Null(game.Region);
        Assert.Same(left, game.Crossed.DISCARDED[^1]);
        Assert.Empty(game.Hand.CARDS);
        Assert.Empty(game.Locked.LOCKED);
        // The two locked cards and the two left in hand end up together in the discard; sorting
        // makes the check independent of their order.
        Assert.Equal(new[] { "M", "P", "S", "S" }, game.DiscardNames().OrderBy(n => n).ToArray());
        Assert.False(game.Travel.IsAvailable());

        // The two waits bracket the delay: nothing at 1.9 seconds, the region laid by 2.05.
        game.Host.Advance(1.9f);
        Assert.Null(game.Region);
        game.Host.Advance(0.15f);
        Assert.Same(next, game.Region.Info);
        // The region comes in with its whole need still to be met.
        Assert.Equal(next.initNeeded, next.Needed);
        Assert.Equal(new[] { "F", "S", "M", "P", "P" }, game.HandNames());
        Assert.False(game.IsOver);
    }

    [Fact]
    public void The_travel_button_does_nothing_before_the_region_is_complete()
    {
        using var game = TestGame.Table(1, Run()).WithRegion(1, 1, 0).WithHand("M", "S");
        game.PlayOnRegion("M");
        var region = game.Region;
        // Calls the hand directly, so the refusal is shown to come from TRAVEL itself and not only
        // from a button that is not offered.
        game.Hand.TRAVEL(false);
        // Longer than the two-second delay, so a travel that had started by mistake would have
        // shown its effect by now.
        game.Host.Advance(2.5f);
        Assert.Same(region, game.Region);
        Assert.Equal(new[] { "S" }, game.HandNames());
        Assert.Empty(game.Crossed.DISCARDED);
    }

    [Fact]
    public void Turns_spent_in_one_region_let_the_storm_catch_the_band()
    {
        using var game = TestGame.Table(1, Run());
        // Each turn takes one step from 8, so seven turns leave 1 and the eighth ends the run.
        // Eight turns after day 1 make it day 9.
        for (int turn = 1; turn <= 7; turn++) Press(game, "ENDTURN");
        Assert.Equal(1, Storm);
        Assert.False(game.IsOver);
        Press(game, "ENDTURN");
        Assert.True(game.IsOver);
        Assert.False(GameoverState.WIN);
        Assert.Equal("Day: 9", game.Text("DAY"));
    }

    /// <summary>
    /// The cases sit on both sides of each goal. Recruiter needs 10 survivors and gets a semi-win
    /// with 9; Guide needs exactly 4 pets, so 3 and 5 both lose.
    /// </summary>
    public static TheoryData<string, int, int, bool, bool> Refuges => new()
    {
        // scenario, survivors owned, pets owned, won, semi-win
        { "", 0, 0, true, false },
        { "Recruiter", 9, 0, false, true },
        { "Recruiter", 10, 0, true, false },
        { "Guide", 0, 3, false, false },
        { "Guide", 0, 4, true, false },
        { "Guide", 0, 5, false, false },
    };

    [Theory]
    [MemberData(nameof(Refuges))]
    public void Leaving_the_last_region_ends_the_journey_by_its_goal(string scenario, int survivors, int pets, bool won, bool semi)
    {
        using var game = TestGame.Table(1, Run(scenario)).KeepTableAfterTheRun();
        // The survivors and pets to be judged are put in the deck. The only card in hand is the
        // food that completes the region, so it does not alter the counts.
        game.WithDeck(Enumerable.Repeat("S", survivors).Concat(Enumerable.Repeat("cat", pets)).ToArray())
            .WithDiscard().WithRegion(0, 1, 0).WithHand("P");
        // With no region left in the journey deck, the one on the table is the last.
        game.Journey.CARDS.Clear();
        game.PlayOnRegion("P");
        var region = game.Region;

        Press(game, "TRAVEL");
        Assert.True(game.IsOver);
        Assert.Equal(won, GameoverState.WIN);
        Assert.Equal(semi, GameoverState.SEMI_WIN);
        // Only the plain journey's end flashes; scenarios judge their goal quietly.
        Assert.Equal(scenario.Length == 0, GameObject.Find("FX_Appel_gud") != null);

        game.Host.Advance(2.5f);       // the next region never comes
        // At the journey's end the crossed region stays on the table, unlike an ordinary travel,
        // which clears it at once.
        Assert.Same(region, game.Region);
    }

    [Fact]
    public void An_endless_journey_takes_back_the_crossed_regions_when_its_deck_runs_out()
    {
        using var game = TestGame.Table(1, Run(endless: true)).WithRegion(0, 1, 0, "lake").WithHand("P");
        var crossedBefore = new PlaceCardInfo("hill", "hill", 0, 2, 3, false, "", 0);
        game.Journey.CARDS.Clear();
        // One region is already crossed and the lake joins it on travel, so two go back to the
        // deck: one is laid, one stays in the journey, and the crossed pile is empty.
        game.Crossed.AddCard(crossedBefore);
        game.PlayOnRegion("P");

        Press(game, "TRAVEL");
        Assert.False(game.IsOver);
        game.Host.Advance(2.1f);
        // Either region may come first, so the check accepts both and relies on the counts below
        // for the rest.
        Assert.Contains(game.Region.Info.ID, new[] { "lake", "hill" });
        Assert.Single(game.Journey.CARDS);
        Assert.Empty(game.Crossed.DISCARDED);
    }

    [Fact]
    public void An_endless_journey_with_nothing_left_to_cross_lays_nothing_and_goes_on()
    {
        using var game = TestGame.Table(1, Run(endless: true)).WithRegion(0, 1, 0).WithHand("P", "S");
        game.Journey.CARDS.Clear();
        // A forced region is dropped instead of going to the crossed pile. With the journey deck
        // empty too, there is nothing to take back.
        game.Place.forceCurrentPlace(true);        // the region will not come back either

        Press(game, "TRAVEL");
        game.Host.Advance(2.1f);
        Assert.Null(game.Region);
        Assert.False(game.IsOver);
        Assert.NotEmpty(game.Hand.CARDS);          // the band still holds its hand
    }

    [Fact]
    public void A_forced_completion_offers_the_travel_at_once_and_the_region_never_returns()
    {
        using var game = TestGame.Table(1, Run()).WithRegion(2, 3, 1);
        game.Place.forceCurrentPlace(true);
        Assert.Equal(new[] { "0", "0", "0" }, new[] { game.RegionText("M"), game.RegionText("P"), game.RegionText("S") });
        Assert.True(game.Travel.IsAvailable());

        Press(game, "TRAVEL");
        // The flag set by the forced completion keeps the region out of the crossed pile.
        Assert.Empty(game.Crossed.DISCARDED);
        game.Host.Advance(2.1f);
        Assert.NotNull(game.Region);
        Assert.False(game.Place.killCurrentPlace);      // the next region is discarded as usual
    }

    [Fact]
    public void Unlocking_gives_the_placed_cards_back_and_asks_the_whole_need_again()
    {
        using var game = TestGame.Table(1, Run()).WithRegion(0, 3, 2).WithHand("P", "P", "S", "S");
        game.PlayOnRegion("P");
        game.PlayOnRegion("P");
        game.PlayOnRegion("S");
        game.PlayOnRegion("S");
        // The hand held only two food cards, so this third attempt has nothing to play and the
        // region still lacks one food.
        game.PlayOnRegion("P");
        Assert.False(game.Travel.IsAvailable());
        game.WithHand("P");
        game.PlayOnRegion("P");
        Assert.True(game.Travel.IsAvailable());
        var region = game.Region.Info;

        game.Place.UnlockResources();
        // The cards travel back over time, so the discard is read after a little more than a
        // second.
        game.Host.Advance(1.1f);
        // The drawn need of 0, 3, 2 comes back in full, and the five cards that had met it are all
        // in the discard.
        Assert.Equal(new[] { 0, 3, 2 }, region.Needed);
        Assert.Equal(new[] { "0", "3", "2" }, new[] { game.RegionText("M"), game.RegionText("P"), game.RegionText("S") });
        Assert.Empty(game.Locked.LOCKED);
        Assert.Equal(new[] { "P", "P", "P", "S", "S" }, game.DiscardNames().OrderBy(n => n).ToArray());
        Assert.False(game.Travel.IsAvailable());
    }

    // With every survivor locked on a region that still wants one, the band can only
    // take its cards back; a survivor free anywhere, or nothing locked, asks nothing.
    // Refused, the notice closes and the table answers again.
    [Theory]
    [InlineData(new[] { "P" }, new string[0], true)]
    [InlineData(new[] { "P" }, new[] { "S" }, false)]
    [InlineData(new[] { "S", "P" }, new string[0], false)]
    public void A_band_stuck_on_its_region_is_told_so_and_can_still_play(string[] deck, string[] discard, bool stuck)
    {
        using var game = TestGame.Table(1, Run()).WithRegion(0, 0, 2).WithHand("S");
        // The region wants two survivors and this one is locked on it, so one more is needed and
        // the deck or discard decides whether it can come.
        game.PlayOnRegion("S");
        game.WithDeck(deck).WithDiscard(discard);
        Debug.ClearRecent();

        game.Hand.NEWTURN();
        game.Host.Frames(1);
        Assert.Equal(stuck, ClicToPlay.IsModeActive());
        // Refusing keeps the card where it is: the check below still finds one locked.
        if (stuck) Press(game, "NO");
        Assert.Single(game.Locked.LOCKED);

        Press(game, "ENDTURN");
        // Two turns have been played, the direct NEWTURN and this press, so the storm goes from 8
        // to 6 whether or not the notice appeared.
        Assert.Equal(6, Storm);
    }

    [Fact]
    public void With_its_panel_the_stuck_popup_opens_and_its_leave_button_closes_it()
    {
        using var game = TestGame.Table(1, Run()).WithRegion(0, 0, 2).WithHand("S");
        // Registers a small panel under the name the popup is loaded by, so this test takes the
        // panel's way out rather than the NO button used above.
        game.Host.Runtime.Resources.Register("Interfaces/" + Hand.STUCK_POPUP, () =>
        {
            var panel = new GameObject("STUCK PANEL");
            var leave = new GameObject("LEAVE", panel.transform);
            // The leave button needs a collider with a size, or the click would have nothing to
            // hit.
            leave.AddComponent<BoxCollider2D>().size = new System.Numerics.Vector2(2f, 1f);
            leave.AddComponent<Nivra.Presentation.LeaveModeButton>();
            return panel;
        });
        game.PlayOnRegion("S");
        game.WithDeck("P").WithDiscard();

        game.Hand.NEWTURN();
        game.Host.Frames(1);
        Assert.True(ClicToPlay.IsModeActive());
        Press(game, "LEAVE");
        game.Host.Frames(1);
        Assert.False(ClicToPlay.IsModeActive());
    }

    // On the road between two regions no turn is played: the storm keeps its step and the
    // next region deals one hand.
    [Theory]
    [InlineData("ENDTURN")]
    [InlineData("space")]
    [InlineData("REST")]
    public void On_the_road_no_turn_is_played(string how)
    {
        // Twelve cards are enough for the two hands of five dealt here, so the discard does not
        // have to be brought back into play.
        using var game = TestGame.Table(1, Run()).WithDeck(Enumerable.Repeat("P", 12).ToArray()).WithRegion(0, 1, 0).WithHand("P", "F");
        game.PlayOnRegion("P");
        Press(game, "TRAVEL");
        // The count was already at 8, and travelling does not push it past that.
        Assert.Equal(8, Storm);
        var days = game.Text("DAY");

        // Half a second into the two-second road, where the input must have no effect. The later
        // wait of 1.6 brings the total to 2.1.
        game.Host.Advance(0.5f);
        if (how == "space") game.PressSpace();
        else game.Click(how);
        Assert.Empty(game.Hand.CARDS);
        Assert.Equal(8, Storm);
        Assert.Equal(days, game.Text("DAY"));
        Assert.True(game.Hand.IsOnTheRoad);

        game.Host.Advance(1.6f);
        Assert.NotNull(game.Region);
        // Exactly five cards show that the refused input did not deal a hand of its own.
        Assert.Equal(5, game.Hand.CARDS.Count);
        Press(game, "ENDTURN");         // the road is behind: turns are played again
        Assert.Equal(7, Storm);
    }

    // A run that ended at the Refuge, or from its wounds on the road, lays no region and
    // deals no hand, even after the end timer lets go of the game.
    [Theory]
    [InlineData("refuge")]
    [InlineData("wounds on the road")]
    public void An_ended_journey_lays_no_more_region_and_deals_no_more_hand(string end)
    {
        using var game = TestGame.Table(1, Run()).WithDeck("S", "S", "S", "S", "S").WithDiscard().WithRegion(0, 1, 0).WithHand("P")
            .KeepTableAfterTheRun();
        if (end == "refuge") game.Journey.CARDS.Clear();
        game.PlayOnRegion("P");
        Press(game, "TRAVEL");
        // The wounds take all 4 health points after the travel has begun, so the next region is
        // already pending when the run ends.
        if (end != "refuge") Health.Instance().AffectHP(-4);
        Assert.True(game.IsOver);
        // In the refuge case this is the last region, still on the table; in the other it is null,
        // since the travel has removed it. Both must stay as they are.
        var region = game.Region;

        game.Host.Frames(400);         // past the end timer, which clears the leaving flag
        game.Host.Advance(3f);
        Assert.Same(region, game.Region);
        Assert.Empty(game.Hand.CARDS);
        Assert.Single(game.Controller.gameObject.GetComponents<Nivra.Modes.GameOverMode>());
    }

    // Frigo counts only the days spent at the coldest: the temperature on each new day.
    [Theory]
    [InlineData(new[] { 0, 0, 0 }, 0)]
    [InlineData(new[] { -4, -4, -4 }, 3)]
    [InlineData(new[] { -4, -3, 0, -4, 4 }, 2)]
    public void Frigo_counts_only_the_cold_days(int[] temperatures, int coldDays)
    {
        using var game = TestGame.Table(1, Run("Frigo"));
        Assert.Equal("Day: 0", game.Text("DAY"));          // the first day was not cold
        var gauge = TemperatureManager.Instance();
        foreach (var t in temperatures)
        {
            // The gauge takes a change, so the difference from its present value puts it on t
            // whatever the previous day left. For -4 followed by -3, the change is +1.
            gauge.AffectTemperature(t - TemperatureManager.TEMPERATURE);
            Press(game, "ENDTURN");
        }
        // Only -4 counts: in the last case -3, 0 and 4 add nothing and the two days at -4 give 2.
        Assert.Equal("Day: " + coldDays, game.Text("DAY"));
        Assert.Equal(coldDays, EndlessOverState.DAYS);
    }

    [Fact]
    public void The_same_journey_is_played_the_same_way_with_the_same_seed()
    {
        (int travels, int turns, string crossed, bool won) play()
        {
            // The idea offer draws from the same generator: each seed plays its own journey.
            using var game = TestGame.Table(8, () =>
            {
                // The common setup goes first because it turns VERY_EASY on, and the next line
                // must have the last word.
                Run()();
                ObjectiveDeck.VERY_EASY = false;
                GLOBALS.PLACES_COUNT = 25;
            });
            game.Deck.CARDS = ScriptedPlayer.SturdyDeck();
            var player = new ScriptedPlayer(game.Host, Strategy.Journey);
            // The limit turns a journey that never finishes into a failed test instead of an
            // endless loop.
            Assert.True(player.PlayToTheEnd(2000), "the journey was still going after 2000 decisions");
            Assert.True(game.IsOver);
            return (player.Travels, player.Turns, string.Join(",", game.Crossed.DISCARDED.Select(p => p.ID)), GameoverState.WIN);
        }

        var first = play();
        // Tuples compare by value, so travels, turns, the order of crossed regions and the outcome
        // must all match. Each play builds its table anew with seed 8.
        Assert.Equal(first, play());
        Assert.Equal(25, first.travels);
        Assert.True(first.won);
    }
}
