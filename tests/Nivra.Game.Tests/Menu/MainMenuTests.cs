/*
 * Plays the splash and the main menu through the headless host and checks the scene, the cards on
 * show and the static settings a run starts from. Most tests fill a preference store, launch the
 * game on it, go to the menu, click a card and then either settle, when a group or window opens,
 * or go through the fade, when a scene loads. Run settings live in statics such as GLOBALS and
 * ObjectiveDeck, so several tests spoil them first to prove that the menu or the card sets them.
 * The last class plugs its own groups and hooks into character selection.
 */
using System.Numerics;
using Nivra.Decks;
using Nivra.Engine;
using Nivra.Frontend;
using Nivra.Progress;
using Nivra.Rules;

namespace Nivra.Game.Tests.Menu;

// The splash screen and the main menu, played with the pointer and the keys.
public class MainMenuTests
{
    /// <summary>
    /// Keys not named here stay unset, so a test states only the values it depends on.
    /// </summary>
    static MemoryPreferenceStore Store(params (string key, int value)[] ints)
    {
        var store = new MemoryPreferenceStore();
        foreach (var (key, value) in ints) store.SetInt(key, value);
        return store;
    }

    // Every card of the classic choices on show: the special mode and the custom game earned.
    static MemoryPreferenceStore Veteran() => Store(("UNLOCK", 50), ("MODE_UNLOCK", 15));

    [Fact]
    public void The_splash_gives_way_to_the_menu_by_itself_within_half_a_second_without_the_fade()
    {
        using var menu = TestGame.Launch();
        menu.Host.Frames(1);
        Assert.Equal(Scenes.MenuLayout.SPLASH, menu.Scene);
        Assert.NotNull(menu.Find("NivraTitle"));
        // RunUntil returns the number of frames it took, and times FrameTime that gives seconds.
        // The lower bound makes sure the splash is really seen before it goes.
        int frames = menu.Host.RunUntil(() => menu.Scene == MainMenuState.NAME, "the menu follows the splash");
        Assert.InRange(frames * HeadlessHost.FrameTime, 0.2f, 0.5f);
        Assert.False(FadeToWhite.IS_FADING);
    }

    [Theory]
    [InlineData(Key.Enter)]
    [InlineData(Key.Escape)]
    [InlineData(Key.Space)]
    public void A_key_on_the_splash_goes_to_the_menu_at_once(Key key)
    {
        using var menu = TestGame.Launch();
        // One frame lets the splash come up first, so that the key is pressed on it.
        menu.Host.Frames(1);
        menu.Press(key);
        Assert.Equal(MainMenuState.NAME, menu.Scene);
    }

    [Fact]
    public void The_menu_puts_back_the_settings_of_the_last_run()
    {
        // The callback dirties the statics as part of the launch. ToMenu is called separately
        // below, so the checks see what arriving at the menu has put back.
        using var menu = TestGame.Launch(settings: () =>
        {
            TutorialManager.IS_TUTORIAL = true;
            CharacterManager.SELECTED_CHARACTER = "Hunter";
            GLOBALS.ENDLESS = true;
            GLOBALS.PET_COUNT = 3;
            GLOBALS.SPECIAL_MODE = true;
            EndlessOverState.DAYS = 12;
            EndlessOverState.PLACES = 4;
            ObjectiveDeck.CURRENT_DIFFICULTY = "hard";
            Time.timeScale = 0.2f;                 // as the end of a run leaves it
        });
        menu.ToMenu();
        Assert.Equal(1f, Time.timeScale);
        Assert.False(TutorialManager.IS_TUTORIAL);
        Assert.Equal("", CharacterManager.SELECTED_CHARACTER);
        Assert.Equal("", GLOBALS.SCENARIO);
        Assert.False(GLOBALS.ENDLESS);
        Assert.Equal(1, GLOBALS.PET_COUNT);
        Assert.False(GLOBALS.SPECIAL_MODE);
        Assert.Equal((0, 0), (EndlessOverState.DAYS, EndlessOverState.PLACES));
        Assert.Equal("", ObjectiveDeck.CURRENT_DIFFICULTY);
    }

    /// <summary>
    /// The saved flag adds RESUME at the front and leaves the order of the other nine cards alone.
    /// </summary>
    [Theory]
    [InlineData(0, new[] { "CLASSIC", "SCENARIOS", "ENDLESS", "INSTRUCTIONS", "COLLECTION", "HISTORY", "OPTIONS", "CREDITS", "LEAVE" })]
    [InlineData(1, new[] { "RESUME", "CLASSIC", "SCENARIOS", "ENDLESS", "INSTRUCTIONS", "COLLECTION", "HISTORY", "OPTIONS", "CREDITS", "LEAVE" })]
    public void The_resume_card_is_there_only_for_a_saved_run(int saved, string[] cards)
    {
        using var menu = TestGame.Launch(Store(("IS_GAME_SAVED", saved))).ToMenu();
        Assert.Equal(cards, menu.Cards("MainMenuCards"));
    }

