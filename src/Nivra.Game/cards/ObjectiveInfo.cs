/*
 * Carries the texts, code, value and drop flag of one objective; the constructor turns null
 * strings into empty ones.
 */
namespace Nivra.Cards;

public class ObjectiveInfo
{
    public string Name;
    public string Description;
    public string Code;
    public int Value;
    public bool IsDrop;

    public ObjectiveInfo(string name, string description, string code, int value, bool isDrop)
    {
        Name = name ?? "";
        Description = description ?? "";
        Code = code ?? "";
        Value = value;
        IsDrop = isDrop;
    }
}
