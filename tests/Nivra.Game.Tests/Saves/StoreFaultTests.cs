using Nivra.Engine;
using Nivra.Progress;
using Nivra.Scenes;
using SaveStep = Nivra.Engine.FilePreferenceStore.SaveStep;

namespace Nivra.Game.Tests.Saves;

// The store on disk under a failing machine: a save cut at any step, by a full disk or
// by the power going off, leaves the old run or the new one, never a broken store.
public sealed class StoreFaultTests : IDisposable
{
    const string Format = "nivra-preferences";
    readonly string root = Directory.CreateTempSubdirectory("nivra-faults-").FullName;

    public void Dispose() => Directory.Delete(root, recursive: true);

    FilePreferenceStore Open(string folder) =>
        new(Path.Combine(folder, "prefs.txt"), Path.Combine(folder, "prefs.bak"), Format);

    // What the next start reads from a folder, without touching it.
    IReadOnlyDictionary<string, object> NextStart(string folder)
    {
        string copy = Path.Combine(root, "read-" + Guid.NewGuid().ToString("N"));
        CopyFolder(folder, copy);
        return Open(copy).Snapshot();
    }

    static void CopyFolder(string from, string to)
    {
        Directory.CreateDirectory(to);
        foreach (string file in Directory.GetFiles(from))
        {
            string target = Path.Combine(to, Path.GetFileName(file));
            try
            {
                File.Copy(file, target);
            }
            catch (IOException)
            {
                // The half-written file is still held, locked, by the save: the system's
                // copy reads it as the disk has it.
                using var cp = System.Diagnostics.Process.Start("cp", new[] { file, target });
                cp.WaitForExit();
            }
        }
    }

    static bool Same(IReadOnlyDictionary<string, object> a, IReadOnlyDictionary<string, object> b) =>
        a.Count == b.Count && a.All(p => b.TryGetValue(p.Key, out var v) && Equals(v, p.Value));

    public static TheoryData<SaveStep, bool> Faults()
    {
        var data = new TheoryData<SaveStep, bool>();
        foreach (var step in Enum.GetValues<SaveStep>())
        {
            data.Add(step, false);      // the write fails (a full disk) and the game goes on
            data.Add(step, true);       // the machine stops right there
        }
        return data;
    }

    [Theory]
    [MemberData(nameof(Faults))]
    public void A_save_cut_at_any_step_leaves_the_old_run_or_the_new_one(SaveStep step, bool powerCut)
    {
        string folder = Path.Combine(root, "data");
        Directory.CreateDirectory(folder);
        var first = TestGame.Table(5, GameScenes.PrepareClassicRun, Open(folder));
        first.PlayAtRandom(new System.Random(5), 6);
        first.Dispose();                                     // quitting saves the old run

        var store = Open(folder);
        using var game = TestGame.Resumed(5, store);
        var before = NextStart(folder);                      // the old run, now marked as being played
        game.PlayAtRandom(new System.Random(6), 6);
        string cut = Path.Combine(root, "cut");
        store.AtSaveStep = at =>
        {
            if (at != step) return;
            if (powerCut) CopyFolder(folder, cut);
            throw new IOException("No space left on device");
        };

        var lines = TestGame.LogOf(GLOBALS.SAVE_ALL);
        store.AtSaveStep = null;
        var after = store.Snapshot();

        if (powerCut && step == SaveStep.HalfWritten)
            Assert.True(new FileInfo(Path.Combine(cut, "prefs.txt.tmp")).Length > 0, "the power cut leaves half a file beside the store");
        var next = NextStart(powerCut ? cut : folder);
        bool swapped = step == SaveStep.Swapped;
        Assert.True(Same(next, swapped ? after : before), $"{step}, power cut {powerCut}: the next start read {next.Count} keys");
        if (!swapped)
        {
            Assert.Contains(lines, l => l.Contains("could not save"));
            Assert.False(File.Exists(Path.Combine(folder, "prefs.txt.tmp")), "a failed write leaves no temporary file");
        }
        Assert.Equal(swapped ? 1 : 0, next.TryGetValue("IS_GAME_SAVED", out var saved) ? saved : 0);
    }

