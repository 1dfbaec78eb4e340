using System.Diagnostics;
using Nivra.Engine;
using Nivra.Engine.Raylib;
using Debug = Nivra.Engine.Debug;

namespace Nivra;

// The desktop frame: input in, one runtime step, the scene drawn, 60 times a second.
// When nothing moves (no input, no tween, no timed sequence, the same picture for a
// few frames) the loop rests: it keeps the last picture on screen, looks for input
// about 60 times a second without drawing, and steps the game a few times a second in
// case something changes by itself. The first sign of life wakes it. Ambient motion
// (drifting snow, a throbbing warning) does not wake it: while only that moves, the
// picture is redrawn at most 30 times a second, and less often when a frame is dear,
// so that it never takes more than a quarter of one core, the renderer's threads counted.
sealed class GameLoop
{
    const int CalmFramesBeforeRest = 3;
    const double RestingStepSeconds = 0.25;
    const double RestingRepaintSeconds = 30.0;     // a rare repaint, in case the desktop lost the picture
    const int RestingPollMilliseconds = 15;
    const float LongestFrame = 0.1f;               // a stall does not leap game time forward
    const double AmbientFrameSeconds = 1.0 / 30.0;
    const double SlowestAmbientFrameSeconds = 1.0 / 8.0;
    const double AmbientShare = 0.25;              // of one core, every thread of the process counted

    readonly DesktopWindow window;
    readonly SceneDrawer drawer;
    readonly RaylibInput input;
    readonly RaylibAudio audio;
    readonly QuitSignals signals;
    readonly bool touch;
    readonly int? framesToRun;
    readonly string screenshot;
    readonly Stopwatch clock = Stopwatch.StartNew();

    double lastStep, lastDraw, drawCost;
    bool focused = true;

    public int FramesDrawn { get; private set; }
    public int FramesStepped { get; private set; }
    bool resting;
    public Action FirstFrameShown;
    // Called after each look at the input, before the frame step (a scripted player looks here).
    public Action Polled;

    // Whether a second copy of the game asked this one to show itself; looked at a few times a second.
    public Func<bool> ShowAsked;
    const double ShowRequestSeconds = 0.25;
    double lastShowCheck;
    public bool ScreenshotFailed { get; private set; }

    public GameLoop(DesktopWindow window, SceneDrawer drawer, RaylibInput input, RaylibAudio audio,
        QuitSignals signals, CommandLineOptions options)
    {
        this.window = window;
        this.drawer = drawer;
        this.input = input;
        this.audio = audio;
        this.signals = signals;
        touch = options.Touch;
        framesToRun = options.FramesToRun;
        screenshot = options.Screenshot;
        Runtime.Current.SceneLoaded += _ => TrimSoon();
        TrimSoon();
    }

    // The C allocator keeps what is freed for its next use: what loading took (the fonts'
    // atlases, the pictures rasterised: some 30 MB on the table), the pictures of a scene
    // left or of the last window size, the still pictures and textures let go. The memory
    // is given back a couple of seconds after the last such change, resting or not (a
    // table whose message throbs never rests): one pass of about 5 ms. Once more when the
    // table comes to rest, with the managed heap's own leftovers.
    bool heapToTrim;
    double heapFreedAt;
    int memoryChanges;
    const double TrimAfterSeconds = 2.0;

    void TrimSoon()
    {
        memoryChanges = drawer.MemoryChanges;
        heapToTrim = true;
        heapFreedAt = clock.Elapsed.TotalSeconds;
    }

