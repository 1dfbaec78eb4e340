/*
 * Drives the options by clicks and keys and checks both what the player sees and what reaches the
 * preference store. The first class opens them from the main menu with Options and repeats clicks
 * with Presses, then looks at the labels, at Screen and SoundManager, and at a second launch on
 * the same store. The second opens them over a table, where they run as an OptionsMode component
 * on the ClicToPlay object, and follows Escape, the arrow keys and the buttons that leave or
 * restart the run. Much of the state is static, so each test begins with a launch or a table of
 * its own and disposes it at the end.
 */
using Nivra.Engine;
using Nivra.Frontend;
using Nivra.Modes;
using Nivra.Presentation;
using Nivra.Progress;
using Nivra.Rules;

namespace Nivra.Game.Tests.Menu;

// The options: in the main menu under their title card, and over the table on Escape.
public class OptionsTests
{
    /// <summary>
    /// Hands back a menu with the options open and at rest; the caller owns it and must dispose it.
    /// A null store leaves the choice of store to Launch.
    /// </summary>
    static MenuWorld Options(PreferenceStore store = null)
    {
        var menu = TestGame.Launch(store).ToMenu();
        menu.Click("OPTIONS");
        menu.Settle();
        return menu;
    }

    static void Presses(MenuWorld menu, string button, int times)
    {
        for (int i = 0; i < times; i++)
        {
            menu.Click(button);
            // Time passes after each click so that it counts as a press of its own; the effects
            // test relies on twelve clicks giving twelve sounds.
            menu.Host.Advance(0.35f);
        }
    }

    [Fact]
    public void Every_setting_is_kept_in_the_store_and_comes_back_at_the_next_start()
    {
        string folder = Directory.CreateTempSubdirectory("nivra-options-").FullName;
        try
        {
            // Each call builds a new store over the same two paths, so the second launch can know
            // only what the first one left on disk.
            FilePreferenceStore OnDisk() => new(Path.Combine(folder, "prefs.txt"), Path.Combine(folder, "prefs.bak"), "nivra-preferences");
            using (var menu = Options(OnDisk()))
            {
                Assert.Equal(("90", "90"), (menu.Text("MUSICVALUE"), menu.Text("SFXVALUE")));
                Presses(menu, "MUSIC+", 2);
                Presses(menu, "SFX-", 3);
                Presses(menu, "NIGHTMODE", 1);
                // The size is pressed before the window mode because a size press does nothing
                // once the game is fullscreen.
                Presses(menu, "WINDOWSIZE", 1);
                Presses(menu, "WINDOWMODE", 1);
                Presses(menu, "LANG", 1);
                // One press moves a volume by ten points: 90 and two up give 110, 90 and three
                // down give 60.
                Assert.Equal(("110", "60"), (menu.Text("MUSICVALUE"), menu.Text("SFXVALUE")));
                Assert.Equal("Français", menu.Text("LANG"));
                Assert.True(GLOBALS.NIGHT_MODE);
                Assert.True(Screen.fullScreen);
                Assert.Equal((1600, 1200), Screen.requestedWindowSize);
            }

            // A new process on the same folder.
            using (var menu = TestGame.Launch(OnDisk()).ToMenu())
            {
                // Compared without tolerance, so neither the adding of steps nor the trip through
                // the file may leave a rounding error.
                Assert.Equal((1.1f, 0.6f), (SoundManager.MusicVolume, SoundManager.SFXVolume));
                Assert.Equal(1.1f, Audio.MusicLevel, 3);
                Assert.True(GLOBALS.NIGHT_MODE);
                Assert.True(GameObject.Find("NIGHT MODE").GetComponent<SpriteRenderer>().enabled);
                Assert.Equal("FR", GLOBALS.CURRENT_LANG);
                var store = PreferenceStore.Current;
                Assert.Equal(true, DisplaySettings.StoredFullscreen(store));
                Assert.Equal((1600, 1200), DisplaySettings.StoredSize(store));
            }
        }
        finally
        {
            // An exception leaving the finally block would replace the failed assertion that led
            // here, so a folder that is still in use is left behind.
            try { Directory.Delete(folder, recursive: true); } catch (IOException) { }
        }
    }

