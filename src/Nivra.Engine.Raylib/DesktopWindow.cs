using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Nivra.Engine.Raylib;

// The game's window: resizable, 1600x900 unless the screen is smaller, 60 frames a
// second with vsync, fullscreen on F11 or Alt+Enter. Escape belongs to the game, so
// it never closes the window.
public sealed class DesktopWindow : IDisposable
{
    public const int DefaultWidth = 1600;
    public const int DefaultHeight = 900;

    bool fullscreen;
    bool open;

    // Check DisplayCheck.HasDisplay first: without a display this call does not return.
    // size: the window's size in pixels as asked; null for the default. keepOnScreen: a
    // size larger than the monitor is brought within it (a size kept from an earlier
    // start), rather than opened as asked (a size given on the command line).
    public static DesktopWindow Open(bool fullscreen, bool verbose, (int width, int height)? size, (int width, int height) smallest,
        bool keepOnScreen = false, string title = "")
    {
        SetTraceLogLevel(verbose ? TraceLogLevel.Info : TraceLogLevel.Warning);
        SetConfigFlags(ConfigFlags.ResizableWindow | ConfigFlags.VSyncHint);
        InitWindow(size?.width ?? DefaultWidth, size?.height ?? DefaultHeight, title ?? "");
        if (!IsWindowReady()) return null;
        var window = new DesktopWindow { open = true };
        SetExitKey(KeyboardKey.Null);
        SetTargetFPS(60);
        SetWindowMinSize(smallest.width, smallest.height);
        window.ReportMonitor();
        if (size == null) window.FitToMonitor();
        else if (keepOnScreen && !window.Fits(size.Value)) window.Resize(size.Value.width, size.Value.height);
        if (fullscreen) window.ToggleFullscreen();
        window.SyncScreen();
        Debug.Log($"Window {Screen.width} × {Screen.height} on a monitor of {Screen.monitorWidth} × {Screen.monitorHeight}");
        return window;
    }

    // The icon the desktop shows for the window: RGBA rows, top first. Pixels that do not
    // make a square of that size are refused; the desktop's default icon stays.
    public bool SetIcon(byte[] rgba, int size)
    {
        if (rgba == null || size < 1 || rgba.Length != size * size * 4) return false;
        return RgbaImage.Lend(rgba, size, size, image =>
        {
            SetWindowIcon(image);
            return true;
        });
    }

    // The window's title bar and the desktop's panel take about this much of the monitor's height.
    public const int FrameAllowance = 60;

    // The engine's screen learns the monitor's size, so that the game offers only sizes that fit.
    void ReportMonitor()
    {
        int monitor = GetCurrentMonitor();
        Screen.monitorWidth = Math.Max(GetMonitorWidth(monitor), 0);
        Screen.monitorHeight = Math.Max(GetMonitorHeight(monitor), 0);
    }

    bool Fits((int width, int height) size) =>
        Screen.monitorWidth <= 0 || Screen.monitorHeight <= 0
        || (size.width <= Screen.monitorWidth && size.height + FrameAllowance <= Screen.monitorHeight);

    // A window larger than the monitor is shrunk to 90% of it, still 16:9, and centred.
    void FitToMonitor()
    {
        int monitor = GetCurrentMonitor();
        int mw = GetMonitorWidth(monitor), mh = GetMonitorHeight(monitor);
        if (mw <= 0 || mh <= 0 || (mw >= DefaultWidth && mh >= DefaultHeight + 60)) return;
        float k = MathF.Min(mw * 0.9f / DefaultWidth, mh * 0.9f / DefaultHeight);
        int w = (int)(DefaultWidth * k), h = (int)(DefaultHeight * k);
        SetWindowSize(w, h);
        SetWindowPosition((mw - w) / 2, (mh - h) / 2);
    }

    public bool CloseRequested => WindowShouldClose();

    // Alt+F4 also works where no window manager would catch it.
    public static bool QuitKeysPressed(RaylibInput keys) =>
        (keys.Held(KeyboardKey.LeftAlt) || keys.Held(KeyboardKey.RightAlt)) && keys.Pressed(KeyboardKey.F4);

    // Fullscreen keys, and a game that changed Screen.fullScreen; true when the window changed.
    public bool HandleFullscreen(RaylibInput input)
    {
        bool alt = input.Held(KeyboardKey.LeftAlt) || input.Held(KeyboardKey.RightAlt);
        bool keys = input.Pressed(KeyboardKey.F11) || (alt && input.Pressed(KeyboardKey.Enter));
        bool gameAsked = Screen.fullScreen != fullscreen;
        if (!keys && !gameAsked) return false;
        ToggleFullscreen();
        return true;
    }

    void ToggleFullscreen()
    {
        // Borderless over the whole monitor: no video mode change, quick to switch back.
        ToggleBorderlessWindowed();
        fullscreen = IsWindowState(ConfigFlags.BorderlessWindowMode);
        Screen.fullScreen = fullscreen;
    }

    // The engine's screen size follows the window; true when it changed. A windowed
    // size the game asked for is applied first, kept within the monitor and centred.
    public bool SyncScreen()
    {
        if (Screen.requestedWindowSize is var (rw, rh))
        {
            Screen.requestedWindowSize = null;
            if (!fullscreen) Resize(rw, rh);
        }
        int w = Math.Max(GetScreenWidth(), 1), h = Math.Max(GetScreenHeight(), 1);
        Screen.fullScreen = fullscreen;
        if (w == Screen.width && h == Screen.height) return false;
        Screen.width = w;
        Screen.height = h;
        return true;
    }

    void Resize(int w, int h)
    {
        ReportMonitor();
        int mw = Screen.monitorWidth, mh = Screen.monitorHeight;
        if (mw > 0 && mh > 0)
        {
            w = Math.Min(w, mw);
            h = Math.Min(h, Math.Max(mh - FrameAllowance, 1));
        }
        SetWindowSize(w, h);
        if (mw > 0 && mh > 0) SetWindowPosition(Math.Max((mw - w) / 2, 0), Math.Max((mh - h) / 2, 0));
    }

    // The picture being drawn, read back before it is shown. (The library's own
    // screenshot call keeps only the file name and drops the folder.)
    public static bool SaveScreenshot(string path)
    {
        try
        {
            string full = Path.GetFullPath(path);
            string folder = Path.GetDirectoryName(full);
            if (!string.IsNullOrEmpty(folder)) Directory.CreateDirectory(folder);
            Rlgl.DrawRenderBatchActive();
            var image = LoadImageFromScreen();
            bool saved = ExportImage(image, full);
            UnloadImage(image);
            return saved;
        }
        catch (Exception e)
        {
            Debug.LogError($"Screenshot {path} failed: {e.Message}");
            return false;
        }
    }

    public static void BeginFrame() => BeginDrawing();

    // Sends what was drawn so far to the graphics library, before the frame is shown.
    public static void FlushDrawing() => Rlgl.DrawRenderBatchActive();

    // Shows the frame; waits for the display (vsync, 60 per second) and reads input.
    public static void EndFrame() => EndDrawing();

    // Reads input without drawing: the idle loop looks for the player this way.
    public static void Poll() => PollInputEvents();

    public static bool Focused => IsWindowFocused();

    // Out of the task bar and in front, where the desktop lets a program take the focus.
    public static void BringToFront()
    {
        if (IsWindowMinimized()) RestoreWindow();
        SetWindowFocused();
    }

    public void Dispose()
    {
        if (!open) return;
        open = false;
        CloseWindow();
    }
}
