using Nivra.Cards;
using Nivra.Engine;
using Nivra.Modes;
using Nivra.Presentation;
using Nivra.Rules;

namespace Nivra.Game.Tests.Runs;

// At the start of a turn the stuck message and an attack of the event can both open. The
// message lies over the table: the player answers it first, then takes the attack, and the
// run goes on.
public class StuckAndDamageTests
{
    [Fact]
    public void The_stuck_message_is_answered_first_then_the_attack_is_taken_and_the_turn_goes_on()
    {
        using var game = TestGame.Table(seed: 1, TestGame.Scenario(""))
            .WithDeck("M", "M", "M", "M", "M").WithHand("S", "M", "M")
            .WithRegion(material: 0, food: 1, survivors: 1)
            .WithEvent("wolfpack");
        game.Settle();
        Assert.True(game.PlayOnRegion("S"));            // the band's only survivor is locked on the region
        game.Click("ENDTURN");
        game.Host.RunUntil(() => game.Mode<BaseMode>() != null && game.Mode<UseResourceMode>() != null,
            "the stuck message and the attack together", 300);

        // A press on the health card under the message does nothing yet.
        var health = Component.FindObjectOfType<Health>();
        int hp = health.HP;
        game.Click(health.gameObject);
        game.Host.Frames(1);
        Assert.Equal(hp, health.HP);
        Assert.NotNull(game.Mode<UseResourceMode>());

        var yes = Component.FindObjectOfType<UnlockModeButton>();
        Assert.NotNull(yes);
        game.Click(yes.gameObject);
        game.Host.Frames(2);
        Assert.Null(game.Mode<BaseMode>());
        Assert.Equal(0, game.Locked.GetResourceCount("S"));   // the locked survivor is given back
        Assert.Equal(1, game.Place.Info.Needed[2]);

        game.Host.Advance(0.5f);
        game.Click(health.gameObject);
        game.Host.Frames(2);
        Assert.Equal(hp - 1, health.HP);
        Assert.False(ClicToPlay.IsModeActive());

        game.Host.Advance(1.5f);
        game.Click("ENDTURN");
        game.Host.RunUntil(() => ClicToPlay.IsModeActive() || game.Hand.CARDS.Count > 0, "the next turn", 300);
        Assert.False(game.IsOver);
    }
}
