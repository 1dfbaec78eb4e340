/*
 * Compares the texts of an options screen switched to a language with those of the same screen
 * opened in it. MenuOptions and RunOptions each start a fresh game on a store from In, click LANG
 * if asked, and return the visible texts keyed by their place in the scene. A text that kept the
 * old language shows up as a difference between the two dictionaries.
 */
using Nivra.Engine;

namespace Nivra.Game.Tests.Menu;

// Switching the language on the options screen redraws the whole screen in it at once:
// what shows is what the same screen shows when opened in that language.
public class LanguageSwitchTests
{
    static string PathOf(Transform t) => t.Parent == null ? t.name : PathOf(t.Parent) + "/" + t.name;

    /// <summary>
    /// Siblings may share a name and so a path, which would make ToDictionary throw. Their texts
    /// are joined under one key, sorted so that the order of the search does not matter.
    /// </summary>
    static Dictionary<string, string> TextsOnScreen() =>
        Component.FindObjectsOfType<TextMesh>()
            .Where(t => t.IsAlive && t.gameObject.activeInHierarchy && !string.IsNullOrEmpty(t.text) && t.gameObject.name != "langnote")
            .GroupBy(t => PathOf(t.transform))
            .ToDictionary(g => g.Key, g => string.Join(" | ", g.Select(t => t.text).OrderBy(x => x, StringComparer.Ordinal)));

    static MemoryPreferenceStore In(string language)
    {
        var store = new MemoryPreferenceStore();
        store.SetString("LANGUAGE", language);
        store.SetInt("UNLOCK", 3);                 // the reset button shows too
        return store;
    }

    static Dictionary<string, string> MenuOptions(string language, bool switchOnce)
    {
        using var menu = TestGame.Launch(In(language)).ToMenu();
        menu.Click("OPTIONS");
        menu.Settle();
        if (switchOnce)
        {
            // Two frames and no settling: the new language has to show at once.
            menu.Click("LANG");
            menu.Host.Frames(2);
        }
        return TextsOnScreen();
    }

    static Dictionary<string, string> RunOptions(string language, bool switchOnce)
    {
        using var game = TestGame.Table(1, null, In(language));
        game.Host.PressKey(Key.Escape);
        game.Host.Frames(1);
        if (switchOnce)
        {
            game.Click("LANG");
            game.Host.Frames(2);
        }
        var panel = GameObject.Find("OptionsMenu");
        // The slash keeps the match to what lies below the panel, leaving out the table's own
        // texts and objects whose names merely begin alike.
        return TextsOnScreen().Where(t => t.Key.StartsWith(PathOf(panel.transform) + "/", StringComparison.Ordinal))
            .ToDictionary(t => t.Key, t => t.Value);
    }

    [Theory]
    [InlineData("EN", "FR")]
    [InlineData("FR", "EN")]
    public void The_whole_options_screen_of_the_menu_speaks_the_new_language_at_once(string from, string to)
    {
        var fresh = MenuOptions(to, switchOnce: false);
        Assert.Equal(fresh, MenuOptions(from, switchOnce: true));
    }

    [Fact]
    public void The_whole_options_panel_over_a_run_speaks_the_new_language_at_once()
    {
        var fresh = RunOptions("FR", switchOnce: false);
        // Makes sure the reference really is French. Otherwise two screens left in English would
        // compare as equal.
        Assert.Contains("Musique", fresh.Values);
        Assert.Equal(fresh, RunOptions("EN", switchOnce: true));
    }
}
