/*
 * Tests the preference store against real files in a temporary folder. The format is text: a
 * header with a name and version, one line per entry with kind, key and value between tabs, and an
 * end line with the number of entries. Most tests put bytes at StorePath, and often a good backup
 * at BackupPath, then open a store and check three things: the values it holds, the single message
 * it logged, and the files left in the folder. Opening again on the same paths shows what really
 * reached the disk.
 */
using System.Text;

namespace Nivra.Engine.Tests.Storage;

public class FilePreferenceStoreTests : IDisposable
{
    readonly TempFolder folder = new();
    string StorePath => folder["prefs.txt"];
    string BackupPath => folder["prefs.bak"];

    /// <summary>
    /// Many tests expect exactly one logged line or none, so lines left from before must go first.
    /// </summary>
    public FilePreferenceStoreTests() => Debug.ClearRecent();

    public void Dispose() => folder.Dispose();

    const string Format = "nivra-preferences";

    /// <summary>
    /// Each call builds a new store that reads the files again, so a value seen through it came
    /// from disk and not from memory.
    /// </summary>
    FilePreferenceStore Open(long largestFile = FilePreferenceStore.DefaultLargestFile) => new(StorePath, BackupPath, Format, largestFile);

    /// <summary>
    /// Tabs, newlines and backslashes are part of the format itself, and two entries look like its
    /// end line and its header. Half a surrogate pair has no UTF-8 form, so it survives only if it
    /// is escaped.
    /// </summary>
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

    /// <summary>
    /// Includes values that a careless text form would change: negative zero, the smallest
    /// subnormals, a third, NaN and the infinities. 16777217 does not fit a float and is already
    /// 16777216 here.
    /// </summary>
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

        // A clean load logs nothing, so an empty log shows that no line was taken for damage.
        Assert.Empty(Debug.Recent);
        Assert.Equal(store.Count, reloaded.Count);
        for (int n = 0; n < AwkwardStrings.Length; n++)
        {
            Assert.Equal(AwkwardStrings[n], reloaded.GetString("s" + n, null));
            Assert.Equal(n, reloaded.GetInt(AwkwardStrings[n], -1));
        }
        // Bits are compared because 0 and -0 count as equal when compared as floats.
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

        // After saving 1, 2 and 3 the file holds 3 and the backup 2: each save moves the previous
        // file into the backup, so 1 is gone.
        Assert.Equal(3, Open().GetInt("UNLOCK"));
        // The backup is itself a complete store file, so it can be opened as a main file, with a
        // backup path where nothing exists.
        Assert.Equal(2, new FilePreferenceStore(BackupPath, folder["none.bak"], Format).GetInt("UNLOCK"));
        // The exact list of names also proves that no temporary file stays behind.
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