    [Fact]
    public void A_full_root_row_fits_across_the_screen_and_the_collection_opens_the_codex()
    {
        int codex = 0;
        // Registers a small scene under the codex name. It counts its loads and brings only a
        // camera, so the test needs nothing of the real codex.
        using var menu = TestGame.Launch(Store(("IS_GAME_SAVED", 1)),
            settings: () => Runtime.Current.RegisterScene(MainMenuButton.CODEX, () =>
            {
                codex++;
                new GameObject("Camera").AddComponent<Camera>();
            })).ToMenu();
        var cards = menu.Cards("MainMenuCards");
        Assert.Equal(10, cards.Length);
        float scale = menu.Find("MainMenuCards").transform.localScale.X;
        // Half a card's width, shrunk by the scale of the row. Added to the distance of a card's
        // centre from the middle it gives the card's outer edge, which must stay 0.1 inside the
        // view: with a visible half width of 8, no edge may pass 7.9.
        float half = Scenes.MenuLayout.CardWidth / 2f * scale;
        float visible = Camera.main.VisibleWidth / 2f;
        Assert.All(cards, c => Assert.InRange(MathF.Abs(menu.Find(c).transform.position.X) + half, 0f, visible - 0.1f));

        menu.Click("COLLECTION");
        menu.ThroughTheFade();
        Assert.Equal(1, codex);
    }

    [Fact]
    public void Without_a_playable_character_the_scenarios_card_is_grey_and_only_refuses()
    {
        using var menu = TestGame.Launch().ToMenu();
        var card = menu.Find("SCENARIOS");
        Assert.True(card.transform.Find("lock").gameObject.activeInHierarchy);
        // Hovering for 0.6 seconds must leave the locked card at its normal size.
        menu.Host.Hover(card);
        menu.Host.Advance(0.6f);
        Assert.Equal(Vector3.One, card.transform.localScale);

        // Forgets the sounds made so far, so that the list below holds only what the click causes:
        // a single refusal.
        menu.Host.Audio.Played.Clear();
        menu.Click("SCENARIOS");
        menu.Settle();
        Assert.Equal(new[] { "error" }, menu.Host.Audio.Played.Select(p => p.sound).ToArray());
        Assert.NotNull(menu.Find("MainMenuCards"));
        Assert.Null(menu.Title());
    }

    [Fact]
    public void A_pressed_card_flies_up_to_stand_as_the_title_of_the_group_it_opens_and_back_brings_the_root()
    {
        using var menu = TestGame.Launch(Veteran()).ToMenu();
        menu.Click("CLASSIC");
        menu.Settle();
        Assert.Null(menu.Find("MainMenuCards"));
        Assert.Equal(new[] { "TUTORIAL", "VERYEASY", "MEDIUM", "HARD", "CUSTOM", "SPECIAL", "BACK" },
            menu.Cards("PlayClassicCards"));
        Assert.Equal("CLASSIC", menu.Title());
        Assert.Equal(MainMenuButton.TitlePosition, menu.Find("CLASSIC").transform.position);
        // The pressed card itself becomes the title. It keeps its name, so Find still reaches it,
        // but loses its button component and can no longer act.
        Assert.Null(menu.Find("CLASSIC").GetComponent<MainMenuButton>());

        menu.Click("CLASSIC");                     // the title is no button
        menu.Host.Frames(2);
        Assert.NotNull(menu.Find("PlayClassicCards"));

        menu.Click("BACK");
        menu.Settle();
        Assert.NotNull(menu.Find("MainMenuCards"));
        Assert.Null(menu.Title());
        Assert.False(GLOBALS.ENDLESS);
    }

