using System.Globalization;
using System.Text;

namespace Nivra.Engine;

// The preference store kept in a text file on the player's machine.
//
// The file is ours and plain text, one entry a line, so a developer can read it:
//
//   nivra-preferences 1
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
// A file that cannot be read is moved aside, never overwritten, and the backup
// (or an empty store) is used instead; the game always starts.
public sealed class FilePreferenceStore : PreferenceStore
{
    const string Header = "nivra-preferences 1";
    const string EndTag = "end";
    const long LargestFile = 64L * 1024 * 1024;   // far above any real store; refuses runaway files

    static readonly UTF8Encoding StrictUtf8 = new(encoderShouldEmitUTF8Identifier: false, throwOnInvalidBytes: true);

    readonly object saveGate = new();

    public string FilePath { get; }
    public string BackupPath { get; }
    string TemporaryPath => FilePath + ".tmp";

    public FilePreferenceStore(DataFolder folder) : this(folder.StorePath, folder.BackupPath) { }

    public FilePreferenceStore(string filePath, string backupPath = null)
    {
        FilePath = Path.GetFullPath(filePath);
        BackupPath = Path.GetFullPath(backupPath ?? Path.ChangeExtension(FilePath, ".bak"));
        Load();
    }

    public override void Save()
    {
        lock (saveGate)
        {
            bool wroteTemporary = false;
            try
            {
                string folder = Path.GetDirectoryName(FilePath);
                if (!string.IsNullOrEmpty(folder)) Directory.CreateDirectory(folder);

                byte[] bytes = StrictUtf8.GetBytes(Write(values));
                using (var stream = new FileStream(TemporaryPath, FileMode.Create, FileAccess.Write, FileShare.None))
                {
                    wroteTemporary = true;
                    stream.Write(bytes, 0, bytes.Length);
                    stream.Flush(flushToDisk: true);
                }

                if (File.Exists(FilePath))
                    File.Replace(TemporaryPath, FilePath, BackupPath, ignoreMetadataErrors: true);
                else
                    File.Move(TemporaryPath, FilePath, overwrite: true);
            }
            catch (Exception e)   // a failed save must never stop the game
            {
                Debug.LogWarning($"Preferences: could not save {FilePath} ({Describe(e)}); the previous file is kept.");
                if (wroteTemporary) TryDelete(TemporaryPath);
            }
        }
    }

    void Load()
    {
        var main = Read(FilePath);
        if (main.Values != null)
        {
            Take(main.Values);
            return;
        }

        if (main.Missing)
        {
            var fallback = Read(BackupPath);
            if (fallback.Missing) return;   // first start: nothing saved yet
            if (fallback.Values != null)
            {
                Take(fallback.Values);
                Debug.LogWarning($"Preferences: {FilePath} is missing; restored {fallback.Values.Count} keys from the backup {BackupPath}.");
                return;
            }
            Debug.LogWarning($"Preferences: {FilePath} is missing and the backup is unreadable ({fallback.Problem}), {MoveAside(BackupPath)}; starting with empty preferences.");
            return;
        }

        string mainNote = $"{FilePath} is unreadable ({main.Problem}), {MoveAside(FilePath)}";
        var backup = Read(BackupPath);
        if (backup.Values != null)
        {
            Take(backup.Values);
            Debug.LogWarning($"Preferences: {mainNote}; restored {backup.Values.Count} keys from the backup {BackupPath}.");
        }
        else if (backup.Missing)
        {
            Debug.LogWarning($"Preferences: {mainNote}; no backup, starting with empty preferences.");
        }
        else
        {
            Debug.LogWarning($"Preferences: {mainNote}; the backup is unreadable too ({backup.Problem}), {MoveAside(BackupPath)}; starting with empty preferences.");
        }
    }

    void Take(Dictionary<string, object> loaded)
    {
        values.Clear();
        foreach (var pair in loaded) values[pair.Key] = pair.Value;
    }

    readonly struct ReadResult
    {
        public readonly Dictionary<string, object> Values;
        public readonly string Problem;
        public bool Missing => Values == null && Problem == null;

        public ReadResult(Dictionary<string, object> values, string problem)
        {
            Values = values;
            Problem = problem;
        }
    }

