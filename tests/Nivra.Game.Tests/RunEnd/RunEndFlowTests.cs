/*
 * Ends runs by travel, by lost health, by the storm or by a direct call, then follows the scene
 * changes to the screen that comes next. Most tests seed a memory store, lay a table over it, end
 * the run, wait for the expected scene and check both its texts and what the store now holds. The
 * starting values are chosen so that a gain, a kept record or a double count gives a different
 * number. Scenario, days, regions and language are static values shared with the game, so tests
 * set them before or just after the table is laid, as each case needs.
 */
using System.Numerics;
using Nivra.Decks;
using Nivra.Engine;
using Nivra.Frontend;
using Nivra.Progress;
using Nivra.Rules;
using static Nivra.Game.Tests.Rules.RegionCardTests;

namespace Nivra.Game.Tests.RunEnd;

// A run played to its end through the real input path, then the screen that follows it.
public class RunEndFlowTests
{
    // The last region crossed: the journey is over and the band reached the Refuge.
    static void CrossTheLastRegion(TestGame game)
    {
        game.WithRegion(0, 1, 0).WithHand("P");
        // With no card left in the journey, the region on the table is the last one, and TRAVEL
        // ends the run instead of leading to another region.
        game.Journey.CARDS.Clear();
        Assert.True(game.PlayOnRegion("P"));
        game.Host.Advance(0.35f);
        game.Click("TRAVEL");
    }

    /// <summary>
    /// Takes ten points at once, which the callers rely on to end the run by death without playing
    /// any turn.
    /// </summary>
    static void LoseAllHealth() => Health.Instance().AffectHP(-10);

    // A stand-in for the main menu, which this part of the game does not build.
    static void WithMenu(TestGame game) =>
        game.Host.Runtime.RegisterScene(EndSceneExit.MENU, () => _ = new GameObject("MENU STAND-IN"));

    /// <summary>
    /// Follows a win from the table to the menu. The unlock level goes from 3 to 5, so a won
    /// classic run is worth two levels, added to what was stored.
    /// </summary>
    [Fact]
    public void A_won_classic_run_ends_on_the_game_over_screen_with_the_unlock_raised_then_goes_to_the_menu()
    {
        var store = new MemoryPreferenceStore();
        store.SetInt("UNLOCK", 3);
        using var game = TestGame.Table(1, Run(), store);
        WithMenu(game);
        CrossTheLastRegion(game);
        Assert.True(game.IsOver);

        game.RunUntilScene(GameoverState.SCENE, 400);
        Assert.Equal(5, game.Unlock);
        // Setting the level is not enough: the store must also have been saved by the time the
        // screen is up.
        Assert.True(store.Saves > 0);
        Assert.Equal("Congratulations", TestGame.TextOf("Title"));
        Assert.Equal(TestGame.REFUGE, TestGame.TextOf("expla"));
        Assert.Null(GameObject.Find("illuDeath"));
        Assert.Equal("Regions: 1", TestGame.TextOf("runplaces"));
        // The name is looked up under CharacterImage because an object called "name" could belong
        // to something else; First throws if the image is missing.
        Assert.Equal("Leader", game.Host.Runtime.ActiveScene.Objects.First(o => o.name == "CharacterImage")
            .transform.Find("name").gameObject.GetComponent<TextMesh>().text);

        // Something was unlocked: the first press shows it all, the second leaves.
        game.Host.ClickAt(new Vector3(0f, 1.5f, 0f));
        Assert.Equal(GameoverState.SCENE, game.SceneName);
        game.Host.ClickAt(new Vector3(0f, 1.5f, 0f));
        game.RunUntilScene(EndSceneExit.MENU);
        // Leaving the screen must not count the win again, so the level is still 5 in the menu.
        Assert.Equal(5, game.Unlock);
    }

