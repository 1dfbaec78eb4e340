using Nivra.Engine;
using Nivra.Frontend;
using Nivra.Progress;
using Nivra.Scenes;

namespace Nivra.Game.Tests.Saves;

// A data folder that takes no file (a read-only disk, a locked-down profile) still
// holds the player's settings, progression and saved run: the game reads them, says
// once on the menu that nothing will be kept, and never writes there.
public sealed class UnwritableFolderTests : IDisposable
{
    const string Format = "nivra-preferences";
    static readonly DataFolderLayout Layout = new("Nivra", "prefs.txt", "prefs.bak", "nivra.log", "nivra.lock", new[] { "storefront" });
    readonly string folder = Directory.CreateTempSubdirectory("nivra-unwritable-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    static Dictionary<string, byte[]> Files(string root) =>
        Directory.GetFileSystemEntries(root, "*", SearchOption.AllDirectories)
            .ToDictionary(p => Path.GetRelativePath(root, p), p => File.Exists(p) ? File.ReadAllBytes(p) : null);

    // A run quit in its middle, played in French, with the hard journey open.
    void LeaveARun()
    {
        var store = new FilePreferenceStore(Path.Combine(folder, "prefs.txt"), Path.Combine(folder, "prefs.bak"), Format);
        store.SetString("LANGUAGE", "FR");
        store.SetInt("UNLOCK", 12);
        var game = TestGame.Table(5, GameScenes.PrepareClassicRun, store);
        game.PlayAtRandom(new System.Random(5), 6);
        game.Dispose();
        Assert.Equal(1, store.GetInt("IS_GAME_SAVED"));
    }

    [SkippableFact]
    public void The_menu_offers_what_the_folder_holds_says_once_it_will_not_be_kept_and_nothing_is_written()
    {
        LeaveARun();
        var before = Files(folder);
        using var locked = UnwritableFolder.Make(folder);
        var data = DataFolder.Open(Layout, folder);
        Assert.False(data.Usable);

        using var menu = TestGame.Launch(FilePreferenceStore.ReadOnly(data, Format, data.Problem)).ToMenu();
        Assert.Equal(new[] { "RESUME", "CLASSIC", "SCENARIOS", "ENDLESS" }, menu.Cards("MainMenuCards").Take(4));
        Assert.StartsWith("La progression ne sera pas gardée", menu.Text("words"));      // the language kept in the folder
        Assert.Contains(folder, menu.Text("detail"));

        menu.Click("RESUME");
        menu.ThroughTheFade();
        Assert.True(GLOBALS.LOADED_GAME);
        menu.Host.Advance(2f);
        menu.Press(Key.Escape);
        menu.Click("MAINMENU");                      // saves the run, in memory only
        menu.ThroughTheFade();
        menu.Settle();
        Assert.Equal(MainMenuState.NAME, menu.Scene);
        Assert.False(menu.Has("NOTKEPT"), "the notice shows once in a launch");
        Assert.True(menu.Has("RESUME"));

        var after = Files(folder);
        Assert.Equal(before.Keys.Order(), after.Keys.Order());
        foreach (var (name, bytes) in before) Assert.True(bytes.AsSpan().SequenceEqual(after[name]), name + " was changed");
    }

    [Fact]
    public void A_folder_that_keeps_saves_shows_no_notice()
    {
        using var menu = TestGame.Launch(new FilePreferenceStore(Path.Combine(folder, "prefs.txt"), null, Format)).ToMenu();
        Assert.False(menu.Has("NOTKEPT"));
    }
}
