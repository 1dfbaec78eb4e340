using Nivra.Rules;

namespace Nivra.Decks;

// A cheap fingerprint of the player's three piles (which lists, how long each): a card
// drawn, discarded, bought or shuffled back changes it. The counters over the piles
// count again only when it changes, not on every frame.
public static class PileSignature
{
    public static int Now()
    {
        var deck = PlayerDeck.Instance()?.CARDS;
        var hand = Hand.Instance()?.CARDS;
        var discard = DiscardPile.Instance()?.DISCARDED;
        return HashCode.Combine(deck, deck?.Count ?? -1, hand, hand?.Count ?? -1, discard, discard?.Count ?? -1);
    }
}