    [Fact]
    public void Nothing_is_stored_before_a_volume_is_changed_and_the_effects_stop_at_two()
    {
        using var menu = Options();
        // Opening the options must not count as a change: the key is still missing here.
        Assert.False(PreferenceStore.Current.HasKey("USER_CHANGED_SFX_VOLUME"));
        menu.Host.Audio.Played.Clear();
        // From 90, eleven presses reach 200 and the twelfth finds the volume at its limit; it
        // still clicks, hence twelve sounds below.
        Presses(menu, "SFX+", 12);
        Assert.Equal("200", menu.Text("SFXVALUE"));
        Assert.Equal(2f, PreferenceStore.Current.GetFloat("USER_SFX_VOLUME"));
        Assert.Equal(12, menu.Host.Audio.Played.Count(p => p.sound == "clic"));
        // Changing the effects must leave the music unmarked, as each volume has its own key.
        Assert.False(PreferenceStore.Current.HasKey("USER_CHANGED_MUSIC_VOLUME"));
    }

    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(0.5f, 0.25f)]
    [InlineData(2f, 1f)]
    public void The_effects_volume_scales_every_sound(float volume, float heard)
    {
        var store = new MemoryPreferenceStore();
        store.SetInt("USER_CHANGED_SFX_VOLUME", 1);
        store.SetFloat("USER_SFX_VOLUME", volume);
        using var menu = TestGame.Launch(store).ToMenu();
        menu.Host.Audio.Played.Clear();
        // The volume asked for is multiplied by the setting: 0.5 at a setting of 2 is heard at 1,
        // and at a setting of 0.5 at 0.25.
        Audio.Play("resource", 0.5f);
        Assert.Equal(heard, menu.Host.Audio.Played.Single().volume, 3);
    }

    /// <summary>
    /// Numbers out of range go to the nearer end of 0 to 2, but NaN has no nearer end and falls
    /// back to the starting 0.9.
    /// </summary>
    [Theory]
    [InlineData(float.NaN, 0.9f)]
    [InlineData(-3f, 0f)]
    [InlineData(40f, 2f)]
    public void A_damaged_stored_volume_is_brought_back_into_range(float stored, float used)
    {
        var store = new MemoryPreferenceStore();
        store.SetInt("USER_CHANGED_MUSIC_VOLUME", 1);
        store.SetFloat("USER_MUSIC_VOLUME", stored);
        using var menu = TestGame.Launch(store).ToMenu();
        Assert.Equal(used, SoundManager.MusicVolume);
    }

    [Fact]
    public void The_window_size_waits_while_the_game_is_fullscreen()
    {
        using var menu = Options();
        Presses(menu, "WINDOWMODE", 1);
        Assert.True(Screen.fullScreen);
        Presses(menu, "WINDOWSIZE", 1);
        Assert.Null(Screen.requestedWindowSize);
        Presses(menu, "WINDOWMODE", 1);
        // The press made in fullscreen must not have moved the choice on: counted from the start,
        // one press gives 1600 × 1200 and two give 1680 × 1050.
        Presses(menu, "WINDOWSIZE", 2);
        Assert.Equal((1680, 1050), Screen.requestedWindowSize);
        Assert.Equal("1680 × 1050", menu.Text("WINDOWSIZE"));
    }

    [Fact]
    public void Leaving_the_options_after_a_language_change_shows_the_menu_again_in_that_language()
    {
        using var menu = Options();
        Assert.Equal("Classic", Nivra.Content.Localization.GetLockText("classic"));
        Presses(menu, "LANG", 1);
        Assert.Equal("FR", PreferenceStore.Current.GetString("LANGUAGE"));
        Assert.Equal("Musique", menu.Text("MUSIClabel"));   // the options speak it at once
        menu.Press(Key.Escape);
        // The menu is built anew behind a fade, so its cards can be read only after the fade and
        // the settling.
        menu.ThroughTheFade();
        Assert.Equal(MainMenuState.NAME, menu.Scene);
        menu.Settle();
        Assert.Equal("Classique", GameObject.Find("CLASSIC").transform.Find("label").gameObject.GetComponent<TextMesh>().text);
    }

    [Fact]
    public void Fullscreen_switched_by_the_window_keys_is_kept_too()
    {
        using var menu = TestGame.Launch().ToMenu();
        Screen.fullScreen = true;                  // as the desktop window reports F11
        // Nothing was clicked here, so the running game has to notice the changed flag by itself
        // within these frames.
        menu.Host.Frames(2);
        Assert.Equal(true, DisplaySettings.StoredFullscreen(PreferenceStore.Current));
        Screen.fullScreen = false;
        menu.Host.Frames(2);
        Assert.Equal(false, DisplaySettings.StoredFullscreen(PreferenceStore.Current));
    }

    /// <summary>
    /// Zero, negative, huge and tiny sides are covered. One bad side is enough to drop the pair, as
    /// the 10 in 800 by 10 does.
    /// </summary>
    [Theory]
    [InlineData(0, 0)]
    [InlineData(-5, 900)]
    [InlineData(100000, 900)]
    [InlineData(800, 10)]
    public void A_stored_size_that_cannot_be_a_window_is_forgotten(int width, int height)
    {
        var store = new MemoryPreferenceStore();
        store.SetInt(DisplaySettings.WIDTH, width);
        store.SetInt(DisplaySettings.HEIGHT, height);
        Assert.Null(DisplaySettings.StoredSize(store));
    }
}

// The options over a run.
public class RunOptionsTests
{
    /// <summary>
    /// Asks for the component anew at each call, so it can be used before and after a key without
    /// holding on to a removed one.
    /// </summary>
    static bool OptionsOpen => ClicToPlay.Instance().GetComponent<OptionsMode>() != null;

