/*
 * Plays the tutorial from its first lesson to the end of the run with a ScriptedPlayer, which
 * takes the decisions and records every lesson as step, key and text. One test enters through the
 * menu in two languages, by mouse and by touch, and compares the record with TutorialTexts. The
 * other opens tutorial tables directly for a range of seeds and checks that the lessons are
 * finished and the run ends.
 */
using Nivra.Content;
using Nivra.Engine;
using Nivra.Frontend;
using Nivra.Progress;
using Nivra.Testing;

namespace Nivra.Game.Tests.Tutorial;

// The tutorial as a newcomer meets it: from the menu's card, every lesson in turn with the
// words of the player's language and device, the lessons over, the run played on to its end.
public class WholeTutorialTests
{

    [Theory]
    [InlineData("EN", false)]
    [InlineData("FR", false)]
    [InlineData("EN", true)]
    [InlineData("FR", true)]
    public void The_tutorial_card_leads_through_every_lesson_to_the_end_screen(string lang, bool touch)
    {
        var store = new MemoryPreferenceStore();
        store.SetString("LANGUAGE", lang);
        using var menu = TestGame.Launch(store, seed: 3, settings: () => GLOBALS.MOBILE = touch).ToMenu();
        menu.Click("CLASSIC");
        menu.Settle();
        menu.Click("TUTORIAL");
        menu.ThroughTheFade();
        Assert.True(TutorialManager.IS_TUTORIAL);

        var player = new ScriptedPlayer(menu.Host);
        // The limit on decisions makes a run that is stuck fail instead of going on for good.
        Assert.True(player.PlayToTheEnd(4000), "the tutorial run never ended");

        var steps = player.Lessons.Select(l => l.step).ToArray();
        // Compares the whole sequence, so a lesson skipped, repeated or out of order fails.
        Assert.Equal(Enumerable.Range(1, TutorialManager.LAST_STEP - 1), steps);
        foreach (var (step, key, text) in player.Lessons)
        {
            var row = TutorialTexts.Row(step);
            Assert.Equal(row._tutoId, key);
            // Language and device together pick one of four wordings: FR by touch, for example,
            // expects _mob_fr.
            string expected = lang == "FR" ? (touch ? row._mob_fr : row._fr) : (touch ? row._mob_en : row._en);
            Assert.Equal(expected, text.Replace('\n', ' ').Trim());
        }
        Assert.False(TutorialManager.IS_TUTORIAL);
        menu.Host.RunUntil(() => menu.Scene == GameoverState.SCENE, "the end screen of the tutorial run", 60 * 20);
        menu.Host.Frames(2);
        // A missing unlock object counts as inactive, since the null becomes false.
        Assert.False(menu.Find("unlock")?.activeInHierarchy ?? false);       // a tutorial run opens nothing
    }

    [Fact]
    public void Seeded_tutorial_runs_all_finish_their_lessons_and_end()
    {
        for (int seed = 1; seed <= 20; seed++)
        {
            // Disposed at the end of each pass, so the next seed starts on a host of its own.
            using var host = GameTable.Open(new TableOptions { Seed = seed, Run = new RunSettings(RunMode.Tutorial) });
            var player = new ScriptedPlayer(host);
            Assert.True(player.PlayToTheEnd(4000), $"seed {seed}: still going after 4000 decisions");
            Assert.Equal(TutorialManager.LAST_STEP - 1, player.Lessons[^1].step);
            Assert.False(TutorialManager.IS_TUTORIAL, $"seed {seed} ended before its lessons");
        }
    }
}
