using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Nivra.Engine.Raylib;

// What a made texture is: its kind, the picture's name where it has one, and up to
// two numbers (sizes, radii, line widths).
readonly record struct TextureKey(string kind, string name = null, int a = 0, int b = 0, float c = 0f);

// Textures made on the machine (shapes, icons), kept while they are drawn. A card
// zooming in makes a new size bucket every few frames, so the least recently used
// ones go once the cache is full.
sealed class TextureCache : IDisposable
{
    const int Capacity = 384;

    sealed class Entry
    {
        public Texture2D texture;
        public long lastUsed;
    }

    readonly Dictionary<TextureKey, Entry> entries = new();
    long frame;

    public int Count => entries.Count;

    // What the kept textures hold, four bytes a pixel.
    public long Bytes => entries.Values.Sum(e => 4L * e.texture.Width * e.texture.Height);

    public void NextFrame() => frame++;

    public bool TryGet(TextureKey key, out Texture2D texture)
    {
        if (entries.TryGetValue(key, out var e))
        {
            e.lastUsed = frame;
            texture = e.texture;
            return true;
        }
        texture = default;
        return false;
    }

    // pixels: a method group or a lambda that captures nothing, so that a texture found
    // costs no allocation.
    public Texture2D GetOrMake(TextureKey key, int width, int height, Func<TextureKey, byte[]> pixels)
    {
        if (TryGet(key, out var found)) return found;
        var texture = Upload(pixels(key), width, height);
        Add(key, texture);
        return texture;
    }

    public void Add(TextureKey key, Texture2D texture)
    {
        if (entries.Count >= Capacity) Evict();
        entries[key] = new Entry { texture = texture, lastUsed = frame };
    }

    // Straight-alpha RGBA rows, top first.
    public static unsafe Texture2D Upload(byte[] rgba, int width, int height)
    {
        Texture2D texture;
        fixed (byte* data = rgba)
        {
            var image = new Image
            {
                Data = data,
                Width = width,
                Height = height,
                Mipmaps = 1,
                Format = PixelFormat.UncompressedR8G8B8A8,
            };
            texture = LoadTextureFromImage(image);
        }
        SetTextureFilter(texture, TextureFilter.Bilinear);
        SetTextureWrap(texture, TextureWrap.Clamp);
        return texture;
    }

    void Evict()
    {
        foreach (var pair in entries.Where(p => p.Value.lastUsed < frame).OrderBy(p => p.Value.lastUsed).Take(Capacity / 4).ToList())
        {
            UnloadTexture(pair.Value.texture);
            entries.Remove(pair.Key);
        }
    }

    public void Dispose()
    {
        foreach (var e in entries.Values) UnloadTexture(e.texture);
        entries.Clear();
    }
}