    [Fact]
    public void Escape_opens_the_options_over_the_table_and_closes_them_again()
    {
        using var game = TestGame.Table(1);
        game.Host.PressKey(Key.Escape);
        Assert.True(OptionsOpen);
        Assert.NotNull(GameObject.Find("OptionsMenu"));
        int hand = game.Hand.CARDS.Count;
        game.PressSpace();                         // the table takes nothing while they are open
        game.Settle();
        Assert.Equal(hand, game.Hand.CARDS.Count);
        Assert.True(OptionsOpen);

        game.Host.PressKey(Key.Escape);
        // Opening is checked straight after the key, but closing is given two frames before the
        // component and its menu are looked for.
        game.Host.Frames(2);
        Assert.False(OptionsOpen);
        Assert.Null(GameObject.Find("OptionsMenu"));

        // The button on the table and CONTINUE are the second way in and out, and must end in the
        // same state as Escape.
        game.Click("OPTIONS");
        Assert.True(OptionsOpen);
        game.Click("CONTINUE");
        game.Host.Frames(2);
        Assert.False(OptionsOpen);
    }

    [Fact]
    public void The_keys_work_the_options_over_the_table()
    {
        using var game = TestGame.Table(1);
        game.Host.PressKey(Key.Escape);
        game.Host.PressKey(Key.Right);             // the highlight shows on the first button: music down
        game.Host.PressKey(Key.Enter);
        // The music starts at 0.9 and one press of its down button takes off 0.1.
        Assert.Equal(0.8f, SoundManager.MusicVolume, 3);
        game.Host.PressKey(Key.Down);
        game.Host.PressKey(Key.Down);
        game.Host.PressKey(Key.Down);              // past the interface's size
        game.Host.PressKey(Key.Down);              // down to the row of continue, restart, menu, quit
        game.Host.PressKey(Key.Enter);
        game.Host.Frames(2);
        Assert.False(OptionsOpen);
        // Enter must have landed on continue: restart, menu and quit share that row, and this
        // rules out having left the table.
        Assert.True(game.OnTable);
    }

    [Fact]
    public void Escape_takes_back_a_card_in_use_before_it_opens_the_options()
    {
        using var game = TestGame.Table(1).WithHand("S", "M", "P");
        game.Click(game.CardOf("M").gameObject);
        // Using a card may start a mode or only select the card; either way there is something for
        // the first Escape to take back.
        Assert.True(ClicToPlay.IsModeActive() || game.Controller.selectedCard != null);
        game.Host.PressKey(Key.Escape);
        Assert.False(OptionsOpen);
        game.Host.Frames(2);
        game.Host.PressKey(Key.Escape);
        Assert.True(OptionsOpen);
    }

    [Fact]
    public void Back_to_the_menu_saves_the_run_before_the_fade_and_the_menu_offers_to_resume_it()
    {
        using var game = TestGame.Table(1);
        // Cleared first, so the 1 read after the click can only come from leaving the run.
        game.Host.Store.SetInt("IS_GAME_SAVED", 0);
        game.Host.PressKey(Key.Escape);
        game.Click("MAINMENU");
        Assert.True(FadeToWhite.IS_FADING);
        // Checked while the fade is still running, because a save made at its end would be lost if
        // the game were closed meanwhile.
        Assert.Equal(1, game.Host.Store.GetInt("IS_GAME_SAVED"));
        game.Host.RunUntil(() => !FadeToWhite.IS_FADING, "the fade to the menu ends");
        Assert.Equal(MainMenuState.NAME, game.Host.Runtime.ActiveScene.name);
        game.Host.Advance(2f);
        Assert.NotNull(GameObject.Find("RESUME"));
    }

    [Fact]
    public void Restart_opens_a_new_run_with_the_same_settings_and_quit_leaves()
    {
        // LOADED_GAME starts as true so that the check after the restart proves it was reset, and
        // did not just happen to be false.
        using var game = TestGame.Table(1, () => { Scenes.GameScenes.PrepareClassicRun(); GLOBALS.LOADED_GAME = true; });
        var first = game.Hand;
        game.Host.PressKey(Key.Escape);
        game.Click("RESTART");
        game.Host.Frames(1);
        game.Click("YES");                         // the run in progress may go
        game.Host.RunUntil(() => !FadeToWhite.IS_FADING, "the fade to the new run ends");
        Assert.False(GLOBALS.LOADED_GAME);
        Assert.Equal(25, GLOBALS.PLACES_COUNT);
        Assert.NotSame(first, game.Hand);

        game.Host.Frames(2);
        // The new run may open with an OK to press. It and the deck check are cleared away first,
        // so that Escape reaches the options.
        if (GameObject.Find("OK") != null) game.Click("OK");
        game.CloseDeckCheck();
        game.Host.PressKey(Key.Escape);
        game.Click("QUIT");
        // Quitting is read from a flag, so the test run itself goes on.
        Assert.True(Application.QuitRequested);
    }
}
