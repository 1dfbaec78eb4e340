using System.Diagnostics.CodeAnalysis;
using System.Runtime.InteropServices;

namespace Nivra.Engine;

// The persistent key-value store of integers, floats and strings. Reads of an
// absent key give the default; a key holds one kind of value at a time.
public abstract class PreferenceStore
{
    // The store of the world entered on this thread.
    public static PreferenceStore Current
    {
        get => World.Current.Store;
        set => World.Current.Store = value;
    }

    protected readonly Dictionary<string, object> values = new(StringComparer.Ordinal);

    public int GetInt(string key, int defaultValue = 0) =>
        values.TryGetValue(key, out var v) && v is int i ? i : defaultValue;

    public float GetFloat(string key, float defaultValue = 0f) =>
        values.TryGetValue(key, out var v) && v is float f ? f : defaultValue;

    [return: NotNullIfNotNull(nameof(defaultValue))]
    public string? GetString(string key, string? defaultValue = "") =>
        values.TryGetValue(key, out var v) && v is string s ? s : defaultValue;

    // A save writes most numbers as they already stand: the boxed value is kept then.
    public void SetInt(string key, int value)
    {
        ref var slot = ref CollectionsMarshal.GetValueRefOrAddDefault(values, key, out _);
        if (!(slot is int old && old == value)) slot = value;
        Changed = true;
    }

    public void SetFloat(string key, float value)
    {
        ref var slot = ref CollectionsMarshal.GetValueRefOrAddDefault(values, key, out _);
        if (!(slot is float old && BitConverter.SingleToInt32Bits(old) == BitConverter.SingleToInt32Bits(value))) slot = value;
        Changed = true;
    }
    public void SetString(string key, string? value) { values[key] = value ?? ""; Changed = true; }

    public bool HasKey(string key) => values.ContainsKey(key);
    public void DeleteKey(string key) => Changed |= values.Remove(key);
    public void DeleteAll() { values.Clear(); Changed = true; }

    // Something was set since the last write that reached the medium: a quit that has
    // already saved does not write the same file twice.
    public bool Changed { get; protected set; }

    // Why what is set here never reaches the disk (a data folder that cannot be
    // written), or null when saves are kept.
    public string? NotKept { get; protected set; }
    bool notKeptTold;

    // The reason above the first time it is asked, null after: the player is told once.
    public string? TellNotKeptOnce()
    {
        if (NotKept == null || notKeptTold) return null;
        notKeptTold = true;
        return NotKept;
    }

    public int Count => values.Count;
    public IEnumerable<string> Keys => values.Keys;

    // A copy of what the store holds, for comparing two saves.
    public IReadOnlyDictionary<string, object> Snapshot() => new Dictionary<string, object>(values, StringComparer.Ordinal);

    // Writes the store to its medium; a memory store keeps it in memory.
    public abstract void Save();
}
