using System.Numerics;
using Nivra.Engine;
using Nivra.Scenes;
using Nivra.Testing;

namespace Nivra.Game.Tests;

// The touch build's table, played by fingers only: every primary press is a touch.
public sealed partial class TestGame
{
    public static TestGame TouchTable(int seed = 1, Action settings = null, PreferenceStore store = null)
    {
        return new TestGame(new TableOptions
        {
            Seed = seed, Store = store, Settings = settings, Touch = true, Scene = GameScenes.FirstScene, OpenTheRun = true,
        });
    }

    // Where the finger really meets the object, as a fan of cards leaves it showing.
    static readonly Vector3[] Showing = { new(0f, 0.3f, 0f), new(0f, 0.8f, 0f), new(-0.5f, 0.6f, 0f), new(0.5f, 0.6f, 0f), Vector3.Zero };

    public void Touch(GameObject target)
    {
        if (!Host.ClickWhereItShows(target, Showing)) Host.Touch(target);
    }

    // A spot of the table where a finger meets nothing: between the storm and the region.
    public static readonly Vector3 EmptyTable = new(-3.2f, 2.3f, 0f);

    public Camera TableCamera => Camera.main;
}
