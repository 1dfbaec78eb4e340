using System.Diagnostics;

namespace Nivra.Simulator;

// A run allocates about 30 MB and keeps almost none of it: with a young generation that
// holds a whole run's table, the collector rarely copies a table it would throw away a
// moment later. The collector reads that size only from the environment at start (a
// setting in the project file is ignored), so the simulator starts itself again with it
// set, unless it already is.
public static class YoungGeneration
{
    const string Variable = "DOTNET_GCgen0size";
    // 64 MB a heap: measured here with the workers as threads, two to three times as many
    // runs a second as the default, and more than 256 MB.
    const string Size = "0x4000000";

    public static bool IsSet => Environment.GetEnvironmentVariable(Variable) != null;

    // The same command line again, in a process with the size set; its exit code is ours.
    public static int RunAgainWithIt(string[] args)
    {
        var start = SelfStart();
        foreach (var arg in args) start.ArgumentList.Add(arg);
        start.Environment[Variable] = Size;
        using var again = Process.Start(start) ?? throw new InvalidOperationException("The simulator did not start again");
        again.WaitForExit();
        return again.ExitCode;
    }

    // This program, started the way it was ("dotnet Nivra.Simulator.dll" or its own
    // executable); from another program (the tests), by dotnet.
    public static ProcessStartInfo SelfStart()
    {
        var self = typeof(YoungGeneration).Assembly;
        bool ours = System.Reflection.Assembly.GetEntryAssembly() == self;
        var host = ours ? Environment.ProcessPath ?? "dotnet" : Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet";
        var start = new ProcessStartInfo(host) { UseShellExecute = false };
        if (Path.GetFileNameWithoutExtension(host) == "dotnet") start.ArgumentList.Add(self.Location);
        return start;
    }
}