    /// <summary>
    /// Starts at the story scene instead of a ready table, to cover the whole chain: story, table,
    /// game-over screen, new table.
    /// </summary>
    [Fact]
    public void A_classic_run_opens_on_its_story_is_won_and_ends_on_the_game_over_screen_then_a_new_run()
    {
        using var game = TestGame.FromScene(Scenes.StoryLayout.NAME, 1, Scenes.GameScenes.PrepareClassicRun);
        game.Host.Advance(2f);
        game.Host.PressKey(Key.Escape);
        game.RunUntilScene("Game");
        // The opening message is still up on this path, so it is closed before anything is played.
        game.CloseStartMessage();

        CrossTheLastRegion(game);
        game.RunUntilScene(GameoverState.SCENE, 400);
        // Nothing was stored, so the level starts at 0 and the win's two levels give 2.
        Assert.Equal(2, game.Unlock);
        Assert.Equal("Congratulations", TestGame.TextOf("Title"));

        game.Host.PressKey(Key.Enter);
        game.RunUntilScene("Game");
        Assert.False(game.IsOver);
        Assert.NotNull(game.Region);
    }

    /// <summary>
    /// A new run must not inherit the end of the last one: the fresh table has a region, is not
    /// over and still has no scenario.
    /// </summary>
    [Fact]
    public void The_new_run_button_of_the_game_over_screen_lays_a_fresh_table_of_the_same_kind()
    {
        using var game = TestGame.Table(1, Run());
        LoseAllHealth();
        game.RunUntilScene(GameoverState.SCENE, 400);

        game.Click(EndSceneExit.NEWRUN);
        game.RunUntilScene("Game");
        Assert.NotNull(game.Region);
        Assert.False(game.IsOver);
        Assert.Equal("", GLOBALS.SCENARIO);
    }

    [Fact]
    public void Without_a_main_menu_in_the_build_the_way_back_starts_a_new_run()
    {
        using var game = TestGame.Table(1, Run());
        // With the menu scene unregistered, Escape has nowhere to go back to and must fall through
        // to a new table.
        game.Host.Runtime.UnregisterScene(EndSceneExit.MENU);
        LoseAllHealth();
        game.RunUntilScene(GameoverState.SCENE, 400);
        game.Host.PressKey(Key.Escape);
        game.RunUntilScene("Game");
    }

    /// <summary>
    /// The two records are seeded on either side of this run: 30 days is more than three turns can
    /// reach, while 2 regions is less than the 9 set below. One record must therefore stay and the
    /// other must be replaced.
    /// </summary>
    [Fact]
    public void An_endless_run_ends_on_its_summary_which_keeps_the_best_days_and_regions()
    {
        var store = new MemoryPreferenceStore();
        store.SetInt("ENDLESS_DAYS", 30);
        store.SetInt("ENDLESS_REGIONS", 2);
        store.SetInt("UNLOCK", 7);
        using var game = TestGame.Table(1, Run(endless: true), store);
        WithMenu(game);
        // Sets the count directly, which saves crossing nine regions; it comes after the table is
        // laid so that set-up cannot reset it.
        EndlessOverState.PLACES = 9;
        for (int turn = 0; turn < 3; turn++)
        {
            game.Host.Advance(0.7f);
            game.PressSpace();
        }
        LoseAllHealth();
        // The days are read from the game rather than written as a number, so the test does not
        // depend on how many days three turns make.
        int days = EndlessOverState.DAYS;

        game.RunUntilScene(EndlessOverState.SCENE, 400);
        Assert.Equal(days.ToString(), TestGame.TextOf("dayscount"));
        Assert.Equal("9", TestGame.TextOf("placescount"));
        // The max texts show the records after this run is counted: 30 days kept, and 9 regions in
        // place of 2.
        Assert.Equal("30", TestGame.TextOf("dayscountmax"));
        Assert.Equal("9", TestGame.TextOf("placescountmax"));
        Assert.Equal(30, store.GetInt("ENDLESS_DAYS"));
        Assert.Equal(9, store.GetInt("ENDLESS_REGIONS"));
        Assert.Equal(7, game.Unlock);                    // an endless run opens nothing
        Assert.True(store.Saves > 0);
        Assert.Null(GameObject.Find("daysnew"));          // the days fell short of their record
        Assert.NotNull(GameObject.Find("regionsnew"));

        game.Host.PressKey(Key.Space);
        game.RunUntilScene(EndSceneExit.MENU);
    }

