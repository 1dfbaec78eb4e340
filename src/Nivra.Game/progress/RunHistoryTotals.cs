namespace Nivra.Progress;

// What the history adds up to: the runs, the wins by kind of run and by character, and
// the farthest a band went (days lasted, regions crossed).
public sealed record RunHistoryTotals(int Runs, int Wins, IReadOnlyDictionary<string, int> WinsByMode,
    IReadOnlyDictionary<string, int> WinsByCharacter, int BestDays, int BestRegions)
{
    // A run led by no character counts for the band itself, under "".
    public static RunHistoryTotals Of(IEnumerable<RunHistoryEntry> runs)
    {
        var list = runs.ToList();
        var won = list.Where(r => r.Won).ToList();
        return new RunHistoryTotals(list.Count, won.Count,
            won.GroupBy(r => r.Mode).ToDictionary(g => g.Key, g => g.Count()),
            won.GroupBy(r => r.Character ?? "").ToDictionary(g => g.Key, g => g.Count()),
            list.Count == 0 ? 0 : list.Max(r => r.Days), list.Count == 0 ? 0 : list.Max(r => r.Regions));
    }
}
