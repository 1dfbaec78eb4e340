using System.Globalization;
using Nivra.Engine;
using Nivra.Engine.Raylib;
using Nivra.Frontend;
using Nivra.Presentation;
using Nivra.Progress;
using Nivra.Scenes;

namespace Nivra.WindowBench;

// Whole runs one after the other in one session of the real window, as a player plays an
// evening: from the main menu, a medium journey, its story skipped, its opening message
// closed, turns ended until the storm takes the band, the end screen left for the menu.
// After each run, at the menu, the resident memory of the process: a full collection
// first, so that only what is kept counts, then the C allocator's freed memory given
// back as the game's loop gives it back once a new scene rests (the figure before that
// is shown too). Aim: after the last run within 10 % of after the first.
// The unlock levels are put back before each run, so that every run lays the same content.
static class SessionMemory
{
    const double Aim = 0.10;

    public static int Measure(int runs, Action frame, Func<(int count, long bytes)> textures)
    {
        var store = PreferenceStore.Current;
        Runtime.Current.LoadScene(GameScenes.LaunchScene);
        RunUntil(frame, () => Scene == MainMenuState.NAME, "the main menu", 600);
        Frames(frame, 120);
        long start = Resident();
        Console.WriteLine($"at the menu before any run: {Mb(start)}");
        var after = new List<long>();
        var held = new List<long>();
        for (int run = 1; run <= runs; run++)
        {
            store.SetInt("UNLOCK", 0);
            store.SetInt("MODE_UNLOCK", 0);
            int turns = PlayOneRun(frame);
            held.Add(Resident());
            NativeHeap.GiveBackFreed();             // as the game's loop does once the menu rests
            after.Add(Rss());
            var (count, bytes) = textures();
            Console.WriteLine($"after run {run,2} ({turns} turns): {Mb(after[^1])} ({Mb(held[^1])} before the freed memory is given back); {Runtime.Current.LiveComponents.Count} live components, "
                              + $"managed heap {Mb(GC.GetTotalMemory(false))} ({Mb(GC.GetGCMemoryInfo().TotalCommittedBytes)} committed), {count} textures kept ({Mb(bytes)})");
        }
        double growth = (after[^1] - after[0]) / (double)after[0];
        Console.WriteLine($"resident memory after run 1: {Mb(after[0])}; after run {runs}: {Mb(after[^1])}; "
                          + $"{growth:+0.0 %;-0.0 %} (aim: within {Aim:0 %})");
        return Math.Abs(growth) <= Aim ? 0 : 1;
    }

    static string Scene => Runtime.Current.ActiveScene.name;

    static int PlayOneRun(Action frame)
    {
        Click(frame, "CLASSIC");
        Frames(frame, 120);
        Click(frame, "MEDIUM");
        RunUntil(frame, () => Scene == "Intro" && !FadeToWhite.IS_FADING, "the story", 900);
        Frames(frame, 2);
        Press(frame, Key.Escape);
        RunUntil(frame, () => Rules.Hand.Instance() != null && !FadeToWhite.IS_FADING, "the table", 900);
        Frames(frame, 2);
        if (GameObject.Find("OK")?.GetComponent<PopupButton>() != null) Click(frame, "OK");
        Frames(frame, 90);
        int turns = 0;
        for (; turns < 60 && Scene != GameoverState.SCENE; turns++)
        {
            for (int guard = 0; guard < 10 && Rules.ClicToPlay.IsModeActive() && Scene == "Game"; guard++) Unblock(frame);
            Press(frame, Key.Space);
            for (int n = 0; n < 60 && Scene != GameoverState.SCENE; n++) frame();
        }
        RunUntil(frame, () => Scene == GameoverState.SCENE && !FadeToWhite.IS_FADING,
            $"the end screen (scene {Scene}, storm {Rules.Nivra.Instance()?.TIME_BEFORE_NIVRA}, modes: "
            + string.Join(", ", Rules.ClicToPlay.Instance()?.gameObject.GetComponents<Modes.Mode>().Select(m => m.GetType().Name) ?? []) + ")", 1200);
        Frames(frame, 360);
        Press(frame, Key.Escape);
        RunUntil(frame, () => Scene == MainMenuState.NAME && !FadeToWhite.IS_FADING, "the menu again", 900);
        Frames(frame, 120);
        return turns;
    }

    // What the table waits for before the next turn, answered as a hurried player would:
    // a message read, a damage taken on health, the newest idea thrown away.
    static void Unblock(Action frame)
    {
        var modes = Rules.ClicToPlay.Modes().ToList();
        GameObject target = null;
        if (modes.Any(m => m.GetType() == typeof(Modes.BaseMode)))
            target = Component.FindObjectsOfType<LeaveModeButton>().FirstOrDefault()?.gameObject;
        else if (Component.FindObjectOfType<Modes.RemoveActionsMode>() != null)
            target = Decks.ActionOffer.Instance()?.ACTIONS.LastOrDefault(c => c != null && c.IsAlive)?.gameObject;
        else if (Component.FindObjectsOfType<Modes.UseResourceMode>().FirstOrDefault(m => m.DIRECT) != null)
            target = Component.FindObjectOfType<Rules.Health>()?.gameObject;
        if (target != null) Click(frame, target);
        else Press(frame, Key.Escape);
        Frames(frame, 30);
    }

    static void Frames(Action frame, int n)
    {
        for (int i = 0; i < n; i++) frame();
    }

    static void RunUntil(Action frame, Func<bool> condition, string what, int maxFrames)
    {
        for (int i = 0; i < maxFrames && !condition(); i++) frame();
        if (!condition()) throw new TimeoutException($"after {maxFrames} frames, never came: {what}");
    }

    static void Press(Action frame, Key key)
    {
        Input.SetKey(key, true);
        frame();
        Input.SetKey(key, false);
        frame();
    }

    // Where the player presses it: the pointer on the object's collider, down, then up.
    static void Click(Action frame, string name) =>
        Click(frame, GameObject.Find(name) ?? throw new InvalidOperationException($"nothing named {name} to press"));

    static void Click(Action frame, GameObject target)
    {
        var collider = target.GetComponent<BoxCollider2D>() ?? target.GetComponentInChildren<BoxCollider2D>();
        var at = collider != null ? collider.WorldCenter : target.transform.position;
        Input.SetPointer(Camera.main.WorldToScreenPoint(at));
        Input.SetButton(0, true);
        frame();
        Input.SetButton(0, false);
        frame();
    }

    static long Resident()
    {
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();
        return Rss();
    }

    static long Rss()
    {
        foreach (string line in File.ReadLines("/proc/self/status"))
            if (line.StartsWith("VmRSS:", StringComparison.Ordinal))
                return long.Parse(line.Split(' ', StringSplitOptions.RemoveEmptyEntries)[1], CultureInfo.InvariantCulture) * 1024;
        return 0;
    }

    static string Mb(long bytes) => $"{bytes / (1024.0 * 1024.0):0.0} MB";
}
