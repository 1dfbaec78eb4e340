using Nivra.Content;

namespace Nivra.Progress;

// Game-wide settings that outlive a scene. The start values are those of a fresh
// process; ResetForNewProcess puts them back (each headless game starts from them).
public static class GLOBALS
{
    // Build settings. This is the desktop build: mouse texts and the "Game" scene
    // unless started with --touch.
    public static bool MOBILE;
    public static bool CHEAT_ON;
    public static bool IS_STEAM;

    public static int MAX_UNLOCK = 50;
    public static int TERROR_UNLOCK = 15;

    public static string SCENARIO = "Frigo";
    public static bool ENDLESS;
    public static bool LOADED_GAME;
    public static bool SPECIAL_MODE;
    public static int PLACES_COUNT = 20;
    public static int LEGENDS_COUNT = 1;
    public static bool USE_STOCK;
    public static int PET_COUNT = 1;
    public static bool EXITING_STATE;
    public static string CURRENT_LANG = "";
    public static bool NIGHT_MODE;
    public static bool DOUBLETOUCH;
    public static int EVENT_JOKERS;
    public static float DIFF_FACTOR = 1f;

    public static bool BuildIsMobile;

    public static void ResetForNewProcess()
    {
        MOBILE = BuildIsMobile;
        CHEAT_ON = false;
        IS_STEAM = false;
        MAX_UNLOCK = 50;
        TERROR_UNLOCK = 15;
        SCENARIO = "Frigo";
        ENDLESS = false;
        LOADED_GAME = false;
        SPECIAL_MODE = false;
        PLACES_COUNT = 20;
        LEGENDS_COUNT = 1;
        USE_STOCK = false;
        PET_COUNT = 1;
        EXITING_STATE = false;
        CURRENT_LANG = "";
        NIGHT_MODE = false;
        DOUBLETOUCH = false;
        EVENT_JOKERS = 0;
        DIFF_FACTOR = 1f;
    }

    public static string GetGameStateId() => MOBILE ? "GameMobile" : "Game";

    // A scenario is played with its character's own unlock level, whatever the player has unlocked.
    public static int GET_CURRENT_UNLOCK()
    {
        if (!string.IsNullOrEmpty(SCENARIO))
        {
            CHARACTERSRow found = null;
            foreach (var row in CHARACTERS.Instance.Rows)
                if (row._name == SCENARIO) found = row;
            if (found != null) return found._unlock;
        }
        return PreferenceStore.Current.GetInt("UNLOCK");
    }
}
