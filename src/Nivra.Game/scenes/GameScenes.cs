using Nivra.Decks;
using Nivra.Frontend;
using Nivra.Progress;
using Nivra.Rules;

namespace Nivra.Scenes;

// Every scene and loadable resource of the game, registered on the current world.
// Registering also puts the game's statics back to their start values, so each new
// world (a test's headless host, the desktop run) starts clean; settings from the
// command line are applied after it.
public static class GameScenes
{
    public const string FirstScene = "Game";

    public static void Register()
    {
        resetStatics();
        var runtime = Runtime.Current;
        runtime.RegisterScene(GameScene.NAME, GameScene.Build);
        runtime.Resources.Register(Hand.CARD_RESOURCE, CardObjects.Card);
        CounterObjects.RegisterResources(runtime.Resources);
        RegionObjects.RegisterResources(runtime.Resources);
    }

    static void resetStatics()
    {
        GLOBALS.ResetForNewProcess();
        GameoverState.ResetOutcome();
        ThreadSafeRandom.Reset();
        Hand.INSTANCE = null;
        PlayerDeck.INSTANCE = null;
        DiscardPile.INSTANCE = null;
        ResourcesDiscard.INSTANCE = null;
        ResourceDeck.INSTANCE = null;
        ObjectiveDeck.VERY_EASY = true;
        ActionDiscard.INSTANCE = null;
        ClicToPlay.INSTANCE = null;
        EventManager.INSTANCE = null;
        EndlessOverState.DAYS = 0;
        EndlessOverState.PLACES = 0;
        Rules.Nivra.SAW_THE_NIVRA = false;
        TemperatureManager.TEMPERATURE = 0;
        TutorialManager.IS_TUTORIAL = false;
        TutorialManager.IS_ACTION_OK = false;
        TutorialManager.IS_EVENT_OK = false;
    }
}
