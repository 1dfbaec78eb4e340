/*
 * Turns the text cells of one objective into typed fields: an int target, a bool flag, and strings
 * for the rest.
 */
namespace Nivra.Content;

// An optional objective of a classic game; its counter starts at _value and counts down.
public sealed class OBJECTIFSRow : ContentRow
{
    /// <summary>
    /// RowColumns numbers these fields in declaration order, so _code is 0 and _fr is 6.
    /// </summary>
    public readonly string _code;
    public readonly int _value;
    public readonly bool _drop;
    public readonly string _name;
    public readonly string _namefr;
    public readonly string _desc;
    /// <summary>
    /// French of _desc, not of _name, whose French is _namefr.
    /// </summary>
    public readonly string _fr;

    public OBJECTIFSRow(string id, string code, string value, string drop, string name, string namefr,
        string desc, string fr)
    {
        _code = CellParser.String(code);
        _value = CellParser.Int(value, "value");
        _drop = CellParser.Bool(drop, "drop");
        _name = CellParser.String(name);
        _namefr = CellParser.String(namefr);
        _desc = CellParser.String(desc);
        _fr = CellParser.String(fr);
    }
}
