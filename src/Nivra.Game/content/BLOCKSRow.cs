/*
 * Turns the text cells of one unlock stage into typed fields, trimming the name and parsing the
 * level.
 */
namespace Nivra.Content;

// A named unlock stage.
public sealed class BLOCKSRow : ContentRow
{
    public readonly string _name;
    public readonly int _unlockLevel;

    public BLOCKSRow(string id, string name, string unlockLevel)
    {
        _name = CellParser.String(name);
        _unlockLevel = CellParser.Int(unlockLevel, "unlockLevel");
    }
}
