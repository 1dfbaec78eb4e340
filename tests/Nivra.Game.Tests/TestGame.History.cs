using Nivra.Engine;
using Nivra.Decks;
using Nivra.Progress;
using Nivra.Rules;

namespace Nivra.Game.Tests;

// The run history and the seeds: lines written into a store, and what a run opens on.
public sealed partial class TestGame
{
    // A history line as the game writes it, for a store that holds runs already.
    public static string HistoryLine(int day, string mode = RunHistoryEntry.CLASSIC, string outcome = RunHistoryEntry.LOST,
        string character = "", int days = 5, int regions = 3, int seed = 7) =>
        new RunHistoryEntry(new DateTime(2026, 1, 1, 12, 0, 0, DateTimeKind.Utc).AddDays(day), mode, "medium", character, seed,
            days, regions, outcome, outcome == RunHistoryEntry.WON ? "Refuge" : "Storm", 0, "").ToLine();

    public static PreferenceStore StoreWithHistory(IEnumerable<string> lines)
    {
        var store = new MemoryPreferenceStore();
        store.SetString(RunHistory.KEY, string.Join('\n', lines));
        return store;
    }

    // What a run opened on: its first hand, the regions and events to come, the supply.
    public static string Opening() => string.Join("\n",
        "hand=" + string.Join(",", Hand.Instance().CARDS.Select(c => c.Info.ID)),
        "deck=" + string.Join(",", PlayerDeck.Instance().CARDS.Select(c => c.ID)),
        "region=" + CurrentPlace.Instance()?.Info?.ID,
        "journey=" + string.Join(",", PlaceDeck.Instance().CARDS.Select(p => p.ID)),
        "events=" + string.Join(",", EventDeck.Instance().CARDS.Select(e => e.IlluID)),
        "event=" + CurrentEvent.Instance()?.Info?.IlluID,
        "supply=" + string.Join(",", ResourceDeck.Instance().CARDS.Select(c => c.ID)));
}