    /// <summary>
    /// The rows stand on both sides of the limits. MODE_UNLOCK 14 hides CUSTOM and 15 shows it,
    /// UNLOCK 49 hides SPECIAL and 50 shows it, and HARD is absent at MODE_UNLOCK 0 and present at
    /// 10. The two counters work apart: UNLOCK 50 with MODE_UNLOCK 0 gives SPECIAL without HARD.
    /// </summary>
    [Theory]
    [InlineData(0, 0, new[] { "TUTORIAL", "VERYEASY", "MEDIUM", "BACK" })]
    [InlineData(0, 10, new[] { "TUTORIAL", "VERYEASY", "MEDIUM", "HARD", "BACK" })]
    [InlineData(49, 14, new[] { "TUTORIAL", "VERYEASY", "MEDIUM", "HARD", "BACK" })]
    [InlineData(49, 15, new[] { "TUTORIAL", "VERYEASY", "MEDIUM", "HARD", "CUSTOM", "BACK" })]
    [InlineData(50, 0, new[] { "TUTORIAL", "VERYEASY", "MEDIUM", "SPECIAL", "BACK" })]
    public void Play_cards_show_as_the_player_earns_them(int unlock, int modeUnlock, string[] cards)
    {
        using var menu = TestGame.Launch(Store(("UNLOCK", unlock), ("MODE_UNLOCK", modeUnlock))).ToMenu();
        menu.Click("CLASSIC");
        menu.Settle();
        Assert.Equal(cards, menu.Cards("PlayClassicCards"));
    }

    /// <summary>
    /// The settings one card must leave behind. Records compare by value, so a single Equal checks
    /// the whole set and prints both sides when one differs.
    /// </summary>
    public record RunStart(string Card, int Objectives, bool VeryEasy, int Places, int Legends, bool Stock,
        bool Tutorial, bool Endless, bool Special, string Difficulty);

    public static TheoryData<RunStart> RunStarts => new()
    {
        new("TUTORIAL", 1, false, 25, 2, false, true, false, false, "tutorial"),
        new("VERYEASY", 1, true, 20, 1, true, false, false, false, "easy"),
        new("MEDIUM", 1, false, 25, 2, false, false, false, false, "medium"),
        new("HARD", 2, false, 25, 2, false, false, false, false, "hard"),
        new("SPECIAL", 0, true, 20, 1, true, false, false, true, "easy"),
    };

    // Each run gets all its settings from its card, whatever an earlier run left behind.
    [Theory]
    [MemberData(nameof(RunStarts))]
    public void A_play_card_sets_up_its_whole_run_and_opens_the_table(RunStart run)
    {
        // The leftovers hold 31 places, 4 legends, 3 objectives and an endless run, none of which
        // any row expects, so a card that forgets to set one of these fails.
        using var menu = TestGame.Launch(Veteran(), settings: LeftoversOfAnEarlierRun).ToMenu();
        menu.Click("CLASSIC");
        menu.Settle();
        menu.Click(run.Card);
        Assert.True(FadeToWhite.IS_FADING);
        // Read right after the click, while the fade has only begun: the settings must be complete
        // before the next scene loads and uses them. The card's name is copied from the expected
        // row and so always matches.
        Assert.Equal(run, new RunStart(run.Card, ObjectiveDeck.OBJECTIVE_COUNT, ObjectiveDeck.VERY_EASY, GLOBALS.PLACES_COUNT,
            GLOBALS.LEGENDS_COUNT, GLOBALS.USE_STOCK, TutorialManager.IS_TUTORIAL, GLOBALS.ENDLESS, GLOBALS.SPECIAL_MODE,
            ObjectiveDeck.CURRENT_DIFFICULTY));
        Assert.Equal("", GLOBALS.SCENARIO);
        menu.ThroughTheFade();
        // The tutorial opens on the table; with no character playable yet, every other run on its story.
        Assert.Equal(run.Tutorial ? GLOBALS.GetGameStateId() : "Intro", menu.Scene);
    }

    /// <summary>
    /// Runs as the settings callback of a launch, before the test presses any card.
    /// </summary>
    static void LeftoversOfAnEarlierRun()
    {
        GLOBALS.PLACES_COUNT = 31;
        GLOBALS.LEGENDS_COUNT = 4;
        GLOBALS.USE_STOCK = true;
        ObjectiveDeck.VERY_EASY = true;
        ObjectiveDeck.OBJECTIVE_COUNT = 3;
        GLOBALS.ENDLESS = true;
    }

    [Fact]
    public void The_endless_card_applies_the_settings_of_an_endless_run()
    {
        using var menu = TestGame.Launch(settings: LeftoversOfAnEarlierRun).ToMenu();
        // Set once the menu is already up, after it has put back its defaults. Only the ENDLESS
        // card can correct these, so the values checked below must come from its press.
        GLOBALS.PLACES_COUNT = 20;                 // what a very easy run left behind
        GLOBALS.USE_STOCK = true;
        ObjectiveDeck.VERY_EASY = true;
        ObjectiveDeck.CURRENT_DIFFICULTY = "easy";
        menu.Click("ENDLESS");
        menu.ThroughTheFade();
        Assert.Equal(GLOBALS.GetGameStateId(), menu.Scene);
        Assert.True(GLOBALS.ENDLESS);
        Assert.Equal((25, 2, false, false, 2), (GLOBALS.PLACES_COUNT, GLOBALS.LEGENDS_COUNT, GLOBALS.USE_STOCK,
            ObjectiveDeck.VERY_EASY, ObjectiveDeck.OBJECTIVE_COUNT));
        Assert.Equal("", ObjectiveDeck.CURRENT_DIFFICULTY);
        Assert.False(TutorialManager.IS_TUTORIAL);
    }

