using System.Numerics;
using Nivra.Engine;
using Nivra.Presentation;

namespace Nivra.Game.Tests;

public sealed partial class TestGame
{
    public EndTurnButton EndTurn => GameObject.Find("ENDTURN")?.GetComponent<EndTurnButton>()
        ?? throw new InvalidOperationException("No end-turn button on the table");

    public int StormDistance => Nivra.Rules.Nivra.Instance().TIME_BEFORE_NIVRA;

    public string[] Sounds() => Host.Audio.Played.Select(p => p.sound).ToArray();

    // Where an object will stand once everything has landed: the same seeded table, played
    // the same way in a game of its own, left to settle.
    public static Vector3 SpotOnceSettled(Func<TestGame> play, Func<TestGame, GameObject> what)
    {
        using var twin = play();
        twin.Settle();
        var target = what(twin);
        var box = target.GetComponent<BoxCollider2D>();
        return box != null ? box.WorldCenter : target.transform.position;
    }
}
