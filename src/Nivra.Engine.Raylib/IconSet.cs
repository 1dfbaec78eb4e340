using System.Text.Json;

namespace Nivra.Engine.Raylib;

// Named pictures kept as path data in one file (a JSON map of names to SVG path data),
// read on first use. A missing or broken file leaves an empty set (every picture
// unknown) and one log line, and the game draws its fallbacks.
public sealed class IconSet
{
    readonly object gate = new();
    readonly string file;
    Dictionary<string, string> pathData;

    public IconSet(string file) => this.file = file;

    public bool Has(string iconName) =>
        iconName != null && Icons().ContainsKey(iconName);

    public IReadOnlyCollection<string> Names => Icons().Keys;

    // See IconRasterizer: a white glyph on a square of the given size. False for an
    // unknown picture too.
    public bool TryRasterize(string iconName, int pixels, out byte[] rgba)
    {
        rgba = null;
        if (iconName == null || !Icons().TryGetValue(iconName, out string d)) return false;
        return IconRasterizer.TryRasterize(iconName, d, pixels, out rgba);
    }

    // Reading the pictures and starting the rasteriser take a good part of the first
    // frame; a worker thread does it while the window opens.
    public Task WarmUp() => Task.Run(() =>
    {
        try
        {
            string any = Names.FirstOrDefault();
            if (any != null) TryRasterize(any, IconTextures.MinPixels, out _);
        }
        catch (Exception e) { Debug.LogWarning("Icons could not be prepared: " + e.Message); }
    });

    Dictionary<string, string> Icons()
    {
        lock (gate) return pathData ??= Load(file);
    }

    static Dictionary<string, string> Load(string path)
    {
        var icons = new Dictionary<string, string>(StringComparer.Ordinal);
        try
        {
            using var stream = File.OpenRead(path);
            using var doc = JsonDocument.Parse(stream);
            if (doc.RootElement.ValueKind != JsonValueKind.Object)
            {
                Debug.LogError("Pictures file " + path + " is not a map of names to path data.");
                return icons;
            }
            foreach (var entry in doc.RootElement.EnumerateObject())
            {
                if (entry.Value.ValueKind == JsonValueKind.String && entry.Value.GetString() is { Length: > 0 } d)
                    icons[entry.Name] = d;
                else
                    Debug.LogWarning("Picture \"" + entry.Name + "\" in " + path + " has no path data.");
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or JsonException or ArgumentException)
        {
            Debug.LogError("Pictures file " + path + " cannot be read: " + e.Message);
        }
        return icons;
    }
}
