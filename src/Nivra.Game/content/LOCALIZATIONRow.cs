namespace Nivra.Content;

// One interface or card text, in English and in French.
public sealed class LOCALIZATIONRow : ContentRow
{
    public readonly string _en;
    public readonly string _fr;

    public LOCALIZATIONRow(string id, string en, string fr)
    {
        _en = CellParser.String(en);
        _fr = CellParser.String(fr);
    }
}
