/*
 * Checks how PlaceDeck builds a journey, draws from it and writes the distance. Classic sets the
 * run's globals, which TestGame.Table receives as set-up, and Build then lays a fresh journey from
 * the same settings. Length, legends and region data are checked on that deck, while the drawing
 * tests put their own short list in its place. The last tests cover the crossed regions, which an
 * endless run shuffles back in, and the seed that fixes a journey.
 */
using Nivra.Cards;
using Nivra.Content;
using Nivra.Decks;
using Nivra.Frontend;
using Nivra.Progress;

namespace Nivra.Game.Tests.Decks;

public class JourneyTests
{
    /// <summary>
    /// All six globals are assigned on each run, defaults included, so values left by an earlier
    /// test do not carry over.
    /// </summary>
    static Action Classic(int places = 25, int legends = 2, bool veryEasy = false, string scenario = "",
        bool special = false, bool endless = false) => () =>
    {
        GLOBALS.SCENARIO = scenario;
        GLOBALS.PLACES_COUNT = places;
        GLOBALS.LEGENDS_COUNT = legends;
        GLOBALS.SPECIAL_MODE = special;
        GLOBALS.ENDLESS = endless;
        ObjectiveDeck.VERY_EASY = veryEasy;
    };

    // The journey exactly as these settings build it.
    static List<PlaceCardInfo> Build(TestGame game)
    {
        // The table has already laid a journey, and the current region may have taken its first
        // card. Clearing and building again gives the exact length.
        game.Journey.CARDS.Clear();
        game.Journey.BasicDeck();
        return game.Journey.CARDS;
    }

    /// <summary>
    /// The id doubles as the name; the needs are arbitrary, as the tests using it look only at ids
    /// and counts.
    /// </summary>
    static PlaceCardInfo Region(string id) =>
        new(id, id, 1, 2, 3, false, "", 0);

    /// <summary>
    /// The length includes the legends: 25 with 2 means 23 normal regions. A listed scenario sets
    /// its own length and legends over very easy, so WindTracer has 15 and 2 and not 20 and 1.
    /// Asking 6 legends of 5 regions gives five legends and no normal region.
    /// </summary>
    [Theory]
    [InlineData("", false, false, 25, 2, 25, 2)]
    [InlineData("", false, false, 30, 0, 30, 0)]
    [InlineData("", true, false, 25, 1, 20, 1)]      // very easy is 20 whatever the distance says
    [InlineData("", true, false, 31, 2, 20, 2)]
    [InlineData("", false, true, 25, 2, 38, 6)]      // the special mode crosses every region
    [InlineData("Author", false, false, 25, 2, 38, 6)]
    [InlineData("Priest", false, false, 20, 1, 25, 6)]
    [InlineData("WindTracer", true, false, 25, 1, 15, 2)]
    [InlineData("Leader", true, false, 20, 1, 25, 2)]
    [InlineData("", false, false, 5, 6, 5, 5)]       // a custom run asking more legends than regions keeps its length
    [InlineData("", false, false, 0, 0, 0, 0)]
    public void The_journey_length_and_its_legends_follow_the_run(
        string scenario, bool veryEasy, bool special, int places, int legends, int length, int legendCount)
    {
        using var game = TestGame.Table(1, Classic(places, legends, veryEasy, scenario, special));
        var journey = Build(game);

        Assert.Equal(length, journey.Count);
        Assert.Equal(legendCount, journey.Count(p => p.IsLegendary));
        Assert.Equal(journey.Count, journey.Distinct().Count());
    }

    [Fact]
    public void Legends_lie_among_the_last_ten_regions_and_never_last()
    {
        var positions = new HashSet<int>();
        for (int seed = 1; seed <= 40; seed++)
        {
            using var game = TestGame.Table(seed, Classic());
            var journey = Build(game);
            var at = journey.Select((p, i) => (p, i)).Where(x => x.p.IsLegendary).Select(x => x.i).ToList();

            Assert.Equal(2, at.Count);
            // Inserted at 13..22 among 23 normal regions; the second may push the first to 23.
            Assert.All(at, i => Assert.InRange(i, 13, 23));
            // The last index is 24 and a legend reaches 23 at most, so a normal region closes the
            // journey.
            Assert.False(journey[^1].IsLegendary);
            positions.UnionWith(at);
        }
        // Indices 13 to 23 are eleven places. Asking for eight over 40 seeds shows a spread
        // without requiring each place to come up.
        Assert.True(positions.Count >= 8, "legends should spread over the last regions: " + string.Join(",", positions));
    }

    [Fact]
    public void The_special_mode_and_the_Author_cross_every_region_of_the_table_once()
    {
        using var game = TestGame.Table(1, Classic(special: true));
        var ids = Build(game).GroupBy(p => p.ID).ToDictionary(g => g.Key, g => g.Count());
        // A row's _count is how many copies of the region the full journey holds. A region left
        // out makes the lookup throw.
        foreach (var row in LIEUX.Instance.Rows) Assert.Equal(row._count, ids[row._imageId]);
    }

    [Fact]
    public void Regions_take_their_needs_and_special_from_the_table_and_the_Tracker_needs_no_survivors()
    {
        using (var game = TestGame.Table(1, Classic(special: true)))
        {
            var volcano = Build(game).Single(p => p.ID == "volcano");
            Assert.Equal(("The Volcano", true, "tempup", 1), (volcano.Name, volcano.IsLegendary, volcano.Special, volcano.SpecialValue));
            Assert.Equal(new[] { 6, 1, 3 }, volcano.Needed);
            Assert.Equal(new[] { 6, 1, 3 }, volcano.initNeeded);
        }
        // A game of its own is needed, as the scenario must be set before the journey is built.
        using (var game = TestGame.Table(1, Classic(scenario: "Tracker")))
            Assert.All(Build(game), p => Assert.Equal(0, p.Needed[PlaceCardInfo.SURVIVORS]));
    }

