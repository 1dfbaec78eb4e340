using Nivra.Cards;
using Nivra.Content;

namespace Nivra.Progress;

// Reading a saved run back. The store may hold anything: a file edited by hand, cut by
// a power cut or written by an older build. A value of the wrong kind, out of its
// range, or a card no table knows is read as its default with a line in the log, and
// no stored count is trusted before it is bounded.
public static class SavedRun
{
    // Far above any real pile: the whole resource supply and every idea hold fewer.
    public const int MAX_SAVED_CARDS = 400;

    // A damaged store could hold thousands of bad values: the log tells the first ones
    // and then how many more were read as defaults.
    const int PROBLEMS_TOLD = 20;
    static int problems { get => RunContext.Current.savedRunProblems; set => RunContext.Current.savedRunProblems = value; }

    public static void BeginReading() => problems = 0;

    public static void Problem(string line)
    {
        problems++;
        if (problems <= PROBLEMS_TOLD) Debug.LogWarning("Saved run: " + line);
        else if (problems == PROBLEMS_TOLD + 1) Debug.LogWarning("Saved run: more damaged values are read as defaults without a line each");
    }

    public static int Problems => problems;

    public static int Int(string key, int fallback, int min, int max)
    {
        var store = PreferenceStore.Current;
        if (!store.HasKey(key)) return fallback;
        int value = store.GetInt(key, int.MinValue);
        if (value == int.MinValue)
        {
            Problem($"{key} is not a whole number; {fallback} is used");
            return fallback;
        }
        if (value < min || value > max)
        {
            Problem($"{key} reads {value}, outside {min}..{max}; {fallback} is used");
            return fallback;
        }
        return value;
    }

    public static bool Flag(string key, bool fallback) => Int(key, fallback ? 1 : 0, int.MinValue + 1, int.MaxValue) == 1;

    public static float Float(string key, float fallback, float min, float max)
    {
        var store = PreferenceStore.Current;
        if (!store.HasKey(key)) return fallback;
        float value = store.GetFloat(key, float.NaN);
        if (float.IsNaN(value) || value < min || value > max)
        {
            Problem($"{key} is not a number in {min}..{max}; {fallback} is used");
            return fallback;
        }
        return value;
    }

    public static string String(string key, string fallback)
    {
        var store = PreferenceStore.Current;
        if (!store.HasKey(key)) return fallback;
        string? value = store.GetString(key, null);
        if (value == null)
        {
            Problem($"{key} is not a text; \"{fallback}\" is used");
            return fallback;
        }
        return value;
    }

    // The number of cards of a saved pile: absent or damaged is none; a count past any
    // real pile is cut to the largest, and the cards that are really there still load.
    public static int Count(string key)
    {
        int count = Int(key, 0, int.MinValue + 1, int.MaxValue);
        if (count < 0)
        {
            Problem($"{key} reads {count}; the pile is empty");
            return 0;
        }
        if (count > MAX_SAVED_CARDS)
        {
            Problem($"{key} reads {count}; no more than {MAX_SAVED_CARDS} are read");
            return MAX_SAVED_CARDS;
        }
        return count;
    }

    // ---- piles of card records

    public static void SaveCards(IReadOnlyList<CardInfo> cards, string countKey, string prefix)
    {
        PreferenceStore.Current.SetInt(countKey, cards.Count);
        for (int i = 0; i < cards.Count; i++) GLOBALS.SAVE_CARD(cards[i], prefix, i);
    }

    // A damaged card is left out with a line in the log; the others keep their order.
    public static List<CardInfo> LoadCards(string countKey, string prefix)
    {
        int count = Count(countKey);
        var cards = new List<CardInfo>(Math.Min(count, 64));
        var store = PreferenceStore.Current;
        for (int i = 0; i < count; i++)
        {
            // Cards are written from index 0 up: one with no keys at all ends the pile.
            if (!store.HasKey(prefix + "_ID_" + i) && !store.HasKey(prefix + "_NAME_" + i))
            {
                Problem($"{prefix}: card {i} of {count} is missing; {cards.Count} are read");
                break;
            }
            string? problem = CheckCard(prefix, i);
            if (problem != null)
            {
                Problem($"{prefix}: card {i} is left out ({problem})");
                continue;
            }
            cards.Add(GLOBALS.LoadCard(prefix, i));
        }
        return cards;
    }

    // The special cards of the starting decks, which are in no table.
    static readonly HashSet<string> StartingDeckIdeas = new(StringComparer.Ordinal) { "steel", "talisman", "courage" };

    static readonly string[] CardCounts =
        { "_BCREMOVAL_COUNT_", "_INITBCREMOVAL_COUNT_", "_ACTVALUES_COUNT_", "_EFFVALUES_COUNT_", "_EFFECT_COUNT_", "_ACTEFFECT_COUNT_" };

    // Why the saved card at that index cannot be played, or null when it can.
    public static string? CheckCard(string prefix, int i)
    {
        var store = PreferenceStore.Current;
        string P = prefix;
        string? id = store.GetString(P + "_ID_" + i, null);
        string? name = store.GetString(P + "_NAME_" + i, null);
        if (id == null || name == null) return "no id or name";
        int isRes = store.GetInt(P + "_ISRES_" + i, int.MinValue);
        if (isRes == int.MinValue) return "no resource flag";
        if (isRes == 1)
        {
            if (!IsResourceLetter(name)) return $"unknown resource \"{name}\"";
            if (!IsResourceId(id)) return $"unknown id \"{id}\"";
        }
        else if (!StartingDeckIdeas.Contains(id) && ACTIONS.Instance.Rows.All(r => r._illuID != id))
            return $"unknown id \"{id}\"";

        foreach (string field in CardCounts)
        {
            string key = P + field + i;
            if (!store.HasKey(key)) continue;
            int n = store.GetInt(key, int.MinValue);
            if (n == int.MinValue || n < 0) return $"{field.Trim('_')} is not a count";
        }
        foreach (string field in new[] { "_ACTVALUES", "_EFFVALUES" })
        {
            int n = Math.Min(store.GetInt(P + field + "_COUNT_" + i), 16);
            for (int k = 0; k < n; k++)
                if (!IsEffectValue(store.GetInt(P + field + k + "_" + i, int.MinValue))) return $"{field.Trim('_')} {k} is not a value an effect takes";
        }
        foreach (string field in new[] { "_BUYCOST_", "_INITBUYCOST_", "_ACTCOST_" })
            if (store.HasKey(P + field + i) && store.GetString(P + field + i, null) == null) return $"{field.Trim('_')} is not a text";
        return null;
    }

    // The tables' values run from 0 to a few hundred (a chance draw writes its tries and
    // its chance in one number); an effect run a billion times would never end.
    public const int MAX_EFFECT_VALUE = 999;

    public static bool IsEffectValue(int value) => value >= -MAX_EFFECT_VALUE && value <= MAX_EFFECT_VALUE;

    static bool IsResourceLetter(string name) => RESSOURCES.Instance.Rows.Any(r => r._name == name);

    // A resource card is named by its letter; a survivor by a capital and a portrait number
    // (the supply's "S6", the Leader's family "F0", the Recruiter's "R1"); a few made by
    // effects have a picture of their own ("PBlood").
    static bool IsResourceId(string id)
    {
        if (IsResourceLetter(id) || Presentation.IllustrationBank.Ids.Contains(id)) return true;
        if (id.Length < 2 || id.Length > 4 || id[0] < 'A' || id[0] > 'Z') return false;
        for (int k = 1; k < id.Length; k++)
            if (id[k] < '0' || id[k] > '9') return false;
        return true;
    }
}
