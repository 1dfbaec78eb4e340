namespace Nivra.Engine;

// The window as the game sees it. The game asks for a window mode (fullScreen) or a
// windowed size (SetWindowSize); the desktop backend applies the request on its next
// frame and reports the result back in width, height and fullScreen.
public static class Screen
{
    public static int width = 1600;
    public static int height = 900;
    public static bool fullScreen;

    // The monitor the window stands on, as the backend reports it; 0 while unknown.
    public static int monitorWidth;
    public static int monitorHeight;

    // A windowed size asked for and not yet applied; null when none is waiting.
    public static (int width, int height)? requestedWindowSize;

    public static void SetWindowSize(int w, int h)
    {
        if (w <= 0 || h <= 0) return;
        requestedWindowSize = (w, h);
    }

    internal static void Reset()
    {
        width = 1600;
        height = 900;
        fullScreen = false;
        monitorWidth = monitorHeight = 0;
        requestedWindowSize = null;
    }
}
