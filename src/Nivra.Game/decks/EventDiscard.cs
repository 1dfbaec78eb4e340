using Nivra.Cards;
using Nivra.Progress;

namespace Nivra.Decks;

// The events that are over, oldest first, in a messy stack; shuffled back into the event
// deck when it runs out.
public sealed class EventDiscard : Deck
{
    public const string SAVE_PREFIX = "EVENTDISCARD";
    public const string COUNT_KEY = "EVENTDISCARDCOUNT";

    public List<EventCardInfo> DISCARDED = new();

    // Looked up in the scene each time: a table from an earlier scene is never answered.
    public static EventDiscard Instance() => FindObjectOfType<EventDiscard>();

    public override void Start()
    {
        if (GLOBALS.LOADED_GAME) LoadDeck();
    }

    public override void OnCopied()
    {
        base.OnCopied();
        DISCARDED = new List<EventCardInfo>(DISCARDED);
    }

    public void AddCard(EventCardInfo info)
    {
        if (info == null) return;
        DISCARDED.Add(info);
        DisplayBacks(DISCARDED.Count, true);
    }

    public void Reinit()
    {
        DISCARDED = new List<EventCardInfo>();
        DisplayBacks(0, true);
    }

    public void SaveDeck() => EventDeck.SaveEvents(DISCARDED, COUNT_KEY, SAVE_PREFIX);

    public void LoadDeck()
    {
        DISCARDED = EventDeck.LoadEvents(COUNT_KEY, SAVE_PREFIX);
        DisplayBacks(DISCARDED.Count, true);
    }
}
