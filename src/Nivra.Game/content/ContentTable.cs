using Nivra.Engine;

namespace Nivra.Content;

// Base of every table: the row ids (the members of the table's rowIds enumeration,
// in value order) and the rows in the same order. A table is built once and never
// changes; callers share its row objects and must not modify them.
//
// A table T declares its nested enum rowIds, a private constructor that Adds each
// row in row order, and `public static T Instance => NestedT.instance;` with a nested
// holder class NestedT (explicit static constructor, field `instance`), so the table
// is built on first use and only once. See BLOCKS.
public abstract class ContentTable<TRow, TId> : IContentTable
    where TRow : ContentRow
    where TId : struct, Enum
{
    public readonly string[] rowNames;
    public readonly List<TRow> Rows;
    readonly Dictionary<string, int> indexById;

    protected ContentTable()
    {
        rowNames = Enum.GetNames<TId>();
        Rows = new List<TRow>(rowNames.Length);
        indexById = new Dictionary<string, int>(rowNames.Length, StringComparer.Ordinal);
        for (int i = 0; i < rowNames.Length; i++) indexById[rowNames[i]] = i;
    }

    // The derived table adds its rows in row order from its constructor.
    protected void Add(TRow row) => Rows.Add(row);

    public TRow? GetRow(TId id)
    {
        int index = Convert.ToInt32(id);
        if (index >= 0 && index < Rows.Count) return Rows[index];
        Debug.Log(id + " is not a member of the rowIds enumeration.");
        return null;
    }

    // Letter case counts; a number is not an id.
    public TRow? GetRow(string? id)
    {
        if (id != null && indexById.TryGetValue(id, out int index) && index < Rows.Count)
            return Rows[index];
        Debug.Log(id + " is not a member of the rowIds enumeration.");
        return null;
    }

    public IContentRow? GetGenRow(TId id) => GetRow(id);

    public IContentRow? GetGenRow(string? id) => GetRow(id);
}
