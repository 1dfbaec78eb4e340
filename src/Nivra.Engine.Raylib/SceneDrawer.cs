using System.Numerics;
using System.Runtime.CompilerServices;
using Raylib_cs;
using static Raylib_cs.Raylib;
using RColor = Raylib_cs.Color;

namespace Nivra.Engine.Raylib;

// Draws whatever the scene holds: every live, enabled renderer on an active object,
// far to near (larger world z first, then sortingOrder, then creation order), through
// the main camera. It also tells whether the picture changed since the last look, so
// the host can stop redrawing a screen where nothing moves.
public sealed class SceneDrawer : IDisposable
{
    readonly struct Item(Renderer renderer, Matrix4x4 world, int index)
    {
        public readonly Renderer renderer = renderer;
        public readonly Matrix4x4 world = world;
        public readonly int index = index;
    }

    static readonly Color FallbackBackground = Color.FromHex(0x1B2430);

    readonly List<Item> items = new();
    readonly TextureCache textures = new();
    readonly ShapeDrawer shapes;
    readonly IconTextures icons;
    readonly PostEffectDrawer post;
    readonly FontSet fonts;
    readonly HashSet<string> unknownSprites = new(StringComparer.Ordinal);
    readonly HashSet<Renderer> broken = new(ReferenceEqualityComparer.Instance);

    // The view of this frame.
    Vector2 cameraCenter;
    float ppu;
    int screenW, screenH;

    public SceneDrawer(FontSet fonts)
    {
        this.fonts = fonts;
        shapes = new ShapeDrawer(textures);
        icons = new IconTextures(textures);
        post = new PostEffectDrawer(textures);
    }

    // Work that needs no window, started before it opens.
    public static Task PrepareInBackground() => IconTextures.WarmUp();

    // Gathers the renderers of this frame and returns a fingerprint of everything that
    // decides the picture.
    public int Collect()
    {
        items.Clear();
        var hash = new HashCode();
        int index = 0;
        foreach (var c in Runtime.Current.LiveComponents)
        {
            if (c is not Renderer r || !r.IsAlive || !r.isActiveAndEnabled || broken.Contains(r)) continue;
            var item = new Item(r, r.transform.WorldMatrix, index++);
            items.Add(item);
            Fingerprint(ref hash, item);
        }
        items.Sort(static (a, b) =>
        {
            int byZ = b.world.M43.CompareTo(a.world.M43);
            if (byZ != 0) return byZ;
            int byOrder = a.renderer.sortingOrder.CompareTo(b.renderer.sortingOrder);
            return byOrder != 0 ? byOrder : a.index.CompareTo(b.index);
        });

        var cam = Camera.main;
        hash.Add(Screen.width);
        hash.Add(Screen.height);
        if (cam != null)
        {
            hash.Add(cam.transform.position);
            hash.Add(cam.orthographicSize);
            hash.Add(cam.backgroundColor);
            hash.Add(cam.Post.BloomIntensity);
            hash.Add(cam.Post.OverlayColor);
            hash.Add(cam.Post.VignetteBlur);
            hash.Add(cam.Post.NightMode);
        }
        hash.Add(Application.qualityLevel);
        return hash.ToHashCode();
    }

    static void Fingerprint(ref HashCode hash, in Item item)
    {
        var r = item.renderer;
        var m = item.world;
        hash.Add(RuntimeHelpers.GetHashCode(r));
        hash.Add(m.M11); hash.Add(m.M12); hash.Add(m.M21); hash.Add(m.M22);
        hash.Add(m.M41); hash.Add(m.M42); hash.Add(m.M43);
        hash.Add(r.color);
        hash.Add(r.sortingOrder);
        switch (r)
        {
            case SpriteRenderer s:
                hash.Add(s.sprite?.name);
                hash.Add(s.size);
                hash.Add(s.flipX);
                hash.Add(s.flipY);
                break;
            case TextMesh t:
                hash.Add(t.text);
                hash.Add(t.characterSize);
                hash.Add(t.lineSpacing);
                hash.Add(t.anchor);
                hash.Add(t.alignment);
                hash.Add(t.wrapWidth);
                hash.Add(t.bold);
                break;
            case LineRenderer l:
                hash.Add(l.width);
                hash.Add(l.loop);
                hash.Add(l.useWorldSpace);
                foreach (var p in l.points) hash.Add(p);
                break;
        }
    }

