/*
 * Checks the band's health: its limits, the sounds and effects of a change, the end of the run at
 * 0, a new maximum, saving and resuming, and the tags that light the card. The tests go through
 * the Band property, change health with AffectHP or ChangeMaxHP, and compare the values with the
 * texts on the card. A fresh table starts at 4 of 4.
 */
using Nivra.Engine;
using Nivra.Progress;
using Nivra.Rules;

namespace Nivra.Game.Tests.Rules;

public class HealthTests
{
    /// <summary>
    /// Looked up anew on each use, so after a second table is built the same name means the resumed
    /// run's health.
    /// </summary>
    static Health Band => Health.Instance();

    [Theory]
    [InlineData(2, -3, 0, "arg")]        // a loss larger than what is left stops at 0
    [InlineData(3, +3, 4, "ahh")]        // a gain stops at the maximum
    [InlineData(4, 0, 4, "ahh")]         // nothing gained still sounds like healing
    [InlineData(4, -1, 3, "arg")]
    public void Health_stays_between_0_and_its_maximum(int before, int change, int after, string sound)
    {
        using var game = TestGame.Table(seed: 1);
        Band.HP = before;
        // Sounds played while the table was set up must not satisfy the check below.
        game.Host.Audio.Played.Clear();

        Band.AffectHP(change);

        // In the first row 2 - 3 would give -1 and is held at 0, which also ends the run; in the
        // second 3 + 3 is held at 4.
        Assert.Equal(after, Band.HP);
        Assert.Equal(after.ToString(), game.Text(Health.HP_TEXT));
        Assert.Equal("/4", game.Text(Health.MAX_TEXT));
        Assert.Contains(game.Host.Audio.Played, p => p.sound == sound);
        Assert.Equal(after == 0, game.IsOver);
    }

    [Fact]
    public void Healing_shows_on_the_card_and_changes_nothing_else()
    {
        using var game = TestGame.Table(seed: 1);
        Band.AffectHP(0);
        game.Host.Frames(1);
        Assert.NotNull(GameObject.Find("HealFx"));
        Assert.Equal(4, Band.HP);
        Assert.False(game.IsOver);
        game.Host.Advance(0.6f);
        Assert.Equal(1f, Band.transform.localScale.X, 0.001f);     // the punch settles back
    }

    [Fact]
    public void The_last_health_point_lost_ends_the_run()
    {
        using var game = TestGame.Table(seed: 1);
        // Leaves 1 of 4, the lowest value at which the run goes on.
        Band.AffectHP(-3);
        Assert.False(game.IsOver);

        Band.AffectHP(-1);

        Assert.True(game.IsOver);
        Assert.Equal("YOU LOSE. YOU DIED.", GameoverState.WHY);
        Assert.False(GameoverState.WIN);
        Assert.NotNull(GameObject.Find("FX_Appel"));
    }

    [Fact]
    public void A_new_maximum_heals_fully()
    {
        using var game = TestGame.Table(seed: 1);
        Band.AffectHP(-2);

        // The band stands at 2 of 4 here. Raising the maximum to 5 gives 5 of 5, not 3 of 5.
        Band.ChangeMaxHP(5);

        Assert.Equal((5, 5), (Band.HP, Band.MaxHp));
        Assert.True(Band.IsMaxHp());
        Assert.Equal("5", game.Text(Health.HP_TEXT));
        Assert.Equal("/5", game.Text(Health.MAX_TEXT));
        Band.AffectHP(+1);
        Assert.Equal(5, Band.HP);
    }

    [Fact]
    public void A_resumed_run_keeps_its_wounds_and_its_maximum()
    {
        using var first = TestGame.Table(seed: 1);
        Band.ChangeMaxHP(5);
        Band.AffectHP(-2);
        // Raising the maximum filled health to 5 and the loss took 2, so 3 and 5 are stored under
        // separate keys.
        Band.Save();
        Assert.Equal((3, 5), (first.Host.Store.GetInt("S_HEALTH"), first.Host.Store.GetInt("S_MAXHEALTH")));

        // Sharing the first table's store and setting LOADED_GAME is what makes this a resumed
        // run. It has to keep 3 of 5, so restoring the maximum must not heal as ChangeMaxHP does.
        using var resumed = TestGame.Table(1, () => GLOBALS.LOADED_GAME = true, first.Host.Store);
        Assert.Equal((3, 5), (Band.HP, Band.MaxHp));
        Assert.Equal("3", resumed.Text(Health.HP_TEXT));
    }

    [Theory]
    [InlineData("D", true)]
    [InlineData("damage", true)]
    [InlineData("ideas", false)]         // only while a resource is being used
    [InlineData("nivra", false)]
    public void The_health_card_lights_as_a_target_of_harm(string tag, bool lit)
    {
        using var game = TestGame.Table(seed: 1);
        Band.LightUp(tag);
        game.Host.Frames(1);
        Assert.Equal(lit, Band.transform.Find("activable").gameObject.ActiveSelf);
    }
}
