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
    readonly IconSet set;
    readonly HashSet<string> missing = new(StringComparer.Ordinal);
    readonly List<(string icon, int pixels)> toMake = new();
    readonly HashSet<TextureKey> seen = new();

    public IconTextures(TextureCache cache, IconSet set)
    {
        this.cache = cache;
        this.set = set;
    }

    public bool TryGet(string iconName, float drawnPixels, out Texture2D texture)
    {
        int pixels = Pixels(drawnPixels);
        if (cache.TryGet(Key(iconName, pixels), out texture)) return true;
        if (missing.Contains(iconName)) return false;
        return Store(iconName, pixels, Rasterize(iconName, pixels), out texture);
    }

    // A new screen shows dozens of pictures at once: they are rasterised side by side
    // on worker threads, then uploaded here.
    public void Prefetch(List<(string icon, float drawnPixels)> wanted)
    {
        toMake.Clear();
        seen.Clear();
        foreach (var (icon, drawn) in wanted)
        {
            int pixels = Pixels(drawn);
            var key = Key(icon, pixels);
            if (missing.Contains(icon) || !seen.Add(key) || cache.TryGet(key, out _)) continue;
            toMake.Add((icon, pixels));
        }
        if (toMake.Count >= 2) MakeAll();
    }

    // Apart, so that a frame with nothing to make costs no closure.
    void MakeAll()
    {
        var made = new byte[toMake.Count][];
        Parallel.For(0, toMake.Count, i => made[i] = Rasterize(toMake[i].icon, toMake[i].pixels));
        for (int i = 0; i < toMake.Count; i++) Store(toMake[i].icon, toMake[i].pixels, made[i], out _);
    }

    static int Pixels(float drawn) => ShapeDrawer.Bucket(drawn, MinPixels, MaxPixels);
    static TextureKey Key(string icon, int pixels) => new("icon", icon, pixels);

    byte[] Rasterize(string icon, int pixels)
    {
        try
        {
            return set != null && set.TryRasterize(icon, pixels, out var rgba) && rgba != null && rgba.Length == pixels * pixels * 4
                ? rgba
                : null;
        }
        catch (Exception e)
        {
            Debug.LogWarning($"Icon \"{icon}\" failed: {e.Message}");
            return null;
        }
    }

    bool Store(string icon, int pixels, byte[] rgba, out Texture2D texture)
    {
        if (rgba == null)
        {
            texture = default;
            if (missing.Add(icon)) Debug.LogWarning($"No picture for icon \"{icon}\"; a placeholder is drawn.");
            return false;
        }
        texture = TextureCache.Upload(rgba, pixels, pixels);   // never drawn below half its size: no mipmaps needed
        cache.Add(Key(icon, pixels), texture);
        return true;
    }
}
