using System.Collections;
using System.Reflection;

namespace Nivra.Engine;

// Lifecycle of a component, one way only:
//   Created  - Awake has run (at once, or at the end of the creation batch of a scene
//              load or an instantiation, in execution order).
//   Started  - Start has run, once, before the first Update of this component.
//   Destroyed - OnDestroy has run at the end of the frame in which Destroy was called;
//              until then the component is still found and still answers.
// Update runs every frame while the component is enabled and its object active.
// A step that throws (Awake, OnEnable, Start, Update, OnDestroy) is logged and the
// component goes on to its next phase, so one failing component never stops a scene.
public abstract class Component
{
    internal enum Phase { New, Created, Started, Destroyed }

    internal Phase phase = Phase.New;
    internal long seq;
    internal bool destroyRequested;
    internal Component? copy;               // while its object's tree is being copied
    bool isEnabled = true;

    public GameObject gameObject { get; internal set; } = null!;      // set when attached
    public Transform transform => gameObject.transform;
    public string name => gameObject.name;

    public bool enabled
    {
        get => isEnabled;
        set
        {
            if (isEnabled == value) return;
            isEnabled = value;
            gameObject?.runtime.Moved();
            if (value) Runtime.Current.Starts.Wake();
            if (phase >= Phase.Created && !destroyRequested)
                LifeSteps.Run(this, value ? LifeStep.OnEnable : LifeStep.OnDisable);
        }
    }

    public bool IsAlive => phase != Phase.Destroyed && !destroyRequested && gameObject != null && !gameObject.IsDestroyed;
    public bool isActiveAndEnabled => enabled && gameObject.activeInHierarchy;

    internal ComponentKind kind = null!;
    internal int order;                 // cached from the class's ExecutionOrder when added

    public virtual void Awake() { }
    public virtual void OnEnable() { }
    public virtual void Start() { }
    public virtual void Update() { }
    public virtual void OnDisable() { }
    public virtual void OnDestroy() { }

    // Pointer events, dispatched to the frontmost collider under the pointer.
    public virtual void OnMouseEnter() { }
    public virtual void OnMouseOver() { }
    public virtual void OnMouseExit() { }
    public virtual void OnMouseDown() { }
    public virtual void OnMouseUp() { }
    public virtual void OnMouseUpAsButton() { }
    public virtual void OnRightMouseDown() { }
    public virtual void OnMiddleMouseDown() { }
    // A primary press that landed on something else, or on nothing.
    public virtual void OnMouseDownElsewhere() { }

    // A faithful copy shares nothing mutable with its original; components holding
    // lists or other owned objects copy them here.
    public virtual void OnCopied() { }

    public T? GetComponent<T>() where T : class => gameObject.GetComponent<T>();
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class =>
        gameObject.GetComponentInChildren<T>(includeInactive);
    public T[] GetComponentsInChildren<T>(bool includeInactive = false) where T : class =>
        gameObject.GetComponentsInChildren<T>(includeInactive);
    public T AddComponent<T>() where T : Component, new() => gameObject.AddComponent<T>();

    public static T? FindObjectOfType<T>() where T : class => Runtime.Current.FindObjectOfType<T>();
    public static T[] FindObjectsOfType<T>() where T : class => Runtime.Current.FindObjectsOfType<T>();

    public Coroutine StartCoroutine(IEnumerator routine) => Runtime.Current.Coroutines.Start(this, routine);
    public void StopCoroutine(Coroutine routine) => Runtime.Current.Coroutines.Stop(routine);
    public void StopAllCoroutines() => Runtime.Current.Coroutines.StopAll(this);

    // Calls a method by name on this component after a delay (scaled time).
    public void Invoke(string methodName, float delay)
    {
        StartCoroutine(InvokeLater(methodName, delay));
    }

    IEnumerator InvokeLater(string methodName, float delay)
    {
        yield return new WaitForSeconds(delay);
        SendMessageTo(this, methodName, null);
    }

    internal static bool SendMessageTo(Component c, string methodName, object? argument)
    {
        var method = c.GetType().GetMethod(methodName,
            BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic);
        if (method == null) return false;
        var ps = method.GetParameters();
        method.Invoke(c, ps.Length == 0 ? null : new[] { argument });
        return true;
    }

    public static void Destroy(GameObject obj, float delaySeconds = 0f) => Runtime.Current.Destroy(obj, delaySeconds);
    public static void Destroy(Component component) => Runtime.Current.Destroy(component);
    public static void DontDestroyOnLoad(GameObject obj) => Runtime.Current.DontDestroyOnLoad(obj);

    public static GameObject? Instantiate(GameObject? original) => ObjectCopier.Copy(original, null);
    public static GameObject? Instantiate(GameObject? original, System.Numerics.Vector3 position, float angle = 0f, Transform? parent = null)
    {
        var copy = ObjectCopier.Copy(original, parent);
        if (copy == null) return null;
        copy.transform.position = position;
        copy.transform.angle = angle;
        return copy;
    }
    public static GameObject? Instantiate(string? resourcePath, System.Numerics.Vector3 position, float angle = 0f, Transform? parent = null) =>
        Runtime.Current.Resources.Instantiate(resourcePath, position, angle, parent);

    public override string ToString() => $"{GetType().Name} on {gameObject?.name}";
}
