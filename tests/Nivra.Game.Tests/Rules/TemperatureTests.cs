/*
 * Checks how the temperature is reckoned and what follows from it. TemperatureFor is a plain
 * calculation from a base, an event and a region, held between -4 and 4. CalculateTemp and
 * AffectTemperature change the static TEMPERATURE, which moves the bar and sets the hand size at
 * five plus the temperature. Tests on the gauge build a TestGame before they use Gauge, and let
 * 0.6 seconds pass before reading where the bar came to rest.
 */
using Nivra.Cards;
using Nivra.Content;
using Nivra.Engine;
using Nivra.Rules;

namespace Nivra.Game.Tests.Rules;

public class TemperatureTests
{
    static TemperatureManager Gauge => TemperatureManager.Instance();

    /// <summary>
    /// A null id gives a null card, which is how the rows below say that no event is out.
    /// </summary>
    static EventCardInfo Event(string id)
    {
        if (id == null) return null;
        var row = EVENTS.Instance.GetRow(id);
        return new EventCardInfo(row._name, row._illuID, row._cost, row._costremoval, row._effect, row._effectvalue,
            row._type, row._special, row._subtype);
    }

    static PlaceCardInfo Region(string id)
    {
        if (id == null) return null;
        var row = LIEUX.Instance.GetRow(id);
        return new PlaceCardInfo(row._Nom, row._imageId, row._M, row._P, row._S, row._isLegendary, row._special, row._specval);
    }

    [Theory]
    [InlineData(0, null, null, 0)]
    [InlineData(0, "blizzard", "alabaster", -4)]     // tempdown 2 twice: the coldest there is
    [InlineData(0, "rain", "forest", -1)]
    [InlineData(0, "sun", "volcano", 2)]
    [InlineData(1, "sun", "volcano", 3)]             // the Priest's warmer base: the warmest there is
    [InlineData(0, "grizzly", "forest", 0)]          // its warmth is its second effect: a reward, not weather
    [InlineData(0, null, "nivraplane", -1)]
    [InlineData(-1, "wolf", null, -1)]
    public void Each_event_sets_the_temperature_from_the_base_its_weather_and_the_region(
        int baseTemperature, string eventId, string regionId, int expected)
    {
        Assert.Equal(expected, TemperatureManager.TemperatureFor(baseTemperature, Event(eventId), Region(regionId)));
    }

    [Fact]
    public void The_reckoning_stays_on_the_gauge()
    {
        var heatwave = new EventCardInfo("Heat", "sun", null, null, new List<string> { "tempup" }, new List<int> { 3 }, "weather", "", "");
        var frost = new EventCardInfo("Frost", "blizzard", null, null, new List<string> { "tempdown" }, new List<int> { 4 }, "weather", "", "");
        // 1 + 3 already reaches the top mark, so the volcano can add nothing more.
        Assert.Equal(4, TemperatureManager.TemperatureFor(1, heatwave, Region("volcano")));
        // -4 from the frost and -2 from alabaster would make -6; the result stops at -4.
        Assert.Equal(-4, TemperatureManager.TemperatureFor(0, frost, Region("alabaster")));
        // Null effect lists and a null region leave the base as it is.
        Assert.Equal(0, TemperatureManager.TemperatureFor(0, new EventCardInfo("Odd", "x", null, null, null, null, "", "", ""), null));
    }

    [Fact]
    public void The_region_on_the_table_counts_when_the_temperature_is_reckoned()
    {
        using var game = TestGame.Table(seed: 1).WithRegion(1, 1, 1, "alabaster", true, "tempdown", 2);
        // Called without cards, it has to find the region on the table by itself: tempdown 2 takes
        // 0 to -2, and the hand from five cards to three.
        Gauge.CalculateTemp();
        Assert.Equal(-2, TemperatureManager.TEMPERATURE);
        Assert.Equal("3", game.Text(TemperatureManager.HAND_SIZE_TEXT));
    }

