using Nivra.Progress;

namespace Nivra.Content;

// The tutorial's text rows: step n is row "t" + n, in the wording of the current
// language and device. The tutorial manager reads its steps through here.
public static class TutorialTexts
{
    public static string RowId(int step) => "t" + step;

    // None, logged by the table, for a step that has no row.
    public static TUTOTEXTSRow? Row(int step) => TUTOTEXTS.Instance.GetRow(RowId(step));

    public static string GetLocText(TUTOTEXTSRow? row)
    {
        if (row == null) return "";
        if (Language.IsFrench) return GLOBALS.MOBILE ? row._mob_fr : row._fr;
        return GLOBALS.MOBILE ? row._mob_en : row._en;
    }
}
