using System.Numerics;
using Raylib_cs;
using static Raylib_cs.Raylib;
using RColor = Raylib_cs.Color;

namespace Nivra.Engine.Raylib;

// The "shape/..." sprites: drawn from small textures made here, so that rotated cards
// keep smooth edges without multisampling.
//   shape/rect             filled rectangle of the renderer's size
//   shape/rounded          rounded rectangle, corner radius 12% of the smaller side
//   shape/rounded-outline  its outline, a line of 0.04 world units (scaled with the object)
//   shape/circle           disc (an ellipse when the size is not square)
//   shape/ring             circle outline, the same line width
//   shape/vgradient        the colour at the top, darker towards the bottom (the table)
//   shape/shadow           soft rounded rectangle fading out at its edges (card shadows)
sealed class ShapeDrawer
{
    public const float CornerShare = 0.12f;
    public const float OutlineWorldWidth = 0.04f;
    public const float ShadowBlurShare = 0.22f;

    static readonly TextureKey VerticalGradient = new("vgradient");

    readonly TextureCache cache;

    public ShapeDrawer(TextureCache cache) => this.cache = cache;

    public static bool IsShape(string sprite) => sprite.StartsWith("shape/", StringComparison.Ordinal);

    // lineWidth: the outline width in pixels for this object.
    public bool Draw(string sprite, ScreenQuad q, float lineWidth, RColor tint)
    {
        float w = MathF.Abs(q.width), h = MathF.Abs(q.height);
        if (w < 0.5f || h < 0.5f) return true;
        switch (sprite)
        {
            case "shape/rect":
                DrawPatch(q, Rounded(0), 1, tint);
                return true;
            case "shape/rounded":
            {
                int r = Quantize(CornerShare * MathF.Min(w, h));
                DrawPatch(q, Rounded(r), r + 1, tint);
                return true;
            }
            case "shape/rounded-outline":
            {
                int r = Quantize(CornerShare * MathF.Min(w, h));
                float t = QuarterPixels(MathF.Min(MathF.Max(lineWidth, 1f), MathF.Min(w, h) / 2f));
                int border = Math.Max(r, (int)MathF.Ceiling(t)) + ShapePixels.OutlinePad;
                var tex = cache.GetOrMake(new TextureKey("outline", null, r, border, t), ShapePixels.PatchSize(border),
                    ShapePixels.PatchSize(border), static k => ShapePixels.OutlinePatch(k.a, k.b, k.c));
                DrawPatch(q, tex, border, tint, ShapePixels.OutlinePad);
                return true;
            }
            case "shape/shadow":
            {
                float m = MathF.Min(w, h);
                int blur = Math.Max(1, Quantize(ShadowBlurShare * m));
                int r = Quantize(CornerShare * m + blur * 0.5f);
                int border = Math.Max(r, blur) + 1;
                var tex = cache.GetOrMake(new TextureKey("shadow", null, r, blur), ShapePixels.PatchSize(border),
                    ShapePixels.PatchSize(border), static k => ShapePixels.ShadowPatch(k.a, Math.Max(k.a, k.b) + 1, k.b));
                DrawPatch(q, tex, border, tint);
                return true;
            }
            case "shape/circle":
            {
                int d = Bucket(MathF.Max(w, h));
                var tex = cache.GetOrMake(new TextureKey("disc", null, d), d + 2, d + 2, static k => ShapePixels.Disc(k.a));
                DrawPadded(q, tex, d, tint);
                return true;
            }
            case "shape/ring":
            {
                int d = Bucket(MathF.Max(w, h));
                float share = MathF.Round(Math.Clamp(MathF.Max(lineWidth, 1f) / MathF.Max(w, h), 0f, 0.5f) * 128f) / 128f;
                var tex = cache.GetOrMake(new TextureKey("ring", null, d, 0, share), d + 2, d + 2,
                    static k => ShapePixels.Ring(k.a, MathF.Max(k.c * k.a, 1f)));
                DrawPadded(q, tex, d, tint);
                return true;
            }
            case "shape/vgradient":
            {
                var tex = cache.GetOrMake(VerticalGradient, 2, 256, static _ => ShapePixels.VerticalGradient(256));
                DrawTexturePro(tex, new Rectangle(0, 0, 2, q.height < 0 ? -256 : 256), new Rectangle(q.center, w, h),
                    new Vector2(w / 2f, h / 2f), q.rotation, tint);
                return true;
            }
            default:
                return false;
        }
    }

    Texture2D Rounded(int r)
    {
        int border = r + 1;
        return cache.GetOrMake(new TextureKey("rounded", null, r), ShapePixels.PatchSize(border), ShapePixels.PatchSize(border),
            static k => ShapePixels.RoundedPatch(k.a, k.a + 1));
    }

    // The texture's clear outer pixels lie outside the shape, so the patch is drawn that
    // much larger all round.
    static void DrawPatch(ScreenQuad q, Texture2D tex, int border, RColor tint, int pad = 1)
    {
        float w = MathF.Abs(q.width) + 2f * pad, h = MathF.Abs(q.height) + 2f * pad;
        var info = new NPatchInfo
        {
            Source = new Rectangle(0, 0, tex.Width, tex.Height),
            Left = border, Top = border, Right = border, Bottom = border,
            Layout = NPatchLayout.NinePatch,
        };
        DrawTextureNPatch(tex, info, new Rectangle(q.center, w, h), new Vector2(w / 2f, h / 2f), q.rotation, tint);
    }

    static void DrawPadded(ScreenQuad q, Texture2D tex, int inner, RColor tint)
    {
        float grow = (inner + 2f) / inner;
        float w = MathF.Abs(q.width) * grow, h = MathF.Abs(q.height) * grow;
        DrawTexturePro(tex, new Rectangle(0, 0, tex.Width, tex.Height), new Rectangle(q.center, w, h),
            new Vector2(w / 2f, h / 2f), q.rotation, tint);
    }

    // Sizes change every frame while a card zooms; nearby radii share a texture.
    static int Quantize(float pixels)
    {
        int v = (int)MathF.Round(pixels);
        if (v <= 32) return Math.Max(v, 0);
        int step = v <= 64 ? 2 : v <= 128 ? 4 : 8;
        return (v + step / 2) / step * step;
    }

    static float QuarterPixels(float v) => MathF.Round(v * 4f) / 4f;

    public static int Bucket(float pixels, int min = 16, int max = 1024)
    {
        int size = min;
        while (size < pixels && size < max) size *= 2;
        return size;
    }
}
