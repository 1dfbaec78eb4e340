using System.Diagnostics;
using System.Numerics;
using System.Runtime.InteropServices;
using Nivra.Engine;
using Nivra.Engine.Raylib;
using Nivra.Scenes;
using Storm = global::Nivra.Rules.Nivra;

namespace Nivra.WindowBench;

// Opens the real window on the full table and measures what a drawn frame costs the
// main thread: its time and the bytes it allocates (collecting and drawing the scene,
// and the game's step apart), with nothing moving, with a tween running and with the
// storm one step away (--storm N for another distance); then the share of a core the real loop takes over a few
// seconds, the main thread apart from the renderer's own threads.
// Then the same share on the end-of-run veil.
//   dotnet run -c Release --project bench/Nivra.WindowBench [-- --seconds 10] [--shots DIR] [--window-size=WxH] [--whole] [--storm N]
//   dotnet run -c Release --project bench/Nivra.WindowBench -- --launch [N]     (N first launches: when the menu shows)
//   dotnet run -c Release --project bench/Nivra.WindowBench -- --runs [N]       (N runs in one session: resident memory)
// (--effect-shots with --shots DIR: only save pictures of a wound, a travel and the storm at 1, then stop.)
// (--shots: also save the calm table, the tween, the storm and the veil as PNG pictures in DIR; --whole: draw every
// renderer every frame, without the still picture, to compare.)
public static class Program
{
    const int Frames = 180;

