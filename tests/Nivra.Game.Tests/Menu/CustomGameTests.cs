/*
 * Drives the custom game panel by clicks and keys and checks its rows, its difficulty label, its
 * memory and the run it starts. OpenCustom brings the menu to the open panel, Press works a row's
 * buttons and Shown reads the row's number. The CUSTOM_ keys of the store carry the choices, so a
 * test can write them before opening or reopen the panel on the same store. The values in force
 * are read from the static GLOBALS and ObjectiveDeck.
 */
using Nivra.Decks;
using Nivra.Engine;
using Nivra.Frontend;
using Nivra.Progress;
using Nivra.Rules;
using Variable = Nivra.Frontend.CustomMenuItem.CustomMenuVariable;

namespace Nivra.Game.Tests.Menu;

public class CustomGameTests
{
    static MenuWorld OpenCustom(MemoryPreferenceStore store = null)
    {
        store ??= new MemoryPreferenceStore();
        // The two unlock keys are set in a store handed in as well, but its other keys are left
        // alone, so CUSTOM_ values written by the caller survive.
        store.SetInt("UNLOCK", 0);
        store.SetInt("MODE_UNLOCK", 15);
        var menu = TestGame.Launch(store).ToMenu();
        menu.Click("CLASSIC");
        menu.Settle();
        menu.Click("CUSTOM");
        menu.Settle();
        Assert.True(menu.Has("CustomMenu"));
        return menu;
    }

    static void Press(MenuWorld menu, string row, string button, int times)
    {
        // PLUS and MINUS are names shared by the rows, so the button is looked up under its own
        // row.
        var target = menu.Find(row).transform.Find(button).gameObject;
        for (int i = 0; i < times; i++)
        {
            menu.Host.Click(target);
            menu.Host.Advance(0.35f);              // a button rests a moment after each press
        }
    }

    /// <summary>
    /// Reads the number on the screen and not the setting behind it; the two can differ, as the
    /// distance test shows. A text that is no number throws.
    /// </summary>
    static int Shown(MenuWorld menu, string row) => int.Parse(menu.Find(row).transform.Find("value").gameObject.GetComponent<TextMesh>().text);

    [Theory]
    [InlineData("LEGENDS", 0, 6)]
    [InlineData("OBJECTIVES", 1, 3)]
    [InlineData("PETCOUNT", 0, 4)]
    [InlineData("DISTANCE", 2, 30)]          // the legends row opens on 2: the journey is never shorter
    public void Each_row_stops_at_the_ends_of_its_range(string row, int low, int high)
    {
        using var menu = OpenCustom();
        // 32 presses are more than the widest range needs, 28 steps from 2 to 30, so the last ones
        // push against the end.
        Press(menu, row, "PLUS", 32);
        Assert.Equal(high, Shown(menu, row));
        Press(menu, row, "MINUS", 32);
        Assert.Equal(low, Shown(menu, row));
    }

    [Fact]
    public void The_distance_follows_the_legends_once_it_is_applied_and_never_falls_below_one()
    {
        using var menu = OpenCustom();
        // From 30, the highest distance, 28 presses would reach 2; the rest find the floor set by
        // the 2 legends.
        Press(menu, "DISTANCE", "MINUS", 30);
        Assert.Equal(2, GLOBALS.PLACES_COUNT);
        Press(menu, "LEGENDS", "PLUS", 4);            // 6 legends: the distance is not touched yet
        Assert.Equal((6, 2), (GLOBALS.LEGENDS_COUNT, Shown(menu, "DISTANCE")));
        // One step down from 2 would be 1, but the press applies the floor of 6 legends and the
        // distance rises to 6.
        Press(menu, "DISTANCE", "MINUS", 1);
        Assert.Equal(6, GLOBALS.PLACES_COUNT);
        Press(menu, "LEGENDS", "MINUS", 6);
        // With no legends the floor is 1: eight steps down from 6 would pass below zero and stop
        // there.
        Press(menu, "DISTANCE", "MINUS", 8);
        Assert.Equal((0, 1), (GLOBALS.LEGENDS_COUNT, GLOBALS.PLACES_COUNT));
    }

    [Theory]
    [InlineData(20, 0, 1, 4, true, "Difficulty: Very Easy")]
    [InlineData(25, 2, 1, 1, false, "Difficulty: Fair")]        // the classic medium journey, without pets
    [InlineData(30, 2, 1, 2, false, "Difficulty: Fair")]
    [InlineData(25, 2, 2, 1, false, "Difficulty: Fair")]        // the settings of the hard classic journey rate 2.7
    [InlineData(30, 2, 2, 0, false, "Difficulty: Hard")]
    [InlineData(5, 5, 3, 4, false, "Difficulty: Hard")]
    [InlineData(30, 6, 3, 0, false, "Difficulty: Impossible")]
    public void The_label_names_the_difficulty_the_settings_make(int distance, int legends, int objectives, int pets, bool stock, string label)
    {
        var store = new MemoryPreferenceStore();
        // The values are written before the panel opens, so the label is checked as it first
        // appears, without a button pressed.
        store.SetInt("CUSTOM_Distance", distance);
        store.SetInt("CUSTOM_Legends", legends);
        store.SetInt("CUSTOM_Objectives", objectives);
        store.SetInt("CUSTOM_PetCount", pets);
        store.SetInt("CUSTOM_Stock", stock ? 1 : 0);
        using var menu = OpenCustom(store);
        Assert.Equal(label, menu.Text("DIFFICULTY"));
    }

