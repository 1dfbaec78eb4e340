using System.Collections;

namespace Nivra.Engine;

// Timed sequences written as iterators: yield null for the next frame, a
// WaitForSeconds, another iterator (run to its end), or a Coroutine (wait for it).
public sealed class Coroutines
{
    // In start order. An ended sequence is only marked Done; the list is compacted after
    // each step, so a step walks it by index instead of copying it.
    readonly List<Coroutine> running = new();
    int ended;
    bool stepping;
    // How many running sequences each component owns: a destroyed component that owns
    // none (nearly all of them) stops nothing and walks no list.
    readonly Dictionary<Component, int> owned = new(ReferenceEqualityComparer.Instance);

    public int Count => running.Count - ended;

    internal Coroutine Start(Component owner, IEnumerator routine)
    {
        var co = new Coroutine(owner, routine);
        if (routine == null || !owner.IsAlive) { co.Done = true; return co; }
        running.Add(co);
        owned[owner] = owned.GetValueOrDefault(owner) + 1;
        Advance(co);            // runs up to its first yield at once
        if (!stepping && ended > 32 && ended > running.Count / 2) Compact();
        return co;
    }

    internal void Stop(Coroutine co)
    {
        if (co == null) return;
        if (!co.Done && running.Contains(co)) End(co);
        else co.Done = true;
    }

    internal void StopAll(Component owner)
    {
        if (!owned.ContainsKey(owner)) return;
        for (int i = running.Count - 1; i >= 0; i--)
            if (running[i].owner == owner && !running[i].Done) End(running[i]);
    }

    // Only for a sequence of this list.
    void End(Coroutine co)
    {
        if (co.Done) return;
        co.Done = true;
        ended++;
        int left = owned[co.owner] - 1;
        if (left == 0) owned.Remove(co.owner);
        else owned[co.owner] = left;
    }

    void Compact()
    {
        running.RemoveAll(static co => co.Done);
        ended = 0;
    }

    internal void Step()
    {
        if (running.Count == 0) return;
        int count = running.Count;          // started by a step: they go on from the next frame
        var clock = World.Current.Time;
        stepping = true;
        try
        {
            for (int i = 0; i < count; i++) StepOne(running[i], clock);
        }
        finally
        {
            stepping = false;
        }
        if (ended > 0) Compact();
    }

    void StepOne(Coroutine co, TimeState clock)
    {
        if (co.Done) return;
        if (!co.owner.IsAlive) { End(co); return; }
        if (!co.owner.gameObject.activeInHierarchy) return;
        if (co.waitingFor != null && !co.waitingFor.Done) return;
        float now = co.realtime ? clock.unscaledTime : clock.time;
        if (now + 1e-6f < co.waitUntil) return;
        Advance(co);
    }

    void Advance(Coroutine co)
    {
        co.waitingFor = null;
        co.waitUntil = float.NegativeInfinity;
        while (co.stack.Count > 0)
        {
            var top = co.stack.Peek();
            bool more;
            try { more = top.MoveNext(); }
            catch (Exception e) when (!Runtime.Current.RethrowErrors)
            {
                Debug.LogError($"Timed sequence of {co.owner} failed: {e}");
                End(co);
                return;
            }
            if (co.Done) return;              // stopped from inside
            if (!more) { co.stack.Pop(); continue; }
            switch (top.Current)
            {
                case null:
                    return;
                case WaitForSeconds w:
                    co.realtime = w is WaitForSecondsRealtime;
                    co.waitUntil = (co.realtime ? Time.unscaledTime : Time.time) + w.Seconds;
                    return;
                case IEnumerator nested:
                    co.stack.Push(nested);
                    continue;
                case Coroutine other:
                    co.waitingFor = other;
                    return;
                default:
                    return;
            }
        }
        End(co);
    }
}
