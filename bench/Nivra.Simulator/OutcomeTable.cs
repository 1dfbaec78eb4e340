/*
 * Gathers one batch's results with its elapsed time and worker count, and prints them as a
 * fixed-width text table. PlayBatch in the main program builds an instance after joining its
 * worker threads. Print then groups the outcomes by Reason and passes each group, and last the
 * whole batch, to Row, which formats one line.
 */
using Nivra.Testing;

namespace Nivra.Simulator;

// The outcomes of a batch, counted by how they ended, with days and regions reached.
public sealed class OutcomeTable
{
    public readonly RunSettings Settings;
    public readonly IReadOnlyList<RunOutcome> Outcomes;
    public readonly double Seconds;
    public readonly int Threads;

    public OutcomeTable(RunSettings settings, IReadOnlyList<RunOutcome> outcomes, double seconds, int threads)
    {
        Settings = settings;
        Outcomes = outcomes;
        Seconds = seconds;
        Threads = threads;
    }

    public double RunsPerSecond => Seconds > 0 ? Outcomes.Count / Seconds : 0;

    /// <summary>
    /// The position here ranks the rows in Print: WIN is 0 and ERROR 8, while a reason not listed
    /// gets 99 and lands below them.
    /// </summary>
    static readonly string[] Order = { "WIN", "NIVRA", "LIFE", "TERROR", "OBJECTIVES", "CHEAT", RunOutcome.HOPELESS, RunOutcome.STUCK, RunOutcome.ERROR };

    public void Print(TextWriter o)
    {
        int n = Outcomes.Count;
        // Min and Max throw on an empty list, so a batch needs at least one outcome; Parse refuses
        // --runs 0.
        o.WriteLine($"{Settings.Describe()}: {n} runs, seeds {Outcomes.Min(r => r.Seed)}..{Outcomes.Max(r => r.Seed)}");
        o.WriteLine($"  {"ended by",-12}{"runs",6}{"share",8}{"days avg",10}{"max",6}{"regions avg",13}{"max",6}");
        var groups = Outcomes.GroupBy(r => r.Reason).OrderBy(g => Array.IndexOf(Order, g.Key) is var k && k < 0 ? 99 : k);
        foreach (var g in groups) Row(o, g.Key + (g.Key == "WIN" && g.Any(r => r.SemiWin) ? "*" : ""), g.ToList(), n);
        Row(o, "all", Outcomes, n);
        o.WriteLine($"  wins {Outcomes.Count(r => r.Won)} ({100.0 * Outcomes.Count(r => r.Won) / n:0.#} %), semi-wins {Outcomes.Count(r => r.SemiWin)}; "
            + $"{RunsPerSecond:0.0} runs/s on {Threads} worker{(Threads == 1 ? "" : "s")} ({Seconds:0.0} s)");
        foreach (var r in Outcomes.Where(r => r.Reason == RunOutcome.ERROR).Take(5))
            o.WriteLine($"  error, seed {r.Seed}: {r.Error}");
        var stuck = Outcomes.Where(r => r.Reason == RunOutcome.STUCK).Select(r => r.Seed).Take(10).ToList();
        if (stuck.Count > 0) o.WriteLine($"  still going after the decision limit: seeds {string.Join(", ", stuck)}");
    }

    /// <summary>
    /// The share takes 7 places plus the percent sign to fill the header's 8: 50 of 200 runs print
    /// as 25.0%.
    /// </summary>
    static void Row(TextWriter o, string label, IReadOnlyCollection<RunOutcome> rows, int total) =>
        o.WriteLine($"  {label,-12}{rows.Count,6}{100.0 * rows.Count / total,7:0.0}%{rows.Average(r => r.Days),10:0.0}{rows.Max(r => r.Days),6}"
            + $"{rows.Average(r => r.Regions),13:0.0}{rows.Max(r => r.Regions),6}");
}
