namespace Nivra.Content;

// The help pages: page p (0 to MaxPage) is the title "title" + p and the paragraphs
// "expl" + 2p and "expl" + (2p + 1) of the EXPLANATIONS table.
public static class HelpPages
{
    public const int MaxPage = 12;

    public static string TitleKey(int page) => "title" + page;

    public static string FirstParagraphKey(int page) => "expl" + (2 * page);

    public static string SecondParagraphKey(int page) => "expl" + (2 * page + 1);

    // A key that is no row gives an empty text (the table logs it).
    public static string Text(string key)
    {
        var row = EXPLANATIONS.Instance.GetRow(key);
        if (row == null) return "";
        return Language.IsFrench ? row._fr : row._en;
    }
}