    static ReadResult Read(string path)
    {
        try
        {
            if (!File.Exists(path)) return new ReadResult(null, null);
            var info = new FileInfo(path);
            if (info.Length > LargestFile) return new ReadResult(null, $"{info.Length} bytes, too large");
            string text = StrictUtf8.GetString(File.ReadAllBytes(path));
            var parsed = Parse(text, out string problem);
            return new ReadResult(parsed, parsed == null ? problem : null);
        }
        catch (Exception e)
        {
            return new ReadResult(null, e is DecoderFallbackException ? "not UTF-8 text" : Describe(e));
        }
    }

    // The bad file is renamed, never deleted: a developer can still look at it.
    static string MoveAside(string path)
    {
        try
        {
            string stamp = DateTime.Now.ToString("yyyyMMdd-HHmmss", CultureInfo.InvariantCulture);
            string target = path + ".corrupt-" + stamp;
            for (int n = 2; File.Exists(target) || Directory.Exists(target); n++)
                target = path + ".corrupt-" + stamp + "-" + n.ToString(CultureInfo.InvariantCulture);
            File.Move(path, target);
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
    static string Write(IReadOnlyDictionary<string, object> entries)
    {
        var keys = new List<string>(entries.Count);
        foreach (var pair in entries)
            if (pair.Value is int or float or string) keys.Add(pair.Key);
        keys.Sort(StringComparer.Ordinal);

        var text = new StringBuilder(64 + keys.Count * 32);
        text.Append(Header).Append('\n');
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

    // Null when the text is not a whole, well-formed store; the reason goes to problem.
    static Dictionary<string, object> Parse(string text, out string problem)
    {
        problem = null;
        if (string.IsNullOrEmpty(text)) { problem = "empty"; return null; }
        if (text[0] == '\uFEFF') text = text.Substring(1);   // an editor may have added a byte-order mark

        string[] lines = text.Split('\n');
        int last = lines.Length - 1;
        if (lines[last].Length == 0) last--;   // the final newline
        for (int n = 0; n <= last; n++)
            if (lines[n].EndsWith('\r')) lines[n] = lines[n].Substring(0, lines[n].Length - 1);

        if (last < 0 || lines[0] != Header) { problem = "no header"; return null; }

        var result = new Dictionary<string, object>(StringComparer.Ordinal);
        for (int n = 1; n <= last; n++)
        {
            string[] fields = lines[n].Split('\t');
            if (fields.Length == 2 && fields[0] == EndTag)
            {
                if (n != last) { problem = $"text after the end line {n + 1}"; return null; }
                if (!int.TryParse(fields[1], NumberStyles.None, CultureInfo.InvariantCulture, out int count) || count != result.Count)
                {
                    problem = $"end line says {fields[1]} keys, found {result.Count}";
                    return null;
                }
                return result;
            }

            if (fields.Length != 3 || fields[0].Length != 1) { problem = $"line {n + 1} is malformed"; return null; }
            string key = Unescape(fields[1]);
            if (key == null) { problem = $"line {n + 1} has a bad key"; return null; }
            object value = fields[0][0] switch
            {
                'i' => int.TryParse(fields[2], NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out int i) ? i : null,
                'f' => ParseFloat(fields[2]),
                's' => Unescape(fields[2]),
                _ => null,
            };
            if (value == null) { problem = $"line {n + 1} has a bad value"; return null; }
            if (!result.TryAdd(key, value)) { problem = $"line {n + 1} repeats a key"; return null; }
        }

        problem = "no end line (cut short)";
        return null;
    }

    static string FormatFloat(float f)
    {
        if (float.IsNaN(f)) return "NaN";
        if (float.IsPositiveInfinity(f)) return "Infinity";
        if (float.IsNegativeInfinity(f)) return "-Infinity";
        return f.ToString("R", CultureInfo.InvariantCulture);
    }

    static object ParseFloat(string s) => s switch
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

    static string Unescape(string s)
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
