namespace Nivra.Engine;

public sealed class MemoryPreferenceStore : PreferenceStore
{
    public int Saves { get; private set; }

    public override void Save()
    {
        Saves++;
        Changed = false;
    }

    public MemoryPreferenceStore() { }

    // A store holding the same values as another, as a second start would find them.
    public MemoryPreferenceStore(IReadOnlyDictionary<string, object> from)
    {
        foreach (var pair in from) values[pair.Key] = pair.Value;
    }
}
