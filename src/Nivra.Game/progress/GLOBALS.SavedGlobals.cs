using Nivra.Content;
using Nivra.Decks;
using Nivra.Rules;

namespace Nivra.Progress;

public static partial class GLOBALS
{
    // The run's own settings: what the menus chose before the table was laid. The first
    // eight keys come first, in this order; the settings after them are saved too, so that
    // a resumed very easy, custom or special-mode run keeps its stock, pets and journey.
    public static void SAVE_GLOBALS()
    {
        var store = PreferenceStore.Current;
        store.SetString("S_SCENARIO", SCENARIO);
        store.SetInt("S_ENDLESS", ENDLESS ? 1 : 0);
        store.SetInt("S_DIFF", ObjectiveDeck.OBJECTIVE_COUNT);
        store.SetInt("S_VE", ObjectiveDeck.VERY_EASY ? 1 : 0);
        store.SetString("S_CHAR", CharacterManager.SELECTED_CHARACTER);
        store.SetInt("S_DAYS", EndlessOverState.DAYS);
        store.SetInt("S_REGIONS", EndlessOverState.PLACES);
        store.SetString("S_TDIFF", ObjectiveDeck.CURRENT_DIFFICULTY);

        store.SetInt("S_SPECIAL", SPECIAL_MODE ? 1 : 0);
        store.SetInt("S_STOCK", USE_STOCK ? 1 : 0);
        store.SetFloat("S_DIFF_FACTOR", DIFF_FACTOR);
        store.SetInt("S_PLACES_COUNT", PLACES_COUNT);
        store.SetInt("S_LEGENDS_COUNT", LEGENDS_COUNT);
        store.SetInt("S_PET_COUNT", PET_COUNT);
        store.SetInt(RunSeed.KEY, RunSeed.CURRENT);
        Debug.Log("saving globals...days past:" + EndlessOverState.DAYS + ":" + store.GetInt("S_DAYS"));
    }

    // Bounds of what a run can hold; a stored value past them is damage.
    const int MAX_DAYS = 100_000, MAX_PLACES = 1_000, MAX_OBJECTIVES = 3, MAX_LEGENDS = 6, MAX_PETS = 4;
    static readonly string[] Difficulties = { "", "easy", "medium", "hard", "tutorial" };

    // The same keys back into the same fields. A key the save did not hold leaves its
    // field as the menus set it; a damaged one is read as that value, with a line.
    public static void LOAD_GLOBALS()
    {
        SCENARIO = KnownScenario(SavedRun.String("S_SCENARIO", SCENARIO));
        ENDLESS = SavedRun.Flag("S_ENDLESS", ENDLESS);
        ObjectiveDeck.OBJECTIVE_COUNT = SavedRun.Int("S_DIFF", ObjectiveDeck.OBJECTIVE_COUNT, 0, MAX_OBJECTIVES);
        ObjectiveDeck.VERY_EASY = SavedRun.Flag("S_VE", ObjectiveDeck.VERY_EASY);
        CharacterManager.SELECTED_CHARACTER = KnownCharacter(SavedRun.String("S_CHAR", CharacterManager.SELECTED_CHARACTER));
        EndlessOverState.DAYS = SavedRun.Int("S_DAYS", EndlessOverState.DAYS, 0, MAX_DAYS);
        EndlessOverState.PLACES = SavedRun.Int("S_REGIONS", EndlessOverState.PLACES, 0, MAX_PLACES);
        string difficulty = SavedRun.String("S_TDIFF", ObjectiveDeck.CURRENT_DIFFICULTY);
        if (Array.IndexOf(Difficulties, difficulty) < 0)
        {
            SavedRun.Problem($"S_TDIFF reads \"{difficulty}\", no difficulty; \"{ObjectiveDeck.CURRENT_DIFFICULTY}\" is used");
            difficulty = ObjectiveDeck.CURRENT_DIFFICULTY;
        }
        ObjectiveDeck.CURRENT_DIFFICULTY = difficulty;

        SPECIAL_MODE = SavedRun.Flag("S_SPECIAL", SPECIAL_MODE);
        USE_STOCK = SavedRun.Flag("S_STOCK", USE_STOCK);
        DIFF_FACTOR = SavedRun.Float("S_DIFF_FACTOR", DIFF_FACTOR, 0f, 100f);
        PLACES_COUNT = SavedRun.Int("S_PLACES_COUNT", PLACES_COUNT, 1, MAX_PLACES);
        LEGENDS_COUNT = SavedRun.Int("S_LEGENDS_COUNT", LEGENDS_COUNT, 0, MAX_LEGENDS);
        PET_COUNT = SavedRun.Int("S_PET_COUNT", PET_COUNT, 0, MAX_PETS);
        RunSeed.CURRENT = SavedRun.Int(RunSeed.KEY, RunSeed.UNKNOWN, RunSeed.UNKNOWN, RunSeed.MAX);

        Debug.Log("globals loaded...endless is " + ENDLESS);
        Debug.Log("days past..." + EndlessOverState.DAYS + ", in save " + PreferenceStore.Current.GetInt("S_DAYS"));
    }

    // A scenario or character the table does not know would open a run no rule plays.
    static string KnownScenario(string name)
    {
        if (name.Length == 0 || CHARACTERS.Instance.Rows.Any(r => r._name == name)) return name;
        SavedRun.Problem($"S_SCENARIO names no character (\"{name}\"); the run is played without a scenario");
        return "";
    }

    static string KnownCharacter(string name)
    {
        if (name.Length == 0 || CHARACTERS.Instance.Rows.Any(r => r._name == name)) return name;
        SavedRun.Problem($"S_CHAR names no character (\"{name}\"); the band follows no one");
        return "";
    }
}
