using Nivra.Cards;

namespace Nivra.Decks;

// Where cards that leave the player's deck for good go back to the resource supply,
// oldest first; shuffled back into the supply when it runs dry. Starts empty.
public sealed class ResourcesDiscard : RecordDiscard<CardInfo>
{
    public static ResourcesDiscard INSTANCE;

    public static ResourcesDiscard Instance() => Instances.Cached(ref INSTANCE);

    public CardInfo fetchResource(string r)
    {
        int at = DISCARDED.FindIndex(card => card.Name == r);
        return at < 0 ? null : DISCARDED.PopAt(at);
    }
}
