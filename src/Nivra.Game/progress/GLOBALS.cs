using Nivra.Cards;
using Nivra.Content;

namespace Nivra.Progress;

// Game-wide settings that outlive a scene, kept by the game's RunContext: a new game
// starts from the values written there.
public static partial class GLOBALS
{
    // Build settings. This is the desktop build: mouse texts and the "Game" scene
    // unless started with --touch.
    public static bool MOBILE { get => RunContext.Current.MOBILE; set => RunContext.Current.MOBILE = value; }
    public static bool CHEAT_ON { get => RunContext.Current.CHEAT_ON; set => RunContext.Current.CHEAT_ON = value; }
    public static bool IS_STEAM { get => RunContext.Current.IS_STEAM; set => RunContext.Current.IS_STEAM = value; }

    public const int MAX_UNLOCK = 50;
    public const int TERROR_UNLOCK = 15;

    public static string SCENARIO { get => RunContext.Current.SCENARIO; set => RunContext.Current.SCENARIO = value; }
    public static bool ENDLESS { get => RunContext.Current.ENDLESS; set => RunContext.Current.ENDLESS = value; }
    public static bool LOADED_GAME { get => RunContext.Current.LOADED_GAME; set => RunContext.Current.LOADED_GAME = value; }
    public static bool SPECIAL_MODE { get => RunContext.Current.SPECIAL_MODE; set => RunContext.Current.SPECIAL_MODE = value; }
    public static int PLACES_COUNT { get => RunContext.Current.PLACES_COUNT; set => RunContext.Current.PLACES_COUNT = value; }
    public static int LEGENDS_COUNT { get => RunContext.Current.LEGENDS_COUNT; set => RunContext.Current.LEGENDS_COUNT = value; }
    public static bool USE_STOCK { get => RunContext.Current.USE_STOCK; set => RunContext.Current.USE_STOCK = value; }
    public static int PET_COUNT { get => RunContext.Current.PET_COUNT; set => RunContext.Current.PET_COUNT = value; }
    public static bool EXITING_STATE { get => RunContext.Current.EXITING_STATE; set => RunContext.Current.EXITING_STATE = value; }
    public static string CURRENT_LANG { get => RunContext.Current.CURRENT_LANG; set => RunContext.Current.CURRENT_LANG = value; }
    public static bool NIGHT_MODE { get => RunContext.Current.NIGHT_MODE; set => RunContext.Current.NIGHT_MODE = value; }
    public static bool DOUBLETOUCH { get => RunContext.Current.DOUBLETOUCH; set => RunContext.Current.DOUBLETOUCH = value; }
    public static int EVENT_JOKERS { get => RunContext.Current.EVENT_JOKERS; set => RunContext.Current.EVENT_JOKERS = value; }
    public static float DIFF_FACTOR { get => RunContext.Current.DIFF_FACTOR; set => RunContext.Current.DIFF_FACTOR = value; }

    public static string GetGameStateId() => MOBILE ? "GameMobile" : "Game";

    // A scenario is played with its character's own unlock level, whatever the player has unlocked.
    public static int GET_CURRENT_UNLOCK()
    {
        if (!string.IsNullOrEmpty(SCENARIO))
        {
            CHARACTERSRow? found = null;
            foreach (var row in CHARACTERS.Instance.Rows)
                if (row._name == SCENARIO) found = row;
            if (found != null) return found._unlock;
        }
        return PreferenceStore.Current.GetInt("UNLOCK");
    }

    // ---- One card record in the store: every key is the prefix, the field and the
    // card's index. Lists write their count first; an absent list writes 0 and loads absent.

    public static void SAVE_CARD(CardInfo info, string prefix, int i)
    {
        if (info == null) return;
        var store = PreferenceStore.Current;
        var K = CardRecordKeys.Of(prefix, i);
        store.SetString(K.ID, info.ID);
        store.SetString(K.NAME, info.Name);
        store.SetInt(K.ISRES, info.IsResource ? 1 : 0);
        store.SetString(K.BUYCOST, info.BuyCost);
        store.SetString(K.INITBUYCOST, info.InitBuyCost);
        SaveList(store, info.BuyCostRemoval, K.BCREMOVAL, SetFlag);
        SaveList(store, info.initBCRemoval, K.INITBCREMOVAL, SetFlag);
        store.SetString(K.ACTCOST, info.ActivationCost);
        store.SetInt(K.ACTREMOVAL, info.ActivationRemoval ? 1 : 0);
        SaveList(store, info.ActivationValues, K.ACTVALUES, SetNumber);
        SaveList(store, info.EffectValue, K.EFFVALUES, SetNumber);
        SaveList(store, info.Effect, K.EFFECT, SetText);
        SaveList(store, info.ActivationEffect, K.ACTEFFECT, SetText);
    }

