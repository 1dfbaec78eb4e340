using System.Runtime.InteropServices;

namespace Nivra.Engine.Tests.Storage;

public class DataFolderTests : IDisposable
{
    readonly TempFolder folder = new();

    public DataFolderTests() => Debug.ClearRecent();

    public void Dispose() => folder.Dispose();

    static Func<string, string> Environment(string xdg, string home = "/home/ana", string appData = null) => name => name switch
    {
        "XDG_DATA_HOME" => xdg,
        "HOME" => home,
        "APPDATA" => appData,
        _ => null,
    };

    public static TheoryData<string, string[], string, string> Places() => new()
    {
        { "XDG_DATA_HOME", new string[0], "/data/ana", "/data/ana/nivra" },
        { "default under home", new string[0], null, "/home/ana/.local/share/nivra" },
        { "empty XDG_DATA_HOME", new string[0], "", "/home/ana/.local/share/nivra" },
        { "relative XDG_DATA_HOME is ignored", new string[0], "data", "/home/ana/.local/share/nivra" },
        { "--data-dir wins", new[] { "--seed", "3", "--data-dir", "/srv/saves", "--verbose" }, "/data/ana", "/srv/saves" },
        { "--data-dir=", new[] { "--data-dir=/srv/saves" }, null, "/srv/saves" },
        { "last --data-dir wins", new[] { "--data-dir", "/a", "--data-dir", "/b" }, null, "/b" },
        { "--data-dir ~", new[] { "--data-dir=~/saves" }, null, "/home/ana/saves" },
        { "--data-dir without a folder", new[] { "--data-dir" }, "/data/ana", "/data/ana/nivra" },
        { "--data-dir before another option", new[] { "--data-dir", "--verbose" }, "/data/ana", "/data/ana/nivra" },
    };

    [Theory]
    [MemberData(nameof(Places))]
    public void The_folder_is_found_on_Linux(string why, string[] args, string xdg, string expected)
    {
        Assert.True(expected == DataFolder.Locate(args, Environment(xdg), OSPlatform.Linux), why);
    }

    [Fact]
    public void A_relative_data_dir_is_taken_from_the_working_folder()
    {
        Assert.Equal(Path.GetFullPath("saves"), DataFolder.Locate(new[] { "--data-dir", "saves" }, Environment(null), OSPlatform.Linux));
    }

    [Fact]
    public void Other_platforms_use_their_application_data_folder()
    {
        Assert.Equal(Path.Combine("/Users/ana", "Library", "Application Support", "Nivra"),
                     DataFolder.Locate(new string[0], Environment("/data/ana", home: "/Users/ana"), OSPlatform.OSX));
        Assert.Equal(Path.Combine(@"C:\Users\ana\AppData\Roaming", "Nivra"),
                     DataFolder.Locate(new string[0], Environment("/data/ana", appData: @"C:\Users\ana\AppData\Roaming"), OSPlatform.Windows));
    }

    [Fact]
    public void Open_creates_the_folder_and_gives_every_path_inside_it()
    {
        string root = Path.Combine(folder.Root, "deep", "nivra");

        var data = DataFolder.Open(new[] { "--data-dir", root }, Environment(null), OSPlatform.Linux);

        Assert.Equal(root, data.Root);
        Assert.True(Directory.Exists(data.StorefrontFolder));
        Assert.Equal(
            new[] { "prefs.txt", "prefs.bak", "nivra.log", "storefront" },
            new[] { data.StorePath, data.BackupPath, data.LogPath, data.StorefrontFolder }.Select(p => Path.GetRelativePath(root, p)));
        Assert.Empty(Debug.Recent);
    }

    [Fact]
    public void A_folder_that_cannot_be_made_leaves_the_game_a_temporary_one()
    {
        File.WriteAllText(folder["taken"], "a file, not a folder");

        var data = DataFolder.Open(new[] { "--data-dir", folder["taken"] }, Environment(null), OSPlatform.Linux);

        Assert.NotEqual(folder["taken"], data.Root);
        Assert.True(Directory.Exists(data.Root));
        Assert.Contains(folder["taken"], Assert.Single(Debug.Recent));
    }
}
