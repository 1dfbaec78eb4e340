using System.Runtime.ExceptionServices;

namespace Nivra.Engine;

// Destruction takes effect at the end of the frame: until then the object is still
// found and still answers. Outside a frame it takes effect at once.
public sealed partial class Runtime
{
    readonly List<(GameObject obj, float at)> delayedDestroys = new();
    readonly HashSet<GameObject> destroyQueue = new();
    readonly List<Component> componentDestroyQueue = new();
    // Destroyed components still in the live, updater and collider lists: every walk skips them.
    int liveDead, updatersDead, collidersDead;

    public void Destroy(GameObject obj, float delaySeconds = 0f)
    {
        if (obj == null || obj.IsDestroyed) return;
        if (delaySeconds > 0f)
        {
            delayedDestroys.Add((obj, world.Time.time + delaySeconds));
            return;
        }
        destroyQueue.Add(obj);
        if (!inFrame) CommitDestroys(sweep: false);
    }

    public void Destroy(Component c)
    {
        if (c == null || c.destroyRequested) return;
        c.destroyRequested = true;
        Moved();
        componentDestroyQueue.Add(c);
        if (!inFrame) CommitDestroys(sweep: false);
    }

    void QueueDueDestroys()
    {
        float now = world.Time.time;
        for (int i = delayedDestroys.Count - 1; i >= 0; i--)
        {
            if (delayedDestroys[i].at > now) continue;
            destroyQueue.Add(delayedDestroys[i].obj);
            delayedDestroys.RemoveAt(i);
        }
    }

    // A failing OnDestroy never leaves the rest half-destroyed: everything queued is
    // finished, and only then does the first error surface (when errors rethrow).
    ExceptionDispatchInfo? destroyError;

    // Every list skips what is destroyed, so the lists are swept of it at the end of a frame
    // (and at scene loads), each only once it holds enough of it: a frame that destroys a
    // card's flying copy does not walk every list of the table for it.
    void CommitDestroys(bool sweep = true)
    {
        while (destroyQueue.Count > 0 || componentDestroyQueue.Count > 0)
        {
            var comps = componentDestroyQueue.ToArray();
            componentDestroyQueue.Clear();
            foreach (var c in comps) FinishComponent(c);

            var objs = destroyQueue.ToArray();
            destroyQueue.Clear();
            foreach (var o in objs) FinishObject(o);
        }
        if (sweep) Sweep();
        var error = destroyError;
        destroyError = null;
        error?.Throw();
    }

    void Sweep()
    {
        if (WorthSweeping(liveDead, live.Count)) SweepLive();
        if (WorthSweeping(updatersDead, updaters.Count))
        {
            updaters.RemoveAll(static c => c.phase == Component.Phase.Destroyed);
            updatersDead = 0;
        }
        if (WorthSweeping(collidersDead, colliders.Count))
        {
            colliders.RemoveAll(static c => c.phase == Component.Phase.Destroyed);
            collidersDead = 0;
        }
        SweepIndexes();
        ActiveScene.SweepDestroyed(whenWorth: true);
        Persistent.SweepDestroyed(whenWorth: true);
    }

    void SweepLive()
    {
        live.RemoveAll(static c => c.phase == Component.Phase.Destroyed);
        liveDead = 0;
    }

    // A sweep walks the whole list: worth it once the dead are a quarter of it, so each
    // destruction costs a few steps of sweeping however long the list.
    internal static bool WorthSweeping(int dead, int count) => dead > 0 && dead * 4 >= count;

    void FinishComponent(Component c)
    {
        if (c.phase == Component.Phase.Destroyed) return;
        bool wasCreated = c.phase >= Component.Phase.Created;
        c.phase = Component.Phase.Destroyed;
        c.destroyRequested = true;
        Moved();
        Coroutines.StopAll(c);
        pendingAwake.Remove(c);
        if (wasCreated)
        {
            liveDead++;
            if (c.kind.HasUpdate) updatersDead++;
            if (c is BoxCollider2D) collidersDead++;
            CountDeadInIndexes(c);
            try { LifeSteps.Run(c, LifeStep.OnDestroy); }
            catch (Exception e) { destroyError ??= ExceptionDispatchInfo.Capture(e); }
        }
        c.gameObject?.components.Remove(c);
    }

    // Every card's flying copy dies this way: its tree and each object's components are
    // walked in lists kept for it, so a destruction allocates nothing of its own. A
    // destruction begun from an OnDestroy takes fresh lists.
    readonly List<Transform> dyingTree = new();
    readonly List<Component> dyingComponents = new();
    bool finishingObject;

    void FinishObject(GameObject o)
    {
        if (o.IsDestroyed) return;
        if (finishingObject)
        {
            FinishTree(o, new List<Transform>(), new List<Component>());
            return;
        }
        finishingObject = true;
        try { FinishTree(o, dyingTree, dyingComponents); }
        finally
        {
            dyingTree.Clear();
            dyingComponents.Clear();
            finishingObject = false;
        }
    }

    void FinishTree(GameObject o, List<Transform> tree, List<Component> comps)
    {
        tree.Add(o.transform);                   // breadth first, as the tree reads
        for (int i = 0; i < tree.Count; i++) tree.AddRange(tree[i].Children);
        for (int i = tree.Count - 1; i >= 0; i--) // children go before their parents
        {
            var go = tree[i].gameObject;
            if (go.IsDestroyed) continue;
            comps.Clear();
            comps.AddRange(go.components);
            foreach (var c in comps) FinishComponent(c);
            go.IsDestroyed = true;
            Moved();
            if (go.scene != null) go.scene.destroyed++;
            foreach (var s in systems) s.ObjectDestroyed(go);
        }
        o.transform.SetParent(null);
    }
}
