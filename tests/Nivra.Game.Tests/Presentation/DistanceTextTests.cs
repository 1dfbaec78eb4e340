using Nivra.Progress;

namespace Nivra.Game.Tests.Presentation;

// Under the region, how far the band has come: out of the journey's length, except on
// a journey without end, which has none to count against.
public class DistanceTextTests
{
    [Theory]
    [InlineData("", false, "Distance travelled: 0/25")]
    [InlineData("", true, "Distance travelled: 0")]
    [InlineData("Meditator", false, "Distance travelled: 0")]
    [InlineData("Leader", false, "Distance travelled: 0/")]
    public void The_distance_counts_against_the_journeys_length_only_when_it_has_one(string scenario, bool endless, string shown)
    {
        using var game = TestGame.Table(1, () =>
        {
            TestGame.Objectives(0)();
            GLOBALS.PLACES_COUNT = 25;
            GLOBALS.ENDLESS = endless;
            if (scenario.Length > 0) TestGame.Scenario(scenario)();
        });
        game.Host.Frames(3);
        var text = game.Text("DISTANCE");
        if (shown.EndsWith('/')) Assert.StartsWith(shown, text);
        else Assert.Equal(shown, text);
    }
}
