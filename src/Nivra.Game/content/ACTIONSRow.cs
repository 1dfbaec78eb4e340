/*
 * Parses the text cells of one action card into typed fields, once, in the constructor, so that
 * later readers get ready lists, numbers and flags.
 */
namespace Nivra.Content;

// An idea, specialist or pet card. Costs and codes are in the card notation:
// one resource letter per card to pay, parallel lists of codes, values and flags.
public sealed class ACTIONSRow : ContentRow
{
    public readonly string _illuID;
    public readonly string _name;
    public readonly string _fr;
    public readonly string _buycondition;
    public readonly string _buycost;
    /// <summary>
    /// Flag i belongs to letter i of _buycost: "SPP" with FALSE, TRUE, TRUE keeps the S card and
    /// removes both P cards. Being readonly protects only the reference, so CardInfo copies this
    /// list before paying removes entries from it.
    /// </summary>
    public readonly List<bool> _buycostremoval;
    /// <summary>
    /// Cards built from this row share this very list, so a change through one card would show in
    /// all of them.
    /// </summary>
    public readonly List<string> _effect;
    public readonly List<int> _effectvalue;
    public readonly string _activation;
    public readonly bool _activationremoval;
    public readonly List<string> _activationeffect;
    public readonly List<int> _activationeffectval;
    public readonly int _count;
    public readonly int _block;

    /// <summary>
    /// The parameters are all strings, so two swapped cells still compile; keep the order when
    /// editing rows.
    /// </summary>
    public ACTIONSRow(string id, string illuID, string name, string fr, string buycondition,
        string buycost, string buycostremoval, string effect, string effectvalue,
        string activation, string activationremoval, string activationeffect,
        string activationeffectval, string count, string block)
    {
        _illuID = CellParser.String(illuID);
        _name = CellParser.String(name);
        _fr = CellParser.String(fr);
        _buycondition = CellParser.String(buycondition);
        _buycost = CellParser.String(buycost);
        _buycostremoval = CellParser.BoolList(buycostremoval, "buycostremoval");
        _effect = CellParser.StringList(effect);
        _effectvalue = CellParser.IntList(effectvalue, "effectvalue");
        _activation = CellParser.String(activation);
        _activationremoval = CellParser.Bool(activationremoval, "activationremoval");
        _activationeffect = CellParser.StringList(activationeffect);
        _activationeffectval = CellParser.IntList(activationeffectval, "activationeffectval");
        _count = CellParser.Int(count, "count");
        _block = CellParser.Int(block, "block");
    }
}
