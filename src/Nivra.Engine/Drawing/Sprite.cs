namespace Nivra.Engine;

// A picture by name; the backend turns the name into a texture. Names are paths such
// as "icon/wolf" or "card/frame"; what each means is the game's picture registry.
public sealed class Sprite
{
    static readonly Dictionary<string, Sprite> byName = new(StringComparer.Ordinal);

    public string name { get; }
    public float aspect { get; }          // width / height of the picture

    Sprite(string name, float aspect)
    {
        this.name = name;
        this.aspect = aspect;
    }

    public static Sprite? Get(string name, float aspect = 1f)
    {
        if (string.IsNullOrEmpty(name)) return null;
        lock (byName)
        {
            if (!byName.TryGetValue(name, out var s)) byName[name] = s = new Sprite(name, aspect);
            return s;
        }
    }

    public override string ToString() => name;
}
