using BenchmarkDotNet.Attributes;
using Nivra.Engine;
using Nivra.Progress;
using Nivra.Scenes;
using Nivra.Testing;

namespace Nivra.Bench;

// A start on a saved run whose values were damaged (texts for numbers, huge and
// negative counts, ids of nothing): the store read, every damaged value read as its
// default, the table laid and two seconds of it played. Aim: far under 3 s (a start
// that reads a count of two billion as a pile would take minutes).
[MemoryDiagnoser]
public class DamagedStoreBenchmarks
{
    string folder;
    byte[] damaged;
    HeadlessHost started;

    [GlobalSetup]
    public void Setup()
    {
        folder = Directory.CreateTempSubdirectory("nivra-bench-damaged-").FullName;
        LateGame.Play(folder, 7).Dispose();       // quitting saves the run
        var store = LateGame.Open(folder);
        var random = new System.Random(7);
        var keys = store.Keys.Where(k => k != "IS_GAME_SAVED").Order(StringComparer.Ordinal).ToList();
        object[] strange = { "", "dragonegg", "-1", -1, int.MinValue, int.MaxValue, 2_000_000_000, -1_000_000, 2.5f, float.NaN, "S99999" };
        for (int n = 0; n < 60; n++)
        {
            string key = keys[random.Next(keys.Count)];
            switch (strange[random.Next(strange.Length)])
            {
                case int i: store.SetInt(key, i); break;
                case float f: store.SetFloat(key, f); break;
                case string s: store.SetString(key, s); break;
            }
        }
        store.SetInt("IS_GAME_SAVED", 1);
        store.Save();
        damaged = File.ReadAllBytes(Path.Combine(folder, "prefs.txt"));
    }

    [GlobalCleanup]
    public void Cleanup() => Directory.Delete(folder, recursive: true);

    [IterationSetup]
    public void PutTheDamagedFileBack() => File.WriteAllBytes(Path.Combine(folder, "prefs.txt"), damaged);

    [IterationCleanup]
    public void Leave() => started?.Dispose();

    [Benchmark]
    public int StartOnADamagedRun()
    {
        var host = started = GameTable.Open(new TableOptions { Store = LateGame.Open(folder), Seed = 7, Settings = GameScenes.PrepareFirstRun, FirstFrames = 0 });
        host.Advance(2f);
        return PreferenceStore.Current.Count;
    }
}
