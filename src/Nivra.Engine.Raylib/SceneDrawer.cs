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

    readonly List<Item> collected = new();          // creation order
    readonly List<Item> drawn = new();              // far to near
    /// <summary>
    /// Positions in collected, far to near. It outlives a single Collect and stays valid as long as
    /// the sort keys match, which is why collected must be filled in the same order each time.
    /// </summary>
    readonly List<int> drawOrder = new();
    /// <summary>
    /// One key per position in collected, left from the previous Collect for comparison.
    /// </summary>
    readonly List<SortKey> sortKeys = new();
    readonly List<Transform> ambientRoots = new();
    readonly List<int> prints = new();              // each renderer's fingerprint, creation order
    readonly List<int> drawnPrints = new();         // far to near
    readonly StillLayer still = new();
    DepthOrder byDepth;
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

    // The pictures come from the set the game gives; without one every picture is a placeholder.
    public SceneDrawer(FontSet fonts, IconSet pictures)
    {
        this.fonts = fonts;
        shapes = new ShapeDrawer(textures);
        icons = new IconTextures(textures, pictures);
        post = new PostEffectDrawer(textures);
    }

    // Gathers the renderers of this frame and returns a fingerprint of everything that
    // decides the picture, apart from what ambient motion moves (see AmbientShown).
    public int Collect()
    {
        collected.Clear();
        prints.Clear();
        ambientRoots.Clear();
        AmbientShown = false;
        var runtime = Runtime.Current;
        var ambient = runtime.AmbientMotions;
        for (int i = 0; i < ambient.Count; i++)
            if (ambient[i].IsAlive && ambient[i].isActiveAndEnabled) ambientRoots.Add(ambient[i].transform);

        var hash = new HashCode();
        bool sameOrder = true;
        var renderers = runtime.Renderers;
        for (int i = 0; i < renderers.Count; i++)
        {
            var r = (Renderer)renderers[i];
            if (!r.IsAlive || !r.isActiveAndEnabled || broken.Contains(r)) continue;
            var item = new Item(r, r.transform.WorldMatrix, collected.Count);
            sameOrder &= SameSortKey(item);
            collected.Add(item);
            var print = new HashCode();
            Fingerprint(ref print, item);
            prints.Add(print.ToHashCode());
            if (ambientRoots.Count > 0 && UnderAmbient(r.transform))
            {
                AmbientShown |= r.color.a > 0.002f;
                continue;
            }
            hash.Add(prints[^1]);
        }
        if (!sameOrder || sortKeys.Count != collected.Count) Sort();
        drawn.Clear();
        drawnPrints.Clear();
        for (int i = 0; i < drawOrder.Count; i++)
        {
            drawn.Add(collected[drawOrder[i]]);
            drawnPrints.Add(prints[drawOrder[i]]);
        }

        var cam = Camera.main;
        // Screen effects that lay a colour over the picture are kept in the front picture
        // with the renderers, as one more thing drawn last.
        postInPrints = StillPictures && cam != null && PostEffectDrawer.LaysOver(cam.Post, Application.qualityLevel);
        if (postInPrints) drawnPrints.Add(PostEffectDrawer.Fingerprint(cam.Post, Application.qualityLevel, Screen.width, Screen.height));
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
            hash.Add(cam.Post.FlashColor);
            hash.Add(cam.Post.BloomOn);
            hash.Add(cam.Post.VignetteOn);
        }
        hash.Add(Application.qualityLevel);
        return hash.ToHashCode();
    }

    bool postInPrints;

    // True when something that moves for show only is on screen: the host may then
    // redraw at an easy rhythm instead of resting on one picture.
    public bool AmbientShown { get; private set; }

    /// <summary>
    /// Walks from the object up through its parents, so a renderer counts as ambient when it sits
    /// on a root or anywhere beneath one.
    /// </summary>
    bool UnderAmbient(Transform t)
    {
        for (; t != null; t = t.Parent)
            for (int i = 0; i < ambientRoots.Count; i++)
                if (ambientRoots[i] == t) return true;
        return false;
    }

    // The draw order depends only on which renderers there are, their depth and their
    // sorting order; it is worked out again only when one of these changed.
    readonly record struct SortKey(Renderer renderer, float z, int order);

    /// <summary>
    /// Compares the item with the key stored at its position and stores the new key when they
    /// differ. M43 is the world z. A position beyond the old list counts as a change.
    /// </summary>
    bool SameSortKey(in Item item)
    {
        var key = new SortKey(item.renderer, item.world.M43, item.renderer.sortingOrder);
        int i = item.index;
        if (i < sortKeys.Count)
        {
            if (sortKeys[i] == key) return true;
            sortKeys[i] = key;
            return false;
        }
        sortKeys.Add(key);
        return false;
    }

    void Sort()
    {
        // Keys past the current count belong to renderers that are gone; left in place, they would
        // force a sort on every Collect.
        if (sortKeys.Count > collected.Count) sortKeys.RemoveRange(collected.Count, sortKeys.Count - collected.Count);
        drawOrder.Clear();
        for (int i = 0; i < collected.Count; i++) drawOrder.Add(i);
        // One comparer serves for good, because collected is refilled but never replaced by
        // another list.
        drawOrder.Sort(byDepth ??= new DepthOrder(collected));
        Sorts++;
    }

    // How many times the draw order was worked out: a calm table sorts once.
    public int Sorts { get; private set; }

    sealed class DepthOrder(List<Item> items) : IComparer<int>
    {
        public int Compare(int x, int y)
        {
            var a = items[x];
            var b = items[y];
            // b is compared with a to put the larger z first: z 5 is drawn before z 1, which then
            // covers it. List.Sort does not keep equal items in order, so the index settles ties
            // and stops overlapping renderers from swapping.
            int byZ = b.world.M43.CompareTo(a.world.M43);
            if (byZ != 0) return byZ;
            int byOrder = a.renderer.sortingOrder.CompareTo(b.renderer.sortingOrder);
            return byOrder != 0 ? byOrder : a.index.CompareTo(b.index);
        }
    }

    /// <summary>
    /// Whatever a draw method reads from a renderer has to be added here; a property left out could
    /// change without the host noticing that a redraw is due. The hash is seeded anew in each
    /// process, so prints compare only within one run.
    /// </summary>
    static void Fingerprint(ref HashCode hash, in Item item)
    {
        var r = item.renderer;
        var m = item.world;
        hash.Add(RuntimeHelpers.GetHashCode(r));
        // These are the matrix parts that Frame uses for axes and position, plus the depth.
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
        var background = (cam?.backgroundColor ?? FallbackBackground).WithAlpha(1f).ToRaylib();
        PrefetchIcons();

        if (!StillPictures)
        {
            ClearBackground(background);
            for (int i = 0; i < drawn.Count; i++) DrawOne(drawn[i]);
        }
        else
        {
            still.Plan(drawnPrints, screenW, screenH, cameraCenter, ppu, background);
            var pieces = still.Pieces;
            for (int k = 0; k < pieces.Count; k++)
            {
                var piece = pieces[k];
                if (!piece.make) continue;
                if (piece.back) still.BeginBack(piece.picture, background);
                else still.BeginFront(piece.picture);
                DrawPiece(piece, cam);
                still.End();
            }
            if (Composes(cam)) Compose(background, cam);
            else
            {
                still.ForgetScreen();
                DrawPieces(background, cam);
            }
        }
        if (cam != null && !(StillPictures && postInPrints)) post.Draw(cam.Post, screenW, screenH, Application.qualityLevel);
    }

    // Pictures laid between live renderers, the screen effects kept with them.
    bool Composes(Camera cam)
    {
        if (cam != null && !postInPrints) return false;
        bool live = false, pictured = false;
        foreach (var piece in still.Pieces)
        {
            if (piece.picture >= 0) pictured = true;
            else live = true;
        }
        return live && pictured;
    }

    void DrawPieces(RColor background, Camera cam)
    {
        var pieces = still.Pieces;
        if (pieces.Count == 0 || pieces[0].picture < 0) ClearBackground(background);
        for (int k = 0; k < pieces.Count; k++)
        {
            var piece = pieces[k];
            if (piece.picture < 0) DrawPiece(piece, cam);
            else if (piece.back) still.DrawBack(piece.picture);
            else still.DrawFront(piece.picture);
        }
    }

    // The snow drifting behind the cards leaves most of the screen as it was: the frame
    // is kept in a picture of its own, and only the places the live renderers left or
    // reached are drawn again, every piece clipped to them; the picture is then shown
    // in one copy. Anything harder to bound than a sprite redraws the whole picture.
    readonly List<Rectangle> areas = new(), lastAreas = new();
    readonly List<int> lastPictures = new(), nowPictures = new();
    Rectangle[] areaOf = new Rectangle[64];          // each live sprite's place, by draw index
    Rectangle? clip;

    void Compose(RColor background, Camera cam)
    {
        nowPictures.Clear();
        if (areaOf.Length < drawn.Count) areaOf = new Rectangle[Math.Max(drawn.Count, 2 * areaOf.Length)];
        bool whole = false;
        areas.Clear();
        foreach (var piece in still.Pieces)
        {
            if (piece.make) whole = true;
            if (piece.picture >= 0)
            {
                nowPictures.Add(piece.picture);
                continue;
            }
            int end = piece.first + piece.count;
            for (int i = piece.first; i < end && !whole; i++)
            {
                if (i >= drawn.Count || drawn[i].renderer is not SpriteRenderer s) { whole = true; break; }
                var q = Frame(drawn[i].world, s.size, out _, out _);
                float reach = (MathF.Abs(q.width) + MathF.Abs(q.height)) * 0.75f + 4f;      // the soft edge of a sprite lies a pixel or two out
                var area = new Rectangle(q.center.X - reach, q.center.Y - reach, 2f * reach, 2f * reach);
                areas.Add(area);
                areaOf[i] = area;
            }
        }
        whole |= !Same(nowPictures, lastPictures);
        lastPictures.Clear();
        lastPictures.AddRange(nowPictures);
        List<Rectangle> changed = null;
        if (!whole)
        {
            changed = ChangedAreas.Merge(areas, lastAreas, screenW, screenH);
            whole = changed == null;
        }
        lastAreas.Clear();
        lastAreas.AddRange(areas);
        // A frame that must be drawn whole is drawn straight to the screen, as without a
        // kept frame: a card in flight costs no copy more. The next calm frame keeps one again.
        if (whole)
        {
            still.ForgetScreen();
            DrawPieces(background, cam);
            ComposedWhole++;
            return;
        }
        if (!still.BeginScreen(screenW, screenH, out bool fresh))
        {
            DrawPieces(background, cam);
            return;
        }
        if (fresh) DrawPieces(background, cam);
        else
        {
            foreach (var area in changed)
            {
                clip = area;
                BeginScissorMode((int)area.X, (int)area.Y, (int)area.Width, (int)area.Height);
                DrawPieces(background, cam);
                EndScissorMode();
            }
            clip = null;
            ComposedInPlaces++;
        }
        still.EndScreen();
        still.ShowScreen();
    }

    // Frames drawn into the kept frame whole, and only where something moved.
    public int ComposedWhole { get; private set; }
    public int ComposedInPlaces { get; private set; }

    static bool Same(List<int> a, List<int> b)
    {
        if (a.Count != b.Count) return false;
        for (int i = 0; i < a.Count; i++)
            if (a[i] != b[i]) return false;
        return true;
    }

    void DrawPiece(in StillRuns.Piece piece, Camera cam)
    {
        int end = piece.first + piece.count;
        for (int i = piece.first; i < end; i++)
        {
            if (i >= drawn.Count) post.Draw(cam.Post, screenW, screenH, Application.qualityLevel);      // the screen effects, last
            else if (clip is not Rectangle c || ChangedAreas.Overlap(areaOf[i], c)) DrawOne(drawn[i]);
        }
    }

    // Off: every renderer is drawn every frame (the picture must come out the same).
    public bool StillPictures
    {
        get => stillPictures;
        set
        {
            stillPictures = value;
            still.ForgetScreen();        // frames drawn the other way never reached the kept frame
        }
    }

    bool stillPictures = true;

    // Renderers drawn from the still pictures on the last frame, in how many pictures, and pictures made so far.
    public (int renderers, int pictures) StillKept =>
        StillPictures ? (still.Kept, still.Pieces.Count(p => p.picture >= 0)) : (0, 0);
    public int StillMade => still.Made;

    // The loop comes to rest: the still pictures the last frame did not lay go. Gives
    // how many went and how many are kept.
    public (int gone, int kept) Resting() => (still.ReleaseUnused(), still.PicturesHeld);

    // The textures made on the machine and kept for the next frames, for the bench.
    public (int count, long bytes) TexturesKept => (textures.Count, textures.Bytes);

    // Grows each time a picture or a texture is made or let go: memory freed to give back.
    public int MemoryChanges => still.MemoryChanges + textures.MemoryChanges;

    /// <summary>
    /// Catches per item, so the rest of the frame goes on. Collect leaves out whatever is in
    /// broken, and nothing takes an entry out again.
    /// </summary>
    void DrawOne(in Item item)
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

    readonly List<(string, float)> wantedIcons = new();

    void PrefetchIcons()
    {
        wantedIcons.Clear();
        foreach (var item in drawn)
        {
            if (item.renderer is not SpriteRenderer s || s.sprite == null || item.renderer.color.a <= 0.002f) continue;
            string name = s.sprite.name;
            if (!name.StartsWith("icon/", StringComparison.Ordinal)) continue;
            var q = Frame(item.world, s.size, out _, out _);
            if (!OnScreen(q)) continue;
            // The larger side is the same measure DrawSprite passes to TryGet; if the two
            // differed, the prefetched size could miss and the icon would be rasterised again.
            wantedIcons.Add((IconName(name), MathF.Max(MathF.Abs(q.width), MathF.Abs(q.height))));
        }
        icons.Prefetch(wantedIcons);
    }

    // "icon/wolf" -> "wolf", kept: the same few names are drawn every frame.
    readonly Dictionary<string, string> iconNames = new(StringComparer.Ordinal);

    string IconName(string sprite)
    {
        if (!iconNames.TryGetValue(sprite, out var icon)) iconNames[sprite] = icon = sprite.Substring(5);
        return icon;
    }

    /// <summary>
    /// World y grows upwards and screen y downwards, hence the minus. On an 800x600 screen with the
    /// camera at the origin and 60 pixels per unit, (1, 2) lands at (460, 180).
    /// </summary>
    Vector2 ToScreen(float x, float y) =>
        new(screenW / 2f + (x - cameraCenter.X) * ppu, screenH / 2f - (y - cameraCenter.Y) * ppu);

    // The object's frame on the screen: where its origin lands, how long its unit axes
    // are in pixels, and its turn in screen degrees.
    ScreenQuad Frame(in Matrix4x4 m, Vector2 size, out float scaleX, out float scaleY)
    {
        // The first two matrix rows are where the object's x and y axes point in the world, so
        // their lengths are the scales, parents included.
        scaleX = MathF.Sqrt(m.M11 * m.M11 + m.M12 * m.M12);
        scaleY = MathF.Sqrt(m.M21 * m.M21 + m.M22 * m.M22);
        // The sign turns over because screen y points down: a quarter turn anticlockwise in the
        // world gives -90.
        float rotation = -MathF.Atan2(m.M12, m.M11) * 180f / MathF.PI;
        // A negative determinant means one axis is flipped. The scales are lengths and cannot show
        // it, so it is carried apart.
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
        // Under a quarter of a pixel there is nothing to see.
        if (MathF.Abs(q.width) < 0.25f || MathF.Abs(q.height) < 0.25f) return false;
        if (!OnScreen(q)) return false;
        var tint = color.ToRaylib();

        if (ShapeDrawer.IsShape(name))
        {
            // The outline follows the mean of the two axis scales: 1 and 3 give twice the plain
            // width.
            float line = ShapeDrawer.OutlineWorldWidth * 0.5f * (sx + sy) * ppu;
            if (shapes.Draw(name, q, line, tint)) return true;
        }
        else if (name.StartsWith("icon/", StringComparison.Ordinal))
        {
            string icon = IconName(name);
            if (icons.TryGet(icon, MathF.Max(MathF.Abs(q.width), MathF.Abs(q.height)), out var tex))
            {
                // Frame reports an x scale of -1 as a half turn plus mirrored; flipping the
                // picture vertically as well makes that a plain left-right mirror. A flipY of the
                // sprite's own cancels against it.
                bool flipX = s.flipX, flipY = s.flipY ^ q.mirrored;
                // A negative source width or height makes raylib flip the texture along that axis.
                var source = new Rectangle(0, 0, flipX ? -tex.Width : tex.Width, flipY ? -tex.Height : tex.Height);
                float w = MathF.Abs(q.width), h = MathF.Abs(q.height);
                // The origin is half the size, so the picture is centred on q.center and turns
                // about it.
                DrawTexturePro(tex, source, new Rectangle(q.center, w, h), new Vector2(w / 2f, h / 2f), q.rotation, tint);
                return true;
            }
            DrawPlaceholder(icon, q, tint);
            return true;
        }

        // Also reached when a shape name is known but the shape drawer returns false. The set
        // keeps the warning to one per name.
        if (unknownSprites.Add(name)) Debug.LogWarning($"No picture named \"{name}\"; a placeholder is drawn.");
        DrawPlaceholder(name, q, tint);
        return true;
    }

    readonly Dictionary<string, string> placeholderLetters = new(StringComparer.Ordinal);

    // A picture that is not there yet: a ring with the name's first letter.
    void DrawPlaceholder(string name, ScreenQuad q, RColor tint)
    {
        // The shorter side keeps the ring round and inside the sprite's frame. A side of 50 gives
        // a 3 pixel line and a letter 30 pixels high; below 6 the letter is dropped.
        float side = MathF.Min(MathF.Abs(q.width), MathF.Abs(q.height));
        var square = q with { width = side, height = side };
        shapes.Draw("shape/ring", square, MathF.Max(side * 0.06f, 1f), tint);
        if (fonts == null || side < 6f) return;
        if (!placeholderLetters.TryGetValue(name, out var letter))
        {
            // Without a slash LastIndexOf gives -1 and the whole name is used; a name ending in a
            // slash leaves nothing, hence the question mark.
            string last = name.Substring(name.LastIndexOf('/') + 1);
            placeholderLetters[name] = letter = last.Length > 0 ? char.ToUpperInvariant(last[0]).ToString() : "?";
        }
        var face = fonts.Bold;
        float size = side * 0.6f;
        float scale = size / FontFace.BaseSize;
        float width = face.Measure(letter) * scale;
        face.DrawLine(letter, q.center, new Vector2(-width / 2f, -size / 2f), scale, scale, q.rotation, tint);
    }

    bool DrawText(TextMesh t, in Matrix4x4 m, Color color)
    {
        if (fonts == null || string.IsNullOrEmpty(t.text) || t.characterSize <= 0f) return false;
        // The unit size is a filler: only the centre, the turn and the two scales are used.
        var q = Frame(m, Vector2.One, out float sx, out float sy);
        float lineHeight = t.characterSize * sy * ppu;          // pixels
        if (lineHeight < 1f) return false;
        var face = fonts.For(t.bold);
        var layout = Layout(t, face);
        if (layout.lines.Count == 0) return false;

        float scaleX = t.characterSize * sx * ppu / FontFace.BaseSize;
        float scaleY = lineHeight / FontFace.BaseSize;
        float advance = lineHeight * (t.lineSpacing <= 0f ? 1f : t.lineSpacing);
        float blockW = layout.widest * scaleX;
        // The last line adds its height, not a full advance: 3 lines of 20 pixels at spacing 1.5
        // make 2 * 30 + 20 = 80.
        float blockH = (layout.lines.Count - 1) * advance + lineHeight;

        // The anchor says which point of the block sits on the object's origin. Value 5 is column
        // 2, row 1: the block lies wholly to the left and is centred vertically.
        float left = Column(t.anchor) switch { 0 => 0f, 1 => -blockW / 2f, _ => -blockW };
        float top = Row(t.anchor) switch { 0 => 0f, 1 => -blockH / 2f, _ => -blockH };
        var tint = color.ToRaylib();
        for (int i = 0; i < layout.lines.Count; i++)
        {
            float width = layout.widths[i] * scaleX;
            // Alignment works inside the block, whose width is the widest line: a line of 60 in a
            // block of 100 starts at 20 when centred and at 40 when right-aligned.
            float x = left + t.alignment switch
            {
                TextAlignment.Center => (blockW - width) / 2f,
                TextAlignment.Right => blockW - width,
                _ => 0f,
            };
            face.DrawLine(layout.lines[i], q.center, new Vector2(x, top + i * advance), scaleX, scaleY, q.rotation, tint);
        }
        return true;
    }

    // A text's lines and their widths at the font's base size, worked out again only
    // when its text, size, wrap or face changed.
    sealed class TextLayout
    {
        public string text;
        public float characterSize, wrapWidth;
        public FontFace face;
        public List<string> lines;
        public float[] widths;
        public float widest;
    }

    // Texts destroyed since are let go of now and then.
    readonly Dictionary<TextMesh, TextLayout> layouts = new(ReferenceEqualityComparer.Instance);
    /// <summary>
    /// Drives the clean-up: it runs once more than twice this many layouts are held, so first at
    /// 129.
    /// </summary>
    int layoutsKept = 64;

    /// <summary>
    /// The object's scale and colour are not part of the check, as widths are kept in base pixels
    /// and scaled by DrawText. characterSize is, because it decides where lines break.
    /// </summary>
    TextLayout Layout(TextMesh t, FontFace face)
    {
        if (layouts.TryGetValue(t, out var layout) && layout.face == face && layout.characterSize == t.characterSize
            && layout.wrapWidth == t.wrapWidth && string.Equals(layout.text, t.text, StringComparison.Ordinal))
            return layout;
        layout ??= new TextLayout();
        layout.text = t.text;
        layout.characterSize = t.characterSize;
        layout.wrapWidth = t.wrapWidth;
        layout.face = face;
        layout.lines = Lines(t, face);
        layout.widths = new float[layout.lines.Count];
        layout.widest = 0f;
        for (int i = 0; i < layout.lines.Count; i++)
        {
            layout.widths[i] = face.Measure(layout.lines[i]);
            layout.widest = MathF.Max(layout.widest, layout.widths[i]);
        }
        layouts[t] = layout;
        if (layouts.Count > 2 * layoutsKept) ForgetDestroyedTexts();
        return layout;
    }

    // Apart, so that a layout found costs no closure.
    static List<string> Lines(TextMesh t, FontFace face)
    {
        // The wrap width is in world units while the face measures base pixels, so each measured
        // width is converted before Split compares them.
        float perWorld = t.characterSize / FontFace.BaseSize;    // world units per base pixel
        return TextLines.Split(t.text, t.wrapWidth, line => face.Measure(line) * perWorld);
    }

    void ForgetDestroyedTexts()
    {
        var gone = layouts.Keys.Where(t => !t.IsAlive).ToList();
        foreach (var t in gone) layouts.Remove(t);
        // Raising the mark to the number of survivors keeps sweeps rare: if 200 texts are still
        // alive, the next one waits until there are more than 400.
        layoutsKept = Math.Max(64, layouts.Count);
    }

    static int Column(TextAnchor a) => (int)a % 3;
    static int Row(TextAnchor a) => (int)a / 3;

    /// <summary>
    /// Shared by all lines to avoid an array per draw. It only grows, so entries past the current
    /// count are leftovers from longer lines.
    /// </summary>
    Vector2[] linePoints = new Vector2[16];

    bool DrawLines(LineRenderer l, in Matrix4x4 m, Color color)
    {
        var pts = l.points;
        if (pts == null || pts.Count < 2) return false;
        // The width is in world units and ignores the object's scale; thin lines are held at one
        // pixel so that they do not vanish.
        float thick = MathF.Max(l.width * ppu, 1f);
        var tint = color.ToRaylib();
        int count = pts.Count;
        // Grows to at least double: 20 points turn 16 slots into 32, while 100 points get exactly
        // 100.
        if (linePoints.Length < count) linePoints = new Vector2[Math.Max(count, linePoints.Length * 2)];
        var screen = linePoints;
        for (int i = 0; i < count; i++)
        {
            var w = l.useWorldSpace ? pts[i] : Vector3.Transform(pts[i], m);
            screen[i] = ToScreen(w.X, w.Y);
        }
        int segments = l.loop ? count : count - 1;
        for (int i = 0; i < segments; i++)
            DrawLineEx(screen[i], screen[(i + 1) % count], thick, tint);
        // Round joints, so that thick bends have no notches.
        if (thick >= 3f && tint.A == 255)
        {
            // An open line gets no circle at its two ends, which have no bend. Translucent lines
            // get none at all, as the overlap would show as darker or brighter spots.
            int first = l.loop ? 0 : 1, last = l.loop ? count : count - 1;
            for (int i = first; i < last; i++) DrawCircleV(screen[i], thick / 2f, tint);
        }
        return true;
    }

    bool OnScreen(ScreenQuad q)
    {
        // Half the diagonal is the farthest a corner can be at any turn, and it never exceeds half
        // of width plus height; 0.75 leaves a margin. For 100x40 the reach is 105 against about
        // 54, so a visible sprite is not dropped.
        float reach = (MathF.Abs(q.width) + MathF.Abs(q.height)) * 0.75f;
        return q.center.X + reach >= 0 && q.center.X - reach <= screenW
            && q.center.Y + reach >= 0 && q.center.Y - reach <= screenH;
    }

    /// <summary>
    /// Releases what this object made itself; the fonts came in from the caller and are left alone.
    /// </summary>
    public void Dispose()
    {
        still.Dispose();
        textures.Dispose();
    }
}
