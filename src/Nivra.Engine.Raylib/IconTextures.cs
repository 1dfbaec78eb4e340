using Raylib_cs;

namespace Nivra.Engine.Raylib;

// "icon/<name>" pictures: white glyphs rasterised at a power-of-two size near the drawn
// size, tinted when drawn. A picture that cannot be made is remembered as missing and
// drawn as a placeholder, with one log line.
sealed class IconTextures
{
    public const int MinPixels = 32;
    public const int MaxPixels = 512;

    readonly TextureCache cache;
    readonly HashSet<string> missing = new(StringComparer.Ordinal);

    public IconTextures(TextureCache cache) => this.cache = cache;

    // Reading the pictures and starting the rasteriser take a good part of the first
    // frame; a worker thread does it while the window opens.
    public static Task WarmUp() => Task.Run(() =>
    {
        try
        {
            string any = IconRasterizer.IconNames.FirstOrDefault();
            if (any != null) IconRasterizer.TryRasterize(any, MinPixels, out _);
        }
        catch (Exception e) { Debug.LogWarning("Icons could not be prepared: " + e.Message); }
    });

    public bool TryGet(string iconName, float drawnPixels, out Texture2D texture)
    {
        int pixels = ShapeDrawer.Bucket(drawnPixels, MinPixels, MaxPixels);
        string key = $"icon:{iconName}:{pixels}";
        if (cache.TryGet(key, out texture)) return true;
        if (missing.Contains(iconName)) return false;

        byte[] rgba = null;
        bool made = false;
        try { made = IconRasterizer.TryRasterize(iconName, pixels, out rgba); }
        catch (Exception e) { Debug.LogWarning($"Icon \"{iconName}\" failed: {e.Message}"); }
        if (!made || rgba == null || rgba.Length != pixels * pixels * 4)
        {
            missing.Add(iconName);
            Debug.LogWarning($"No picture for icon \"{iconName}\"; a placeholder is drawn.");
            return false;
        }
        texture = TextureCache.Upload(rgba, pixels, pixels);   // never drawn below half its size: no mipmaps needed
        cache.Add(key, texture);
        return true;
    }
}
