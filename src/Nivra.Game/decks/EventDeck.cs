using System.Diagnostics.CodeAnalysis;
using Nivra.Cards;
using Nivra.Content;
using Nivra.Frontend;
using Nivra.Progress;

namespace Nivra.Decks;

// The events still to come, face down; index 0 is the next. Each region brings one.
// When the deck runs out the events that are over come back, so a long journey meets
// them again. Built after the saved run's settings are back, before the table starts.
[ExecutionOrder(-150)]
public sealed class EventDeck : Deck
{
    public const string SAVE_PREFIX = "EVENTDECK";
    public const string COUNT_KEY = "EVENTDECKCOUNT";
    public const int VERY_EASY_JOKERS = 3;

    public static EventDeck? INSTANCE { get => RunContext.Current.eventDeck; set => RunContext.Current.eventDeck = value; }
    public List<EventCardInfo> CARDS = new();

    public static EventDeck? Instance() => Instances.Cached(ref RunContext.Current.eventDeck);

    public override void Awake()
    {
        INSTANCE = this;
        CARDS = new List<EventCardInfo>();
        if (TutorialManager.IS_TUTORIAL) TutorialDeck();
        else if (GLOBALS.LOADED_GAME && HasSavedDeck()) LoadDeck();
        else BasicDeck();
        DisplayBacks(CARDS.Count, false);
        // The jokers are not saved: a resumed very easy run gets its three again.
        if (ObjectiveDeck.VERY_EASY && !TutorialManager.IS_TUTORIAL) GLOBALS.EVENT_JOKERS = VERY_EASY_JOKERS;
    }

    public override void OnCopied()
    {
        base.OnCopied();
        CARDS = new List<EventCardInfo>(CARDS);
    }

    public static string GetLocName(EVENTSRow? row)
    {
        if (row == null) return "";
        return GLOBALS.CURRENT_LANG == "FR" ? row._fr : row._name;
    }

    // The price list is the record's own; the removal flags and effects are the row's.
    [return: NotNullIfNotNull(nameof(row))]
    public static EventCardInfo? FromRow(EVENTSRow? row, bool keepSubtype = true) =>
        row == null
            ? null
            : new EventCardInfo(GetLocName(row), row._illuID, row._cost, row._costremoval, row._effect, row._effectvalue,
                row._type, row._special, keepSubtype ? row._subtype : "");

    public void BasicDeck()
    {
        int unlock = GLOBALS.GET_CURRENT_UNLOCK();
        string scenario = GLOBALS.SCENARIO ?? "";
        foreach (var row in EVENTS.Instance.Rows)
        {
            if (scenario == "Hunter" && row._type != Notation.CONTEST) continue;
            if (unlock < row._block) continue;
            int copies = row._count;
            if (scenario == "Recruiter" && row._subtype == Notation.SUBTYPE_MORAL) copies *= 3;
            if (scenario == "Tracker" && row._subtype == Notation.SUBTYPE_HUMAN) copies = 0;
            if (scenario == "WindTracer" && row._subtype != Notation.SUBTYPE_WIND) copies = 0;
            if (scenario == "Priest" && row._type == Notation.CONTEST) continue;
            for (int k = 0; k < copies; k++) CARDS.Add(FromRow(row));
        }
        CARDS.Shuffle();
    }

    // Three trades to learn paying; the tutorial adds the wolves later.
    public void TutorialDeck()
    {
        foreach (var id in new[] { "survivors", "crate", "farmers" })
        {
            var info = FromRow(EVENTS.Instance.GetRow(id), keepSubtype: false);
            if (info != null) CARDS.Add(info);
        }
    }

    public void AddWolfCard()
    {
        var row = EVENTS.Instance.GetRow("wolf");
        for (int k = 0; k < 4; k++)
        {
            var wolf = FromRow(row, keepSubtype: false);
            if (wolf != null) CARDS.Add(wolf);
        }
        DisplayBacks(CARDS.Count, false);
    }

    // None only when the deck and its discard are both empty. In very easy play a joker
    // sends a contest that comes to the top straight to the discard, one per draw.
    public EventCardInfo? DrawEvent()
    {
        if (CARDS.Count == 0) ShuffleDiscardInDeck();
        if (CARDS.Count == 0) return null;
        if (GLOBALS.EVENT_JOKERS > 0 && CARDS[0].Type == Notation.CONTEST)
        {
            var skipped = CARDS.PopAt(0);
            FoundDiscard()?.AddCard(skipped);
            GLOBALS.EVENT_JOKERS--;
            Debug.Log($"A joker skips {skipped.IlluID}; {GLOBALS.EVENT_JOKERS} left");
            if (CARDS.Count == 0) ShuffleDiscardInDeck();
            if (CARDS.Count == 0) return null;
        }
        var next = CARDS.PopAt(0);
        DisplayBacks(CARDS.Count, false);
        return next;
    }

    public void ShuffleDiscardInDeck()
    {
        var pile = FoundDiscard();
        if (pile == null) return;
        CARDS.AddRange(pile.DISCARDED);
        pile.Reinit();
        CARDS.Shuffle();
        DisplayBacks(CARDS.Count, false);
    }

    // The second half of the Skeptic's journey: only the weather and the people come
    // back, and one more wall brigade.
    public void ShuffleDiscardForSkeptic()
    {
        var pile = FoundDiscard();
        if (pile != null)
            foreach (var info in pile.DISCARDED)
                if (info.Type == Notation.WEATHER || info.Subtype == Notation.SUBTYPE_HUMAN) CARDS.Add(info);
        var brigade = FromRow(EVENTS.Instance.GetRow("wallbrigade"), keepSubtype: false);
        if (brigade != null) CARDS.Add(brigade);
        pile?.Reinit();
        CARDS.Shuffle();
        DisplayBacks(CARDS.Count, false);
    }

    EventDiscard? FoundDiscard() => EventDiscard.Instance();

    // ---- saving

    public void SaveDeck() => SaveEvents(CARDS, COUNT_KEY, SAVE_PREFIX);

    public void LoadDeck()
    {
        CARDS = LoadEvents(COUNT_KEY, SAVE_PREFIX);
        Debug.Log("loading event deck..." + CARDS.Count);
    }

    static bool HasSavedDeck()
    {
        if (PreferenceStore.Current.GetInt(COUNT_KEY, -1) >= 0) return true;
        Debug.LogWarning("The saved run has no event deck; a new one is built");
        return false;
    }

    internal static void SaveEvents(List<EventCardInfo> events, string countKey, string prefix)
    {
        PreferenceStore.Current.SetInt(countKey, events.Count);
        for (int i = 0; i < events.Count; i++) GLOBALS.SaveEventCard(events[i], prefix, i);
    }

    // A damaged event is left out with a line in the log; the others keep their order.
    internal static List<EventCardInfo> LoadEvents(string countKey, string prefix)
    {
        var events = new List<EventCardInfo>();
        int count = Math.Min(PreferenceStore.Current.GetInt(countKey, 0), GLOBALS.MAX_SAVED_EVENTS);
        for (int i = 0; i < count; i++)
        {
            string? problem = GLOBALS.CheckEventCard(prefix, i);
            if (problem != null)
            {
                Debug.LogWarning($"{prefix}: event {i} is left out ({problem})");
                continue;
            }
            events.Add(GLOBALS.LoadEventCard(prefix, i));
        }
        return events;
    }
}
