/*
 * Holds a named node of the scene tree: its components in the order they were added, its own
 * active flag, and a transform that links it to parent and children. Construction registers the
 * object with the current runtime, and both AddComponent forms go through Attach, which hands the
 * component to the runtime. The lookups walk the component list and the transform tree, passing
 * over components marked destroyRequested even while they are still in the list.
 */
using System.Numerics;

namespace Nivra.Engine;

public sealed class GameObject
{
    internal readonly List<Component> components = new();
    internal long seq;
    internal Scene scene = null!;           // set when registered
    internal readonly Runtime runtime;
    internal GameObject? copy;              // while this object's tree is being copied
    bool activeSelf = true;


    public string name;
    public string tag = "";
    public readonly Transform transform;

    /// <summary>
    /// Registration comes before parenting, so the runtime already knows the object when SetParent
    /// runs.
    /// </summary>
    public GameObject(string name = "GameObject", Transform? parent = null)
    {
        this.name = name;
        runtime = Runtime.Current;
        transform = new Transform(this);
        runtime.Register(this);
        if (parent != null) transform.SetParent(parent);
    }

    public bool IsDestroyed { get; internal set; }
    public bool ActiveSelf => activeSelf;
    /// <summary>
    /// Walks up the parents, so one inactive ancestor makes the whole branch below it inactive
    /// while each object keeps its own activeSelf.
    /// </summary>
    public bool activeInHierarchy =>
        !IsDestroyed && activeSelf && (transform.Parent == null || transform.Parent.gameObject.activeInHierarchy);
    public IReadOnlyList<Component> Components => components;
    public Scene Scene => scene;
    public long CreationOrder => seq;

    public void SetActive(bool value)
    {
        if (activeSelf == value) return;
        activeSelf = value;
        runtime.Moved();
        if (value) Runtime.Current.Starts.Wake();
    }

    public T AddComponent<T>() where T : Component, new()
    {
        var c = new T();
        Attach(c);
        return c;
    }

    /// <summary>
    /// The type must derive from Component and have a public parameterless constructor; otherwise
    /// this throws before anything is attached.
    /// </summary>
    public Component AddComponent(Type type)
    {
        var c = (Component)Activator.CreateInstance(type)!;
        Attach(c);
        return c;
    }

    /// <summary>
    /// The owner is set before the runtime is told, because Awake may run at once and read
    /// gameObject or transform.
    /// </summary>
    internal void Attach(Component c)
    {
        c.gameObject = this;
        components.Add(c);
        Runtime.Current.ComponentAdded(c);
    }

    public T? GetComponent<T>() where T : class
    {
        foreach (var c in components)
            if (c is T t && !c.destroyRequested) return t;
        return null;
    }

    // Asked every frame for the open modes: counted first so the answer is the only
    // allocation, and none at all when nothing matches.
    public T[] GetComponents<T>() where T : class
    {
        int count = 0;
        // Both passes must apply the same test, or the array would overflow or keep null entries.
        foreach (var c in components)
            if (c is T && !c.destroyRequested) count++;
        if (count == 0) return Array.Empty<T>();
        var found = new T[count];
        int i = 0;
        foreach (var c in components)
            if (c is T t && !c.destroyRequested) found[i++] = t;
        return found;
    }

    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        // The ancestors are checked once here, so the descent only has to test each child's own
        // activeSelf.
        if (!includeInactive && !activeInHierarchy) return null;
        return FirstInTree<T>(this, includeInactive);
    }

    // Depth first, this object before its children; stops at the first match.
    static T? FirstInTree<T>(GameObject node, bool includeInactive) where T : class
    {
        var found = node.GetComponent<T>();
        if (found != null) return found;
        var children = node.transform.Children;
        for (int i = 0; i < children.Count; i++)
        {
            var child = children[i].gameObject;
            if (child.IsDestroyed || (!includeInactive && !child.activeSelf)) continue;
            found = FirstInTree<T>(child, includeInactive);
            if (found != null) return found;
        }
        return null;
    }

    /// <summary>
    /// Matches come depth first, this object's own before its children's; an inactive child hides
    /// its whole subtree unless includeInactive is set.
    /// </summary>
    public T[] GetComponentsInChildren<T>(bool includeInactive = false) where T : class
    {
        var found = new List<T>();
        if (includeInactive || activeInHierarchy) CollectInTree(this, includeInactive, found);
        return found.ToArray();
    }

    static void CollectInTree<T>(GameObject node, bool includeInactive, List<T> found) where T : class
    {
        foreach (var c in node.components)
            if (c is T t && !c.destroyRequested) found.Add(t);
        var children = node.transform.Children;
        for (int i = 0; i < children.Count; i++)
        {
            var child = children[i].gameObject;
            if (child.IsDestroyed || (!includeInactive && !child.activeSelf)) continue;
            CollectInTree(child, includeInactive, found);
        }
    }

    // The first active object of that name in the loaded scenes.
    public static GameObject? Find(string name) => Runtime.Current.Find(name);

    public static T? FindObjectOfType<T>() where T : class => Runtime.Current.FindObjectOfType<T>();

    public static GameObject Create(string name, Vector3 localPosition, Transform? parent = null)
    {
        var go = new GameObject(name, parent);
        // Set after parenting, so the position given is the final one relative to the parent.
        go.transform.localPosition = localPosition;
        return go;
    }

    // Calls the named method on every component of this object that has it.
    public void SendMessage(string methodName, object? argument = null)
    {
        // Loops over a snapshot, since a called method may add components and changing the list
        // during the loop would throw. The destroyRequested test runs just before each call, so a
        // component marked by an earlier call is skipped. An exception from a called method ends
        // the loop and reaches the caller.
        foreach (var c in components.ToArray())
            if (!c.destroyRequested) Component.SendMessageTo(c, methodName, argument);
    }

    public override string ToString() => name;
}
