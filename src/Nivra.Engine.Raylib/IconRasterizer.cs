using System.Text.Json;
using SkiaSharp;

namespace Nivra.Engine.Raylib;

// Turns a game-icons picture (outline paths on a 512x512 box, from assets/icons/icons.json)
// into a square RGBA8 image: a white, anti-aliased glyph with straight alpha, so the
// game can tint it any colour and filtering leaves no dark fringe at its edges.
public static class IconRasterizer
{
    const float ViewBox = 512f;
    public const int MaxPixels = 4096;

    static readonly object gate = new();
    static Dictionary<string, string> pathData;
    static string loadedFrom;

    // Where the pictures are read from: next to the executable, where the build copies assets/.
    public static string IconsPath { get; set; } =
        Path.Combine(AppContext.BaseDirectory, "assets", "icons", "icons.json");

    public static bool Has(string iconName) =>
        iconName != null && Icons().ContainsKey(iconName);

    public static IReadOnlyCollection<string> IconNames => Icons().Keys;

    // Row-major from the top row, 4 bytes a pixel (R, G, B, A). False for an unknown
    // picture, a size outside 1..MaxPixels, or path data Skia cannot read.
    public static bool TryRasterize(string iconName, int pixels, out byte[] rgba)
    {
        rgba = null;
        if (iconName == null || pixels < 1 || pixels > MaxPixels) return false;
        if (!Icons().TryGetValue(iconName, out string d)) return false;

        using var path = SKPath.ParseSvgPathData(d);
        if (path == null)
        {
            Debug.LogWarning("Picture \"" + iconName + "\" has path data that cannot be read.");
            return false;
        }

        // Coverage alone, then spread into white pixels: exact straight alpha, no
        // premultiplied colour to undo.
        var info = new SKImageInfo(pixels, pixels, SKColorType.Alpha8, SKAlphaType.Premul);
        var coverage = new byte[pixels * pixels];
        using (var bitmap = new SKBitmap(info))
        {
            using (var canvas = new SKCanvas(bitmap))
            using (var paint = new SKPaint { Color = SKColors.White, IsAntialias = true, Style = SKPaintStyle.Fill })
            {
                canvas.Clear(SKColors.Transparent);
                canvas.Scale(pixels / ViewBox);
                canvas.DrawPath(path, paint);
                canvas.Flush();
            }
            // Rows may be padded; copy them one by one.
            var pixelsSpan = bitmap.GetPixelSpan();
            int rowBytes = bitmap.RowBytes;
            for (int y = 0; y < pixels; y++)
                pixelsSpan.Slice(y * rowBytes, pixels).CopyTo(coverage.AsSpan(y * pixels, pixels));
        }

        rgba = new byte[pixels * pixels * 4];
        for (int i = 0, o = 0; i < coverage.Length; i++, o += 4)
        {
            rgba[o] = 255;
            rgba[o + 1] = 255;
            rgba[o + 2] = 255;
            rgba[o + 3] = coverage[i];
        }
        return true;
    }

    // Read once; a missing or broken file leaves an empty set (every picture unknown)
    // and one log line, and the game draws its fallbacks.
    static Dictionary<string, string> Icons()
    {
        lock (gate)
        {
            string path = IconsPath;
            if (pathData != null && loadedFrom == path) return pathData;
            loadedFrom = path;
            pathData = Load(path);
            return pathData;
        }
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
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or JsonException)
        {
            Debug.LogError("Pictures file " + path + " cannot be read: " + e.Message);
        }
        return icons;
    }
}
