/*
 * Keeps the world's objects and components and takes them from creation through Awake, Start and
 * Update to destruction. A new component enters through ComponentAdded, waits for the end of any
 * open batch, and is then put by Create on the lists that the frame works from. Step runs one
 * frame in a fixed order: Starts, pointer events, Updates, coroutines, systems, then due
 * destructions and a requested scene load. While inFrame is set, Destroy and LoadScene only queue
 * their work; outside a frame they carry it out before returning. Removal from the lists comes
 * later than destruction, so code that reads them must skip dead entries.
 */
using System.Numerics;

namespace Nivra.Engine;

// The running world: scenes, objects, components and the frame step. One at a time;
// a host (desktop or headless) makes it and drives its frames.
public sealed class Runtime
{
    static Runtime current;
    public static Runtime Current => current ??= new Runtime();

    readonly List<Component> live = new();          // created, not yet destroyed
    /// <summary>
    /// False once an addition breaks the order; the sort is then left until Ordered is called.
    /// </summary>
    bool liveSorted = true;
    readonly List<Component> pendingAwake = new();
    readonly List<Component> pendingStart = new();      // created, not yet started
    readonly List<(GameObject obj, float at)> delayedDestroys = new();
    /// <summary>
    /// A set, so destroying the same object twice in a frame queues it once.
    /// </summary>
    readonly HashSet<GameObject> destroyQueue = new();
    readonly List<Component> componentDestroyQueue = new();
    readonly List<IFrameSystem> systems = new();
    readonly List<IFrameSystem> systemBuffer = new();
    readonly Dictionary<string, Action> sceneBuilders = new(StringComparer.Ordinal);
    int batchDepth;
    /// <summary>
    /// Shared by objects and components and only ever raised, so no two registrations in this world
    /// get the same number.
    /// </summary>
    long nextSeq;
    string pendingScene;
    bool inFrame;

    public Scene ActiveScene { get; private set; } = new("");
    public Scene Persistent { get; } = new("DontDestroyOnLoad");
    public Coroutines Coroutines { get; } = new();
    public Resources Resources { get; } = new();

    public event Action<string> SceneLoaded;

    public static Runtime Reset()
    {
        // The old world is dropped without running OnDestroy. Time, Input and PointerEvents keep
        // static state outside the runtime, so they are reset with it; otherwise a hovered object
        // of the old world could still receive events.
        current = new Runtime();
        Time.Reset();
        Input.Reset();
        PointerEvents.Reset();
        return current;
    }

    public void AddSystem(IFrameSystem system)
    {
        // Adding the same system again changes nothing, so its Frame runs once per step.
        if (!systems.Contains(system)) systems.Add(system);
    }

    public T GetSystem<T>() where T : class, IFrameSystem
    {
        foreach (var s in systems)
            if (s is T found) return found;
        return null;
    }

    // ---- objects

    internal void Register(GameObject obj)
    {
        obj.seq = nextSeq++;
        obj.scene = ActiveScene;
        ActiveScene.objects.Add(obj);
    }

    internal void ComponentAdded(Component c)
    {
        // Numbered on arrival, even inside a batch, so components of equal order still wake in the
        // order they were added.
        c.seq = nextSeq++;
        c.kind = ComponentKind.Of(c.GetType());
        c.order = c.kind.Order;
        if (batchDepth > 0) pendingAwake.Add(c);
        else Create(c);
    }

