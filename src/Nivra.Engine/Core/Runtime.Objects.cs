namespace Nivra.Engine;

// The object registry: every object of the loaded scenes, every live component, and
// the lookups by name and by type.
public sealed partial class Runtime
{
    readonly List<Component> live = new();          // created, not yet destroyed
    bool liveSorted = true;
    long nextSeq;

    public Scene ActiveScene { get; private set; } = new("");
    public Scene Persistent { get; } = new("DontDestroyOnLoad");

    // In execution order, creation order breaking ties; none destroyed.
    public IReadOnlyList<Component> LiveComponents
    {
        get
        {
            if (liveDead > 0) SweepLive();
            if (!liveSorted)
            {
                live.Sort(Compare);
                liveSorted = true;
            }
            return live;
        }
    }

    internal void Register(GameObject obj)
    {
        obj.seq = nextSeq++;
        obj.scene = ActiveScene;
        ActiveScene.objects.Add(obj);
    }

    void AddLive(Component c)
    {
        if (live.Count > 0 && Compare(live[^1], c) > 0) liveSorted = false;
        live.Add(c);
        AddToIndexes(c);
    }

    public GameObject? Find(string name) => FindIn(Persistent.objects, name) ?? FindIn(ActiveScene.objects, name);

    static GameObject? FindIn(List<GameObject> objects, string name)
    {
        for (int i = 0; i < objects.Count; i++)
        {
            var o = objects[i];
            if (!o.IsDestroyed && string.Equals(o.name, name, StringComparison.Ordinal) && o.activeInHierarchy) return o;
        }
        return null;
    }

    // The first live component of that type on an active object, from the list of that type.
    public T? FindObjectOfType<T>() where T : class
    {
        var found = First<T>(Indexed<T>());
        if (found == null && batchDepth > 0) found = First<T>(pendingAwake);
        return found;
    }

    static T? First<T>(List<Component> components) where T : class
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
    // The cards light up and down through this on every play: the matches are gathered in
    // one reused list, so only the answer is allocated.
    readonly List<Component> foundBuffer = new();

    public T[] FindObjectsOfType<T>() where T : class
    {
        foundBuffer.Clear();
        Collect<T>(Indexed<T>(), foundBuffer);
        if (batchDepth > 0) Collect<T>(pendingAwake, foundBuffer);
        if (foundBuffer.Count == 0) return Array.Empty<T>();
        var found = new T[foundBuffer.Count];
        for (int i = 0; i < found.Length; i++) found[i] = (T)(object)foundBuffer[i];
        foundBuffer.Clear();
        return found;
    }

    static void Collect<T>(List<Component> components, List<Component> found) where T : class
    {
        for (int i = 0; i < components.Count; i++)
        {
            var c = components[i];
            if (c is T && !c.destroyRequested && c.gameObject.activeInHierarchy) found.Add(c);
        }
    }

    public void DontDestroyOnLoad(GameObject obj)
    {
        var root = obj.transform;
        while (root.Parent != null) root = root.Parent;
        foreach (var t in root.SelfAndDescendants())
        {
            t.gameObject.scene?.objects.Remove(t.gameObject);
            t.gameObject.scene = Persistent;
            Persistent.objects.Add(t.gameObject);
        }
    }
}
