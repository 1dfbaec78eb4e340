using System.Text;
using Nivra.Engine;
using Nivra.Progress;
using Nivra.Scenes;

namespace Nivra.Game.Tests.Saves;

// Whatever lies in the data folder at start-up, the game starts, resumes what it can,
// and keeps a damaged file aside for a developer to look at. (A start that hangs fails
// the table's own bounded waits; how long a start takes is measured in the bench.)
public sealed class FuzzedStoreTests : IDisposable
{
    const string Format = "nivra-preferences";
    readonly string folder = Directory.CreateTempSubdirectory("nivra-fuzz-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    string StorePath => Path.Combine(folder, "prefs.txt");
    FilePreferenceStore Open() => new(StorePath, Path.Combine(folder, "prefs.bak"), Format);

    // The file a run in its middle leaves, made once.
    static readonly Lazy<byte[]> SavedRun = new(() =>
    {
        string dir = Directory.CreateTempSubdirectory("nivra-fuzz-source-").FullName;
        try
        {
            var store = new FilePreferenceStore(Path.Combine(dir, "prefs.txt"), Path.Combine(dir, "prefs.bak"), Format);
            var game = TestGame.Table(12, GameScenes.PrepareClassicRun, store);
            game.PlayAtRandom(new System.Random(12), 30);
            game.Dispose();
            Assert.Equal(1, store.GetInt("IS_GAME_SAVED"));
            return File.ReadAllBytes(Path.Combine(dir, "prefs.txt"));
        }
        finally
        {
            Directory.Delete(dir, recursive: true);
        }
    });

    // The game starts on that store as the desktop game does, plays a few turns, and leaves.
    void StartAndPlay(int seed, bool resumes = false)
    {
        var store = Open();
        var game = TestGame.Table(seed, GameScenes.PrepareFirstRun, store);
        if (resumes) Assert.True(GLOBALS.LOADED_GAME, "the saved run is resumed");
        game.PlayAtRandom(new System.Random(seed), 8);
        game.Dispose();
    }

    public static TheoryData<string, int> ByteDamage()
    {
        var data = new TheoryData<string, int>();
        foreach (string kind in new[] { "random bytes", "cut short", "bytes flipped", "lines swapped" })
            for (int seed = 1; seed <= 12; seed++)
                data.Add(kind, seed);
        return data;
    }

    [Theory]
    [MemberData(nameof(ByteDamage))]
    public void A_damaged_store_file_never_stops_the_game_and_is_kept_aside(string kind, int seed)
    {
        var random = new System.Random(seed);
        byte[] good = SavedRun.Value;
        byte[] bad = kind switch
        {
            "random bytes" => RandomBytes(random, random.Next(1, 4096)),
            "cut short" => good[..random.Next(1, good.Length - 1)],
            "bytes flipped" => Flipped(good, random),
            _ => Swapped(good, random),
        };
        File.WriteAllBytes(StorePath, bad);

        StartAndPlay(seed);

        bool keptAside = Directory.GetFiles(folder, "prefs.txt.corrupt-*").Any(f => File.ReadAllBytes(f).AsSpan().SequenceEqual(bad));
        // A flipped bit may leave a file that still reads whole (a 3 become a 2).
        if (kind != "bytes flipped") Assert.True(keptAside, kind + ": the bad file is kept aside");
    }

    static byte[] RandomBytes(System.Random random, int length)
    {
        var bytes = new byte[length];
        random.NextBytes(bytes);
        return bytes;
    }

    static byte[] Flipped(byte[] good, System.Random random)
    {
        var bytes = (byte[])good.Clone();
        for (int n = 0; n < 1 + random.Next(6); n++) bytes[random.Next(bytes.Length)] ^= (byte)(1 << random.Next(8));
        return bytes;
    }

    // Two entry lines change places and one is repeated: every entry still reads, but
    // the end line no longer counts them.
    static byte[] Swapped(byte[] good, System.Random random)
    {
        var lines = Encoding.UTF8.GetString(good).TrimEnd('\n').Split('\n').ToList();
        int a = 1 + random.Next(lines.Count - 2), b = 1 + random.Next(lines.Count - 2);
        (lines[a], lines[b]) = (lines[b], lines[a]);
        lines.Insert(1 + random.Next(lines.Count - 2), lines[a]);
        return Encoding.UTF8.GetBytes(string.Join("\n", lines) + "\n");
    }

    public static TheoryData<int> Seeds()
    {
        var data = new TheoryData<int>();
        for (int seed = 1; seed <= 80; seed++) data.Add(seed);
        return data;
    }

    // A file that reads whole but whose values are not what the game wrote: texts in
    // place of numbers, huge and negative counts, ids of nothing.
    [Theory]
    [MemberData(nameof(Seeds))]
    public void A_store_of_strange_values_resumes_a_run_that_plays(int seed)
    {
        var random = new System.Random(seed);
        File.WriteAllBytes(StorePath, SavedRun.Value);
        var store = Open();
        var keys = store.Keys.Where(k => k != "IS_GAME_SAVED").Order(StringComparer.Ordinal).ToList();
        object[] strange = { "", "dragonegg", "-1", -1, int.MinValue, int.MaxValue, 1_000_000, -1_000_000, 0, 1, 2.5f, float.NaN, "S99999", "T" };
        for (int n = 0; n < 1 + random.Next(40); n++)
        {
            string key = keys[random.Next(keys.Count)];
            switch (strange[random.Next(strange.Length)])
            {
                case int i: store.SetInt(key, i); break;
                case float f: store.SetFloat(key, f); break;
                case string s: store.SetString(key, s); break;
            }
        }
        store.Save();

        StartAndPlay(seed, resumes: true);
    }
}
