using System.Text;

namespace Nivra.Engine.Tests.Storage;

public class FilePreferenceStoreTests : IDisposable
{
    readonly TempFolder folder = new();
    string StorePath => folder["prefs.txt"];
    string BackupPath => folder["prefs.bak"];

    public FilePreferenceStoreTests() => Debug.ClearRecent();

    public void Dispose() => folder.Dispose();

    FilePreferenceStore Open() => new(StorePath, BackupPath);

    static readonly string[] AwkwardStrings =
    {
        "",
        " ",
        "a|b||c",
        "line one\nline two\r\nline three\r",
        "\"quoted\" and 'single'",
        "tab\there",
        "back\\slash \\n not a newline \\u0041",
        "é è ê à â ç ï Ï î ô û ù œ « » ’ …",
        "wolf 🐺 fire 🔥",
        "nul\0inside",
        "half a pair \uD83D alone",
        "\uDC3A low first",
        "\u2028\u2029\uFEFF\u007F\u0085",
        "end\t3",
        "nivra-preferences 1",
        "=;:#[section]",
    };

    static readonly float[] AwkwardFloats =
    {
        0f, -0f, 0.1f, 1f / 3f, -2.5f, float.Epsilon, -float.Epsilon, 1.17549435E-38f,
        float.MaxValue, float.MinValue, 16777217f, float.NaN, float.PositiveInfinity, float.NegativeInfinity,
    };

    static readonly int[] AwkwardInts = { 0, -1, 1, int.MaxValue, int.MinValue };

    [Fact]
    public void Every_kind_of_value_comes_back_exactly_with_its_kind()
    {
        var store = Open();
        for (int n = 0; n < AwkwardStrings.Length; n++)
        {
            store.SetString("s" + n, AwkwardStrings[n]);
            store.SetInt(AwkwardStrings[n], n);   // the same strings as keys
        }
        for (int n = 0; n < AwkwardFloats.Length; n++) store.SetFloat("f" + n, AwkwardFloats[n]);
        for (int n = 0; n < AwkwardInts.Length; n++) store.SetInt("i" + n, AwkwardInts[n]);
        store.SetString("looks like an int", "12");
        store.SetInt("an int", 12);
        store.SetFloat("a whole float", 12f);
        store.Save();

        var reloaded = Open();

        Assert.Empty(Debug.Recent);
        Assert.Equal(store.Count, reloaded.Count);
        for (int n = 0; n < AwkwardStrings.Length; n++)
        {
            Assert.Equal(AwkwardStrings[n], reloaded.GetString("s" + n, null));
            Assert.Equal(n, reloaded.GetInt(AwkwardStrings[n], -1));
        }
        for (int n = 0; n < AwkwardFloats.Length; n++)
            Assert.Equal(BitConverter.SingleToInt32Bits(AwkwardFloats[n]), BitConverter.SingleToInt32Bits(reloaded.GetFloat("f" + n, 99f)));
        for (int n = 0; n < AwkwardInts.Length; n++) Assert.Equal(AwkwardInts[n], reloaded.GetInt("i" + n, 99));

        // A kind never turns into another: each read of the wrong kind gives the default.
        Assert.Equal(-1, reloaded.GetInt("looks like an int", -1));
        Assert.Equal(-1f, reloaded.GetFloat("an int", -1f));
        Assert.Equal(-1, reloaded.GetInt("a whole float", -1));
        Assert.Equal("none", reloaded.GetString("a whole float", "none"));
    }

    [Fact]
    public void Save_swaps_in_the_new_file_and_keeps_the_previous_one_as_backup()
    {
        var store = Open();
        store.SetInt("UNLOCK", 1);
        store.Save();
        Assert.False(File.Exists(BackupPath));   // a first save has nothing to keep

        store.SetInt("UNLOCK", 2);
        store.Save();
        store.SetInt("UNLOCK", 3);
        store.Save();

        Assert.Equal(3, Open().GetInt("UNLOCK"));
        Assert.Equal(2, new FilePreferenceStore(BackupPath, folder["none.bak"]).GetInt("UNLOCK"));
        Assert.Equal(new[] { "prefs.bak", "prefs.txt" }, Directory.GetFiles(folder.Root).Select(Path.GetFileName).Order());
    }

