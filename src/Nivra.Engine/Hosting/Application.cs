namespace Nivra.Engine;

public static class Application
{
    // "French", "English" ...: the device's language, read once by the host.
    public static string systemLanguage
    {
        get => World.Current.Application.systemLanguage;
        set => World.Current.Application.systemLanguage = value;
    }

    public static bool isMobilePlatform
    {
        get => World.Current.Application.isMobilePlatform;
        set => World.Current.Application.isMobilePlatform = value;
    }

    public static int qualityLevel
    {
        get => World.Current.Application.qualityLevel;
        set => World.Current.Application.qualityLevel = value;
    }

    public static bool QuitRequested => World.Current.Application.quitRequested;

    // Runs once, before the process ends, whatever ended it (close button, signal, Quit).
    public static event Action? quitting
    {
        add => World.Current.Application.quitting += value;
        remove => World.Current.Application.quitting -= value;
    }

    public static void Quit() => World.Current.Application.quitRequested = true;

    // For a host that runs its loop again after a quit request ended it.
    public static void ClearQuitRequest() => World.Current.Application.quitRequested = false;

    public static void RaiseQuitting() => World.Current.Application.RaiseQuitting();
}

// One world's requests to the application, and its quit handlers.
sealed class ApplicationState
{
    public string systemLanguage = "English";
    public bool isMobilePlatform;
    public int qualityLevel = 2;
    public volatile bool quitRequested;     // a quit signal asks from its own thread
    public Action? quitting;
    int quitDone;

    public void RaiseQuitting()
    {
        if (Interlocked.Exchange(ref quitDone, 1) != 0) return;
        try { quitting?.Invoke(); }
        catch (Exception e) { Debug.LogError("Quit handler failed: " + e); }
    }
}
