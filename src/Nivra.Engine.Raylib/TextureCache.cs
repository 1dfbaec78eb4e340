using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Nivra.Engine.Raylib;

// What a made texture is: its kind, the picture's name where it has one, and up to
// two numbers (sizes, radii, line widths).
readonly record struct TextureKey(string kind, string name = null, int a = 0, int b = 0, float c = 0f);

// Textures made on the machine (shapes, icons), kept while they are drawn. A card
// zooming in makes a new size bucket every few frames, so the least recently used
// ones go once the textures kept weigh more than the budget: a bound in bytes, since an
// icon at its largest weighs as much as a thousand small ones.
sealed class TextureCache : IDisposable
{
    public const long Budget = 32L * 1024 * 1024;

    readonly Dictionary<TextureKey, Texture2D> textures = new();
    readonly UseBudget<TextureKey> use = new(Budget);
    readonly List<TextureKey> released = new();

    public int Count => textures.Count;

    // Grows with every texture kept or let go.
    public int MemoryChanges { get; private set; }

    // What the kept textures hold, four bytes a pixel.
    public long Bytes => use.Bytes;

    public void NextFrame() => use.NextFrame();

    public bool TryGet(TextureKey key, out Texture2D texture)
    {
        if (use.Use(key) && textures.TryGetValue(key, out texture)) return true;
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
        if (textures.Remove(key, out var replaced) && replaced.Id != texture.Id) UnloadTexture(replaced);
        textures[key] = texture;
        use.Add(key, 4L * texture.Width * texture.Height, released);
        foreach (var gone in released)
            if (textures.Remove(gone, out var t)) UnloadTexture(t);
        MemoryChanges += 1 + released.Count;
        released.Clear();
    }

    // Straight-alpha RGBA rows, top first.
    public static Texture2D Upload(byte[] rgba, int width, int height)
    {
        var texture = RgbaImage.Lend(rgba, width, height, LoadTextureFromImage);
        SetTextureFilter(texture, TextureFilter.Bilinear);
        SetTextureWrap(texture, TextureWrap.Clamp);
        return texture;
    }

    public void Dispose()
    {
        foreach (var t in textures.Values) UnloadTexture(t);
        textures.Clear();
        use.Clear();
    }
}
