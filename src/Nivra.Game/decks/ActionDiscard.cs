using Nivra.Cards;

namespace Nivra.Decks;

// Where ideas and specialists that leave the player's deck go back to the idea supply.
public sealed class ActionDiscard : Deck
{
    public static ActionDiscard INSTANCE;
    public List<CardInfo> DISCARDED = new();

    public static ActionDiscard Instance() => Instances.Cached(ref INSTANCE);
}
