using Nivra.Decks;
using Nivra.Progress;
using Nivra.Rules;

namespace Nivra.Frontend;

// The main menu scene. When it starts, the settings of the previous run are put back,
// so that no run inherits anything from the one before it. While a card flies to the
// title or a scene fades in, the menu takes no second press.
public sealed class MainMenuState : Component
{
    public const string NAME = "MainMenu";

    static float busyUntil { get => RunContext.Current.menuBusyUntil; set => RunContext.Current.menuBusyUntil = value; }

    // Long enough for a card's flight; a lost callback never locks the menu for good.
    const float LongestFlight = 2.5f;

    public static bool Busy => FadeToWhite.IS_FADING || Time.unscaledTime < busyUntil;

    public static void Hold() => busyUntil = Time.unscaledTime + LongestFlight;

    public static void Release() => busyUntil = -1f;

    public override void Awake()
    {
        // The end of a run slows the game down; the menu always runs at full speed.
        Time.timeScale = 1f;
        Release();
        ResetRunSettings();
        if (GLOBALS.IS_STEAM) SteamHandler.RetrieveUnlockOncePerLaunch();
    }

    public static void ResetRunSettings()
    {
        TutorialManager.IS_TUTORIAL = false;
        CharacterManager.SELECTED_CHARACTER = "";
        GLOBALS.SCENARIO = "";
        GLOBALS.ENDLESS = false;
        GLOBALS.PET_COUNT = 1;
        EndlessOverState.DAYS = 0;
        EndlessOverState.PLACES = 0;
        GLOBALS.SPECIAL_MODE = false;
        ObjectiveDeck.CURRENT_DIFFICULTY = "";
    }

    public override void Update()
    {
        if (!GLOBALS.CHEAT_ON || !Input.GetKeyDown(Key.R)) return;
        var store = PreferenceStore.Current;
        store.DeleteAll();
        store.Save();
        Debug.LogWarning("DELETED ALL SAVES");
        Runtime.Current.LoadScene(NAME);
    }
}