    // A double press on the tutorial card used to start a classic game: the first press
    // turns its difficulty from 0 (the tutorial) to 1.
    [Theory]
    [InlineData(0.05f)]
    [InlineData(0.35f)]
    [InlineData(0.9f)]
    public void Only_the_first_press_of_a_menu_card_acts(float secondPressAfter)
    {
        int loads = 0;
        using var menu = TestGame.Launch(Veteran()).ToMenu();
        // Subscribed after the menu has loaded, so the count starts at zero with the scene that
        // the card opens.
        menu.Host.Runtime.SceneLoaded += _ => loads++;
        menu.Click("CLASSIC");
        menu.Settle();
        // Keeps hold of the card before it is pressed, so that the second press strikes the same
        // object whatever has become of its name or place by then.
        var tutorial = menu.Find("TUTORIAL");
        menu.Click("TUTORIAL");
        menu.Host.Advance(secondPressAfter);
        menu.Host.Click(tutorial);
        menu.Host.Click(menu.Find("MEDIUM"));      // another card while the tutorial starts
        menu.ThroughTheFade();
        Assert.True(TutorialManager.IS_TUTORIAL);
        Assert.Equal("tutorial", ObjectiveDeck.CURRENT_DIFFICULTY);
        // One load shows that the later presses neither started a second run nor restarted the
        // first.
        Assert.Equal(1, loads);
    }

    [Fact]
    public void A_second_card_pressed_during_a_flight_does_nothing()
    {
        using var menu = TestGame.Launch().ToMenu();
        menu.Click("OPTIONS");
        // Stops 0.2 seconds into the flight of the OPTIONS card, without settling, so that the
        // second press falls in the middle of it.
        menu.Host.Advance(0.2f);
        menu.Click("CREDITS");
        menu.Settle();
        Assert.Equal("OPTIONS", menu.Title());
        Assert.NotNull(menu.Find("SoundVolumeOptions"));
        Assert.Null(menu.Find("CreditsWindow"));
    }

    [Fact]
    public void Resume_loads_the_saved_run_and_leave_quits()
    {
        using (var menu = TestGame.Launch(Store(("IS_GAME_SAVED", 1))).ToMenu())
        {
            menu.Click("RESUME");
            menu.ThroughTheFade();
            Assert.Equal(GLOBALS.GetGameStateId(), menu.Scene);
            // Tells a resumed run from a new one, since both open the same table scene.
            Assert.True(GLOBALS.LOADED_GAME);
        }
        using (var menu = TestGame.Launch().ToMenu())
        {
            menu.Click("LEAVE");
            menu.Settle();
            Assert.True(Application.QuitRequested);
        }
    }

    [Fact]
    public void The_credits_name_every_asset_with_its_licence_and_lead_back()
    {
        using var menu = TestGame.Launch().ToMenu();
        menu.Click("CREDITS");
        menu.Settle();
        // Collects the lines named line0 to line5. Each check below wants the asset and its
        // licence within one line, so a licence standing elsewhere on the screen does not count.
        var lines = Enumerable.Range(0, 6).Select(i => menu.Text("line" + i)).ToArray();
        Assert.Contains(lines, l => l.Contains("game-icons.net") && l.Contains("CC BY 3.0"));
        Assert.Contains(lines, l => l.Contains("Dan Sayers") && l.Contains("Open Font License"));
        Assert.Contains(lines, l => l.Contains("Raylib-cs") && l.Contains("zlib") && l.Contains("SkiaSharp") && l.Contains("MIT"));
        menu.Press(Key.Escape);
        menu.Settle();
        Assert.NotNull(menu.Find("MainMenuCards"));
        Assert.Null(menu.Title());
    }

