using System.Diagnostics;
using Nivra.Testing;

namespace Nivra.Simulator;

// A worker as a process of its own (--processes): the simulator starts itself with
// --worker, hands it one run at a time on its input ("settings, seed, decision limit") and
// reads the outcome back from its output. A run that brings its process down costs only
// that run.
public sealed class WorkerProcess : IDisposable
{
    const string Answer = "OUTCOME\t";
    readonly Process process;

    public WorkerProcess()
    {
        var start = YoungGeneration.SelfStart();
        start.RedirectStandardInput = true;
        start.RedirectStandardOutput = true;
        start.ArgumentList.Add("--worker");
        // One process a core: the workstation collector, not a heap per core in each.
        start.Environment["DOTNET_gcServer"] = "0";
        process = Process.Start(start) ?? throw new InvalidOperationException("The worker process did not start");
    }

    // A worker that died (a crash no rule could catch) is counted as an error for its run;
    // the caller starts another.
    public bool HasExited => process.HasExited;

    public RunOutcome Play(RunSettings settings, int seed, int maxDecisions)
    {
        try
        {
            process.StandardInput.WriteLine($"{settings.Serialize()}\t{seed}\t{maxDecisions}");
            process.StandardInput.Flush();
            for (string line; (line = process.StandardOutput.ReadLine()) != null;)
                if (line.StartsWith(Answer, StringComparison.Ordinal)) return RunOutcome.Deserialize(line[Answer.Length..]);
        }
        catch (IOException) { }
        return new RunOutcome(seed, RunOutcome.ERROR, false, false, 0, 0, 0, 0, "the worker process ended before answering");
    }

    public void Dispose()
    {
        try
        {
            process.StandardInput.Close();
            if (!process.WaitForExit(5000)) process.Kill();
        }
        catch (InvalidOperationException) { }
        process.Dispose();
    }

    // The worker's side: one run a line until its input closes.
    public static int Serve()
    {
        for (string line; (line = Console.In.ReadLine()) != null;)
        {
            var parts = line.Split('\t');
            if (parts.Length != 3 || !int.TryParse(parts[1], out var seed) || !int.TryParse(parts[2], out var max)) continue;
            var outcome = RunWorker.Play(RunSettings.Deserialize(parts[0]), seed, max);
            Console.Out.WriteLine(Answer + outcome.Serialize());
            Console.Out.Flush();
        }
        return 0;
    }
}
