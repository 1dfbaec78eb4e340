/*
 * Holds six resource kinds, whose counts add up to 13 + 15 + 2 + 11 + 16 + 3 = 60, in one table
 * built when Instance is first read. Each letter serves as both id and name.
 */
namespace Nivra.Content;

// The basic resource cards of the supply, by letter.
public sealed class RESSOURCES : ContentTable<RESSOURCESRow, RESSOURCES.rowIds>
{
    public enum rowIds { S, M, D, F, P, T }

    public static RESSOURCES Instance => NestedRESSOURCES.instance;

    RESSOURCES()
    {
        Add(new RESSOURCESRow("S", "S", "13"));
        Add(new RESSOURCESRow("M", "M", "15"));
        Add(new RESSOURCESRow("D", "D", "2"));
        Add(new RESSOURCESRow("F", "F", "11"));
        Add(new RESSOURCESRow("P", "P", "16"));
        Add(new RESSOURCESRow("T", "T", "3"));
    }

    class NestedRESSOURCES
    {
        static NestedRESSOURCES() { }
        internal static readonly RESSOURCES instance = new();
    }
}
