using Nivra.Cards;
using Nivra.Progress;

namespace Nivra.Decks;

// The events that are over, oldest first, in a messy stack; shuffled back into the event
// deck when it runs out.
public sealed class EventDiscard : RecordDiscard<EventCardInfo>
{
    public const string SAVE_PREFIX = "EVENTDISCARD";
    public const string COUNT_KEY = "EVENTDISCARDCOUNT";

    // Looked up in the scene each time: a table from an earlier scene is never answered.
    public static EventDiscard? Instance() => FindObjectOfType<EventDiscard>();

    public override void Start()
    {
        if (GLOBALS.LOADED_GAME) LoadDeck();
    }

    public void SaveDeck() => EventDeck.SaveEvents(DISCARDED, COUNT_KEY, SAVE_PREFIX);

    public void LoadDeck()
    {
        DISCARDED = EventDeck.LoadEvents(COUNT_KEY, SAVE_PREFIX);
        DisplayBacks(DISCARDED.Count, true);
    }
}
