namespace Nivra.Content;

// One step of the tutorial: the key of the action it waits for (empty when the step
// only continues the one before), the regions to cross before it is done, and its
// text with a mouse and on a touch device, in English and in French.
public sealed class TUTOTEXTSRow : ContentRow
{
    public readonly string _tutoId;
    public readonly int _regionCound;
    public readonly string _en;
    public readonly string _mob_en;
    public readonly string _fr;
    public readonly string _mob_fr;

    public TUTOTEXTSRow(string id, string tutoId, string regionCound, string en, string mobEn, string fr, string mobFr)
    {
        _tutoId = CellParser.String(tutoId);
        _regionCound = CellParser.Int(regionCound, "regionCound");
        _en = CellParser.String(en);
        _mob_en = CellParser.String(mobEn);
        _fr = CellParser.String(fr);
        _mob_fr = CellParser.String(mobFr);
    }
}
