/*
 * Plays a set of named endings, each in English and then in French, and compares the sentence
 * shown with the one expected. A theory row carries just the name of an ending; the test looks up
 * its settings, moves and two sentences in the Endings dictionary. For each language it lays a new
 * table over a store holding that language, then plays the moves until the run has ended. The
 * sentence is read on the table first, and again on the game-over scene when that is the scene
 * that follows.
 */
using Nivra.Cards;
using Nivra.Engine;
using Nivra.Modes;
using Nivra.Progress;
using Nivra.Rules;
using static Nivra.Game.Tests.TestGame;

namespace Nivra.Game.Tests.RunEnd;

// Each rule that ends a run, played to its end: the white veil and the screen that
// follows say what ended it, in the player's language.
public class EndReasonTests
{
    /// <summary>
    /// The settings go to Table and so take part in laying the table; play acts on the finished
    /// table and must leave the run ended.
    /// </summary>
    sealed record Ending(Action settings, Action<TestGame> play, string english, string french);

    /// <summary>
    /// The keys double as the theory's case names. They must differ: with this indexer syntax a
    /// repeated key silently replaces the earlier ending instead of failing.
    /// </summary>
    static readonly Dictionary<string, Ending> Endings = new()
    {
        ["the last region crossed at very easy"] = new(RunAtVeryEasy, CrossLastRegion,
            REFUGE, "VOUS AVEZ GAGNÉ. VOUS AVEZ ATTEINT LE REFUGE."),
        ["the one objective of medium play completed"] = new(Objectives(1), game =>
        {
            // With Value at 1, the one card played on the wolf has to complete the objective and
            // end the run.
            game.WithObjectives("kill", "health").Objective(0).Info.Value = 1;
            game.WithRegion(1, 0, 0).WithEvent("wolf").WithHand("spear");
            game.PlayOnEvent("E");
        }, OBJECTIVE_DONE, "VOUS AVEZ GAGNÉ. VOUS AVEZ ACCOMPLI VOTRE OBJECTIF."),
        ["both objectives of hard play completed"] = new(Objectives(2), game =>
        {
            game.WithObjectives("health", "fatigue");
            game.Objective(0).Info.Value = 1;
            game.Objective(1).Info.Value = 1;
            // One health point is taken before REST, so that this single click can complete both
            // objectives, each set to 1.
            Health.Instance().AffectHP(-1);
            game.WithHand("F").Click("REST");
        }, OBJECTIVES_DONE, "VOUS AVEZ GAGNÉ. VOUS AVEZ ACCOMPLI VOS OBJECTIFS."),
        ["the Refuge reached with the objectives of hard play missed"] = new(Objectives(2), game =>
        {
            // No progress is made on either objective, so the same arrival that wins at very easy
            // is a loss here.
            game.WithObjectives("health", "fatigue");
            CrossLastRegion(game);
        }, MISSED, "VOUS AVEZ PERDU. VOUS AVEZ ATTEINT LE REFUGE SANS ACCOMPLIR VOS OBJECTIFS."),
        ["the Leader at the end of the road"] = new(Scenario("Leader"), game =>
        {
            CrossLastRegion(game);
        }, REFUGE, "VOUS AVEZ GAGNÉ. VOUS AVEZ ATTEINT LE REFUGE."),
        ["the Recruiter at the end of the road with his band"] = new(Scenario("Recruiter"), game =>
        {
            game.WithDeck(Enumerable.Repeat("S", 10).ToArray()).WithDiscard().WithHand("M");
            CrossLastRegion(game);
        }, GOAL, "VOUS AVEZ GAGNÉ. VOUS AVEZ ATTEINT VOTRE BUT."),
        ["the Guide at the end of the road a pet short"] = new(Scenario("Guide"), game =>
        {
            // Three cats leave the band one pet short, so reaching the end of the road loses.
            game.WithDeck("cat", "cat", "cat").WithDiscard().WithHand("M");
            CrossLastRegion(game);
        }, GOAL_MISSED, "VOUS AVEZ PERDU. VOUS ÊTES ARRIVÉS AU BOUT SANS ATTEINDRE VOTRE BUT."),
        ["the Meditator's fiftieth region"] = new(Scenario("Meditator"), game =>
        {
            // Starting from 49, the single crossing below makes the fiftieth region.
            EndlessOverState.PLACES = 49;
            game.CrossRegion();
        }, GOAL, "VOUS AVEZ GAGNÉ. VOUS AVEZ ATTEINT VOTRE BUT."),
        ["the storm"] = new(RunAtVeryEasy, game => game.EndTurns(12),
            STORM, "VOUS AVEZ PERDU. LE NIVRA VOUS A EMPORTÉS."),
        ["the last health point"] = new(RunAtVeryEasy, _ => Health.Instance().AffectHP(-10),
            DIED, "VOUS AVEZ PERDU. VOUS ÊTES MORTS."),
        ["a third terror card"] = new(RunAtVeryEasy, game => game.WithHand("T", "T", "S").Hand.DrawFromResourceDeck(MakeCard("T")),
            TERRIFIED, "VOUS AVEZ PERDU. LA TERREUR A ÉTÉ TROP FORTE."),
        ["a relative of the Leader given to a bite"] = new(Scenario("Leader"), game =>
        {
            // The hand is this one card, so the bite has no other card to take.
            game.WithHandCards(CardInfo.BasicResource("S", "F1"));
            CardEffectManager.ApplyEffect("D", 1, true);
            game.Host.Frames(1);
            game.Click(game.Hand.CARDS[0].gameObject);         // the first press only asks
            game.Click(game.Hand.CARDS[0].gameObject);
        }, RELATIVE_LOST, "VOUS AVEZ PERDU. UN DE VOS PROCHES A DISPARU."),
    };

