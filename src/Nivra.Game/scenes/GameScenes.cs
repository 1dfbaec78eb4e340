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

    // What the main menu's classic game sets before it opens the table: a medium journey
    // of 25 regions with 2 legends, no scenario. The desktop game opens the table this way
    // until it has a menu; left alone, the start values would make it a Frigo scenario.
    public static void PrepareClassicRun()
    {
        GLOBALS.SCENARIO = "";
        GLOBALS.ENDLESS = false;
        GLOBALS.SPECIAL_MODE = false;
        GLOBALS.LOADED_GAME = false;
        GLOBALS.PLACES_COUNT = 25;
        GLOBALS.LEGENDS_COUNT = 2;
        ObjectiveDeck.VERY_EASY = false;
    }

    // The tables are built once, on first use, and never change; building them on a
    // worker while the window opens takes that time off the first frame.
    public static Task WarmUpInBackground() => Task.Run(() =>
    {
        _ = Nivra.Content.LOCALIZATION.Instance;
        _ = Nivra.Content.ACTIONS.Instance;
        _ = Nivra.Content.RESSOURCES.Instance;
        _ = Nivra.Content.LIEUX.Instance;
        _ = Nivra.Content.EVENTS.Instance;
        _ = Nivra.Content.CHARACTERS.Instance;
        _ = Nivra.Content.OBJECTIFS.Instance;
        _ = Nivra.Content.BLOCKS.Instance;
    });

    public static void Register()
    {
        resetStatics();
        var runtime = Runtime.Current;
        runtime.RegisterScene(GameScene.NAME, GameScene.Build);
        runtime.Resources.Register(Hand.CARD_RESOURCE, CardObjects.Card);
        CounterObjects.RegisterResources(runtime.Resources);
        RegionObjects.RegisterResources(runtime.Resources);
        EventLayout.RegisterResources(runtime.Resources);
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
        EventDeck.INSTANCE = null;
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
