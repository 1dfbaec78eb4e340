/*
 * Parses the text cells of one character into public read-only fields. ContentRow also exposes
 * those fields by column name and index, so renaming or reordering them changes what such readers
 * get.
 */
namespace Nivra.Content;

// A playable character: its key, its two powers (cost, effect code, value) and its unlock level.
public sealed class CHARACTERSRow : ContentRow
{
    public readonly string _name;
    public readonly string _p1cost;
    public readonly string _p1effect;
    public readonly int _p1value;
    public readonly string _p2cost;
    public readonly string _p2effect;
    public readonly int _p2value;
    public readonly int _unlock;

    public CHARACTERSRow(string id, string name, string p1cost, string p1effect, string p1value,
        string p2cost, string p2effect, string p2value, string unlock)
    {
        _name = CellParser.String(name);
        _p1cost = CellParser.String(p1cost);
        _p1effect = CellParser.String(p1effect);
        // Text that is no integer logs the column name given here and leaves 0, so the row is
        // still built.
        _p1value = CellParser.Int(p1value, "p1value");
        _p2cost = CellParser.String(p2cost);
        _p2effect = CellParser.String(p2effect);
        _p2value = CellParser.Int(p2value, "p2value");
        _unlock = CellParser.Int(unlock, "unlock");
    }
}
