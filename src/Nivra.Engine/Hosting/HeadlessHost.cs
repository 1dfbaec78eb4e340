using System.Numerics;

namespace Nivra.Engine;

// Runs the game with no display and no native library: fixed 1/60 s frames, seeded
// randomness, and pointer and key input aimed at named objects or world points.
// The host has a world of its own. Making it enters that world on the calling thread (a
// test reads the game between the host's calls), and every call that drives the game
// enters it again for the call, so two hosts on one thread, or a test that hops
// threads, each drive their own game.
public sealed class HeadlessHost : IDisposable
{
    public const float FrameTime = 1f / 60f;
    public const int DefaultFrameLimit = 60 * 120;

    public World World { get; } = new();
    public Runtime Runtime => World.Runtime;
    public PreferenceStore Store { get; }
    public SilentAudio Audio { get; } = new();

    readonly World.Entry entry;

    public HeadlessHost(PreferenceStore? store = null, int seed = 1)
    {
        entry = World.Enter();
        Runtime.RethrowErrors = true;
        Store = store ?? new MemoryPreferenceStore();
        World.Store = Store;
        World.Random.InitState(seed);
        World.Audio.Output = Audio;
        World.Input.SetPointer(new Vector2(-1, -1), inWindow: false);
    }

    public void LoadScene(string name)
    {
        using var _ = World.Enter();
        Runtime.LoadScene(name);
    }

    public void Frames(int count = 1)
    {
        using var _ = World.Enter();
        for (int i = 0; i < count; i++) Runtime.Step(FrameTime);
    }

    // Runs frames until at least this much game time has passed.
    public void Advance(float seconds)
    {
        using var _ = World.Enter();
        float end = Time.time + seconds - 1e-5f;
        int guard = 0;
        while (Time.time < end)
        {
            Frames(1);
            if (Time.timeScale <= 0f && ++guard > DefaultFrameLimit)
                throw new TimeoutException("Game time is stopped (time scale 0); it never advanced " + seconds + " s");
        }
    }

    // Runs frames until the condition holds; fails, naming the condition, if it never does.
    public int RunUntil(Func<bool> condition, string what, int maxFrames = DefaultFrameLimit)
    {
        using var _ = World.Enter();
        for (int i = 0; i < maxFrames; i++)
        {
            if (condition()) return i;
            Frames(1);
        }
        if (condition()) return maxFrames;
        throw new TimeoutException($"After {maxFrames} frames, this never came true: {what}");
    }

    public Vector2 ScreenOf(Vector3 world)
    {
        using var _ = World.Enter();
        return Camera.main?.WorldToScreenPoint(world) ?? new Vector2(world.X, world.Y);
    }

    public void PointerAt(Vector3 world)
    {
        using var _ = World.Enter();
        Input.SetPointer(ScreenOf(world));
        Frames(1);
    }

    public void Hover(GameObject obj) => PointerAt(AimAt(obj));

    // Pointer down on one frame, up on the next, over the object's collider.
    public void Click(GameObject obj, int button = 0) => ClickAt(AimAt(obj), button);

    public void Click(string objectName, int button = 0)
    {
        using var _ = World.Enter();
        var obj = GameObject.Find(objectName)
            ?? throw new InvalidOperationException($"No active object named \"{objectName}\" to click");
        Click(obj, button);
    }

    public void RightClick(GameObject obj) => Click(obj, 1);

    public void ClickAt(Vector3 world, int button = 0)
    {
        using var _ = World.Enter();
        if (Fingers && button == 0)
        {
            TouchAt(world);
            return;
        }
        Input.SetPointer(ScreenOf(world));
        Input.SetButton(button, true);
        Frames(1);
        Input.SetButton(button, false);
        Frames(1);
    }

    // A finger down on one frame and lifted on the next, over the object's collider.
    public void Touch(GameObject obj) => TouchAt(AimAt(obj));

    public void Touch(string objectName)
    {
        using var _ = World.Enter();
        Touch(GameObject.Find(objectName)
            ?? throw new InvalidOperationException($"No active object named \"{objectName}\" to touch"));
    }

    public void TouchAt(Vector3 world)
    {
        using var _ = World.Enter();
        Input.SetFinger(ScreenOf(world));
        Frames(1);
        Input.SetFinger(null);
        Frames(1);
    }

    // A player on a touch screen: primary presses are fingers. There is no second button
    // on a touch screen, so the other presses stay those of a mouse.
    public bool Fingers { get; set; }

    // As a player presses an object that may lie partly under another: at the first of the
    // given points (in the object's own space) where the pointer would really reach it.
    public bool ClickWhereItShows(GameObject target, IReadOnlyList<Vector3> localPoints)
    {
        using var _ = World.Enter();
        foreach (var local in localPoints)
        {
            var point = target.transform.TransformPoint(local);
            if (Physics2D.Raycast(point)?.gameObject != target) continue;
            ClickAt(point);
            return true;
        }
        return false;
    }

    // Looks again every few frames until the object shows at one of the points; false when
    // it goes away, loses its collider, or never shows within maxFrames.
    public bool ClickWhenItShows(GameObject target, IReadOnlyList<Vector3> localPoints, int lookAgain, int maxFrames)
    {
        using var _ = World.Enter();
        for (int frame = 0; frame < maxFrames; frame += lookAgain)
        {
            if (target.IsDestroyed || target.GetComponent<BoxCollider2D>() is not { enabled: true }) return false;
            if (ClickWhereItShows(target, localPoints)) return true;
            Frames(lookAgain);
        }
        return false;
    }

    // Of several objects that would do, the first that shows; null when none does in time.
    public T? ClickFirstThatShows<T>(IReadOnlyList<T> candidates, IReadOnlyList<Vector3> localPoints, int lookAgain, int maxFrames)
        where T : Component
    {
        if (candidates.Count == 0) return null;
        using var _ = World.Enter();
        for (int frame = 0; frame < maxFrames; frame += lookAgain)
        {
            foreach (var candidate in candidates)
                if (!candidate.gameObject.IsDestroyed && ClickWhereItShows(candidate.gameObject, localPoints)) return candidate;
            Frames(lookAgain);
        }
        return null;
    }

    public void PressKey(Key key)
    {
        using var _ = World.Enter();
        Input.SetKey(key, true);
        Frames(1);
        Input.SetKey(key, false);
        Frames(1);
    }

    // Each character typed on its own frame, as a player types them.
    public void TypeText(string text)
    {
        using var _ = World.Enter();
        foreach (char c in text)
        {
            Input.Type(c);
            Frames(1);
        }
    }

    static Vector3 AimAt(GameObject obj)
    {
        if (obj == null) throw new ArgumentNullException(nameof(obj), "Nothing to aim the pointer at");
        var collider = obj.GetComponent<BoxCollider2D>() ?? obj.GetComponentInChildren<BoxCollider2D>();
        return collider != null ? collider.WorldCenter : obj.transform.position;
    }

    // Ends the game as a quit ends it, then leaves the world: the thread is back in the
    // world it had before the host was made.
    public void Dispose()
    {
        if (disposed) return;
        disposed = true;
        using (World.Enter()) World.Application.RaiseQuitting();
        if (World.CurrentOrNone == World) entry.Dispose();
    }

    bool disposed;
}
