using Nivra.Cards;
using Nivra.Content;
using Nivra.Decks;
using Nivra.Progress;
using Nivra.Rules;
using Nivra.Scenes;

namespace Nivra.Modes;

// The next regions of the journey, face up: the one chosen comes next, the others shown
// are skipped for good. The regions stay in their deck until the choice is made, so a
// run saved meanwhile loses none of them.
public sealed class ExplorationMode : Mode
{
    public List<GameObject> PLACES = new();
    List<PlaceCardInfo> shown = new();

    // Up to count regions from the top; an endless journey first takes back the crossed ones.
    public static List<PlaceCardInfo> Ahead(int count)
    {
        var deck = PlaceDeck.Instance();
        if (deck == null || count <= 0) return new List<PlaceCardInfo>();
        if (deck.CARDS.Count == 0 && GLOBALS.ENDLESS) deck.ShuffleDiscardInDeck();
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
        ExploCards.Subtitle(_interface, shown.Count == 1 ? "exploClick" : "exploPlace");
        int n = shown.Count;
        for (int i = 0; i < n; i++)
        {
            var go = Instantiate(CurrentPlace.PLACE_RESOURCE, new Vector3(4f * i - 2f * (n - 1), 0f, IdeaLayout.PanelZ - 0.1f));
            if (go == null) continue;
            go.GetComponent<PlaceCard>()?.Init(shown[i]);
            if (_interface != null) go.transform.SetParent(_interface.transform, true);
            PLACES.Add(go);
        }
        AssignLeaveModeButton();
    }

    public override void MouseDown()
    {
        PlaceCardInfo chosen;
        if (shown.Count == 1) chosen = shown[0];
        else
        {
            var pressed = ModeLayer.Pressed(_interface);
            int at = pressed == null ? -1 : PLACES.IndexOf(ExploCards.CardOf<PlaceCard>(pressed));
            if (at < 0 || at >= shown.Count) return;
            chosen = shown[at];
        }
        var deck = PlaceDeck.Instance();
        if (deck != null)
        {
            foreach (var info in shown) deck.CARDS.Remove(info);
            deck.CARDS.Insert(0, chosen);
            deck.DisplayBacks(deck.CARDS.Count, false);
            deck.UpdateText();
        }
        DestroyThis();
    }
}
