using Nivra.Cards;

namespace Nivra.Decks;

// Where ideas and specialists that leave the player's deck go back to the idea supply.
public sealed class ActionDiscard : RecordDiscard<CardInfo>
{
    public static ActionDiscard INSTANCE;

    public static ActionDiscard Instance() => Instances.Cached(ref INSTANCE);
}
