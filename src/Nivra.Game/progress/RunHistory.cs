using Nivra.Rules;

namespace Nivra.Progress;

// Every run that ends is written into the store with its end, one line a run, oldest
// first, the last MAX_RUNS kept. A run is written once: laying its table opens it, its
// end (or giving it up) closes it.
public static class RunHistory
{
    public const string KEY = "RUN_HISTORY";
    public const int MAX_RUNS = 200;

    // When a run ends, as the player's clock says; a test sets its own.
    public static Func<DateTime> Now { get => RunContext.Current.now; set => RunContext.Current.now = value; }

    static bool open { get => RunContext.Current.historyOpen; set => RunContext.Current.historyOpen = value; }

    public static void RunBegins() => open = true;

    public static bool IsOpen => open;

    // The runs that read back, oldest first. A damaged line is left out, with a line in the log.
    public static List<RunHistoryEntry> Read()
    {
        var runs = new List<RunHistoryEntry>();
        string text = PreferenceStore.Current.GetString(KEY, "");
        if (string.IsNullOrEmpty(text)) return runs;
        int number = 0;
        foreach (var line in text.Split('\n'))
        {
            number++;
            if (line.Length == 0) continue;
            var entry = RunHistoryEntry.Parse(line);
            if (entry != null) runs.Add(entry);
            else Debug.LogWarning($"Line {number} of the run history does not read (\"{Shorten(line)}\"); it is left out");
        }
        return runs;
    }

    public static void Add(RunHistoryEntry entry)
    {
        var runs = Read();
        runs.Add(entry);
        if (runs.Count > MAX_RUNS) runs.RemoveRange(0, runs.Count - MAX_RUNS);
        var store = PreferenceStore.Current;
        store.SetString(KEY, string.Join('\n', runs.Select(r => r.ToLine())));
        store.Save();
        Debug.Log($"The run is written into the history: {entry.Outcome} {entry.Reason}, {runs.Count} runs kept");
    }

    // The run on the table has ended: written as it stands, once.
    public static void RecordEnd(string outcome, int unlockGained, string opened)
    {
        if (!open) return;
        open = false;
        Add(new RunHistoryEntry(Now(), ModeNow(), DifficultyNow(), CharacterNow(), RunSeed.CURRENT, EndlessOverState.DAYS,
            EndlessOverState.PLACES, outcome, GameoverState.CAUSE.ToString(), unlockGained, opened ?? ""));
    }

    // The player gave up the run on the table. A tutorial left unfinished is no run of the history.
    public static void RecordGivenUp()
    {
        if (!open) return;
        open = false;
        if (GLOBALS.IsTutorialRun()) return;
        Add(new RunHistoryEntry(Now(), ModeNow(), DifficultyNow(), CharacterNow(), RunSeed.CURRENT, EndlessOverState.DAYS,
            EndlessOverState.PLACES, RunHistoryEntry.GAVE_UP, "", 0, ""));
    }

    // A new table spends the saved run: one that was left for the menu and never resumed is given up,
    // as its save tells it.
    public static void RecordSavedRunGivenUp()
    {
        var store = PreferenceStore.Current;
        if (store.GetInt("IS_GAME_SAVED") != 1) return;
        string scenario = store.GetString("S_SCENARIO", "");
        bool endless = store.GetInt("S_ENDLESS") == 1, special = store.GetInt("S_SPECIAL") == 1;
        string mode = special ? RunHistoryEntry.SPECIAL : scenario.Length > 0 ? RunHistoryEntry.SCENARIO
            : endless ? RunHistoryEntry.ENDLESS : RunHistoryEntry.CLASSIC;
        Add(new RunHistoryEntry(Now(), mode, store.GetString("S_TDIFF", ""),
            scenario.Length > 0 ? scenario : store.GetString("S_CHAR", ""), SavedSeed(store.GetInt(RunSeed.KEY, RunSeed.UNKNOWN)),
            Math.Max(0, store.GetInt("S_DAYS")), Math.Max(0, store.GetInt("S_REGIONS")), RunHistoryEntry.GAVE_UP, "", 0, ""));
    }

    static int SavedSeed(int seed) => seed is >= 0 and <= RunSeed.MAX ? seed : RunSeed.UNKNOWN;

    public static string ModeNow() =>
        GLOBALS.IsTutorialRun() ? RunHistoryEntry.TUTORIAL
        : GLOBALS.SPECIAL_MODE ? RunHistoryEntry.SPECIAL
        : !string.IsNullOrEmpty(GLOBALS.SCENARIO) ? RunHistoryEntry.SCENARIO
        : GLOBALS.ENDLESS ? RunHistoryEntry.ENDLESS
        : RunHistoryEntry.CLASSIC;

    static string DifficultyNow() => GLOBALS.IsTutorialRun() ? "tutorial" : GLOBALS.CurrentDifficulty() ?? "";

    static string CharacterNow() =>
        !string.IsNullOrEmpty(GLOBALS.SCENARIO) ? GLOBALS.SCENARIO : CharacterManager.SELECTED_CHARACTER ?? "";

    static string Shorten(string line) => line.Length <= 60 ? line : line[..60] + "…";
}
