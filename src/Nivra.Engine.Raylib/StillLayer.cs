using System.Numerics;
using Raylib_cs;
using static Raylib_cs.Raylib;
using RColor = Raylib_cs.Color;

namespace Nivra.Engine.Raylib;

// Most of the table stands still while a button slides or the snow drifts. The
// renderers drawn first that are the same as on the last frame drawn are kept in one
// picture of the screen; a frame draws that picture and only the rest on top. A
// software renderer spends most of a frame taking in the hundreds of shapes of the
// table, so one picture in their place is most of the frame saved.
// The picture is made again only when the first renderer that differs stayed at the
// same place two frames running: while a whole hand is dealt, the table is simply
// drawn as before.
sealed class StillLayer : IDisposable
{
    const int FewestKept = 8;                 // fewer renderers are not worth a picture

    // GL's blend factors and equation: the picture replaces what is under it, alpha
    // included, exactly as the renderers it holds would have left the screen.
    const int One = 1, Zero = 0, Add = 0x8006;

    readonly record struct View(int width, int height, Vector2 center, float ppu, int background);

    readonly List<int> shown = new();         // fingerprints of the last frame drawn, in draw order
    RenderTexture2D target;
    bool hasTarget, unusable;
    View view;
    int kept;                                 // renderers the picture holds, from the back
    int lastSame = -1;

    // How many renderers were drawn from the picture on the last frame, and how many
    // times the picture was made: a still table makes it once.
    public int Kept => kept;
    public int Made { get; private set; }

    // prints: this frame's fingerprint of each renderer, far to near. Returns how many
    // renderers the picture holds this frame (0: none), and whether it must be made now.
    public int Plan(List<int> prints, int width, int height, Vector2 center, float ppu, RColor background, out bool make)
    {
        make = false;
        var now = new View(width, height, center, ppu, background.R | background.G << 8 | background.B << 16 | background.A << 24);
        int same = now == view ? SameFromBack(shown, prints) : 0;
        view = now;
        shown.Clear();
        shown.AddRange(prints);
        bool settled = same == lastSame;
        lastSame = same;
        if (unusable) return 0;
        if (same < kept) kept = 0;                                  // something in the picture changed
        if (settled && same >= FewestKept && same != kept && Prepare(width, height))
        {
            kept = same;
            make = true;
        }
        return kept;
    }

    static int SameFromBack(List<int> a, List<int> b)
    {
        int n = Math.Min(a.Count, b.Count);
        for (int i = 0; i < n; i++)
            if (a[i] != b[i]) return i;
        return n;
    }

    bool Prepare(int width, int height)
    {
        if (hasTarget && target.Texture.Width == width && target.Texture.Height == height) return true;
        Release();
        target = LoadRenderTexture(width, height);
        if (!IsRenderTextureValid(target))
        {
            unusable = true;
            Debug.LogWarning("No off-screen picture could be made; the whole table is drawn every frame.");
            return false;
        }
        hasTarget = true;
        return true;
    }

    // Between these two, drawing goes into the picture instead of the screen.
    public void BeginMaking(RColor background)
    {
        BeginTextureMode(target);
        ClearBackground(background);
    }

    public void EndMaking()
    {
        EndTextureMode();
        Made++;
    }

    public void DrawPicture()
    {
        float w = target.Texture.Width, h = target.Texture.Height;
        Rlgl.SetBlendFactors(One, Zero, Add);
        BeginBlendMode(BlendMode.Custom);
        // A render texture is stored bottom row first.
        DrawTexturePro(target.Texture, new Rectangle(0, 0, w, -h), new Rectangle(0, 0, w, h), Vector2.Zero, 0f, RColor.White);
        EndBlendMode();
    }

    void Release()
    {
        if (!hasTarget) return;
        UnloadRenderTexture(target);
        hasTarget = false;
        kept = 0;
    }

    public void Dispose() => Release();
}
