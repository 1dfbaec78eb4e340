using System.Diagnostics;
using Nivra.Simulator;
using Nivra.Testing;

// Run by hand, never by the tests:
//   dotnet run -c Release --project bench/Nivra.Simulator -- --runs 200 --difficulty hard
if (args is ["--worker"]) return WorkerProcess.Serve();
if (!YoungGeneration.IsSet) return YoungGeneration.RunAgainWithIt(args);

var options = SimulatorOptions.Parse(args);
if (options.Error != null)
{
    if (options.Error.Length > 0) Console.Error.WriteLine(options.Error);
    Console.WriteLine(SimulatorOptions.Usage);
    return options.Error.Length > 0 ? 2 : 0;
}

// One run told decision by decision, in this process's own world.
if (options.TraceSeed is int traced)
{
    var r = RunWorker.Play(options.Settings, traced, options.MaxDecisions, Console.WriteLine);
    Console.WriteLine($"seed {r.Seed}: {r.Reason}, day {r.Days}, {r.Regions} regions, {r.Turns} turns {r.Error}");
    return r.Reason == RunOutcome.ERROR ? 1 : 0;
}

int workerCount = Math.Min(options.Threads, Math.Max(1, options.Runs));
var processes = new WorkerProcess[workerCount];
var batches = options.Suite ? options.SuiteSettings().ToList() : new List<RunSettings> { options.Settings };
Console.WriteLine($"Nivra simulator: {options.Runs} runs a batch on {workerCount} worker{(workerCount == 1 ? "" : "s")} "
    + $"({(options.Processes ? "a process each" : "threads of this process")}, {Environment.ProcessorCount} cores)");
bool faults = false;
try
{
    foreach (var settings in batches)
    {
        var table = PlayBatch(settings);
        if (options.EachRun)
            foreach (var r in table.Outcomes)
                Console.WriteLine($"  seed {r.Seed}: {r.Reason}{(r.SemiWin ? " (semi)" : "")}, day {r.Days}, {r.Regions} regions, {r.Turns} turns, {r.Decisions} decisions {r.Error}");
        table.Print(Console.Out);
        faults |= table.Outcomes.Any(r => r.Reason == RunOutcome.ERROR);
    }
}
finally
{
    foreach (var p in processes) p?.Dispose();
}
return faults ? 1 : 0;

// Each worker takes the next seed until none is left; results land by seed. A worker is a
// thread of this process (each run lays its table in a world of its own, entered on that
// thread), or with --processes a process of its own.
OutcomeTable PlayBatch(RunSettings settings)
{
    var outcomes = new RunOutcome[options.Runs];
    int next = -1;
    var clock = Stopwatch.StartNew();
    var threads = Enumerable.Range(0, workerCount).Select(w => new Thread(() =>
    {
        Func<int, RunOutcome> play = !options.Processes
            ? seed => RunWorker.Play(settings, seed, options.MaxDecisions)
            : seed =>
            {
                if (processes[w]?.HasExited == true)
                {
                    processes[w].Dispose();
                    processes[w] = null;
                }
                return (processes[w] ??= new WorkerProcess()).Play(settings, seed, options.MaxDecisions);
            };
        for (int k; (k = Interlocked.Increment(ref next)) < outcomes.Length;)
            outcomes[k] = play(options.Seed + k);
    }, 64 * 1024 * 1024) { Name = "worker " + w }).ToList();
    threads.ForEach(t => t.Start());
    threads.ForEach(t => t.Join());
    return new OutcomeTable(settings, outcomes, clock.Elapsed.TotalSeconds, workerCount);
}
