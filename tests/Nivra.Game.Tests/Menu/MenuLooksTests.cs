/*
 * Launches the game without a window through TestGame, steps it frame by frame, and reads alpha,
 * position and text legibility off the menu's objects. Launch alone stops before the menu shows,
 * while ToMenu carries on into it. The tests of a transition therefore use RunUntil and a couple
 * of frames to look while things still move, since Settle would run past the moment under test.
 */
using Nivra.Engine;
using Nivra.Frontend;

namespace Nivra.Game.Tests.Menu;

// What the menu shows while it changes and in a small window: nothing in the wrong
// colour, nothing left over, nothing too small to read.
public class MenuLooksTests
{
    static TextMesh Label(GameObject card, string part = "label") => card.transform.Find(part).gameObject.GetComponent<TextMesh>();

    [Theory]
    [InlineData(1600, 900, true)]
    [InlineData(1280, 720, true)]
    [InlineData(800, 600, false)]
    public void Card_hints_show_only_where_they_can_be_read(int width, int height, bool shown)
    {
        // The size goes in through the settings callback, so it is in place before the menu is
        // reached.
        using var menu = TestGame.Launch(settings: () => { Screen.width = width; Screen.height = height; }).ToMenu();
        foreach (var name in menu.Cards("MainMenuCards"))
        {
            var hint = Label(menu.Find(name), "hint");
            Assert.Equal(shown, hint.enabled);
            if (shown) Assert.True(MenuHint.Legible(hint));
        }
    }

    [Fact]
    public void The_locked_card_is_grey_from_its_first_frame_and_the_row_is_laid_without_a_gap()
    {
        using var menu = TestGame.Launch();
        menu.Host.RunUntil(() => menu.Has("MainMenuCards"), "the root cards show");
        menu.Host.Frames(2);
        var xs = menu.Cards("MainMenuCards").Select(c => menu.Find(c).transform.localPosition.X).ToArray();
        Assert.Equal(-xs[0], xs[^1], 3);                         // centred: no room kept for a card that left
        // Neighbours must stand exactly one CardSpacing apart, so three cards would sit at minus
        // one spacing, zero and plus one.
        Assert.All(xs.Zip(xs.Skip(1), (a, b) => b - a), step => Assert.Equal(MenuGroup.CardSpacing, step, 3));
        var locked = menu.Find("SCENARIOS");
        for (int i = 0; i < 90; i++)
        {
            Assert.True(Label(locked).color.a <= 0.351f, $"the locked card shows in full colour {i} frames in");
            menu.Host.Frames(1);
        }
    }

    [Fact]
    public void The_title_of_a_group_left_is_on_its_way_out_before_the_cards_come_back()
    {
        var store = new MemoryPreferenceStore();
        store.SetInt("UNLOCK", 50);
        using var menu = TestGame.Launch(store).ToMenu();
        menu.Click("SCENARIOS");
        menu.Settle();
        // Taken before Escape, because the returning root cards bring another object named
        // SCENARIOS and a later Find could answer with that one.
        var title = menu.Find("SCENARIOS");
        menu.Press(Key.Escape);
        menu.Host.RunUntil(() => menu.Has("MainMenuCards"), "the root cards come back");
        menu.Host.Frames(2);
        // Two frames into the return both titles must be under half strength: the old one leaving,
        // the menu's own still coming.
        Assert.True(Label(title).color.a < 0.5f, "the old title still stands over the returning menu");
        var logo = menu.Find("NivraTitle").GetComponent<TextMesh>();
        Assert.True(logo.color.a < 0.5f, "the menu's title comes up with its cards");
        menu.Settle();
        Assert.True(title.IsDestroyed);
        Assert.Equal(1f, logo.color.a, 2);
    }
}