    /// <summary>
    /// The same scenario is ended both ways, since the reason alone decides which scene follows.
    /// </summary>
    [Theory]
    [InlineData("Hunter", true, "Outro")]
    [InlineData("Hunter", false, "GameOverState")]
    public void A_scenario_ends_on_its_outro_when_won_and_on_the_game_over_screen_when_lost(string scenario, bool won, string scene)
    {
        var store = new MemoryPreferenceStore();
        store.SetInt("UNLOCK", 20);
        using var game = TestGame.Table(1, Run(scenario), store);
        EndlessOverState.DAYS = 14;
        game.EndRunAndWait(won ? GameoverState.GAME_OVER_REASON.WIN : GameoverState.GAME_OVER_REASON.LIFE);
        game.RunUntilScene(scene);
        // A won scenario keeps the level; a lost one counts like any loss (no late loss here).
        Assert.Equal(20, game.Unlock);
        // A win is stored as 1 under the scenario's own name; after a loss GetInt gives 0.
        Assert.Equal(won ? 1 : 0, store.GetInt(scenario));
        Assert.True(store.Saves > 0);
        if (won)
        {
            Assert.StartsWith("The Bear God fell", TestGame.TextOf("text"));
            // No best run was stored, so the 14 days of this first win become the best.
            Assert.Equal("14", TestGame.TextOf("medbestc"));
        }
    }

    /// <summary>
    /// Fewer days are better here: 11 is shown as the last run, but the stored 9 stays the best.
    /// The stored 1 marks the scenario as already won, hence no notice.
    /// </summary>
    [Fact]
    public void A_scenario_won_again_shows_no_notice_and_keeps_its_fewest_days()
    {
        var store = new MemoryPreferenceStore();
        store.SetInt("Priest", 1);
        store.SetInt("Priest_BESTRUN", 9);
        using var game = TestGame.Table(1, Run("Priest"), store);
        EndlessOverState.DAYS = 11;
        game.EndRunAndWait(GameoverState.GAME_OVER_REASON.WIN);
        game.RunUntilScene(OutroState.SCENE);

        Assert.Null(GameObject.Find("unlock"));
        Assert.Equal("11", TestGame.TextOf("medlastc"));
        Assert.Equal("9", TestGame.TextOf("medbestc"));
        Assert.Equal(9, store.GetInt("Priest_BESTRUN"));
    }

    [Fact]
    public void A_won_special_run_writes_no_key_without_a_name_and_shows_no_notice()
    {
        var store = new MemoryPreferenceStore();
        using var game = TestGame.Table(1, () =>
        {
            // Run() only returns the settings, so the second pair of parentheses applies them. The
            // special mode and the character come after, or the settings could overwrite them.
            Run()();
            GLOBALS.SPECIAL_MODE = true;
            CharacterManager.SELECTED_CHARACTER = "Guide";
        }, store);
        EndlessOverState.DAYS = 21;
        game.EndRunAndWait(GameoverState.GAME_OVER_REASON.WIN);
        game.RunUntilScene(OutroState.SCENE);

        Assert.False(store.HasKey(""));
        Assert.Null(GameObject.Find("unlock"));
        // A special run keeps its best days under its character's name, and the first win stores
        // its 21 days.
        Assert.Equal(21, store.GetInt("SPECIAL_Guide_BESTRUN"));
        Assert.StartsWith("Four companions", TestGame.TextOf("text"));
    }

