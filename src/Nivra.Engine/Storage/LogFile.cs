using System.Globalization;
using System.Text;

namespace Nivra.Engine;

// Where Debug lines go on a player's machine: appended to the log file with a
// timestamp, flushed line by line so a crash keeps the lines before it, and
// optionally echoed to a console. The file never grows past about
// RollOverBytes: the current file becomes "<name>.1" (replacing the older one),
// at start-up and whenever a long run fills it. Nothing here ever throws: a log
// that cannot be written is a log that is quiet.
public sealed class LogFile : IDisposable
{
    public const long RollOverBytes = 1024 * 1024;

    readonly object gate = new();
    readonly TextWriter? echo;
    readonly Action<string> sink;
    World? attachedTo;
    StreamWriter? writer;
    long length;
    long limit = RollOverBytes;
    bool disposed;

    public string FilePath { get; }
    public string PreviousPath => FilePath + ".1";

    public LogFile(string path, TextWriter? echo = null)
    {
        FilePath = path;
        this.echo = echo;
        sink = Write;
        try
        {
            string? folder = Path.GetDirectoryName(Path.GetFullPath(path));
            if (!string.IsNullOrEmpty(folder)) Directory.CreateDirectory(folder);
            if (File.Exists(path) && new FileInfo(path).Length > RollOverBytes) RollOver();
            Open();
        }
        catch (Exception e)
        {
            Close();
            Debug.LogWarning($"Log file {path} cannot be written ({e.GetType().Name}: {e.Message}).");
        }
    }

    // Makes this file the Debug sink of the world entered here. Lines logged before it
    // existed (while the data folder was being found) are written first, so the file
    // tells the whole start.
    public void Attach(bool withEarlierLines = true)
    {
        if (withEarlierLines)
            foreach (string line in Debug.Recent) Write(line);
        attachedTo = World.CurrentOrNone;
        if (attachedTo != null) attachedTo.Log.Sink = sink;
    }

    public void Write(string line)
    {
        try
        {
            string stamped = DateTime.Now.ToString("yyyy-MM-dd HH:mm:ss.fff", CultureInfo.InvariantCulture) + " "
                             + OneEntry(line ?? "");
            lock (gate)
            {
                if (disposed) return;
                TryEcho(stamped);
                if (writer == null) return;
                try
                {
                    writer.Write(stamped);
                    writer.Write('\n');
                    length += Encoding.UTF8.GetByteCount(stamped) + 1;
                    if (length > limit)
                    {
                        Close();
                        bool rolled = RollOver();
                        Open();
                        if (!rolled) limit = length + RollOverBytes;   // try again later, not on every line
                    }
                }
                catch (Exception)
                {
                    Close();   // a full disk or a vanished folder: stay quiet from now on
                }
            }
        }
        catch (Exception) { }
    }

    public void Dispose()
    {
        lock (gate)
        {
            if (disposed) return;
            disposed = true;
            if (attachedTo != null && attachedTo.Log.Sink == sink) attachedTo.Log.Sink = null;
            Close();
        }
    }

    // A line break inside a message would pass for a new entry; continuation lines are indented instead.
    static string OneEntry(string line) =>
        line.AsSpan().IndexOfAny('\n', '\r') < 0 ? line : line.Replace("\r\n", "\n").Replace('\r', '\n').Replace("\n", "\n    ");

    void TryEcho(string stamped)
    {
        if (echo == null) return;
        try { echo.WriteLine(stamped); }
        catch (Exception) { }
    }

    void Open()
    {
        var stream = new FileStream(FilePath, FileMode.Append, FileAccess.Write, FileShare.ReadWrite | FileShare.Delete);
        length = stream.Length;
        writer = new StreamWriter(stream, new UTF8Encoding(false)) { AutoFlush = true };
    }

    // Best effort: when the old file cannot be moved, the log goes on appending to it.
    bool RollOver()
    {
        try
        {
            File.Move(FilePath, PreviousPath, overwrite: true);
            return true;
        }
        catch (Exception)
        {
            return false;
        }
    }

    void Close()
    {
        try { writer?.Dispose(); }
        catch (Exception) { }
        writer = null;
    }
}
