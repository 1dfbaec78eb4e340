using Nivra.Frontend;

namespace Nivra.Progress;

// Lies on the game table and notes what the end of the run will need to know: whether
// it is the tutorial, and each region an endless run leaves behind. Laid before anything
// else of the table, it settles a new run's seed before any deck is shuffled.
[ExecutionOrder(-900)]
public sealed class RunRecord : Component
{
    int placesSeen = -1;

    public override void Awake()
    {
        GLOBALS.TUTORIAL_RUN = TutorialManager.IS_TUTORIAL;
        // A resumed run has its seed back with its saved settings.
        if (!GLOBALS.LOADED_GAME)
        {
            RunHistory.RecordSavedRunGivenUp();
            RunSeed.BeginNewRun();
        }
        RunHistory.RunBegins();
    }

    public override void Update()
    {
        if (!GLOBALS.ENDLESS || !string.IsNullOrEmpty(GLOBALS.SCENARIO)) return;
        if (EndlessOverState.PLACES == placesSeen) return;
        placesSeen = EndlessOverState.PLACES;
        SteamHandler.SetEndlessPlace(placesSeen);
    }
}
