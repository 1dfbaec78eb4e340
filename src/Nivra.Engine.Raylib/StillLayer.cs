using System.Runtime.InteropServices;
using System.Numerics;
using Raylib_cs;
using static Raylib_cs.Raylib;
using RColor = Raylib_cs.Color;

namespace Nivra.Engine.Raylib;

// Most of the table stands still while a button slides or the snow drifts. Each run
// of renderers that stood still is kept in a picture of the screen: the run at the
// back over the table's colour, the others clear where nothing covers the screen; a
// frame lays the pictures and draws only what changed between them (StillRuns says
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
        public int idle;         // frames planned since a piece last stood on it

        public int changes;

        public bool Prepare(int width, int height)
        {
            if (made && target.Texture.Width == width && target.Texture.Height == height) return true;
            Release();
            changes++;
            target = ColourOnly(width, height);
            made = target.Id != 0;
            return made;
        }

        // A picture is drawn far to near and never depth-tested: a colour texture alone,
        // without the depth buffer the library's own render texture carries (as much
        // memory again at the size of the screen).
        static unsafe RenderTexture2D ColourOnly(int width, int height)
        {
            uint framebuffer = Rlgl.LoadFramebuffer();
            if (framebuffer == 0) return default;
            Rlgl.EnableFramebuffer(framebuffer);
            uint colour = Rlgl.LoadTexture(null, width, height, PixelFormat.UncompressedR8G8B8A8, 1);
            Rlgl.FramebufferAttach(framebuffer, colour, FramebufferAttachType.ColorChannel0, FramebufferAttachTextureType.Texture2D, 0);
            bool complete = colour != 0 && Rlgl.FramebufferComplete(framebuffer);
            Rlgl.DisableFramebuffer();
            var target = new RenderTexture2D
            {
                Id = framebuffer,
                Texture = new Texture2D { Id = colour, Width = width, Height = height, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 },
            };
            if (complete) return target;
            UnloadRenderTexture(target);
            return default;
        }

        // A render texture is stored bottom row first.
        public void Draw()
        {
            float w = target.Texture.Width, h = target.Texture.Height;
            DrawTexturePro(target.Texture, new Rectangle(0, 0, w, -h), new Rectangle(0, 0, w, h), Vector2.Zero, 0f, RColor.White);
        }

        public void Release()
        {
            if (made)
            {
                UnloadRenderTexture(target);
                changes++;
            }
            made = false;
        }
    }

    // A picture no piece stood on for this long goes (a message closed leaves the table
    // with fewer runs): each is a whole screen of memory. A picture not shown is never
    // laid again without being made anew, so it can go at any time.
    const int IdleFramesBeforeRelease = 120;

    readonly StillRuns runs = new();
    readonly Picture[] pictures = new Picture[StillRuns.MostPictures];
    View view;

    public StillLayer()
    {
        for (int k = 0; k < pictures.Length; k++) pictures[k] = new Picture();
    }

    // The pieces of this frame, far to near, and how many pictures were made: a still
    // table makes one.
    public List<StillRuns.Piece> Pieces => runs.Pieces;
    public int Kept => runs.Kept;
    public int Made { get; private set; }

    public int MemoryChanges
    {
        get
        {
            int n = screen.changes;
            foreach (var p in pictures) n += p.changes;
            return n;
        }
    }

    // prints: this frame's fingerprint of each renderer, far to near. Cuts the frame
    // into pieces (see StillRuns) and readies the pictures to be made.
    public void Plan(List<int> prints, int width, int height, Vector2 center, float ppu, RColor background)
    {
        var now = new View(width, height, center, ppu, background.R | background.G << 8 | background.B << 16 | background.A << 24);
        runs.Next(prints, now == view);
        view = now;
        foreach (var p in pictures) p.idle++;
        foreach (var piece in runs.Pieces)
            if (piece.picture >= 0) pictures[piece.picture].idle = 0;
        foreach (var p in pictures)
            if (p.made && p.idle >= IdleFramesBeforeRelease) p.Release();
        foreach (var piece in runs.Pieces)
        {
            if (!piece.make || pictures[piece.picture].Prepare(width, height)) continue;
            runs.TurnOff();
            foreach (var p in pictures) p.Release();
            Debug.LogWarning("No off-screen picture could be made; the whole table is drawn every frame.");
            return;
        }
    }

    // The table comes to rest and plans hardly a frame more, so the idle count above would
    // keep the pictures of a message just closed for good: what the last frame did not lay
    // goes now (it would be made anew before being laid again anyway).
    // Gives how many went.
    public int ReleaseUnused()
    {
        int gone = 0;
        foreach (var p in pictures)
            if (p.made && p.idle > 0)
            {
                p.Release();
                gone++;
            }
        return gone;
    }

    public int PicturesHeld => pictures.Count(p => p.made);

    // Between Begin and End, drawing goes into a picture instead of the screen. The
    // back starts from the table's colour; the front from nothing, and keeps its colours
    // already multiplied by their cover, so that laid over the screen it gives what
    // its renderers drawn one by one would have.
    public void BeginBack(int picture, RColor background)
    {
        BeginTextureMode(pictures[picture].target);
        ClearBackground(background);
    }

    public void BeginFront(int picture)
    {
        BeginTextureMode(pictures[picture].target);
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
    public void DrawBack(int picture)
    {
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableColorBlend();          // a plain copy: blending it would cost a software renderer a pass
        pictures[picture].Draw();
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableColorBlend();
    }

    public void DrawFront(int picture)
    {
        Rlgl.SetBlendFactors(One, OneMinusSourceAlpha, Add);
        BeginBlendMode(BlendMode.Custom);
        pictures[picture].Draw();
        EndBlendMode();
    }

    // The whole frame, kept so that the next one draws only where something moved.
    readonly Picture screen = new();
    bool screenShown;

    // Drawing goes into the kept frame; fresh: it holds nothing yet and must be drawn whole.
    public bool BeginScreen(int width, int height, out bool fresh)
    {
        bool had = screen.made && screenShown && screen.target.Texture.Width == width && screen.target.Texture.Height == height;
        fresh = !had;
        if (!screen.Prepare(width, height)) return false;
        BeginTextureMode(screen.target);
        return true;
    }

    public void EndScreen()
    {
        EndTextureMode();
        screenShown = true;
    }

    // A straight copy of the kept frame to the screen: both lie the same way up, and a
    // copy costs a software renderer far less than drawing a textured quad.
    public void ShowScreen()
    {
        const uint ReadBuffer = 0x8CA8, DrawBuffer = 0x8CA9;
        const int ColorBits = 0x4000;
        Rlgl.DrawRenderBatchActive();
        int w = screen.target.Texture.Width, h = screen.target.Texture.Height;
        Rlgl.BindFramebuffer(ReadBuffer, screen.target.Id);
        Rlgl.BindFramebuffer(DrawBuffer, 0);
        rlBlitFramebuffer(0, 0, w, h, 0, 0, w, h, ColorBits);
        Rlgl.BindFramebuffer(ReadBuffer, 0);
    }

    // The binding's own declaration lacks the rectangles the library takes.
    [DllImport(Raylib_cs.Raylib.NativeLibName, CallingConvention = CallingConvention.Cdecl)]
    static extern void rlBlitFramebuffer(int srcX, int srcY, int srcWidth, int srcHeight,
        int dstX, int dstY, int dstWidth, int dstHeight, int bufferMask);

    // A frame drawn straight to the screen: the kept one is out of date.
    public void ForgetScreen() => screenShown = false;

    public void Dispose()
    {
        screen.Release();
        foreach (var p in pictures) p.Release();
    }
}
