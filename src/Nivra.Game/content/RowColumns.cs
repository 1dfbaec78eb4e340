using System.Collections;
using System.Globalization;
using System.Reflection;

namespace Nivra.Content;

// The columns of one row type: its "_" fields in declaration order. Found once per
// row type and shared by every row of the table.
sealed class RowColumns
{
    static readonly Dictionary<Type, RowColumns> known = new();
    static readonly object gate = new();

    readonly FieldInfo[] fields;
    readonly string[] names;
    Dictionary<string, int>? indexByName;

    RowColumns(Type rowType)
    {
        // Metadata order is declaration order, which is the column order.
        fields = rowType.GetFields(BindingFlags.Public | BindingFlags.Instance | BindingFlags.DeclaredOnly)
            .Where(f => f.Name.StartsWith('_'))
            .OrderBy(f => f.MetadataToken)
            .ToArray();
        names = fields.Select(f => f.Name.Substring(1)).ToArray();
    }

    public static RowColumns Of(Type rowType)
    {
        lock (gate)
        {
            if (!known.TryGetValue(rowType, out RowColumns? columns))
            {
                columns = new RowColumns(rowType);
                known[rowType] = columns;
            }
            return columns;
        }
    }

    public int Count => fields.Length;

    public string Name(int index) => names[index];

    // -1 for a name that is no column, or no name at all.
    public int IndexOf(string? name)
    {
        if (name == null) return -1;
        indexByName ??= BuildIndex();
        return indexByName.TryGetValue(name, out int index) ? index : -1;
    }

    public string Text(object row, int index)
    {
        if (index < 0 || index >= fields.Length) return "";
        return Format(fields[index].GetValue(row));
    }

    Dictionary<string, int> BuildIndex()
    {
        var map = new Dictionary<string, int>(StringComparer.Ordinal);
        for (int i = 0; i < names.Length; i++) map[names[i]] = i;
        return map;
    }

    static string Format(object? value) => value switch
    {
        null => "",
        string s => s,
        bool b => b ? "True" : "False",
        int n => n.ToString(CultureInfo.InvariantCulture),
        List<string> codes => string.Join("|", codes),
        IEnumerable items => string.Join(",", items.Cast<object>().Select(Format)),
        _ => Convert.ToString(value, CultureInfo.InvariantCulture) ?? "",
    };
}
