namespace Nivra.Engine;

// A picture by name; the backend turns the name into a texture. Names are paths such
// as "icon/tree" or "frame/plain"; what each means is the game's picture registry.
public sealed class Sprite
{
    // Looked up for every card laid; a read takes no lock.
    static readonly System.Collections.Concurrent.ConcurrentDictionary<string, Sprite> byName = new(StringComparer.Ordinal);

    public string name { get; }

    Sprite(string name) => this.name = name;

    public static Sprite? Get(string name)
    {
        if (string.IsNullOrEmpty(name)) return null;
        return byName.TryGetValue(name, out var s) ? s : byName.GetOrAdd(name, static n => new Sprite(n));
    }

    public override string ToString() => name;
}
