namespace Nivra.Content;

// One title or paragraph of the help pages, in English and in French.
public sealed class EXPLANATIONSRow : ContentRow
{
    public readonly string _en;
    public readonly string _fr;

    public EXPLANATIONSRow(string id, string en, string fr)
    {
        _en = CellParser.String(en);
        _fr = CellParser.String(fr);
    }
}
