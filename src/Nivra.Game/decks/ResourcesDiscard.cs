using Nivra.Cards;

namespace Nivra.Decks;

// Where cards that leave the player's deck for good go back to the resource supply.
public sealed class ResourcesDiscard : Deck
{
    public static ResourcesDiscard INSTANCE;
    public List<CardInfo> DISCARDED = new();

    public static ResourcesDiscard Instance()
    {
        if (INSTANCE != null && INSTANCE.IsAlive) return INSTANCE;
        return INSTANCE = FindObjectOfType<ResourcesDiscard>();
    }
}
