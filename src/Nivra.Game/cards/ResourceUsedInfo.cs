namespace Nivra.Cards;

// Paying one letter of a cost: was a letter paid, and does the paying card leave the deck.
public class ResourceUsedInfo
{
    public bool Used;
    public bool Removal;

    public ResourceUsedInfo(bool used, bool removal)
    {
        Used = used;
        Removal = removal;
    }
}
