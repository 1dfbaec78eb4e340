using System.Reflection;
using System.Runtime.ExceptionServices;

namespace Nivra.Engine;

// Steps every tween of the world once a frame, after the components. Each frame, the
// running tweens move first, then those whose delay has just ended start: so a tween
// that ends on the frame another of the same property starts finishes first, and
// the next one reads its end value.
public sealed class TweenSystem : IBusySystem
{
    // Float clocks drift a little over many frames; a tween this close to its end is done.
    const double EndTolerance = 1e-5;

    // Every tween in launch order, which is the order they move in. A finished or stopped
    // tween is only marked; the list is compacted once at the end of a frame.
    readonly List<TweenRun> tweens = new();
    int removedInList, running;
    long nextSeq;
    bool framing;
    // The same tweens by the object that owns them, in launch order: the questions and
    // stops about one object, and its destruction, look at its own tweens only.
    readonly Dictionary<GameObject, List<TweenRun>> byOwner = new(ReferenceEqualityComparer.Instance);
    readonly Stack<List<TweenRun>> spareLists = new();

    // The player's pace for the tweens launched from now on.
    public TweenPace Pace { get; set; } = TweenPace.Normal;

    internal void Launch(TweenRun run)
    {
        run.Seq = nextSeq++;
        tweens.Add(run);
        running++;
        if (!byOwner.TryGetValue(run.Owner, out var own))
        {
            own = spareLists.Count > 0 ? spareLists.Pop() : new List<TweenRun>();
            byOwner[run.Owner] = own;
        }
        own.Add(run);
        if (!framing && removedInList > 64 && removedInList > tweens.Count / 2) Compact();
        if (!run.From) return;
        run.Channel.Capture();
        Claim(run);
    }

    // Walks the tweens there were when the frame began: a callback may start others (they
    // move from the next frame) or stop some (they are skipped) while they move.
    public void Frame(float deltaTime, float unscaledDeltaTime)
    {
        int count = tweens.Count;
        framing = true;
        try
        {
            for (int i = 0; i < count; i++)
            {
                var run = tweens[i];
                if (run.Started && !run.Removed) Advance(run);
            }
            for (int i = 0; i < count; i++)
            {
                var run = tweens[i];
                if (run.Started || run.Removed || run.Clock < run.StartAt) continue;
                Start(run);
                if (!run.Removed) Advance(run);
            }
        }
        finally
        {
            framing = false;
        }
        if (removedInList > 0) Compact();
    }

    void Compact()
    {
        tweens.RemoveAll(static run => run.Removed);
        removedInList = 0;
    }

    // Delayed tweens count: something is about to move.
    public bool Busy => running > 0;

    public void ObjectDestroyed(GameObject obj)
    {
        if (!byOwner.Remove(obj, out var own)) return;
        foreach (var run in own) run.Removed = true;
        running -= own.Count;
        removedInList += own.Count;
        Spare(own);
    }

    void Spare(List<TweenRun> list)
    {
        list.Clear();
        spareLists.Push(list);
    }

    // ---- queries and stops

    internal IReadOnlyList<TweenRun> All => tweens.Where(r => !r.Removed).ToList();

    // A list of its own, so that stopping what it holds is safe; in launch order.
    internal List<TweenRun> Of(GameObject obj, bool includeChildren)
    {
        var found = new List<TweenRun>();
        if (obj == null || running == 0) return found;
        if (!includeChildren)
        {
            if (byOwner.TryGetValue(obj, out var own)) found.AddRange(own);
            return found;
        }
        int owners = 0;
        foreach (var t in obj.transform.SelfAndDescendants())
        {
            if (!byOwner.TryGetValue(t.gameObject, out var own)) continue;
            found.AddRange(own);
            owners++;
        }
        if (owners > 1) found.Sort(static (a, b) => a.Seq.CompareTo(b.Seq));
        return found;
    }

    // The hand stops its layout tweens on every card at every layout: most cards have
    // none running, so nothing is gathered unless one is found.
    internal void StopNamed(GameObject obj, string name)
    {
        if (obj == null || !byOwner.TryGetValue(obj, out var own)) return;
        List<TweenRun>? named = null;
        foreach (var r in own)
            if (r.Name == name) (named ??= new List<TweenRun>()).Add(r);
        if (named != null) Stop(named);
    }

