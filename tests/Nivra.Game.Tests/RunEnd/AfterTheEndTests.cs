using Nivra.Engine;
using Nivra.Frontend;
using Nivra.Modes;
using Nivra.Progress;
using Nivra.Rules;
using Nivra.Scenes;
using NivraCounter = Nivra.Rules.Nivra;

namespace Nivra.Game.Tests.RunEnd;

// Once the run has ended, nothing of its table answers any more: whatever was open when
// the storm came goes, and the end-of-run screen always follows.
public class AfterTheEndTests
{
    static TestGame StormAtTheDoor(string eventId = null, bool keepMessage = false)
    {
        var game = keepMessage
            ? TestGame.WithStartMessage(1, GameScenes.PrepareClassicRun)
            : TestGame.Table(1, GameScenes.PrepareClassicRun);
        if (eventId != null) game.WithEvent(eventId);
        NivraCounter.Instance().AffectNivra(1 - NivraCounter.Instance().TIME_BEFORE_NIVRA);
        game.Host.Advance(0.4f);
        return game;
    }

    static void UntilOver(TestGame game) => game.Host.RunUntil(() => game.IsOver, "the storm ends the run", 200);

    [Fact]
    public void The_options_open_when_the_storm_ends_the_run_give_way_to_the_end_screen()
    {
        using var game = StormAtTheDoor();
        game.Click("REST");
        game.Click("OPTIONS");
        var mainMenu = GameObject.Find("MAINMENU").transform.position;
        UntilOver(game);
        game.Host.Frames(2);

        game.Host.ClickAt(mainMenu);                 // where "Main menu" was
        game.Host.PressKey(Key.Enter);
        game.Host.RunUntil(() => game.SceneName != GameSceneLayout.NAME, "the table is left", 600);
        Assert.Equal(GameoverState.SCENE, game.SceneName);
        Assert.Equal(TestGame.STORM, GameoverState.WHY);
    }

    // The wolves bite at the end of the turn that brings the storm: the bite is never taken.
    [Fact]
    public void A_damage_waiting_when_the_run_ends_is_never_taken()
    {
        using var game = StormAtTheDoor("wolfpack").KeepTableAfterTheRun();
        Health.Instance().AffectHP(1 - Health.Instance().HP);
        game.PressSpace();
        UntilOver(game);
        game.Host.Frames(2);

        game.Click(Health.Instance().gameObject);
        game.Click(game.CardOf("S")?.gameObject ?? Health.Instance().gameObject);
        game.Host.Advance(1f);
        Assert.Equal(1, Health.Instance().HP);
        Assert.Equal(TestGame.STORM, GameoverState.WHY);
        Assert.DoesNotContain(ClicToPlay.Modes(), m => m is not GameOverMode && m.IsAlive);
    }

    // A rule ends the run while the opening message is still up: it cannot deal a hand.
    [Fact]
    public void The_opening_message_open_when_the_run_ends_deals_no_hand()
    {
        using var game = StormAtTheDoor(keepMessage: true).KeepTableAfterTheRun();
        Assert.NotNull(GameObject.Find("OK"));
        GameOverMode.EndRunQuietly(GameoverState.GAME_OVER_REASON.LIFE, false);
        game.Host.Frames(2);

        if (GameObject.Find("OK") is { IsDestroyed: false } ok) game.Click(ok);
        game.Host.PressKey(Key.Enter);
        game.Host.Advance(1f);
        Assert.Empty(game.Hand.CARDS);
    }
}
