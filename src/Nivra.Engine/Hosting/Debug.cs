namespace Nivra.Engine;

// Diagnostic lines for the developers; never shown to the player. Each world keeps its
// own recent lines and its own sink, so two games never read each other's log. A line
// logged on a thread that has no world (a stray worker of a test) reaches no list.
public static class Debug
{
    // Where lines go besides the recent list: the log file, the console with --verbose.
    public static Action<string>? Sink
    {
        get => World.CurrentOrNone?.Log.Sink;
        set
        {
            if (World.CurrentOrNone is { } world) world.Log.Sink = value;
        }
    }

    public static IReadOnlyList<string> Recent =>
        World.CurrentOrNone?.Log.Recent() ?? Array.Empty<string>();

    public static void Log(string line) => Write("INFO", line);
    public static void LogWarning(string line) => Write("WARN", line);
    public static void LogError(string line) => Write("ERROR", line);

    public static void ClearRecent() => World.CurrentOrNone?.Log.Clear();

    static void Write(string level, string line) => World.CurrentOrNone?.Log.Write(level + " " + line);
}

// One world's log: the last lines, and the sink they also go to.
sealed class DebugState
{
    const int KeptLines = 200;
    readonly Queue<string> recent = new();
    readonly object gate = new();
    public volatile Action<string>? Sink;

    public string[] Recent()
    {
        lock (gate) return recent.ToArray();
    }

    public void Clear()
    {
        lock (gate) recent.Clear();
    }

    public void Write(string text)
    {
        lock (gate)
        {
            recent.Enqueue(text);
            if (recent.Count > KeptLines) recent.Dequeue();
        }
        try { Sink?.Invoke(text); }
        catch (Exception) { }   // a failing log must never stop the game
    }
}
