namespace Nivra.Engine;

// One copy of the game per data folder: two would mix their lines in one log and
// overwrite each other's saves. The lock is the lock file held open without sharing
// for the life of the process; the system lets go of it when the process ends, however
// it ends, so a lock file left behind by a killed copy never blocks the next start.
public sealed class DataFolderLock : IDisposable
{
    FileStream? file;

    public bool Held => file != null;
    public bool HeldElsewhere { get; }

    // Why the lock could not be taken, when no other copy holds it; null otherwise.
    public string? Problem { get; }

    DataFolderLock(FileStream? file, bool heldElsewhere, string? problem)
    {
        this.file = file;
        HeldElsewhere = heldElsewhere;
        Problem = problem;
    }

    public static DataFolderLock Take(string path)
    {
        path = Path.GetFullPath(path);
        try
        {
            var file = new FileStream(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None);
            var held = new DataFolderLock(file, false, null);
            held.ShowAsked();           // a request left by a copy that has ended is forgotten
            return held;
        }
        // A sharing refusal is a plain IOException; a missing folder or a refused
        // permission comes as one of its kinds or as UnauthorizedAccessException.
        catch (IOException e) when (e.GetType() == typeof(IOException) && File.Exists(path))
        {
            return new DataFolderLock(null, true, null);
        }
        catch (Exception e)
        {
            return new DataFolderLock(null, false, $"{e.GetType().Name}: {e.Message}");
        }
    }

    // A second copy started from an icon leaves at once; it asks the copy that holds the
    // lock to show its window instead, by a small file beside the lock.
    public static string ShowRequestPath(string lockPath) => Path.GetFullPath(lockPath) + ".show";

    public static bool AskHolderToShow(string lockPath)
    {
        try
        {
            File.WriteAllText(ShowRequestPath(lockPath), Environment.ProcessId.ToString(System.Globalization.CultureInfo.InvariantCulture));
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return false;
        }
    }

    // True once for each request of a second copy since the last call.
    public bool ShowAsked()
    {
        if (file == null) return false;
        string request = ShowRequestPath(file.Name);
        if (!File.Exists(request)) return false;
        try { File.Delete(request); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { return false; }
        return true;
    }

    public void Dispose()
    {
        file?.Dispose();
        file = null;
    }
}
