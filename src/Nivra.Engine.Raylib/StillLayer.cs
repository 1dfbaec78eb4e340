using System.Numerics;
using Raylib_cs;
using static Raylib_cs.Raylib;
using RColor = Raylib_cs.Color;

namespace Nivra.Engine.Raylib;

// Most of the table stands still while a button slides or the snow drifts. The
// renderers drawn first that are the same as on the last frame drawn are kept in one
// picture of the screen (the back), those drawn last in another (the front, clear
// where nothing covers the screen); a frame draws the back, only what changed, then
// the front. A software renderer spends most of a frame taking in the hundreds of
// shapes of the table, so two pictures in their place are most of the frame saved.
// A picture is made again only when the first renderer that differs stayed at the
// same place two frames running: while a whole hand is dealt, the table is simply
// drawn as before.
sealed class StillLayer : IDisposable
{
    const int FewestKept = 8;                 // fewer renderers are not worth a picture

    // GL's blend factors and equation.
    const int Zero = 0, One = 1, SourceAlpha = 0x0302, OneMinusSourceAlpha = 0x0303, Add = 0x8006;

    readonly record struct View(int width, int height, Vector2 center, float ppu, int background);

    sealed class Picture
    {
        public RenderTexture2D target;
        public bool made;
        public int kept;                      // renderers it holds
        public int lastSame = -1;

        public bool Prepare(int width, int height)
        {
            if (made && target.Texture.Width == width && target.Texture.Height == height) return true;
            Release();
            target = LoadRenderTexture(width, height);
            made = IsRenderTextureValid(target);
            return made;
        }

        // A render texture is stored bottom row first.
        public void Draw()
        {
            float w = target.Texture.Width, h = target.Texture.Height;
            DrawTexturePro(target.Texture, new Rectangle(0, 0, w, -h), new Rectangle(0, 0, w, h), Vector2.Zero, 0f, RColor.White);
        }

        public void Release()
        {
            if (made) UnloadRenderTexture(target);
            made = false;
            kept = 0;
        }
    }

    readonly List<int> shown = new();         // fingerprints of the last frame drawn, far to near
    readonly Picture back = new(), front = new();
    bool unusable;
    View view;

    // Renderers drawn from the two pictures on the last frame, and how many pictures
    // were made: a still table makes one.
    public int Kept => back.kept + front.kept;
    public int Made { get; private set; }
    public int BackKept => back.kept;
    public int FrontKept => front.kept;

    // prints: this frame's fingerprint of each renderer, far to near. Says how many
    // renderers the back and the front pictures hold this frame, and which must be made now.
    public void Plan(List<int> prints, int width, int height, Vector2 center, float ppu, RColor background,
        out bool makeBack, out bool makeFront)
    {
        makeBack = makeFront = false;
        var now = new View(width, height, center, ppu, background.R | background.G << 8 | background.B << 16 | background.A << 24);
        bool sameView = now == view;
        int fromBack = sameView ? SameFromBack(shown, prints) : 0;
        int fromFront = sameView ? SameFromFront(shown, prints) : 0;
        view = now;
        shown.Clear();
        shown.AddRange(prints);
        if (unusable) return;

        makeBack = Settle(back, fromBack, width, height);
        int room = prints.Count - back.kept;
        if (front.kept > room) front.kept = 0;
        makeFront = Settle(front, Math.Min(fromFront, room), width, height);
    }

    bool Settle(Picture p, int same, int width, int height)
    {
        bool settled = same == p.lastSame;
        p.lastSame = same;
        if (same < p.kept) p.kept = 0;                              // something in the picture changed
        if (!settled || same < FewestKept || same == p.kept) return false;
        if (!p.Prepare(width, height))
        {
            unusable = true;
            back.Release();
            front.Release();
            Debug.LogWarning("No off-screen picture could be made; the whole table is drawn every frame.");
            return false;
        }
        p.kept = same;
        return true;
    }

    static int SameFromBack(List<int> a, List<int> b)
    {
        int n = Math.Min(a.Count, b.Count);
        for (int i = 0; i < n; i++)
            if (a[i] != b[i]) return i;
        return n;
    }

    static int SameFromFront(List<int> a, List<int> b)
    {
        int n = Math.Min(a.Count, b.Count);
        for (int i = 1; i <= n; i++)
            if (a[^i] != b[^i]) return i - 1;
        return n;
    }

    // Between Begin and End, drawing goes into a picture instead of the screen. The
    // back starts from the table's colour; the front from nothing, and keeps its colours
    // already multiplied by their cover, so that laid over the screen it gives what
    // its renderers drawn one by one would have.
    public void BeginBack(RColor background)
    {
        BeginTextureMode(back.target);
        ClearBackground(background);
    }

    public void BeginFront()
    {
        BeginTextureMode(front.target);
        ClearBackground(new RColor(0, 0, 0, 0));
        Rlgl.SetBlendFactorsSeparate(SourceAlpha, OneMinusSourceAlpha, One, OneMinusSourceAlpha, Add, Add);
        BeginBlendMode(BlendMode.CustomSeparate);
    }

    public void End()
    {
        EndBlendMode();
        EndTextureMode();
        Made++;
    }

    // The back replaces what is under it, alpha included, exactly as the renderers it
    // holds would have left the screen.
    public void DrawBack()
    {
        Rlgl.SetBlendFactors(One, Zero, Add);
        BeginBlendMode(BlendMode.Custom);
        back.Draw();
        EndBlendMode();
    }

    public void DrawFront()
    {
        Rlgl.SetBlendFactors(One, OneMinusSourceAlpha, Add);
        BeginBlendMode(BlendMode.Custom);
        front.Draw();
        EndBlendMode();
    }

    public void Dispose()
    {
        back.Release();
        front.Release();
    }
}