    /// <summary>
    /// Two rules end the same run while the veil is up. The second may change the reason shown, but
    /// must add no second mode, scene load or reward.
    /// </summary>
    [Fact]
    public void A_run_ended_again_before_its_screen_keeps_one_mode_takes_the_last_reason_and_counts_once()
    {
        var store = new MemoryPreferenceStore();
        store.SetInt("UNLOCK", 10);
        using var game = TestGame.Table(1, Run(), store);
        int loads = 0;
        game.Host.Runtime.SceneLoaded += name => { if (name == GameoverState.SCENE) loads++; };

        // Three regions left make this a late loss, which is worth one level: 10 becomes 11.
        // Counting both endings would show as more.
        game.Journey.CARDS = game.Journey.CARDS.Take(3).ToList();
        LoseAllHealth();                                             // a late loss...
        game.Host.Frames(60);
        Nivra.Rules.Nivra.Instance().AffectNivra(-20);               // ...then the storm, still under the white
        Assert.Single(game.Controller.gameObject.GetComponents<Nivra.Modes.GameOverMode>());
        Assert.Equal("YOU LOSE. THE NIVRA TOOK YOU.", TestGame.TextOf("WHY"));

        game.RunUntilScene(GameoverState.SCENE, 400);
        // Keeps running well after the first load, so that a second, delayed one would be caught
        // by the count.
        game.Host.Frames(300);
        Assert.Equal(1, loads);
        Assert.Equal(11, game.Unlock);
        Assert.Equal("YOU LOSE. THE NIVRA TOOK YOU.", TestGame.TextOf("expla"));
    }

    /// <summary>
    /// The stored language must reach both the reason and the title of the screen.
    /// </summary>
    [Theory]
    [InlineData("EN", "YOU LOSE. YOU DIED.", "Game Over")]
    [InlineData("FR", "VOUS AVEZ PERDU. VOUS ÊTES MORTS.", "Partie terminée")]
    public void The_game_over_screen_speaks_the_players_language(string language, string why, string title)
    {
        var store = new MemoryPreferenceStore();
        store.SetString("LANGUAGE", language);
        using var game = TestGame.Table(1, Run(), store);
        LoseAllHealth();
        game.RunUntilScene(GameoverState.SCENE, 400);
        Assert.Equal(why, TestGame.TextOf("expla"));
        Assert.Equal(title, TestGame.TextOf("Title"));
    }

    [Fact]
    public void Every_reason_has_its_message_in_both_languages()
    {
        using var game = TestGame.Table(1, Run());
        foreach (var cause in Enum.GetValues<GameoverState.Cause>())
        {
            // Single throws unless a cause has exactly one entry in Endings, so a cause added
            // without one, or listed twice, fails here.
            var reason = GameoverState.Endings.Single(e => e.cause == cause).reason;
            GameoverState.SET_REASON(reason, false, cause);
            Assert.Equal(cause, GameoverState.CAUSE);
            // WhyText is called again after each switch because it follows the current language at
            // the time of the call, while WHY stays in English.
            GLOBALS.CURRENT_LANG = "EN";
            string english = GameoverState.WhyText();
            GLOBALS.CURRENT_LANG = "FR";
            string french = GameoverState.WhyText();
            Assert.Equal(GameoverState.WHY, english);
            Assert.NotEqual(english, french);
            Assert.StartsWith("VOUS ", french);
        }
    }

    [Fact]
    public void A_tutorial_run_counts_for_nothing_even_after_the_tutorial_lowered_its_flag()
    {
        var store = new MemoryPreferenceStore();
        store.SetInt("UNLOCK", 4);
        using var game = TestGame.Table(1, () => { Run()(); TutorialManager.IS_TUTORIAL = true; }, store);
        // The flag is lowered after the table is laid, so the run has to remember from its set-up
        // that it was a tutorial.
        TutorialManager.IS_TUTORIAL = false;                 // its last lesson is over
        game.EndRunAndWait(GameoverState.GAME_OVER_REASON.WIN);
        game.RunUntilScene(GameoverState.SCENE);
        // A win that counted would have raised this to 6.
        Assert.Equal(4, game.Unlock);
        Assert.Null(GameObject.Find("unlock"));
        Assert.Null(GameObject.Find("CharacterImage"));
    }
}
