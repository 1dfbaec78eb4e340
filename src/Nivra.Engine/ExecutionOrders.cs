using System.Collections.Concurrent;
using System.Reflection;

namespace Nivra.Engine;

static class ExecutionOrders
{
    static readonly ConcurrentDictionary<Type, int> cache = new();

    public static int Of(Type type) =>
        cache.GetOrAdd(type, t => t.GetCustomAttribute<ExecutionOrderAttribute>(true)?.Order ?? 0);
}
