/*
 * Goes into the scenario selection and out again, or on to its next page, and compares scales,
 * positions and surviving objects with what the menu should have. Veteran supplies a store
 * advanced enough to open the scenarios, and WorldScale measures the size an object is really
 * drawn at. Settle comes before each check, so the transitions are over when anything is measured.
 */
using System.Numerics;
using Nivra.Engine;
using Nivra.Frontend;

namespace Nivra.Game.Tests.Menu;

// Leaving the real character selection, by its back card or by Escape, puts the menu
// back as it was: nothing of the selection stays and nothing after it is drawn larger.
public class SelectionReturnTests
{
    static MenuWorld Veteran()
    {
        var store = new MemoryPreferenceStore();
        store.SetInt("UNLOCK", 50);
        store.SetInt("IS_GAME_SAVED", 1);
        return TestGame.Launch(store).ToMenu();
    }

    /// <summary>
    /// Measures how far one local unit along X reaches in the world: an origin at 2 and a unit
    /// point at 2.5 give 0.5. This holds for objects that are not rotated.
    /// </summary>
    static float WorldScale(GameObject go) => go.transform.TransformPoint(Vector3.UnitX).X - go.transform.position.X;

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Back_from_the_scenarios_gives_the_menu_at_its_own_size(bool byEscape)
    {
        using var menu = Veteran();
        menu.Click("SCENARIOS");
        menu.Settle();
        Assert.True(menu.Has("CHAR_SCENARIO_CARDS"));
        if (byEscape) menu.Press(Key.Escape);
        else menu.Click("BackCard");
        menu.Settle();

        Assert.False(menu.Has("CHAR_SCENARIO_CARDS"));
        Assert.DoesNotContain(Component.FindObjectsOfType<TextMesh>(), t => t.IsAlive && t.gameObject.name == "heading");
        var root = menu.Find("MainMenuCards");
        Assert.Equal("MENU", root.transform.Parent?.name);
        // The root may be scaled by MENU and by its own local scale, and by nothing else; a scale
        // left over from the selection would show here.
        Assert.Equal(WorldScale(menu.Find("MENU")) * root.transform.localScale.X, WorldScale(root), 3);
        foreach (var card in new[] { "RESUME", "LEAVE" })
            Assert.InRange(menu.Find(card).transform.position.X, -10f, 10f);

        // The options are opened afterwards because a wrong scale left behind would also push
        // their buttons off the screen.
        menu.Click("OPTIONS");
        menu.Settle();
        foreach (var button in new[] { "BACK", "SHOWRESET" })
            Assert.InRange(menu.Find(button).transform.position.Y, -5.6f, 5.6f);
    }

    [Fact]
    public void The_next_page_of_the_scenarios_stays_a_page_of_the_scenarios()
    {
        using var menu = Veteran();
        menu.Click("SCENARIOS");
        menu.Settle();
        var first = menu.Find("CHAR_SCENARIO_CARDS");
        float scale = WorldScale(first);
        menu.Click("NextCard");
        menu.Settle();
        var page = Component.FindObjectsOfType<CharacterSelection>().Where(s => s.IsAlive).ToList();
        // Exactly one selection may be alive, and it must still be the scenario kind after the
        // page is turned.
        Assert.True(Assert.Single(page).IsScenario);
        Assert.Equal(scale, WorldScale(menu.Find("CHAR_SCENARIO_CARDS")), 3);
        Assert.True(first.IsDestroyed);
    }
}
