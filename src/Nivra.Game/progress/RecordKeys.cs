namespace Nivra.Progress;

// The keys of every card and region record this game has written, by prefix then index.
internal sealed class RecordKeys
{
    readonly Dictionary<string, List<CardRecordKeys?>> cards = new(StringComparer.Ordinal);
    readonly Dictionary<string, List<RegionRecordKeys?>> regions = new(StringComparer.Ordinal);

    public CardRecordKeys Card(string prefix, int i) => Slot(cards, prefix, i) ??= new CardRecordKeys(prefix, i);

    public RegionRecordKeys Region(string prefix, int i) => Slot(regions, prefix, i) ??= new RegionRecordKeys(prefix, i);

    // A damaged index below 0 is given a slot of its own that is not kept.
    static ref T? Slot<T>(Dictionary<string, List<T?>> byPrefix, string prefix, int i) where T : class
    {
        if (!byPrefix.TryGetValue(prefix, out var slots)) byPrefix[prefix] = slots = new List<T?>();
        if (i < 0)
        {
            var spare = new T?[1];
            return ref spare[0];
        }
        while (slots.Count <= i) slots.Add(null);
        return ref System.Runtime.InteropServices.CollectionsMarshal.AsSpan(slots)[i];
    }
}
