using System.Numerics;

namespace Nivra.Engine;

// Loadable resources by path ("Token", "FX/Spark", "Panels/Message" ...): each
// path has a factory that builds the object tree.
public sealed class Resources
{
    readonly Dictionary<string, Func<GameObject>> factories = new(StringComparer.Ordinal);

    public void Register(string path, Func<GameObject> factory) => factories[path] = factory;
    public bool Has(string path) => factories.ContainsKey(path);

    // A world that must do without that resource.
    public void Unregister(string path) => factories.Remove(path);

    public GameObject? Instantiate(string? path, Vector3 position, float angle = 0f, Transform? parent = null)
    {
        if (path == null || !factories.TryGetValue(path, out var factory))
        {
            Debug.LogWarning($"No loadable resource \"{path}\"");
            return null;
        }
        using (Runtime.Current.Batch())
        {
            var obj = factory();
            if (obj == null) return null;
            if (parent != null) obj.transform.SetParent(parent);
            obj.transform.position = position;
            obj.transform.angle = angle;
            return obj;
        }
    }
}