    [Fact]
    public void A_save_writes_the_store_to_disk_once()
    {
        string folder = Path.Combine(root, "once");
        var store = Open(folder);
        using var game = TestGame.Table(5, GameScenes.PrepareClassicRun, store);
        int written = store.FilesWritten;

        GLOBALS.SAVE_ALL();

        Assert.Equal(written + 1, store.FilesWritten);
    }

    [Fact]
    public void Quitting_a_run_writes_the_store_once()
    {
        string folder = Path.Combine(root, "quit");
        var store = Open(folder);
        var game = TestGame.Table(5, GameScenes.PrepareClassicRun, store);
        int written = store.FilesWritten;

        game.Dispose();                                      // the quit path saves the run
        if (store.Changed) store.Save();                     // and the executable writes what is left

        Assert.Equal(written + 1, store.FilesWritten);
    }

    [Fact]
    public void The_spent_save_is_on_disk_as_soon_as_the_table_is_laid()
    {
        string folder = Path.Combine(root, "spent");
        TestGame.Table(5, GameScenes.PrepareClassicRun, Open(folder)).Dispose();
        Assert.Equal(1, NextStart(folder)["IS_GAME_SAVED"]);

        using var resumed = TestGame.Resumed(5, Open(folder));
        // A crash now must not bring the run back from the save it was resumed from.
        Assert.Equal(0, NextStart(folder)["IS_GAME_SAVED"]);
    }
    // A folder where a file of the store goes (an unpacked archive, a slip in a file
    // manager) would refuse every later save, the quit save too. It is moved aside whole,
    // once, and the run left at quit comes back.
    [Theory]
    [InlineData("prefs.bak")]
    [InlineData("prefs.txt")]
    public void A_folder_in_the_place_of_a_store_file_is_moved_aside_and_the_quit_save_lands(string name)
    {
        string folder = Path.Combine(root, "blocked");
        Directory.CreateDirectory(folder);
        TestGame.Table(5, GameScenes.PrepareClassicRun, Open(folder)).Dispose();
        string blocked = Path.Combine(folder, name);
        File.Delete(blocked);
        Directory.CreateDirectory(blocked);
        File.WriteAllText(Path.Combine(blocked, "note.txt"), "the player's own");

        var store = Open(folder);
        var lines = new List<string>();
        try
        {
            // The table logs in a world of its own, from before its first save.
            var game = TestGame.Resumed(5, store, () => Debug.Sink = lines.Add);
            game.PlayAtRandom(new System.Random(7), 8);
            game.Dispose();                                  // the quit path saves the run
        }
        finally
        {
            Debug.Sink = null;
        }

        Assert.DoesNotContain(lines, l => l.Contains("could not save"));
        Assert.Single(lines, l => l.Contains("a folder stood where"));
        var next = NextStart(folder);
        Assert.Equal(1, next["IS_GAME_SAVED"]);
        Assert.True(Same(store.Snapshot(), next), "the next start reads the run as it was left");
        string aside = Assert.Single(Directory.GetDirectories(folder, name + ".in-the-way-*"));
        Assert.Equal("the player's own", File.ReadAllText(Path.Combine(aside, "note.txt")));
        Assert.True(File.Exists(Path.Combine(folder, "prefs.bak")), "the next save keeps a backup again");
    }
    // A folder in the way that cannot be moved (locked by its owner): the saves go on
    // without a backup, and the log says so once.
    [SkippableFact]
    public void A_backup_folder_that_cannot_be_moved_leaves_saves_without_a_backup_said_once()
    {
        using var world = TestGame.OwnWorld();
        string folder = Path.Combine(root, "stuck");
        Directory.CreateDirectory(folder);
        var store = Open(folder);
        store.SetInt("UNLOCK", 1);
        store.Save();
        string blocked = Directory.CreateDirectory(Path.Combine(folder, "prefs.bak")).FullName;
        using var locked = UnwritableFolder.Make(blocked);

        var lines = TestGame.LogOf(() =>
        {
            for (int unlock = 2; unlock <= 3; unlock++)
            {
                store.SetInt("UNLOCK", unlock);
                store.Save();
            }
        });
        Skip.If(!Directory.Exists(blocked), "this machine lets the tests move a locked folder");

        Assert.Equal(3, NextStart(folder)["UNLOCK"]);
        Assert.DoesNotContain(lines, l => l.Contains("could not save"));
        Assert.Single(lines, l => l.Contains("without a backup"));
    }
}
