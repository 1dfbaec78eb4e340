namespace Nivra.Content;

// The name and description columns of the content tables in the current language.
// The decks and the codex copy these into their card records when they make them, so
// a language switch shows in the next run, not in cards already dealt.
public static class LocNames
{
    public static string GetLocName(ACTIONSRow row) => row == null ? "" : Pick(row._name, row._fr);

    public static string GetLocName(EVENTSRow row) => row == null ? "" : Pick(row._name, row._fr);

    public static string GetLocName(LIEUXRow row) => row == null ? "" : Pick(row._Nom, row._fr);

    public static string GetLocName(OBJECTIFSRow row) => row == null ? "" : Pick(row._name, row._namefr);

    public static string GetLocDesc(OBJECTIFSRow row) => row == null ? "" : Pick(row._desc, row._fr);

    static string Pick(string english, string french) => (Language.IsFrench ? french : english) ?? "";
}
