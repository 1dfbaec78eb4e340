using Nivra.Decks;
using Nivra.Frontend;
using Nivra.Presentation;
using Nivra.Rules;

namespace Nivra.Progress;

// Everything the game keeps between frames and scenes, for one game: the run's settings,
// its outcome, the menus' and the tutorial's flags, and the one-per-table components.
// It lives on the world, so a new host starts a new game with every value below as it
// is written here, and two games on two threads never share one. The game's given names
// (GLOBALS.SCENARIO, Hand.INSTANCE ...) read and write these fields.
public sealed class RunContext
{
    public static RunContext Current => World.Current.Game<RunContext>();

    // ---- The run's settings, kept with a saved run.
    internal bool MOBILE;
    internal bool CHEAT_ON;
    internal bool IS_STEAM;
    internal string SCENARIO = "Frigo";
    internal bool ENDLESS;
    internal bool LOADED_GAME;
    internal bool SPECIAL_MODE;
    internal int PLACES_COUNT = 20;
    internal int LEGENDS_COUNT = 1;
    internal bool USE_STOCK;
    internal int PET_COUNT = 1;
    internal bool EXITING_STATE;
    internal string CURRENT_LANG = "";
    internal bool NIGHT_MODE;
    internal bool DOUBLETOUCH;
    internal int EVENT_JOKERS;
    internal float DIFF_FACTOR = 1f;
    internal bool TUTORIAL_RUN;
    // Null: the objective deck answers the difficulty; a test may answer another.
    internal Func<string>? CurrentDifficulty;

    internal bool VERY_EASY = true;
    internal int OBJECTIVE_COUNT = 1;
    internal string CURRENT_DIFFICULTY = "";
    internal string SELECTED_CHARACTER = "Frigo";
    internal int DAYS;
    internal int PLACES;

    // ---- The scenario's own progress and the table's counters.
    internal bool TRACKER_KILLED_NMI;
    internal bool TRACKER_FOUND_PLACE;
    internal int PRIEST_PLACES = ScenarioManager.PRIEST_PLACES_TO_CROSS;
    internal bool SAW_THE_NIVRA;
    internal int TEMPERATURE;

    // ---- How the last run ended; a new run starts with a new one.
    internal sealed class Ending
    {
        internal bool WIN;
        internal bool SEMI_WIN;
        internal string WHY = "LOSE";
        internal bool counted;
        internal GameoverState.GAME_OVER_REASON REASON = GameoverState.GAME_OVER_REASON.WIN;
        internal GameoverState.Cause CAUSE = GameoverState.Cause.Refuge;
    }

    internal Ending outcome = new();

    // ---- The seed, the history, the store's reading and the unlock level of the scene.
    internal int seed = RunSeed.UNKNOWN;
    internal int? askedSeed;
    internal bool firstRun = true;
    internal Func<DateTime> now = () => DateTime.UtcNow;
    internal bool historyOpen;
    internal int savedRunProblems;
    internal int CURRENT_UNLOCK_LEVEL;
    internal System.Random? shuffles;

    // ---- The storefront: its client (the executable gives it) and whether the cloud was read.
    internal IStorefrontClient? storefront;
    internal bool cloudReadThisLaunch;

    // ---- The store keys of the card and region records saved so far.
    internal readonly RecordKeys recordKeys = new();

    // ---- Menus, sound and the tutorial.
    internal float MusicVolume = SoundManager.StartVolume;
    internal float SFXVolume = SoundManager.StartVolume;
    internal bool IS_FADING;
    internal float menuBusyUntil = -1f;
    internal int STARTING_CARD;
    internal Func<bool, bool>? AnyCharacterUnlocked = Utils.IsThereAtLeastOneCharacterUnlocked;
    internal Action? FirstPage = () => CharacterSelection.STARTING_CARD = 0;
    internal Action<bool>? NextPage = CharacterSelection.NEXT_PAGE;
    internal bool IS_TUTORIAL;
    internal bool IS_ACTION_OK;
    internal bool IS_EVENT_OK;

    // ---- The one-per-table components, found again once destroyed (Instances.Cached).
    internal Hand? hand;
    internal ClicToPlay? clicToPlay;
    internal CurrentPlace? currentPlace;
    internal CurrentEvent? currentEvent;
    internal EventManager? eventManager;
    internal ScenarioManager? scenarioManager;
    internal PlayerDeck? playerDeck;
    internal DiscardPile? discardPile;
    internal ResourceDeck? resourceDeck;
    internal ResourcesDiscard? resourcesDiscard;
    internal ActionDeck? actionDeck;
    internal ActionDiscard? actionDiscard;
    internal ActionOffer? actionOffer;
    internal RememberedAction? rememberedAction;
    internal EventDeck? eventDeck;
    internal ObjectiveDeck? objectiveDeck;
    internal MoveCamera? moveCamera;
    internal TutorialManager? tutorialManager;
}
