using Nivra.Engine;
using Nivra.Modes;
using Nivra.Rules;
using Nivra.Scenes;

namespace Nivra.Game.Tests.Play;

// A removal power asks for as many cards in hand as it removes: a hand of exactly that
// many is enough, one card fewer is not.
public class RemovalPowerTests
{
    [Theory]
    [InlineData("Frigo", CharacterManager.FIRST_POWER, 2, true)]       // cools the band, removes 2
    [InlineData("Frigo", CharacterManager.FIRST_POWER, 1, false)]
    [InlineData("WindTracer", CharacterManager.SECOND_POWER, 1, true)] // costs a health point, removes 1
    [InlineData("WindTracer", CharacterManager.SECOND_POWER, 0, false)]
    public void A_removal_power_is_usable_with_as_many_cards_in_hand_as_it_removes(string character, string plate, int inHand, bool usable)
    {
        using var game = TestGame.Table(1, () => { GameScenes.PrepareClassicRun(); CharacterManager.SELECTED_CHARACTER = character; });
        game.WithHand(Enumerable.Repeat("M", inHand).ToArray());
        game.Settle();
        var power = GameObject.Find(plate).GetComponent<CharacterPower>();
        Assert.Equal("remove", power.Effect);
        int hp = Health.Instance().HP, temperature = TemperatureManager.TEMPERATURE;

        game.Click(plate);

        var removal = Component.FindObjectOfType<UseResourceMode>();
        Assert.Equal(usable, removal is { Resource: "remove", DIRECT: true });
        bool paid = Health.Instance().HP != hp || TemperatureManager.TEMPERATURE != temperature;
        Assert.Equal(usable, paid);
        Assert.Equal(!usable, power.transform.Find(CharacterPower.SPENT)?.gameObject.ActiveSelf == true);
        Assert.Equal(usable, !game.Host.Audio.Played.Any(p => p.sound == "Error"));
    }
}
