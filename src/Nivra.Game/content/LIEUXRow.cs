/*
 * Turns the text cells of one region card into typed values once, in the constructor, and keeps
 * them in readonly fields.
 */
namespace Nivra.Content;

// A region card: what it takes to cross it, in material, food and survivors.
public sealed class LIEUXRow : ContentRow
{
    public readonly string _imageId;
    public readonly string _Nom;
    public readonly string _fr;
    public readonly int _M;
    public readonly int _P;
    public readonly int _S;
    public readonly int _count;
    public readonly bool _isLegendary;
    public readonly string _special;
    public readonly int _specval;

    public LIEUXRow(string id, string imageId, string Nom, string fr, string M, string P, string S,
        string count, string isLegendary, string special, string specval)
    {
        _imageId = CellParser.String(imageId);
        _Nom = CellParser.String(Nom);
        _fr = CellParser.String(fr);
        // Number and flag cells pass the column name as well as the cell, while plain text cells
        // pass the cell alone. The name is a typed string, so renaming a parameter does not update
        // it.
        _M = CellParser.Int(M, "M");
        _P = CellParser.Int(P, "P");
        _S = CellParser.Int(S, "S");
        _count = CellParser.Int(count, "count");
        _isLegendary = CellParser.Bool(isLegendary, "isLegendary");
        _special = CellParser.String(special);
        _specval = CellParser.Int(specval, "specval");
    }
}