    [Fact]
    public void The_tutorial_journey_is_laid_in_its_fixed_order()
    {
        using var game = TestGame.Table(1, () => TutorialManager.IS_TUTORIAL = true);
        // Called directly, so the full list of 19 regions is seen before any draw; it replaces
        // what the table had laid.
        game.Journey.TutorialDeck();
        var journey = game.Journey.CARDS;

        Assert.Equal("river,road,toundra,mountain,cliff,toundra,river,ice,plane,mountain,road,toundra,river,ice,plane,mountain,road,toundra,river",
            string.Join(",", journey.Select(p => p.ID)));
        Assert.All(journey, p => Assert.Equal((false, ""), (p.IsLegendary, p.Special)));
        Assert.Equal(new[] { 2, 1, 1 }, journey[0].Needed);
    }

    [Fact]
    public void A_draw_takes_the_next_region_and_the_distance_counts_the_region_being_crossed()
    {
        using var game = TestGame.Table(1, Classic());
        var deck = game.Journey;
        deck.CARDS = new List<PlaceCardInfo> { Region("river"), Region("road") };
        // The list was swapped by hand, so two backs are laid to match it; the checks on cards
        // below count them.
        deck.DisplayBacks(2, false);

        Assert.Equal("river", deck.DrawNewPlace().ID);
        // One region is left in the deck and one is being crossed: 1 + 1 = 2. After the second
        // draw it is 0 + 1 = 1.
        Assert.Equal("Distance Left: 2", game.Text(PlaceDeck.PLACES_LEFT));
        Assert.Single(deck.cards);

        Assert.Equal("road", deck.DrawNewPlace().ID);
        Assert.Equal("Distance Left: 1", game.Text(PlaceDeck.PLACES_LEFT));
        Assert.Empty(deck.cards);

        Assert.Null(deck.DrawNewPlace());       // the end of the journey
    }

    [Fact]
    public void The_distance_is_written_in_the_language_of_the_run()
    {
        using var game = TestGame.Table(1, Classic());
        // Set after the table is laid, so the label must be looked up again when the text is
        // updated.
        GLOBALS.CURRENT_LANG = "FR";
        game.Journey.CARDS = new List<PlaceCardInfo> { Region("river") };
        game.Journey.UpdateText();
        Assert.Equal(Localization.GetLockText("distanceleft") + " 2", game.Text(PlaceDeck.PLACES_LEFT));
        // The line above would also hold if both sides fell back to English; this one requires the
        // French wording.
        Assert.StartsWith("Distance restante", game.Text(PlaceDeck.PLACES_LEFT));
    }

    [Fact]
    public void The_Meditator_sees_the_regions_behind_him_instead()
    {
        using var game = TestGame.Table(1, Classic(scenario: "Meditator", endless: true));
        // The number comes from this counter and not from the deck, even though the run is endless
        // and would otherwise show no distance.
        EndlessOverState.PLACES = 7;
        game.Journey.UpdateText();
        Assert.Equal("Travels: 7", game.Text(PlaceDeck.PLACES_LEFT));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Only_an_endless_journey_takes_back_the_crossed_regions(bool endless)
    {
        using var game = TestGame.Table(1, Classic(endless: endless));
        var deck = game.Journey;
        deck.CARDS.Clear();
        var crossed = game.Crossed;
        crossed.Reinit();
        foreach (var id in new[] { "lake", "hill", "swamp" }) crossed.AddCard(Region(id));
        Assert.Equal(3, crossed.cards.Count);

        // The deck is empty at this draw. An endless run takes the three crossed regions back and
        // draws one, leaving 2. Their order is not fixed, so any of the three ids is accepted.
        var next = deck.DrawNewPlace();

        if (endless)
        {
            Assert.Contains(next.ID, new[] { "lake", "hill", "swamp" });
            Assert.Equal(2, deck.CARDS.Count);
            Assert.Empty(crossed.DISCARDED);
            Assert.Empty(crossed.cards);
            Assert.Equal("", game.Text(PlaceDeck.PLACES_LEFT));     // an endless journey shows no distance
        }
        else
        {
            // An ordinary journey simply ends, and its crossed regions stay where they are.
            Assert.Null(next);
            Assert.Equal(3, crossed.DISCARDED.Count);
        }
    }

    [Fact]
    public void The_table_lays_a_journey_and_the_same_seed_lays_the_same_one()
    {
        // Each call opens and closes its own game, so two results can agree only through the seed.
        string Lay(int seed)
        {
            using var game = TestGame.Table(seed, Classic());
            return string.Join(",", game.Journey.CARDS.Select(p => p.ID));
        }
        using (var game = TestGame.Table(2, Classic()))
        {
            // Whatever the current region has already taken, the deck shows one back per region.
            Assert.Equal(game.Journey.CARDS.Count, game.Journey.cards.Count);
            Assert.InRange(game.Journey.CARDS.Count, 24, 25);
            Assert.StartsWith("Distance Left: ", game.Text(PlaceDeck.PLACES_LEFT));
        }
        Assert.Equal(Lay(5), Lay(5));
        Assert.NotEqual(Lay(5), Lay(6));
    }
}