    [Fact]
    public void Delete_all_then_save_leaves_an_empty_store_on_disk()
    {
        var store = Open();
        store.SetString("LANGUAGE", "FR");
        store.Save();
        store.DeleteAll();
        store.Save();

        Assert.Equal(0, Open().Count);
        Assert.Empty(Debug.Recent);
    }

    // Contents a player's disk may really hold after a crash, a bad copy or a hand edit.
    public static TheoryData<string, bool> BadFiles()
    {
        var data = new TheoryData<string, bool>();
        foreach (string name in new[] { "garbage", "not UTF-8", "empty", "cut short", "cut at a line", "wrong kind", "unknown kind", "bad escape", "repeated key", "count off", "JSON" })
        {
            data.Add(name, true);
            data.Add(name, false);
        }
        return data;
    }

    static byte[] BadContent(string name) => name switch
    {
        "garbage" => Enumerable.Range(0, 300).Select(n => (byte)(n * 37 % 251)).ToArray(),
        "not UTF-8" => Encoding.UTF8.GetBytes("nivra-preferences 1\ns\tA\t").Concat(new byte[] { 0xC3, 0x28, 0xFF }).Concat(Encoding.UTF8.GetBytes("\nend\t1\n")).ToArray(),
        "empty" => Array.Empty<byte>(),
        "cut short" => Encoding.UTF8.GetBytes("nivra-preferences 1\ni\tUNLOCK\t5\ns\tLANGUAGE\tF"),
        "cut at a line" => Encoding.UTF8.GetBytes("nivra-preferences 1\ni\tUNLOCK\t5\n"),
        "wrong kind" => Encoding.UTF8.GetBytes("nivra-preferences 1\ni\tUNLOCK\tfive\nend\t1\n"),
        "unknown kind" => Encoding.UTF8.GetBytes("nivra-preferences 1\nb\tUNLOCK\ttrue\nend\t1\n"),
        "bad escape" => Encoding.UTF8.GetBytes("nivra-preferences 1\ns\tA\tx\\q\nend\t1\n"),
        "repeated key" => Encoding.UTF8.GetBytes("nivra-preferences 1\ni\tA\t1\ns\tA\tx\nend\t2\n"),
        "count off" => Encoding.UTF8.GetBytes("nivra-preferences 1\ni\tA\t1\nend\t2\n"),
        "JSON" => Encoding.UTF8.GetBytes("{\"UNLOCK\": 5}"),
        _ => throw new ArgumentException(name),
    };

    void SaveBackup()
    {
        var earlier = new FilePreferenceStore(BackupPath, folder["unused.bak"]);
        earlier.SetInt("UNLOCK", 4);
        earlier.SetString("LANGUAGE", "FR");
        earlier.Save();
    }

    [Theory]
    [MemberData(nameof(BadFiles))]
    public void A_bad_file_at_start_up_is_kept_aside_and_the_game_starts_from_the_backup(string content, bool withBackup)
    {
        if (withBackup) SaveBackup();
        byte[] backupBytes = withBackup ? File.ReadAllBytes(BackupPath) : null;
        byte[] bad = BadContent(content);
        File.WriteAllBytes(StorePath, bad);

        var store = Open();

        Assert.Equal(withBackup ? 2 : 0, store.Count);
        Assert.Equal(withBackup ? 4 : 0, store.GetInt("UNLOCK"));
        string line = Assert.Single(Debug.Recent);
        Assert.Contains(StorePath, line);
        Assert.False(File.Exists(StorePath));
        string aside = Assert.Single(Directory.GetFiles(folder.Root, "prefs.txt.corrupt-*"));
        Assert.Contains(aside, line);
        Assert.Equal(bad, File.ReadAllBytes(aside));

        // The next save must not replace the good backup with the bad file.
        store.SetInt("UNLOCK", 6);
        store.Save();
        Assert.Equal(6, Open().GetInt("UNLOCK"));
        if (withBackup) Assert.Equal(backupBytes, File.ReadAllBytes(BackupPath));
        Assert.Single(Debug.Recent);
    }

