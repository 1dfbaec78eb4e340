using System.Globalization;
using System.Text;

namespace Nivra.Engine;

// The preference store kept in a text file on the player's machine.
//
// The file is ours and plain text, one entry a line, so a developer can read it. The
// game names the format; the number after the name is the version of the layout:
//
//   <format name> 1
//   i<TAB>UNLOCK<TAB>3
//   f<TAB>USER_MUSIC_VOLUME<TAB>0.7
//   s<TAB>LANGUAGE<TAB>FR
//   end<TAB>3
//
// Keys and strings are escaped (\\ \t \n \r \uXXXX) so that any content, even a
// lone half of a surrogate pair, comes back exactly; floats are written in their
// shortest exact form. The closing count tells a complete file from a cut one.
//
// A save never replaces the file in place: it writes a temporary file beside it,
// flushes it to disk, then swaps it in, keeping the previous file as the backup.
// A file that does not read whole is moved aside, never overwritten: the entries
// that still read are kept, the backup gives the others (or the store starts
// empty); the game always starts.
public sealed class FilePreferenceStore : PreferenceStore
{
    const int Version = 1;
    public const long DefaultLargestFile = 64L * 1024 * 1024;   // far above any real store; refuses runaway files
    const string EndTag = "end";
    const int ProblemsTold = 3;

    static readonly UTF8Encoding StrictUtf8 = new(encoderShouldEmitUTF8Identifier: false, throwOnInvalidBytes: true);

    readonly object saveGate = new();
    readonly string formatName;
    readonly string header;
    readonly long largestFile;
    bool toldNoBackup;

    public string FilePath { get; }
    public string BackupPath { get; }
    string TemporaryPath => FilePath + ".tmp";

    public FilePreferenceStore(DataFolder folder, string formatName) : this(folder.StorePath, folder.BackupPath, formatName) { }

    // The store of a folder that takes no file: what it holds is read (the settings,
    // the progression, a saved run), nothing is ever written, moved or renamed there.
    public static FilePreferenceStore ReadOnly(DataFolder folder, string formatName, string why) =>
        new(folder.StorePath, folder.BackupPath, formatName, DefaultLargestFile, why);

    // formatName is the first word of the file, one word; largestFile bounds both what
    // is read and what is written, so a store never writes a file it would refuse.
    public FilePreferenceStore(string filePath, string? backupPath, string formatName, long largestFile = DefaultLargestFile)
        : this(filePath, backupPath, formatName, largestFile, null) { }

    FilePreferenceStore(string filePath, string? backupPath, string formatName, long largestFile, string? notKept)
    {
        NotKept = notKept;
        if (string.IsNullOrEmpty(formatName) || formatName.Any(c => char.IsWhiteSpace(c) || char.IsControl(c)))
            throw new ArgumentException("the format name is one word", nameof(formatName));
        this.formatName = formatName;
        header = formatName + " " + Version.ToString(CultureInfo.InvariantCulture);
        this.largestFile = largestFile;
        FilePath = Path.GetFullPath(filePath);
        BackupPath = Path.GetFullPath(backupPath ?? Path.ChangeExtension(FilePath, ".bak"));
        Load();
    }

    // The points of a save where a process can die or a disk can fill. A test hook runs
    // at each one; whatever it throws is a failed write, and what lies on disk at that
    // moment is what a power cut would leave.
    public enum SaveStep { TemporaryOpened, HalfWritten, Written, Flushed, Swapped }

    public Action<SaveStep>? AtSaveStep { get; set; }

    public int FilesWritten { get; private set; }

    void Reach(SaveStep step) => AtSaveStep?.Invoke(step);

