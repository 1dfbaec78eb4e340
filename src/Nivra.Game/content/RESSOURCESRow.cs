namespace Nivra.Content;

// One kind of basic resource card of the supply.
public sealed class RESSOURCESRow : ContentRow
{
    public readonly string _name;
    public readonly int _count;

    public RESSOURCESRow(string id, string name, string count)
    {
        _name = CellParser.String(name);
        _count = CellParser.Int(count, "count");
    }
}
