using System.Runtime.CompilerServices;

namespace Nivra.Engine;

// What one running game has: its runtime and objects, clock, input, screen and
// application requests, sound, store and random generator, and the game's own state.
// A host makes a world and enters it on the thread that drives it; the engine's static
// façades (Time, Input, Screen, Runtime.Current ...) forward to the world entered on
// the calling thread, so two games on two threads never meet. The desktop's one world
// also serves the threads it never entered (a quit signal, the log).
// Each piece starts as a new game has it: a fresh world is the default, nothing resets one.
public sealed class World
{
    [ThreadStatic] static World? entered;
    static World? ofTheProcess;

    // Read by every façade call: kept small enough to inline, the failure out of line.
    public static World Current
    {
        [MethodImpl(MethodImplOptions.AggressiveInlining)]
        get => entered ?? ofTheProcess ?? NoWorld();
    }

    [MethodImpl(MethodImplOptions.NoInlining)]
    static World NoWorld() => throw new InvalidOperationException(
        "No world is entered on this thread: make a host (HeadlessHost or the desktop's) first");

    public static bool AnyEntered => entered != null || ofTheProcess != null;

    // For what must never fail for want of a world (a log line from a stray thread).
    internal static World? CurrentOrNone => entered ?? ofTheProcess;

    public World() => Runtime = new Runtime(this);

    public Runtime Runtime { get; }
    internal readonly TimeState Time = new();
    internal readonly InputState Input = new();
    internal readonly PointerEvents Pointer = new();
    internal readonly ScreenState Screen = new();
    internal readonly ApplicationState Application = new();
    internal readonly AudioState Audio = new();
    internal readonly RandomState Random = new();
    internal readonly DebugState Log = new();
    internal PreferenceStore Store = new MemoryPreferenceStore();
    internal Func<string, float, float> Measurer = TextMeasure.HeadlessWidth;
    internal Camera? mainCamera;      // the last camera Camera.main found in this world

    // Enters this world on the calling thread until the returned entry is disposed; the
    // world entered before comes back then.
    public Entry Enter()
    {
        var before = entered;
        entered = this;
        return new Entry(before);
    }

    // The desktop game has one world for the whole process.
    public void ServeTheProcess()
    {
        ofTheProcess = this;
        entered = this;
    }

    public readonly struct Entry : IDisposable
    {
        readonly World? before;
        internal Entry(World? before) => this.before = before;
        public void Dispose() => entered = before;
    }

    // The game's own state on this world, made on first use and gone with the world.
    object? game;

    public T Game<T>() where T : class, new()
    {
        if (game is T found) return found;
        if (game != null) throw new InvalidOperationException($"This world already holds {game.GetType().Name}, not {typeof(T).Name}");
        var made = new T();
        game = made;
        return made;
    }
}
