using System.Runtime.InteropServices;

namespace Nivra.Engine;

// The folder on the player's machine that holds everything the game keeps: the
// preference store and its backup, the log, and the local stand-in of the
// storefront's achievement and cloud-file service.
public sealed class DataFolder
{
    public const string Option = "--data-dir";

    public string Root { get; }
    public string StorePath => Path.Combine(Root, "prefs.txt");
    public string BackupPath => Path.Combine(Root, "prefs.bak");
    public string LogPath => Path.Combine(Root, "nivra.log");
    public string StorefrontFolder => Path.Combine(Root, "storefront");

    public DataFolder(string root)
    {
        Root = Path.GetFullPath(root);
    }

    public static DataFolder Open(IReadOnlyList<string> args) =>
        Open(args, Environment.GetEnvironmentVariable, CurrentPlatform());

    // Finds the folder and creates it. A folder that cannot be created does not stop
    // the game: it plays from a folder in the temporary area and says so in the log.
    public static DataFolder Open(IReadOnlyList<string> args, Func<string, string> environment, OSPlatform platform)
    {
        var chosen = new DataFolder(Locate(args, environment, platform));
        string problem = chosen.TryCreate();
        if (problem == null) return chosen;

        var fallback = new DataFolder(Path.Combine(Path.GetTempPath(), "nivra"));
        string fallbackProblem = fallback.TryCreate();
        Debug.LogWarning(fallbackProblem == null
            ? $"Data folder {chosen.Root} cannot be used ({problem}); using {fallback.Root} for this run."
            : $"Data folder {chosen.Root} cannot be used ({problem}), nor {fallback.Root} ({fallbackProblem}); nothing will be kept.");
        return fallback;
    }

    // Where the folder is, without touching the disk: --data-dir DIR (or
    // --data-dir=DIR) first, then the platform's place for application data.
    public static string Locate(IReadOnlyList<string> args, Func<string, string> environment, OSPlatform platform)
    {
        environment ??= _ => null;
        string given = GivenFolder(args ?? Array.Empty<string>());
        if (given != null)
        {
            try { return Path.GetFullPath(ExpandHome(given, environment)); }
            catch (Exception) { Debug.LogWarning($"{Option} {given} is not a folder name; ignored."); }
        }

        if (platform == OSPlatform.Windows)
        {
            string appData = NonEmpty(environment("APPDATA"))
                             ?? NonEmpty(Environment.GetFolderPath(Environment.SpecialFolder.ApplicationData))
                             ?? Path.GetTempPath();
            return Path.Combine(appData, "Nivra");
        }
        if (platform == OSPlatform.OSX)
            return Path.Combine(Home(environment), "Library", "Application Support", "Nivra");

        // The XDG rules: a relative XDG_DATA_HOME is to be ignored.
        string xdg = NonEmpty(environment("XDG_DATA_HOME"));
        if (xdg != null && Path.IsPathRooted(xdg)) return Path.Combine(xdg, "nivra");
        return Path.Combine(Home(environment), ".local", "share", "nivra");
    }

    public static OSPlatform CurrentPlatform() =>
        OperatingSystem.IsWindows() ? OSPlatform.Windows
        : OperatingSystem.IsMacOS() ? OSPlatform.OSX
        : OSPlatform.Linux;

    static string GivenFolder(IReadOnlyList<string> args)
    {
        string found = null;
        for (int n = 0; n < args.Count; n++)
        {
            string arg = args[n];
            string value;
            if (arg == Option)
            {
                value = n + 1 < args.Count ? args[++n] : null;
            }
            else if (arg != null && arg.StartsWith(Option + "=", StringComparison.Ordinal))
            {
                value = arg.Substring(Option.Length + 1);
            }
            else continue;

            // "--data-dir --seed 3" is a forgotten folder, not a folder named "--seed".
            if (string.IsNullOrWhiteSpace(value) || value.StartsWith("--", StringComparison.Ordinal))
            {
                Debug.LogWarning($"{Option} needs a folder; ignored.");
                if (value != null && value.StartsWith("--", StringComparison.Ordinal)) n--;
                continue;
            }
            found = value;   // the last one given wins
        }
        return found;
    }

    // A shell leaves "~" alone in "--data-dir=~/saves".
    static string ExpandHome(string path, Func<string, string> environment)
    {
        if (path == "~") return Home(environment);
        if (path.StartsWith("~/", StringComparison.Ordinal)) return Path.Combine(Home(environment), path.Substring(2));
        return path;
    }

    static string Home(Func<string, string> environment) =>
        NonEmpty(environment("HOME"))
        ?? NonEmpty(Environment.GetFolderPath(Environment.SpecialFolder.UserProfile))
        ?? Path.GetTempPath();

    static string NonEmpty(string s) => string.IsNullOrEmpty(s) ? null : s;

    string TryCreate()
    {
        try
        {
            Directory.CreateDirectory(Root);
            Directory.CreateDirectory(StorefrontFolder);
            return null;
        }
        catch (Exception e)
        {
            return e.GetType().Name + ": " + e.Message;
        }
    }
}
