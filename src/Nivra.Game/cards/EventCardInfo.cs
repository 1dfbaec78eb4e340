/*
 * Holds the data of one event; the constructor turns null strings into empty ones and copies the
 * cost twice, so editing Cost leaves InitCost at the starting cost.
 */
namespace Nivra.Cards;

// An event: a trade, a contest or the weather, with its alternative payments.
public class EventCardInfo
{
    public string Name;
    public string IlluID;
    public List<string> Cost;
    public List<bool> CostRemoval;
    public List<string> InitCost;
    public List<string> Effect;
    public List<int> EffectValue;
    public string Type;
    public string Special;
    public string Subtype;

    public EventCardInfo(string name, string illuId, List<string> cost, List<bool> costRemoval,
        List<string> effect, List<int> effectValue, string type, string special, string subtype)
    {
        Name = name ?? "";
        IlluID = illuId ?? "";
        Cost = cost != null ? new List<string>(cost) : new List<string>();
        InitCost = cost != null ? new List<string>(cost) : new List<string>();
        // Kept by reference and possibly null, like the two effect lists, so editing it also
        // changes the caller's list.
        CostRemoval = costRemoval;
        Effect = effect;
        EffectValue = effectValue;
        Type = type ?? "";
        Special = special ?? "";
        Subtype = subtype ?? "";
    }
}
