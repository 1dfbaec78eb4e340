using BenchmarkDotNet.Attributes;
using Nivra.Cards;
using Nivra.Content;
using Nivra.Decks;
using Nivra.Engine;
using Nivra.Progress;
using Nivra.Scenes;
using Nivra.Testing;

namespace Nivra.Bench;

// A late-game run in a real data folder: twenty regions crossed, a deck grown with
// ideas, the unlocks and settings of a player who has played for weeks. The whole run
// saved with its write to disk (aim: under 5 ms), and the run resumed from that folder:
// the store read, the table laid from it and its first frame (aim: under 50 ms).
static class LateGame
{
    public const string Format = "nivra-preferences";

    public static FilePreferenceStore Open(string folder) =>
        new(Path.Combine(folder, "prefs.txt"), Path.Combine(folder, "prefs.bak"), Format);

    // Plays to the twentieth region and leaves the table there; the store is that of the
    // folder. The storm catches the scripted band on some seeds: the next seed is tried.
    public static HeadlessHost Play(string folder, int seed)
    {
        for (int tries = 0; ; tries++)
        {
            var host = TryToPlay(folder, seed + tries, out string ended);
            if (host != null) return host;
            if (tries == 20) throw new InvalidOperationException("No seed reached the twentieth region: " + ended);
            foreach (string file in Directory.GetFiles(folder)) File.Delete(file);
        }
    }

    static HeadlessHost TryToPlay(string folder, int seed, out string ended)
    {
        ended = "";
        var store = Open(folder);
        var host = GameTable.Open(new TableOptions { Store = store, Seed = seed, Run = new RunSettings() });
        PlayerDeck.Instance().CARDS = ScriptedPlayer.SturdyDeck();
        var player = new ScriptedPlayer(host, Strategy.Journey);
        for (int step = 0; step < 2000 && player.Travels < 20; step++)
            if (!player.Step())
            {
                ended = $"the run ended after {player.Travels} regions ({GameoverState.WHY})";
                host.Dispose();
                return null;
            }
        // The ideas bought on the way.
        var ideas = ACTIONS.Instance.Rows.Where(r => r._effect.Count > 0 && r._effect[0] != "pet").Take(24).Select(CardInfo.FromActionRow);
        PlayerDeck.Instance().CARDS.AddRange(ideas);
        host.Advance(2.5f);
        // What weeks of play leave beside the run (after the journey, whose supply they would change).
        store.SetInt("UNLOCK", 42);
        store.SetInt("MODE_UNLOCK", 6);
        foreach (var row in CHARACTERS.Instance.Rows)
        {
            store.SetInt(row._name, 1);
            store.SetInt(row._name + "_BESTRUN", 31);
        }
        store.SetString("LANGUAGE", "EN");
        store.SetFloat("USER_MUSIC_VOLUME", 0.6f);

        return host;
    }
}

[MemoryDiagnoser]
public class SaveAllBenchmarks
{
    string folder;
    HeadlessHost host;

    [GlobalSetup]
    public void Setup()
    {
        folder = Directory.CreateTempSubdirectory("nivra-bench-save-").FullName;
        host = LateGame.Play(folder, 7);
        GLOBALS.SAVE_ALL();
        Console.WriteLine($"// late-game store: {host.Store.Count} keys, {new FileInfo(Path.Combine(folder, "prefs.txt")).Length} bytes");
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        host.Dispose();
        Directory.Delete(folder, recursive: true);
    }

    [Benchmark]
    public void SaveAllWithTheDiskWrite() => GLOBALS.SAVE_ALL();
}

[MemoryDiagnoser]
public class ResumeBenchmarks
{
    string folder;

    [GlobalSetup]
    public void Setup()
    {
        folder = Directory.CreateTempSubdirectory("nivra-bench-resume-").FullName;
        LateGame.Play(folder, 7).Dispose();       // quitting saves the run
    }

    [GlobalCleanup]
    public void Cleanup() => Directory.Delete(folder, recursive: true);

    // The resume leaves the save spent on disk, as the game does; it is marked saved
    // again so that every iteration resumes the same run.
    [IterationSetup]
    public void MarkSaved()
    {
        var store = LateGame.Open(folder);
        store.SetInt("IS_GAME_SAVED", 1);
        store.Save();
    }

    // Leaving the resumed table saves it again: that is not part of the resume.
    [IterationCleanup]
    public void Leave() => resumed?.Dispose();

    HeadlessHost resumed;

    [Benchmark]
    public int ResumeTheRun()
    {
        var host = resumed = GameTable.Open(new TableOptions
        {
            Store = LateGame.Open(folder),
            Seed = 7,
            Settings = () =>
            {
                GameScenes.PrepareFirstRun();
                if (!GLOBALS.LOADED_GAME) throw new InvalidOperationException("No saved run to resume");
            },
        });
        return Rules.Hand.Instance().CARDS.Count;
    }
}