    public static int Main(string[] args)
    {
        new World().ServeTheProcess();      // the window's one game, as the desktop's
        int seconds = 10;
        string shots = null;
        int storm = 1;
        for (int i = 0; i + 1 < args.Length; i++)
        {
            if (args[i] == "--seconds") seconds = int.Parse(args[i + 1]);
            if (args[i] == "--shots") shots = args[i + 1];
            if (args[i] == "--storm") storm = int.Parse(args[i + 1]);
        }
        int launchAt = Array.IndexOf(args, "--launch");
        if (launchAt >= 0)
            return LaunchTimes.Measure(launchAt + 1 < args.Length && int.TryParse(args[launchAt + 1], out int launches) ? launches : 5);
        bool whole = args.Contains("--whole");
        var size = CommandLineOptions.Parse(args.Where(a => a.StartsWith("--window-size", StringComparison.Ordinal)).ToArray()).WindowSize;
        if (!DisplayCheck.HasDisplay())
        {
            Console.Error.WriteLine(DisplayCheck.NoDisplayMessage);
            return 2;
        }

        PreferenceStore.Current = new MemoryPreferenceStore();
        Nivra.Engine.Random.InitState(7);
        var fontsLoading = GameAssets.BeginLoadingFonts();
        using var window = DesktopWindow.Open(false, false, size, (CommandLineOptions.MinWindowWidth, CommandLineOptions.MinWindowHeight));
        if (window == null) return 1;
        using var fonts = fontsLoading.Finish();
        fonts?.MeasureTextsWithThis();
        using var sceneDrawer = new SceneDrawer(fonts, new IconSet(GameAssets.Pictures));
        drawer = sceneDrawer;
        sceneDrawer.StillPictures = !whole;
        GameScenes.Register();
        int runsAt = Array.IndexOf(args, "--runs");
        if (runsAt >= 0)
        {
            Raylib_cs.Raylib.SetTargetFPS(0);
            return SessionMemory.Measure(runsAt + 1 < args.Length && int.TryParse(args[runsAt + 1], out int runs) ? runs : 10,
                () => OneFrame(out _, out _, out _), () => sceneDrawer.TexturesKept);
        }
        GameScenes.PrepareClassicRun();
        Runtime.Current.LoadScene(GameScenes.FirstScene);

        Raylib_cs.Raylib.SetTargetFPS(0);               // frame costs, not the display's pace
        RunFrames(2);
        CloseTheOpeningMessage();                       // the hand is dealt once it is read
        RunFrames(300);                                 // every tween of the start done
        int hand = Nivra.Rules.Hand.Instance()?.CARDS.Count ?? 0;
        if (hand == 0)
        {
            Console.Error.WriteLine("the table has no hand dealt: nothing to measure");
            return 1;
        }
        if (args.Contains("--effect-shots") && shots != null) return EffectShots(shots);
        Console.WriteLine($"window {Screen.width}x{Screen.height}, {Runtime.Current.LiveComponents.Count} live components, {hand} cards in hand");
        Console.WriteLine("case                 main cpu ms   wall ms   collect+draw ms   draw bytes/frame   step bytes/frame   sorts");
        Measure("nothing moving");
        if (shots != null) Shoot(Path.Combine(shots, "calm.png"));

        var endTurn = GameObject.Find("ENDTURN");
        Tween.MoveBy(endTurn, Tween.Args("amount", new Vector3(0.3f, 0f, 0f), "time", 1000f));
        Measure("a tween running");
        if (shots != null) Shoot(Path.Combine(shots, "tween.png"));
        Tween.Stop(endTurn);

        Storm.Instance()?.AffectNivra(storm - Storm.Instance().TIME_BEFORE_NIVRA);
        RunFrames(120);                                 // the dial and the haze settle
        Measure($"storm {storm} away");
        Console.WriteLine($"{"",-20} drawn from the pictures and the changed places ({drawer.ComposedInPlaces} frames so, {drawer.ComposedWhole} whole), against drawn whole: {DifferingPixels()} pixels differ");

        if (shots != null) Shoot(Path.Combine(shots, "storm.png"));

        Raylib_cs.Raylib.SetTargetFPS(60);
        CoreShare(window, sceneDrawer, seconds, "with the storm near and nothing else moving");

        Application.ClearQuitRequest();
        Storm.Instance()?.AffectNivra(-Storm.Instance().TIME_BEFORE_NIVRA);    // the storm takes the band
        RunFrames(200);
        Raylib_cs.Raylib.SetTargetFPS(0);
        Measure("end-of-run veil");
        if (!whole)
        {
            drawer.StillPictures = false;
            Measure("the same, whole");
            drawer.StillPictures = true;
            Measure("the same again");
        }
        Raylib_cs.Raylib.SetTargetFPS(60);
        if (shots != null) Shoot(Path.Combine(shots, "veil.png"));
        CoreShare(window, sceneDrawer, seconds, "on the end-of-run veil");
        return 0;
    }

    // Pictures of the table's effects, the start message read: a wound's flash, a travel's
    // footsteps and burst, the storm at the door.
    static int EffectShots(string dir)
    {
        RunFrames(90);
        Nivra.Rules.Health.Instance()?.AffectHP(-1);
        RunFrames(12);
        Shoot(Path.Combine(dir, "fx-wound.png"));
        RunFrames(120);
        Nivra.Rules.Hand.Instance()?.travelAnimation();
        RunFrames(30);
        var travel = GameObject.Find("ENDTURN");
        if (travel != null) Component.Instantiate("FX/FX_Travel", travel.transform.position + new Vector3(0f, 0f, -1f));
        RunFrames(14);
        Shoot(Path.Combine(dir, "fx-travel.png"));
        RunFrames(120);
        Storm.Instance()?.AffectNivra(1 - Storm.Instance().TIME_BEFORE_NIVRA);
        RunFrames(120);
        Shoot(Path.Combine(dir, "fx-storm1.png"));
        return 0;
    }

    // The frame as the pictures and the places drawn again make it, against the same
    // frame drawn renderer by renderer: they must not differ (a stale place would).
    static int DifferingPixels()
    {
        var kept = FrameImage(step: true);
        drawer.StillPictures = false;
        var whole = FrameImage(step: false);
        drawer.StillPictures = true;
        int differ = 0;
        for (int i = 0; i < Math.Min(kept.Length, whole.Length); i++)
        {
            var a = kept[i];
            var b = whole[i];
            if (Math.Abs(a.R - b.R) > 2 || Math.Abs(a.G - b.G) > 2 || Math.Abs(a.B - b.B) > 2) differ++;
        }
        return differ + Math.Abs(kept.Length - whole.Length);
    }

