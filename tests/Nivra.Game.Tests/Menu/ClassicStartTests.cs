using Nivra.Decks;
using Nivra.Engine;
using Nivra.Frontend;
using Nivra.Modes;
using Nivra.Presentation;
using Nivra.Progress;
using Nivra.Rules;
using Nivra.Scenes;

namespace Nivra.Game.Tests.Menu;

// A classic run started from the menu, before any character is playable in classic play:
// its opening message, its difficulty and the band it follows; and the same band on a
// table opened straight, without the menu.
public sealed class ClassicStartTests : IDisposable
{
    readonly string cloud = Path.Combine(Path.GetTempPath(), "nivra-start-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        if (Directory.Exists(cloud)) Directory.Delete(cloud, true);
    }

    // An earlier run of the session left its difficulty behind.
    static Action Leftover(float factor, Action more = null) => () =>
    {
        GLOBALS.DIFF_FACTOR = factor;
        more?.Invoke();
    };

    // The classic card, then that difficulty; at unlock 0 the story opens the run at once.
    static MenuWorld StartClassic(string difficulty, Action settings = null)
    {
        var store = new MemoryPreferenceStore();
        store.SetInt("MODE_UNLOCK", 10);           // the hard journey is open
        var menu = TestGame.Launch(store, settings: settings).ToMenu();
        menu.Click("CLASSIC");
        menu.Settle();
        menu.Click(difficulty);
        menu.RunUntilScene("Intro");
        menu.Host.Frames(2);
        menu.Press(Key.Escape);
        menu.Host.RunUntil(() => Hand.Instance() != null && !FadeToWhite.IS_FADING, "the table is laid", 60 * 10);
        menu.Host.Frames(1);
        return menu;
    }

    static string OpeningTitle() =>
        ClicToPlay.Modes().OfType<BaseMode>().SingleOrDefault()?.GetInterface()?.transform.Find("Title")
            ?.gameObject.GetComponent<TextMesh>()?.text;

    // The band follows no one: the anonymous portrait, no power plates.
    static void FollowsTheAnonymousCharacter()
    {
        Assert.Equal("", CharacterManager.SELECTED_CHARACTER);
        var portrait = Component.FindObjectOfType<CharacterManager>().GetComponentInChildren<CharacterSelectionImage>();
        Assert.Equal(("Guy", true), (portrait.Shown, portrait.tSprite.enabled));
        Assert.Null(GameObject.Find(CharacterManager.FIRST_POWER));
        Assert.Null(GameObject.Find(CharacterManager.SECOND_POWER));
    }

    [Theory]
    [InlineData("VERYEASY", null, 0.5417f)]                     // 20 regions, 1 legend, the stock
    [InlineData("MEDIUM", "Objective", 2.375f)]                 // 25 regions, 2 legends, 1 objective
    [InlineData("HARD", "Multiple objectives", 2.7083f)]        // and 2 objectives
    public void Each_difficulty_opens_on_its_message_with_its_own_difficulty_factor(string difficulty, string message, float factor)
    {
        using var menu = StartClassic(difficulty, Leftover(5f));
        Assert.Equal(message, OpeningTitle());
        Assert.Equal(factor, GLOBALS.DIFF_FACTOR, 3);
        FollowsTheAnonymousCharacter();
    }

    [Fact]
    public void A_table_opened_straight_plays_the_band_of_a_classic_run_from_the_menu()
    {
        string[] log = null;
        TestGame game = null;
        log = TestGame.LogOf(() => game = TestGame.Table(1, Leftover(5f, GameScenes.PrepareFirstRun)));
        using (game)
        {
            FollowsTheAnonymousCharacter();
            Assert.Equal(2.375f, GLOBALS.DIFF_FACTOR, 3);
            Assert.DoesNotContain(log, l => l.Contains("forced portrait") || l.Contains("action unlock"));
        }
    }

    // A fair run won after an earlier run left the hardest factor earns the fair achievement.
    [Fact]
    public void A_fair_run_won_earns_the_medium_achievement_whatever_an_earlier_run_left()
    {
        using var menu = StartClassic("MEDIUM", Leftover(5f, () =>
        {
            SteamHandler.Client = new LocalStorefront(cloud);
            GLOBALS.IS_STEAM = true;
        }));
        var game = TestGame.TableOf(menu);
        game.WithObjectives("provisions", "kill");
        game.Objective(0).Info.Value = 1;
        game.Objective(0).UpdateObjective();
        game.WithHand("P", "S");
        game.Settle();
        Assert.True(game.PlayOn("P", game.Objective(0).gameObject));
        menu.RunUntilScene(GameoverState.SCENE, 400);

        var granted = File.ReadAllLines(Path.Combine(cloud, LocalStorefront.ACHIEVEMENTS_FILE));
        Assert.Contains("WINMED", granted);
        Assert.DoesNotContain("WINIMPOSSIBLE", granted);
        Assert.DoesNotContain("WINEASY", granted);
    }
}
