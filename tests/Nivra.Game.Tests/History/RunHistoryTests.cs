/*
 * Plays runs to their end, or gives them up, over an in-memory preference store and then reads the
 * store back through RunHistory. Settings makes the action that TestGame.Table receives to set up
 * a run, and fixes the history's clock so that dates compare exactly. Tests of the limit, of
 * damaged lines and of the screen start from a store already filled with lines. The settings are
 * static, so a table is prepared by its action and not by arguments alone.
 */
using Nivra.Decks;
using Nivra.Engine;
using Nivra.Frontend;
using Nivra.Progress;
using Nivra.Rules;
using Nivra.Scenes;
using Reason = Nivra.Progress.GameoverState.GAME_OVER_REASON;

namespace Nivra.Game.Tests.History;

// Every run that ends is one line of the history, written with its end; the history keeps
// the last runs, reads back what it can, and adds them up on its own screen.
public class RunHistoryTests
{
    static readonly DateTime Noon = new(2027, 1, 3, 12, 0, 0, DateTimeKind.Utc);

    // The run's settings, with the history's clock stopped at noon.
    static Action Settings(string kind) => () =>
    {
        // Nothing is set when Settings is called; this body runs when the returned action is
        // invoked.
        RunHistory.Now = () => Noon;
        GameScenes.PrepareClassicRun();
        // The classic run prepared just above is the base, and a kind changes what differs from
        // it.
        switch (kind)
        {
            case "medium": ObjectiveDeck.VERY_EASY = false; ObjectiveDeck.OBJECTIVE_COUNT = 1; break;
            case "veryeasy": ObjectiveDeck.VERY_EASY = true; break;
            case "endless": PlayButton.PrepareEndlessRun(); break;
            case "Leader": GLOBALS.PREPARE_SCENARIO_RUN("Leader"); CharacterManager.SELECTED_CHARACTER = "Leader"; break;
            case "tutorial": ObjectiveDeck.VERY_EASY = true; TutorialManager.IS_TUTORIAL = true; break;
        }
    };

    // kind, how the run ends, the screen that follows, then the line: mode, difficulty,
    // character, outcome, reason, levels gained, character opened.
    [Theory]
    [InlineData("medium", Reason.WIN, GameoverState.SCENE, "classic|medium||won|Refuge|2|")]
    [InlineData("veryeasy", Reason.NIVRA, GameoverState.SCENE, "classic|easy||lost|Storm|0|")]
    [InlineData("endless", Reason.LIFE, EndlessOverState.SCENE, "endless|||summary|Health|0|")]
    [InlineData("Leader", Reason.WIN, OutroState.SCENE, "scenario||Leader|won|Refuge|0|Leader")]
    [InlineData("tutorial", Reason.TERROR, GameoverState.SCENE, "tutorial|tutorial||lost|Terror|0|")]
    public void A_run_that_ends_adds_one_line_with_its_fields(string kind, Reason reason, string screen, string expected)
    {
        var store = new MemoryPreferenceStore();
        using var game = TestGame.Table(5, Settings(kind), store);
        // Days and regions are set by hand before the end, so the line can be checked for 9 and 4
        // whatever was played.
        EndlessOverState.DAYS = 9;
        EndlessOverState.PLACES = 4;
        game.EndRunAndWait(reason);
        game.RunUntilScene(screen);

        var run = Assert.Single(RunHistory.Read());
        // The fields are joined in the order of the expected column, and an empty one leaves its
        // place between the bars: an endless run without difficulty or character gives
        // "endless|||summary|Health|0|".
        Assert.Equal(expected, string.Join("|", run.Mode, run.Difficulty, run.Character, run.Outcome, run.Reason, run.UnlockGained, run.Opened));
        Assert.Equal((Noon, 5, 9, 4), (run.When, run.Seed, run.Days, run.Regions));

        // The screen shown again is the same run: no second line.
        game.Host.LoadScene(screen);
        game.Host.Frames(2);
        Assert.Single(RunHistory.Read());
    }

    [Fact]
    public void The_two_hundred_and_first_run_drops_the_oldest()
    {
        // One line a day from day 0 fills the history to its limit, so the run played below is the
        // one too many.
        var store = TestGame.StoreWithHistory(Enumerable.Range(0, RunHistory.MAX_RUNS).Select(day => TestGame.HistoryLine(day)));
        using var game = TestGame.Table(5, Settings("medium"), store);
        game.EndRunAndWait(Reason.NIVRA);
        game.RunUntilScene(GameoverState.SCENE);

        var runs = RunHistory.Read();
        Assert.Equal(RunHistory.MAX_RUNS, runs.Count);
        Assert.Equal(new DateTime(2026, 1, 2, 12, 0, 0, DateTimeKind.Utc), runs[0].When);     // the first day's run went
        // Read gives the oldest run first, so the one just ended stands last.
        Assert.Equal(Noon, runs[^1].When);
    }

