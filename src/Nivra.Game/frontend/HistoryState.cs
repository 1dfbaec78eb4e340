/*
 * Reads the whole run history once at Start, then writes totals and one page of rows into scene
 * objects found by name. currentIndex holds the index of the first run on the page; NextPage moves
 * it by a whole page and ShowPage redraws from it. Named objects that the scene lacks are skipped,
 * so a missing text or row does not stop the rest.
 */
using System.Globalization;
using Nivra.Content;
using Nivra.Progress;

namespace Nivra.Frontend;

// The run history: what the runs add up to, then the runs themselves, newest first, a
// page at a time. After the last page comes the first.
public sealed class HistoryState : Component
{
    public const string SCENE = "HistoryState";
    public const int ROWS_PER_PAGE = 8;
    public const string PAGE_TEXT = "historypage", TOTALS = "historytotals", BY_MODE = "historybymode",
        BY_CHARACTER = "historybychar", EMPTY = "historyempty";
    public const string ROW = "historyrow";
    /// <summary>
    /// Both the child names looked up in a row and the order of the strings from Cells: ShowPage
    /// pairs them by index, so the two must change together.
    /// </summary>
    public static readonly string[] Columns = { "date", "mode", "character", "outcome", "days", "regions", "seed", "unlock" };

    List<RunHistoryEntry> runs = new();
    public int currentIndex;

    public IReadOnlyList<RunHistoryEntry> Runs => runs;
    /// <summary>
    /// Rounds up: 17 runs give (17 + 7) / 8 = 3 pages and 16 give 2. With no runs it is still 1, so
    /// the page text reads "1 / 1".
    /// </summary>
    public int PageCount => Math.Max(1, (runs.Count + ROWS_PER_PAGE - 1) / ROWS_PER_PAGE);
    public int CurrentPage => currentIndex / ROWS_PER_PAGE + 1;

    public override void Start()
    {
        runs = RunHistory.Read();
        // Reversed before anything is drawn, because the page indexes count from this order.
        runs.Reverse();
        ShowTotals(RunHistoryTotals.Of(runs));
        ShowPage();
    }

    public override void Update()
    {
        if (FadeToWhite.IS_FADING) return;
        if (Input.GetKeyDown(Key.Space)) NextPage();
    }

    public void NextPage()
    {
        // With 17 runs the index goes 0, 8, 16 and then back to 0, since 24 is not below 17; with
        // 8 or fewer it stays at 0.
        currentIndex = currentIndex + ROWS_PER_PAGE < runs.Count ? currentIndex + ROWS_PER_PAGE : 0;
        ShowPage();
    }

    void ShowTotals(RunHistoryTotals totals)
    {
        SetText(TOTALS, string.Join("   ·   ",
            RunTexts.Get("runs") + " " + totals.Runs,
            RunTexts.Get("wins") + " " + totals.Wins,
            RunTexts.Get("bestdays") + " " + totals.BestDays,
            RunTexts.Get("bestregions") + " " + totals.BestRegions));
        SetText(BY_MODE, RunTexts.Get("winsbymode") + RunTexts.Get("colon") + Counts(totals.WinsByMode, m => RunTexts.Get("mode_" + m)));
        SetText(BY_CHARACTER, RunTexts.Get("winsbychar") + RunTexts.Get("colon") + Counts(totals.WinsByCharacter, CharacterName));
        var empty = GameObject.Find(EMPTY);
        if (empty != null) empty.SetActive(runs.Count == 0);
    }

    // Most wins first; a kind or character without a win is not listed.
    static string Counts(IReadOnlyDictionary<string, int> counts, Func<string, string> name) =>
        counts.Count == 0 ? RunTexts.Get("nowins")
        : string.Join(" · ", counts.OrderByDescending(c => c.Value).ThenBy(c => c.Key, StringComparer.Ordinal)
            .Select(c => name(c.Key) + " " + c.Value));

    void ShowPage()
    {
        for (int slot = 0; slot < ROWS_PER_PAGE; slot++)
        {
            var row = GameObject.Find(ROW + slot);
            if (row == null) continue;
            int i = currentIndex + slot;
            // A short last page hides its spare rows, and the same line shows them again when the
            // next page fills them.
            row.SetActive(i < runs.Count);
            if (i >= runs.Count) continue;
            var cells = Cells(runs[i]);
            for (int c = 0; c < Columns.Length; c++)
            {
                var text = row.transform.Find(Columns[c])?.gameObject.GetComponent<TextMesh>();
                if (text != null) text.text = cells[c];
            }
        }
        SetText(PAGE_TEXT, CurrentPage + " / " + PageCount);
    }

    // One run as its row reads it, column by column.
    public static string[] Cells(RunHistoryEntry run)
    {
        string mode = RunTexts.Get("mode_" + run.Mode);
        string difficulty = run.Mode is RunHistoryEntry.CLASSIC or RunHistoryEntry.SPECIAL ? RunTexts.Named("diff_", run.Difficulty) : "";
        if (difficulty.Length > 0) mode += " · " + difficulty;
        string outcome = RunTexts.Get("outcome_" + run.Outcome);
        // A run that was given up shows no cause, even when a reason is recorded.
        if (run.Outcome != RunHistoryEntry.GAVE_UP && run.Reason.Length > 0) outcome += " — " + RunTexts.Named("cause_", run.Reason);
        string unlock = run.UnlockGained > 0 ? "+" + run.UnlockGained : "";
        // A gain of 5 with a character opened reads "+5 · " and the name; either one alone stands
        // without the separator, and neither leaves the cell empty.
        if (run.Opened.Length > 0) unlock += (unlock.Length > 0 ? " · " : "") + CharacterName(run.Opened);
        return new[]
        {
            run.When.ToLocalTime().ToString("yyyy-MM-dd HH:mm", CultureInfo.InvariantCulture),
            mode,
            CharacterName(run.Character),
            outcome,
            run.Days + " " + RunTexts.Get("days"),
            run.Regions + " " + RunTexts.Get("regions"),
            RunSeed.Text(run.Seed),
            unlock,
        };
    }

    static string CharacterName(string id) => string.IsNullOrEmpty(id) ? RunTexts.Get("band") : Localization.GetLockText(id);

    static void SetText(string name, string text)
    {
        var mesh = GameObject.Find(name)?.GetComponent<TextMesh>();
        if (mesh != null) mesh.text = text;
    }
}
