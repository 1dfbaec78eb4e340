namespace Nivra.Cards;

// One option of an effect choice; Id is its index in the list it came from.
public class EffectCardInfo
{
    public string Effect;
    public int Value;
    public int Id;

    public EffectCardInfo(string effect, int value, int id)
    {
        Effect = effect ?? "";
        Value = value;
        Id = id;
    }
}
