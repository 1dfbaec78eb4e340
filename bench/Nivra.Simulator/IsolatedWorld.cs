using System.Reflection;
using System.Runtime.Loader;
using Nivra.Testing;

namespace Nivra.Simulator;

// The game keeps its world in statics (the current runtime, every one-per-table
// component, the run's settings), so two runs on two threads of one load of the game
// would trample each other. Each worker thread therefore loads its own copy of the
// game's assemblies into a load context of its own: its statics are its own, and the
// runs of different threads share nothing but the framework.
public sealed class IsolatedWorld
{
    readonly Func<string, int, int, string> play;

    public IsolatedWorld(int index)
    {
        var context = new GameLoadContext($"world {index}");
        var self = context.LoadFromAssemblyPath(typeof(IsolatedWorld).Assembly.Location);
        var method = self.GetType(typeof(RunWorker).FullName, throwOnError: true)
            .GetMethod(nameof(RunWorker.PlaySerialized), BindingFlags.Public | BindingFlags.Static);
        play = method.CreateDelegate<Func<string, int, int, string>>();
    }

    public RunOutcome Play(RunSettings settings, int seed, int maxDecisions) =>
        RunOutcome.Deserialize(play(settings.Serialize(), seed, maxDecisions));

    // Our own assemblies are loaded afresh from beside the simulator; the framework and
    // anything else come from the default context.
    sealed class GameLoadContext(string name) : AssemblyLoadContext(name)
    {
        static readonly string Folder = Path.GetDirectoryName(typeof(IsolatedWorld).Assembly.Location);

        protected override Assembly Load(AssemblyName assemblyName)
        {
            if (assemblyName.Name == null || !assemblyName.Name.StartsWith("Nivra", StringComparison.Ordinal)) return null;
            var path = Path.Combine(Folder, assemblyName.Name + ".dll");
            return File.Exists(path) ? LoadFromAssemblyPath(path) : null;
        }
    }
}
