namespace Nivra.Engine;

// A backend that draws the scene's renderers far to near every frame may keep the
// ones at the back and those at the front that stood still in pictures, and draw only
// what lies between. Given each frame's fingerprints (one per renderer, far to near),
// this says how many renderers each picture holds and when a picture must be made
// again; a renderer that differs from the last frame drawn is never taken from a
// picture. A picture is made only once the first difference stayed at the same place
// two frames running: while a whole hand is dealt, everything is drawn as before.
public sealed class StillRuns
{
    public const int FewestKept = 8;          // fewer renderers are not worth a picture

    readonly List<int> shown = new();         // the fingerprints of the last frame drawn
    int lastBack = -1, lastFront = -1;
    bool off;

    // Renderers drawn from the back picture (the first ones) and the front one (the last).
    public int Back { get; private set; }
    public int Front { get; private set; }

    // sameView: false when the screen, the camera or the background changed, which
    // changes every renderer's picture.
    public void Next(List<int> prints, bool sameView, out bool makeBack, out bool makeFront)
    {
        int fromBack = sameView ? SameFromBack(shown, prints) : 0;
        int fromFront = sameView ? SameFromFront(shown, prints) : 0;
        shown.Clear();
        shown.AddRange(prints);
        makeBack = makeFront = false;
        if (off) return;

        Back = Settle(Back, fromBack, ref lastBack, out makeBack);
        Front = Settle(Front, Math.Min(fromFront, prints.Count - Back), ref lastFront, out makeFront);
    }

    static int Settle(int kept, int same, ref int lastSame, out bool make)
    {
        bool settled = same == lastSame;
        lastSame = same;
        if (same < kept) kept = 0;                                  // something in the picture changed
        make = settled && same >= FewestKept && same != kept;
        return make ? same : kept;
    }

    // The pictures cannot be made: everything is drawn every frame from now on.
    public void TurnOff()
    {
        off = true;
        Back = Front = 0;
    }

    static int SameFromBack(List<int> a, List<int> b)
    {
        int n = Math.Min(a.Count, b.Count);
        for (int i = 0; i < n; i++)
            if (a[i] != b[i]) return i;
        return n;
    }

    static int SameFromFront(List<int> a, List<int> b)
    {
        int n = Math.Min(a.Count, b.Count);
        for (int i = 1; i <= n; i++)
            if (a[^i] != b[^i]) return i - 1;
        return n;
    }
}
