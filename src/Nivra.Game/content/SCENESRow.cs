namespace Nivra.Content;

// One line of a story scene; _text is the English line.
public sealed class SCENESRow : ContentRow
{
    public readonly string _text;
    public readonly string _fr;

    public SCENESRow(string id, string text, string fr)
    {
        _text = CellParser.String(text);
        _fr = CellParser.String(fr);
    }
}
