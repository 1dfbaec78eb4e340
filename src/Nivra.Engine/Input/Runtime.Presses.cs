namespace Nivra.Engine;

// Who hears presses besides the object under the pointer: the captures that stand, newest
// last, and the components that hear presses made elsewhere or anywhere.
public sealed partial class Runtime
{
    readonly List<Component> captures = new();
    readonly List<Component> hearers = new();
    bool hearersSorted = true;

    // The capture stands until the component is removed: a choice that ends during a frame
    // still holds that frame's presses, so the press that ended it never reaches the table.
    public void CapturePresses(Component capture)
    {
        if (capture is not IPressCapture || captures.Contains(capture)) return;
        captures.Add(capture);
    }

    public void ReleasePresses(Component capture) => captures.Remove(capture);

    public bool PressesCaptured
    {
        get
        {
            captures.RemoveAll(static c => !Stands(c));
            return captures.Count > 0;
        }
    }

    static bool Stands(Component c) => c.phase != Component.Phase.Destroyed && c.gameObject is { IsDestroyed: false };

    internal void CapturesInto(List<Component> into)
    {
        captures.RemoveAll(static c => !Stands(c));
        into.AddRange(captures);
    }

    void AddHearer(Component c)
    {
        if (hearers.Count > 0 && Compare(hearers[^1], c) > 0) hearersSorted = false;
        hearers.Add(c);
    }

    internal void HearersInto(List<Component> into)
    {
        hearers.RemoveAll(static c => c.phase == Component.Phase.Destroyed);
        if (!hearersSorted)
        {
            hearers.Sort(Compare);
            hearersSorted = true;
        }
        into.AddRange(hearers);
    }
}
