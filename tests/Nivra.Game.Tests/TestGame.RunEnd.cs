using Nivra.Engine;
using Nivra.Modes;
using Nivra.Progress;
using Nivra.Testing;

namespace Nivra.Game.Tests;

// The end of a run: the table can be kept after the run ends (for tests of what the
// rules leave on it), and the screens that follow can be read.
public sealed partial class TestGame
{
    TestGame(string firstScene, int seed, Action settings)
    {
        Host = GameTable.Open(new TableOptions { Seed = seed, Settings = settings, Scene = firstScene });
    }

    // A game that opens on another scene than the table, to be played from there.
    public static TestGame FromScene(string scene, int seed = 1, Action settings = null) => new(scene, seed, settings);

    // The message that opens a new run, read and closed.
    public void CloseStartMessage()
    {
        Host.Frames(1);
        if (GameObject.Find("OK")?.GetComponent<global::Nivra.Presentation.PopupButton>() != null) Host.Click("OK");
        CloseDeckCheck();
    }

    // The end-of-run scene never comes: the game-over mode's countdown is held.
    public TestGame KeepTableAfterTheRun()
    {
        Controller.gameObject.AddComponent<EndHeld>();
        return this;
    }

    sealed class EndHeld : Component
    {
        public override void Update()
        {
            var mode = GetComponent<GameOverMode>();
            if (mode != null) mode.timer = 1_000_000f;
        }
    }

    public string SceneName => Host.Runtime.ActiveScene.name;

    // Frames until the scene of that name is on screen (a fade and its clearing included)
    // and has started.
    public void RunUntilScene(string scene, int maxFrames = 60 * 30)
    {
        Host.RunUntil(() => SceneName == scene && !Frontend.FadeToWhite.IS_FADING, $"the scene \"{scene}\" is shown", maxFrames);
        Host.Frames(1);
    }

    // The unlock level and the mode unlock as the store holds them.
    public int Unlock => Host.Store.GetInt("UNLOCK");
    public int ModeUnlock => Host.Store.GetInt("MODE_UNLOCK");

    public static string TextOf(string objectName) =>
        GameObject.Find(objectName)?.GetComponent<TextMesh>()?.text;

    // Ends the run as a rule would, then lets the game-over mode run its course.
    public void EndRunAndWait(GameoverState.GAME_OVER_REASON reason, bool semiWin = false)
    {
        GameOverMode.EndRunQuietly(reason, semiWin);
        Host.RunUntil(() => Controller == null, "the table is replaced by the end-of-run scene", 400);
        Host.Frames(1);
    }
}
