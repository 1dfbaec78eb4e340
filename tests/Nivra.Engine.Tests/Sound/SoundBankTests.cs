/*
 * Checks how a sound bank turns a name into samples, and that an empty, null or unknown name gets
 * the fallback instead of an error.
 */
namespace Nivra.Engine.Tests.Sound;

public class SoundBankTests
{
    /// <summary>
    /// The first samples differ, so reading one value tells which sound was made.
    /// </summary>
    static readonly float[] Hit = { 0.5f }, Card = { 0.25f }, Fallback = { 0.125f };

    static SoundBank Bank() => new SoundBank(44100, () => Fallback)
        .Add(() => Hit, "hit")
        .Add(() => Card, "card", "drawCard");

    // The game names a sound with or without its folder, in any letter case.
    [Theory]
    [InlineData("hit", true, 0.5f)]
    [InlineData("Sounds/Hit", true, 0.5f)]
    [InlineData("DRAWCARD", true, 0.25f)]
    [InlineData("card", true, 0.25f)]
    [InlineData("Sounds/", false, 0.125f)]
    [InlineData("", false, 0.125f)]
    [InlineData(null, false, 0.125f)]
    [InlineData("howl", false, 0.125f)]
    public void A_sound_is_found_by_its_name_and_an_unknown_one_gets_the_fallback(string name, bool known, float first)
    {
        var bank = Bank();
        Assert.Equal(known, bank.Knows(name));
        Assert.Equal(first, bank.Make(name)[0]);
    }
}
