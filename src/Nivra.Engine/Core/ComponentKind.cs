using System.Collections.Concurrent;
using System.Reflection;

namespace Nivra.Engine;

// What the runtime needs to know of a component class, found once per class: its
// declared execution order, and whether it has a start or a frame step at all (most
// renderers have neither, and are never visited for them).
sealed class ComponentKind
{
    static readonly ConcurrentDictionary<Type, ComponentKind> kinds = new();

    public readonly int Order;
    public readonly bool HasStart;
    public readonly bool HasUpdate;
    // Hears presses that land elsewhere, or every press (a table's listener).
    public readonly bool HearsPresses;

    ComponentKind(Type type)
    {
        Order = type.GetCustomAttribute<ExecutionOrderAttribute>(true)?.Order ?? 0;
        HasStart = Overrides(type, nameof(Component.Start));
        HasUpdate = Overrides(type, nameof(Component.Update));
        HearsPresses = Overrides(type, nameof(Component.OnMouseDownElsewhere)) || typeof(IPressListener).IsAssignableFrom(type);
    }

    public static ComponentKind Of(Type type) => kinds.GetOrAdd(type, static t => new ComponentKind(t));

    static bool Overrides(Type type, string step) =>
        type.GetMethod(step, Type.EmptyTypes)?.DeclaringType != typeof(Component);
}
