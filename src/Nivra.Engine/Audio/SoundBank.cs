namespace Nivra.Engine;

// The sounds a game hands to its sound output: each name with the way its mono samples
// (-1..1) are made. A name is looked up without its folder ("Sounds/hit" is "hit") and
// without regard to letter case; a name the bank does not know gets the fallback.
public sealed class SoundBank
{
    readonly Dictionary<string, Func<float[]>> makers = new(StringComparer.OrdinalIgnoreCase);
    readonly Func<float[]> fallback;
    Action? slowWork;

    public int SampleRate { get; }

    public SoundBank(int sampleRate, Func<float[]>? fallback)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(sampleRate);
        SampleRate = sampleRate;
        this.fallback = fallback ?? (() => new float[1]);
    }

    // The same sound under each of the names.
    public SoundBank Add(Func<float[]> make, params string[] names)
    {
        ArgumentNullException.ThrowIfNull(make);
        foreach (string name in names) makers[Normalise(name)] = make;
        return this;
    }

    // What takes long to make (music), begun on a worker once the output is ready.
    public SoundBank PrepareWith(Action work)
    {
        slowWork += work;
        return this;
    }

    public static string Normalise(string? name)
    {
        if (string.IsNullOrEmpty(name)) return "";
        int slash = name.LastIndexOf('/');
        return slash >= 0 ? name.Substring(slash + 1) : name;
    }

    public bool Knows(string? name) => makers.ContainsKey(Normalise(name));

    public float[] Make(string? name) =>
        makers.TryGetValue(Normalise(name), out var make) ? make() : fallback();

    public Task PrepareInBackground()
    {
        var work = slowWork;
        if (work == null) return Task.CompletedTask;
        return Task.Run(() =>
        {
            try { work(); }
            catch (Exception e) { Debug.LogWarning("Sounds could not be prepared: " + e.Message); }
        });
    }
}