    void TrimIfDue()
    {
        if (drawer.MemoryChanges != memoryChanges) TrimSoon();
        if (!heapToTrim || clock.Elapsed.TotalSeconds - heapFreedAt < TrimAfterSeconds) return;
        heapToTrim = false;
        // At rest the managed heap is compacted too, and the space its young generation
        // had grown to goes back: a few milliseconds no frame waits on.
        if (resting) GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);
        NativeHeap.GiveBackFreed();
    }

    // Runs until the window is closed, a quit key or signal comes, the game quits, or
    // the frames asked for on the command line are done.
    public void Run()
    {
        int calmFrames = 0;
        int lastPicture = 0;
        while (true)
        {
            bool acted = input.Feed(touch);
            Polled?.Invoke();
            if (QuitAsked()) break;
            acted |= ShowIfAsked();
            bool changed = window.HandleFullscreen(input);
            changed |= window.SyncScreen();
            if (changed) TrimSoon();
            bool nowFocused = DesktopWindow.Focused;
            changed |= nowFocused != focused;
            focused = nowFocused;
            audio?.Update();
            bool busy = acted || changed || GameIsMoving();

            if (resting && !busy)
            {
                Rest(ref lastPicture);
                continue;
            }
            resting = false;

            Step(LongestFrame);
            int picture = drawer.Collect();
            bool moved = picture != lastPicture;
            lastPicture = picture;
            Draw();
            if (framesToRun is int n && FramesDrawn >= n) break;
            TrimIfDue();

            calmFrames = busy || moved ? 0 : calmFrames + 1;
            resting = framesToRun == null && calmFrames >= CalmFramesBeforeRest;
            if (resting)
            {
                var (gone, kept) = drawer.Resting();
                if (gone > 0) Debug.Log($"At rest the table lets go {gone} still pictures and keeps {kept}");
                TrimSoon();
            }
        }
    }

    void Rest(ref int lastPicture)
    {
        double now = clock.Elapsed.TotalSeconds;
        bool ambient = drawer.AmbientShown;
        if (now - lastStep >= (ambient ? AmbientInterval() : RestingStepSeconds))
        {
            Step(ambient ? LongestFrame : (float)RestingStepSeconds);
            int picture = drawer.Collect();
            if (picture != lastPicture || GameIsMoving())
            {
                lastPicture = picture;
                resting = false;
                Draw();
                return;
            }
            if (drawer.AmbientShown || now - lastDraw >= RestingRepaintSeconds) Draw();
        }
        TrimIfDue();
        Thread.Sleep(RestingPollMilliseconds);
        DesktopWindow.Poll();
    }

    bool ShowIfAsked()
    {
        double now = clock.Elapsed.TotalSeconds;
        if (ShowAsked == null || now - lastShowCheck < ShowRequestSeconds) return false;
        lastShowCheck = now;
        if (!ShowAsked()) return false;
        Debug.Log("A second copy of the game was started: this window is brought to the front");
        DesktopWindow.BringToFront();
        return true;
    }

    // A frame of ambient motion every 1/30 s, or as rarely as keeps its cost (measured
    // on the last frames drawn) within its share of the processor.
    double AmbientInterval() => Math.Clamp(drawCost / AmbientShare, AmbientFrameSeconds, SlowestAmbientFrameSeconds);

    bool QuitAsked() =>
        signals.Requested || window.CloseRequested || DesktopWindow.QuitKeysPressed(input) || Application.QuitRequested;

    static bool GameIsMoving()
    {
        var runtime = Runtime.Current;
        if (runtime.Coroutines.Count > 0 || Input.PressPending) return true;
        return runtime.GetSystem<IBusySystem>()?.Busy ?? false;
    }

    void Step(float longest)
    {
        double now = clock.Elapsed.TotalSeconds;
        float dt = FramesStepped == 0 ? 1f / 60f : (float)Math.Min(now - lastStep, longest);
        lastStep = now;
        Runtime.Current.Step(Math.Max(dt, 0f));
        FramesStepped++;
    }

    void Draw()
    {
        double start = clock.Elapsed.TotalSeconds;
        double? cpuStart = ProcessClock.Seconds();
        DesktopWindow.BeginFrame();
        drawer.Draw();
        bool last = framesToRun is int n && FramesDrawn + 1 >= n;
        if (last && screenshot != null)
        {
            if (DesktopWindow.SaveScreenshot(screenshot)) Debug.Log($"Screenshot saved to {Path.GetFullPath(screenshot)}");
            else ScreenshotFailed = true;
        }
        // The frame's cost: the processor time it took on every thread (the software
        // renderer's included) where the system tells it, else the time until the picture
        // was handed over (the wait for the display excluded).
        double cost = 0;
        if (cpuStart == null)
        {
            DesktopWindow.FlushDrawing();
            cost = clock.Elapsed.TotalSeconds - start;
        }
        DesktopWindow.EndFrame();
        lastDraw = clock.Elapsed.TotalSeconds;
        if (cpuStart is double c0) cost = (ProcessClock.Seconds() ?? c0) - c0;
        drawCost += (cost - drawCost) * 0.25;        // smoothed: one slow frame does not stall the snow
        if (FramesDrawn++ == 0) FirstFrameShown?.Invoke();
    }
}
