namespace Nivra.Engine;

public sealed class MemoryPreferenceStore : PreferenceStore
{
    public int Saves { get; private set; }

    public override void Save() => Saves++;

    // A copy of what the store holds, for comparing two runs.
    public IReadOnlyDictionary<string, object> Snapshot() => new Dictionary<string, object>(values);
}
