using System.Reflection;

namespace Nivra.Engine;

// Copies a component field by field; references into the copied tree are pointed at
// their copies, everything else (records, sprites, outside objects) is shared.
static class ObjectCopier
{
    static readonly Func<object, object> memberwiseClone =
        typeof(object).GetMethod("MemberwiseClone", BindingFlags.Instance | BindingFlags.NonPublic)
            .CreateDelegate<Func<object, object>>();

    public static Component CloneComponent(Component source)
    {
        var clone = (Component)memberwiseClone(source);
        clone.phase = Component.Phase.New;
        clone.destroyRequested = false;
        clone.gameObject = null;
        return clone;
    }

    public static void Remap(Component clone, Dictionary<object, object> map)
    {
        foreach (var field in ReferenceFields(clone.GetType()))
        {
            var value = field.GetValue(clone);
            if (value != null && map.TryGetValue(value, out var mapped)) field.SetValue(clone, mapped);
        }
    }

    static readonly System.Collections.Concurrent.ConcurrentDictionary<Type, FieldInfo[]> referenceFields = new();

    // The fields that can point at an object, component or transform; found once per type.
    static FieldInfo[] ReferenceFields(Type type) => referenceFields.GetOrAdd(type, t =>
    {
        var found = new List<FieldInfo>();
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
