using Nivra.Simulator;
using Nivra.Testing;

namespace Nivra.Game.Tests.Runs;

// The simulator's player plays whole runs of each kind to their end through the table's
// presses; a run that throws, or is still going after its decisions, is a rule that
// broke on the way. The same seed must end the same way twice, to the day.
public class SimulatedRunTests
{
    public static TheoryData<string, int> Runs => new()
    {
        { "Classic|Medium|||0", 3 },
        { "Classic|Hard|||0", 5 },
        { "Classic|VeryEasy|||0", 8 },
        { "Endless|Medium|||0", 13 },
        { "Special|Medium|||0", 21 },
        { "Classic|Medium|Leader|Leader|0", 34 },
    };

    [Theory]
    [MemberData(nameof(Runs))]
    public void A_seeded_run_ends_with_a_reason_and_ends_the_same_way_twice(string settings, int seed)
    {
        var run = RunSettings.Deserialize(settings);
        var first = RunWorker.Play(run, seed, maxDecisions: 4000);
        Assert.True(first.Error.Length == 0, first.Error);
        Assert.Contains(first.Reason, new[] { "WIN", "NIVRA", "LIFE", "TERROR", "OBJECTIVES" });
        Assert.True(first.Days > 0 && first.Turns > 0, $"the run ended before it was played: {first}");

        var second = RunWorker.Play(run, seed, maxDecisions: 4000);
        Assert.Equal(first, second);
    }

    // The simulator's workers are threads of one process, each run in a world of its own:
    // runs of every kind played at once end exactly as the same runs played one by one, and
    // as in a worker process of their own.
    [Fact]
    public void Runs_played_at_once_on_threads_end_as_they_do_one_after_another_and_in_a_worker_process()
    {
        var runs = new (RunSettings settings, int seed)[]
        {
            (new RunSettings(), 3), (new RunSettings(RunMode.Classic, Difficulty.Hard), 5), (new RunSettings(RunMode.Endless), 13),
            (new RunSettings(Scenario: "Leader"), 34), (new RunSettings(RunMode.Tutorial), 2), (new RunSettings(Keys: true), 8),
            (new RunSettings(Touch: true), 21),
        };
        var oneByOne = runs.Select(r => RunWorker.Play(r.settings, r.seed, maxDecisions: 4000)).ToArray();
        var atOnce = new RunOutcome[runs.Length];
        var threads = runs.Select((r, k) => new Thread(() => atOnce[k] = RunWorker.Play(r.settings, r.seed, maxDecisions: 4000), 64 * 1024 * 1024)).ToList();
        threads.ForEach(t => t.Start());
        threads.ForEach(t => t.Join());
        Assert.All(oneByOne, r => Assert.True(r.Error.Length == 0, r.Error));
        Assert.Equal(oneByOne, atOnce);

        using var worker = new WorkerProcess();
        Assert.Equal(oneByOne, runs.Select(r => worker.Play(r.settings, r.seed, maxDecisions: 4000)).ToArray());
    }

    [Fact]
    public void A_run_still_going_at_its_decision_limit_counts_as_stuck()
    {
        var outcome = RunWorker.Play(new RunSettings(), seed: 3, maxDecisions: 3);
        Assert.Equal(RunOutcome.STUCK, outcome.Reason);
        Assert.False(outcome.Won);
    }

    // With no storm behind it, a band that lost what its region needs would wait for ever:
    // the player gives it up long before the decision limit, and says so.
    [Theory]
    [InlineData(1)]
    [InlineData(10)]
    public void A_stormless_band_that_cannot_finish_its_region_is_given_up_as_hopeless(int seed)
    {
        var outcome = RunWorker.Play(new RunSettings(Scenario: "Meditator"), seed, maxDecisions: 4000);
        Assert.Equal(RunOutcome.HOPELESS, outcome.Reason);
        Assert.False(outcome.Won);
        Assert.True(outcome.Decisions < 1000, $"the player kept on for {outcome.Decisions} decisions");
    }

    [Theory]
    [InlineData(new[] { "--runs", "12", "--mode", "endless", "--threads", "3" }, "")]
    [InlineData(new[] { "--difficulty", "impossible" }, "--difficulty is one of veryeasy, medium, hard, not \"impossible\"")]
    [InlineData(new[] { "--runs" }, "--runs needs a value")]
    [InlineData(new[] { "--runs", "0" }, "--runs takes at least one run")]
    [InlineData(new[] { "--seed", "-4" }, "--seed takes a whole number, not \"-4\"")]
    [InlineData(new[] { "--fast" }, "Unknown option --fast")]
    public void The_command_line_is_read_or_refused_with_a_reason(string[] args, string error)
    {
        var options = SimulatorOptions.Parse(args);
        Assert.Equal(error.Length == 0 ? null : error, options.Error);
        if (error.Length > 0) return;
        Assert.Equal((12, RunMode.Endless, 3), (options.Runs, options.Settings.Mode, options.Threads));
    }

    // Settings and outcomes cross to and from the worker processes as lines of text.
    [Fact]
    public void Settings_and_outcomes_come_back_from_a_worker_as_they_left()
    {
        var settings = new RunSettings(RunMode.Endless, Difficulty.Hard, "Guide", "", 12);
        Assert.Equal(settings, RunSettings.Deserialize(settings.Serialize()));

        var outcome = new RunOutcome(7, RunOutcome.ERROR, false, false, 3, 2, 5, 40, "NullReferenceException: at\tHand\nline 2");
        var back = RunOutcome.Deserialize(outcome.Serialize());
        Assert.Equal(outcome with { Error = "NullReferenceException: at Hand line 2" }, back);
    }
}
