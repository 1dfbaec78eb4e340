using Nivra.Engine;
using Nivra.Engine.Raylib;

namespace Nivra;

// The window's icon: the storm's whirlwind, pale on a dark blue card with rounded
// corners, made from the game's own pictures.
static class WindowIcon
{
    public const int Size = 64;
    const string Picture = "whirlwind";

    public static void Apply(DesktopWindow window, IconSet pictures)
    {
        var pixels = Pixels(pictures);
        if (pixels != null) window.SetIcon(pixels, Size);
    }

    // RGBA rows, top first; null when the picture cannot be made (the window keeps the
    // desktop's default icon).
    public static byte[] Pixels(IconSet pictures)
    {
        int inner = Size * 3 / 4, inset = (Size - inner) / 2;
        byte[] glyph;
        try
        {
            if (!pictures.TryRasterize(Picture, inner, out glyph)) return null;
        }
        catch (Exception e)
        {
            Debug.LogWarning("The window icon could not be made: " + e.Message);
            return null;
        }

        var card = (r: 0x1E, g: 0x33, b: 0x52);
        var snow = (r: 0xDC, g: 0xEB, b: 0xFA);
        float radius = Size * 0.18f;
        var rgba = new byte[Size * Size * 4];
        for (int y = 0; y < Size; y++)
            for (int x = 0; x < Size; x++)
            {
                float cover = CardCover(x + 0.5f, y + 0.5f, radius);
                float ink = 0f;
                int gx = x - inset, gy = y - inset;
                if (gx >= 0 && gy >= 0 && gx < inner && gy < inner) ink = glyph[(gy * inner + gx) * 4 + 3] / 255f;
                int o = (y * Size + x) * 4;
                rgba[o] = (byte)(card.r + (snow.r - card.r) * ink);
                rgba[o + 1] = (byte)(card.g + (snow.g - card.g) * ink);
                rgba[o + 2] = (byte)(card.b + (snow.b - card.b) * ink);
                rgba[o + 3] = (byte)(255 * cover);
            }
        return rgba;
    }

    // How much of the pixel at (x, y) the rounded card covers, softened over one pixel.
    static float CardCover(float x, float y, float radius)
    {
        float dx = MathF.Max(MathF.Max(radius - x, x - (Size - radius)), 0f);
        float dy = MathF.Max(MathF.Max(radius - y, y - (Size - radius)), 0f);
        float outside = MathF.Sqrt(dx * dx + dy * dy) - radius;
        return Math.Clamp(0.5f - outside, 0f, 1f);
    }
}
