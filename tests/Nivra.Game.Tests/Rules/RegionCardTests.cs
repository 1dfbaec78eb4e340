/*
 * Checks the region card on the table: which resources it accepts, what it displays, which
 * pictures and marks it carries and when it lights up as a target. Most tests lay a chosen region
 * with WithRegion, act on it directly or by playing a card, then read its needs or its child
 * objects. The needs come in the order material, food, survivors. The setup built by Run is also
 * used by the save and travel tests.
 */
using System.Numerics;
using Nivra.Cards;
using Nivra.Content;
using Nivra.Decks;
using Nivra.Engine;
using Nivra.Presentation;
using Nivra.Progress;
using Nivra.Rules;

namespace Nivra.Game.Tests.Rules;

public class RegionCardTests
{
    /// <summary>
    /// Returns the setup as an action instead of running it, so that TestGame.Table can be handed
    /// the action. The three settings are static, so each call writes them all and leaves none over
    /// from an earlier table.
    /// </summary>
    internal static Action Run(string scenario = "", bool endless = false) => () =>
    {
        GLOBALS.SCENARIO = scenario;
        GLOBALS.ENDLESS = endless;
        ObjectiveDeck.VERY_EASY = true;
    };

    static int[] Needs(TestGame game) => game.Region.Info.Needed.ToArray();

    // Each step: a resource letter and its value, then whether the region takes it.
    [Theory]
    [InlineData(0, 2, 0, "M1-", "S1-", "P1+", "P1+", "P1-")]       // food twice, then nothing more
    [InlineData(0, 2, 0, "P3+", "P1-")]                               // the surplus of a big card is lost
    [InlineData(3, 0, 1, "M2+", "M2+", "S1+", "M1-")]
    [InlineData(1, 1, 1, "F1-", "T1-", "E1-", "C1-", "D1-", "x1-")]   // only material, food and survivors count
    public void A_region_takes_only_what_it_still_needs(int m, int p, int s, params string[] steps)
    {
        using var game = TestGame.Table(1, Run()).WithRegion(m, p, s);
        int[] expected = { m, p, s };
        foreach (var step in steps)
        {
            // A step reads as letter, one digit, sign: "P3+" is food of value 3 that must be
            // taken. A value of 10 or more would not fit this form.
            string letter = step[..1];
            int value = step[1] - '0';
            bool takes = step[2] == '+';
            Assert.Equal(takes, game.Region.testResourceAgainstPlace(letter, value));
            // A letter outside the needs gives -1, which is harmless only because such a step is
            // expected to be refused and the index is then unused.
            int k = Array.IndexOf(PlaceCard.NEED_LETTERS, letter);
            // The need stops at zero: "P3+" on a need of 2 gives max(0, 2 - 3) = 0, so the
            // following "P1-" is refused.
            if (takes) expected[k] = Math.Max(0, expected[k] - value);
            Assert.Equal(expected, Needs(game));
        }
        // A region is complete only when the three needs are zero; in the third case survivors go
        // from 1 to 0 and material from 3 to 0, which completes it.
        Assert.Equal(expected.All(n => n == 0), game.Region.IsCompleted());
    }

    [Fact]
    public void The_card_shows_only_what_is_still_needed()
    {
        using var game = TestGame.Table(1, Run()).WithRegion(2, 3, 1, id: "lake");
        Assert.Equal("lake", game.RegionText(PlaceCard.NAME_TEXT));
        Assert.Equal(new[] { "2", "3", "1" }, new[] { game.RegionText("M"), game.RegionText("P"), game.RegionText("S") });

        Assert.True(game.WithHand("P").PlayOnRegion("P"));
        Assert.Equal(new[] { "2", "2", "1" }, new[] { game.RegionText("M"), game.RegionText("P"), game.RegionText("S") });
        // No "2/3": what the band has given is not drawn as a score.
        Assert.DoesNotContain(game.Region.GetComponentsInChildren<TextMesh>(true), t => t.text.Contains('/'));
    }

