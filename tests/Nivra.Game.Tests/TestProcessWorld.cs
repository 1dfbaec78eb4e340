using System.Runtime.CompilerServices;
using Nivra.Engine;

namespace Nivra.Game.Tests;

// Tests that make no host (content tables, parsers, the resets between two tables) read
// and write one world that serves the whole test process, as the desktop's one world
// serves the game; a host's own world comes first on the thread that entered it.
static class TestProcessWorld
{
    [ModuleInitializer]
    internal static void Serve() => new World().ServeTheProcess();
}
