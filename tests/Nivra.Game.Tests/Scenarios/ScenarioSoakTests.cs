/*
 * Feeds seeded random input to each scenario until 800 presses are spent, starting a new table
 * whenever a run ends. There is hardly an assertion: an exception thrown by the game during a
 * press or a frame is what fails the test.
 */
using System.Numerics;
using Nivra.Engine;

namespace Nivra.Game.Tests.Scenarios;

// A careless player in every scenario: presses anywhere and on anything, keys and pauses,
// from one run to the next. No scenario rule may break the table.
public class ScenarioSoakTests
{
    const int Presses = 800;

    [Theory]
    [InlineData("Leader")]
    [InlineData("Meditator")]
    [InlineData("Guide")]
    [InlineData("Hunter")]
    [InlineData("Tracker")]
    [InlineData("Priest")]
    [InlineData("Frigo")]
    [InlineData("Skeptic")]
    [InlineData("Recruiter")]
    [InlineData("WindTracer")]
    [InlineData("Author")]
    public void Random_presses_never_break_a_scenario(string scenario)
    {
        // The seed comes from the name's length, so a failure can be replayed: "Leader" gives 6 *
        // 31 = 186. The table's own seed is the run number.
        var choices = new System.Random(scenario.Length * 31);
        int presses = 0, run = 0;
        while (presses < Presses)
        {
            using var game = TestGame.Table(run++, TestGame.Scenario(scenario));
            while (presses < Presses && !game.Ended)
            {
                presses++;
                switch (choices.Next(8))
                {
                    case 0: game.Host.PressKey(choices.Next(2) == 0 ? Key.Escape : Key.Space); break;
                    case 1: game.Host.Frames(1 + choices.Next(150)); break;
                    case 2:
                        game.Host.ClickAt(new Vector3((float)(choices.NextDouble() * 20 - 10), (float)(choices.NextDouble() * 11.25 - 5.625), 0f));
                        break;
                    // Values 3 to 7 land here, so five presses in eight aim at a real collider,
                    // and one in six of those uses button 1.
                    default:
                        var targets = Component.FindObjectsOfType<BoxCollider2D>();
                        // With no collider to pick, indexing the empty array would throw, so a
                        // frame passes instead.
                        if (targets.Length == 0) game.Host.Frames(1);
                        else game.Host.Click(targets[choices.Next(targets.Length)].gameObject, choices.Next(6) == 0 ? 1 : 0);
                        break;
                }
            }
            // A table that is over before its first press would never advance the count, and the
            // outer loop would spin for ever without this limit.
            Assert.True(run < 200, "the runs never took a press");
        }
    }
}
