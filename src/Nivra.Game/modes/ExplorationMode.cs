using Nivra.Cards;
using Nivra.Decks;
using Nivra.Progress;
using Nivra.Rules;

namespace Nivra.Modes;

// The next regions of the journey, face up: the one chosen comes next, the others shown
// are skipped for good.
public sealed class ExplorationMode : ExploringMode<PlaceCardInfo, PlaceCard>
{
    // Up to count regions from the top; an endless journey first takes back the crossed ones.
    public static List<PlaceCardInfo> Ahead(int count)
    {
        var deck = PlaceDeck.Instance();
        if (deck == null || count <= 0) return new List<PlaceCardInfo>();
        if (deck.CARDS.Count == 0 && GLOBALS.ENDLESS) deck.ShuffleDiscardInDeck();
        return deck.CARDS.Take(count).ToList();
    }

    protected override string ChoiceText => "exploPlace";
    protected override List<PlaceCardInfo> CardsAhead(int count) => Ahead(count);

    protected override GameObject? Lay(PlaceCardInfo info, Vector3 at)
    {
        var go = Instantiate(CurrentPlace.PLACE_RESOURCE, at);
        go?.GetComponent<PlaceCard>()?.Init(info);
        return go;
    }

    protected override void Keep(PlaceCardInfo chosen)
    {
        var deck = PlaceDeck.Instance();
        if (deck == null) return;
        foreach (var info in shown) deck.CARDS.Remove(info);
        deck.CARDS.Insert(0, chosen);
        deck.DisplayBacks(deck.CARDS.Count, false);
        deck.UpdateText();
    }
}