    public override void Save()
    {
        if (NotKept != null)
        {
            Changed = false;     // said once, at start-up: nothing here reaches the disk
            return;
        }
        lock (saveGate)
        {
            bool wroteTemporary = false;
            try
            {
                byte[] bytes = StrictUtf8.GetBytes(Write(values));
                if (bytes.Length > largestFile)
                {
                    Debug.LogWarning($"Preferences: not saved to {FilePath}: {bytes.Length} bytes is past the {largestFile} a store reads back; the previous file is kept.");
                    return;
                }

                string? folder = Path.GetDirectoryName(FilePath);
                if (!string.IsNullOrEmpty(folder)) Directory.CreateDirectory(folder);
                using (var stream = new FileStream(TemporaryPath, FileMode.Create, FileAccess.Write, FileShare.None))
                {
                    wroteTemporary = true;
                    Reach(SaveStep.TemporaryOpened);
                    int half = bytes.Length / 2;
                    stream.Write(bytes, 0, half);
                    stream.Flush(flushToDisk: false);
                    Reach(SaveStep.HalfWritten);
                    stream.Write(bytes, half, bytes.Length - half);
                    Reach(SaveStep.Written);
                    stream.Flush(flushToDisk: true);
                }
                Reach(SaveStep.Flushed);

                // A folder where a file of ours goes would fail this save and every
                // later one: it is moved aside, as a damaged file is.
                if (Directory.Exists(FilePath)) MoveObstacleAside(FilePath);
                if (File.Exists(FilePath) && (!Directory.Exists(BackupPath) || MoveObstacleAside(BackupPath)))
                    File.Replace(TemporaryPath, FilePath, BackupPath, ignoreMetadataErrors: true);
                else
                {
                    if (File.Exists(FilePath) && !toldNoBackup)
                    {
                        toldNoBackup = true;
                        Debug.LogWarning($"Preferences: {BackupPath} cannot be replaced; saving {FilePath} without a backup.");
                    }
                    File.Move(TemporaryPath, FilePath, overwrite: true);
                }
                wroteTemporary = false;
                FilesWritten++;
                Changed = false;
                Reach(SaveStep.Swapped);
            }
            catch (Exception e)   // a failed save must never stop the game
            {
                Debug.LogWarning($"Preferences: could not save {FilePath} ({Describe(e)}); the previous file is kept.");
                if (wroteTemporary) TryDelete(TemporaryPath);
            }
        }
    }

    enum Reading { Missing, Whole, Damaged, Unreadable, Newer }

    sealed class ReadResult
    {
        public Reading Kind;
        public Dictionary<string, object> Values = new(StringComparer.Ordinal);
        public readonly List<string> Problems = new();

        public bool HasValues => Kind is Reading.Whole or Reading.Damaged;

        public string Told()
        {
            string told = string.Join("; ", Problems.Take(ProblemsTold));
            return Problems.Count > ProblemsTold ? $"{told}; {Problems.Count - ProblemsTold} more" : told;
        }
    }

    // A whole file is taken as it is. Otherwise the file is kept aside, every entry
    // that still reads stays, and the backup gives the keys the file lost. One log
    // line tells what happened.
    void Load()
    {
        var main = Read(FilePath);
        if (main.Kind == Reading.Whole)
        {
            Take(main.Values);
            return;
        }

        var backup = Read(BackupPath);
        if (main.Kind == Reading.Missing && backup.Kind == Reading.Missing) return;   // first start: nothing saved yet

        var kept = main.HasValues ? main.Values : new Dictionary<string, object>(StringComparer.Ordinal);
        int fromMain = kept.Count, fromBackup = 0;
        if (backup.HasValues)
            foreach (var pair in backup.Values)
                if (kept.TryAdd(pair.Key, pair.Value)) fromBackup++;
        Take(kept);
        Changed = true;     // what was read back is not yet the file on disk

        string mainNote = main.Kind switch
        {
            Reading.Missing => $"{FilePath} is missing",
            Reading.Damaged => $"{FilePath} is damaged ({main.Told()}), {MoveAside(FilePath, "corrupt")}; {KeyCount(fromMain)} still read",
            Reading.Newer => $"{FilePath} was {main.Told()}, {MoveAside(FilePath, "newer")}",
            _ => $"{FilePath} is unreadable ({main.Told()}), {MoveAside(FilePath, "corrupt")}",
        };
        string backupNote = backup.Kind switch
        {
            Reading.Whole => $"restored {KeyCount(fromBackup)} from the backup {BackupPath}",
            Reading.Missing => "no backup",
            Reading.Damaged => $"the backup {BackupPath} is damaged too ({backup.Told()}), {MoveAside(BackupPath, "corrupt")}; took {KeyCount(fromBackup)} from it",
            Reading.Newer => $"the backup {BackupPath} was {backup.Told()} too, {MoveAside(BackupPath, "newer")}",
            _ => $"the backup is unreadable too ({backup.Told()}), {MoveAside(BackupPath, "corrupt")}",
        };
        string ending = values.Count == 0 ? "; starting with empty preferences." : ".";
        Debug.LogWarning($"Preferences: {mainNote}; {backupNote}{ending}");
    }

    static string KeyCount(int count) => count == 1 ? "1 key" : $"{count} keys";

    void Take(Dictionary<string, object> loaded)
    {
        values.Clear();
        foreach (var pair in loaded) values[pair.Key] = pair.Value;
    }

    ReadResult Read(string path)
    {
        var result = new ReadResult();
        try
        {
            if (!File.Exists(path)) return result;   // Missing
            var info = new FileInfo(path);
            if (info.Length > largestFile) return Unreadable(result, $"{info.Length} bytes, too large");
            Parse(File.ReadAllBytes(path), result);
        }
        catch (Exception e)
        {
            result.Values.Clear();
            Unreadable(result, Describe(e));
        }
        return result;
    }