    [Fact]
    public void The_keys_choose_confirm_and_go_back()
    {
        using var menu = TestGame.Launch().ToMenu();
        menu.Press(Key.Right);                     // the first key shows where the highlight is
        var keys = menu.Find("MAIN MENU").GetComponent<MenuKeys>();
        Assert.Equal("CLASSIC", keys.Focused.name);
        // The highlight started on CLASSIC without moving, so two more steps pass SCENARIOS,
        // locked as it is, and reach ENDLESS. Two steps left then return to CLASSIC for Enter.
        menu.Press(Key.Right);
        menu.Press(Key.Right);
        Assert.Equal("ENDLESS", keys.Focused.name);
        menu.Press(Key.Left);
        menu.Press(Key.Left);
        menu.Press(Key.Enter);
        menu.Settle();
        Assert.Equal("CLASSIC", menu.Title());
        menu.Press(Key.Escape);
        menu.Settle();
        Assert.NotNull(menu.Find("MainMenuCards"));
    }

    [Fact]
    public void The_menu_speaks_the_stored_language()
    {
        var store = new MemoryPreferenceStore();
        // The language has to be in the store before the launch, as nothing in this test switches
        // it afterwards.
        store.SetString("LANGUAGE", "FR");
        using var menu = TestGame.Launch(store).ToMenu();
        Assert.Equal("Classique", menu.Find("CLASSIC").transform.Find("label").gameObject.GetComponent<TextMesh>().text);
        Assert.Equal("Crédits", menu.Find("CREDITS").transform.Find("label").gameObject.GetComponent<TextMesh>().text);
    }
}

// Where the menu meets character selection: the selection's groups are found by name,
// and its pages are turned through the hooks it sets.
public class CharacterMeetingTests
{
    // Stand-ins for the selection's two groups, each with the menu's next and back cards.
    static void SelectionGroups()
    {
        // Registers a factory for each path with the current runtime, so it must be called from
        // the settings callback, before a card asks for a group. Each factory builds a new group
        // when it runs, which lets a turned page replace the old one.
        foreach (var path in new[] { CharacterPages.CLASSIC_GROUP, CharacterPages.SCENARIO_GROUP })
            Runtime.Current.Resources.Register(path, () =>
            {
                var group = new GameObject("selection");
                Component.Instantiate(MenuLayoutNames.NEXT_CARD, new Vector3(-1.5f, -1.6f, -2f), 0f, group.transform);
                Component.Instantiate(MenuLayoutNames.BACK_CARD, new Vector3(1.5f, -1.6f, -2f), 0f, group.transform);
                return group;
            });
    }

    [Fact]
    public void With_a_playable_character_a_play_card_shows_the_classic_selection_instead_of_starting()
    {
        using var menu = TestGame.Launch(settings: () =>
        {
            SelectionGroups();
            // The argument tells whether scenarios are meant, so this makes a character playable
            // in the classic runs only.
            CharacterPages.AnyCharacterUnlocked = scenario => !scenario;
        }).ToMenu();
        menu.Click("CLASSIC");
        menu.Settle();
        menu.Click("MEDIUM");
        menu.Settle();
        Assert.False(FadeToWhite.IS_FADING);
        Assert.NotNull(menu.Find("CHAR_CARDS"));
        Assert.Null(menu.Find("PlayClassicCards"));
        // The card applies its difficulty before the selection shows, although no run has started:
        // the choice of character comes on top of settings already made.
        Assert.Equal(("medium", 1, 25), (ObjectiveDeck.CURRENT_DIFFICULTY, ObjectiveDeck.OBJECTIVE_COUNT, GLOBALS.PLACES_COUNT));
    }

    [Fact]
    public void The_next_card_turns_the_page_of_the_selection_it_stands_in()
    {
        var pages = new List<string>();
        using var menu = TestGame.Launch(settings: () =>
        {
            SelectionGroups();
            // Playable for scenarios too, which unlocks the SCENARIOS card that is grey by
            // default.
            CharacterPages.AnyCharacterUnlocked = _ => true;
            CharacterPages.FirstPage = () => pages.Add("first");
            // The hook is told which selection the card stands in. Writing that down lets the test
            // catch a scenario card that turns the classic pages.
            CharacterPages.NextPage = scenario => pages.Add(scenario ? "next scenario" : "next classic");
        }).ToMenu();
        menu.Click("SCENARIOS");
        menu.Settle();
        Assert.Equal("SCENARIOS", menu.Title());
        menu.Click("NextCard");
        menu.Settle();
        // FirstPage runs once, when the group opens, and turning the page must not call it again.
        Assert.Equal(new[] { "first", "next scenario" }, pages);
        Assert.NotNull(menu.Find("CHAR_SCENARIO_CARDS"));
        Assert.Single(Component.FindObjectsOfType<MainMenuButton>(),   // the old page went with its next card
            b => b.IsAlive && b.ButtonFunction == MainMenuButton.MenuFunction.nextselection);
    }
}
