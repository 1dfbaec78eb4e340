namespace Nivra.Cards;

// What the current event will strike with: its first effect code and value.
public class DamageInfo
{
    public string Type;
    public int Amount;

    public DamageInfo(string type, int amount)
    {
        Type = type ?? "";
        Amount = amount;
    }
}