    // Draws the renderers gathered by the last Collect.
    public void Draw()
    {
        textures.NextFrame();
        screenW = Math.Max(Screen.width, 1);
        screenH = Math.Max(Screen.height, 1);
        var cam = Camera.main;
        if (cam != null)
        {
            var p = cam.transform.position;
            cameraCenter = new Vector2(p.X, p.Y);
            ppu = cam.PixelsPerUnit;
        }
        else
        {
            cameraCenter = Vector2.Zero;
            ppu = MathF.Min(screenH / 10f, screenW / (10f * Camera.DesignAspect));
        }
        ClearBackground((cam?.backgroundColor ?? FallbackBackground).WithAlpha(1f).ToRaylib());
        PrefetchIcons();

        foreach (var item in items)
        {
            try
            {
                DrawItem(item);
            }
            catch (Exception e)
            {
                // One broken renderer must not blank the whole screen: it is skipped from now on.
                broken.Add(item.renderer);
                Debug.LogError($"Drawing {item.renderer} failed and it is hidden: {e.Message}");
            }
        }
        if (cam != null) post.Draw(cam.Post, screenW, screenH, Application.qualityLevel);
    }

    readonly List<(string, float)> wantedIcons = new();

    void PrefetchIcons()
    {
        wantedIcons.Clear();
        foreach (var item in items)
        {
            if (item.renderer is not SpriteRenderer s || s.sprite == null || item.renderer.color.a <= 0.002f) continue;
            string name = s.sprite.name;
            if (!name.StartsWith("icon/", StringComparison.Ordinal)) continue;
            var q = Frame(item.world, s.size, out _, out _);
            if (!OnScreen(q)) continue;
            wantedIcons.Add((name.Substring(5), MathF.Max(MathF.Abs(q.width), MathF.Abs(q.height))));
        }
        icons.Prefetch(wantedIcons);
    }

    Vector2 ToScreen(float x, float y) =>
        new(screenW / 2f + (x - cameraCenter.X) * ppu, screenH / 2f - (y - cameraCenter.Y) * ppu);

    // The object's frame on the screen: where its origin lands, how long its unit axes
    // are in pixels, and its turn in screen degrees.
    ScreenQuad Frame(in Matrix4x4 m, Vector2 size, out float scaleX, out float scaleY)
    {
        scaleX = MathF.Sqrt(m.M11 * m.M11 + m.M12 * m.M12);
        scaleY = MathF.Sqrt(m.M21 * m.M21 + m.M22 * m.M22);
        float rotation = -MathF.Atan2(m.M12, m.M11) * 180f / MathF.PI;
        bool mirrored = m.M11 * m.M22 - m.M12 * m.M21 < 0f;
        return new ScreenQuad(ToScreen(m.M41, m.M42), size.X * scaleX * ppu, size.Y * scaleY * ppu, rotation, mirrored);
    }

    bool DrawItem(in Item item)
    {
        var color = item.renderer.color;
        if (color.a <= 0.002f) return false;
        switch (item.renderer)
        {
            case SpriteRenderer s: return DrawSprite(s, item.world, color);
            case TextMesh t: return DrawText(t, item.world, color);
            case LineRenderer l: return DrawLines(l, item.world, color);
            default: return false;
        }
    }

    bool DrawSprite(SpriteRenderer s, in Matrix4x4 m, Color color)
    {
        string name = s.sprite?.name;
        if (string.IsNullOrEmpty(name)) return false;
        var q = Frame(m, s.size, out float sx, out float sy);
        if (MathF.Abs(q.width) < 0.25f || MathF.Abs(q.height) < 0.25f) return false;
        if (!OnScreen(q)) return false;
        var tint = color.ToRaylib();

        if (ShapeDrawer.IsShape(name))
        {
            float line = ShapeDrawer.OutlineWorldWidth * 0.5f * (sx + sy) * ppu;
            if (shapes.Draw(name, q, line, tint)) return true;
        }
        else if (name.StartsWith("icon/", StringComparison.Ordinal))
        {
            string icon = name.Substring(5);
            if (icons.TryGet(icon, MathF.Max(MathF.Abs(q.width), MathF.Abs(q.height)), out var tex))
            {
                bool flipX = s.flipX, flipY = s.flipY ^ q.mirrored;
                var source = new Rectangle(0, 0, flipX ? -tex.Width : tex.Width, flipY ? -tex.Height : tex.Height);
                float w = MathF.Abs(q.width), h = MathF.Abs(q.height);
                DrawTexturePro(tex, source, new Rectangle(q.center, w, h), new Vector2(w / 2f, h / 2f), q.rotation, tint);
                return true;
            }
            DrawPlaceholder(icon, q, tint);
            return true;
        }

        if (unknownSprites.Add(name)) Debug.LogWarning($"No picture named \"{name}\"; a placeholder is drawn.");
        DrawPlaceholder(name, q, tint);
        return true;
    }

