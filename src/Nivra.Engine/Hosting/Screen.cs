namespace Nivra.Engine;

// The window as the game sees it. The game asks for a window mode (fullScreen) or a
// windowed size (SetWindowSize); the desktop backend applies the request on its next
// frame and reports the result back in width, height and fullScreen.
public static class Screen
{
    public static int width
    {
        get => World.Current.Screen.width;
        set => World.Current.Screen.width = value;
    }

    public static int height
    {
        get => World.Current.Screen.height;
        set => World.Current.Screen.height = value;
    }

    public static bool fullScreen
    {
        get => World.Current.Screen.fullScreen;
        set => World.Current.Screen.fullScreen = value;
    }

    // The monitor the window stands on, as the backend reports it; 0 while unknown.
    public static int monitorWidth
    {
        get => World.Current.Screen.monitorWidth;
        set => World.Current.Screen.monitorWidth = value;
    }

    public static int monitorHeight
    {
        get => World.Current.Screen.monitorHeight;
        set => World.Current.Screen.monitorHeight = value;
    }

    // A windowed size asked for and not yet applied; null when none is waiting.
    public static (int width, int height)? requestedWindowSize
    {
        get => World.Current.Screen.requestedWindowSize;
        set => World.Current.Screen.requestedWindowSize = value;
    }

    public static void SetWindowSize(int w, int h)
    {
        if (w <= 0 || h <= 0) return;
        requestedWindowSize = (w, h);
    }
}

// One world's window.
sealed class ScreenState
{
    public int width = 1600;
    public int height = 900;
    public bool fullScreen;
    public int monitorWidth, monitorHeight;
    public (int width, int height)? requestedWindowSize;
}
