/*
 * Opens the paged help from its two entrances and checks what each gives back on closing.
 * HelpMenuMode hides what opened it, the root cards or the options, and holds the page number that
 * the buttons and arrow keys change. The helpers look the mode up afresh at each call, so they
 * follow it as it opens and closes.
 */
using Nivra.Engine;
using Nivra.Frontend;
using Nivra.Modes;
using Nivra.Rules;

namespace Nivra.Game.Tests.Menu;

// The paged help, from the main menu and from a run's options.
public class HelpTests
{
    static HelpMenuMode Help => Component.FindObjectOfType<HelpMenuMode>();

    static bool ShowsButton(string name) => Help.GetInterface().transform.Find(name).gameObject.activeInHierarchy;

    /// <summary>
    /// Gives null when the object or its text is missing, so a comparison fails with a readable
    /// message instead of an exception.
    /// </summary>
    static string Shown(string child) => GameObject.Find(child)?.GetComponent<TextMesh>()?.text;

    [Fact]
    public void From_the_menu_the_help_turns_its_pages_to_the_last_and_closes_to_the_menu()
    {
        using var menu = TestGame.Launch().ToMenu();
        menu.Click("INSTRUCTIONS");
        menu.Host.Frames(2);
        // The help opens on -1, a page before the numbered ones. Index 0 reads 1 / 13, so the last
        // index is 12.
        Assert.Equal(-1, Help.currentPage);
        Assert.Null(menu.Find("MainMenuCards"));
        Assert.False(ShowsButton("prevbtn"));

        menu.Click("nextbtn");
        menu.Host.Frames(1);
        Assert.Equal(("Objective", "1 / 13"), (Shown("desc"), Shown("pagecount")));
        Assert.StartsWith("Lead your band", Shown("desc01"));
        for (int i = 0; i < 15; i++) menu.Press(Key.Right);   // past the end: it stays on the last page
        Assert.Equal(12, Help.currentPage);
        Assert.False(ShowsButton("nextbtn"));
        menu.Press(Key.Left);
        Assert.Equal(11, Help.currentPage);

        menu.Press(Key.Escape);
        menu.Host.Frames(2);
        Assert.Equal(MainMenuState.NAME, menu.Scene);
        Assert.Null(Help);
        menu.Settle();
        Assert.NotNull(menu.Find("MainMenuCards"));
    }

    [Fact]
    public void From_the_run_options_the_help_replaces_them_and_closing_it_gives_the_table_back()
    {
        using var game = TestGame.Table(1);
        // With no mode open on the table, Escape opens the options, where the HELP button is
        // found.
        game.Host.PressKey(Key.Escape);
        game.Click("HELP");
        game.Host.Frames(2);
        Assert.NotNull(Help);
        Assert.Null(ClicToPlay.Instance().GetComponent<OptionsMode>());
        Assert.True(ClicToPlay.IsModeActive());
        game.Click("closehelp");
        game.Host.Frames(2);
        Assert.Null(Help);
        Assert.False(ClicToPlay.IsModeActive());
        Assert.True(game.OnTable);
    }
}
