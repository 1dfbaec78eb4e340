namespace Nivra.Engine;

public static class Application
{
    // "French", "English" ...: the device's language, read once by the host.
    public static string systemLanguage = "English";
    public static bool isMobilePlatform;
    public static int qualityLevel = 2;
    public static bool QuitRequested { get; private set; }

    // Runs once, before the process ends, whatever ended it (close button, signal, Quit).
    public static event Action? quitting;

    static bool quitDone;

    public static void Quit() => QuitRequested = true;

    // For a host that runs its loop again after a quit request ended it.
    public static void ClearQuitRequest() => QuitRequested = false;

    public static void RaiseQuitting()
    {
        if (quitDone) return;
        quitDone = true;
        try { quitting?.Invoke(); }
        catch (Exception e) { Debug.LogError("Quit handler failed: " + e); }
    }

    internal static void Reset()
    {
        systemLanguage = "English";
        isMobilePlatform = false;
        qualityLevel = 2;
        QuitRequested = false;
        quitDone = false;
        quitting = null;
    }
}
