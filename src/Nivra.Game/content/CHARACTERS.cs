/*
 * Holds the fixed character list as a table built in code. The first read of Instance starts the
 * nested holder, whose static field runs the private constructor and its Add calls. GetRow then
 * finds a row by the position of its id in rowIds, so the Add calls must follow the enumeration
 * order.
 */
namespace Nivra.Content;

// The playable characters. Row guy is the anonymous one: no powers, never a scenario.
public sealed class CHARACTERS : ContentTable<CHARACTERSRow, CHARACTERS.rowIds>
{
    public enum rowIds
    {
        guy, leader, meditator, animal, hunter, tracker, firepriest, frigo, skeptic, recruiter,
        windtracer, author
    }

    public static CHARACTERS Instance => NestedCHARACTERS.instance;

    CHARACTERS()
    {
        // The number cells say 0 because CellParser.Int would log a failure for an empty text,
        // while the blank costs and effects are valid empty strings.
        Add(new CHARACTERSRow("guy", "Guy", "", "", "0", "", "", "0", "0"));
        Add(new CHARACTERSRow("leader", "Leader", "P", "dS", "50", "PV", "noF", "2", "5"));
        Add(new CHARACTERSRow("meditator", "Meditator", "P", "killF", "1", "PV", "C", "1", "10"));
        Add(new CHARACTERSRow("animal", "Guide", "pet", "R", "1", "pet", "PV", "1", "15"));
        Add(new CHARACTERSRow("hunter", "Hunter", "E", "sP", "1", "PV", "E", "1", "17"));
        Add(new CHARACTERSRow("tracker", "Tracker", "PV", "Explo", "3", "M", "A", "3", "20"));
        Add(new CHARACTERSRow("firepriest", "Priest", "M", "Pioche", "3", "S", "tempup", "2", "25"));
        Add(new CHARACTERSRow("frigo", "Frigo", "tempdown", "remove", "2", "tempdown", "PV", "1", "30"));
        Add(new CHARACTERSRow("skeptic", "Skeptic", "PV", "reroll", "1", "P", "A", "3", "35"));
        Add(new CHARACTERSRow("recruiter", "Recruiter", "P", "teach", "1", "PV", "sS", "1", "40"));
        Add(new CHARACTERSRow("windtracer", "WindTracer", "PV", "Nivra", "1", "PV", "remove", "1", "43"));
        Add(new CHARACTERSRow("author", "Author", "PV", "Pioche", "4", "F", "A", "2", "50"));
    }

    class NestedCHARACTERS
    {
        static NestedCHARACTERS() { }
        internal static readonly CHARACTERS instance = new();
    }
}
