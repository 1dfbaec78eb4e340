namespace Nivra.Engine;

// The running game of one world: scenes, objects, components and the frame step; a
// host (desktop or headless) makes the world and drives its frames. Its jobs are cut
// into files of their own: the object registry, creation batches, destruction, the
// frame step, scene loading, copies and the collider list.
public sealed partial class Runtime
{
    public static Runtime Current => World.Current.Runtime;

    readonly World world;

    internal Runtime(World world) => this.world = world;

    readonly List<IFrameSystem> systems = new();

    public Coroutines Coroutines { get; } = new();
    public Resources Resources { get; } = new();
    internal StartQueue Starts { get; } = new();

    // The desktop game logs a failing step and goes on; tests want it loud.
    public bool RethrowErrors;

    public void AddSystem(IFrameSystem system)
    {
        if (!systems.Contains(system)) systems.Add(system);
    }

    public T? GetSystem<T>() where T : class, IFrameSystem
    {
        for (int i = 0; i < systems.Count; i++)
            if (systems[i] is T found) return found;
        return null;
    }

    // Execution order, creation order breaking ties: the order of every component step.
    internal static readonly Comparison<Component> Compare = static (a, b) =>
        a.order != b.order ? a.order.CompareTo(b.order) : a.seq.CompareTo(b.seq);
}
