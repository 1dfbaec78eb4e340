/*
 * Plays a seeded table up to an open choice, leaves the run, and resumes it from the same
 * in-memory store to compare what is open then. Openers pairs a choice's name with the run's
 * settings and the presses that open it, and the theory looks its row up there by that name.
 * Waiting turns the live modes into one string, so two tables compare by plain equality. Health
 * and the modes are reached through statics, so the first table's values are captured before Quit
 * disposes it.
 */
using Nivra.Cards;
using Nivra.Engine;
using Nivra.Modes;
using Nivra.Rules;
using Nivra.Scenes;

namespace Nivra.Game.Tests.Saves;

// A choice the table waits for when the run is left: it is asked again on resume, as
// often as the run is left, and the cards stay where they were.
public class WaitingChoiceTests
{
    /// <summary>
    /// No save is asked for here: the resumed table finds what the run wrote by itself, up to and
    /// including its disposal. The cast holds only while the host runs on a MemoryPreferenceStore.
    /// </summary>
    static MemoryPreferenceStore Quit(TestGame game)
    {
        var store = (MemoryPreferenceStore)game.Host.Store;
        game.Dispose();
        return store;
    }

    /// <summary>
    /// Returns the settings as an action for TestGame to run. The character is set after
    /// PrepareClassicRun, so the name asked for stands whatever that preparation leaves there.
    /// </summary>
    static Action Following(string character) => () =>
    {
        GameScenes.PrepareClassicRun();
        CharacterManager.SELECTED_CHARACTER = character;
    };

    // The choices open on the table, in words.
    static string Waiting() => string.Join("; ", ClicToPlay.Modes().Where(m => m.IsAlive).Select(m => m switch
    {
        UseResourceMode use => $"place {use.Resource} x{use.Times}" + (use.DIRECT ? "" : ", may be refused"),
        PickEffectMode pick => "pick " + string.Join(" or ", pick.Effects.Zip(pick.Values, (e, v) => e + v)),
        ChoseExploMode explore => $"explore {explore.value}",
        ExplorationMode regions => "choose a region of " + string.Join(",", regions.PLACES.Select(p => p.GetComponent<PlaceCard>().Info.ID)),
        ExploEventMode events => "choose an event of " + string.Join(",", events.PLACES.Select(p => p.GetComponent<EventCard>().Info.IlluID)),
        _ => m.GetType().Name,
    }));

    static void EndTurn(TestGame game)
    {
        game.Host.Advance(0.4f);
        game.PressSpace();
        game.Host.Frames(2);
    }

    // A trade of the table whose price pays out one of two rewards.
    static void TradeWithTwoRewards(TestGame game)
    {
        // Effects and values pair up by position, sP with 1 and PV with 2, which Waiting reads
        // back as "pick sP1 or PV2".
        game.Event.DrawNewEvent(new EventCardInfo("Merchants", "merchants", ["M"], [false], ["sP", "PV"], [1, 2], Notation.TRADE, "", "human"));
        game.Host.Frames(1);
        game.WithHand("M", "S");
        Assert.True(game.PlayOnEvent("M"));
    }

    // How each choice is opened, by the player's own presses.
    static readonly Dictionary<string, (Action settings, Action<TestGame> open)> Openers = new()
    {
        ["a bite of the wolf pack at the end of a turn"] = (Following("Leader"), g => { g.WithEvent("wolfpack"); EndTurn(g); }),
        ["the Tracker's exploration"] = (Following("Tracker"), g => g.Click(CharacterManager.FIRST_POWER)),
        ["the regions that exploration shows"] = (Following("Tracker"), g =>
        {
            g.Click(CharacterManager.FIRST_POWER);
            g.Host.Frames(2);
            g.Click(ChoseExploMode.PLACES);
        }),
        ["the Recruiter's lesson"] = (Following("Recruiter"), g =>
        {
            g.WithHand("P", "S", "M");
            Assert.True(g.PlayOn("P", GameObject.Find(CharacterManager.FIRST_POWER)));
        }),
        ["Frigo's removal"] = (Following("Frigo"), g => g.Click(CharacterManager.FIRST_POWER)),
        ["a trade's two rewards"] = (Following("Leader"), TradeWithTwoRewards),
        ["the Scholar's lesson"] = (Following("Leader"), g =>
        {
            g.WithEvent("scholar").WithHand("M", "S", "P");
            g.Settle();
            g.Click(g.CardOf("M").gameObject);
            g.Host.Frames(1);
            g.Click(g.Event.Card().gameObject);
        }),
    };

    [Theory]
    [InlineData("a bite of the wolf pack at the end of a turn", "place D x1")]
    [InlineData("the Tracker's exploration", "explore 3")]
    [InlineData("the regions that exploration shows", "choose a region of ")]
    [InlineData("the Recruiter's lesson", "place teach x1")]
    [InlineData("Frigo's removal", "place remove x2")]
    [InlineData("a trade's two rewards", "pick sP1 or PV2")]
    [InlineData("the Scholar's lesson", "place teach x1, may be refused")]
    public void A_choice_the_table_waits_for_is_asked_again_after_a_resume(string choice, string expected)
    {
        var (settings, open) = Openers[choice];
        var game = TestGame.Table(9, settings);
        open(game);
        game.Host.Frames(2);
        string waiting = Waiting();
        // The expected text is only a prefix, since the ids after "choose a region of " depend on
        // the draw. The exact wording is held by comparing it before and after the resume.
        Assert.StartsWith(expected, waiting);
        var cards = TestGame.AllCards(game.Census());
        int hp = Health.Instance().HP;
        var store = Quit(game);

        // Left twice: the resumed table saves the choice again.
        for (int resume = 0; resume < 2; resume++)
        {
            var resumed = TestGame.Resumed(9, store);
            resumed.Host.Frames(2);
            // Compared by hand instead of with Assert.Equal, so that a failure names the choice
            // and the pass it happened in.
            Assert.True(waiting == Waiting(), $"{choice}, resume {resume}: \"{Waiting()}\" instead of \"{waiting}\"");
            Assert.Equal(cards, TestGame.AllCards(resumed.Census()));
            Assert.Equal(hp, Health.Instance().HP);      // a cost paid once, not again
            // The returned store is dropped and the next pass reads the first one again, so the
            // second pass relies on the resumed table writing into that same object.
            Quit(resumed);
        }
    }

    [Fact]
    public void A_damage_left_waiting_still_has_to_be_taken_after_the_resume()
    {
        var game = TestGame.Table(9, Following("Leader")).WithEvent("wolfpack");
        EndTurn(game);
        int hp = Health.Instance().HP;
        var store = Quit(game);

        using var resumed = TestGame.Resumed(9, store);
        resumed.Host.Frames(2);
        resumed.PressSpace();                        // no turn goes by while the bite waits
        resumed.Host.Frames(2);
        // Still the day reached by the single EndTurn above: the press on space has not ended a
        // second turn.
        Assert.Equal(2, global::Nivra.Progress.EndlessOverState.DAYS);
        // The bite is taken on the health counter itself, and only this press costs the one point.
        resumed.Click(Health.Instance().gameObject);
        resumed.Host.Frames(2);
        Assert.Equal(hp - 1, Health.Instance().HP);
        Assert.Equal("", Waiting());
    }
}
