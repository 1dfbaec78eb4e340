using System.Numerics;

namespace Nivra.Engine;

// What the player did this frame, fed by the host before each step. Button 0 is the
// primary (left) pointer button, 1 the secondary. Positions are screen pixels, origin
// at the top left.
public static class Input
{
    static readonly bool[] held = new bool[3];
    static readonly bool[] down = new bool[3];
    static readonly bool[] up = new bool[3];
    static readonly HashSet<Key> keysHeld = new();
    static readonly HashSet<Key> keysDown = new();
    static readonly List<Touch> touches = new();
    static readonly System.Text.StringBuilder typed = new();

    public static Vector2 mousePosition { get; private set; }
    public static float MouseWheel { get; private set; }
    public static bool PointerInWindow { get; private set; } = true;

    public static bool GetMouseButton(int button) => Valid(button) && held[button];
    public static bool GetMouseButtonDown(int button) => Valid(button) && down[button];
    public static bool GetMouseButtonUp(int button) => Valid(button) && up[button];
    public static bool GetKey(Key key) => keysHeld.Contains(key);
    public static bool GetKeyDown(Key key) => keysDown.Contains(key);
    public static int touchCount => touches.Count;
    public static Touch GetTouch(int i) => touches[i];

    // The characters the keyboard typed this frame, as the player's layout makes them
    // (a digit typed on a keypad or with Shift on a French keyboard is a digit here).
    public static string TypedText => typed.ToString();

    static bool Valid(int button) => button >= 0 && button < held.Length;

    // A press the game asks for on the player's behalf (a key that stands for a click):
    // the pointer goes there, the button goes down on the next frame and up on the one
    // after, and every handler reads it as a click there.
    // The place is read when the press lands, so a press on something that moves meets it
    // where it is then. No place yet (the thing is covered a moment) and the press waits,
    // asking again each frame; after some two seconds of no place it is dropped.
    static Vector2 pressAt;
    static Func<Vector2?>? pressAim;
    static int pressStage, pressWaited;
    const int PressWaitFrames = 150;

    public static void PressAt(Vector2 screen) => PressAt(() => screen);

    public static void PressAt(Func<Vector2?> aim)
    {
        pressAim = aim;
        pressStage = 1;
        pressWaited = 0;
    }

    public static bool PressPending => pressStage > 0;

    // Run at the start of a frame, after the host fed what the player did.
    internal static void ApplyAskedPress()
    {
        if (pressStage == 0) return;
        if (pressStage == 1)
        {
            var at = pressAim?.Invoke();
            if (at is not Vector2 point)
            {
                if (pressAim == null || ++pressWaited > PressWaitFrames) pressStage = 0;
                return;
            }
            pressAim = null;
            pressAt = point;
            mousePosition = pressAt;
            PointerInWindow = true;
            if (!held[0]) down[0] = true;
            held[0] = true;
            pressStage = 2;
            return;
        }
        mousePosition = pressAt;
        PointerInWindow = true;
        if (held[0]) up[0] = true;
        held[0] = false;
        pressStage = 0;
    }

    // ---- host side

    public static void SetPointer(Vector2 screen, bool inWindow = true)
    {
        mousePosition = screen;
        PointerInWindow = inWindow;
    }

    public static void SetButton(int button, bool isHeld)
    {
        if (!Valid(button)) return;
        if (isHeld && !held[button]) down[button] = true;
        if (!isHeld && held[button]) up[button] = true;
        held[button] = isHeld;
    }

    public static void SetKey(Key key, bool isHeld)
    {
        if (isHeld && keysHeld.Add(key)) keysDown.Add(key);
        if (!isHeld) keysHeld.Remove(key);
    }

    public static void SetWheel(float amount) => MouseWheel = amount;

    // Control characters are keys, not text: only printable characters are kept.
    public static void Type(char c)
    {
        if (!char.IsControl(c)) typed.Append(c);
    }

    public static void SetTouches(IEnumerable<Touch> current)
    {
        touches.Clear();
        touches.AddRange(current);
    }

    // A finger on the screen is the primary button at its place: a touch reaches the game
    // by the same path as a press, and the touch list tells that it was a finger. Null
    // lifts the finger.
    public static void SetFinger(Vector2? at)
    {
        bool was = touches.Count > 0 && touches[0].phase != TouchPhase.Ended;
        if (at is Vector2 place)
        {
            var phase = !was ? TouchPhase.Began
                : Vector2.DistanceSquared(touches[0].position, place) > 0.25f ? TouchPhase.Moved : TouchPhase.Stationary;
            touches.Clear();
            touches.Add(new Touch(0, place, phase));
            SetPointer(place);
            SetButton(0, true);
            return;
        }
        var last = was ? touches[0].position : mousePosition;
        touches.Clear();
        if (!was) return;
        touches.Add(new Touch(0, last, TouchPhase.Ended));
        SetButton(0, false);
    }

    internal static void EndFrame()
    {
        // A lifted finger is told once.
        touches.RemoveAll(t => t.phase == TouchPhase.Ended);
        Array.Clear(down);
        Array.Clear(up);
        keysDown.Clear();
        typed.Clear();
        MouseWheel = 0;
    }

    internal static void Reset()
    {
        EndFrame();
        Array.Clear(held);
        keysHeld.Clear();
        touches.Clear();
        mousePosition = Vector2.Zero;
        PointerInWindow = true;
        pressStage = 0;
        pressAim = null;
    }
}
