/*
 * Saves a region from one table and resumes it on a second table that reads the same preference
 * store. The first table plays a card and calls SavePlace, then the second starts with LOADED_GAME
 * set and must show the same needs, special and travel offer. A last test writes the keys by hand
 * to cover incomplete or excessive saved values.
 */
using Nivra.Engine;
using Nivra.Progress;
using Nivra.Rules;
using static Nivra.Game.Tests.Rules.RegionCardTests;

namespace Nivra.Game.Tests.Rules;

public class RegionSaveTests
{
    /// <summary>
    /// Run() only builds the setup, so the second pair of parentheses is what applies it; the
    /// loaded flag is then added on top.
    /// </summary>
    static Action Resumed => () => { Run()(); GLOBALS.LOADED_GAME = true; };

    static string[] Shown(TestGame game) =>
        new[] { "M", "P", "S" }.Select(game.RegionText).ToArray();

    [Fact]
    public void A_resumed_run_shows_the_region_as_it_was_left_with_its_special()
    {
        using var first = TestGame.Table(1, Run()).WithRegion(2, 3, 1, "volcano", true, "tempup", 1).WithHand("P", "M");
        first.PlayOnRegion("P");
        first.Place.SavePlace();
        var store = first.Host.Store;
        Assert.Equal("volcano", store.GetString("CURRENTPLACE_ID_"));
        Assert.Equal("volcano", store.GetString("CURRENTPLACE_NAME_"));
        // The drawn needs are stored apart from the current ones: after one food card the first
        // set is still 2, 3, 1 while the second is 2, 2, 1.
        Assert.Equal(new[] { 2, 3, 1 }, Enumerable.Range(0, 3).Select(k => store.GetInt($"CURRENTPLACE_INITNEEDED_{k}_")));
        Assert.Equal(new[] { 2, 2, 1 }, Enumerable.Range(0, 3).Select(k => store.GetInt($"CURRENTPLACE_CURRENTNEEDED_{k}_")));
        Assert.Equal(1, store.GetInt("CURRENTPLACE_ISLEGEND_"));
        // Keeps the texts of the first table before the second one is created, for comparison
        // below.
        var before = Shown(first);

        using var resumed = TestGame.Table(1, Resumed, store);
        var region = resumed.Region.Info;
        Assert.Equal(("volcano", "volcano", true), (region.ID, region.Name, region.IsLegendary));
        Assert.Equal(new[] { 2, 3, 1 }, region.initNeeded);
        Assert.Equal(before, Shown(resumed));
        // A warm region stays warm, and the Skeptic's Wall stays a wall.
        Assert.Equal(("tempup", 1), (region.Special, region.SpecialValue));
        Assert.True(resumed.Region.transform.Find(PlaceCard.SPECIAL_ICON).gameObject.ActiveSelf);
        Assert.False(resumed.Travel.IsAvailable());
    }

    [Fact]
    public void A_region_saved_complete_offers_the_travel_again()
    {
        using var first = TestGame.Table(1, Run()).WithRegion(0, 1, 0).WithHand("P");
        first.PlayOnRegion("P");
        first.Place.SavePlace();

        using var resumed = TestGame.Table(1, Resumed, first.Host.Store);
        // Completion is not written by this test; the resumed region must reach it from its saved
        // needs of zero.
        Assert.True(resumed.Region.IsCompleted());
        Assert.True(resumed.Travel.IsAvailable());
    }

    // A damaged save still gives a region to cross: no id lays the next one of the deck,
    // a missing current need is asked in full, a need beyond the drawn one is cut back.
    [Theory]
    [InlineData(false, true, 5, "river", new[] { 2, 1, 1 })]
    [InlineData(true, false, 0, "lake", new[] { 1, 3, 0 })]
    [InlineData(true, true, 9, "lake", new[] { 1, 3, 0 })]
    public void A_damaged_saved_region_still_gives_a_region_to_cross(bool withId, bool withCurrent, int current,
        string expectedId, int[] expectedNeeds)
    {
        // The third drawn need is never written and comes out as 0. With a current value of 9, the
        // lake's needs become min(9, 1) = 1, min(9, 3) = 3 and 0.
        var store = new MemoryPreferenceStore();
        if (withId) store.SetString("CURRENTPLACE_ID_", "lake");
        store.SetInt("CURRENTPLACE_INITNEEDED_0_", 1);
        store.SetInt("CURRENTPLACE_INITNEEDED_1_", 3);
        if (withCurrent)
            for (int k = 0; k < 3; k++) store.SetInt($"CURRENTPLACE_CURRENTNEEDED_{k}_", current);
        // The region deck of that save holds a single river.
        store.SetInt("PLACEDECK_COUNT", 1);
        store.SetString("PLACEDECK_ID_0", "river");
        // In these keys the first number is the need and the last is the card's place in the deck,
        // here the only card, 0.
        for (int k = 0; k < 3; k++) store.SetInt($"PLACEDECK_INITNEEDED_{k}_0", new[] { 2, 1, 1 }[k]);

        using var resumed = TestGame.Table(1, Resumed, store);
        Assert.Equal(expectedId, resumed.Region.Info.ID);
        Assert.Equal(expectedNeeds, resumed.Region.Info.Needed);
    }
}
