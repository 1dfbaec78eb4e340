using Nivra.Engine;
using Nivra.Frontend;

namespace Nivra.Game.Tests;

// A table reached from the menu, played with the table's own helpers. The menu's world
// owns the host: this view of it is never disposed on its own.
public sealed partial class TestGame
{
    TestGame(HeadlessHost host) => Host = host;

    public static TestGame TableOf(MenuWorld menu)
    {
        menu.Host.RunUntil(() => global::Nivra.Rules.Hand.Instance() != null && !FadeToWhite.IS_FADING, "the table is laid", 60 * 10);
        var game = new TestGame(menu.Host);
        game.CloseStartMessage();
        game.Host.Advance(1.5f);
        return game;
    }
}

public sealed partial class MenuWorld
{
    public void Click(GameObject target) => Host.Click(target);

    // The card of that character in the selection on show.
    public GameObject CharacterCard(string id) =>
        Component.FindObjectsOfType<CharacterButton>().FirstOrDefault(b => b.IsAlive && b.Id == id)?.gameObject
        ?? throw new InvalidOperationException($"No card for \"{id}\" in the selection");

    // A story skipped as a player would, and on to the table.
    public TestGame SkipTheStory()
    {
        Host.RunUntil(() => Scene == "Intro" && !FadeToWhite.IS_FADING, "the story is shown", 60 * 10);
        Host.Frames(2);
        Press(Key.Escape);
        return TestGame.TableOf(this);
    }

    // Frames until that scene is on screen, its white fade gone.
    public void RunUntilScene(string scene, int maxFrames = 60 * 30)
    {
        Host.RunUntil(() => Scene == scene && !FadeToWhite.IS_FADING, $"the scene \"{scene}\" is shown", maxFrames);
        Host.Frames(1);
    }
}