    static readonly Action<PreferenceStore, string, bool> SetFlag = static (store, key, b) => store.SetInt(key, b ? 1 : 0);
    static readonly Action<PreferenceStore, string, int> SetNumber = static (store, key, v) => store.SetInt(key, v);
    static readonly Action<PreferenceStore, string, string> SetText = static (store, key, v) => store.SetString(key, v);

    static void SaveList<T>(PreferenceStore store, List<T>? list, CardRecordKeys.ListKeys keys, Action<PreferenceStore, string, T> set)
    {
        store.SetInt(keys.Count, list?.Count ?? 0);
        if (list == null) return;
        for (int k = 0; k < list.Count; k++) set(store, keys.Element(k), list[k]);
    }

    // The record comes back partly paid as it was saved, with its full cost kept for
    // later resets; the buy condition is not saved.
    public static CardInfo LoadCard(string prefix, int i)
    {
        var store = PreferenceStore.Current;
        var K = CardRecordKeys.Of(prefix, i);
        var bcRemoval = LoadList(K.BCREMOVAL.Count, k => store.GetInt(K.BCREMOVAL.Element(k)) == 1);
        var initBcRemoval = LoadList(K.INITBCREMOVAL.Count, k => store.GetInt(K.INITBCREMOVAL.Element(k)) == 1);
        var actValues = LoadList(K.ACTVALUES.Count, k => store.GetInt(K.ACTVALUES.Element(k)));
        var effValues = LoadList(K.EFFVALUES.Count, k => store.GetInt(K.EFFVALUES.Element(k)));
        var effects = LoadList(K.EFFECT.Count, k => store.GetString(K.EFFECT.Element(k)));
        var actEffects = LoadList(K.ACTEFFECT.Count, k => store.GetString(K.ACTEFFECT.Element(k)));

        var info = new CardInfo(store.GetString(K.NAME), store.GetString(K.ID),
            store.GetInt(K.ISRES) == 1, store.GetString(K.INITBUYCOST), initBcRemoval,
            effects, effValues, store.GetString(K.ACTCOST), store.GetInt(K.ACTREMOVAL) == 1,
            actEffects, actValues, "");
        info.BuyCost = store.GetString(K.BUYCOST);
        info.BuyCostRemoval = bcRemoval;
        if (!info.IsResource) info.Name = SavedNames.Idea(info.ID, info.Name);
        return info;
    }

    // ---- One event record in the store. Its count keys join COUNT to the field name
    // ("_COSTCOUNT_"), unlike a card's.

    public static void SaveEventCard(EventCardInfo info, string prefix, int i)
    {
        if (info == null) return;
        var store = PreferenceStore.Current;
        string P = prefix;
        store.SetString(P + "_NAME_" + i, info.Name);
        store.SetString(P + "_ID_" + i, info.IlluID);
        SaveList(info.Cost ?? new List<string>(), P + "_COSTCOUNT_" + i, k => P + "_COST" + k + "_" + i, store.SetString);
        SaveList(info.CostRemoval ?? new List<bool>(), P + "_COSTREMOVALCOUNT_" + i, k => P + "_COSTREMOVAL" + k + "_" + i,
            (key, b) => store.SetInt(key, b ? 1 : 0));
        SaveList(info.InitCost ?? new List<string>(), P + "_INITCOSTCOUNT_" + i, k => P + "_INITCOST" + k + "_" + i, store.SetString);
        SaveList(info.Effect ?? new List<string>(), P + "_EFFECTCOUNT_" + i, k => P + "_EFFECT" + k + "_" + i, store.SetString);
        SaveList(info.EffectValue ?? new List<int>(), P + "_EFFECTVALCOUNT_" + i, k => P + "_EFFECTVAL" + k + "_" + i, store.SetInt);
        store.SetString(P + "_TYPE_" + i, info.Type);
        store.SetString(P + "_SPECIAL_" + i, info.Special);
        store.SetString(P + "_SUBTYPE_" + i, info.Subtype);
    }

