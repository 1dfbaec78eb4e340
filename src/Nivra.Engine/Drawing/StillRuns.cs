namespace Nivra.Engine;

// A backend that draws the scene's renderers far to near every frame may keep the runs
// of renderers that stood still in pictures, and draw only what moved between them:
// the snow behind the cards and a warning throbbing over them leave three still runs,
// the table under the snow, the cards and panels between, and what lies in front.
// Given each frame's fingerprints (one per renderer, far to near; a renderer's print
// changes when anything of its picture does), this cuts the frame into pieces, each
// drawn live or from a picture, and says when a picture must be made. A renderer that
// differs from the last frame drawn is never taken from a picture. A picture is made
// only once its run stayed the same two frames running: while a whole hand is dealt,
// everything is drawn as before.
public sealed class StillRuns
{
    public const int FewestKept = 8;          // fewer renderers are not worth a picture
    public const int MostPictures = 4;        // each is a whole screen to lay over the next

    // first, count: the renderers of the piece, far to near. picture: the picture it is
    // drawn from, or -1 when it is drawn live; make: that picture is made this frame.
    // The piece that starts at the back is pictured over the background (back: true);
    // the others are laid over what is under them.
    public readonly record struct Piece(int first, int count, int picture, bool make, bool back);

    readonly record struct RunKey(int count, int hash, bool back);

    readonly HashSet<int> shown = new();              // the fingerprints of the last frame drawn
    readonly HashSet<RunKey> lastRuns = new(), runs = new();
    readonly RunKey?[] held = new RunKey?[MostPictures];
    readonly bool[] used = new bool[MostPictures];
    readonly List<Piece> pieces = new();
    bool off;

    // A list rather than an interface, so that walking it every frame costs no allocation.
    public List<Piece> Pieces => pieces;

    // Renderers drawn from pictures this frame.
    public int Kept { get; private set; }

    // sameView: false when the screen, the camera or the background changed, which
    // changes every renderer's picture.
    public void Next(List<int> prints, bool sameView)
    {
        pieces.Clear();
        Kept = 0;
        if (!sameView) shown.Clear();
        Array.Clear(used);
        runs.Clear();

        int i = 0;
        while (i < prints.Count)
        {
            int start = i;
            if (!shown.Contains(prints[i]))
            {
                while (i < prints.Count && !shown.Contains(prints[i])) i++;
                Live(start, i - start);
                continue;
            }
            var hash = new HashCode();
            while (i < prints.Count && shown.Contains(prints[i])) hash.Add(prints[i++]);
            var key = new RunKey(i - start, hash.ToHashCode(), start == 0);
            runs.Add(key);
            Still(start, key);
        }

        for (int k = 0; k < MostPictures; k++)
            if (!used[k]) held[k] = null;             // a picture not shown is stale from now on
        lastRuns.Clear();
        foreach (var key in runs) lastRuns.Add(key);         // not UnionWith: no enumerator to box each frame
        shown.Clear();
        foreach (int p in prints) shown.Add(p);
    }

    void Live(int first, int count)
    {
        if (pieces.Count > 0 && pieces[^1].picture < 0)
        {
            var last = pieces[^1];
            pieces[^1] = last with { count = last.count + count };
            return;
        }
        pieces.Add(new Piece(first, count, -1, false, first == 0));
    }

    void Still(int first, RunKey key)
    {
        if (!off && key.count >= FewestKept)
        {
            int slot = Holding(key);
            bool make = false;
            if (slot < 0 && lastRuns.Contains(key))
            {
                slot = FreeSlot();
                make = slot >= 0;
                if (make) held[slot] = key;
            }
            if (slot >= 0 && !used[slot])
            {
                used[slot] = true;
                pieces.Add(new Piece(first, key.count, slot, make, key.back));
                Kept += key.count;
                return;
            }
        }
        Live(first, key.count);
    }

    int Holding(RunKey key)
    {
        for (int k = 0; k < MostPictures; k++)
            if (held[k] == key) return k;
        return -1;
    }

    int FreeSlot()
    {
        for (int k = 0; k < MostPictures; k++)
            if (held[k] == null && !used[k]) return k;
        return -1;
    }

    // The pictures cannot be made: everything is drawn every frame from now on.
    public void TurnOff()
    {
        off = true;
        Array.Clear(held);
        for (int k = 0; k < pieces.Count; k++) pieces[k] = pieces[k] with { picture = -1, make = false };
        Kept = 0;
    }
}
