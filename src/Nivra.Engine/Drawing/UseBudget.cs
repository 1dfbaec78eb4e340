namespace Nivra.Engine;

// The bookkeeping of a cache bounded by bytes: what each kept thing weighs and the frame
// it was last used in. Past the budget it names what to let go, least recently used
// first, down to three quarters of the budget (so that a card zooming in, which makes a
// new size every few frames, does not sort the cache every frame). What was used in the
// current frame is never let go: it may still be waiting to be drawn.
public sealed class UseBudget<TKey> where TKey : notnull
{
    readonly Dictionary<TKey, (long bytes, long lastUsed)> kept = new();
    readonly List<KeyValuePair<TKey, (long bytes, long lastUsed)>> byAge = new();
    long frame;

    public long Budget { get; }
    public long Bytes { get; private set; }
    public int Count => kept.Count;

    public UseBudget(long budget)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(budget);
        Budget = budget;
    }

    public void NextFrame() => frame++;

    // True when the key is kept; it counts as used in this frame.
    public bool Use(TKey key)
    {
        if (!kept.TryGetValue(key, out var entry)) return false;
        kept[key] = (entry.bytes, frame);
        return true;
    }

    // Keeps the key at that weight, used in this frame; released gets the keys to let go.
    public void Add(TKey key, long bytes, List<TKey> released)
    {
        if (kept.TryGetValue(key, out var old)) Bytes -= old.bytes;
        kept[key] = (Math.Max(0, bytes), frame);
        Bytes += Math.Max(0, bytes);
        if (Bytes > Budget) Release(Budget * 3 / 4, released);
    }

    public void Clear()
    {
        kept.Clear();
        Bytes = 0;
    }

    void Release(long target, List<TKey> released)
    {
        byAge.Clear();
        foreach (var pair in kept)
            if (pair.Value.lastUsed < frame) byAge.Add(pair);
        byAge.Sort((a, b) => a.Value.lastUsed.CompareTo(b.Value.lastUsed));
        foreach (var (key, (bytes, _)) in byAge)
        {
            if (Bytes <= target) break;
            kept.Remove(key);
            Bytes -= bytes;
            released.Add(key);
        }
        byAge.Clear();
    }
}
