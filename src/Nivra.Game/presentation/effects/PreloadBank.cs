namespace Nivra.Presentation;

// Objects laid once with the scene and copied where they are needed, found by name.
public sealed class PreloadBank : Component
{
    public List<GameObject> OBJECTS = new();

    public static PreloadBank? Instance() => FindObjectOfType<PreloadBank>();

    // The first object of the scene's bank with that name, or none.
    public static GameObject? GetObject(string? id)
    {
        var bank = Instance();
        if (bank == null || id == null) return null;
        foreach (var o in bank.OBJECTS)
            if (o != null && !o.IsDestroyed && o.name == id) return o;
        return null;
    }
}