    [Fact]
    public void Every_region_of_the_table_has_a_picture_of_its_own()
    {
        using var game = TestGame.Table(1, Run());
        var pictures = new Dictionary<string, string>();
        foreach (var row in LIEUX.Instance.Rows)
        {
            // Each row of the region table is laid in turn on the same table, so the picture read
            // below is the one the card really draws.
            game.Place.DrawNewPlace(new PlaceCardInfo(row._Nom, row._imageId, row._M, row._P, row._S, row._isLegendary,
                row._special, row._specval));
            var picture = game.Region.transform.Find(PlaceCard.ILLUSTRATION).gameObject.GetComponent<SpriteRenderer>().sprite.name;
            Assert.True(IllustrationBank.TryGetIconName(row._imageId, out _), row._imageId + " has no picture");
            Assert.DoesNotContain(IllustrationBank.FALLBACK_ICON, picture);
            // Keyed by image id, so rows that share an id count once; the final comparison then
            // fails only if two different ids show the same picture.
            pictures[row._imageId] = picture;
        }
        Assert.Equal(pictures.Count, pictures.Values.Distinct().Count());
    }

    [Theory]
    [InlineData(false, "", "", false, false)]
    [InlineData(true, "", "", true, false)]
    [InlineData(false, "tempup", "", false, true)]
    [InlineData(true, "tempdown", "Priest", true, true)]
    public void Legends_carry_their_mark_and_specials_their_icon(bool legendary, string special, string scenario,
        bool mark, bool icon)
    {
        using var game = TestGame.Table(1, Run(scenario)).WithRegion(1, 1, 1, "volcano", legendary, special, 1);
        var legend = game.Region.transform.Find(PlaceCard.LEGEND_MARK).gameObject;
        var badge = game.Region.transform.Find(PlaceCard.SPECIAL_ICON).gameObject;
        Assert.Equal(mark, legend.ActiveSelf);
        Assert.Equal(icon, badge.ActiveSelf);
        // The icon is looked up by the name of the special itself, so this also catches a badge
        // that is shown with the wrong sprite.
        if (icon)
            Assert.Equal("icon/" + IllustrationBank.GetIconName(special), badge.GetComponent<SpriteRenderer>().sprite.name);
        if (mark && scenario == "Priest")
        {
            var sprite = legend.GetComponent<SpriteRenderer>();
            Assert.Equal("icon/" + IllustrationBank.GetIconName("WIN"), sprite.sprite.name);
            Assert.Equal(Color.white, sprite.color);
            Assert.Equal(new Vector3(0.8f, 0.8f, 1f), legend.transform.localScale);
        }
    }

    [Theory]
    [InlineData("", false)]
    [InlineData("place", true)]
    [InlineData("M", true)]
    [InlineData("P", false)]         // no food is needed
    [InlineData("S", true)]
    [InlineData("endturn", false)]
    public void The_region_lights_for_the_resources_it_still_needs(string tag, bool lit)
    {
        // Needs of 1, 0 and 2 let one region show both answers: "M" and "S" light it, "P" does
        // not.
        using var game = TestGame.Table(1, Run()).WithRegion(1, 0, 2);
        game.Region.LightUp(tag);
        Assert.Equal(lit, game.Region.activated);
        Assert.Equal(lit, game.Region.transform.Find("activable").gameObject.ActiveSelf);
    }

    /// <summary>
    /// The need of 1 is met by playing the card, not set to zero by hand, so this covers the drop
    /// in need as well as the lighting.
    /// </summary>
    [Fact]
    public void A_met_need_is_no_longer_a_target()
    {
        using var game = TestGame.Table(1, Run()).WithRegion(1, 0, 0).WithHand("M");
        Assert.True(game.PlayOnRegion("M"));
        game.Region.LightUp("M");
        Assert.False(game.Region.activated);
    }
}
