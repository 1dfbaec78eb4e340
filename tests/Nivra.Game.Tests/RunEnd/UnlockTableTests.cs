/*
 * Checks the game-over scene by storing the levels a player had, recording an outcome, loading the
 * scene and reading back both the store and the objects on show. Screen does all of this in its
 * constructor, so a test has only to compare. Loading the scene is what applies the reward, so
 * everything it depends on must be set before that.
 */
using Nivra.Decks;
using Nivra.Engine;
using Nivra.Presentation;
using Nivra.Progress;
using Nivra.Rules;
using Nivra.Scenes;
using Nivra.Testing;

namespace Nivra.Game.Tests.RunEnd;

// The game-over screen shown straight after a recorded outcome: what it stores and what
// it shows as unlocked.
public class UnlockTableTests
{
    sealed class Screen : IDisposable
    {
        public HeadlessHost Host { get; }

        public Screen(int unlock, GameoverState.GAME_OVER_REASON reason, bool semiWin, string difficulty = "", int modeUnlock = 0)
        {
            Host = GameTable.Open(new TableOptions { Scene = "", FirstFrames = 0 });
            Host.Store.SetInt("UNLOCK", unlock);
            Host.Store.SetInt("MODE_UNLOCK", modeUnlock);
            GLOBALS.CurrentDifficulty = () => difficulty;
            // The outcome must be recorded before the scene loads, since the scene works from it.
            GameoverState.SET_REASON(reason, semiWin);
            Host.LoadScene(GameoverState.SCENE);
            Host.Frames(1);
        }

        public int Unlock => Host.Store.GetInt("UNLOCK");
        /// <summary>
        /// Sorted by object name, so the expected arrays follow the cards' numbering and not the
        /// order of objects in the scene.
        /// </summary>
        public string[] Cards => Host.Runtime.ActiveScene.Objects.Where(o => o.name.StartsWith("UnlockedCard"))
            .OrderBy(o => o.name).Select(o => o.GetComponent<Card>().Info.ID).ToArray();
        public string Event => GameObject.Find("UnlockedEvent")?.GetComponent<EventCard>()?.Info.IlluID ?? "";
        public string Character => GameObject.Find("CharacterImage")?.transform.Find("name")?.gameObject.GetComponent<TextMesh>()?.text ?? "";
        /// <summary>
        /// Stays null when there is no notice, whereas Event and Character turn a missing object
        /// into an empty string; the table of cases below relies on that difference.
        /// </summary>
        public string Notice => GameObject.Find("unlock")?.GetComponent<TextMesh>()?.text;

        public void Dispose() => Host.Dispose();
    }

    const GameoverState.GAME_OVER_REASON Won = GameoverState.GAME_OVER_REASON.WIN;
    const GameoverState.GAME_OVER_REASON Lost = GameoverState.GAME_OVER_REASON.NIVRA;

    /// <summary>
    /// A win adds 2, a late loss 1 and an early loss nothing, with a ceiling of 50, so 49 becomes
    /// 50. A win from 3 passes levels 4 and 5 and shows what both opened. From 45 to 47 nothing
    /// opens, hence no notice, while a win already at 50 gets the thanks instead.
    /// </summary>
    public static TheoryData<int, bool, bool, int, string[], string, string, string> Ladder => new()
    {
        // level before, won, late loss → level after, idea cards shown, event, character, notice
        { 49, true, false, 50, Array.Empty<string>(), "", "Author", "Unlocked:" },
        { 50, true, false, 50, Array.Empty<string>(), "", "", "Thanks for playing!" },
        { 3, true, false, 5, new[] { "torch", "recruit", "forcedmarch" }, "pointofview", "Leader", "Unlocked:" },
        { 10, false, true, 11, new[] { "tools" }, "surivalists", "", "Unlocked:" },
        { 7, false, false, 7, Array.Empty<string>(), "", "", null },
        { 33, true, false, 35, Array.Empty<string>(), "scholar", "Skeptic", "Unlocked:" },
        { 45, true, false, 47, Array.Empty<string>(), "", "", null },
    };

    [Theory]
    [MemberData(nameof(Ladder))]
    public void A_run_raises_the_level_and_shows_what_it_opened(int before, bool won, bool semi, int after,
        string[] cards, string eventId, string character, string notice)
    {
        using var screen = new Screen(before, won ? Won : Lost, semi);
        Assert.Equal(after, screen.Unlock);
        Assert.Equal(cards, screen.Cards);
        Assert.Equal(eventId, screen.Event);
        Assert.Equal(character, screen.Character);
        Assert.Equal(notice, screen.Notice);
    }

    /// <summary>
    /// Medium lifts 5 to 10 and hard lifts 0 to 15. Easy leaves 15 alone, and an empty difficulty
    /// changes nothing.
    /// </summary>
    [Theory]
    [InlineData("hard", 0, 15)]
    [InlineData("easy", 15, 15)]
    [InlineData("medium", 5, 10)]
    [InlineData("", 5, 5)]
    public void A_won_run_raises_the_mode_unlock_to_its_difficulty_never_lowers_it(string difficulty, int before, int after)
    {
        using var screen = new Screen(12, Won, false, difficulty, before);
        Assert.Equal(after, screen.Host.Store.GetInt("MODE_UNLOCK"));
    }

    [Fact]
    public void A_lost_run_opens_no_mode_whatever_its_difficulty()
    {
        // Even a late loss on hard, which does raise the ordinary level, must leave this one at 0.
        using var screen = new Screen(12, Lost, true, "hard", 0);
        Assert.Equal(0, screen.Host.Store.GetInt("MODE_UNLOCK"));
    }

    [Fact]
    public void The_screen_counts_a_run_once_even_if_shown_again()
    {
        using var screen = new Screen(20, Won, false);
        screen.Host.LoadScene(GameoverState.SCENE);
        screen.Host.Frames(1);
        // 20 plus 2 for the win; a second count on reloading would give 24.
        Assert.Equal(22, screen.Unlock);
    }

    [Fact]
    public void The_level_bar_shows_the_progress_out_of_fifty()
    {
        using var screen = new Screen(3, Won, false);
        // The bar shows the level after the reward, 3 + 2 = 5, followed by the gain itself.
        Assert.Equal("5 / 50   +2", TestGame.TextOf("level"));
    }
}
