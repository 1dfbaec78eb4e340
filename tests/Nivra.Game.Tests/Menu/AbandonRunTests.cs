/*
 * Checks the question asked before a run in progress is replaced, from the menu cards, a scenario
 * character, the custom panel and the Restart button. Saved gives a store marked as holding a run,
 * and Asked tells whether a live Confirmation is up. Most tests refuse first, check that nothing
 * moved, then choose again and accept, which also shows that a refusal does not use the question
 * up. A frame is run after a choice before the question is looked for.
 */
using Nivra.Engine;
using Nivra.Frontend;
using Nivra.Progress;

namespace Nivra.Game.Tests.Menu;

// A new run takes the place of the run in progress only once the player has said yes.
public class AbandonRunTests
{
    /// <summary>
    /// The store holds the flag and no run behind it: that is enough for the menu to ask, and these
    /// tests never resume it.
    /// </summary>
    static MemoryPreferenceStore Saved()
    {
        var store = new MemoryPreferenceStore();
        store.SetInt("IS_GAME_SAVED", 1);
        return store;
    }

    /// <summary>
    /// Looked up afresh at each read; the IsAlive filter keeps a question already closed from
    /// counting.
    /// </summary>
    static bool Asked => Component.FindObjectsOfType<Confirmation>().Any(c => c.IsAlive);

    [Theory]
    [InlineData("ENDLESS", false)]
    [InlineData("ENDLESS", true)]
    [InlineData("MEDIUM", false)]
    [InlineData("MEDIUM", true)]
    public void A_new_run_from_the_menu_asks_before_it_replaces_the_saved_one(string card, bool byKeys)
    {
        using var menu = TestGame.Launch(Saved()).ToMenu();
        if (card == "MEDIUM")
        {
            menu.Click("CLASSIC");
            menu.Settle();
        }
        var keys = menu.Find("MAIN MENU").GetComponent<MenuKeys>();
        void Choose()
        {
            if (!byKeys)
            {
                menu.Click(card);
                return;
            }
            // The twelve presses are a limit: a card that Tab does not reach fails the assertion
            // below instead of looping for good.
            for (int i = 0; i < 12 && keys.Focused?.name != card; i++) menu.Press(Key.Tab);
            Assert.Equal(card, keys.Focused?.name);
            menu.Press(Key.Enter);
        }

        Choose();
        menu.Host.Frames(1);
        Assert.True(Asked);
        Assert.Equal("Abandon the run in progress?", menu.Text("Question"));
        // The question comes before the fade, so a refusal has no scene change to undo.
        Assert.False(FadeToWhite.IS_FADING);
        if (byKeys) menu.Press(Key.Enter);         // the highlight stands on No
        else menu.Click("NO");
        menu.Host.Frames(1);
        Assert.False(Asked);
        // Time is given for a change of scene to show itself before the scene and the saved flag
        // are checked.
        menu.Settle();
        Assert.Equal(MainMenuState.NAME, menu.Scene);
        Assert.False(FadeToWhite.IS_FADING);
        Assert.Equal(1, PreferenceStore.Current.GetInt("IS_GAME_SAVED"));

        Choose();
        menu.Host.Frames(1);
        Assert.True(Asked);
        if (byKeys)
        {
            // Left moves the highlight from No to Yes; Enter alone would refuse again.
            menu.Press(Key.Left);
            menu.Press(Key.Enter);
        }
        else menu.Click("YES");
        menu.ThroughTheFade();
        Assert.NotEqual(MainMenuState.NAME, menu.Scene);
        Assert.Equal(card == "ENDLESS", GLOBALS.ENDLESS);
    }

    [Fact]
    public void A_character_chosen_for_a_scenario_asks_too()
    {
        var store = Saved();
        store.SetInt("UNLOCK", 50);
        using var menu = TestGame.Launch(store).ToMenu();
        menu.Click("SCENARIOS");
        menu.Settle();
        // Whichever live button comes first will do, since its own Id is compared with the
        // scenario at the end.
        var card = Component.FindObjectsOfType<CharacterButton>().First(b => b.IsAlive);
        menu.Host.Click(card.gameObject);
        menu.Host.Frames(1);
        Assert.True(Asked);
        menu.Click("YES");
        menu.ThroughTheFade();
        Assert.Equal(card.Id, GLOBALS.SCENARIO);
    }

    [Fact]
    public void A_custom_journey_asks_too_when_it_goes_straight_to_the_table()
    {
        var store = Saved();
        store.SetInt("MODE_UNLOCK", 15);
        using var menu = TestGame.Launch(store).ToMenu();
        menu.Click("CLASSIC");
        menu.Settle();
        menu.Click("CUSTOM");                      // only a menu: nothing asked yet
        menu.Settle();
        Assert.False(Asked);
        menu.Click("PLAY");
        menu.Host.Frames(1);
        Assert.True(Asked);
        menu.Click("NO");
        menu.Settle();
        // No leaves the player in the custom panel, so PLAY can be pressed again at once.
        Assert.True(menu.Has("CustomMenu"));
        Assert.False(FadeToWhite.IS_FADING);
        menu.Click("PLAY");
        menu.Host.Frames(1);
        menu.Click("YES");
        menu.ThroughTheFade();
        Assert.Equal(Scenes.GameScenes.FirstScene, menu.Scene);
    }

    [Fact]
    public void Without_a_saved_run_nothing_is_asked()
    {
        using var menu = TestGame.Launch().ToMenu();
        menu.Click("ENDLESS");
        menu.Host.Frames(1);
        Assert.False(Asked);
        menu.ThroughTheFade();
        Assert.True(GLOBALS.ENDLESS);
        Assert.NotEqual(MainMenuState.NAME, menu.Scene);
    }

    [Fact]
    public void Restart_in_a_run_asks_first_and_no_or_Escape_goes_back_to_the_options()
    {
        using var game = TestGame.Table(1);
        // The hand is kept to be compared by reference at the end, because the new run shows the
        // same kind of table as the old one.
        var hand = game.Hand;
        game.Host.PressKey(Key.Escape);
        // The object itself is held, so that its hiding behind the question and its return can be
        // read from ActiveSelf.
        var options = GameObject.Find("OptionsMenu");
        game.Click("RESTART");
        game.Host.Frames(1);
        Assert.True(Asked);
        Assert.False(options.ActiveSelf);
        game.Host.PressKey(Key.Escape);            // no: the options again, the run goes on
        game.Host.Frames(1);
        Assert.False(Asked);
        Assert.True(options.ActiveSelf);
        Assert.True(game.OnTable);
        game.Host.Advance(0.5f);

        game.Click("RESTART");
        game.Host.Frames(1);
        game.Click("NO");
        game.Host.Frames(1);
        Assert.True(game.OnTable);
        Assert.NotNull(GameObject.Find("OptionsMenu"));
        game.Host.Advance(0.5f);

        game.Click("RESTART");
        game.Host.Frames(1);
        game.Host.PressKey(Key.Left);
        game.Host.PressKey(Key.Enter);
        // The start of the fade is awaited first: right after the key IS_FADING may still be
        // false, and the second wait would then end before anything had happened.
        game.Host.RunUntil(() => FadeToWhite.IS_FADING, "the fade to the new run begins", 10);
        game.Host.RunUntil(() => !FadeToWhite.IS_FADING, "the fade to the new run ends");
        Assert.NotSame(hand, game.Hand);
    }
}
