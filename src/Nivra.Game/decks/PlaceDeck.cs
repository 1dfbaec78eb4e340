using Nivra.Cards;
using Nivra.Content;
using Nivra.Frontend;
using Nivra.Progress;
using Nivra.Rules;

namespace Nivra.Decks;

// The journey: the regions still ahead, face down; index 0 is the next to cross.
// The run is won by reaching its end. Built after the saved run's settings are back
// and before anything of the table starts.
[ExecutionOrder(-150)]
public sealed class PlaceDeck : Deck
{
    public const string PLACES_LEFT = "PLACES_LEFT";
    public const string SAVE_PREFIX = "PLACEDECK";

    public List<PlaceCardInfo> CARDS = new();

    // Legends fall among the last ten normal regions of the journey.
    const int LEGEND_WINDOW = 10;
    const int VERY_EASY_LENGTH = 20;
    const int WINDTRACER_LENGTH = 15;
    const int SCENARIO_LENGTH = 25;
    const int SCENARIO_LEGENDS = 2;

    // Looked up in the scene each time: a table from an earlier scene is never answered.
    public static PlaceDeck? Instance() => FindObjectOfType<PlaceDeck>();

    public override void Awake()
    {
        CARDS = new List<PlaceCardInfo>();
        if (TutorialManager.IS_TUTORIAL) TutorialDeck();
        else if (GLOBALS.LOADED_GAME && HasSavedDeck()) LoadDeck();
        else BasicDeck();
        DisplayBacks(CARDS.Count, false);
        UpdateText();
    }

    public override void OnCopied()
    {
        base.OnCopied();
        CARDS = new List<PlaceCardInfo>(CARDS);
    }

    public static string GetLocName(LIEUXRow row)
    {
        if (row == null) return "";
        return GLOBALS.CURRENT_LANG == "FR" ? row._fr : row._Nom;
    }

    static PlaceCardInfo FromRow(LIEUXRow row, bool noSurvivors) =>
        new(GetLocName(row), row._imageId, row._M, row._P, noSurvivors ? 0 : row._S,
            row._isLegendary, row._special, row._specval);

    public void BasicDeck()
    {
        string scenario = GLOBALS.SCENARIO ?? "";
        bool tracker = scenario == "Tracker";

        var normals = new List<PlaceCardInfo>();
        var legends = new List<PlaceCardInfo>();
        foreach (var row in LIEUX.Instance.Rows)
            for (int c = 0; c < row._count; c++)
                (row._isLegendary ? legends : normals).Add(FromRow(row, tracker));
        normals.Shuffle();
        legends.Shuffle();

        int legendCount = scenario.Length == 0 ? GLOBALS.LEGENDS_COUNT : SCENARIO_LEGENDS;
        if (scenario == "Priest" || scenario == "Author" || GLOBALS.SPECIAL_MODE) legendCount = legends.Count;

        int length = ObjectiveDeck.VERY_EASY ? VERY_EASY_LENGTH : GLOBALS.PLACES_COUNT;
        if (scenario == "Author") length = normals.Count + legendCount;
        else if (scenario == "WindTracer") length = WINDTRACER_LENGTH;
        else if (scenario.Length > 0) length = SCENARIO_LENGTH;
        if (GLOBALS.SPECIAL_MODE) length = normals.Count + legendCount;

        // A custom journey may ask for more legends than regions or than the table
        // holds: the chosen length wins, and only the cards that exist are laid.
        length = Math.Max(0, length);
        legendCount = Math.Clamp(legendCount, 0, Math.Min(legends.Count, length));
        int normalCount = Math.Min(length - legendCount, normals.Count);

        CARDS.AddRange(normals.Take(normalCount));
        for (int i = 0; i < legendCount; i++)
        {
            int at = normalCount == 0 ? 0 : Random.Range(Math.Max(0, normalCount - LEGEND_WINDOW), normalCount);
            CARDS.Insert(at, legends[i]);
        }

        Debug.Log($"init place deck... places:{GLOBALS.PLACES_COUNT} legends:{GLOBALS.LEGENDS_COUNT} " +
                  $"normal regions:{normals.Count} laid:{normalCount}");
    }

    // The tutorial's journey is known in advance: a fixed order, never shuffled.
    static readonly string[] Tutorial =
    {
        "river", "road", "toundra", "mountain", "cliff", "toundra", "river", "ice", "plane", "mountain",
        "road", "toundra", "river", "ice", "plane", "mountain", "road", "toundra", "river",
    };

    public void TutorialDeck()
    {
        CARDS = new List<PlaceCardInfo>();
        foreach (var id in Tutorial)
        {
            var row = LIEUX.Instance.GetRow(id);
            if (row == null) continue;
            CARDS.Add(new PlaceCardInfo(GetLocName(row), row._imageId, row._M, row._P, row._S, false, "", 0));
        }
    }

    // None at the end of the journey; an endless journey first takes back the crossed regions.
    public PlaceCardInfo? DrawNewPlace()
    {
        if (CARDS.Count == 0 && GLOBALS.ENDLESS) ShuffleDiscardInDeck();
        if (CARDS.Count == 0) return null;
        var next = CARDS.PopAt(0);
        DisplayBacks(CARDS.Count, false);
        UpdateText();
        return next;
    }

    public void ShuffleDiscardInDeck()
    {
        var discard = PlaceDiscard.Instance();
        if (discard == null) return;
        CARDS.AddRange(discard.DISCARDED);
        CARDS.Shuffle();
        discard.Reinit();
    }

