using Nivra.Cards;
using Nivra.Decks;
using Nivra.Rules;

namespace Nivra.Modes;

// The next events, face up: the one chosen is the next to come, the others go to the
// event discard.
public sealed class ExploEventMode : ExploringMode<EventCardInfo, EventCard>
{
    // Up to count events from the top. When the deck holds fewer, the discard is shuffled
    // in under them, as drawing them one by one would have done.
    public static List<EventCardInfo> Ahead(int count)
    {
        var deck = EventDeck.Instance();
        if (deck == null || count <= 0) return new List<EventCardInfo>();
        var discard = EventDiscard.Instance();
        if (deck.CARDS.Count < count && discard != null && discard.DISCARDED.Count > 0)
        {
            var back = new List<EventCardInfo>(discard.DISCARDED);
            discard.Reinit();
            back.Shuffle();
            deck.CARDS.AddRange(back);
            deck.DisplayBacks(deck.CARDS.Count, false);
        }
        return deck.CARDS.Take(count).ToList();
    }

    protected override string ChoiceText => "exploEvent";
    protected override List<EventCardInfo> CardsAhead(int count) => Ahead(count);

    protected override GameObject? Lay(EventCardInfo info, Vector3 at)
    {
        string resource = CurrentEvent.RESOURCE_PREFIX + info.Type;
        if (!Runtime.Current.Resources.Has(resource)) resource = CurrentEvent.RESOURCE_PREFIX + Notation.TRADE;
        var go = Instantiate(resource, at);
        go?.GetComponent<EventCard>()?.Init(info);
        return go;
    }

    protected override void Keep(EventCardInfo chosen)
    {
        var deck = EventDeck.Instance();
        if (deck == null) return;
        foreach (var info in shown) deck.CARDS.Remove(info);
        var discard = EventDiscard.Instance();
        foreach (var info in shown)
            if (info != chosen)
            {
                if (discard != null) discard.AddCard(info);
                else deck.CARDS.Add(info);
            }
        deck.CARDS.Insert(0, chosen);
        deck.DisplayBacks(deck.CARDS.Count, false);
    }
}
