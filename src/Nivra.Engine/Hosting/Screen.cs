namespace Nivra.Engine;

public static class Screen
{
    public static int width = 1600;
    public static int height = 900;
    public static bool fullScreen;

    internal static void Reset()
    {
        width = 1600;
        height = 900;
        fullScreen = false;
    }
}