    static void RunAtVeryEasy()
    {
        // These are static values, so each is set outright rather than trusted to be at its
        // default after another test.
        GLOBALS.SCENARIO = "";
        GLOBALS.ENDLESS = false;
        global::Nivra.Decks.ObjectiveDeck.VERY_EASY = true;
    }

    // The band travels from the last region and reaches the end of the road; the veil is
    // read before the end-of-run scene replaces it.
    static void CrossLastRegion(TestGame game)
    {
        game.OnLastRegion();
        // A contest still on the table is removed before the region is settled; the null checks
        // let a table without an event pass.
        if (game.Event?.Info?.Type == Notation.CONTEST) game.Event.DestroyCurrentEvent(false);
        game.Place.forceCurrentPlace(false);
        game.Host.Advance(1.2f);
        game.Click("TRAVEL");
        game.Host.RunUntil(() => game.Ended, "the band reaches the end of the road", 600);
    }

    /// <summary>
    /// Hands over the names alone, since the delegates of an Ending would not make readable test
    /// cases.
    /// </summary>
    public static TheoryData<string> Cases() => new(Endings.Keys);

    [Theory]
    [MemberData(nameof(Cases))]
    public void Each_end_says_what_ended_the_run_in_both_languages(string how)
    {
        var ending = Endings[how];
        foreach (var (language, expected) in new[] { ("EN", ending.english), ("FR", ending.french) })
        {
            // The language is stored before the table is laid, so that set-up already finds it.
            var store = new MemoryPreferenceStore();
            store.SetString("LANGUAGE", language);
            // Declared inside the loop, the table is disposed at the end of each pass, so the
            // French run starts after the English one is gone.
            using var game = Table(1, ending.settings, store);
            game.Host.Frames(2);            // a scenario's second set-up runs once every deck is built
            ending.play(game);
            game.Host.Frames(2);
            Assert.True(game.Ended, $"{how}: the run goes on");
            // This must be read now: the text belongs to the table, which the next wait sees
            // replaced.
            Assert.Equal(expected, TextOf("WHY"));

            game.Host.RunUntil(() => game.Controller == null, "the table is replaced by the end-of-run scene", 400);
            game.Host.Frames(1);
            // Not each ending leads to the game-over scene; a won scenario may go to its outro,
            // which has no such text to compare here.
            if (game.SceneName == GameoverState.SCENE) Assert.Equal(expected, TextOf("expla"));
        }
    }
}
