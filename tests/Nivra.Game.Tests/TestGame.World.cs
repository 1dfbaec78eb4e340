using Nivra.Engine;

namespace Nivra.Game.Tests;

public sealed partial class TestGame
{
    // A game of its own for a test that lays no table (parsers, save strings, a rule's
    // record): a world entered on this thread until disposed, with an empty store.
    public static World.Entry OwnWorld(PreferenceStore store = null)
    {
        var entry = new World().Enter();
        if (store != null) PreferenceStore.Current = store;
        return entry;
    }
}
