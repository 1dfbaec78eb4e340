using Nivra.Cards;
using Nivra.Content;
using Nivra.Frontend;
using Nivra.Progress;

namespace Nivra.Decks;

// The face-down pile that feeds the idea offer; index 0 is the next idea. When it runs
// out the idea discard is shuffled back in, and every idea drawn again costs its full price.
[ExecutionOrder(-90)]
public sealed class ActionDeck : Deck
{
    public const string SAVE_PREFIX = "ACTIONDECK", COUNT_KEY = "ACTIONDECK_COUNT";
    public const int MAX_IDEAS = 40;

    public static ActionDeck? INSTANCE { get => RunContext.Current.actionDeck; set => RunContext.Current.actionDeck = value; }
    public List<CardInfo> CARDS = new();

    public static ActionDeck? Instance() => Instances.Cached(ref RunContext.Current.actionDeck);

    public override void Awake()
    {
        INSTANCE = this;
        CARDS = new List<CardInfo>();
        if (TutorialManager.IS_TUTORIAL) TutorialDeck();
        else if (GLOBALS.LOADED_GAME) LoadDeck();
        else BasicDeck();
        DisplayBacks(CARDS.Count, false);
    }

    public override void OnCopied()
    {
        base.OnCopied();
        CARDS = new List<CardInfo>(CARDS);
    }

    public static string GetLocName(ACTIONSRow? row) =>
        row == null ? "" : GLOBALS.CURRENT_LANG == "FR" ? row._fr : row._name;

    public static bool IsSpecialist(CardInfo? info) =>
        info?.Effect != null && info.Effect.Count > 0 && info.Effect[0] == Notation.SURVIVOR;

    static bool IsPetRow(ACTIONSRow row) => row._effect.Count > 0 && row._effect[0] == Notation.PET;

    public void BasicDeck()
    {
        int unlock = GLOBALS.GET_CURRENT_UNLOCK();
        CARDS = new List<CardInfo>();
        foreach (var row in ACTIONS.Instance.Rows)
        {
            if (IsPetRow(row)) continue;
            if (GLOBALS.SCENARIO == "Tracker" && row._effect.Count > 0 && row._effect[0] == Notation.SURVIVOR) continue;
            if (unlock < row._block || row._count <= 0) continue;
            for (int k = 0; k < row._count; k++) CARDS.Add(CardInfo.FromActionRow(row));
        }
        CARDS.Shuffle();
        if (CARDS.Count > MAX_IDEAS && GLOBALS.SCENARIO != "Author" && !GLOBALS.SPECIAL_MODE)
        {
            var last = CARDS[^1];
            CARDS = CARDS.Take(MAX_IDEAS - 1).ToList();
            CARDS.Add(last);
        }
    }

    // Four ideas in a set order, for the lesson on buying.
    public void TutorialDeck()
    {
        // A row missing from the idea table leaves its lesson without that idea.
        CARDS = new List<CardInfo?>
        {
            new CardInfo(Localization.GetLockText("Assegai"), "spear", false, "M", new List<bool> { true },
                new List<string> { Notation.ATTACK }, new List<int> { 1 }, "", true, new List<string>(), new List<int>(), ""),
            CardInfo.FromActionRow(ACTIONS.Instance.GetRow("fire")),
            CardInfo.FromActionRow(ACTIONS.Instance.GetRow("provisions")),
            new(Localization.GetLockText("Sling"), "sling", false, "S", new List<bool> { false },
                new List<string>(), new List<int>(), Notation.MATERIAL, false,
                new List<string> { Notation.ATTACK }, new List<int> { 1 }, ""),
        }.OfType<CardInfo>().ToList();
    }

    // None when both the deck and the idea discard are empty.
    public CardInfo? DrawCard()
    {
        if (CARDS.Count == 0) ShuffleDiscardInDeck();
        if (CARDS.Count == 0) return null;
        var next = CARDS.PopAt(0);
        next.reinitCost();
        DisplayBacks(CARDS.Count, false);
        return next;
    }

    // A card the band started with owns no price of its own: it comes back at the price
    // of its row in the idea table (Steel), and one that has no row there (the Talisman)
    // stays in the discard, so that no idea is ever offered for nothing.
    public void ShuffleDiscardInDeck()
    {
        var discard = ActionDiscard.Instance();
        if (discard == null) return;
        var kept = new List<CardInfo>();
        foreach (var info in discard.DISCARDED)
        {
            if (info == null) continue;
            if (WithTablePrice(info)) CARDS.Add(info);
            else kept.Add(info);
        }
        discard.Reinit();
        foreach (var info in kept) discard.DISCARDED.Add(info);
        discard.DisplayBacks(discard.DISCARDED.Count, true);
        CARDS.Shuffle();
        DisplayBacks(CARDS.Count, false);
    }

    public static bool WithTablePrice(CardInfo info)
    {
        if (!string.IsNullOrEmpty(info.InitBuyCost)) return true;
        var row = ACTIONS.Instance.GetRow(info.ID);
        if (row == null || string.IsNullOrEmpty(row._buycost) || IsPetRow(row)) return false;
        info.SetOnlyInitCost(row._buycost);
        info.initBCRemoval = new List<bool>(row._buycostremoval);
        return true;
    }

    public CardInfo? FetchCard(string id) => CARDS.FirstOrDefault(c => c.ID == id);

    // The first specialist from the top, else the first of the discard (which is then
    // shuffled back in); none when neither holds one.
    public CardInfo? FetchSpecialist()
    {
        int at = CARDS.FindIndex(IsSpecialist);
        if (at >= 0)
        {
            var found = CARDS.PopAt(at);
            CARDS.Shuffle();
            DisplayBacks(CARDS.Count, false);
            return found;
        }
        var discard = ActionDiscard.Instance();
        if (discard == null) return null;
        at = discard.DISCARDED.FindIndex(IsSpecialist);
        if (at < 0) return null;
        var fromDiscard = discard.DISCARDED.PopAt(at);
        ShuffleDiscardInDeck();
        return fromDiscard;
    }

    public void SaveDeck() => SaveRecords(CARDS, COUNT_KEY, SAVE_PREFIX);

    public void LoadDeck() => CARDS = LoadRecords(COUNT_KEY, SAVE_PREFIX);

    public static void SaveRecords(List<CardInfo> records, string countKey, string prefix)
    {
        var live = records.Where(r => r != null).ToList();
        PreferenceStore.Current.SetInt(countKey, live.Count);
        for (int i = 0; i < live.Count; i++) GLOBALS.SAVE_CARD(live[i], prefix, i);
    }

    // A negative or absurd count reads as none; a record without an id is left out with a log line.
    public static List<CardInfo> LoadRecords(string countKey, string prefix)
    {
        var records = new List<CardInfo>();
        int count = Math.Clamp(PreferenceStore.Current.GetInt(countKey, 0), 0, MaxSavedRecords);
        for (int i = 0; i < count; i++)
        {
            var info = GLOBALS.LoadCard(prefix, i);
            if (string.IsNullOrEmpty(info.ID) && string.IsNullOrEmpty(info.Name))
            {
                Debug.LogWarning($"{prefix}: idea {i} is left out (no id)");
                continue;
            }
            // An idea of no table, or one whose values would run an effect for ever.
            string? problem = SavedRun.CheckCard(prefix, i);
            if (problem != null)
            {
                SavedRun.Problem($"{prefix}: idea {i} is left out ({problem})");
                continue;
            }
            records.Add(info);
        }
        return records;
    }

    const int MaxSavedRecords = 1000;
}
