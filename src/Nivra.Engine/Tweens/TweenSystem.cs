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

    readonly List<TweenRun> tweens = new();

    // The player's pace for the tweens launched from now on.
    public TweenPace Pace { get; set; } = TweenPace.Normal;

    internal void Launch(TweenRun run)
    {
        tweens.Add(run);
        if (!run.From) return;
        run.Channel.Capture();
        Claim(run);
    }

    // The tweens of this frame: a callback may start or stop others while they move.
    readonly List<TweenRun> snapshot = new();

    public void Frame(float deltaTime, float unscaledDeltaTime)
    {
        snapshot.Clear();
        snapshot.AddRange(tweens);
        foreach (var run in snapshot)
            if (run.Started && !run.Removed) Advance(run);
        foreach (var run in snapshot)
        {
            if (run.Started || run.Removed || run.Clock < run.StartAt) continue;
            Start(run);
            if (!run.Removed) Advance(run);
        }
    }

    // Delayed tweens count: something is about to move.
    public bool Busy
    {
        get
        {
            foreach (var run in tweens) if (!run.Removed) return true;
            return false;
        }
    }

    public void ObjectDestroyed(GameObject obj) => tweens.RemoveAll(run =>
    {
        if (run.Owner != obj) return false;
        run.Removed = true;
        return true;
    });

    // ---- queries and stops

    internal IReadOnlyList<TweenRun> All => tweens.Where(r => !r.Removed).ToList();

    // A list of its own, so that stopping what it holds is safe.
    internal List<TweenRun> Of(GameObject obj, bool includeChildren)
    {
        var found = new List<TweenRun>();
        if (obj == null || tweens.Count == 0) return found;
        if (!includeChildren)
        {
            foreach (var r in tweens)
                if (!r.Removed && r.Owner == obj) found.Add(r);
            return found;
        }
        var family = new HashSet<GameObject>();
        foreach (var t in obj.transform.SelfAndDescendants()) family.Add(t.gameObject);
        foreach (var r in tweens)
            if (!r.Removed && family.Contains(r.Owner)) found.Add(r);
        return found;
    }

    // The hand stops its layout tweens on every card at every layout: most cards have
    // none running, so nothing is gathered unless one is found.
    internal void StopNamed(GameObject obj, string name)
    {
        List<TweenRun>? named = null;
        foreach (var r in tweens)
            if (!r.Removed && r.Owner == obj && r.Name == name) (named ??= new List<TweenRun>()).Add(r);
        if (named != null) Stop(named);
    }

    // Asked every frame by what waits on a tween: it gathers nothing.
    internal bool Has(GameObject obj, string? name)
    {
        if (obj == null) return false;
        foreach (var r in tweens)
            if (!r.Removed && r.Owner == obj && (name == null || r.Name == name)) return true;
        return false;
    }

    internal bool FinishNamed(GameObject obj, string name)
    {
        List<TweenRun>? named = null;
        foreach (var r in tweens)
            if (!r.Removed && r.Owner == obj && r.Name == name) (named ??= new List<TweenRun>()).Add(r);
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
        foreach (var other in tweens)
        {
            if (other == run || other.Removed || !other.Claimed) continue;
            if (other.Owner != run.Owner || other.Property != run.Property) continue;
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
        tweens.Remove(run);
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
