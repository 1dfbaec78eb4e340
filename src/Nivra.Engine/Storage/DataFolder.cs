using System.Runtime.InteropServices;

namespace Nivra.Engine;

// The folder on the player's machine that holds everything the game keeps: the
// preference store and its backup, the log, the lock that keeps a second copy of the
// game out, and the folders the layout names.
public sealed class DataFolder
{
    public DataFolderLayout Layout { get; }
    public string Root { get; }
    public string StorePath => Path.Combine(Root, Layout.StoreFile);
    public string BackupPath => Path.Combine(Root, Layout.BackupFile);
    public string LogPath => Path.Combine(Root, Layout.LogFile);
    public string LockPath => Path.Combine(Root, Layout.LockFile);

    // Why nothing can be kept here ("the data folder … cannot be written (…)"), or null.
    public string? Problem { get; private set; }
    public bool Usable => Problem == null;

    public DataFolder(DataFolderLayout layout, string root)
    {
        Layout = layout;
        Root = Path.GetFullPath(root);
    }

    public static DataFolder Open(DataFolderLayout layout, string? given) =>
        Open(layout, given, Environment.GetEnvironmentVariable, CurrentPlatform());

    // Finds the folder, creates it and makes sure a file can be written in it. A folder
    // that cannot be used does not stop the game: Problem says why, and the caller plays
    // on without keeping anything.
    public static DataFolder Open(DataFolderLayout layout, string? given, Func<string, string?> environment, OSPlatform platform)
    {
        var folder = new DataFolder(layout, Locate(layout, given, environment, platform));
        folder.Problem = folder.TryPrepare();
        return folder;
    }

    // A place for the log when the data folder takes nothing.
    public static DataFolder InTemporaryArea(DataFolderLayout layout) =>
        new(layout, Path.Combine(Path.GetTempPath(), layout.AppName.ToLowerInvariant()));

    // Where the folder is, without touching the disk: the folder the player gave first,
    // then the platform's place for application data.
    public static string Locate(DataFolderLayout layout, string? given, Func<string, string?> environment, OSPlatform platform)
    {
        if (!string.IsNullOrWhiteSpace(given))
        {
            try { return Path.GetFullPath(ExpandHome(given, environment)); }
            catch (Exception) { Debug.LogWarning($"The data folder {given} is not a folder name; ignored."); }
        }

        if (platform == OSPlatform.Windows)
        {
            string appData = NonEmpty(environment("APPDATA"))
                             ?? NonEmpty(Environment.GetFolderPath(Environment.SpecialFolder.ApplicationData))
                             ?? Path.GetTempPath();
            return Path.Combine(appData, layout.AppName);
        }
        if (platform == OSPlatform.OSX)
            return Path.Combine(Home(environment), "Library", "Application Support", layout.AppName);

        // The XDG rules: a relative XDG_DATA_HOME is to be ignored.
        string linuxName = layout.AppName.ToLowerInvariant();
        string? xdg = NonEmpty(environment("XDG_DATA_HOME"));
        if (xdg != null && Path.IsPathRooted(xdg)) return Path.Combine(xdg, linuxName);
        return Path.Combine(Home(environment), ".local", "share", linuxName);
    }

    static OSPlatform CurrentPlatform() =>
        OperatingSystem.IsWindows() ? OSPlatform.Windows
        : OperatingSystem.IsMacOS() ? OSPlatform.OSX
        : OSPlatform.Linux;

    // A shell leaves "~" alone after an "=", as in "--folder=~/saves".
    static string ExpandHome(string path, Func<string, string?> environment)
    {
        if (path == "~") return Home(environment);
        if (path.StartsWith("~/", StringComparison.Ordinal)) return Path.Combine(Home(environment), path.Substring(2));
        return path;
    }

    static string Home(Func<string, string?> environment) =>
        NonEmpty(environment("HOME"))
        ?? NonEmpty(Environment.GetFolderPath(Environment.SpecialFolder.UserProfile))
        ?? Path.GetTempPath();

    static string? NonEmpty(string? s) => string.IsNullOrEmpty(s) ? null : s;

    // A folder that exists may still refuse files (read-only, a full disk): only a
    // written file tells.
    string? TryPrepare()
    {
        try
        {
            Directory.CreateDirectory(Root);
            foreach (string name in Layout.Folders) Directory.CreateDirectory(Path.Combine(Root, name));
            string probe = Path.Combine(Root, $".write-test-{Environment.ProcessId}");
            using (var file = new FileStream(probe, FileMode.Create, FileAccess.Write, FileShare.None, 1, FileOptions.DeleteOnClose))
            {
                file.WriteByte(0);
                file.Flush(flushToDisk: true);
            }
            return null;
        }
        catch (Exception e)
        {
            return $"the data folder {Root} cannot be written ({e.GetType().Name}: {e.Message})";
        }
    }
}
