/*
 * Checks how the data folder is chosen and then opened. Locate works from a layout, an optional
 * given folder, an environment lookup and a platform, so the rules of three systems can be tested
 * on one machine without touching real variables. Open is run against real directories inside a
 * temporary folder, and its outcome is read from Usable, Problem and the paths it hands back.
 */
using System.Runtime.InteropServices;

namespace Nivra.Engine.Tests.Storage;

public class DataFolderTests : IDisposable
{
    // Any game's names: the engine takes every one of them from the layout.
    static readonly DataFolderLayout Layout = new("Lantern", "save.txt", "save.old", "lantern.log", "lantern.lock", new[] { "cloud", "shots" });

    readonly TempFolder folder = new();

    public DataFolderTests() => Debug.ClearRecent();

    public void Dispose() => folder.Dispose();

    /// <summary>
    /// Builds a lookup that replaces the process environment. A name outside the three gives null,
    /// as an unset variable does.
    /// </summary>
    static Func<string, string> Environment(string xdg, string home = "/home/ana", string appData = null) => name => name switch
    {
        "XDG_DATA_HOME" => xdg,
        "HOME" => home,
        "APPDATA" => appData,
        _ => null,
    };

    /// <summary>
    /// Each row holds a label, the given folder, XDG_DATA_HOME and the expected path. A usable
    /// given folder comes first, then an absolute XDG_DATA_HOME, then the home default; a blank or
    /// impossible given folder falls through to the next choice.
    /// </summary>
    public static TheoryData<string, string, string, string> Places() => new()
    {
        { "XDG_DATA_HOME", null, "/data/ana", "/data/ana/lantern" },
        { "default under home", null, null, "/home/ana/.local/share/lantern" },
        { "empty XDG_DATA_HOME", null, "", "/home/ana/.local/share/lantern" },
        { "relative XDG_DATA_HOME is ignored", null, "data", "/home/ana/.local/share/lantern" },
        { "a given folder wins", "/srv/saves", "/data/ana", "/srv/saves" },
        { "a given ~ is home", "~/saves", null, "/home/ana/saves" },
        { "a blank folder is none", "  ", "/data/ana", "/data/ana/lantern" },
        { "a name no folder can have", "sa\0ves", "/data/ana", "/data/ana/lantern" },
    };

    [Theory]
    [MemberData(nameof(Places))]
    public void The_folder_is_found_on_Linux(string why, string given, string xdg, string expected)
    {
        // Compared through Assert.True so that a failure shows the row's label.
        Assert.True(expected == DataFolder.Locate(Layout, given, Environment(xdg), OSPlatform.Linux), why);
    }

    [Fact]
    public void A_relative_folder_is_taken_from_the_working_folder()
    {
        Assert.Equal(Path.GetFullPath("saves"), DataFolder.Locate(Layout, "saves", Environment(null), OSPlatform.Linux));
    }

    [Fact]
    public void Other_platforms_use_their_application_data_folder()
    {
        // XDG_DATA_HOME is set in both cases to show that it counts for nothing here. The folder
        // also keeps the capital of "Lantern", which the Linux paths lower.
        Assert.Equal(Path.Combine("/Users/ana", "Library", "Application Support", "Lantern"),
                     DataFolder.Locate(Layout, null, Environment("/data/ana", home: "/Users/ana"), OSPlatform.OSX));
        Assert.Equal(Path.Combine(@"C:\Users\ana\AppData\Roaming", "Lantern"),
                     DataFolder.Locate(Layout, null, Environment("/data/ana", appData: @"C:\Users\ana\AppData\Roaming"), OSPlatform.Windows));
    }

    [Fact]
    public void Open_creates_the_folder_and_its_folders_and_names_every_file_inside_it()
    {
        string root = Path.Combine(folder.Root, "deep", "lantern");

        var data = DataFolder.Open(Layout, root, Environment(null), OSPlatform.Linux);

        Assert.True(data.Usable, data.Problem);
        Assert.Equal(root, data.Root);
        Assert.True(Directory.Exists(Path.Combine(root, "cloud")) && Directory.Exists(Path.Combine(root, "shots")));
        Assert.Equal(
            new[] { "save.txt", "save.old", "lantern.log", "lantern.lock" },
            new[] { data.StorePath, data.BackupPath, data.LogPath, data.LockPath }.Select(p => Path.GetRelativePath(root, p)));
        Assert.Equal(new[] { "cloud", "shots" }, Directory.GetFileSystemEntries(root).Select(Path.GetFileName).Order());   // the write test leaves nothing
        Assert.Empty(Debug.Recent);
    }

    [SkippableTheory]
    [InlineData("under a file")]
    [InlineData("a folder that takes no file")]
    public void A_folder_that_cannot_be_written_says_why_and_is_not_replaced(string fault)
    {
        string root;
        if (fault == "under a file")
        {
            // No directory can be created beneath a regular file, so this root fails for any user.
            File.WriteAllText(folder["taken"], "a file, not a folder");
            root = Path.Combine(folder["taken"], "lantern");
        }
        else
        {
            // Tests may run as root, whom no permission stops; the kernel's own folder refuses anyone.
            Skip.IfNot(OperatingSystem.IsLinux() && Directory.Exists("/proc/self"), "needs /proc");
            root = "/proc/self";
        }

        // The layout's own folders are removed, so the refusal has to come from the root itself
        // and not from creating "cloud" or "shots" in it.
        var data = DataFolder.Open(Layout with { Folders = Array.Empty<string>() }, root, Environment(null), OSPlatform.Linux);

        Assert.False(data.Usable);
        Assert.Equal(root, data.Root);
        Assert.StartsWith($"the data folder {root} cannot be written (", data.Problem);
    }
}
