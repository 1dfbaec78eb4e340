using Nivra.Cards;

namespace Nivra.Decks;

// Where cards that leave the player's deck for good go back to the resource supply,
// oldest first; shuffled back into the supply when it runs dry. Starts empty.
public sealed class ResourcesDiscard : Deck
{
    public static ResourcesDiscard INSTANCE;
    public List<CardInfo> DISCARDED = new();

    public static ResourcesDiscard Instance() => Instances.Cached(ref INSTANCE);

    public override void OnCopied()
    {
        base.OnCopied();
        DISCARDED = new List<CardInfo>(DISCARDED);
    }

    public void AddCard(CardInfo info)
    {
        if (info == null) return;
        DISCARDED.Add(info);
        DisplayBacks(DISCARDED.Count, true);
    }

    public void Reinit()
    {
        DISCARDED = new List<CardInfo>();
        DisplayBacks(0, true);
    }

    public CardInfo fetchResource(string r)
    {
        int at = DISCARDED.FindIndex(card => card.Name == r);
        return at < 0 ? null : DISCARDED.PopAt(at);
    }
}
