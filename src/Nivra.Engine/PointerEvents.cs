/*
 * Turns the pointer position and button 0 into mouse callbacks on components. Runtime.Step calls
 * Dispatch once a frame, after the pending Starts and before the Updates, so an Update sees what
 * the handlers did. The hovered and pressed objects are kept between frames, which is how an exit
 * or a release finds the object of an earlier call.
 */
namespace Nivra.Engine;

// Enter, over, exit, down and up on the frontmost collider under the pointer.
// Up goes to the object that took the down, as-button only when released over it.
static class PointerEvents
{
    static GameObject hovered;
    static GameObject pressed;

    public static void Dispatch(Runtime rt)
    {
        // Dropped before the comparison below, which would otherwise send OnMouseExit to a
        // destroyed object.
        if (hovered != null && hovered.IsDestroyed) hovered = null;
        if (pressed != null && pressed.IsDestroyed) pressed = null;

        GameObject top = null;
        if (Input.pointerInWindow)
        {
            var hit = Physics2D.RaycastPointer();
            top = hit?.gameObject;
        }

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

    static void Send(GameObject obj, Action<Component> handler)
    {
        // Walks a copy because a handler may add components; each check is made at that
        // component's turn, so one disabled by an earlier handler is skipped.
        foreach (var c in obj.Components.ToArray())
        {
            if (!c.isActiveAndEnabled || c.destroyRequested) continue;
            try { handler(c); }
            catch (Exception e) when (!Runtime.Current.RethrowErrors) { Debug.LogError($"{c}: {e}"); }
        }
    }

    internal static void Reset()
    {
        hovered = null;
        pressed = null;
    }
}
