namespace Nivra.Cards;

// A basic resource card with no id of its own.
public class ResourceCard : CardInfo
{
    public ResourceCard(string? name)
        : base(name, "", true, "", null, null, null, "", true, null, null, "")
    {
    }
}
