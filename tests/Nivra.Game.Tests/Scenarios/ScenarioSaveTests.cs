/*
 * Takes scenarios through two tables that share one preference store. Saved plays the first, calls
 * GLOBALS.SAVE_ALL and closes it; the test then opens the second with Resume, which marks the game
 * as loaded. Between the two a test may read the store or damage it. The last tests save nothing
 * and look at one table only: an ordinary run, a goal card, and a scenario name that is not
 * recognised.
 */
using Nivra.Decks;
using Nivra.Engine;
using Nivra.Progress;
using Nivra.Rules;
using static Nivra.Game.Tests.TestGame;

namespace Nivra.Game.Tests.Scenarios;

// What a scenario remembers when the run is left and taken up again.
public class ScenarioSaveTests
{
    /// <summary>
    /// The flag is set last, so it holds whatever the scenario's own settings do to it.
    /// </summary>
    static Action Resume(string scenario) => () =>
    {
        Scenario(scenario)();
        GLOBALS.LOADED_GAME = true;
    };

    /// <summary>
    /// Two frames pass before the play, so the scenario's second set-up is done by then. SAVE_ALL
    /// must run while the table is still open; the store outlives it.
    /// </summary>
    static PreferenceStore Saved(string scenario, Action<TestGame> play)
    {
        using var game = Table(1, Scenario(scenario));
        game.Host.Frames(2);
        play(game);
        GLOBALS.SAVE_ALL();
        return game.Host.Store;
    }

    [Fact]
    public void The_scenario_variables_come_back_as_they_were_saved()
    {
        var store = Saved("Tracker", _ =>
        {
            ScenarioManager.COMPLETE_TRACKER_OBJECTIVE(true, false);
            ScenarioManager.PRIEST_PLACES = 3;
        });
        // The flags are kept as 1 and 0, and the Priest's count is written in a Tracker's run too.
        // Reading the store matters because these values live in statics, which could otherwise
        // look restored just by having been left alone.
        Assert.Equal((1, 0, 3), (store.GetInt("S_TRACKER_KILLED_NMI"), store.GetInt("S_TRACKER_FOUND_PLACE"), store.GetInt("S_PRIEST_PLACES")));

        using var resumed = Table(1, Resume("Tracker"), store);
        resumed.Host.Frames(2);
        Assert.True(ScenarioManager.TRACKER_KILLED_NMI);
        Assert.False(ScenarioManager.TRACKER_FOUND_PLACE);
        Assert.Equal(3, ScenarioManager.PRIEST_PLACES);
        // The second set-up is for new runs: nothing is inserted twice.
        Assert.Equal(store.GetInt("PLACEDECK_COUNT"), resumed.Journey.CARDS.Count);

        // The Shadow was beaten before the save: the talisman alone now wins.
        resumed.Place.DrawNewPlace(ScenarioManager.FrozenSea());
        // With the Frozen Sea laid, this effect supplies the half still missing; the loaded kill
        // flag is the other, so the run ends at once.
        CardEffectManager.ApplyEffect("father", 1, true);
        Assert.Equal((true, GOAL), resumed.Outcome());
    }

    [Fact]
    public void A_resumed_Priest_keeps_his_fire()
    {
        var store = Saved("Priest", _ => { });
        using var resumed = Table(1, Resume("Priest"), store);
        resumed.Host.Frames(2);
        Assert.Equal(1, TemperatureManager.Instance().baseTemperature);
        resumed.CrossRegion();
        Assert.Equal(1, TemperatureManager.Instance().baseTemperature);
    }

    /// <summary>
    /// The Wall is the current region when the run is saved, so its Special must come back along
    /// with its ID for the crossing to treat it as the Wall.
    /// </summary>
    [Fact]
    public void A_resumed_Skeptic_still_turns_back_at_the_Wall()
    {
        var store = Saved("Skeptic", game =>
        {
            game.Place.DrawNewPlace(ScenarioManager.TheWall());
            game.Host.Frames(1);
        });
        using var resumed = Table(1, Resume("Skeptic"), store);
        resumed.Host.Frames(2);
        Assert.Equal(("thewall", "wall"), (resumed.Place.Info.ID, resumed.Place.Info.Special));
        resumed.CrossRegion();
        Assert.DoesNotContain(resumed.Crossed.DISCARDED, p => p.ID == "thewall");
    }

    [Fact]
    public void A_damaged_family_count_reads_only_the_relatives_that_are_there()
    {
        var store = Saved("Leader", _ => { });
        // The count claims 9999 relatives where the save holds three, so loading has to stop at
        // the entries it really finds.
        store.SetInt("S_LEADER_FAMILY_COUNT", 9999);
        using var resumed = Table(1, Resume("Leader"), store);
        Assert.Equal(new[] { "F0", "F1", "F2" }, ScenarioManager.Instance().Family.OrderBy(id => id));
    }

    [Fact]
    public void An_ordinary_run_has_no_scenario_keeper_and_its_reports_change_nothing()
    {
        using var game = Table(1, () => GLOBALS.SCENARIO = "");
        Assert.Null(ScenarioManager.Instance());
        Assert.Null(GameObject.Find(ScenarioManager.GOAL_CARD));
        // These reports are static calls that can arrive with no keeper on the table, so they must
        // pass without throwing and without ending the run.
        ScenarioManager.COMPLETE_KILL_OBJECTIVE();
        ScenarioManager.COMPLETE_TRACKER_OBJECTIVE(true, true);
        ScenarioManager.WIN_SCENARIO();
        Assert.False(game.Ended);
    }

    [Fact]
    public void A_scenario_shows_its_goal_card_in_the_place_of_the_objectives()
    {
        using var game = Table(1, Scenario("Hunter"));
        var goal = GameObject.Find(ScenarioManager.GOAL_CARD).GetComponent<global::Nivra.Presentation.ObjectiveCard>();
        Assert.Equal(("SCN", -1), (goal.Info.Code, goal.Info.Value));
        Assert.Equal(global::Nivra.Content.Localization.GetLockText("objHunter"), goal.Info.Name);
        Assert.Equal("", goal.transform.Find("value").gameObject.GetComponent<TextMesh>().text);
        Assert.Null(GameObject.Find(ObjectiveDeck.FIRST));
        // The deck object is still there under a scenario; only its first objective card is
        // missing.
        Assert.NotNull(ObjectiveDeck.Instance());
    }

    [Fact]
    public void A_scenario_no_character_plays_is_resumed_as_an_ordinary_run()
    {
        using var game = Table(1, Resume("Stranger"));
        Assert.Equal("", GLOBALS.SCENARIO);
        Assert.Null(ScenarioManager.Instance());
        // Deck and hand are counted together, because the opening hand is drawn out of the deck.
        Assert.Equal(10, game.Deck.CARDS.Count + game.Hand.CARDS.Count);
    }
}
