using System.Numerics;
using System.Text;
using Raylib_cs;
using static Raylib_cs.Raylib;
using RColor = Raylib_cs.Color;

namespace Nivra.Engine.Raylib;

// One typeface rasterised once at a large size. The native library draws only the
// characters it was given, so the set below holds everything French and English
// texts use; anything else is drawn as "?" (a space for unknown spaces).
sealed class FontFace : IDisposable
{
    public const int BaseSize = 64;

    static readonly (int from, int to)[] Ranges =
    {
        (0x20, 0x7E), (0xA0, 0xFF),                  // ASCII and Latin-1: é è ê à â ç ï î ô û ù « » …
        (0x131, 0x131), (0x141, 0x144), (0x152, 0x153), (0x160, 0x161), (0x178, 0x178), (0x17D, 0x17E),
        (0x192, 0x192), (0x2C6, 0x2C7), (0x2D8, 0x2DD),
        (0x2013, 0x2014), (0x2018, 0x201A), (0x201C, 0x201E), (0x2020, 0x2022), (0x2026, 0x2026),
        (0x2030, 0x2030), (0x2039, 0x203A), (0x2044, 0x2044), (0x20AC, 0x20AC), (0x2122, 0x2122), (0x2212, 0x2212),
    };

    struct Glyph
    {
        public Rectangle source;       // in the atlas, padding included
        public float offsetX, offsetY; // from the pen position to the source's top left
        public float advance;
    }

    readonly Font font;
    readonly bool owned;
    readonly float unit;            // base pixels per atlas pixel: 1 but for the library's small default font
    readonly Dictionary<int, Glyph> glyphs = new();
    readonly Glyph fallback;
    readonly float spaceAdvance;

    public string Name { get; }

    FontFace(string name, Font font, bool owned = true)
    {
        Name = name;
        this.font = font;
        this.owned = owned;
        unit = font.BaseSize > 0 ? (float)BaseSize / font.BaseSize : 1f;
        ReadGlyphs();
        fallback = glyphs.TryGetValue('?', out var q) ? q : default;
        spaceAdvance = glyphs.TryGetValue(' ', out var s) && s.advance > 0f ? s.advance : BaseSize * 0.25f;
    }

    public static int[] Codepoints() =>
        Ranges.SelectMany(r => Enumerable.Range(r.from, r.to - r.from + 1)).ToArray();

    // The glyphs rasterised and packed into one atlas image: plain CPU work, done on a
    // worker thread while the window opens.
    internal sealed unsafe class Prepared
    {
        internal string path;
        internal GlyphInfo* glyphs;
        internal Rectangle* recs;
        internal int count;
        internal Image atlas;
    }

    public const int GlyphPadding = 4;

    // problem: why there is no face, when there is none. The file is checked first: the
    // native rasteriser crashes on a damaged one.
    public static unsafe Prepared Prepare(string path, out string problem)
    {
        problem = null;
        if (!File.Exists(path))
        {
            problem = "not found";
            return null;
        }
        byte[] data = File.ReadAllBytes(path);
        problem = FontFileCheck.Problem(data);
        if (problem != null) return null;
        var codepoints = Codepoints();
        var prepared = new Prepared { path = path, count = codepoints.Length };
        fixed (byte* file = data)
        fixed (int* cps = codepoints)
        {
            prepared.glyphs = LoadFontData(file, data.Length, BaseSize, cps, codepoints.Length, FontType.Default);
        }
        if (prepared.glyphs == null)
        {
            problem = "its glyphs could not be read";
            return null;
        }
        Rectangle* recs = null;
        var atlas = GenImageFontAtlas(prepared.glyphs, &recs, prepared.count, BaseSize, GlyphPadding, 0);
        CropToGlyphs(&atlas, recs, prepared.count);
        ForgetGlyphImages(prepared.glyphs, prepared.count);
        // Texts are drawn from a quarter of the base size up to twice it: mipmaps keep
        // small texts from shimmering. Made here, since the graphics card's own first
        // mipmap pass is slow under a software renderer.
        ImageMipmaps(&atlas);
        prepared.atlas = atlas;
        prepared.recs = recs;
        return prepared;
    }

    // The atlas comes square with its lower rows empty; they would be kept, mipmapped, on
    // the graphics card for good. Cut at a multiple of 128 rows, so that every level a
    // text is drawn from halves the same rows as before and looks the same.
    const int KeptRowsStep = 128;

