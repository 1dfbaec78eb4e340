using Nivra.Engine;
using Nivra.Progress;
using Nivra.Rules;
using Nivra.Scenes;

namespace Nivra.Game.Tests.Play;

// A power shows as spent only while it cannot be paid: the veil follows the hand and health
// as they change, not only the last use of a power.
public class PowerAvailabilityTests
{
    static CharacterPower Power(string name) => GameObject.Find(name).GetComponent<CharacterPower>();

    static bool Veiled(CharacterPower power) => power.transform.Find(CharacterPower.SPENT)?.gameObject.ActiveSelf == true;

    [Fact]
    public void A_removal_power_is_shown_usable_once_the_hand_is_dealt()
    {
        using var game = TestGame.Table(1, () => { GameScenes.PrepareClassicRun(); CharacterManager.SELECTED_CHARACTER = "WindTracer"; });
        game.Settle();
        var remove = Power(CharacterManager.SECOND_POWER);
        Assert.Equal(("PV", "remove"), (remove.Cost, remove.Effect));
        Assert.NotEmpty(game.Hand.CARDS);
        Assert.True(remove.Available);
        Assert.False(Veiled(remove));
    }

    [Fact]
    public void A_heal_power_is_spent_at_full_health_and_usable_again_after_a_wound()
    {
        using var game = TestGame.Table(1, () => { GameScenes.PrepareClassicRun(); GLOBALS.SCENARIO = "Frigo"; });
        game.Settle();
        var heal = Power(CharacterManager.SECOND_POWER);
        Assert.Equal("PV", heal.Effect);
        Assert.True(Veiled(heal));
        Health.Instance().AffectHP(-1);
        Assert.True(heal.Available);
        Assert.False(Veiled(heal));
    }
}