    [Theory]
    [InlineData(-4, 1)]
    [InlineData(0, 5)]
    [InlineData(4, 9)]
    public void The_temperature_decides_the_size_of_each_new_hand(int temperature, int cards)
    {
        // Twelve cards cover the largest hand, nine, so the deck does not run out.
        using var game = TestGame.Table(seed: 1).WithHand("S")
            .WithDeck("S", "M", "P", "S", "M", "P", "S", "M", "P", "S", "M", "P");
        // The argument is a change, not a target; it equals the temperature here because a fresh
        // table stands at 0.
        Gauge.AffectTemperature(temperature);

        game.PressSpace();

        Assert.Equal(cards, game.Hand.CARDS.Count);
        Assert.Equal(cards.ToString(), game.Text(TemperatureManager.HAND_SIZE_TEXT));
    }

    [Fact]
    public void A_cold_region_then_a_warming_card_gives_one_card_more()
    {
        using var game = TestGame.Table(seed: 1);
        Gauge.CalculateTemp(Event("blizzard"), Region("alabaster"));
        Assert.Equal(1, Gauge.GetHandSize());
        Assert.True(Gauge.IsMinTemp());

        Gauge.AffectTemperature(+1);

        Assert.Equal(-3, TemperatureManager.TEMPERATURE);
        Assert.Equal(2, Gauge.GetHandSize());
    }

    [Theory]
    [InlineData(3, +3, 4, true)]
    [InlineData(4, +1, 4, false)]
    [InlineData(-3, -5, -4, true)]
    [InlineData(-4, -1, -4, false)]
    public void Cards_move_the_temperature_within_the_gauge(int before, int change, int after, bool moves)
    {
        using var game = TestGame.Table(seed: 1);
        Gauge.AffectTemperature(before);
        // The first move has to end here, or its tween would be mistaken for one started by the
        // second change.
        game.Host.Advance(0.6f);
        var bar = Gauge.barPos.gameObject;

        Gauge.AffectTemperature(change);

        Assert.Equal(after, TemperatureManager.TEMPERATURE);
        // Read before time advances: a change from 4 by +1 leaves the bar where it is and starts
        // no tween.
        Assert.Equal(moves, Tween.TweenedObjects().Contains(bar));
        game.Host.Advance(0.6f);
        Assert.Equal(0.5f * after, Gauge.barPos.localPosition.X, 0.001f);
    }

    [Fact]
    public void The_gauge_has_nine_marks_from_cold_to_warm_and_the_bar_on_the_current_one()
    {
        using var game = TestGame.Table(seed: 1);
        var marks = Gauge.transform.Find(TemperatureManager.GAUGE).Children
            .Where(c => c.name.StartsWith("grad")).Select(c => c.localPosition.X).ToArray();
        // The nine marks stand for -4 to 4, half a unit apart; marks[0] is the coldest and
        // marks[8] the warmest.
        Assert.Equal(new[] { -2f, -1.5f, -1f, -0.5f, 0f, 0.5f, 1f, 1.5f, 2f }, marks);
        Assert.True(Gauge.marks[0].GetComponent<SpriteRenderer>().color.b > Gauge.marks[0].GetComponent<SpriteRenderer>().color.r);
        Assert.True(Gauge.marks[8].GetComponent<SpriteRenderer>().color.r > Gauge.marks[8].GetComponent<SpriteRenderer>().color.b);

        Gauge.AffectTemperature(-2);
        game.Host.Advance(0.6f);
        Assert.Equal(new System.Numerics.Vector3(-1f, 0f, -0.1f), Gauge.barPos.localPosition);
        Assert.Equal("3", game.Text(TemperatureManager.HAND_SIZE_TEXT));
    }

    [Fact]
    public void A_card_made_change_lasts_only_until_the_next_region()
    {
        using var game = TestGame.Table(seed: 1);
        Gauge.AffectTemperature(+2);

        game.Hand.TRAVEL(true);
        game.Host.Advance(2.1f);

        // Kept over the journey, the +2 would have dealt seven cards.
        Assert.Equal(0, TemperatureManager.TEMPERATURE);
        Assert.Equal(5, game.Hand.CARDS.Count);
    }
}
