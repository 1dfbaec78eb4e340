/*
 * Makes the shallow component copies behind Runtime.Copy and redirects their object references.
 * CloneComponent runs for each component while the tree is copied; Remap runs only once the map
 * from originals to copies is complete. A reference that is not in the map stays as it was.
 */
using System.Reflection;

namespace Nivra.Engine;

// Copies a component field by field; references into the copied tree are pointed at
// their copies, everything else (records, sprites, outside objects) is shared.
static class ObjectCopier
{
    static readonly MethodInfo memberwiseClone =
        typeof(object).GetMethod("MemberwiseClone", BindingFlags.Instance | BindingFlags.NonPublic);

    public static Component CloneComponent(Component source)
    {
        var clone = (Component)memberwiseClone.Invoke(source, null);
        // Runtime.Create returns at once unless the phase is New, so a phase carried over from the
        // source would keep Awake from running.
        clone.phase = Component.Phase.New;
        clone.destroyRequested = false;
        clone.gameObject = null;
        return clone;
    }

    public static void Remap(Component clone, Dictionary<object, object> map)
    {
        for (var type = clone.GetType(); type != null && type != typeof(Component); type = type.BaseType)
        {
            foreach (var field in type.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
            {
                if (field.IsInitOnly && field.FieldType.IsValueType) continue;
                var value = field.GetValue(clone);
                if (value == null) continue;
                if (value is GameObject or Component or Transform)
                {
                    if (map.TryGetValue(value, out var mapped)) field.SetValue(clone, mapped);
                }
            }
        }
    }
}