    [Theory]
    [InlineData("not a run at all")]
    [InlineData("2\t2026-01-01T12:00Z\tclassic\tmedium\t\t7\t5\t3\tlost\tStorm\t0\t")]          // a version this game does not know
    [InlineData("1\t2026-01-01T12:00Z\tclassic\tmedium\t\t7\t5\t3\tlost\tStorm\t0")]            // a field short
    [InlineData("1\t2026-13-01T12:00Z\tclassic\tmedium\t\t7\t5\t3\tlost\tStorm\t0\t")]          // no such month
    [InlineData("1\t2026-01-01T12:00Z\tnightmare\tmedium\t\t7\t5\t3\tlost\tStorm\t0\t")]        // no such kind of run
    [InlineData("1\t2026-01-01T12:00Z\tclassic\tmedium\t\t7\t-5\t3\tlost\tStorm\t0\t")]         // days below zero
    [InlineData("1\t2026-01-01T12:00Z\tclassic\tmedium\t\tseven\t5\t3\tlost\tStorm\t0\t")]      // a seed that is no number
    public void A_damaged_line_is_skipped_with_one_log_line(string damaged)
    {
        // The damaged line lies between two good ones, so reading has to go on past it and not
        // stop there.
        var store = TestGame.StoreWithHistory(new[] { TestGame.HistoryLine(0), damaged, TestGame.HistoryLine(1) });
        using var game = TestGame.Table(5, Settings("medium"), store);
        // Messages logged while the table was opened are dropped here, so the count below belongs
        // to this one Read.
        Debug.ClearRecent();

        var runs = RunHistory.Read();
        Assert.Equal(2, runs.Count);
        Assert.Single(Debug.Recent, l => l.Contains("run history", StringComparison.Ordinal));

        // The run that ends next is kept beside the two that read.
        game.EndRunAndWait(Reason.NIVRA);
        game.RunUntilScene(GameoverState.SCENE);
        // Two old lines and the new one make three; the damaged line still does not count as a
        // run.
        Assert.Equal(3, RunHistory.Read().Count);
    }

    // Each run: kind, outcome, character, days, regions.
    [Theory]
    [InlineData("", "runs=0 wins=0 modes= characters= days=0 regions=0")]
    [InlineData("classic:won:Leader:30:25;classic:lost::44:18;endless:summary::60:31;scenario:won:Hunter:12:9;classic:won::28:25;classic:gaveup:Leader:3:1",
        "runs=6 wins=3 modes=classic 2,scenario 1 characters= 1,Hunter 1,Leader 1 days=60 regions=31")]
    [InlineData("endless:summary::8:2;tutorial:won::4:5", "runs=2 wins=1 modes=tutorial 1 characters= 1 days=8 regions=5")]
    public void The_totals_count_runs_wins_by_kind_and_character_and_the_farthest_run(string history, string expected)
    {
        // A run is written kind:outcome:character:days:regions, so f[1] goes to the outcome and
        // f[2] to the character. Empty entries are removed because an empty history would
        // otherwise give one run of a single field, and f[2] would be out of range.
        var runs = history.Split(';', StringSplitOptions.RemoveEmptyEntries).Select(r => r.Split(':')).Select(f =>
            new RunHistoryEntry(Noon, f[0], "", f[2], 1, int.Parse(f[3]), int.Parse(f[4]), f[1], "", 0, ""));
        // In the second case two classic runs and one scenario are won, which makes 3 wins; the
        // run given up adds to the runs but not to Leader's wins. The two bests are taken apart:
        // in the third case the 8 days come from the endless run and the 5 regions from the
        // tutorial.
        var t = RunHistoryTotals.Of(runs);
        // Keys are sorted by ordinal so the text is stable. A win without a character is counted
        // under an empty key, which sorts first and prints as " 1".
        string counts(IReadOnlyDictionary<string, int> d) => string.Join(",", d.OrderBy(p => p.Key, StringComparer.Ordinal).Select(p => p.Key + " " + p.Value));
        Assert.Equal(expected, $"runs={t.Runs} wins={t.Wins} modes={counts(t.WinsByMode)} characters={counts(t.WinsByCharacter)} days={t.BestDays} regions={t.BestRegions}");
    }

