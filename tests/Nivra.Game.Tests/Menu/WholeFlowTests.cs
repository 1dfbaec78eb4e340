/*
 * Plays complete sessions on one host: menu, choice of character or mode, story, table, end screen
 * and menu again. The MenuWorld drives the cards, and SkipTheStory or TableOf hands over a game
 * object for the table in the same launch, so the menu variable stays usable once the run is over.
 * Progress is checked in the preference store and, where WithStorefront is passed as settings, in
 * a small folder of files that stands for the cloud. CloudHolds and CloudLevel write and read
 * those files directly, going round the game.
 */
using Nivra.Decks;
using Nivra.Engine;
using Nivra.Frontend;
using Nivra.Progress;
using Nivra.Rules;

namespace Nivra.Game.Tests.Menu;

// Whole evenings of play, from the splash to the menu again, through the real input path:
// presses on the menu's cards, the story skipped, the run played on its table, and the
// screen that ends it left with a key.
public sealed class WholeFlowTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance for each test, so each gets a folder name of its own and tests
    /// cannot see one another's cloud.
    /// </summary>
    readonly string cloud = Path.Combine(Path.GetTempPath(), "nivra-flow-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        // Tests without a storefront may not have made the folder, and deleting a missing one
        // would throw.
        if (Directory.Exists(cloud)) Directory.Delete(cloud, true);
    }

    // The storefront stand-in of the desktop build, in a folder of this test's own.
    Action WithStorefront(Action more = null) => () =>
    {
        // Runs only when the launch calls the returned action. The extra settings come last, so
        // they can override these two.
        SteamHandler.Client = new LocalStorefront(cloud);
        GLOBALS.IS_STEAM = true;
        more?.Invoke();
    };

    /// <summary>
    /// A level is a bare four-byte integer in the machine's own byte order, the form CloudLevel
    /// reads back.
    /// </summary>
    void CloudHolds(string file, int level)
    {
        Directory.CreateDirectory(cloud);
        File.WriteAllBytes(Path.Combine(cloud, file), BitConverter.GetBytes(level));
    }

    /// <summary>
    /// Throws when the file is missing, so a test reading 0 here also proves that the file is still
    /// there.
    /// </summary>
    int CloudLevel(string file) => BitConverter.ToInt32(File.ReadAllBytes(Path.Combine(cloud, file)));

    static string Heading(string plate) =>
        GameObject.Find(plate).transform.Find("label").gameObject.GetComponent<TextMesh>().text;

    /// <summary>
    /// Expects the end screen to be showing already; callers first wait for its scene with
    /// RunUntilScene.
    /// </summary>
    static void LeaveTheEndScreen(MenuWorld menu)
    {
        menu.Host.Advance(6f);                     // everything it unlocked has faded in
        menu.Press(Key.Escape);
        menu.RunUntilScene(MainMenuState.NAME);
        menu.Settle();
    }

    [Fact]
    public void A_fair_classic_run_with_a_character_is_won_and_its_unlocks_shown_before_the_menu()
    {
        var store = new MemoryPreferenceStore();
        store.SetInt("UNLOCK", 3);
        store.SetInt("Hunter", 1);                 // a won scenario: the classic choice offers him
        using var menu = TestGame.Launch(store).ToMenu();
        menu.Click("CLASSIC");
        menu.Settle();
        menu.Click("MEDIUM");
        menu.Settle();
        menu.Click(menu.CharacterCard("Hunter"));
        var game = menu.SkipTheStory();

        // The empty scenario marks a classic run, and medium asks for a single objective.
        Assert.Equal(("Hunter", "", "medium", 1), (CharacterManager.SELECTED_CHARACTER, GLOBALS.SCENARIO,
            ObjectiveDeck.CURRENT_DIFFICULTY, ObjectiveDeck.OBJECTIVE_COUNT));
        // Two objectives are laid out, but one fulfilled is enough to win, so only the first is
        // brought to the point where a P completes it.
        game.WithObjectives("provisions", "kill");
        game.Objective(0).Info.Value = 1;
        game.Objective(0).UpdateObjective();
        game.WithHand("P", "S");
        game.Settle();
        Assert.True(game.PlayOn("P", game.Objective(0).gameObject));
        Assert.True(game.IsOver);

        menu.RunUntilScene(GameoverState.SCENE, 400);
        // The win lifts the level from 3 to 5, and the mode level is stored as 10.
        Assert.Equal((5, 10), (store.GetInt("UNLOCK"), store.GetInt("MODE_UNLOCK")));
        Assert.Equal("Congratulations", menu.Text("Title"));
        Assert.Equal("Unlocked:", menu.Text("unlock"));
        var character = GameObject.Find("CharacterImage");
        Assert.Equal("Leader", character.transform.Find("name").gameObject.GetComponent<TextMesh>().text);
        Assert.Equal("Leader", character.GetComponentInChildren<global::Nivra.Presentation.CharacterSelectionImage>().Shown);

        LeaveTheEndScreen(menu);
        // The finished run's difficulty must be gone, or the next choice would start with it.
        Assert.Equal("", ObjectiveDeck.CURRENT_DIFFICULTY);
        Assert.False(menu.Has("RESUME"));
        Assert.True(menu.Has("SCENARIOS"));
    }

    [Fact]
    public void An_endless_run_from_the_menu_ends_on_its_summary_and_comes_back()
    {
        using var menu = TestGame.Launch().ToMenu();
        menu.Click("ENDLESS");
        menu.ThroughTheFade();
        var game = TestGame.TableOf(menu);
        Assert.True(GLOBALS.ENDLESS);
        Assert.Equal("", ObjectiveDeck.CURRENT_DIFFICULTY);
        game.PressSpace();
        game.Host.Advance(1f);
        // The run is ended by taking health directly, which spares the test from playing until it
        // is lost.
        Health.Instance().AffectHP(-10);

        menu.RunUntilScene(EndlessOverState.SCENE, 400);
        Assert.Equal(EndlessOverState.DAYS.ToString(), menu.Text("dayscount"));
        // The plates' headings stand alone, without the colon of "Regions: 17".
        Assert.Equal(("Days", "Regions"), (Heading("days"), Heading("regions")));
        // An endless run earns no level, so the count reads as 0.
        Assert.Equal(0, PreferenceStore.Current.GetInt("UNLOCK"));
        LeaveTheEndScreen(menu);
        Assert.False(GLOBALS.ENDLESS);
    }

    [Fact]
    public void A_scenario_chosen_after_a_classic_choice_has_no_difficulty_of_its_own_and_ends_on_its_outro()
    {
        var store = new MemoryPreferenceStore();
        store.SetInt("UNLOCK", 20);
        store.SetInt("Hunter", 1);
        using var menu = TestGame.Launch(store).ToMenu();
        menu.Click("CLASSIC");
        menu.Settle();
        menu.Click("MEDIUM");                      // "medium" chosen, then the player turns back
        menu.Settle();
        // The back card is found by its component, and Single fails if the group left earlier
        // still has a living one.
        menu.Click(Component.FindObjectsOfType<MainMenuBackButton>().Single(b => b.IsAlive).gameObject);
        menu.Settle();
        menu.Click("SCENARIOS");
        menu.Settle();
        menu.Click(menu.CharacterCard("Leader"));
        var game = menu.SkipTheStory();

        // Were the difficulty from the abandoned choice kept, the scenario would start with medium
        // and an objective instead of an empty name and none.
        Assert.Equal(("Leader", "", 0), (GLOBALS.SCENARIO, ObjectiveDeck.CURRENT_DIFFICULTY, ObjectiveDeck.OBJECTIVE_COUNT));
        game.OnLastRegion();
        game.CrossRegion();
        Assert.True(Modes.GameOverMode.IsRunOver());

        menu.RunUntilScene(OutroState.SCENE, 400);
        Assert.Equal("Leader", menu.Text("charname"));
        Assert.Equal("Leader", GameObject.Find("Portrait").GetComponent<global::Nivra.Presentation.CharacterSelectionImage>().Shown);
        // The win is recorded under the character's own name, the kind of key that the classic
        // test sets for Hunter.
        Assert.Equal(1, store.GetInt("Leader"));
        Assert.Equal(20, store.GetInt("UNLOCK"));   // a scenario won keeps the level
        LeaveTheEndScreen(menu);
    }

    [Fact]
    public void The_progression_is_wiped_in_two_presses_in_the_options_and_the_cloud_with_it()
    {
        var store = new MemoryPreferenceStore();
        store.SetInt("UNLOCK", 7);
        store.SetInt("MODE_UNLOCK", 10);
        store.SetInt("Hunter", 1);
        using var menu = TestGame.Launch(store, settings: WithStorefront()).ToMenu();
        // The cloud is filled with the same levels as the store, so the zeros read later must have
        // been written by the wipe.
        SteamHandler.SaveUnlockToCloud(7, 10);
        menu.Click("OPTIONS");
        menu.Settle();
        // The button may be absent or merely inactive; both count as hidden.
        Assert.False(menu.Has("RESETSAVE") && menu.Find("RESETSAVE").ActiveSelf);

        menu.Click("SHOWRESET");                   // the first press only uncovers the second
        menu.Host.Frames(2);
        Assert.False(menu.Has("SHOWRESET"));
        Assert.Equal(7, store.GetInt("UNLOCK"));
        Assert.True(menu.Find("RESETSAVE").ActiveSelf);

        menu.Host.Advance(global::Nivra.Presentation.ResetSave.SHOWN_BEFORE_IT_TAKES);
        menu.Click("RESETSAVE");
        menu.Host.Frames(2);
        Assert.Equal(MainMenuState.NAME, menu.Scene);
        Assert.Equal((false, false, false), (store.HasKey("UNLOCK"), store.HasKey("MODE_UNLOCK"), store.HasKey("Hunter")));
        // The cloud must go to zero as well, since a launch takes a higher level from there and
        // would bring the wiped progress back.
        Assert.Equal((0, 0), (CloudLevel(SteamHandler.F_UNLOCK), CloudLevel(SteamHandler.F_MODEUNLOCK)));

        menu.Settle();                             // nothing is left to wipe: no reset buttons
        menu.Click("OPTIONS");
        menu.Settle();
        Assert.False(menu.Has("SHOWRESET"));
        Assert.False(menu.Has("RESETSAVE"));
    }

    [Fact]
    public void The_keyboard_wipes_the_progression_with_two_presses_of_Enter()
    {
        var store = new MemoryPreferenceStore();
        store.SetInt("UNLOCK", 7);
        using var menu = TestGame.Launch(store).ToMenu();
        menu.Click("OPTIONS");
        menu.Settle();
        menu.Press(Key.Down);                      // the highlight shows on the top row
        // Walks down, then left, until the button has the focus, giving up after eight steps; the
        // assertion below then names where it stopped.
        for (int i = 0; i < 8 && Component.FindObjectOfType<MenuKeys>().Focused?.name != "SHOWRESET"; i++)
            menu.Press(i < 4 ? Key.Down : Key.Left);
        Assert.Equal("SHOWRESET", Component.FindObjectOfType<MenuKeys>().Focused?.name);
        menu.Press(Key.Enter);
        menu.Host.Frames(2);
        Assert.Equal(7, store.GetInt("UNLOCK"));
        menu.Host.Advance(global::Nivra.Presentation.ResetSave.SHOWN_BEFORE_IT_TAKES);
        // No arrow is pressed in between, so the focus must have passed to the uncovered button by
        // itself.
        menu.Press(Key.Enter);
        menu.Host.Frames(2);
        Assert.False(store.HasKey("UNLOCK"));
    }

    [Fact]
    public void The_menu_reads_the_cloud_once_a_launch()
    {
        var store = new MemoryPreferenceStore();
        store.SetInt("UNLOCK", 2);
        CloudHolds(SteamHandler.F_UNLOCK, 9);
        using var menu = TestGame.Launch(store, settings: WithStorefront()).ToMenu();
        // The store held 2 and the cloud 9, and the launch took the cloud's level.
        Assert.Equal(9, store.GetInt("UNLOCK"));

        CloudHolds(SteamHandler.F_UNLOCK, 12);     // another machine's later progress
        menu.Click("OPTIONS");
        menu.Settle();
        menu.Click("BACK");                        // the options' way back starts the menu again
        menu.RunUntilScene(MainMenuState.NAME);
        // Still 9 although the cloud now holds 12: coming back to the menu within a launch must
        // not read it again.
        Assert.Equal(9, store.GetInt("UNLOCK"));
    }
}