    [Fact]
    public void The_stock_box_flips_and_the_difficulty_follows()
    {
        using var menu = OpenCustom();
        Assert.Equal("[ ]", menu.Text("STOCK"));
        // Read before the click, since the box changes the static factor in place; the stock makes
        // the journey easier by exactly 1.
        float without = GLOBALS.DIFF_FACTOR;
        menu.Click("STOCK");
        menu.Host.Frames(1);
        Assert.Equal(("[x]", true), (menu.Text("STOCK"), GLOBALS.USE_STOCK));
        Assert.Equal(without - 1f, GLOBALS.DIFF_FACTOR, 3);
    }

    [Fact]
    public void The_chosen_values_are_there_on_the_next_visit()
    {
        var store = new MemoryPreferenceStore();
        // The first menu is closed before the second opens, so the store is what carries the
        // choices over.
        using (var menu = OpenCustom(store))
        {
            Press(menu, "OBJECTIVES", "PLUS", 1);
            Press(menu, "PETCOUNT", "MINUS", 1);
            menu.Click("STOCK");
            menu.Host.Advance(0.35f);
            menu.Click("BACK");
            menu.ThroughTheFade();
            Assert.Equal(MainMenuState.NAME, menu.Scene);
        }
        using var again = OpenCustom(store);
        // One PLUS took the objectives from 1 to 2, and one MINUS brought the pets to 0.
        Assert.Equal((2, 0, "[x]"), (Shown(again, "OBJECTIVES"), Shown(again, "PETCOUNT"), again.Text("STOCK")));
    }

    [Fact]
    public void A_custom_run_plays_with_exactly_its_settings_and_its_end_raises_the_unlock()
    {
        var store = new MemoryPreferenceStore();
        store.SetInt("CUSTOM_Distance", 7);
        store.SetInt("CUSTOM_Legends", 1);
        store.SetInt("CUSTOM_Objectives", 2);
        store.SetInt("CUSTOM_PetCount", 3);
        store.SetInt("CUSTOM_Stock", 1);
        using var menu = OpenCustom(store);
        menu.Click("PLAY");
        menu.ThroughTheFade();                        // no character is playable: the table at once
        Assert.Equal(Scenes.GameScenes.FirstScene, menu.Scene);
        menu.Host.Advance(1f);
        // The stock is in use and VERY_EASY is still false: in a custom run the one does not bring
        // the other.
        Assert.Equal((7, 1, 3, true, false), (GLOBALS.PLACES_COUNT, GLOBALS.LEGENDS_COUNT, GLOBALS.PET_COUNT, GLOBALS.USE_STOCK,
            ObjectiveDeck.VERY_EASY));
        // Two objectives go by the name "hard", though this journey has 7 regions and 1 legend.
        Assert.Equal(("hard", 2), (ObjectiveDeck.CURRENT_DIFFICULTY, ObjectiveDeck.OBJECTIVE_COUNT));
        Assert.NotNull(CurrentPlace.Instance()?.Card());
        Assert.Equal(7, PlaceDeck.Instance().CARDS.Count + 1);         // the first region lies on the table
        Assert.Equal(3, ResourceDeck.Instance().CARDS.Count(c => c.IsPet()));
        Assert.NotNull(Component.FindObjectOfType<Stock>());
    }

    [Fact]
    public void With_a_character_playable_the_custom_run_first_asks_who_leads_the_band()
    {
        var store = new MemoryPreferenceStore();
        store.SetInt("Hunter", 1);
        using var menu = OpenCustom(store);
        menu.Click("PLAY");
        menu.Settle();
        // The choice of a character takes the panel's place inside the menu scene, so no fade to
        // the table has happened yet.
        Assert.Equal(MainMenuState.NAME, menu.Scene);
        Assert.False(menu.Has("CustomMenu"));
        Assert.True(menu.Has("CHAR_CARDS"));
        Assert.False(ObjectiveDeck.VERY_EASY);
    }

    [Fact]
    public void Every_button_of_the_custom_game_is_reached_with_Tab_and_pressed_with_Enter()
    {
        using var menu = OpenCustom();
        var keys = Component.FindObjectOfType<MenuKeys>();
        // Objects are gathered and not names, because the rows share the names PLUS and MINUS.
        var reached = new HashSet<GameObject>();
        for (int i = 0; i < 30; i++)
        {
            menu.Press(Key.Tab);
            menu.Host.Frames(1);
            if (keys.Focused != null) reached.Add(keys.Focused.gameObject);
        }
        var plus = menu.Find("OBJECTIVES").transform.Find("PLUS").gameObject;
        Assert.Contains(plus, reached);
        Assert.Contains(menu.Find("PLAY"), reached);
        Assert.Contains(menu.Find("STOCK"), reached);
        // This loop has no limit of its own: it relies on the assertion above, which has shown
        // that Tab reaches the button.
        while (keys.Focused?.gameObject != plus)
        {
            menu.Press(Key.Tab);
            menu.Host.Frames(1);
        }
        menu.Press(Key.Enter);
        menu.Host.Frames(1);
        // The panel opens on 1 objective, so a single Enter on PLUS shows 2.
        Assert.Equal(2, Shown(menu, "OBJECTIVES"));
    }
}