    static ReadResult Unreadable(ReadResult result, string problem)
    {
        result.Kind = Reading.Unreadable;
        result.Problems.Clear();
        result.Problems.Add(problem);
        return result;
    }

    // True when the folder is out of the way; whatever it holds is kept.
    bool MoveObstacleAside(string path)
    {
        string told = MoveAside(path, "in-the-way");
        Debug.LogWarning($"Preferences: a folder stood where {path} goes, {told}.");
        return !Directory.Exists(path);
    }

    // The bad file is renamed, never deleted: a developer can still look at it.
    string MoveAside(string path, string why)
    {
        if (NotKept != null) return "left in place (nothing is written in this folder)";
        try
        {
            string stamp = DateTime.Now.ToString("yyyyMMdd-HHmmss", CultureInfo.InvariantCulture);
            string target = path + "." + why + "-" + stamp;
            for (int n = 2; File.Exists(target) || Directory.Exists(target); n++)
                target = path + "." + why + "-" + stamp + "-" + n.ToString(CultureInfo.InvariantCulture);
            if (Directory.Exists(path)) Directory.Move(path, target);
            else File.Move(path, target);
            return "kept as " + target;
        }
        catch (Exception e)
        {
            return $"left in place, could not be moved aside ({Describe(e)})";
        }
    }

    static void TryDelete(string path)
    {
        try { File.Delete(path); }
        catch (Exception) { }
    }

    static string Describe(Exception e) => e.GetType().Name + ": " + e.Message;

    // The file's text for the given values, keys in ordinal order so two equal
    // stores give the same file.
    string Write(Dictionary<string, object> entries)
    {
        var keys = new List<string>(entries.Count);
        foreach (var pair in entries)
            if (pair.Value is int or float or string) keys.Add(pair.Key);
        keys.Sort(StringComparer.Ordinal);

        var text = new StringBuilder(64 + keys.Count * 32);
        text.Append(header).Append('\n');
        foreach (string key in keys)
        {
            object value = entries[key];
            text.Append(value switch { int => 'i', float => 'f', _ => 's' }).Append('\t');
            Escape(key, text);
            text.Append('\t');
            switch (value)
            {
                case int i: text.Append(i.ToString(CultureInfo.InvariantCulture)); break;
                case float f: text.Append(FormatFloat(f)); break;
                default: Escape((string)value, text); break;
            }
            text.Append('\n');
        }
        text.Append(EndTag).Append('\t').Append(keys.Count.ToString(CultureInfo.InvariantCulture)).Append('\n');
        return text.ToString();
    }

    // Reads the file line by line, so a damaged line costs only its own entry. A file
    // that is not ours (no header) or not of a version this build knows is not read.
    void Parse(byte[] bytes, ReadResult result)
    {
        if (bytes.Length == 0) { Unreadable(result, "empty"); return; }
        int at = bytes.AsSpan().StartsWith((ReadOnlySpan<byte>)[0xEF, 0xBB, 0xBF]) ? 3 : 0;   // an editor may have added a byte-order mark

        var lines = new List<(int Start, int Length)>();
        while (at < bytes.Length)
        {
            int newline = Array.IndexOf(bytes, (byte)'\n', at);
            int stop = newline < 0 ? bytes.Length : newline;
            lines.Add((at, stop - at));
            at = stop + 1;
        }
        bool lastLineCut = bytes[^1] != (byte)'\n';

        string? first = lines.Count == 0 ? null : Decode(bytes, lines[0]);
        if (first != header)
        {
            if (first != null && NewerVersion(first) is int newer)
            {
                result.Kind = Reading.Newer;
                result.Problems.Add($"written by a newer version (format {newer}; this build reads format {Version})");
            }
            else Unreadable(result, "no header");
            return;
        }

        int? endCount = null;
        for (int n = 1; n < lines.Count; n++)
        {
            string where = $"line {n + 1}";
            if (endCount != null) { result.Problems.Add($"text after the end line, from {where}"); break; }
            string? line = Decode(bytes, lines[n]);
            // The end line's count tells whether it lost digits; an entry line without its
            // newline may have lost any part of its value.
            if (n == lines.Count - 1 && lastLineCut && !(line?.StartsWith(EndTag + "\t", StringComparison.Ordinal) ?? false))
            {
                result.Problems.Add($"{where} is cut short");
                break;
            }
            if (line == null) { result.Problems.Add($"{where} is not UTF-8 text"); continue; }
            // Every control character is written escaped; a raw one (a NUL after a number, say) is damage.
            if (line.Any(c => char.IsControl(c) && c != '\t'))
            {
                result.Problems.Add($"{where} holds a control character");
                continue;
            }

            string[] fields = line.Split('\t');
            if (fields.Length == 2 && fields[0] == EndTag)
            {
                endCount = int.TryParse(fields[1], NumberStyles.None, CultureInfo.InvariantCulture, out int count) ? count : -1;
                continue;
            }
            if (fields.Length != 3 || fields[0].Length != 1) { result.Problems.Add($"{where} is malformed"); continue; }
            string? key = Unescape(fields[1]);
            if (key == null) { result.Problems.Add($"{where} has a bad key"); continue; }
            object? value = fields[0][0] switch
            {
                'i' => int.TryParse(fields[2], NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out int i) ? i : null,
                'f' => ParseFloat(fields[2]),
                's' => Unescape(fields[2]),
                _ => null,
            };
            if (value == null) { result.Problems.Add($"{where} has a bad value"); continue; }
            if (!result.Values.TryAdd(key, value)) result.Problems.Add($"{where} repeats a key");   // the first one stands
        }

        if (endCount == null)
            result.Problems.Add("no end line (cut short)");
        else if (result.Problems.Count == 0 && endCount != result.Values.Count)
            result.Problems.Add($"the end line says {(endCount < 0 ? "no number of" : endCount)} keys, found {result.Values.Count}");
        result.Kind = result.Problems.Count == 0 ? Reading.Whole : Reading.Damaged;
    }