    // A picture that is not there yet: a ring with the name's first letter.
    void DrawPlaceholder(string name, ScreenQuad q, RColor tint)
    {
        float side = MathF.Min(MathF.Abs(q.width), MathF.Abs(q.height));
        var square = q with { width = side, height = side };
        shapes.Draw("shape/ring", square, MathF.Max(side * 0.06f, 1f), tint);
        if (fonts == null || side < 6f) return;
        string last = name.Substring(name.LastIndexOf('/') + 1);
        string letter = last.Length > 0 ? char.ToUpperInvariant(last[0]).ToString() : "?";
        var face = fonts.Bold;
        float size = side * 0.6f;
        float scale = size / FontFace.BaseSize;
        float width = face.Measure(letter) * scale;
        face.DrawLine(letter, q.center, new Vector2(-width / 2f, -size / 2f), scale, scale, q.rotation, tint);
    }

    bool DrawText(TextMesh t, in Matrix4x4 m, Color color)
    {
        if (fonts == null || string.IsNullOrEmpty(t.text) || t.characterSize <= 0f) return false;
        var q = Frame(m, Vector2.One, out float sx, out float sy);
        float lineHeight = t.characterSize * sy * ppu;          // pixels
        if (lineHeight < 1f) return false;
        var face = fonts.For(t.bold);
        float perWorld = t.characterSize / FontFace.BaseSize;    // world units per base pixel
        var lines = TextLines.Split(t.text, t.wrapWidth, line => face.Measure(line) * perWorld);
        if (lines.Count == 0) return false;

        float scaleX = t.characterSize * sx * ppu / FontFace.BaseSize;
        float scaleY = lineHeight / FontFace.BaseSize;
        float advance = lineHeight * (t.lineSpacing <= 0f ? 1f : t.lineSpacing);
        var widths = lines.Select(l => face.Measure(l) * scaleX).ToList();
        float blockW = widths.Max();
        float blockH = (lines.Count - 1) * advance + lineHeight;

        float left = Column(t.anchor) switch { 0 => 0f, 1 => -blockW / 2f, _ => -blockW };
        float top = Row(t.anchor) switch { 0 => 0f, 1 => -blockH / 2f, _ => -blockH };
        var tint = color.ToRaylib();
        for (int i = 0; i < lines.Count; i++)
        {
            float x = left + t.alignment switch
            {
                TextAlignment.Center => (blockW - widths[i]) / 2f,
                TextAlignment.Right => blockW - widths[i],
                _ => 0f,
            };
            face.DrawLine(lines[i], q.center, new Vector2(x, top + i * advance), scaleX, scaleY, q.rotation, tint);
        }
        return true;
    }

    static int Column(TextAnchor a) => (int)a % 3;
    static int Row(TextAnchor a) => (int)a / 3;

    bool DrawLines(LineRenderer l, in Matrix4x4 m, Color color)
    {
        var pts = l.points;
        if (pts == null || pts.Count < 2) return false;
        float thick = MathF.Max(l.width * ppu, 1f);
        var tint = color.ToRaylib();
        var screen = new Vector2[pts.Count];
        for (int i = 0; i < pts.Count; i++)
        {
            var w = l.useWorldSpace ? pts[i] : Vector3.Transform(pts[i], m);
            screen[i] = ToScreen(w.X, w.Y);
        }
        int segments = l.loop ? screen.Length : screen.Length - 1;
        for (int i = 0; i < segments; i++)
            DrawLineEx(screen[i], screen[(i + 1) % screen.Length], thick, tint);
        // Round joints, so that thick bends have no notches.
        if (thick >= 3f && tint.A == 255)
        {
            int first = l.loop ? 0 : 1, last = l.loop ? screen.Length : screen.Length - 1;
            for (int i = first; i < last; i++) DrawCircleV(screen[i], thick / 2f, tint);
        }
        return true;
    }

    bool OnScreen(ScreenQuad q)
    {
        float reach = (MathF.Abs(q.width) + MathF.Abs(q.height)) * 0.75f;
        return q.center.X + reach >= 0 && q.center.X - reach <= screenW
            && q.center.Y + reach >= 0 && q.center.Y - reach <= screenH;
    }

    public void Dispose() => textures.Dispose();
}
