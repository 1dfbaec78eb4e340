using Nivra.Engine;
using Nivra.Engine.Raylib;
using Nivra.Scenes;

namespace Nivra.WindowPlayer;

// Plays a classic run in the real window with real pointer events: a scripted player
// decides on the table's state, and xdotool moves the system's pointer and presses its
// buttons, one action every --pace seconds. Each press is checked: did the game get it,
// and did the table answer it (a card lifted, placed, refused, a turn ended ...)?
// Needs an X display (Xvfb) and xdotool; never run by the tests.
//   xvfb-run -a -s "-screen 0 1600x900x24" dotnet run -c Release --project bench/Nivra.WindowPlayer -- --pace 0.4 [--seed 7] [--actions N] [--regions-only] [--shot FILE]
public static class Program
{
    public static int Main(string[] args)
    {
        new World().ServeTheProcess();      // the window's one game, as the desktop's
        var settings = PlayerSettings.Parse(args);
        if (!DisplayCheck.HasDisplay())
        {
            Console.Error.WriteLine(DisplayCheck.NoDisplayMessage);
            return 2;
        }
        PreferenceStore.Current = new MemoryPreferenceStore();
        if (settings.Trace) Debug.Sink = line => Console.WriteLine(line);
        Nivra.Engine.Random.InitState(settings.Seed);
        var fontsLoading = GameAssets.BeginLoadingFonts();
        using var window = DesktopWindow.Open(false, false, (1600, 900), (CommandLineOptions.MinWindowWidth, CommandLineOptions.MinWindowHeight));
        if (window == null) return 1;
        using var fonts = fontsLoading.Finish();
        fonts?.MeasureTextsWithThis();
        using var drawer = new SceneDrawer(fonts, new IconSet(GameAssets.Pictures));
        var sounds = new CountedSounds(Audio.Output);
        Audio.Output = sounds;
        GameScenes.Register();
        GameScenes.PrepareClassicRun();
        Runtime.Current.LoadScene(GameScenes.FirstScene);

        var player = new PressingPlayer { Settings = settings, Sounds = sounds };

        using var input = new RaylibInput();
        using var signals = QuitSignals.Listen();
        var loop = new GameLoop(window, drawer, input, null, signals, CommandLineOptions.Parse(Array.Empty<string>()));
        player.Shoot = path => DesktopWindow.SaveScreenshot(path);
        loop.Polled = player.Polled;
        loop.Run();
        player.Report(Console.Out);
        return player.Lost == 0 ? 0 : 1;
    }
}
