using System.Globalization;

namespace Nivra.Simulator;

// How one seeded run ended. Reason is a game-over reason ("WIN", "NIVRA", "LIFE",
// "OBJECTIVES", "CHEAT", "TERROR"), "STUCK" when the run was still going after the
// decision limit, "HOPELESS" when the player gave up a band that could not finish its
// region any more (told so again and again), or "ERROR" when a rule threw.
public sealed record RunOutcome(int Seed, string Reason, bool Won, bool SemiWin, int Days, int Regions, int Turns, int Decisions, string Error = "")
{
    public const string STUCK = "STUCK", HOPELESS = "HOPELESS", ERROR = "ERROR";

    public string Serialize() => string.Join('\t', Seed, Reason, Won ? 1 : 0, SemiWin ? 1 : 0, Days, Regions, Turns, Decisions,
        Error.Replace('\t', ' ').Replace('\n', ' '));

    public static RunOutcome Deserialize(string line)
    {
        var p = line.Split('\t');
        int I(int k) => int.Parse(p[k], CultureInfo.InvariantCulture);
        return new RunOutcome(I(0), p[1], p[2] == "1", p[3] == "1", I(4), I(5), I(6), I(7), p.Length > 8 ? p[8] : "");
    }
}
