using Nivra.Content;

namespace Nivra.Progress;

// A saved card keeps the name it had in the language of its save; it comes back in the
// language now played, from the table row that gave it that name. A name no row gives
// (a scenario's own card) stays as it was saved.
public static class SavedNames
{
    static bool French => GLOBALS.CURRENT_LANG == "FR";

    // The row of that id whose name, in either language, is the saved one.
    static T? RowOf<T>(IEnumerable<T> rows, Func<T, bool> isIt, Func<T, string> english, Func<T, string> french, string saved) where T : class =>
        rows.FirstOrDefault(row => isIt(row) && (english(row) == saved || french(row) == saved));

    public static string Idea(string id, string saved)
    {
        var row = RowOf(ACTIONS.Instance.Rows, r => r._illuID == id, r => r._name, r => r._fr, saved);
        return row == null ? saved : French ? row._fr : row._name;
    }

    public static string Region(string id, string saved)
    {
        var row = RowOf(LIEUX.Instance.Rows, r => r._imageId == id, r => r._Nom, r => r._fr, saved);
        return row == null ? saved : French ? row._fr : row._Nom;
    }

    public static string Event(string id, string saved)
    {
        var row = RowOf(EVENTS.Instance.Rows, r => r._illuID == id, r => r._name, r => r._fr, saved);
        return row == null ? saved : French ? row._fr : row._name;
    }

    public static (string name, string description) Objective(string code, string name, string description)
    {
        var row = OBJECTIFS.Instance.Rows.FirstOrDefault(r => r._code == code && (r._name == name || r._namefr == name));
        return row == null ? (name, description) : French ? (row._namefr, row._fr) : (row._name, row._desc);
    }
}
