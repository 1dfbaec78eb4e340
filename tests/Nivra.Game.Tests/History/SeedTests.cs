using Nivra.Engine;
using Nivra.Frontend;
using Nivra.Progress;
using Nivra.Scenes;
using Nivra.Simulator;

namespace Nivra.Game.Tests.History;

// Every run is played from a seed: typed by the player, shown at the end, played again.
public class SeedTests
{
    // The table laid, what it opened on, then the simulator's player to the end of the run.
    static (string opening, string end) PlayOut(MenuWorld menu)
    {
        var game = TestGame.TableOf(menu);
        string opening = TestGame.Opening();
        var player = new RunPlayer(menu.Host);
        Assert.True(player.PlayToTheEnd(4000), "the run did not end");
        string end = $"{GameoverState.CAUSE} days={EndlessOverState.DAYS} regions={EndlessOverState.PLACES} "
            + $"turns={player.Turns} travels={player.Travels} decisions={player.Decisions}";
        menu.RunUntilScene(GameoverState.SCENE, 60 * 10);
        return (opening, end);
    }

    [Fact]
    public void A_seed_typed_in_the_classic_menu_and_replayed_from_the_end_screen_gives_the_same_run()
    {
        var store = new MemoryPreferenceStore();
        using var menu = TestGame.Launch(store, seed: 3).ToMenu();
        menu.Click("CLASSIC");
        menu.Settle();
        menu.Click(SeedLayout.FIELD);
        menu.Host.TypeText("4242x42");
        Assert.Equal("Seed : 424242_", menu.Text(SeedLayout.FIELD));
        menu.Click("MEDIUM");
        menu.RunUntilScene("Intro");
        menu.Host.Frames(2);
        menu.Press(Key.Escape);
        var first = PlayOut(menu);
        Assert.Equal("Seed 424242", menu.Text(EndSceneLayout.SEED_TEXT));

        // What the first run unlocked is put back, so that the replay deals from the same ideas.
        store.SetInt("UNLOCK", 0);
        menu.Click(EndSceneExit.REPLAY);
        var replay = PlayOut(menu);
        Assert.Equal(first.opening, replay.opening);
        Assert.Equal(first.end, replay.end);
        Assert.Equal(424242, RunSeed.CURRENT);

        // A new run, not a replay, is dealt from a seed of its own.
        menu.Click(EndSceneExit.NEWRUN);
        TestGame.TableOf(menu);
        Assert.NotEqual(424242, RunSeed.CURRENT);
        Assert.NotEqual(first.opening, TestGame.Opening());
    }
}