    void Create(Component c)
    {
        // A component destroyed by an earlier Awake of the same batch is no longer New and must
        // not be brought to life.
        if (c.phase != Component.Phase.New) return;
        c.phase = Component.Phase.Created;
        // Comparing with the last entry is enough to notice a break in the order. If the last has
        // order 0 and the new one order -10, Compare is positive and a sort is needed; with equal
        // orders the higher seq belongs at the end anyway.
        if (live.Count > 0 && Compare(live[^1], c) > 0) liveSorted = false;
        live.Add(c);
        if (c.kind.HasUpdate)
        {
            if (updaters.Count > 0 && Compare(updaters[^1], c) > 0) updatersSorted = false;
            updaters.Add(c);
        }
        if (c.kind.HasStart)
        {
            pendingStart.Add(c);
            pendingStartSorted = false;
            startsMayRun = true;
        }
        else c.phase = Component.Phase.Started;     // nothing to run before its first Update
        if (c is BoxCollider2D box) colliders.Add(box);
        c.Awake();
        // Awake may have disabled the component or asked for its destruction, so both are tested
        // after it has run.
        if (!c.destroyRequested && c.enabled) c.OnEnable();
    }

    // Creation inside a batch is deferred so that Awake runs in execution order.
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
            // Only the outermost batch does the work: with two open, the inner Dispose takes the
            // depth from 2 to 1 and returns.
            if (--rt.batchDepth > 0) return;
            while (rt.pendingAwake.Count > 0)
            {
                // Copied and cleared before any Awake runs, because an Awake may open a batch of
                // its own, which drains this same list. Components it adds without a batch are
                // created at once, the depth being 0 by now.
                var batch = rt.pendingAwake.ToArray();
                rt.pendingAwake.Clear();
                Array.Sort(batch, Compare);
                foreach (var c in batch) rt.Create(c);
            }
        }
    }

    public IEnumerable<GameObject> AllObjects()
    {
        // Runs lazily over the scene lists themselves, so a caller that creates objects during the
        // walk must first copy the result; a changed list makes the enumeration throw.
        foreach (var o in Persistent.objects) if (!o.IsDestroyed) yield return o;
        foreach (var o in ActiveScene.objects) if (!o.IsDestroyed) yield return o;
    }

    /// <summary>
    /// Persistent objects win over those of the active scene when both have the name; inactive
    /// objects are not found.
    /// </summary>
    public GameObject Find(string name) => FindIn(Persistent.objects, name) ?? FindIn(ActiveScene.objects, name);

    static GameObject FindIn(List<GameObject> objects, string name)
    {
        for (int i = 0; i < objects.Count; i++)
        {
            var o = objects[i];
            if (!o.IsDestroyed && string.Equals(o.name, name, StringComparison.Ordinal) && o.activeInHierarchy) return o;
        }
        return null;
    }

    // The first live component of that type on an active object; one list, no walk of the objects.
    public T FindObjectOfType<T>() where T : class
    {
        // Searches in list order, which is by execution order only after a sort, so with several
        // matches do not count on which one is returned.
        var found = First<T>(live);
        if (found == null && batchDepth > 0) found = First<T>(pendingAwake);
        return found;
    }

    static T First<T>(List<Component> components) where T : class
    {
        for (int i = 0; i < components.Count; i++)
        {
            var c = components[i];
            if (c is T t && !c.destroyRequested && c.gameObject.activeInHierarchy) return t;
        }
        return null;
    }

    // Every live component of that type on an active object; components
    // still waiting for the end of a creation batch are found too.
    public T[] FindObjectsOfType<T>() where T : class
    {
        var found = new List<T>();
        Collect(live, found);
        if (batchDepth > 0) Collect(pendingAwake, found);
        return found.ToArray();
    }

    static void Collect<T>(List<Component> components, List<T> found) where T : class
    {
        for (int i = 0; i < components.Count; i++)
        {
            var c = components[i];
            if (c is T t && !c.destroyRequested && c.gameObject.activeInHierarchy) found.Add(t);
        }
    }

    public void DontDestroyOnLoad(GameObject obj)
    {
        // The whole tree moves, starting from its topmost parent, so a parent left in the active
        // scene cannot take the object down with it at the next load. Removing before adding keeps
        // a second call from listing an object twice.
        var root = obj.transform;
        while (root.Parent != null) root = root.Parent;
        foreach (var t in root.SelfAndDescendants())
        {
            t.gameObject.scene?.objects.Remove(t.gameObject);
            t.gameObject.scene = Persistent;
            Persistent.objects.Add(t.gameObject);
        }
    }

    // ---- destruction: takes effect at the end of the frame

    public void Destroy(GameObject obj, float delaySeconds = 0f)
    {
        if (obj == null || obj.IsDestroyed) return;
        if (delaySeconds > 0f)
        {
            // Step compares this time with Time.time: a delay of 2 asked for at 10 is due in the
            // first frame whose time is 12 or more. A zero or negative delay goes straight to the
            // queue.
            delayedDestroys.Add((obj, Time.time + delaySeconds));
            return;
        }
        destroyQueue.Add(obj);
        if (!inFrame) CommitDestroys(sweep: false);
    }

    public void Destroy(Component c)
    {
        if (c == null || c.destroyRequested) return;
        c.destroyRequested = true;
        componentDestroyQueue.Add(c);
        if (!inFrame) CommitDestroys(sweep: false);
    }

    // Every list skips what is destroyed, so the lists are swept of it once a frame (and
    // at scene loads) rather than at each destruction between frames.
    void CommitDestroys(bool sweep = true)
    {
        // An OnDestroy may destroy more, so the queues are copied, cleared and looked at again
        // until both are empty.
        while (destroyQueue.Count > 0 || componentDestroyQueue.Count > 0)
        {
            var comps = componentDestroyQueue.ToList();
            componentDestroyQueue.Clear();
            foreach (var c in comps) FinishComponent(c);

            var objs = destroyQueue.ToList();
            destroyQueue.Clear();
            foreach (var o in objs) FinishObject(o);
        }
        if (!sweep) return;
        // These lists are scanned only when a component that had been created has died since the
        // last sweep.
        if (liveHasDead)
        {
            live.RemoveAll(c => c.phase == Component.Phase.Destroyed);
            updaters.RemoveAll(c => c.phase == Component.Phase.Destroyed);
            colliders.RemoveAll(c => c.phase == Component.Phase.Destroyed);
            liveHasDead = false;
        }
        ActiveScene.SweepDestroyed();
        Persistent.SweepDestroyed();
    }

    bool liveHasDead;

    void FinishComponent(Component c)
    {
        if (c.phase == Component.Phase.Destroyed) return;
        // Must be read before the phase is overwritten. A component still waiting in a batch was
        // never awake, so it gets no OnDestroy and is not on the live list.
        bool wasCreated = c.phase >= Component.Phase.Created;
        // Set before OnDestroy runs, so a second request made from inside it returns at the top.
        c.phase = Component.Phase.Destroyed;
        // Also needed for components that die with their object: the searches and the update pass
        // test this flag, not the phase.
        c.destroyRequested = true;
        Coroutines.StopAll(c);
        pendingAwake.Remove(c);
        if (wasCreated)
        {
            SafeCall(c, LifeStep.OnDestroy);
            liveHasDead = true;          // swept once at the end of the commit
        }
        c.gameObject?.components.Remove(c);
    }

    void FinishObject(GameObject o)
    {
        if (o.IsDestroyed) return;
        var tree = o.transform.SelfAndDescendants();
        tree.Reverse();                          // children go before their parents
        foreach (var t in tree)
        {
            var go = t.gameObject;
            if (go.IsDestroyed) continue;
            // Copied because FinishComponent removes each component from this list.
            foreach (var c in go.components.ToList()) FinishComponent(c);
            // Marked only after its components are finished, so their OnDestroy still sees an
            // object that is not destroyed.
            go.IsDestroyed = true;
            if (go.scene != null) go.scene.hasDestroyed = true;
            foreach (var s in systems) s.ObjectDestroyed(go);
        }
        // Only the top of the tree can have a surviving parent, so only it is detached.
        o.transform.SetParent(null);
    }

    // The desktop game logs a failing step and goes on; tests want it loud.
    public bool RethrowErrors;

    enum LifeStep { Start, Update, OnDestroy }

    // One component step; no delegate is made, since this runs for every component every frame.
    void SafeCall(Component c, LifeStep step)
    {
        try
        {
            switch (step)
            {
                case LifeStep.Start: c.Start(); break;
                case LifeStep.Update: c.Update(); break;
                default: c.OnDestroy(); break;
            }
        }
        catch (Exception e) when (!RethrowErrors) { Debug.LogError($"{c}: {e}"); }
    }

    // ---- faithful copies

    public GameObject Copy(GameObject original, Transform parent)
    {
        if (original == null) return null;
        // The batch holds back every Awake until references are remapped and OnCopied has run, so
        // no copy wakes while pointing at the source tree.
        using (Batch())
        {
            var map = new Dictionary<object, object>(ReferenceEqualityComparer.Instance);
            var copy = CopyTree(original, parent ?? original.transform.Parent, map);
            // Needs the finished map: a component on the first child may refer to one on the last.
            // OnCopied has its own pass so that it sees the whole tree remapped.
            foreach (var pair in map)
                if (pair.Value is Component c) ObjectCopier.Remap(c, map);
            foreach (var pair in map)
                if (pair.Value is Component c) c.OnCopied();
            return copy;
        }
    }

    GameObject CopyTree(GameObject src, Transform parent, Dictionary<object, object> map)
    {
        var dst = new GameObject(src.name, parent) { tag = src.tag };
        dst.SetActive(src.ActiveSelf);
        dst.transform.localPosition = src.transform.localPosition;
        dst.transform.localAngle = src.transform.localAngle;
        dst.transform.localScale = src.transform.localScale;
        map[src] = dst;
        map[src.transform] = dst.transform;
        foreach (var c in src.components)
        {
            // Left out of the map as well, so a reference to it from another component is not
            // redirected.
            if (c.destroyRequested) continue;
            var clone = ObjectCopier.CloneComponent(c);
            map[c] = clone;
            dst.Attach(clone);
        }
        var children = src.transform.Children;
        for (int i = 0, n = children.Count; i < n; i++)
            CopyTree(children[i].gameObject, dst.transform, map);
        return dst;
    }

    // ---- scenes

    public void RegisterScene(string name, Action build) => sceneBuilders[name] = build;
    public bool HasScene(string name) => sceneBuilders.ContainsKey(name);

    // Inside a frame the load happens at the end of it; outside, at once.
    public void LoadScene(string name)
    {
        if (!sceneBuilders.ContainsKey(name))
        {
            Debug.LogWarning($"Scene \"{name}\" is not registered");
            return;
        }
        // A later request in the same frame replaces this one, so only the last scene named is
        // loaded.
        pendingScene = name;
        if (!inFrame) FinishSceneLoad();
    }

    void FinishSceneLoad()
    {
        var name = pendingScene;
        // Cleared at once, since Step calls this method every frame and would otherwise load the
        // scene again.
        pendingScene = null;
        if (name == null) return;
        foreach (var o in ActiveScene.objects.ToList()) destroyQueue.Add(o);
        // Those objects are destroyed just below; timers of persistent objects keep running across
        // the load.
        delayedDestroys.RemoveAll(d => d.obj.scene == ActiveScene);
        // Must come before ActiveScene is replaced, since the sweep works on the current
        // ActiveScene.
        CommitDestroys();
        ActiveScene = new Scene(name);
        // The batch lets the builder finish the whole scene before the first Awake. SceneLoaded
        // follows those Awakes, while the Starts wait for the next Step.
        using (Batch()) sceneBuilders[name]();
        SceneLoaded?.Invoke(name);
    }

    // ---- the frame

    public void Step(float deltaSeconds)
    {
        Time.BeginFrame(deltaSeconds);
        inFrame = true;
        try
        {
            StartPending();
            PointerEvents.Dispatch(this);
            UpdateComponents();
            Coroutines.Step();
            systemBuffer.Clear();
            systemBuffer.AddRange(systems);     // a system may add another while it runs
            foreach (var s in systemBuffer) s.Frame(Time.deltaTime, Time.unscaledDeltaTime);
            // Goes backwards because RemoveAt shifts the later entries down. An object already
            // destroyed some other way may be queued here; FinishObject ignores it.
            for (int i = delayedDestroys.Count - 1; i >= 0; i--)
            {
                if (delayedDestroys[i].at > Time.time) continue;
                destroyQueue.Add(delayedDestroys[i].obj);
                delayedDestroys.RemoveAt(i);
            }
        }
        finally
        {
            // Reset even when an error escapes, or later calls to Destroy and LoadScene from
            // outside a frame would only queue. It is also off before the commit below, so a
            // Destroy made in an OnDestroy is carried out at once.
            inFrame = false;
        }
        CommitDestroys();
        FinishSceneLoad();
        Input.EndFrame();
    }

    List<Component> Ordered()
    {
        if (!liveSorted)
        {
            live.Sort(Compare);
            liveSorted = true;
        }
        return live;
    }

    /// <summary>
    /// Lower order first, then earlier seq. List.Sort is not stable, so the distinct seq is what
    /// fixes the place of components with equal order.
    /// </summary>
    static int Compare(Component a, Component b) =>
        a.order != b.order ? a.order.CompareTo(b.order) : a.seq.CompareTo(b.seq);

    // Components wait here until their object is active; then Start runs, in order.
    // Set when a component is created, enabled or its object activated: only then can a
    // waiting component become able to start.
    internal bool startsMayRun;

    void StartPending()
    {
        if (pendingStart.Count == 0 || !startsMayRun) return;
        // Cleared before the Starts run, so that a component created or enabled by one of them
        // sets it again for the next frame.
        startsMayRun = false;
        if (!pendingStartSorted)
        {
            pendingStart.Sort(Compare);
            pendingStartSorted = true;
        }
        frameBuffer.Clear();
        frameBuffer.AddRange(pendingStart);
        foreach (var c in frameBuffer)
        {
            // An inactive component stays in phase Created and so stays on the waiting list.
            if (c.phase != Component.Phase.Created || c.destroyRequested || !c.isActiveAndEnabled) continue;
            // Set before the call, so a Start that throws is not tried again.
            c.phase = Component.Phase.Started;
            SafeCall(c, LifeStep.Start);
        }
        // Also drops components that UpdateComponents started in an earlier frame.
        pendingStart.RemoveAll(static c => c.phase != Component.Phase.Created || c.destroyRequested);
    }

    readonly List<Component> frameBuffer = new();
    readonly List<Component> updaters = new();          // the live components that have an Update
    bool updatersSorted = true;
    bool pendingStartSorted = true;

    void UpdateComponents()
    {
        if (!updatersSorted)
        {
            updaters.Sort(Compare);
            updatersSorted = true;
        }
        // The buffer is shared with StartPending, which has finished with it by now; the two walks
        // must not overlap.
        frameBuffer.Clear();
        frameBuffer.AddRange(updaters);     // components added by an Update wait for the next frame
        foreach (var c in frameBuffer)
        {
            if (c.destroyRequested || !c.isActiveAndEnabled) continue;
            if (c.phase == Component.Phase.Created)
            {
                c.phase = Component.Phase.Started;     // added during this frame
                SafeCall(c, LifeStep.Start);
                // Start may have asked for the component's own destruction, and then its first
                // Update must not run.
                if (c.destroyRequested) continue;
            }
            if (c.phase == Component.Phase.Started) SafeCall(c, LifeStep.Update);
        }
    }

    /// <summary>
    /// Hands out the live list itself, not a snapshot, and it can hold destroyed components until
    /// the next sweep.
    /// </summary>
    public IReadOnlyList<Component> LiveComponents => Ordered();

    // Every collider created and not yet destroyed, for the pointer ray cast.
    readonly List<BoxCollider2D> colliders = new();
    /// <summary>
    /// Destroyed colliders stay here until the sweep, so a reader must test destroyRequested.
    /// </summary>
    internal List<BoxCollider2D> Colliders => colliders;
}