    // Null when the bytes are not UTF-8 text; a line edited on Windows loses its '\r'.
    static string? Decode(byte[] bytes, (int Start, int Length) line)
    {
        try
        {
            string text = StrictUtf8.GetString(bytes, line.Start, line.Length);
            return text.EndsWith('\r') ? text[..^1] : text;
        }
        catch (DecoderFallbackException)
        {
            return null;
        }
    }

    // The version of a header "<format name> N" with N above ours, or null.
    int? NewerVersion(string line)
    {
        if (!line.StartsWith(formatName + " ", StringComparison.Ordinal)) return null;
        return int.TryParse(line.AsSpan(formatName.Length + 1), NumberStyles.None, CultureInfo.InvariantCulture, out int version)
               && version > Version ? version : null;
    }

    static string FormatFloat(float f)
    {
        if (float.IsNaN(f)) return "NaN";
        if (float.IsPositiveInfinity(f)) return "Infinity";
        if (float.IsNegativeInfinity(f)) return "-Infinity";
        return f.ToString("R", CultureInfo.InvariantCulture);
    }

    static object? ParseFloat(string s) => s switch
    {
        "NaN" => float.NaN,
        "Infinity" => float.PositiveInfinity,
        "-Infinity" => float.NegativeInfinity,
        _ when s.Length > 0 && float.TryParse(s, NumberStyles.AllowLeadingSign | NumberStyles.AllowDecimalPoint | NumberStyles.AllowExponent,
                                              CultureInfo.InvariantCulture, out float f) && float.IsFinite(f) => f,
        _ => null,
    };

    static void Escape(string s, StringBuilder to)
    {
        for (int n = 0; n < s.Length; n++)
        {
            char c = s[n];
            switch (c)
            {
                case '\\': to.Append("\\\\"); continue;
                case '\t': to.Append("\\t"); continue;
                case '\n': to.Append("\\n"); continue;
                case '\r': to.Append("\\r"); continue;
            }
            if (char.IsHighSurrogate(c) && n + 1 < s.Length && char.IsLowSurrogate(s[n + 1]))
            {
                to.Append(c).Append(s[++n]);
                continue;
            }
            // Control characters and unpaired surrogates cannot be stored as UTF-8 text.
            if (char.IsControl(c) || char.IsSurrogate(c))
                to.Append("\\u").Append(((int)c).ToString("X4", CultureInfo.InvariantCulture));
            else
                to.Append(c);
        }
    }

    static string? Unescape(string s)
    {
        if (s.IndexOf('\\') < 0) return s;
        var to = new StringBuilder(s.Length);
        for (int n = 0; n < s.Length; n++)
        {
            char c = s[n];
            if (c != '\\') { to.Append(c); continue; }
            if (++n >= s.Length) return null;
            switch (s[n])
            {
                case '\\': to.Append('\\'); break;
                case 't': to.Append('\t'); break;
                case 'n': to.Append('\n'); break;
                case 'r': to.Append('\r'); break;
                case 'u':
                    if (n + 4 >= s.Length) return null;
                    if (!ushort.TryParse(s.AsSpan(n + 1, 4), NumberStyles.AllowHexSpecifier, CultureInfo.InvariantCulture, out ushort code))
                        return null;
                    to.Append((char)code);
                    n += 4;
                    break;
                default: return null;
            }
        }
        return to.ToString();
    }
}
