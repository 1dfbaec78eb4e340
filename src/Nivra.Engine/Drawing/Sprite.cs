namespace Nivra.Engine;

// A picture by name; the backend turns the name into a texture. Names are paths such
// as "icon/tree" or "frame/plain"; what each means is the game's picture registry.
public sealed class Sprite
{
    static readonly Dictionary<string, Sprite> byName = new(StringComparer.Ordinal);

    public string name { get; }

    Sprite(string name) => this.name = name;

    public static Sprite? Get(string name)
    {
        if (string.IsNullOrEmpty(name)) return null;
        lock (byName)
        {
            if (!byName.TryGetValue(name, out var s)) byName[name] = s = new Sprite(name);
            return s;
        }
    }

    public override string ToString() => name;
}
