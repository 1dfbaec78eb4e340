using Nivra.Engine;

namespace Nivra.Modes;

// The cards and buttons of a mode's panel lie on a layer of their own: a press is read
// against them alone, whatever else of the table lies under the pointer.
public static class ModeLayer
{
    public static GameObject? Pressed(GameObject? panel, PointerPress press)
    {
        if (panel == null || panel.IsDestroyed) return null;
        foreach (var hit in press.AllHits())
            if (IsIn(hit.gameObject, panel)) return hit.gameObject;
        return null;
    }

    static bool IsIn(GameObject go, GameObject panel)
    {
        for (var t = go.transform; t != null; t = t.Parent)
            if (t.gameObject == panel) return true;
        return false;
    }
}
