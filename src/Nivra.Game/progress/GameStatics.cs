using Nivra.Decks;
using Nivra.Frontend;
using Nivra.Rules;

namespace Nivra.Progress;

// Every static of the game that a run changes, back to its value in a fresh process.
// A static that a run can change belongs in this list, or one headless game leaks into
// the next.
public static class GameStatics
{
    public static void Reset()
    {
        GLOBALS.ResetForNewProcess();
        GameoverState.ResetOutcome();
        GLOBALS.ResetRunEnd();
        SteamHandler.Client = null;
        SteamHandler.ForgetLaunch();
        Metagame.CURRENT_UNLOCK_LEVEL = 0;
        ThreadSafeRandom.Reset();
        RunSeed.Reset();
        RunHistory.Reset();
        EndlessOverState.DAYS = 0;
        EndlessOverState.PLACES = 0;
        ObjectiveDeck.VERY_EASY = true;
        ObjectiveDeck.OBJECTIVE_COUNT = 1;
        ObjectiveDeck.CURRENT_DIFFICULTY = "";
        Frontend.MainMenuState.Release();
        Frontend.CharacterPages.Reset();
        Presentation.SoundManager.ResetVolumes();
        CharacterManager.SELECTED_CHARACTER = "Frigo";
        ScenarioManager.ResetStatics();
        CharacterSelection.STARTING_CARD = 0;
        ResourceDeck.SURVIVORS_PORTRAITS_COUNT = 19;
        Rules.Nivra.SAW_THE_NIVRA = false;
        TemperatureManager.TEMPERATURE = 0;
        TutorialManager.IS_TUTORIAL = false;
        TutorialManager.IS_ACTION_OK = false;
        TutorialManager.IS_EVENT_OK = false;
        FadeToWhite.IS_FADING = false;

        // The cached one-per-scene components: none survives its world.
        Hand.INSTANCE = null;
        ClicToPlay.INSTANCE = null;
        CurrentPlace.INSTANCE = null;
        EventManager.INSTANCE = null;
        PlayerDeck.INSTANCE = null;
        DiscardPile.INSTANCE = null;
        ResourceDeck.INSTANCE = null;
        ResourcesDiscard.INSTANCE = null;
        ActionDiscard.INSTANCE = null;
        ActionDeck.INSTANCE = null;
        ActionOffer.INSTANCE = null;
        ActionOffer.MAX_ACTION = 5;
        RememberedAction.INSTANCE = null;
        EventDeck.INSTANCE = null;
        CurrentEvent.INSTANCE = null;
    }
}