    // The record comes back with its full prices kept, and the prices still open as saved.
    public static EventCardInfo LoadEventCard(string prefix, int i)
    {
        var store = PreferenceStore.Current;
        string P = prefix;
        var cost = LoadList(P + "_COSTCOUNT_" + i, k => store.GetString(P + "_COST" + k + "_" + i)) ?? new List<string>();
        var removal = LoadList(P + "_COSTREMOVALCOUNT_" + i, k => store.GetInt(P + "_COSTREMOVAL" + k + "_" + i) == 1) ?? new List<bool>();
        var initCost = LoadList(P + "_INITCOSTCOUNT_" + i, k => store.GetString(P + "_INITCOST" + k + "_" + i)) ?? new List<string>();
        var effect = LoadList(P + "_EFFECTCOUNT_" + i, k => store.GetString(P + "_EFFECT" + k + "_" + i)) ?? new List<string>();
        var values = LoadList(P + "_EFFECTVALCOUNT_" + i, k => store.GetInt(P + "_EFFECTVAL" + k + "_" + i)) ?? new List<int>();
        string id = store.GetString(P + "_ID_" + i);
        var info = new EventCardInfo(SavedNames.Event(id, store.GetString(P + "_NAME_" + i)), id, initCost, removal,
            effect, values, store.GetString(P + "_TYPE_" + i), store.GetString(P + "_SPECIAL_" + i),
            store.GetString(P + "_SUBTYPE_" + i));
        info.Cost = new List<string>(cost);
        return info;
    }

    public const int MAX_SAVED_EVENTS = 200;
    static readonly string[] EventTypes = { Notation.TRADE, Notation.CONTEST, Notation.WEATHER, "turn", "reward" };
    static readonly HashSet<string> ScenarioEventIds = new(StringComparer.Ordinal) { "theshadow", "beargod" };

    // Why the saved event at that index cannot be played, or null when it can: an id that
    // names no event, a list whose count does not match its partner, a number that is
    // not a number, or a type no rule knows.
    public static string? CheckEventCard(string prefix, int i)
    {
        var store = PreferenceStore.Current;
        string P = prefix;
        string id = store.GetString(P + "_ID_" + i);
        if (EVENTS.Instance.Rows.All(r => r._illuID != id) && !ScenarioEventIds.Contains(id)) return $"unknown id \"{id}\"";
        string type = store.GetString(P + "_TYPE_" + i);
        if (Array.IndexOf(EventTypes, type) < 0) return $"unknown type \"{type}\"";

        int? count(string field)
        {
            int n = store.GetInt(P + field + i, int.MinValue);
            return n == int.MinValue || n < 0 || n > MAX_CARD_LIST ? null : n;
        }
        var costs = count("_COSTCOUNT_");
        var removals = count("_COSTREMOVALCOUNT_");
        var initCosts = count("_INITCOSTCOUNT_");
        var effects = count("_EFFECTCOUNT_");
        var values = count("_EFFECTVALCOUNT_");
        if (costs == null || removals == null || initCosts == null || effects == null || values == null) return "a count is missing or not a number";
        if (initCosts != removals || costs > initCosts || effects > values) return "the counts do not match";
        for (int k = 0; k < values; k++)
            if (!SavedRun.IsEffectValue(store.GetInt(P + "_EFFECTVAL" + k + "_" + i, int.MinValue))) return $"effect value {k} is not a value an effect takes";
        for (int k = 0; k < removals; k++)
            if (store.GetInt(P + "_COSTREMOVAL" + k + "_" + i, int.MinValue) == int.MinValue) return $"removal flag {k} is not a number";
        return null;
    }

    static void SaveList<T>(List<T>? list, string countKey, Func<int, string> elementKey, Action<string, T> set)
    {
        PreferenceStore.Current.SetInt(countKey, list?.Count ?? 0);
        if (list == null) return;
        for (int k = 0; k < list.Count; k++) set(elementKey(k), list[k]);
    }

    // A count that is 0, missing or damaged (below 0) gives no list. Element keys are
    // read only up to the count, so keys left over from a longer list are never seen.
    // No card has more than a few codes: a huge count is damage and is cut short.
    const int MAX_CARD_LIST = 16;

    static List<T>? LoadList<T>(string countKey, Func<int, T> element)
    {
        int count = PreferenceStore.Current.GetInt(countKey);
        if (count <= 0) return null;
        if (count > MAX_CARD_LIST)
        {
            SavedRun.Problem($"{countKey} reads {count}; only {MAX_CARD_LIST} are loaded");
            count = MAX_CARD_LIST;
        }
        var list = new List<T>(count);
        for (int k = 0; k < count; k++) list.Add(element(k));
        return list;
    }
}
