using System.Runtime.ExceptionServices;

namespace Nivra.Engine;

// Creation: a component added outside a batch is created at once; inside a batch
// (a scene load, an instantiation, a copy) creation waits for the end of the batch so
// that Awake runs in execution order, after the whole tree is built.
public sealed partial class Runtime
{
    readonly List<Component> pendingAwake = new();
    int batchDepth;

    internal void ComponentAdded(Component c)
    {
        c.seq = nextSeq++;
        c.kind = ComponentKind.Of(c.GetType());
        c.order = c.kind.Order;
        if (batchDepth > 0) pendingAwake.Add(c);
        else Create(c);
    }

    void Create(Component c)
    {
        if (c.phase != Component.Phase.New) return;
        c.phase = Component.Phase.Created;
        AddLive(c);
        if (c.kind.HasUpdate) AddUpdater(c);
        if (c.kind.HearsPresses) AddHearer(c);
        if (c.kind.HasStart) Starts.Add(c);
        else c.phase = Component.Phase.Started;     // nothing to run before its first Update
        if (c is BoxCollider2D box)
        {
            colliders.Add(box);
            Moved();
        }
        LifeSteps.Run(c, LifeStep.Awake);
        if (!c.destroyRequested && c.enabled) LifeSteps.Run(c, LifeStep.OnEnable);
    }

    public IDisposable Batch() => new BatchScope(this);

    sealed class BatchScope : IDisposable
    {
        readonly Runtime rt;
        bool done;
        public BatchScope(Runtime rt) { this.rt = rt; rt.batchDepth++; }
        public void Dispose()
        {
            if (done) return;
            done = true;
            if (--rt.batchDepth > 0) return;
            // A failing Awake never leaves the batch half-built: every component is
            // created, and only then does the first error surface (when errors rethrow).
            ExceptionDispatchInfo? first = null;
            while (rt.pendingAwake.Count > 0)
            {
                var batch = rt.pendingAwake.ToArray();
                rt.pendingAwake.Clear();
                Array.Sort(batch, Compare);
                foreach (var c in batch)
                {
                    try { rt.Create(c); }
                    catch (Exception e) { first ??= ExceptionDispatchInfo.Capture(e); }
                }
            }
            first?.Throw();
        }
    }
}