    public void UpdateText()
    {
        var label = GameObject.Find(PLACES_LEFT)?.GetComponent<TextMesh>();
        if (label == null) return;
        label.text = RemainingText();
        if (GLOBALS.SCENARIO == "Meditator" && EndlessOverState.PLACES >= ScenarioManager.MEDITATOR_PLACES) ScenarioManager.WIN_SCENARIO();
    }

    // The Meditator has no end of the road: he counts the regions behind him instead.
    string RemainingText()
    {
        if (GLOBALS.SCENARIO == "Meditator") return Localization.GetLockText("travels") + " " + EndlessOverState.PLACES;
        if (GLOBALS.SCENARIO == "Priest") return Localization.GetLockText("regions") + " " + ScenarioManager.PRIEST_PLACES;
        if (GLOBALS.ENDLESS) return "";
        // The region being crossed counts as still ahead.
        return Localization.GetLockText("distanceleft") + " " + (CARDS.Count + 1);
    }

    public void SaveDeck()
    {
        var store = PreferenceStore.Current;
        store.SetInt(SAVE_PREFIX + "_COUNT", CARDS.Count);
        for (int i = 0; i < CARDS.Count; i++) SavePlace(CARDS[i], SAVE_PREFIX, i);
    }

    // A save without a readable region count would be a journey already over: a new
    // journey is laid instead. A saved count of 0 is the last region being crossed.
    static bool HasSavedDeck()
    {
        if (PreferenceStore.Current.GetInt(SAVE_PREFIX + "_COUNT", -1) >= 0) return true;
        Debug.LogWarning("The saved run has no region deck; a new journey is laid");
        return false;
    }

    public void LoadDeck()
    {
        CARDS = LoadPlaces(SAVE_PREFIX);
        Debug.Log("loading place deck..." + CARDS.Count);
    }

    // One region, field by field. The special is written for the discard too: an endless
    // journey shuffles crossed regions back in, and a Volcano must stay a Volcano.
    internal static void SavePlace(PlaceCardInfo place, string prefix, int i)
    {
        var store = PreferenceStore.Current;
        var K = RegionRecordKeys.Of(prefix, i);
        store.SetString(K.ID, place.ID);
        store.SetString(K.NAME, place.Name);
        for (int k = 0; k < K.INITNEEDED.Length; k++)
            store.SetInt(K.INITNEEDED[k], k < place.initNeeded.Length ? place.initNeeded[k] : 0);
        store.SetInt(K.ISLEGEND, place.IsLegendary ? 1 : 0);
        store.SetString(K.SPECIAL, place.Special);
        store.SetInt(K.SPECVAL, place.SpecialValue);
    }

    // Regions are written from index 0 up, so the first one without an id ends the list
    // even when the count says more. A field that is missing is taken from the region
    // table when the id names a region, so a damaged save still gives a crossable journey.
    // No journey is that long, and no region asks that much: past these a save is damaged.
    const int MAX_SAVED_REGIONS = 1000;
    public const int MAX_SAVED_NEED = 99;

    internal static List<PlaceCardInfo> LoadPlaces(string prefix)
    {
        var store = PreferenceStore.Current;
        var places = new List<PlaceCardInfo>();
        int count = Math.Min(store.GetInt(prefix + "_COUNT", 0), MAX_SAVED_REGIONS);
        for (int i = 0; i < count; i++)
        {
            if (!store.HasKey(prefix + "_ID_" + i) || store.GetString(prefix + "_ID_" + i).Length == 0)
            {
                Debug.LogWarning($"{prefix}: region {i} of {count} is missing; the pile keeps {i}");
                break;
            }
            places.Add(LoadPlace(store, prefix, i));
        }
        return places;
    }

    static PlaceCardInfo LoadPlace(PreferenceStore store, string prefix, int i)
    {
        string id = store.GetString(prefix + "_ID_" + i);
        var row = LIEUX.Instance.Rows.FirstOrDefault(r => r._imageId == id);

        // Absent, or not a number where a number belongs.
        int Number(string key, int fromRow)
        {
            int value = store.GetInt(key, int.MinValue);
            return value == int.MinValue ? fromRow : value;
        }

        int Need(int k, int fromRow)
        {
            int need = Math.Max(0, Number(prefix + "_INITNEEDED_" + k + "_" + i, fromRow));
            if (need <= MAX_SAVED_NEED) return need;
            SavedRun.Problem($"{prefix}: region {i} needs {need}, more than any region; it needs {fromRow}");
            return fromRow;
        }

        string name = SavedNames.Region(id, store.GetString(prefix + "_NAME_" + i));
        if (name.Length == 0) name = row != null ? GetLocName(row) : id;

        bool legend = Number(prefix + "_ISLEGEND_" + i, row != null && row._isLegendary ? 1 : 0) == 1;

        string specialKey = prefix + "_SPECIAL_" + i;
        bool hasSpecial = store.HasKey(specialKey);
        string special = hasSpecial ? store.GetString(specialKey) : row?._special ?? "";
        int specialValue = Number(prefix + "_SPECVAL_" + i, hasSpecial ? 0 : row?._specval ?? 0);

        return new PlaceCardInfo(name, id, Need(0, row?._M ?? 0), Need(1, row?._P ?? 0), Need(2, row?._S ?? 0),
            legend, special, specialValue);
    }
}
