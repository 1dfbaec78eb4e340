namespace Nivra.Engine;

// Diagnostic lines for the developers; never shown to the player.
public static class Debug
{
    const int KeptLines = 200;
    static readonly List<string> recent = new();
    static readonly object gate = new();

    // Where lines go besides the recent list: the log file, the console with --verbose.
    public static Action<string>? Sink;

    public static IReadOnlyList<string> Recent
    {
        get { lock (gate) return recent.ToArray(); }
    }

    public static void Log(string line) => Write("INFO", line);
    public static void LogWarning(string line) => Write("WARN", line);
    public static void LogError(string line) => Write("ERROR", line);

    public static void ClearRecent()
    {
        lock (gate) recent.Clear();
    }

    static void Write(string level, string line)
    {
        string text = level + " " + line;
        lock (gate)
        {
            recent.Add(text);
            if (recent.Count > KeptLines) recent.RemoveAt(0);
        }
        try { Sink?.Invoke(text); }
        catch (Exception) { }   // a failing log must never stop the game
    }
}
