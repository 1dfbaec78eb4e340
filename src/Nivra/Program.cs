using System.Diagnostics;
using System.Globalization;
using Nivra.Engine;
using Nivra.Engine.Raylib;
using Debug = Nivra.Engine.Debug;
using Nivra.Frontend;
using Nivra.Presentation;
using Nivra.Progress;
using Nivra.Scenes;

namespace Nivra;

// Starts the desktop game: reads the command line, finds the data folder, opens the
// window, the fonts and the sound, builds the game's scenes and runs the frames. Every
// way out (close button, Alt+F4, Ctrl+C, a termination signal, the game's own quit)
// goes through the application-quit path once, so a run in progress is saved.
public static class Program
{
    const int AlreadyRunning = 3;

    public static int Main(string[] args)
    {
        new World().ServeTheProcess();
        var options = CommandLineOptions.Parse(args);
        if (options.Help)
        {
            Console.WriteLine(CommandLineOptions.Usage);
            return 0;
        }
        if (!options.Ok)
        {
            Console.Error.WriteLine($"Nivra: {options.Error} (see --help)");
            return 2;
        }

        // The data folder and its lock come before the window and the log: a second
        // copy leaves before it writes a line into the first one's log.
        var folder = DataFolder.Open(DataFiles.Layout, options.DataDir);
        using var folderLock = folder.Usable ? DataFolderLock.Take(folder.LockPath) : null;
        if (folderLock is { HeldElsewhere: true })
        {
            // Started from an icon, this line shows nowhere: the running copy comes to the front instead.
            bool asked = DataFolderLock.AskHolderToShow(folder.LockPath);
            Console.Error.WriteLine($"Nivra: the game is already running with the data folder {folder.Root}"
                                    + (asked ? "; its window is brought to the front" : ""));
            return AlreadyRunning;
        }
        if (!folder.Usable)
        {
            string line = "saves will not be kept: " + folder.Problem;
            Console.Error.WriteLine("Nivra: " + line);
            Debug.LogWarning(line);   // the log below starts with the lines logged before it
        }
        if (folderLock is { Problem: not null })
            Debug.LogWarning($"The data folder cannot be locked ({folderLock.Problem}); a second copy of the game would go unnoticed.");

        // Before anything native: opening a window without a display kills the process.
        if (!DisplayCheck.HasDisplay())
        {
            Console.Error.WriteLine(DisplayCheck.NoDisplayMessage);
            return 2;
        }

        string logPath = folder.Usable ? folder.LogPath : DataFolder.InTemporaryArea(DataFiles.Layout).LogPath;
        using var log = new LogFile(logPath, options.Verbose ? Console.Out : null);
        log.Attach();
        Debug.Log($"Nivra starting; data folder {folder.Root}");

        // Without a usable folder the game reads what the folder holds and plays on from
        // memory, as it said above; the main menu says it too.
        var store = folder.Usable
            ? new FilePreferenceStore(folder, DataFiles.StoreFormat)
            : FilePreferenceStore.ReadOnly(folder, DataFiles.StoreFormat, folder.Problem);
        PreferenceStore.Current = store;
        if (options.Language != null)
        {
            store.SetString("LANGUAGE", options.Language);
            store.Save();
        }
        if (options.Seed is int seed) Nivra.Engine.Random.InitState(seed);
        Application.systemLanguage = SystemLanguage.Of(Environment.GetEnvironmentVariable, CultureInfo.CurrentUICulture.Name);
        Application.isMobilePlatform = options.Touch;

        using var signals = QuitSignals.Listen();
        try
        {
            return Play(options, signals, folder, folderLock);
        }
        catch (Exception e)
        {
            Debug.LogError("The game stopped on an error: " + e);
            Console.Error.WriteLine("Nivra: stopped on an error; see " + logPath);
            SaveOnQuit(store);
            return 1;
        }
    }

    static int Play(CommandLineOptions options, QuitSignals signals, DataFolder folder, DataFolderLock folderLock)
    {
        // Fonts and pictures are read on worker threads while the window opens.
        var fontsLoading = GameAssets.BeginLoadingFonts();
        var pictures = new IconSet(GameAssets.Pictures);
        pictures.WarmUp();
        GameScenes.WarmUpInBackground();

        // The window opens as the player left it in the options, unless the command line says otherwise.
        var store = PreferenceStore.Current;
        bool fullscreen = options.Fullscreen ?? DisplaySettings.StoredFullscreen(store) ?? false;
        var size = options.WindowSize ?? DisplaySettings.StoredSize(store);
        using var window = DesktopWindow.Open(fullscreen, options.Verbose, size,
            (CommandLineOptions.MinWindowWidth, CommandLineOptions.MinWindowHeight), keepOnScreen: options.WindowSize == null, GameAssets.Title);
        if (window == null)
        {
            Console.Error.WriteLine("Nivra: the window could not be opened (is OpenGL available?)");
            return 1;
        }
        WindowIcon.Apply(window, pictures);
        if (options.WindowSize == null) DisplaySettings.KeepStoredSizeOnScreen(store);

        using var fonts = fontsLoading.Finish();
        fonts?.MeasureTextsWithThis();
        using var audio = RaylibAudio.TryOpen(GameSounds.Bank());
        if (audio != null) Audio.Output = audio;
        else Debug.Log("No sound device: the game plays silent.");
        using var drawer = new SceneDrawer(fonts, pictures);

        GameScenes.Register();
        UseLocalStorefront(folder);
        GLOBALS.MOBILE = options.Touch;
        bool menuShown = false;
        Runtime.Current.SceneLoaded += scene =>
        {
            if (menuShown || scene != MainMenuState.NAME) return;
            menuShown = true;
            Debug.Log($"Main menu shown {SinceLaunch():0} ms after launch");
        };
        if (options.Table)
        {
            GameScenes.PrepareFirstRun();
            Runtime.Current.LoadScene(GameScenes.FirstScene);
        }
        else Runtime.Current.LoadScene(GameScenes.LaunchScene);

        using var input = new RaylibInput();
        var loop = new GameLoop(window, drawer, input, audio, signals, options);
        if (folderLock is { Held: true }) loop.ShowAsked = folderLock.ShowAsked;
        loop.FirstFrameShown = () =>
        {
            Debug.Log($"First frame shown {SinceLaunch():0} ms after launch");
        };
        loop.Run();

        SaveOnQuit(PreferenceStore.Current);
        Debug.Log($"Nivra ended after {loop.FramesDrawn} frames drawn, {loop.FramesStepped} stepped");
        return loop.ScreenshotFailed ? 1 : 0;
    }

    static double SinceLaunch() => (DateTime.Now - Process.GetCurrentProcess().StartTime).TotalMilliseconds;

    // Achievements and the cloud copy of the unlock levels are kept in the data folder's
    // storefront folder; without a usable data folder there is nowhere to keep them. The
    // main menu reads the cloud copy when it first starts.
    static void UseLocalStorefront(DataFolder folder)
    {
        if (!folder.Usable) return;
        SteamHandler.Client = new LocalStorefront(Path.Combine(folder.Root, DataFiles.StorefrontFolder));
        GLOBALS.IS_STEAM = true;
    }

    static void SaveOnQuit(PreferenceStore store)
    {
        Debug.Log("Quitting: the game saves what it keeps");
        Application.RaiseQuitting();
        if (store.Changed) store.Save();     // a run in play has just been saved, in one write
    }
}
