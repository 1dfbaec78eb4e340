using Nivra.Decks;
using Nivra.Frontend;
using Nivra.Progress;
using Nivra.Rules;

namespace Nivra.Scenes;

// Every scene and loadable resource of the game, registered on the current world. A new
// world (a test's headless host, the desktop run) starts its game clean by itself.
public static class GameScenes
{
    // The table: where tests and benches start.
    public const string FirstScene = "Game";

    // Where the desktop game opens: the splash screen, then the main menu.
    public const string LaunchScene = MenuLayout.SPLASH;

    // What the main menu's classic game sets before it opens the table: a medium journey
    // of 25 regions with 2 legends, no scenario. The table opened straight from the command
    // line (--table), the tests and the benches start this way too, past the menu; left
    // alone, the start values would make it a Frigo scenario.
    public static void PrepareClassicRun()
    {
        GLOBALS.SCENARIO = "";
        GLOBALS.ENDLESS = false;
        GLOBALS.SPECIAL_MODE = false;
        GLOBALS.LOADED_GAME = false;
        GLOBALS.PLACES_COUNT = 25;
        GLOBALS.LEGENDS_COUNT = 2;
        ObjectiveDeck.VERY_EASY = false;
        // No character was chosen: the band follows the anonymous one, without powers, as a
        // classic run from the menu does while no character is playable in classic play.
        CharacterManager.SELECTED_CHARACTER = "";
    }

    // A run saved whole and not yet resumed since: the menu's resume card offers it.
    public static bool HasSavedRun() => PreferenceStore.Current.GetInt("IS_GAME_SAVED") == 1;

    // The next table resumes the saved run: its settings come back as the scene is built.
    public static void ResumeSavedRun() => GLOBALS.LOADED_GAME = true;

    // The desktop game opens on the saved run when there is one, otherwise on a classic journey.
    public static void PrepareFirstRun()
    {
        PrepareClassicRun();
        if (!HasSavedRun()) return;
        Debug.Log("A saved run is waiting: it is resumed");
        ResumeSavedRun();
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
        var runtime = Runtime.Current;
        runtime.RegisterScene(GameSceneLayout.NAME, GameSceneLayout.Build);
        // The same table, built for touch: what differs follows the touch build as it is laid.
        runtime.RegisterScene(TouchLayout.SCENE, GameSceneLayout.Build);
        TouchLayout.RegisterResources(runtime.Resources);
        runtime.Resources.Register(Hand.CARD_RESOURCE, CardViewLayout.Card);
        CounterLayout.RegisterResources(runtime.Resources);
        RegionLayout.RegisterResources(runtime.Resources);
        EventLayout.RegisterResources(runtime.Resources);
        PanelLayout.RegisterResources(runtime.Resources);
        CharacterSelectionLayout.RegisterResources(runtime.Resources);
        InspectionLayout.RegisterResources(runtime.Resources);
        IdeaLayout.RegisterResources(runtime.Resources);
        TutorialLayout.RegisterResources(runtime.Resources);
        EffectsLayout.RegisterResources(runtime.Resources);
        runtime.Resources.Register(FadeToWhite.RESOURCE, FadeToWhite.Build);
        MenuLayout.Register(runtime);
        runtime.RegisterScene(StoryLayout.NAME, StoryLayout.Build);
        StoryLayout.RegisterResources(runtime.Resources);
        EndSceneLayout.Register(runtime);
        CodexLayout.Register(runtime);
        HistoryLayout.Register(runtime);
        CustomMenuLayout.Register(runtime.Resources);
    }
}
