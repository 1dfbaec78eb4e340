/*
 * Turns the simulator's arguments into the options its main program runs on. Parse walks the
 * arguments once, with local functions that consume an option's value by advancing the same index
 * as the loop. Bad input does not escape as an exception: it ends up as text in Error, which the
 * caller must check before using anything else. SuiteSettings then expands the parsed options into
 * the list of batches that --suite plays.
 */
using Nivra.Testing;

namespace Nivra.Simulator;

// The command line: what to play, how many runs, on how many threads.
public sealed class SimulatorOptions
{
    /// <summary>
    /// Counts runs per batch, so with --suite each batch plays this many. With Seed 1 and Runs 200
    /// the seeds are 1 to 200.
    /// </summary>
    public int Runs = 200;
    public int Seed = 1;
    public int Threads = Environment.ProcessorCount;
    public int MaxDecisions = RunWorker.DefaultMaxDecisions;
    public RunSettings Settings = new();
    public bool Suite;
    public bool EachRun;
    public bool Processes;
    /// <summary>
    /// Null means no trace, which leaves 0 usable as a seed; when set, the main program plays that
    /// one run and skips the batches.
    /// </summary>
    public int? TraceSeed;
    /// <summary>
    /// Null when parsing succeeded, empty when help was asked for (usage, exit code 0), otherwise
    /// the message shown before the usage (exit code 2).
    /// </summary>
    public string Error;

    public const string Usage = """
        Plays whole seeded runs headlessly and prints how they ended.
          --runs N            runs to play (default 200), seeds from --seed on
          --seed N            first seed (default 1)
          --mode M            classic, endless, special or tutorial (default classic)
          --difficulty D      veryeasy, medium or hard (classic; default medium)
          --character NAME    the character of a classic run (default: none, the anonymous one)
          --scenario NAME     a character's scenario (Tracker, Hunter, Priest ...)
          --unlock N          the unlock level the runs start with (default 0)
          --threads N         workers, threads of this process (default: all cores)
          --processes         each worker a process of its own instead
          --max-decisions N   a run still going after this many decisions counts as stuck
          --suite             classic at each difficulty, endless, special and every scenario
          --each              one line per run as well
          --trace SEED        tells one run decision by decision
          --keys              plays by the keyboard alone (number keys, Tab, Enter, Space, R, T, Escape)
          --touch             plays as on a touch screen: the touch table, every press a finger
        """;

    // The eleven characters that bring a scenario.
    public static readonly string[] Scenarios =
        { "Leader", "Meditator", "Guide", "Hunter", "Tracker", "Priest", "Frigo", "Skeptic", "Recruiter", "WindTracer", "Author" };

    public static SimulatorOptions Parse(string[] args)
    {
        var o = new SimulatorOptions();
        // Settings are changed by copying with "with", so the copy builds up in this local and
        // reaches the options only at the end.
        var s = o.Settings;
        for (int i = 0; i < args.Length; i++)
        {
            string name = args[i];
            // Moves the loop's index onto the value, so the loop does not read it again as an
            // option; an option that comes last without its value throws.
            string Value() => i + 1 < args.Length ? args[++i] : throw new ArgumentException($"{name} needs a value");
            int Number()
            {
                var text = Value();
                // Refuses negative numbers, text and anything too large for an int, such as
                // 3000000000.
                return int.TryParse(text, out var n) && n >= 0 ? n : throw new ArgumentException($"{name} takes a whole number, not \"{text}\"");
            }
            try
            {
                switch (name)
                {
                    // Zero passes Number but is refused here, whereas --threads and
                    // --max-decisions raise a zero to 1.
                    case "--runs": o.Runs = Number() is > 0 and var n ? n : throw new ArgumentException("--runs takes at least one run"); break;
                    case "--seed": o.Seed = Number(); break;
                    case "--threads": o.Threads = Math.Max(1, Number()); break;
                    case "--max-decisions": o.MaxDecisions = Math.Max(1, Number()); break;
                    case "--unlock": s = s with { Unlock = Number() }; break;
                    case "--mode": s = s with { Mode = ParseEnum<RunMode>(name, Value()) }; break;
                    case "--difficulty": s = s with { Difficulty = ParseEnum<Difficulty>(name, Value()) }; break;
                    case "--character": s = s with { Character = Value() }; break;
                    case "--scenario": s = s with { Scenario = Value() }; break;
                    case "--suite": o.Suite = true; break;
                    case "--each": o.EachRun = true; break;
                    case "--processes": o.Processes = true; break;
                    case "--trace": o.TraceSeed = Number(); break;
                    case "--keys": s = s with { Keys = true }; break;
                    case "--touch": s = s with { Touch = true }; break;
                    // Stops at once, leaving the arguments after it unread.
                    case "--help" or "-h": o.Error = ""; return o;
                    default: throw new ArgumentException($"Unknown option {name}");
                }
            }
            catch (ArgumentException e)
            {
                // The first mistake ends parsing: Settings keeps its defaults, while options
                // already written straight to the object stay.
                o.Error = e.Message;
                return o;
            }
        }
        o.Settings = s;
        return o;
    }

    /// <summary>
    /// TryParse ignores case, so "HARD" works, but it also accepts any number as text; IsDefined
    /// turns away numbers that match no member.
    /// </summary>
    static T ParseEnum<T>(string option, string text) where T : struct, Enum =>
        Enum.TryParse<T>(text, ignoreCase: true, out var value) && Enum.IsDefined(value)
            ? value
            : throw new ArgumentException($"{option} is one of {string.Join(", ", Enum.GetNames<T>().Select(n => n.ToLowerInvariant()))}, not \"{text}\"");

    // What --suite plays: each classic difficulty, the other modes, then every scenario.
    public IEnumerable<RunSettings> SuiteSettings()
    {
        // Of the parsed settings, the unlock level alone carries over; mode, difficulty and
        // scenario are set by the suite itself.
        var u = Settings.Unlock;
        foreach (var d in Enum.GetValues<Difficulty>()) yield return new RunSettings(RunMode.Classic, d, Unlock: u);
        yield return new RunSettings(RunMode.Endless, Unlock: u);
        yield return new RunSettings(RunMode.Special, Unlock: u);
        yield return new RunSettings(RunMode.Tutorial, Unlock: u);
        foreach (var name in Scenarios) yield return new RunSettings(Scenario: name, Unlock: u);
    }
}
