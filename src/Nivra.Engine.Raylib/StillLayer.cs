using System.Numerics;
using Raylib_cs;
using static Raylib_cs.Raylib;
using RColor = Raylib_cs.Color;

namespace Nivra.Engine.Raylib;

// Most of the table stands still while a button slides or the snow drifts. The
// renderers drawn first that stood still are kept in one picture of the screen (the
// back), those drawn last in another (the front, clear where nothing covers the
// screen); a frame draws the back, only what changed, then the front (StillRuns says
// which). A software renderer spends most of a frame taking in the hundreds of shapes
// of the table, so two pictures in their place are most of the frame saved.
sealed class StillLayer : IDisposable
{
    // GL's blend factors and equation.
    const int Zero = 0, One = 1, SourceAlpha = 0x0302, OneMinusSourceAlpha = 0x0303, Add = 0x8006;

    readonly record struct View(int width, int height, Vector2 center, float ppu, int background);

    sealed class Picture
    {
        public RenderTexture2D target;
        public bool made;

        public bool Prepare(int width, int height)
        {
            if (made && target.Texture.Width == width && target.Texture.Height == height) return true;
            Release();
            target = LoadRenderTexture(width, height);
            made = IsRenderTextureValid(target);
            if (!made && target.Id != 0) UnloadRenderTexture(target);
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
        }
    }

    readonly StillRuns runs = new();
    readonly Picture back = new(), front = new();
    View view;

    // Renderers drawn from the two pictures this frame, and how many pictures were
    // made: a still table makes one.
    public int BackKept => runs.Back;
    public int FrontKept => runs.Front;
    public int Made { get; private set; }

    // prints: this frame's fingerprint of each renderer, far to near. Says which
    // pictures must be made now; BackKept and FrontKept then say what they hold.
    public void Plan(List<int> prints, int width, int height, Vector2 center, float ppu, RColor background,
        out bool makeBack, out bool makeFront)
    {
        var now = new View(width, height, center, ppu, background.R | background.G << 8 | background.B << 16 | background.A << 24);
        runs.Next(prints, now == view, out makeBack, out makeFront);
        view = now;
        if ((makeBack && !back.Prepare(width, height)) || (makeFront && !front.Prepare(width, height)))
        {
            runs.TurnOff();
            back.Release();
            front.Release();
            makeBack = makeFront = false;
            Debug.LogWarning("No off-screen picture could be made; the whole table is drawn every frame.");
        }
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
