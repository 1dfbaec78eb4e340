using System.Globalization;

namespace Nivra.Progress;

// One run of the history, as it ended: when, what kind of run, who led it, from which
// seed, how far it went, how it ended and why, and what it opened. One line of text in
// the store; a line that does not read back whole is no entry.
public sealed record RunHistoryEntry(DateTime When, string Mode, string Difficulty, string Character, int Seed, int Days,
    int Regions, string Outcome, string Reason, int UnlockGained, string Opened)
{
    public const string CLASSIC = "classic", TUTORIAL = "tutorial", ENDLESS = "endless", SCENARIO = "scenario", SPECIAL = "special";
    public const string WON = "won", LOST = "lost", GAVE_UP = "gaveup", SUMMARY = "summary";

    public static readonly string[] Modes = { CLASSIC, TUTORIAL, ENDLESS, SCENARIO, SPECIAL };
    public static readonly string[] Outcomes = { WON, LOST, GAVE_UP, SUMMARY };

    const string Version = "1";
    const string DateFormat = "yyyy-MM-dd'T'HH:mm'Z'";
    const int FieldCount = 12;

    public bool Won => Outcome == WON;

    public string ToLine() => string.Join('\t', Version, When.ToString(DateFormat, CultureInfo.InvariantCulture), Mode, Clean(Difficulty),
        Clean(Character), Seed.ToString(CultureInfo.InvariantCulture), Days.ToString(CultureInfo.InvariantCulture),
        Regions.ToString(CultureInfo.InvariantCulture), Outcome, Clean(Reason), UnlockGained.ToString(CultureInfo.InvariantCulture), Clean(Opened));

    // Null for a line that is not a whole entry of this version.
    public static RunHistoryEntry? Parse(string? line)
    {
        var f = line?.Split('\t');
        if (f == null || f.Length != FieldCount || f[0] != Version) return null;
        if (!DateTime.TryParseExact(f[1], DateFormat, CultureInfo.InvariantCulture,
                DateTimeStyles.AdjustToUniversal | DateTimeStyles.AssumeUniversal, out var when)) return null;
        if (Array.IndexOf(Modes, f[2]) < 0 || Array.IndexOf(Outcomes, f[8]) < 0) return null;
        if (!Number(f[5], RunSeed.UNKNOWN, out int seed) || !Number(f[6], 0, out int days) || !Number(f[7], 0, out int regions)
            || !Number(f[10], 0, out int unlock)) return null;
        return new RunHistoryEntry(when, f[2], f[3], f[4], seed, days, regions, f[8], f[9], unlock, f[11]);
    }

    static bool Number(string text, int min, out int value) =>
        int.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out value) && value >= min;

    static string Clean(string s) => (s ?? "").Replace('\t', ' ').Replace('\n', ' ').Replace('\r', ' ');
}
