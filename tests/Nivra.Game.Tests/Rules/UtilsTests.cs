/*
 * Checks the display text of effect values, the custom difficulty factor and the developer keys.
 * The factor test fills the static settings, calls COMPUTE_DIFF and reads DIFF_FACTOR back, so the
 * settings must be in place before the call. The keys test needs a running table, because a
 * pressed key takes effect once a frame has run.
 */
using Nivra.Decks;
using Nivra.Engine;
using Nivra.Progress;
using Nivra.Rules;

namespace Nivra.Game.Tests.Rules;

public class UtilsTests
{
    /// <summary>
    /// For dM, 350 splits into 3 tries and the remaining 50 as the chance, giving 3x50%. Exactly
    /// 100 stays a plain 100%, not one try at 0%.
    /// </summary>
    [Theory]
    [InlineData("dS", 1, "")]
    [InlineData("Pioche", 3, "3")]
    [InlineData("dP", 75, "75%")]
    [InlineData("dM", 350, "3x50%")]
    [InlineData("dS", 100, "100%")]
    [InlineData("E", 0, "0")]
    public void An_effect_value_reads_as_a_count_a_chance_or_tries_times_a_chance(string code, int value, string shown) =>
        Assert.Equal(shown, Utils.StatToString(code, value));

    // Regions, legends, objectives, stock, pets, and the factor with the name it gives.
    [Theory]
    [InlineData(30, 2, 1, false, 2, 2.75f)]
    [InlineData(20, 0, 0, true, 0, 0f)]
    [InlineData(10, 0, 0, true, 8, 0f)]
    [InlineData(80, 6, 3, false, 0, 5f)]
    [InlineData(25, 1, 2, false, 1, 2.375f)]
    public void The_custom_difficulty_grows_with_the_road_and_shrinks_with_help(int places, int legends, int objectives, bool stock, int pets,
        float factor)
    {
        using var host = new HeadlessHost(new MemoryPreferenceStore(), 1);
        (GLOBALS.PLACES_COUNT, GLOBALS.LEGENDS_COUNT, ObjectiveDeck.OBJECTIVE_COUNT, GLOBALS.USE_STOCK, GLOBALS.PET_COUNT) =
            (places, legends, objectives, stock, pets);
        GLOBALS.COMPUTE_DIFF();
        // Compared to three decimals, which 2.375 needs in full.
        Assert.Equal(factor, GLOBALS.DIFF_FACTOR, 3);
    }

    [Theory]
    [InlineData(false, false)]
    [InlineData(true, true)]
    public void The_developer_keys_work_only_with_the_cheats_on(bool cheats, bool healed)
    {
        using var game = TestGame.Table(1, () => { GLOBALS.SCENARIO = ""; GLOBALS.CHEAT_ON = cheats; });
        // Health drops from 4 to 3, so a working H key shows as 4 again.
        Health.Instance().AffectHP(-1);
        int storm = global::Nivra.Rules.Nivra.Instance().TIME_BEFORE_NIVRA;
        game.Host.PressKey(Key.H);
        game.Host.Frames(1);
        Assert.Equal(healed ? 4 : 3, Health.Instance().HP);
        Assert.Equal(cheats, Component.FindObjectOfType<Cheats>() != null);
        Assert.Equal(storm, global::Nivra.Rules.Nivra.Instance().TIME_BEFORE_NIVRA);

        game.Host.PressKey(Key.R);
        game.Host.Frames(1);
        Assert.Equal(cheats, game.OfferIds().Contains("forcedmarch"));
    }
}
