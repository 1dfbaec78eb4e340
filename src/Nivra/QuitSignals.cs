using System.Runtime.InteropServices;
using Nivra.Engine;

namespace Nivra;

// Ctrl+C and termination signals only ask the main loop to stop: the quit path (the
// game saves its run there) must run on the game's own thread, once. Should the loop
// not get there in time, the process leaves anyway rather than hang forever.
sealed class QuitSignals : IDisposable
{
    static readonly TimeSpan Patience = TimeSpan.FromSeconds(10);

    readonly List<PosixSignalRegistration> registrations = new();
    volatile bool requested;
    Timer watchdog;

    public bool Requested => requested;

    public static QuitSignals Listen()
    {
        var signals = new QuitSignals();
        Console.CancelKeyPress += signals.OnCancelKey;
        foreach (var signal in new[] { PosixSignal.SIGTERM, PosixSignal.SIGHUP })
        {
            try { signals.registrations.Add(PosixSignalRegistration.Create(signal, signals.OnSignal)); }
            catch (PlatformNotSupportedException) { }
        }
        return signals;
    }

    void OnCancelKey(object sender, ConsoleCancelEventArgs e)
    {
        e.Cancel = true;
        Request("Ctrl+C");
    }

    void OnSignal(PosixSignalContext context)
    {
        context.Cancel = true;
        Request(context.Signal.ToString());
    }

    void Request(string why)
    {
        if (requested) return;
        requested = true;
        Debug.Log($"Quit asked by {why}");
        watchdog = new Timer(_ =>
        {
            Debug.LogError($"The game did not finish quitting within {Patience.TotalSeconds} s; leaving now.");
            Environment.Exit(1);
        }, null, Patience, Timeout.InfiniteTimeSpan);
    }

    public void Dispose()
    {
        Console.CancelKeyPress -= OnCancelKey;
        foreach (var r in registrations) r.Dispose();
        registrations.Clear();
        watchdog?.Dispose();
    }
}
