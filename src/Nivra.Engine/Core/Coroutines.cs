using System.Collections;

namespace Nivra.Engine;

// Timed sequences written as iterators: yield null for the next frame, a
// WaitForSeconds, another iterator (run to its end), or a Coroutine (wait for it).
public sealed class Coroutines
{
    readonly List<Coroutine> running = new();

    public int Count => running.Count;

    internal Coroutine Start(Component owner, IEnumerator routine)
    {
        var co = new Coroutine(owner, routine);
        if (routine == null || !owner.IsAlive) { co.Done = true; return co; }
        running.Add(co);
        Advance(co);            // runs up to its first yield at once
        return co;
    }

    internal void Stop(Coroutine co)
    {
        if (co == null) return;
        co.Done = true;
        running.Remove(co);
    }

    internal void StopAll(Component owner)
    {
        for (int i = running.Count - 1; i >= 0; i--)
        {
            if (running[i].owner != owner) continue;
            running[i].Done = true;
            running.RemoveAt(i);
        }
    }

    readonly List<Coroutine> buffer = new();

    internal void Step()
    {
        if (running.Count == 0) return;
        var clock = World.Current.Time;
        buffer.Clear();
        buffer.AddRange(running);
        foreach (var co in buffer)
        {
            if (co.Done) continue;
            if (!co.owner.IsAlive) { Stop(co); continue; }
            if (!co.owner.gameObject.activeInHierarchy) continue;
            if (co.waitingFor != null && !co.waitingFor.Done) continue;
            float now = co.realtime ? clock.unscaledTime : clock.time;
            if (now + 1e-6f < co.waitUntil) continue;
            Advance(co);
        }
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
                Stop(co);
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
        co.Done = true;
        running.Remove(co);
    }
}
