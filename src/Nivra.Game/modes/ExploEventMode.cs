using Nivra.Cards;
using Nivra.Decks;
using Nivra.Rules;
using Nivra.Scenes;

namespace Nivra.Modes;

// The next events, face up: the one chosen is the next to come, the others go to the
// event discard. They stay in their deck until the choice is made.
public sealed class ExploEventMode : Mode
{
    public List<GameObject> PLACES = new();
    List<EventCardInfo> shown = new();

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

    public void InitPlaces(int count)
    {
        PLACES = new List<GameObject>();
        shown = Ahead(count);
        if (shown.Count == 0)
        {
            DestroyThis();
            return;
        }
        if (Runtime.Current.Resources.Has(IdeaLayout.EXPLORATION))
            _interface = Instantiate(IdeaLayout.EXPLORATION, new Vector3(0f, 0f, IdeaLayout.PanelZ));
        ExploCards.Subtitle(_interface, shown.Count == 1 ? "exploClick" : "exploEvent");
        int n = shown.Count;
        for (int i = 0; i < n; i++)
        {
            string resource = CurrentEvent.RESOURCE_PREFIX + shown[i].Type;
            if (!Runtime.Current.Resources.Has(resource)) resource = CurrentEvent.RESOURCE_PREFIX + Notation.TRADE;
            var go = Instantiate(resource, new Vector3(4f * i - 2f * (n - 1), 0f, IdeaLayout.PanelZ - 0.1f));
            if (go == null) continue;
            go.GetComponent<EventCard>()?.Init(shown[i]);
            if (_interface != null) go.transform.SetParent(_interface.transform, true);
            PLACES.Add(go);
        }
        AssignLeaveModeButton();
    }

    public override void MouseDown()
    {
        EventCardInfo chosen;
        if (shown.Count == 1) chosen = shown[0];
        else
        {
            var pressed = ModeLayer.Pressed(_interface);
            int at = pressed == null ? -1 : PLACES.IndexOf(ExploCards.CardOf<EventCard>(pressed));
            if (at < 0 || at >= shown.Count) return;
            chosen = shown[at];
        }
        var deck = EventDeck.Instance();
        if (deck != null)
        {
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
        DestroyThis();
    }
}
