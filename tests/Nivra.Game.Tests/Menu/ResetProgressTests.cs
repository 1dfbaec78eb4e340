/*
 * Fills a store with both progress and settings, opens the options and goes through the two-step
 * reset, once by mouse and once by keys. SHOWRESET uncovers RESETSAVE, which ignores a press until
 * SHOWN_BEFORE_IT_TAKES has passed. The test presses once too early and once after the wait, then
 * compares the store with the copy of the settings it took before launching.
 */
using Nivra.Engine;
using Nivra.Frontend;
using Nivra.Presentation;

namespace Nivra.Game.Tests.Menu;

// "Reset progress" wipes what was earned, never what the player set, and its second
// button does not take the second click of a double click.
public class ResetProgressTests
{
    static MemoryPreferenceStore Played()
    {
        var store = new MemoryPreferenceStore();
        store.SetInt("UNLOCK", 10);
        store.SetInt("MODE_UNLOCK", 10);
        store.SetInt("IS_GAME_SAVED", 1);
        store.SetString("LANGUAGE", "FR");
        store.SetInt(NightMode.KEY, 1);
        store.SetInt("USER_CHANGED_MUSIC_VOLUME", 1);
        store.SetFloat("USER_MUSIC_VOLUME", 0.4f);
        store.SetInt("USER_CHANGED_SFX_VOLUME", 1);
        store.SetFloat("USER_SFX_VOLUME", 1.3f);
        store.SetInt(DisplaySettings.FULLSCREEN, 0);
        store.SetInt(DisplaySettings.WIDTH, 1280);
        store.SetInt(DisplaySettings.HEIGHT, 720);
        return store;
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_double_press_uncovers_the_reset_and_a_later_one_wipes_the_progression_only(bool byKeys)
    {
        var store = Played();
        // Only the settings present are copied, so the later comparison also fails if the wipe
        // adds a setting or drops one.
        var settings = ResetSave.SETTINGS.Where(store.HasKey).ToDictionary(k => k, k => store.Snapshot()[k]);
        using var menu = TestGame.Launch(store).ToMenu();
        menu.Click("OPTIONS");
        menu.Settle();
        var keys = Component.FindObjectOfType<MenuKeys>();
        void Press(string button)
        {
            if (!byKeys)
            {
                menu.Click(button);
                return;
            }
            // With nothing focused, the first Down only brings up the highlight.
            if (keys.Focused == null) menu.Press(Key.Down);
            // Up to four steps down find the row and up to four left find the button; the limit
            // keeps a missing button from looping forever.
            for (int i = 0; i < 8 && keys.Focused?.name != button; i++) menu.Press(i < 4 ? Key.Down : Key.Left);
            Assert.Equal(button, keys.Focused?.name);
            menu.Press(Key.Enter);
        }

        Press("SHOWRESET");
        menu.Host.Advance(0.1f);
        Press("RESETSAVE");                        // the second click of a double click
        menu.Host.Frames(2);
        Assert.Equal(10, store.GetInt("UNLOCK"));
        Assert.True(menu.Find("RESETSAVE").ActiveSelf);

        // The whole delay is waited again from here, so the next press is late enough whatever the
        // early one did.
        menu.Host.Advance(ResetSave.SHOWN_BEFORE_IT_TAKES);
        Press("RESETSAVE");
        menu.Host.Frames(2);
        Assert.Equal((false, false, false), (store.HasKey("UNLOCK"), store.HasKey("MODE_UNLOCK"), store.HasKey("IS_GAME_SAVED")));
        Assert.Equal(settings, ResetSave.SETTINGS.Where(store.HasKey).ToDictionary(k => k, k => store.Snapshot()[k]));
        menu.Settle();
        // A French label shows that the rebuilt menu still follows the language kept.
        Assert.Equal("Classique", menu.Find("CLASSIC").transform.Find("label").gameObject.GetComponent<TextMesh>().text);
        Assert.Equal(0.4f, SoundManager.MusicVolume, 3);
    }
}