        // The first save is now the backup and still holds LANGUAGE. A valid file with no entries
        // must be believed, not filled in from there.
        Assert.Equal(0, Open().Count);
        Assert.Empty(Debug.Recent);
    }

    void SaveBackup()
    {
        // Writing the backup through a store of its own gives it a valid header and end line. It
        // holds two entries, and its UNLOCK of 4 differs from the values the tests put in the main
        // file, so a 4 read later came from here.
        var earlier = new FilePreferenceStore(BackupPath, folder["unused.bak"], Format);
        earlier.SetInt("UNLOCK", 4);
        earlier.SetString("LANGUAGE", "FR");
        earlier.Save();
    }

    static byte[] Utf8(string text) => Encoding.UTF8.GetBytes(text);

    // Files that are not a store at all: nothing in them can be trusted.
    public static TheoryData<string, bool> ForeignFiles()
    {
        var data = new TheoryData<string, bool>();
        foreach (string name in new[] { "garbage", "empty", "JSON", "cut in the header", "another format" })
        {
            // Each kind of content runs with and without a backup, which makes ten cases. Only the
            // name is passed, and ForeignContent turns it into bytes.
            data.Add(name, true);
            data.Add(name, false);
        }
        return data;
    }

    /// <summary>
    /// The bytes of "garbage" are computed, so they are the same on every run. "another format" is
    /// well formed except for the name in its header, so that name alone must be enough to refuse
    /// it.
    /// </summary>
    static byte[] ForeignContent(string name) => name switch
    {
        "garbage" => Enumerable.Range(0, 300).Select(n => (byte)(n * 37 % 251)).ToArray(),
        "empty" => Array.Empty<byte>(),
        "JSON" => Utf8("{\"UNLOCK\": 5}"),
        "cut in the header" => Utf8("nivra-prefer"),
        "another format" => Utf8("other-preferences 1\ni\tUNLOCK\t5\nend\t1\n"),
        _ => throw new ArgumentException(name),
    };

    [Theory]
    [MemberData(nameof(ForeignFiles))]
    public void A_file_that_is_not_a_store_is_kept_aside_and_the_game_starts_from_the_backup(string content, bool withBackup)
    {
        if (withBackup) SaveBackup();
        // Remembered before the store opens, to show later that neither loading nor saving changed
        // the backup.
        byte[] backupBytes = withBackup ? File.ReadAllBytes(BackupPath) : null;
        byte[] bad = ForeignContent(content);
        File.WriteAllBytes(StorePath, bad);

        var store = Open();

        Assert.Equal(withBackup ? 2 : 0, store.Count);
        Assert.Equal(withBackup ? 4 : 0, store.GetInt("UNLOCK"));
        string line = Assert.Single(Debug.Recent);
        Assert.Contains(StorePath, line);
        // The bad file is moved, not copied. With nothing left at StorePath, the next save has no
        // previous file to turn into a backup.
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

    // One damaged line for the key UNLOCK (null: the line is lost) among good lines.
    public static TheoryData<string, byte[], bool> DamagedLines()
    {
        // Most cases break the line itself. "a repeated key" is a good line whose key BEST came
        // earlier, and there the first value, 12, must win. "a lost line" leaves nothing to read,
        // so only the count in the end line can give it away.
        var lines = new (string, byte[])[]
        {
            ("NUL bytes after a number", Utf8("i\tUNLOCK\t5\0\0\0")),
            ("NUL bytes after a float", Utf8("f\tUNLOCK\t0.5\0")),
            ("NUL inside a string", Utf8("s\tUNLOCK\tfi\0re")),
            ("a word for a number", Utf8("i\tUNLOCK\tfive")),
            ("a number too large", Utf8("i\tUNLOCK\t99999999999")),
            ("an unknown kind", Utf8("b\tUNLOCK\ttrue")),
            ("a bad escape in the value", Utf8("s\tUNLOCK\tx\\q")),
            ("a bad escape in the key", Utf8("i\tUN\\LOCK\t5")),
            ("a cut escape", Utf8("s\tUNLOCK\t\\u00")),
            ("a field missing", Utf8("i\tUNLOCK")),
            ("a field too many", Utf8("i\tUNLOCK\t5\t6")),
            ("an empty line", Utf8("")),
            ("not UTF-8", Utf8("s\tUNLOCK\t").Concat(new byte[] { 0xC3, 0x28, 0xFF }).ToArray()),
            ("a repeated key", Utf8("i\tBEST\t13")),
            ("a lost line", null),
        };
        var data = new TheoryData<string, byte[], bool>();
        foreach (var (name, line) in lines)
        {
            data.Add(name, line, true);
            data.Add(name, line, false);
        }
        return data;
    }

    [Theory]
    [MemberData(nameof(DamagedLines))]
    public void A_damaged_line_costs_only_its_own_entry_and_the_backup_gives_it_back(string why, byte[] damaged, bool withBackup)
    {
        if (withBackup) SaveBackup();
        byte[] backupBytes = withBackup ? File.ReadAllBytes(BackupPath) : null;
        // Built as bytes, not as a string, because one of the damaged lines is not valid UTF-8.
        var file = new MemoryStream();
        file.Write(Utf8("nivra-preferences 1\ni\tBEST\t12\n"));
        if (damaged != null)
        {
            file.Write(damaged);
            file.WriteByte((byte)'\n');
        }
        // The end line promises three entries, counting the damaged one. When that line is missing
        // altogether, two entries against a count of 3 show the loss.
        file.Write(Utf8("s\tLANGUAGE\tEN\nend\t3\n"));
        byte[] bad = file.ToArray();
        File.WriteAllBytes(StorePath, bad);

        var store = Open();

        Assert.True(12 == store.GetInt("BEST"), why);
        Assert.Equal("EN", store.GetString("LANGUAGE"));            // the file's own entry beats the older backup
        Assert.Equal(withBackup ? 4 : 0, store.GetInt("UNLOCK"));   // never the damaged value
        // BEST and LANGUAGE come from the file itself. With a backup, its UNLOCK makes a third.
        Assert.Equal(withBackup ? 3 : 2, store.Count);
        string line = Assert.Single(Debug.Recent);
        string aside = Assert.Single(Directory.GetFiles(folder.Root, "prefs.txt.corrupt-*"));
        Assert.Contains(aside, line);
        Assert.Equal(bad, File.ReadAllBytes(aside));

        // Nothing was set since loading, yet this save must write. The damaged file has been moved
        // aside, so without a new one the next start would lose BEST.
        store.Save();
        Assert.Equal(store.Count, Open().Count);
        if (withBackup) Assert.Equal(backupBytes, File.ReadAllBytes(BackupPath));
        Assert.Single(Debug.Recent);
    }

    [Fact]
    public void A_file_cut_anywhere_keeps_its_whole_lines_and_is_never_taken_for_a_whole_one()
    {
        SaveBackup();
        // A scratch store writes a valid file under other names. Its bytes are then cut and put at
        // StorePath, so the real store and its backup take no part in making them.
        var scratch = new FilePreferenceStore(folder["whole.txt"], folder["whole.bak"], Format);
        scratch.SetInt("UNLOCK", 9);
        scratch.SetString("LANGUAGE", "EN");
        scratch.SetFloat("USER_MUSIC_VOLUME", 0.7f);
        scratch.SetString("HAND0", "fire\nwolf");
        scratch.Save();
        byte[] whole = File.ReadAllBytes(folder["whole.txt"]);
        var written = new Dictionary<string, object> { ["UNLOCK"] = 9, ["LANGUAGE"] = "EN", ["USER_MUSIC_VOLUME"] = 0.7f, ["HAND0"] = "fire\nwolf" };
        var backup = new Dictionary<string, object> { ["UNLOCK"] = 4, ["LANGUAGE"] = "FR" };

        // Every length from 0 bytes up to two short of the whole is tried, so the cut falls in the
        // header, in each entry and in the end line.
        for (int cut = 0; cut < whole.Length - 1; cut++)   // dropping only the final newline loses nothing
        {
            // Files kept aside for the previous cut are removed and the log is cleared, so that
            // the counts of one below belong to this cut.
            foreach (string old in Directory.GetFiles(folder.Root, "prefs.txt.corrupt-*")) File.Delete(old);
            Debug.ClearRecent();
            File.WriteAllBytes(StorePath, whole[..cut]);

            var store = Open();

            // An entry whose line kept its newline reads as written; any other comes from the backup.
            string kept = Encoding.UTF8.GetString(whole, 0, cut);
            // Starts from the backup's entries, then lets the whole lines of the cut file win over
            // them, as the store itself must do.
            var expected = new Dictionary<string, object>(backup);
            foreach (string key in written.Keys)
            {
                string text = Encoding.UTF8.GetString(whole);
                // Finds the key between its two tabs, then the newline that ends its line. The
                // newline inside HAND0 is escaped in the file, so it cannot be mistaken for that
                // end. The text is plain ASCII, so character and byte positions agree: a newline
                // at position 30 survives a cut at 31 but not one at 30.
                int lineEnd = text.IndexOf('\n', text.IndexOf("\t" + key.Replace("\n", "\\n") + "\t", StringComparison.Ordinal));
                if (lineEnd < kept.Length) expected[key] = written[key];
            }
            string state = $"a file cut after {cut} of {whole.Length} bytes";
            Assert.True(expected.Count == store.Count, state);
            foreach (var (key, value) in expected)
                Assert.True(value switch
                {
                    int i => store.GetInt(key, -1) == i,
                    float f => store.GetFloat(key, -1f) == f,
                    _ => store.GetString(key, null) == (string)value,
                }, $"{state} gives a wrong {key}");
            Assert.True(Directory.GetFiles(folder.Root, "prefs.txt.corrupt-*").Length == 1, $"{state} was not kept aside");
            Assert.True(Debug.Recent.Count == 1, $"{state} was not told once");
        }

        // Without its last newline the end line can still be read, so the file counts as whole. A
        // 9 and not the backup's 4 shows that the file was used.
        File.WriteAllBytes(StorePath, whole[..^1]);
        Debug.ClearRecent();
        Assert.Equal(9, Open().GetInt("UNLOCK"));
        Assert.Empty(Debug.Recent);
    }

    [Fact]
    public void A_file_from_a_newer_version_says_so_and_is_kept_aside_untouched()
    {
        SaveBackup();
        byte[] newer = Utf8("nivra-preferences 2\nlist\tUNLOCK\t5,6\nend\t1\n");
        File.WriteAllBytes(StorePath, newer);

        var store = Open();
        // Saving straight after loading is the risky moment: it must not write over the newer
        // file, which has to be kept aside byte for byte.
        store.Save();

        string line = Assert.Single(Debug.Recent);
        Assert.Contains("written by a newer version (format 2; this build reads format 1)", line);
        Assert.DoesNotContain("no header", line);
        Assert.Equal(4, store.GetInt("UNLOCK"));
        // The name says "newer", not "corrupt", so the file can be told apart from a damaged one.
        string aside = Assert.Single(Directory.GetFiles(folder.Root, "prefs.txt.newer-*"));
        Assert.Contains(aside, line);
        Assert.Equal(newer, File.ReadAllBytes(aside));
    }

    [Fact]
    public void A_save_past_the_size_the_store_reads_back_is_refused_and_the_old_file_kept()
    {
        var store = Open();
        store.SetString("LANGUAGE", "FR");
        store.Save();
        byte[] before = File.ReadAllBytes(StorePath);

        // The limit is the size of the file just saved, so the file still loads, but adding UNLOCK
        // makes the next save too large.
        var bounded = Open(largestFile: before.Length);   // exactly at the bound still reads
        Assert.Equal("FR", bounded.GetString("LANGUAGE"));
        bounded.SetInt("UNLOCK", 1);
        bounded.Save();

        Assert.Contains(StorePath, Assert.Single(Debug.Recent));
        Assert.Equal(before, File.ReadAllBytes(StorePath));
        // The refusal has to come before any file is moved, or the old file would have become the
        // backup.
        Assert.False(File.Exists(BackupPath));
        Assert.Equal(1, bounded.GetInt("UNLOCK"));   // the game keeps what it has in hand
    }

    [Fact]
    public void When_the_backup_is_bad_too_the_game_starts_empty_and_both_files_are_kept()
    {
        // The main file breaks off before its value, and the backup is empty, without even a
        // header. Neither gives an entry, and one logged line must cover both.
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
        // With neither file present this is a first start, which is no fault and logs nothing. The
        // same missing file next to a backup is a loss, so it is reported.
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
        // The two starts follow at once, so a name made from the time alone could be the same for
        // both. The second file must not replace the first.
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
        // The text carries its own byte order mark and ends its lines with a carriage return and a
        // newline, as some editors save it. The encoding is told to add no mark, so there is just
        // the one.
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
            // A plain file stands where the folder should be, so no save can succeed, not even the
            // first, and "before" stays null.
            File.WriteAllText(folder["saves"], "not a folder");
            storePath = Path.Combine(folder["saves"], "prefs.txt");
        }
        var store = new FilePreferenceStore(storePath, storePath + ".bak", Format);
        store.SetInt("UNLOCK", 1);
        store.Save();
        byte[] before = File.Exists(storePath) ? File.ReadAllBytes(storePath) : null;
        // A folder with the name of the temporary file stops the second save before it reaches the
        // good file from the first.
        if (fault == "temporary file blocked") Directory.CreateDirectory(storePath + ".tmp");
        // With the folder fault the first save has already logged its failure. Clearing leaves the
        // second save's line alone to be counted.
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
        // A null backup path means a store that keeps no backup. The test does not make the data
        // folder, yet the save must succeed without a message.
        var store = new FilePreferenceStore(storePath, null, Format);
        store.SetInt("UNLOCK", 1);

        store.Save();

        Assert.Equal(1, new FilePreferenceStore(storePath, null, Format).GetInt("UNLOCK"));
        Assert.Empty(Debug.Recent);
    }
    // The store of a folder that takes no file reads a damaged file and its backup where
    // they lie: nothing is moved aside, and a save writes nothing.
    [Fact]
    public void A_read_only_store_reads_what_it_can_and_never_touches_the_folder()
    {
        SaveBackup();
        // UNLOCK has a whole line and is read. HALF is cut and there is no end line, so the file
        // counts as damaged and the backup supplies LANGUAGE.
        File.WriteAllBytes(StorePath, Utf8("nivra-preferences 1\ni\tUNLOCK\t9\ns\tHALF\tcut"));
        // Names and bytes are recorded up front. Comparing both at the end shows that nothing was
        // added, moved or rewritten.
        var files = Directory.GetFiles(folder.Root).ToDictionary(f => f, File.ReadAllBytes);
        var data = new DataFolder(new DataFolderLayout("Nivra", "prefs.txt", "prefs.bak", "nivra.log", "nivra.lock", Array.Empty<string>()), folder.Root);

        var store = FilePreferenceStore.ReadOnly(data, Format, "the data folder cannot be written");
        store.SetInt("UNLOCK", 10);
        store.Save();

        Assert.Equal(10, store.GetInt("UNLOCK"));
        Assert.Equal("FR", store.GetString("LANGUAGE"));                 // from the backup
        Assert.Contains("left in place", Assert.Single(Debug.Recent));
        // Even after SetInt the store does not report a change waiting to be saved, while the new
        // value can still be read in memory.
        Assert.False(store.Changed);
        Assert.Equal(0, store.FilesWritten);
        Assert.Equal(files.Keys.Order(), Directory.GetFiles(folder.Root).Order());
        foreach (var (file, bytes) in files) Assert.Equal(bytes, File.ReadAllBytes(file));
        // The reason is given on the first call and null afterwards, so a caller can show it
        // without repeating it.
        Assert.Equal("the data folder cannot be written", store.TellNotKeptOnce());
        Assert.Null(store.TellNotKeptOnce());
    }
}
