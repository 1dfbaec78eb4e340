/*
 * Clicks the heart button on a seeded table and checks what one health point costs and yields. The
 * table starts at 4 health. Each test builds its own table, clicks PVRESOURCE, lets the host run
 * so the effect lands, then reads health, hand and supply.
 */
using Nivra.Engine;
using Nivra.Frontend;
using Nivra.Rules;

namespace Nivra.Game.Tests.Rules;

// The heart beside health: one point of health for three cards of the supply.
public class HealthForCardsTests
{
    [Fact]
    public void A_point_of_health_buys_three_cards_and_a_death_drawn_is_put_aside()
    {
        using var game = TestGame.Table(seed: 1).WithHand("F");
        // Index 0 is drawn first, so at least one death comes up whatever the seed put in the
        // supply.
        game.Supply.CARDS.Insert(0, TestGame.MakeCard("D"));
        int supply = game.Supply.CARDS.Count, aside = game.SupplyPile.DISCARDED.Count;
        game.Click("PVRESOURCE");
        game.Host.Advance(1f);
        Assert.Equal(3, Health.Instance().HP);
        Assert.Equal(4, game.Hand.CARDS.Count);
        Assert.DoesNotContain("D", game.HandNames());
        int deaths = game.SupplyPile.DISCARDED.Count - aside;         // each death drawn goes to the supply's discard
        Assert.InRange(deaths, 1, 4);
        // Deaths do not use up the three bought cards: with one death, four cards leave the
        // supply.
        Assert.Equal(supply - 3 - deaths, game.Supply.CARDS.Count);
        Assert.False(game.IsOver);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_last_point_is_traded_only_once_the_question_is_answered(bool yes)
    {
        using var game = TestGame.Table(seed: 1).WithHand("F");
        var health = Health.Instance();
        // AffectHP takes a change, not a target: from 4 health this adds 1 - 4 = -3 and leaves 1.
        health.AffectHP(1 - health.HP);
        game.Click("PVRESOURCE");
        game.Host.Frames(2);
        Assert.True(Confirmation.IsOpen);
        Assert.Equal(1, health.HP);
        game.Click(yes ? "YES" : "NO");
        game.Host.Advance(0.5f);
        Assert.Equal(yes ? 0 : 1, health.HP);
        Assert.Equal(yes, game.IsOver);
    }

    [Fact]
    public void While_the_table_waits_for_a_choice_the_heart_is_refused()
    {
        using var game = TestGame.Table(seed: 1).WithHand("S");
        CardEffectManager.ApplyEffect("D", 1, true);      // a bite waits to be taken
        game.Host.Frames(1);
        game.Click("PVRESOURCE");
        game.Host.Frames(2);
        Assert.Equal(4, Health.Instance().HP);
        Assert.Single(game.Hand.CARDS);
    }

    [Fact]
    public void The_tutorial_table_has_no_heart()
    {
        using var game = TestGame.Table(seed: 1, () => TutorialManager.IS_TUTORIAL = true);
        game.Host.Frames(2);
        Assert.Null(GameObject.Find("PVRESOURCE"));
    }
}
