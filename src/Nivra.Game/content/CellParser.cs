using System.Globalization;
using Nivra.Engine;

namespace Nivra.Content;

// Reads the texts of table cells into typed values. A cell that does not parse
// leaves the default (0 or false), logs a line and the table goes on being built.
public static class CellParser
{
    static readonly char[] CodeSeparator = { '|' };
    static readonly char[] ValueSeparator = { ',' };

    public static string String(string text) => text?.Trim() ?? "";

    // column is the column name without its leading underscore; it names the field in the log line.
    public static int Int(string text, string column)
    {
        if (TryInt(text, out int value)) return value;
        LogFailure(column, text, "int");
        return 0;
    }

    public static bool Bool(string text, string column)
    {
        if (TryBool(text, out bool value)) return value;
        LogFailure(column, text, "bool");
        return false;
    }

    public static List<string> StringList(string text)
    {
        var list = new List<string>();
        if (string.IsNullOrEmpty(text)) return list;
        foreach (string piece in text.Split(CodeSeparator, StringSplitOptions.RemoveEmptyEntries))
            list.Add(piece.Trim());
        return list;
    }

    public static List<int> IntList(string text, string column)
    {
        var list = new List<int>();
        foreach (string piece in Pieces(text))
            list.Add(Int(piece, column));
        return list;
    }

    public static List<bool> BoolList(string text, string column)
    {
        var list = new List<bool>();
        foreach (string piece in Pieces(text))
            list.Add(Bool(piece, column));
        return list;
    }

    static string[] Pieces(string text) =>
        string.IsNullOrEmpty(text)
            ? Array.Empty<string>()
            : text.Split(ValueSeparator, StringSplitOptions.RemoveEmptyEntries);

    static bool TryInt(string text, out int value) =>
        int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out value);

    static bool TryBool(string text, out bool value)
    {
        string word = text?.Trim() ?? "";
        value = string.Equals(word, "TRUE", StringComparison.OrdinalIgnoreCase);
        return value || string.Equals(word, "FALSE", StringComparison.OrdinalIgnoreCase);
    }

    static void LogFailure(string column, string text, string type) =>
        Debug.Log("Failed To Convert _" + column + " string: " + text + " to " + type);
}
