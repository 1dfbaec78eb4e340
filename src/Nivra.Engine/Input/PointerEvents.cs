namespace Nivra.Engine;

// Enter, over, exit, down and up on the frontmost collider under the pointer.
// Up goes to the object that took the down, as-button only when released over it.
// Every press takes this one path, once the frame's updates have run (they may have moved
// what it lands on): the captures that stand hear it first and may keep it; else the object
// under the pointer gets it; a primary press tells everyone else that it landed elsewhere;
// and a press that no capture stood over reaches the listeners last.
// Each world has its own.
sealed class PointerEvents
{
    GameObject? hovered;
    GameObject? pressed;
    System.Numerics.Vector2 lastPointer = new(float.NaN, float.NaN);
    int framesSinceCast;

    // A still pointer over a still scene needs no new ray cast every frame; moving
    // objects are caught within a few frames.
    const int StillRecastFrames = 4;

    public void Dispatch(Runtime rt)
    {
        if (hovered != null && hovered.IsDestroyed) hovered = null;
        if (pressed != null && pressed.IsDestroyed) pressed = null;

        bool buttons = AnyPress();
        bool moved = Input.mousePosition != lastPointer;
        GameObject? top = hovered;
        if (!Input.PointerInWindow) top = null;
        else if (buttons || moved || ++framesSinceCast >= StillRecastFrames)
        {
            framesSinceCast = 0;
            lastPointer = Input.mousePosition;
            top = Physics2D.RaycastPointer()?.gameObject;
        }
        if (top != null && (top.IsDestroyed || !top.activeInHierarchy)) top = null;

        if (top != hovered)
        {
            if (hovered != null) Send(hovered, c => c.OnMouseExit());
            hovered = top;
            if (hovered != null) Send(hovered, c => c.OnMouseEnter());
        }
        if (hovered != null) Send(hovered, c => c.OnMouseOver());
    }

    public void DeliverPresses(Runtime rt)
    {
        if (!AnyPress()) return;
        var cast = Input.PointerInWindow ? Physics2D.RaycastPointer() : null;
        if (cast is { } hit && (hit.gameObject.IsDestroyed || !hit.gameObject.activeInHierarchy)) cast = null;
        if (Input.GetMouseButtonDown(0)) Deliver(rt, Press(PointerButton.Primary, true, cast));
        if (Input.GetMouseButtonDown(1)) Deliver(rt, Press(PointerButton.Secondary, true, cast));
        if (Input.GetMouseButtonDown(2)) Deliver(rt, Press(PointerButton.Middle, true, cast));
        if (Input.GetMouseButtonUp(0)) Deliver(rt, Press(PointerButton.Primary, false, cast));
    }

    static bool AnyPress() =>
        Input.GetMouseButtonDown(0) || Input.GetMouseButtonUp(0) || Input.GetMouseButtonDown(1) || Input.GetMouseButtonDown(2);

    // Each press of the frame is read against the same cast.
    static PointerPress Press(PointerButton button, bool down, RaycastHit2D? cast)
    {
        var cam = Camera.main;
        var world = cam == null ? System.Numerics.Vector3.Zero : cam.ScreenToWorldPoint(Input.mousePosition);
        return new PointerPress(button, down, cast, world, cam != null);
    }

    void Deliver(Runtime rt, PointerPress press)
    {
        bool captured = rt.PressesCaptured;
        bool taken = false;
        if (captured)
        {
            var captures = new List<Component>();
            rt.CapturesInto(captures);
            foreach (var c in captures)
            {
                if (Ask(c, press) == PressResult.Taken)
                {
                    taken = true;
                    break;
                }
            }
        }
        var target = press.Target;
        if (target != null && target.IsDestroyed) target = null;
        if (!taken) ToTarget(target, press);
        if (!press.IsPrimaryDown && captured) return;

        var hearers = new List<Component>();
        rt.HearersInto(hearers);
        foreach (var c in hearers)
        {
            if (!c.isActiveAndEnabled || c.destroyRequested) continue;
            if (press.IsPrimaryDown && c.gameObject != target) Guard(c, static c => c.OnMouseDownElsewhere());
            // A listener that opened a choice holds the press from the listeners after it.
            if (!captured && c is IPressListener listener && !rt.PressesCaptured) Guard(c, c => listener.OnPress(press));
        }
    }

    static PressResult Ask(Component c, PointerPress press)
    {
        try { return ((IPressCapture)c).OnPress(press); }
        catch (Exception e) when (!Runtime.Current.RethrowErrors)
        {
            Debug.LogError($"{c}: {e}");
            return PressResult.Taken;
        }
    }

    void ToTarget(GameObject? target, PointerPress press)
    {
        if (target == null && !(press.Button == PointerButton.Primary && !press.Down)) return;
        switch (press.Button)
        {
            case PointerButton.Primary when press.Down:
                pressed = target!;
                Send(pressed, static c => c.OnMouseDown());
                break;
            case PointerButton.Primary:
                if (pressed == null) break;
                var released = pressed;
                pressed = null;
                Send(released, static c => c.OnMouseUp());
                if (released == hovered) Send(released, static c => c.OnMouseUpAsButton());
                break;
            case PointerButton.Secondary:
                Send(target!, static c => c.OnRightMouseDown());
                break;
            case PointerButton.Middle:
                Send(target!, static c => c.OnMiddleMouseDown());
                break;
        }
    }

    static void Guard(Component c, Action<Component> handler)
    {
        try { handler(c); }
        catch (Exception e) when (!Runtime.Current.RethrowErrors) { Debug.LogError($"{c}: {e}"); }
    }

    // A handler may add or remove components of the object it is told about.
    readonly List<Component> receivers = new();

    void Send(GameObject obj, Action<Component> handler)
    {
        receivers.Clear();
        receivers.AddRange(obj.Components);
        foreach (var c in receivers)
        {
            if (!c.isActiveAndEnabled || c.destroyRequested) continue;
            try { handler(c); }
            catch (Exception e) when (!Runtime.Current.RethrowErrors) { Debug.LogError($"{c}: {e}"); }
        }
    }
}
