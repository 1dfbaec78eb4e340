/*
 * Converts the text cells of one event card into strings, numbers and lists. The lists that belong
 * together are parsed separately and their lengths are not compared here, so the table data must
 * keep them aligned.
 */
namespace Nivra.Content;

// An event card: a trade, a contest or the weather. Each cost entry is one way to pay.
public sealed class EVENTSRow : ContentRow
{
    public readonly string _illuID;
    public readonly string _name;
    public readonly string _fr;
    /// <summary>
    /// An entry is a whole price: "EE|C" becomes the two entries EE and C, and the repeated letter
    /// stays inside its entry.
    /// </summary>
    public readonly List<string> _cost;
    public readonly List<bool> _costremoval;
    public readonly List<string> _effect;
    public readonly List<int> _effectvalue;
    public readonly string _type;
    public readonly string _special;
    public readonly int _count;
    public readonly int _block;
    public readonly string _subtype;

    public EVENTSRow(string id, string illuID, string name, string fr, string cost, string costremoval,
        string effect, string effectvalue, string type, string special, string count, string block,
        string subtype)
    {
        _illuID = CellParser.String(illuID);
        _name = CellParser.String(name);
        _fr = CellParser.String(fr);
        _cost = CellParser.StringList(cost);
        // A piece that is neither TRUE nor FALSE is logged and added as false, which keeps the
        // later flags at their positions.
        _costremoval = CellParser.BoolList(costremoval, "costremoval");
        _effect = CellParser.StringList(effect);
        _effectvalue = CellParser.IntList(effectvalue, "effectvalue");
        _type = CellParser.String(type);
        _special = CellParser.String(special);
        _count = CellParser.Int(count, "count");
        _block = CellParser.Int(block, "block");
        _subtype = CellParser.String(subtype);
    }
}