    // Asked every frame by what waits on a tween: it gathers nothing.
    internal bool Has(GameObject obj, string? name)
    {
        if (obj == null || !byOwner.TryGetValue(obj, out var own)) return false;
        if (name == null) return own.Count > 0;
        foreach (var r in own)
            if (r.Name == name) return true;
        return false;
    }

    internal bool FinishNamed(GameObject obj, string name)
    {
        if (obj == null || !byOwner.TryGetValue(obj, out var own)) return false;
        List<TweenRun>? named = null;
        foreach (var r in own)
            if (r.Name == name) (named ??= new List<TweenRun>()).Add(r);
        if (named == null) return false;
        foreach (var run in named)
        {
            if (run.Removed) continue;
            if (!run.Started) Start(run);
            if (!run.Removed) Complete(run);
        }
        return true;
    }

    internal void Stop(IEnumerable<TweenRun> runs)
    {
        foreach (var run in runs as List<TweenRun> ?? runs.ToList()) Release(run);
    }

    // ---- one tween's life

    void Start(TweenRun run)
    {
        if (!run.From) run.Channel.Capture();
        if (run.Speed > 0f) run.Duration = Pace.Time(run.Channel.Distance / run.Speed);
        run.Started = true;
        if (!run.Claimed) Claim(run);
    }

    void Claim(TweenRun run)
    {
        run.Claimed = true;
        if (run.Property == TweenProperty.None) return;
        // Gathered first: a completion callback may start or stop tweens.
        List<TweenRun>? rivals = null;
        if (!byOwner.TryGetValue(run.Owner, out var own)) return;
        foreach (var other in own)
        {
            if (other == run || other.Removed || !other.Claimed) continue;
            if (other.Property != run.Property) continue;
            (rivals ??= new List<TweenRun>()).Add(other);
        }
        if (rivals == null) return;
        foreach (var other in rivals)
        {
            if (other.Removed) continue;
            // One ending at this very moment is finished rather than cut short.
            if (other.Started && other.Loop == LoopType.none && other.Clock >= other.EndAt - EndTolerance) Complete(other);
            else Release(other);
        }
    }

    void Advance(TweenRun run)
    {
        double elapsed = run.Clock - run.StartAt;
        double progress;
        if (run.Loop == LoopType.none || run.Duration <= 0)
        {
            if (elapsed >= run.Duration - EndTolerance)
            {
                Complete(run);
                return;
            }
            progress = elapsed / run.Duration;
        }
        else
        {
            double cycles = Math.Floor(elapsed / run.Duration);
            progress = elapsed / run.Duration - cycles;
            if (run.Loop == LoopType.pingpong && ((long)cycles & 1) == 1) progress = 1 - progress;
        }
        run.Channel.Apply(Ease.Evaluate(run.Ease, (float)progress));
    }

    void Release(TweenRun run)
    {
        if (!Remove(run)) return;
        if (run.Claimed) run.Channel.Released();
    }

    void Complete(TweenRun run)
    {
        if (!Remove(run)) return;
        run.Channel.Finish(Ease.ReturnsToStart(run.Ease));
        if (run.OnComplete != null) Guard(run, "completion", run.OnComplete);
        if (run.OnCompleteMethod != null) Send(run);
    }

    bool Remove(TweenRun run)
    {
        if (run.Removed) return false;
        run.Removed = true;
        running--;
        removedInList++;
        if (byOwner.TryGetValue(run.Owner, out var own))
        {
            own.Remove(run);
            if (own.Count == 0)
            {
                byOwner.Remove(run.Owner);
                Spare(own);
            }
        }
        return true;
    }

    static void Send(TweenRun run)
    {
        var target = run.OnCompleteTarget ?? run.Owner;
        var method = run.OnCompleteMethod;
        if (method == null || target == null || target.IsDestroyed) return;   // nothing left to tell
        const BindingFlags flags = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;
        if (!target.Components.Any(c => c.GetType().GetMethod(method, flags) != null))
        {
            Debug.LogWarning($"{run}: no component of {target.name} has the completion method \"{method}\"");
            return;
        }
        Guard(run, "completion", () => target.SendMessage(method, run.OnCompleteParams));
    }

    // A failing callback is logged and the game goes on; tests want it loud.
    internal static void Guard(object source, string what, Action call)
    {
        try { call(); }
        catch (Exception e)
        {
            var cause = e is TargetInvocationException { InnerException: { } inner } ? inner : e;
            if (Runtime.Current.RethrowErrors) ExceptionDispatchInfo.Capture(cause).Throw();
            Debug.LogError($"{source}: {what} callback failed: {cause}");
        }
    }
}