    // The next frame's picture, or this one's again without a game step.
    static unsafe Raylib_cs.Color[] FrameImage(bool step)
    {
        if (step) Runtime.Current.Step(1f / 60f);
        DesktopWindow.BeginFrame();
        drawer.Collect();
        drawer.Draw();
        DesktopWindow.FlushDrawing();
        var image = Raylib_cs.Raylib.LoadImageFromScreen();
        DesktopWindow.EndFrame();
        var colors = Raylib_cs.Raylib.LoadImageColors(image);
        var copy = new Raylib_cs.Color[image.Width * image.Height];
        for (int i = 0; i < copy.Length; i++) copy[i] = colors[i];
        Raylib_cs.Raylib.UnloadImageColors(colors);
        Raylib_cs.Raylib.UnloadImage(image);
        return copy;
    }

    // Pressed where the player presses them: the pointer on the message's button, down on
    // one frame, up on the next; then the starting deck's own button, once its view is up.
    static void CloseTheOpeningMessage()
    {
        Press("OK");
        RunFrames(40);
        Press(Nivra.Modes.CheckDeckMode.BUTTON);
    }

    static void Press(string name)
    {
        var button = GameObject.Find(name)?.GetComponent<BoxCollider2D>();
        if (button == null || Camera.main == null) return;
        Input.SetPointer(Camera.main.WorldToScreenPoint(button.WorldCenter));
        Input.SetButton(0, true);
        RunFrames(1);
        Input.SetButton(0, false);
        RunFrames(1);
    }

    static void RunFrames(int n)
    {
        for (int i = 0; i < n; i++) OneFrame(out _, out _, out _);
    }

    static SceneDrawer drawer;

    // The main thread's processor time of each part of the last frames measured.
    static double stepCpu, collectCpu, drawCpu, showCpu;

    static void OneFrame(out double drawMs, out long drawBytes, out long stepBytes)
    {
        long a0 = GC.GetAllocatedBytesForCurrentThread();
        double c0 = ThreadMs();
        Runtime.Current.Step(1f / 60f);
        double c1 = ThreadMs();
        long a1 = GC.GetAllocatedBytesForCurrentThread();
        var t = Stopwatch.StartNew();
        DesktopWindow.BeginFrame();
        drawer.Collect();
        double c2 = ThreadMs();
        drawer.Draw();
        DesktopWindow.FlushDrawing();
        drawMs = t.Elapsed.TotalMilliseconds;
        double c3 = ThreadMs();
        long a2 = GC.GetAllocatedBytesForCurrentThread();
        DesktopWindow.EndFrame();
        double c4 = ThreadMs();
        stepBytes = a1 - a0;
        drawBytes = a2 - a1;
        stepCpu += c1 - c0;
        collectCpu += c2 - c1;
        drawCpu += c3 - c2;
        showCpu += c4 - c3;
    }

