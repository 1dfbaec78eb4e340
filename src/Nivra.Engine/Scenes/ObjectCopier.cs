using System.Reflection;

namespace Nivra.Engine;

// A faithful copy of an object tree: each component is copied field by field;
// references into the copied tree are pointed at their copies, everything else
// (records, sprites, outside objects) is shared.
static class ObjectCopier
{
    public static GameObject? Copy(GameObject? original, Transform? parent)
    {
        if (original == null) return null;
        using (Runtime.Current.Batch())
        {
            // Each original points at its copy while the copy is made, instead of a map
            // keyed by every object, transform and component of the tree.
            var copied = new List<GameObject>();
            var clones = new List<Component>();
            GameObject copy;
            try
            {
                copy = CopyTree(original, parent ?? original.transform.Parent, copied, clones);
                foreach (var c in clones) Remap(c);
            }
            finally
            {
                foreach (var o in copied)
                {
                    o.copy = null;
                    foreach (var c in o.components) c.copy = null;
                }
            }
            foreach (var c in clones) c.OnCopied();
            return copy;
        }
    }

    static GameObject CopyTree(GameObject src, Transform? parent, List<GameObject> copied, List<Component> clones)
    {
        var dst = new GameObject(src.name, parent) { tag = src.tag };
        dst.SetActive(src.ActiveSelf);
        dst.transform.localPosition = src.transform.localPosition;
        dst.transform.localAngle = src.transform.localAngle;
        dst.transform.localScale = src.transform.localScale;
        src.copy = dst;
        copied.Add(src);
        // A card's copy is made at every move onto a pile: its list is sized once, not grown.
        dst.components.Capacity = src.components.Count;
        foreach (var c in src.components)
        {
            if (c.destroyRequested) continue;
            var clone = CloneComponent(c);
            c.copy = clone;
            clones.Add(clone);
            dst.Attach(clone);
        }
        var children = src.transform.Children;
        for (int i = 0, n = children.Count; i < n; i++)
            CopyTree(children[i].gameObject, dst.transform, copied, clones);
        return dst;
    }

    // The copy of an object, transform or component of the tree being copied; null for
    // anything outside it.
    static object? CopyOf(object value) => value switch
    {
        GameObject o => o.copy,
        Transform t => t.gameObject.copy?.transform,
        Component c => c.copy,
        _ => null,
    };

    /// <summary>
    /// An open delegate: its argument takes the place of the instance, so cloning needs no
    /// reflective Invoke and no argument array.
    /// </summary>
    static readonly Func<object, object> memberwiseClone =
        typeof(object).GetMethod("MemberwiseClone", BindingFlags.Instance | BindingFlags.NonPublic)!
            .CreateDelegate<Func<object, object>>();

    static Component CloneComponent(Component source)
    {
        var clone = (Component)memberwiseClone(source);
        clone.phase = Component.Phase.New;
        clone.destroyRequested = false;
        clone.copy = null;
        clone.gameObject = null!;          // attached to its copied object next
        return clone;
    }

    static void Remap(Component clone)
    {
        foreach (var field in ReferenceFields(clone.GetType()))
        {
            var value = field.GetValue(clone);
            if (value != null && CopyOf(value) is { } mapped) field.SetValue(clone, mapped);
        }
    }

    static readonly System.Collections.Concurrent.ConcurrentDictionary<Type, FieldInfo[]> referenceFields = new();

    // The fields that can point at an object, component or transform; found once per type.
    static FieldInfo[] ReferenceFields(Type type) => referenceFields.GetOrAdd(type, t =>
    {
        var found = new List<FieldInfo>();
        // Walks up class by class because GetFields on a derived type leaves out the private
        // fields of its bases. It stops before Component, whose own fields are not remapped.
        for (var k = t; k != null && k != typeof(Component); k = k.BaseType)
            foreach (var field in k.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
                if (!field.FieldType.IsValueType && (field.FieldType.IsAssignableFrom(typeof(GameObject))
                    || field.FieldType.IsAssignableFrom(typeof(Transform))
                    || typeof(Component).IsAssignableFrom(field.FieldType)
                    || field.FieldType == typeof(object)))
                    found.Add(field);
        return found.ToArray();
    });
}
