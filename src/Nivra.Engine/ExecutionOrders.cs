using System.Collections.Concurrent;
using System.Reflection;

namespace Nivra.Engine;

static class ExecutionOrders
{
    static readonly ConcurrentDictionary<Type, int> cache = new();

    static readonly ConcurrentDictionary<Type, bool> updates = new();

    public static int Of(Type type) =>
        cache.GetOrAdd(type, t => t.GetCustomAttribute<ExecutionOrderAttribute>(true)?.Order ?? 0);

    // Components whose class never overrides Update are not stepped each frame.
    static readonly ConcurrentDictionary<Type, bool> starts = new();

    // Components whose class never overrides Start are started as soon as they are created.
    public static bool HasStart(Type type) =>
        starts.GetOrAdd(type, t => t.GetMethod(nameof(Component.Start), Type.EmptyTypes)?.DeclaringType != typeof(Component));

    public static bool HasUpdate(Type type) =>
        updates.GetOrAdd(type, t => t.GetMethod(nameof(Component.Update), Type.EmptyTypes)?.DeclaringType != typeof(Component));
}
