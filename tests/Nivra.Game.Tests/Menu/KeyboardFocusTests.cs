/*
 * Presses keys through the headless host and checks which button or popup answers. The menu tests
 * read the focus and the outline from the MenuKeys component of the screen under test, and
 * AssertOutlined compares the outline with the collider of the focused button. The popup and
 * tutorial tests watch the game state instead: the active mode, the hand, the locked cards and the
 * lesson number.
 */
using System.Numerics;
using Nivra.Engine;
using Nivra.Frontend;
using Nivra.Rules;

namespace Nivra.Game.Tests.Menu;

// Tab and Shift+Tab go round the buttons of a screen in reading order, the highlighted
// one wears an outline that stands clear of its frame, and Enter answers the table's popups.
public class KeyboardFocusTests
{
    /// <summary>
    /// Shift has to be held while Tab is pressed and let go afterwards, or the next plain Tab would
    /// also go backwards.
    /// </summary>
    static void ShiftTab(HeadlessHost host)
    {
        Input.SetKey(Key.LeftShift, true);
        host.PressKey(Key.Tab);
        Input.SetKey(Key.LeftShift, false);
    }

    /// <summary>
    /// Gives null as long as MenuKeys has no outline child, so a caller that reads the result
    /// directly needs a button to have been focused before.
    /// </summary>
    static SpriteRenderer Outline(MenuKeys keys) =>
        keys.transform.Find(MenuKeys.OUTLINE)?.gameObject.GetComponent<SpriteRenderer>();

    // The outline stands around the button, wider than it by its own width on each side.
    static void AssertOutlined(MenuKeys keys)
    {
        var outline = Outline(keys);
        Assert.True(outline is { enabled: true }, "the outline shows");
        var box = keys.Focused.GetComponent<BoxCollider2D>();
        var centre = box.WorldCenter;
        Assert.Equal(centre.X, outline.transform.position.X, 3);
        Assert.Equal(centre.Y, outline.transform.position.Y, 3);
        Assert.True(outline.transform.position.Z < centre.Z, "the outline is drawn over the button");
        float scale = outline.transform.localScale.X;
        // The distance between the button's origin and its local point (1, 0, 0) is the world
        // length of one local unit. Times the collider's width it gives the width on screen: at a
        // scale of 0.5 a collider 3 wide measures 1.5.
        float width = Vector3.Distance(box.transform.TransformPoint(Vector3.UnitX), box.transform.position) * box.size.X;
        Assert.True(outline.size.X * scale >= width + 2f * MenuKeys.OutlineWidth, "the outline lies outside the button");
        Assert.True(0.04f * scale >= MenuKeys.OutlineWidth - 0.001f, "the outline's line is thick");
    }

    [Fact]
    public void Tab_goes_round_the_root_cards_and_Shift_Tab_goes_back_the_locked_card_included()
    {
        var store = new MemoryPreferenceStore();
        // The saved game puts RESUME first in the row, which is why SCENARIOS is expected at index
        // 2.
        store.SetInt("IS_GAME_SAVED", 1);
        using var menu = TestGame.Launch(store).ToMenu();
        var keys = menu.Find("MAIN MENU").GetComponent<MenuKeys>();
        var row = menu.Cards("MainMenuCards");
        Assert.Equal("SCENARIOS", row[2]);                       // grey: nothing unlocked yet

        menu.Press(Key.Tab);
        var seen = new List<string> { keys.Focused.name };
        AssertOutlined(keys);
        // The first Tab has already given one name, so a row of 10 cards yields 11 names, the last
        // being the first card again.
        for (int i = 1; i <= row.Length; i++)
        {
            menu.Press(Key.Tab);
            seen.Add(keys.Focused.name);
            if (keys.Focused.name == "SCENARIOS") AssertOutlined(keys);
        }
        Assert.Equal(row.Append(row[0]), seen);                  // round again after the last

        // The focus is back on the first card here, so one step back has to wrap to the end of the
        // row.
        ShiftTab(menu.Host);
        Assert.Equal(row[^1], keys.Focused.name);
        ShiftTab(menu.Host);
        Assert.Equal(row[^2], keys.Focused.name);
        AssertOutlined(keys);

        menu.Press(Key.Enter);                                   // the outline goes with the pressed card
        menu.Host.Frames(2);
        Assert.False(Outline(keys).enabled);
    }

    [Fact]
    public void The_options_over_the_table_show_the_outline_and_Shift_Tab_starts_from_the_last()
    {
        using var game = TestGame.Table(1);
        game.Host.PressKey(Key.Escape);
        var keys = GameObject.Find("OptionsMenu").GetComponent<MenuKeys>();
        // No button has been focused yet, so going backwards enters at the last one, and the Tab
        // after it wraps to the first.
        ShiftTab(game.Host);
        Assert.Equal("QUIT", keys.Focused.name);
        AssertOutlined(keys);
        game.Host.PressKey(Key.Tab);
        Assert.Equal("MUSIC-", keys.Focused.name);
    }

    [Fact]
    public void Enter_closes_the_start_message_and_answers_yes_to_the_stuck_band()
    {
        using (var game = TestGame.WithStartMessage(1))
        {
            Assert.True(ClicToPlay.IsModeActive());
            game.Host.PressKey(Key.Enter);
            game.Host.Frames(1);
            Assert.NotNull(game.Mode<Nivra.Modes.CheckDeckMode>());       // then the starting deck
            // The first Enter closed only the start message. It takes a second one to accept the
            // deck, after which the hand of five is dealt.
            game.Host.PressKey(Key.Enter);
            game.Host.Advance(0.3f);
            Assert.False(ClicToPlay.IsModeActive());
            Assert.Equal(5, game.Hand.CARDS.Count);
        }

        using (var game = TestGame.Table(1).WithRegion(0, 0, 2).WithHand("S"))
        {
            game.Settle();
            Assert.True(game.PlayOnRegion("S"));
            // Deck and discard are set after the card is played, so NEWTURN starts from exactly
            // this state and opens the popup.
            game.WithDeck("P").WithDiscard();
            game.Hand.NEWTURN();
            game.Host.Frames(1);
            Assert.True(ClicToPlay.IsModeActive());
            game.Host.PressKey(Key.Enter);
            game.Host.Frames(1);
            Assert.False(ClicToPlay.IsModeActive());
            Assert.Empty(game.Locked.LOCKED);
        }
    }
}

public class TutorialKeyTests
{
    [Fact]
    public void Enter_reads_on_through_a_tutorial_lesson_once_it_has_been_shown_a_moment()
    {
        using var game = TestGame.Table(seed: 1, () => TutorialManager.IS_TUTORIAL = true);
        var manager = TutorialManager.Instance();
        int step = manager.currentTuto;
        game.Host.PressKey(Key.Enter);                           // at once: not yet
        Assert.Equal(step, manager.currentTuto);
        game.Host.Advance(TutorialManager.OK_DELAY);
        // Expecting one step more, not two, also shows that the early Enter was dropped and not
        // kept for later.
        game.Host.PressKey(Key.Enter);
        game.Host.Frames(1);
        Assert.Equal(step + 1, manager.currentTuto);
    }
}
