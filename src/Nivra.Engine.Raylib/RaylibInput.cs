using System.Numerics;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Nivra.Engine.Raylib;

// Hands the window's pointer, buttons, keys, wheel and touches to the engine's Input
// before each frame step, and says whether the player did anything since the last look.
public sealed class RaylibInput : IDisposable
{
    static readonly (Key key, KeyboardKey raylib)[] Keys = BuildKeys();

    readonly bool[] wasDown = new bool[Keys.Length];
    readonly bool[] releaseNext = new bool[Keys.Length];
    readonly HashSet<KeyboardKey> tapped = new();
    readonly QuickClicks quickClicks = QuickClicks.TryOpen();
    bool releasePrimary, releaseSecondary;
    Vector2 lastTouch;
    bool touching;
    Vector2 lastPointer = new(float.NaN, float.NaN);
    bool lastLeft, lastRight, lastInWindow;

    // touch: a touch build, where the primary button also stands for a finger.
    public bool Feed(bool touch)
    {
        bool activity = false;

        bool left = IsMouseButtonDown(MouseButton.Left);
        bool right = IsMouseButtonDown(MouseButton.Right);
        Vector2 pointer = GetMousePosition();

        // A whole click between two looks: held for this frame, released on the next.
        var (quickLeft, quickRight) = quickClicks?.Read() ?? (false, false);
        bool ours = IsWindowFocused() && IsCursorOnScreen();
        if (releasePrimary) releasePrimary = false;
        else if (ours && quickLeft && !left && !lastLeft) left = releasePrimary = true;
        if (releaseSecondary) releaseSecondary = false;
        else if (ours && quickRight && !right && !lastRight) right = releaseSecondary = true;

        // On a touch build the first finger the platform reports is the pointer and the
        // primary button; where it reports none, the primary button stands for the finger.
        // The desktop build leaves touch points alone: the window library may report mouse
        // buttons as touch points, and a right click must stay a right click.
        bool finger = touch && GetTouchPointCount() > 0;
        if (finger)
        {
            pointer = GetTouchPosition(0);
            left = true;
        }
        if (touch) FeedTouch(left, pointer);

        bool inWindow = IsCursorOnScreen();
        if (pointer != lastPointer || inWindow != lastInWindow) activity = true;
        Input.SetPointer(pointer, inWindow);
        if (left != lastLeft || right != lastRight) activity = true;
        Input.SetButton(0, left);
        Input.SetButton(1, right);
        Input.SetButton(2, IsMouseButtonDown(MouseButton.Middle));
        lastPointer = pointer;
        lastInWindow = inWindow;
        lastLeft = left;
        lastRight = right;

        float wheel = GetMouseWheelMove();
        if (wheel != 0f) activity = true;
        Input.SetWheel(wheel);

        // A key pressed and released between two looks is only in the library's queue of
        // presses: the game gets it as held for one frame and released on the next.
        tapped.Clear();
        for (int k = GetKeyPressed(); k != 0; k = GetKeyPressed()) tapped.Add((KeyboardKey)k);
        for (int i = 0; i < Keys.Length; i++)
        {
            var key = Keys[i].raylib;
            bool down = IsKeyDown(key);
            if (!down && !wasDown[i] && tapped.Contains(key))
            {
                Input.SetKey(Keys[i].key, true);
                releaseNext[i] = true;
                activity = true;
                continue;
            }
            if (releaseNext[i]) activity = true;
            releaseNext[i] = false;
            if (down != wasDown[i]) activity = true;
            wasDown[i] = down;
            Input.SetKey(Keys[i].key, down);
        }
        if (tapped.Count > 0) activity = true;

        for (int c = GetCharPressed(); c != 0; c = GetCharPressed())
        {
            if (c > char.MaxValue) continue;     // beyond what a seed or a name field takes
            Input.Type((char)c);
            activity = true;
        }
        return activity;
    }

    // This look's presses, quick taps included: the window's own keys use them too.
    public bool Pressed(KeyboardKey key) => tapped.Contains(key) || IsKeyPressed(key);
    public bool Held(KeyboardKey key) => IsKeyDown(key) || tapped.Contains(key);

    void FeedTouch(bool held, Vector2 at)
    {
        if (held)
        {
            var phase = !touching ? TouchPhase.Began
                : Vector2.DistanceSquared(lastTouch, at) > 0.25f ? TouchPhase.Moved : TouchPhase.Stationary;
            Input.SetTouches(new[] { new Touch(0, at, phase) });
            lastTouch = at;
        }
        else
        {
            Input.SetTouches(touching ? new[] { new Touch(0, lastTouch, TouchPhase.Ended) } : Array.Empty<Touch>());
        }
        touching = held;
    }

    public void Dispose() => quickClicks?.Dispose();

    static (Key, KeyboardKey)[] BuildKeys()
    {
        var keys = new List<(Key, KeyboardKey)>
        {
            (Key.Space, KeyboardKey.Space), (Key.Escape, KeyboardKey.Escape), (Key.Enter, KeyboardKey.Enter),
            (Key.Backspace, KeyboardKey.Backspace), (Key.Tab, KeyboardKey.Tab),
            (Key.Left, KeyboardKey.Left), (Key.Right, KeyboardKey.Right), (Key.Up, KeyboardKey.Up), (Key.Down, KeyboardKey.Down),
            (Key.F11, KeyboardKey.F11), (Key.LeftAlt, KeyboardKey.LeftAlt), (Key.RightAlt, KeyboardKey.RightAlt),
            (Key.LeftControl, KeyboardKey.LeftControl), (Key.RightControl, KeyboardKey.RightControl),
            (Key.LeftShift, KeyboardKey.LeftShift), (Key.RightShift, KeyboardKey.RightShift),
        };
        for (int i = 0; i < 26; i++) keys.Add((Key.A + i, KeyboardKey.A + i));
        for (int i = 0; i < 10; i++) keys.Add((Key.Alpha0 + i, KeyboardKey.Zero + i));
        return keys.ToArray();
    }
}
