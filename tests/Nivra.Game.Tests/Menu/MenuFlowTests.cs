using Nivra.Engine;
using Nivra.Frontend;
using Nivra.Progress;
using Nivra.Rules;

namespace Nivra.Game.Tests.Menu;

// A player's evening: the splash, the menu, a fair journey, the options over the table,
// back to the menu, and the run resumed from its card.
public class MenuFlowTests
{
    [Fact]
    public void From_the_splash_to_a_run_back_to_the_menu_and_on_with_the_saved_run()
    {
        using var menu = TestGame.Launch().ToMenu();
        Assert.False(menu.Has("RESUME"));
        menu.Click("CLASSIC");
        menu.Settle();
        menu.Click("MEDIUM");
        menu.ThroughTheFade();
        Assert.Equal("Intro", menu.Scene);
        menu.Host.Frames(2);
        menu.Press(Key.Escape);                    // the story is skipped
        menu.ThroughTheFade();
        Assert.Equal(GLOBALS.GetGameStateId(), menu.Scene);
        Assert.False(GLOBALS.LOADED_GAME);
        if (menu.Has("OK")) menu.Click("OK");     // the run's opening message
        menu.Click(Modes.CheckDeckMode.BUTTON);   // and its starting deck
        menu.Host.Advance(2f);
        Assert.NotEmpty(Hand.Instance().CARDS);

        menu.Press(Key.Escape);
        menu.Click("MAINMENU");
        menu.ThroughTheFade();
        Assert.Equal(MainMenuState.NAME, menu.Scene);
        Assert.Equal(1, PreferenceStore.Current.GetInt("IS_GAME_SAVED"));
        menu.Settle();
        Assert.True(menu.Has("RESUME"));

        menu.Press(Key.Right);                     // the highlight shows on the first card, the resume card
        menu.Press(Key.Enter);
        menu.ThroughTheFade();
        Assert.Equal(GLOBALS.GetGameStateId(), menu.Scene);
        Assert.True(GLOBALS.LOADED_GAME);
        menu.Host.Advance(2f);
        Assert.NotNull(CurrentPlace.Instance()?.Card());
    }
}

public class SceneChangeTests
{
    [Fact]
    public void A_fade_to_a_scene_the_build_does_not_hold_never_leaves_the_screen_white()
    {
        using var menu = TestGame.Launch().ToMenu();
        var lines = TestGame.LogOf(() => FadeToWhite.FADE_TO_STATE("NoSuchScene", 1f));
        Assert.False(FadeToWhite.IS_FADING);
        Assert.Null(menu.Find(FadeToWhite.RESOURCE));
        Assert.Contains(lines, l => l.Contains("NoSuchScene"));
        menu.Click("OPTIONS");                     // the menu still answers
        menu.Settle();
        Assert.Equal("OPTIONS", menu.Title());
    }

    [Fact]
    public void The_touch_build_starts_its_runs_on_its_touch_table()
    {
        using var menu = TestGame.Launch(settings: () => GLOBALS.MOBILE = true).ToMenu();
        menu.Click("ENDLESS");
        menu.ThroughTheFade();
        Assert.Equal("GameMobile", menu.Scene);
        Assert.NotNull(Hand.Instance());
    }
}

// Where the end of a run meets the menu.
public class RunEndToMenuTests
{
    [Fact]
    public void A_lost_run_leads_back_to_the_real_menu_with_nothing_to_resume()
    {
        using var game = TestGame.Table(1, Scenes.GameScenes.PrepareClassicRun);
        game.EndRunAndWait(GameoverState.GAME_OVER_REASON.LIFE);
        game.RunUntilScene(GameoverState.SCENE, 400);
        game.Host.PressKey(Key.Escape);
        game.RunUntilScene(MainMenuState.NAME);
        game.Host.Advance(2f);
        Assert.Equal(1f, Time.timeScale);
        Assert.NotNull(GameObject.Find("MainMenuCards"));
        Assert.Null(GameObject.Find("RESUME"));     // an ended run cannot be resumed
        game.Host.Click("CLASSIC");
        game.Host.Advance(2f);
        Assert.NotNull(GameObject.Find("PlayClassicCards"));
    }
}