    [Fact]
    public void A_run_given_up_from_the_options_is_a_line_and_a_new_run_follows()
    {
        var store = new MemoryPreferenceStore();
        using var game = TestGame.Table(5, Settings("medium"), store);
        game.Click("OPTIONS");
        game.Host.Advance(0.5f);
        game.Click("RESTART");
        game.Host.Frames(1);
        game.Click("NO");                           // the run goes on: nothing is given up
        game.Host.Advance(0.5f);
        Assert.Empty(RunHistory.Read());
        game.Click("RESTART");
        game.Host.Frames(1);
        game.Click("YES");
        // A table with a hand is also true of the old run; the seed that is no longer 5 tells that
        // the new one is there.
        game.Host.RunUntil(() => game.OnTable && Hand.Instance() != null && RunSeed.CURRENT != 5, "a new run is laid");

        var run = Assert.Single(RunHistory.Read());
        // The line keeps the seed of the run given up, not that of the run that took its place.
        Assert.Equal((RunHistoryEntry.GAVE_UP, 5, "medium"), (run.Outcome, run.Seed, run.Difficulty));
    }

    [Fact]
    public void A_saved_run_is_given_up_by_a_new_run_and_kept_by_its_resume()
    {
        var store = new MemoryPreferenceStore();
        using var world = TestGame.OwnWorld(store);     // the history read between the games
        // The first table is saved and closed before its run ends, which leaves a run in progress
        // in the shared store.
        using (TestGame.Table(5, Settings("veryeasy"), store)) GLOBALS.SAVE_ALL();
        // Settings returns an action, so the second pair of brackets runs it; LOADED_GAME is set
        // after it, to make this table a resume.
        using (TestGame.Table(8, () => { Settings("veryeasy")(); GLOBALS.LOADED_GAME = true; }, store))
        {
            Assert.Equal(5, RunSeed.CURRENT);                  // resumed, with its seed
            GLOBALS.SAVE_ALL();
        }
        // Neither saving, closing nor resuming a run writes a line.
        Assert.Empty(RunHistory.Read());

        using var fresh = TestGame.Table(8, Settings("medium"), store);
        var run = Assert.Single(RunHistory.Read());
        // "easy" and 5 describe the saved run, although the table that replaces it is medium with
        // seed 8.
        Assert.Equal((RunHistoryEntry.GAVE_UP, RunHistoryEntry.CLASSIC, "easy", 5), (run.Outcome, run.Mode, run.Difficulty, run.Seed));
        Assert.Equal(8, RunSeed.CURRENT);
    }

    [Fact]
    public void The_history_screen_shows_the_newest_runs_first_a_page_at_a_time_with_their_totals()
    {
        // Days 0, 3, 6 and 9 are won, which gives the 4 wins of the totals, and even days are led
        // by Leader. A seed is 100 plus its day, so it tells which line a row shows.
        var lines = Enumerable.Range(0, 10).Select(day => TestGame.HistoryLine(day, days: day, seed: 100 + day,
            outcome: day % 3 == 0 ? RunHistoryEntry.WON : RunHistoryEntry.LOST, character: day % 2 == 0 ? "Leader" : ""));
        using var menu = TestGame.Launch(TestGame.StoreWithHistory(lines)).ToMenu();
        menu.Click("HISTORY");
        menu.RunUntilScene(HistoryState.SCENE);

        // A row is found by its prefix and its index on the page, from 0, and a column is a child
        // of that row.
        string cell(int row, string column) => GameObject.Find(HistoryState.ROW + row).transform.Find(column).gameObject.GetComponent<TextMesh>().text;
        Assert.Equal(("109", "9 days", "Won — the Refuge reached", "Classic · medium"), (cell(0, "seed"), cell(0, "days"), cell(0, "outcome"), cell(0, "mode")));
        // Rows count back from day 9, so rows 6 and 7 are days 3 and 2. Day 3 has no character and
        // reads "The band".
        Assert.Equal(("103", "The band", "102", "Leader"), (cell(6, "seed"), cell(6, "character"), cell(7, "seed"), cell(7, "character")));
        Assert.Equal("1 / 2", menu.Text(HistoryState.PAGE_TEXT));
        Assert.Equal("Runs 10   ·   Wins 4   ·   Most days 9   ·   Most regions 3", menu.Text(HistoryState.TOTALS));
        Assert.Equal("Wins by kind: Classic 4", menu.Text(HistoryState.BY_MODE));

        menu.Press(Key.Space);
        Assert.Equal("2 / 2", menu.Text(HistoryState.PAGE_TEXT));
        // Eight rows fill the first page, so days 1 and 0 are left for the second.
        Assert.Equal("101", cell(0, "seed"));
        Assert.Equal("100", cell(1, "seed"));
        Assert.Null(GameObject.Find(HistoryState.ROW + 2));       // an empty slot is not shown
        // Going on from the last page comes round to the first.
        menu.Click("NEXTPAGE");
        Assert.Equal("1 / 2", menu.Text(HistoryState.PAGE_TEXT));

        menu.Press(Key.Escape);
        menu.RunUntilScene(MainMenuState.NAME);
    }
}
