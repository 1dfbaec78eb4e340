using System.Reflection;
using Nivra.Decks;
using Nivra.Engine;
using Nivra.Rules;

namespace Nivra.Game.Tests.Scenarios;

public class StartUpOrderTests
{
    static int OrderOf(Type type) => type.GetCustomAttribute<ExecutionOrderAttribute>()?.Order ?? 0;

    // The scenario first (it restores a resumed run's settings), then the supply, the
    // player's deck taken from it, the other decks, the counters, the region and its
    // event, and last the play controller that deals the hand.
    [Fact]
    public void The_table_is_set_up_in_one_declared_order()
    {
        Type[][] waves =
        {
            new[] { typeof(ScenarioManager) },
            new[] { typeof(ObjectiveDeck) },
            new[] { typeof(ResourceDeck) },
            new[] { typeof(PlayerDeck) },
            new[] { typeof(PlaceDeck), typeof(EventDeck) },
            new[] { typeof(Health), typeof(global::Nivra.Rules.Nivra), typeof(TemperatureManager) },
            new[] { typeof(CurrentPlace) },
            new[] { typeof(CurrentEvent) },
            new[] { typeof(ClicToPlay) },
        };
        for (int w = 1; w < waves.Length; w++)
            foreach (var before in waves[w - 1])
                foreach (var after in waves[w])
                    Assert.True(OrderOf(before) < OrderOf(after), $"{before.Name} must be set up before {after.Name}");
    }
}
