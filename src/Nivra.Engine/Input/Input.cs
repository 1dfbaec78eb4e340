using System.Numerics;

namespace Nivra.Engine;

// What the player did this frame, fed by the host before each step. Button 0 is the
// primary (left) pointer button, 1 the secondary. Positions are screen pixels, origin
// at the top left.
public static class Input
{
    public static Vector2 mousePosition => World.Current.Input.mousePosition;
    public static float MouseWheel => World.Current.Input.MouseWheel;
    public static bool PointerInWindow => World.Current.Input.PointerInWindow;

    public static bool GetMouseButton(int button) => World.Current.Input.GetMouseButton(button);
    public static bool GetMouseButtonDown(int button) => World.Current.Input.GetMouseButtonDown(button);
    public static bool GetMouseButtonUp(int button) => World.Current.Input.GetMouseButtonUp(button);
    public static bool GetKey(Key key) => World.Current.Input.GetKey(key);
    public static bool GetKeyDown(Key key) => World.Current.Input.GetKeyDown(key);
    public static int touchCount => World.Current.Input.touchCount;
    public static Touch GetTouch(int i) => World.Current.Input.GetTouch(i);

    // The characters the keyboard typed this frame, as the player's layout makes them
    // (a digit typed on a keypad or with Shift on a French keyboard is a digit here).
    public static string TypedText => World.Current.Input.TypedText;

    // A press the game asks for on the player's behalf (a key that stands for a click):
    // the pointer goes there, the button goes down on the next frame and up on the one
    // after, and every handler reads it as a click there.
    public static void PressAt(Vector2 screen) => World.Current.Input.PressAt(screen);
    public static void PressAt(Func<Vector2?> aim) => World.Current.Input.PressAt(aim);
    public static bool PressPending => World.Current.Input.PressPending;

    // ---- host side

    public static void SetPointer(Vector2 screen, bool inWindow = true) => World.Current.Input.SetPointer(screen, inWindow);
    public static void SetButton(int button, bool isHeld) => World.Current.Input.SetButton(button, isHeld);
    public static void SetKey(Key key, bool isHeld) => World.Current.Input.SetKey(key, isHeld);
    public static void SetWheel(float amount) => World.Current.Input.SetWheel(amount);
    public static void Type(char c) => World.Current.Input.Type(c);
    public static void SetTouches(IEnumerable<Touch> current) => World.Current.Input.SetTouches(current);
    public static void SetFinger(Vector2? at) => World.Current.Input.SetFinger(at);
}

// One world's input, as the host fed it for this frame.
sealed class InputState
{
    readonly bool[] held = new bool[3];
    readonly bool[] down = new bool[3];
    readonly bool[] up = new bool[3];
    readonly HashSet<Key> keysHeld = new();
    readonly HashSet<Key> keysDown = new();
    readonly List<Touch> touches = new();
    readonly System.Text.StringBuilder typed = new();

    public Vector2 mousePosition { get; private set; }
    public float MouseWheel { get; private set; }
    public bool PointerInWindow { get; private set; } = true;

    public bool GetMouseButton(int button) => Valid(button) && held[button];
    public bool GetMouseButtonDown(int button) => Valid(button) && down[button];
    public bool GetMouseButtonUp(int button) => Valid(button) && up[button];
    public bool GetKey(Key key) => keysHeld.Contains(key);
    public bool GetKeyDown(Key key) => keysDown.Contains(key);
    public int touchCount => touches.Count;
    public Touch GetTouch(int i) => touches[i];

    public string TypedText => typed.ToString();

    bool Valid(int button) => button >= 0 && button < held.Length;

    // The place of a press asked for is read when the press lands, so a press on something that moves meets it
    // where it is then. No place yet (the thing is covered a moment) and the press waits,
    // asking again each frame; after some two seconds of no place it is dropped.
    Vector2 pressAt;
    Func<Vector2?>? pressAim;
    int pressStage, pressWaited;
    const int PressWaitFrames = 150;

    public void PressAt(Vector2 screen) => PressAt(() => screen);

    public void PressAt(Func<Vector2?> aim)
    {
        pressAim = aim;
        pressStage = 1;
        pressWaited = 0;
    }

    public bool PressPending => pressStage > 0;

    // Run at the start of a frame, after the host fed what the player did.
    public void ApplyAskedPress()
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

    public void SetPointer(Vector2 screen, bool inWindow = true)
    {
        mousePosition = screen;
        PointerInWindow = inWindow;
    }

    public void SetButton(int button, bool isHeld)
    {
        if (!Valid(button)) return;
        if (isHeld && !held[button]) down[button] = true;
        if (!isHeld && held[button]) up[button] = true;
        held[button] = isHeld;
    }

    public void SetKey(Key key, bool isHeld)
    {
        if (isHeld && keysHeld.Add(key)) keysDown.Add(key);
        if (!isHeld) keysHeld.Remove(key);
    }

    public void SetWheel(float amount) => MouseWheel = amount;

    // Control characters are keys, not text: only printable characters are kept.
    public void Type(char c)
    {
        if (!char.IsControl(c)) typed.Append(c);
    }

    public void SetTouches(IEnumerable<Touch> current)
    {
        touches.Clear();
        touches.AddRange(current);
    }

    // A finger on the screen is the primary button at its place: a touch reaches the game
    // by the same path as a press, and the touch list tells that it was a finger. Null
    // lifts the finger.
    public void SetFinger(Vector2? at)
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

    public void EndFrame()
    {
        // A lifted finger is told once.
        touches.RemoveAll(t => t.phase == TouchPhase.Ended);
        Array.Clear(down);
        Array.Clear(up);
        keysDown.Clear();
        typed.Clear();
        MouseWheel = 0;
    }
}