    static unsafe void CropToGlyphs(Image* atlas, Rectangle* recs, int count)
    {
        float bottom = 0f;
        for (int i = 0; i < count; i++) bottom = MathF.Max(bottom, recs[i].Y + recs[i].Height + GlyphPadding);
        int rows = ((int)MathF.Ceiling(bottom) + KeptRowsStep - 1) / KeptRowsStep * KeptRowsStep;
        if (rows <= 0 || rows >= atlas->Height) return;
        ImageCrop(atlas, new Rectangle(0, 0, atlas->Width, rows));
    }

    // Each glyph's own image is only wanted to pack the atlas: the face is drawn from the
    // atlas alone. Freed here rather than kept with the face (half a megabyte each).
    static unsafe void ForgetGlyphImages(GlyphInfo* glyphs, int count)
    {
        for (int i = 0; i < count; i++)
        {
            UnloadImage(glyphs[i].Image);
            glyphs[i].Image = default;
        }
    }

    // On the window's thread: the atlas goes to the graphics card.
    public static unsafe FontFace Upload(Prepared prepared)
    {
        if (prepared == null) return null;
        var font = new Font
        {
            BaseSize = BaseSize,
            GlyphCount = prepared.count,
            GlyphPadding = GlyphPadding,
            Glyphs = prepared.glyphs,
            Recs = prepared.recs,
        };
        var texture = LoadTextureFromImage(prepared.atlas);
        UnloadImage(prepared.atlas);
        SetTextureFilter(texture, texture.Mipmaps > 1 ? TextureFilter.Trilinear : TextureFilter.Bilinear);
        font.Texture = texture;
        if (!IsFontValid(font)) return null;
        return new FontFace(Path.GetFileNameWithoutExtension(prepared.path), font);
    }

    // The library's own small face, always there once the window is open: what texts
    // are drawn with when neither bundled face can be used.
    public static FontFace LibraryDefault()
    {
        var font = GetFontDefault();
        return IsFontValid(font) ? new FontFace("the library's default face", font, owned: false) : null;
    }

    unsafe void ReadGlyphs()
    {
        float pad = font.GlyphPadding;
        for (int i = 0; i < font.GlyphCount; i++)
        {
            var info = font.Glyphs[i];
            var rec = font.Recs[i];
            glyphs[info.Value] = new Glyph
            {
                source = new Rectangle(rec.X - pad, rec.Y - pad, rec.Width + 2 * pad, rec.Height + 2 * pad),
                offsetX = (info.OffsetX - pad) * unit,
                offsetY = (info.OffsetY - pad) * unit,
                advance = (info.AdvanceX != 0 ? info.AdvanceX : rec.Width) * unit,
            };
        }
    }

    bool Find(Rune rune, out Glyph glyph)
    {
        if (glyphs.TryGetValue(rune.Value, out glyph))
        {
            // Some faces give the no-break spaces French puts before « : ; ! ? » no width.
            if (glyph.advance <= 0f && Rune.IsWhiteSpace(rune)) glyph.advance = spaceAdvance;
            return true;
        }
        if (Rune.IsWhiteSpace(rune)) { glyph = default; glyph.advance = spaceAdvance; return false; }
        glyph = fallback;
        return true;
    }

    // Width of one line at the base size, in pixels.
    public float Measure(string line)
    {
        if (string.IsNullOrEmpty(line)) return 0f;
        float width = 0f;
        foreach (var rune in line.EnumerateRunes())
        {
            Find(rune, out var g);
            width += g.advance;
        }
        return width;
    }

    // Draws one line whose top-left corner is at `origin` in the text's own frame,
    // turned by `rotation` degrees about `pivot`. scaleX/scaleY: screen pixels per base pixel.
    public void DrawLine(string line, Vector2 pivot, Vector2 origin, float scaleX, float scaleY, float rotation, RColor tint)
    {
        if (string.IsNullOrEmpty(line)) return;
        float rad = rotation * MathF.PI / 180f;
        float cos = MathF.Cos(rad), sin = MathF.Sin(rad);
        float pen = 0f;
        foreach (var rune in line.EnumerateRunes())
        {
            bool visible = Find(rune, out var g);
            if (visible && rune.Value != ' ' && g.source.Width > 0)
            {
                float lx = origin.X + (pen + g.offsetX) * scaleX;
                float ly = origin.Y + g.offsetY * scaleY;
                var at = new Vector2(pivot.X + lx * cos - ly * sin, pivot.Y + lx * sin + ly * cos);
                DrawTexturePro(font.Texture, g.source,
                    new Rectangle(at.X, at.Y, g.source.Width * unit * scaleX, g.source.Height * unit * scaleY),
                    Vector2.Zero, rotation, tint);
            }
            pen += g.advance;
        }
    }

    public void Dispose()
    {
        if (owned) UnloadFont(font);
    }
}
