/*
 * Drives the storm or the health counter to its end and checks what the loss leaves behind: the
 * half win flag, the reason and the white screen. EndBy does the damage, GameoverState holds the
 * result in static fields, and the veil is looked up by name once a frame has run.
 */
using Nivra.Engine;
using Nivra.Modes;
using Nivra.Progress;
using Nivra.Rules;
using NivraCounter = Nivra.Rules.Nivra;

namespace Nivra.Game.Tests.Rules;

public class CountersEndTheRunTests
{
    /// <summary>
    /// The amounts match the starting values, 8 steps of storm and 4 health, so one call ends a
    /// fresh run. Any word other than storm goes to health.
    /// </summary>
    static void EndBy(string counter)
    {
        if (counter == "storm") NivraCounter.Instance().AffectNivra(-8);
        else Health.Instance().AffectHP(-4);
    }

    /// <summary>
    /// The limit lies between 14 and 15 regions left and is the same for both counters; an empty
    /// journey still counts as a half win.
    /// </summary>
    [Theory]
    [InlineData("storm", 14, true)]
    [InlineData("storm", 15, false)]
    [InlineData("health", 14, true)]
    [InlineData("health", 15, false)]
    [InlineData("health", 0, true)]
    public void A_loss_late_in_the_journey_counts_for_half(string counter, int regionsLeft, bool semiWin)
    {
        using var game = TestGame.Table(seed: 1);
        game.Journey.CARDS = game.Journey.CARDS.Take(regionsLeft).ToList();
        Assert.Equal(regionsLeft, game.Journey.CARDS.Count);

        EndBy(counter);

        Assert.True(game.IsOver);
        Assert.Equal(semiWin, GameoverState.SEMI_WIN);
        Assert.False(GameoverState.WIN);
    }

    [Fact]
    public void The_table_whitens_with_the_reason_while_the_game_slows_down()
    {
        using var game = TestGame.Table(seed: 1);
        EndBy("storm");
        game.Host.Frames(1);
        var veil = GameObject.Find(GameOverMode.WHITEOUT);
        Assert.NotNull(veil);

        game.Host.Frames(130);                   // a little over two seconds, though the game ran at a fifth of that

        // At a time scale of 0.2 little more than 0.4 s of game time has passed, so a fade timed
        // by the slowed clock would lag far behind.
        Assert.Equal(1f, veil.GetComponent<SpriteRenderer>().color.a, 0.001f);
        var why = veil.transform.Find("WHY").gameObject.GetComponent<TextMesh>();
        Assert.Equal("YOU LOSE. THE NIVRA TOOK YOU.", why.text);
        Assert.Equal(1f, why.color.a, 0.001f);
        Assert.Equal(0.2f, Time.timeScale, 3);
    }

    [Fact]
    public void Two_counters_ending_the_run_in_one_frame_leave_the_last_reason_and_one_white_screen()
    {
        using var game = TestGame.Table(seed: 1);
        NivraCounter.Instance().AffectNivra(-8);
        Health.Instance().AffectHP(-4);
        game.Host.Frames(1);

        // The later call overwrites the reason, but must not add a second mode or a second veil.
        Assert.Equal("YOU LOSE. YOU DIED.", GameoverState.WHY);
        Assert.Single(game.Controller.gameObject.GetComponents<GameOverMode>());
        Assert.Single(game.Host.Runtime.ActiveScene.Objects, o => o.name == GameOverMode.WHITEOUT);
    }
}
