using System.Numerics;
using Nivra.Engine;
using Nivra.Presentation;
using Nivra.Progress;

namespace Nivra.Game.Tests;

// The touch build's table, played by fingers only: every primary press is a touch.
public sealed partial class TestGame
{
    public static TestGame TouchTable(int seed = 1, Action settings = null, PreferenceStore store = null)
    {
        var game = new TestGame(seed, store, () =>
        {
            GLOBALS.MOBILE = true;
            settings?.Invoke();
        }, keepPopup: true);
        game.Host.Fingers = true;
        if (GameObject.Find("OK")?.GetComponent<PopupButton>() != null) game.Host.Touch("OK");
        game.CloseDeckCheck();
        return game;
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
