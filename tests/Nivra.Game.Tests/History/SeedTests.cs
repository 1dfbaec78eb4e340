/*
 * Follows a seed from the menu's text field to the table, the save, the end screen and the
 * history. PlayOut lets a scripted player finish the run on the open table and returns two texts,
 * its opening and its end, which two runs from one seed must share. The other tests read
 * RunSeed.ASKED for the seed typed and RunSeed.CURRENT for the one in play.
 */
using Nivra.Engine;
using Nivra.Frontend;
using Nivra.Progress;
using Nivra.Scenes;
using Nivra.Testing;

namespace Nivra.Game.Tests.History;

// Every run is played from a seed: typed by the player, shown at the end, played again.
public class SeedTests
{
    // The table laid, what it opened on, then the simulator's player to the end of the run.
    static (string opening, string end) PlayOut(MenuWorld menu)
    {
        var game = TestGame.TableOf(menu);
        // The opening is read before the player acts, while the table is still as it was dealt.
        string opening = TestGame.Opening();
        var player = new ScriptedPlayer(menu.Host);
        Assert.True(player.PlayToTheEnd(4000), "the run did not end");
        // Turns, travels and decisions are part of the text, so two runs that end alike after
        // different play do not pass for the same run.
        string end = $"{GameoverState.CAUSE} days={EndlessOverState.DAYS} regions={EndlessOverState.PLACES} "
            + $"turns={player.Turns} travels={player.Travels} decisions={player.Decisions}";
        // The menu is left on the end screen, where the callers read the seed and click the
        // buttons.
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
        // The x is dropped and the digits around it join up; the underscore is the cursor while
        // typing.
        Assert.Equal("Seed: 424242_", menu.Text(SeedLayout.FIELD));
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

    // '<' stands for Backspace; a press elsewhere ends the typing.
    [Theory]
    [InlineData("123", "Seed: 123_", 123)]
    [InlineData("12<", "Seed: 1_", 1)]
    [InlineData("7<<", "Seed: _", null)]
    [InlineData("0012", "Seed: 12_", 12)]
    [InlineData("1234567890", "Seed: 123456789_", 123456789)]
    [InlineData("4 é-2", "Seed: 42_", 42)]
    public void The_seed_field_takes_digits_only_and_no_more_than_nine(string typed, string shown, int? asked)
    {
        using var menu = TestGame.Launch().ToMenu();
        menu.Click("CLASSIC");
        menu.Settle();
        menu.Click(SeedLayout.FIELD);
        // Characters are sent one at a time so that a Backspace can fall between digits. In "7<<"
        // the first one empties the field and the second finds nothing to remove.
        foreach (char c in typed)
            if (c == '<') menu.Press(Key.Backspace);
            else menu.Host.TypeText(c.ToString());
        Assert.Equal(shown, menu.Text(SeedLayout.FIELD));
        // An empty field asks for no seed, which is null and not 0; "0012" asks for 12.
        Assert.Equal(asked, RunSeed.ASKED);

        menu.Host.ClickAt(new System.Numerics.Vector3(0f, 4.5f, 0f));
        // The press outside the field takes the cursor away, and a field left empty then reads
        // "random".
        Assert.Equal(asked == null ? "Seed: random" : shown.TrimEnd('_'), menu.Text(SeedLayout.FIELD));
    }

    [Fact]
    public void The_options_show_the_seed_and_a_run_resumed_without_one_offers_no_replay()
    {
        var store = new MemoryPreferenceStore();
        using (var game = TestGame.Table(12, GameScenes.PrepareClassicRun, store))
        {
            game.Click("OPTIONS");
            game.Host.Advance(0.5f);
            Assert.Equal("Seed 12", TestGame.TextOf(SeedLayout.LINE));
            game.Host.PressKey(Key.Escape);
            GLOBALS.SAVE_ALL();
        }
        // SAVE_ALL stores the seed under its own key, which is what lets the next step remove it
        // alone.
        Assert.Equal(12, store.GetInt(RunSeed.KEY));

        store.DeleteKey(RunSeed.KEY);                           // a run saved before seeds were kept
        using var resumed = TestGame.Table(3, () => { GameScenes.PrepareClassicRun(); GLOBALS.LOADED_GAME = true; }, store);
        resumed.EndRunAndWait(GameoverState.GAME_OVER_REASON.NIVRA);
        resumed.RunUntilScene(GameoverState.SCENE);
        // The 3 given to the table does not stand in for the lost seed: the screen shows a dash,
        // the replay button is missing and the history line holds UNKNOWN.
        Assert.Equal("Seed —", TestGame.TextOf(EndSceneLayout.SEED_TEXT));
        Assert.Null(GameObject.Find(EndSceneExit.REPLAY));
        Assert.Equal(RunSeed.UNKNOWN, Assert.Single(RunHistory.Read()).Seed);
    }

    [Fact]
    public void A_custom_game_is_played_from_the_seed_typed_in_its_panel()
    {
        var store = new MemoryPreferenceStore();
        store.SetInt("MODE_UNLOCK", 15);
        using var menu = TestGame.Launch(store).ToMenu();
        menu.Click("CLASSIC");
        menu.Settle();
        menu.Click("CUSTOM");
        menu.Settle();
        menu.Click(SeedLayout.FIELD);
        menu.Host.TypeText("8086");
        menu.Click("PLAY");
        // The wait is for a hand and not for a scene, since CURRENT is to be read once the run is
        // laid.
        menu.Host.RunUntil(() => global::Nivra.Rules.Hand.Instance() != null, "the custom journey is laid", 60 * 10);
        Assert.Equal(8086, RunSeed.CURRENT);
    }
}