    static void Measure(string name)
    {
        RunFrames(30);
        int sorts = drawer.Sorts, made = drawer.StillMade;
        stepCpu = collectCpu = drawCpu = showCpu = 0;
        double draw = 0;
        long drawBytes = 0, stepBytes = 0;
        var wall = Stopwatch.StartNew();
        double cpu0 = ThreadMs();
        for (int i = 0; i < Frames; i++)
        {
            OneFrame(out double ms, out long db, out long sb);
            draw += ms;
            drawBytes += db;
            stepBytes += sb;
        }
        double cpu = (ThreadMs() - cpu0) / Frames;
        double frame = wall.Elapsed.TotalMilliseconds / Frames;
        Console.WriteLine($"{name,-20} {cpu,12:0.00} {frame,10:0.00}   {draw / Frames,15:0.00}   {drawBytes / Frames,16}   {stepBytes / Frames,16}   {drawer.Sorts - sorts,5}");
        Console.WriteLine($"{"",-20} of which step {stepCpu / Frames:0.00}, collect {collectCpu / Frames:0.00}, draw {drawCpu / Frames:0.00}, show {showCpu / Frames:0.00}; renderers from the still pictures {drawer.StillKept.renderers} in {drawer.StillKept.pictures}, made {drawer.StillMade - made} times; {Runtime.Current.LiveComponents.Count} live components");
    }

    // The real desktop loop, left alone with the storm near: the ticks of each thread
    // from the kernel's own accounting, the loop's thread apart.
    static void Shoot(string path)
    {
        Runtime.Current.Step(1f / 60f);
        DesktopWindow.BeginFrame();
        drawer.Collect();
        drawer.Draw();
        DesktopWindow.SaveScreenshot(path);
        DesktopWindow.EndFrame();
    }

    static void CoreShare(DesktopWindow window, SceneDrawer sceneDrawer, int seconds, string what)
    {
        int mainTid = gettid();
        using var input = new RaylibInput();
        using var signals = QuitSignals.Listen();
        var loop = new GameLoop(window, sceneDrawer, input, null, signals, CommandLineOptions.Parse(Array.Empty<string>()));
        Dictionary<int, (string name, long ticks)> before = null;
        int made = 0;
        var watch = new Thread(() =>
        {
            Thread.Sleep(2000);
            before = Ticks();
            made = sceneDrawer.StillMade;
            Thread.Sleep(seconds * 1000);
            var after = Ticks();
            double hz = 100.0;
            long main = 0, renderer = 0, other = 0;
            foreach (var (tid, (name, ticks)) in after)
            {
                long used = ticks - (before.TryGetValue(tid, out var b) ? b.ticks : 0);
                if (tid == mainTid) main += used;
                else if (name.StartsWith("llvmpipe", StringComparison.Ordinal)) renderer += used;
                else other += used;
            }
            Console.WriteLine($"over {seconds} s {what} (share of one core):");
            Console.WriteLine($"  main thread {main / hz / seconds:P1}, software renderer threads {renderer / hz / seconds:P1}, other threads {other / hz / seconds:P1}; {loop.FramesDrawn} frames drawn, {sceneDrawer.StillMade - made} still pictures made");
            Application.Quit();
        }) { IsBackground = true };
        watch.Start();
        loop.Run();
    }

    static Dictionary<int, (string, long)> Ticks()
    {
        var result = new Dictionary<int, (string, long)>();
        foreach (var dir in Directory.GetDirectories("/proc/self/task"))
        {
            try
            {
                int tid = int.Parse(Path.GetFileName(dir));
                string stat = File.ReadAllText(Path.Combine(dir, "stat"));
                var fields = stat[(stat.LastIndexOf(')') + 2)..].Split(' ');
                long ticks = long.Parse(fields[11]) + long.Parse(fields[12]);     // utime + stime
                result[tid] = (File.ReadAllText(Path.Combine(dir, "comm")).Trim(), ticks);
            }
            catch (IOException) { }
        }
        return result;
    }

    [DllImport("libc")]
    static extern int gettid();

    [StructLayout(LayoutKind.Sequential)]
    struct TimeSpec { public long seconds, nanoseconds; }

    [DllImport("libc")]
    static extern int clock_gettime(int clock, out TimeSpec time);

    // The calling thread's own processor time, waits for the display excluded.
    static double ThreadMs()
    {
        _ = clock_gettime(3, out var t);                 // CLOCK_THREAD_CPUTIME_ID; never fails for the calling thread
        return t.seconds * 1000.0 + t.nanoseconds / 1e6;
    }
}