    [Fact]
    public void A_file_cut_anywhere_is_never_taken_for_a_whole_one()
    {
        SaveBackup();
        var scratch = new FilePreferenceStore(folder["whole.txt"], folder["whole.bak"]);
        scratch.SetInt("UNLOCK", 9);
        scratch.SetString("LANGUAGE", "EN");
        scratch.SetFloat("USER_MUSIC_VOLUME", 0.7f);
        scratch.SetString("HAND0", "fire\nwolf");
        scratch.Save();
        byte[] whole = File.ReadAllBytes(folder["whole.txt"]);

        for (int cut = 0; cut < whole.Length - 1; cut++)   // dropping only the final newline loses nothing
        {
            foreach (string aside in Directory.GetFiles(folder.Root, "prefs.txt.corrupt-*")) File.Delete(aside);
            File.WriteAllBytes(StorePath, whole[..cut]);
            var store = Open();
            Assert.True(store.GetInt("UNLOCK") == 4, $"a file cut after {cut} of {whole.Length} bytes was taken as whole");
        }
    }

    [Fact]
    public void When_the_backup_is_bad_too_the_game_starts_empty_and_both_files_are_kept()
    {
        File.WriteAllText(StorePath, "nivra-preferences 1\ni\tUNLOCK\t");
        File.WriteAllText(BackupPath, "");

        var store = Open();

        Assert.Equal(0, store.Count);
        Assert.Single(Debug.Recent);
        Assert.Single(Directory.GetFiles(folder.Root, "prefs.txt.corrupt-*"));
        Assert.Single(Directory.GetFiles(folder.Root, "prefs.bak.corrupt-*"));
    }

    [Fact]
    public void A_missing_file_is_restored_from_the_backup_and_a_first_start_is_quiet()
    {
        Assert.Equal(0, Open().Count);
        Assert.Empty(Debug.Recent);

        SaveBackup();
        var store = Open();

        Assert.Equal(4, store.GetInt("UNLOCK"));
        Assert.Contains(BackupPath, Assert.Single(Debug.Recent));
    }

    [Fact]
    public void Two_bad_starts_in_the_same_second_keep_both_bad_files()
    {
        File.WriteAllText(StorePath, "first");
        Open();
        File.WriteAllText(StorePath, "second");
        Open();

        var kept = Directory.GetFiles(folder.Root, "prefs.txt.corrupt-*").Select(File.ReadAllText).Order();
        Assert.Equal(new[] { "first", "second" }, kept);
    }

    [Fact]
    public void A_file_edited_on_another_system_still_loads()
    {
        File.WriteAllText(StorePath, "\uFEFFnivra-preferences 1\r\ni\tUNLOCK\t3\r\ns\tLANGUAGE\tFR\r\nend\t2\r\n", new UTF8Encoding(false));

        var store = Open();

        Assert.Equal(3, store.GetInt("UNLOCK"));
        Assert.Equal("FR", store.GetString("LANGUAGE"));
        Assert.Empty(Debug.Recent);
    }

    [Theory]
    [InlineData("temporary file blocked")]
    [InlineData("folder is a file")]
    public void A_save_that_cannot_be_written_keeps_the_old_file_and_does_not_throw(string fault)
    {
        string storePath = StorePath;
        if (fault == "folder is a file")
        {
            File.WriteAllText(folder["saves"], "not a folder");
            storePath = Path.Combine(folder["saves"], "prefs.txt");
        }
        var store = new FilePreferenceStore(storePath, storePath + ".bak");
        store.SetInt("UNLOCK", 1);
        store.Save();
        byte[] before = File.Exists(storePath) ? File.ReadAllBytes(storePath) : null;
        if (fault == "temporary file blocked") Directory.CreateDirectory(storePath + ".tmp");
        Debug.ClearRecent();

        store.SetInt("UNLOCK", 2);
        store.Save();

        Assert.Contains(storePath, Assert.Single(Debug.Recent));
        Assert.Equal(2, store.GetInt("UNLOCK"));   // the game keeps what it has in hand
        if (before != null) Assert.Equal(before, File.ReadAllBytes(storePath));
        if (fault == "folder is a file") Assert.Equal("not a folder", File.ReadAllText(folder["saves"]));
    }

    [Fact]
    public void A_save_after_the_folder_vanished_puts_it_back()
    {
        string storePath = Path.Combine(folder["data"], "prefs.txt");
        var store = new FilePreferenceStore(storePath);
        store.SetInt("UNLOCK", 1);

        store.Save();

        Assert.Equal(1, new FilePreferenceStore(storePath).GetInt("UNLOCK"));
        Assert.Empty(Debug.Recent);
    }
}
