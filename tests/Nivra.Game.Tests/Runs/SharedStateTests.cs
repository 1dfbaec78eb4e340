using System.Reflection;
using System.Runtime.CompilerServices;
using Nivra.Engine;
using Nivra.Progress;

namespace Nivra.Game.Tests.Runs;

// A game's state lives on its world: a static that can change would be shared by every
// game of the process, and two games on two threads would play into each other.
public class SharedStateTests
{
    // The only statics that may change, each with why it belongs to the process.
    static readonly Dictionary<string, string> Allowed = new(StringComparer.Ordinal)
    {
        ["Nivra.Engine.World.entered"] = "the world entered on each thread: how a façade finds its game",
        ["Nivra.Engine.World.ofTheProcess"] = "the desktop's one world, for the threads it never entered (a quit signal)",
        ["Nivra.ProcessClock.unavailable"] = "whether the machine lets the process read its own processor time, learned once",
    };

    static readonly Assembly[] Ours =
    {
        typeof(World).Assembly, typeof(GLOBALS).Assembly, typeof(Testing.GameTable).Assembly, typeof(Bench.BenchTable).Assembly,
        typeof(Simulator.RunWorker).Assembly,
    };

    // The desktop's backend and executable, built beside the tests but not referenced by them.
    static IEnumerable<Assembly> Desktop()
    {
        string folder = Path.GetDirectoryName(Smoke.WindowSmokeTests.GameDllPath());
        return new[] { "Nivra.Engine.Raylib.dll", "Nivra.dll" }.Select(file => Assembly.LoadFrom(Path.Combine(folder, file)));
    }

    // Every static field that is neither const nor readonly, backing fields of static
    // properties and events included. The compiler's own caches of lambdas are left out:
    // each holds the same delegate whichever game made it.
    static IEnumerable<string> MutableStatics(Assembly assembly) =>
        from type in assembly.GetTypes()
        where !type.IsDefined(typeof(CompilerGeneratedAttribute), false)
        from field in type.GetFields(BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly)
        where !field.IsLiteral && !field.IsInitOnly
        select type.FullName + "." + field.Name;

    [Fact]
    public void No_state_of_a_game_is_kept_in_a_static_that_can_change()
    {
        var found = Ours.Concat(Desktop()).SelectMany(MutableStatics).ToList();
        Assert.True(found.All(Allowed.ContainsKey),
            "Keep these on the world (the engine's) or in the RunContext (the game's):\n"
            + string.Join("\n", found.Where(f => !Allowed.ContainsKey(f))));
    }

    // The guard would pass on nothing at all: it does see a static that changes.
    [Fact]
    public void The_guard_sees_a_static_that_can_change()
    {
        Assert.Contains("Nivra.Game.Tests.Runs.SharedStateTests+Planted.Count", MutableStatics(typeof(SharedStateTests).Assembly));
        Assert.Contains("Nivra.Game.Tests.Runs.SharedStateTests+Planted.<Last>k__BackingField", MutableStatics(typeof(SharedStateTests).Assembly));
        Assert.DoesNotContain(MutableStatics(typeof(SharedStateTests).Assembly), f => f.Contains("Planted.Fixed"));
    }

    static class Planted
    {
#pragma warning disable CS0649, CA2211 // planted for the guard to find
        public static int Count;
        public static string Last { get; set; }
        public static readonly int Fixed = 1;
#pragma warning restore CS0649, CA2211
    }
}
