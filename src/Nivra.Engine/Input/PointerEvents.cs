namespace Nivra.Engine;

// Enter, over, exit, down and up on the frontmost collider under the pointer.
// Up goes to the object that took the down, as-button only when released over it.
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

        bool buttons = Input.GetMouseButtonDown(0) || Input.GetMouseButtonUp(0);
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

        if (Input.GetMouseButtonDown(0) && hovered != null)
        {
            pressed = hovered;
            Send(pressed, c => c.OnMouseDown());
        }
        if (Input.GetMouseButtonUp(0) && pressed != null)
        {
            var released = pressed;
            pressed = null;
            Send(released, c => c.OnMouseUp());
            if (released == hovered) Send(released, c => c.OnMouseUpAsButton());
        }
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
