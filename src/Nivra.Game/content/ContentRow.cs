namespace Nivra.Content;

// Base of every table row. A row's columns are its public fields named "_" + column
// name, declared in column order; everything here reads them through that order.
public abstract class ContentRow : IContentRow
{
    readonly RowColumns columns;

    protected ContentRow()
    {
        columns = RowColumns.Of(GetType());
    }

    public int Length => columns.Count;

    public string this[int i] => GetStringDataByIndex(i);

    // An index outside the columns gives an empty text.
    public string GetStringDataByIndex(int index) => columns.Text(this, index);

    // colID is the column name without its underscore ("buycost"); an unknown name gives an empty text.
    public string GetStringData(string colID) => columns.Text(this, columns.IndexOf(colID));

    public override string ToString()
    {
        var text = new System.Text.StringBuilder();
        for (int i = 0; i < columns.Count; i++)
            text.Append('{').Append(columns.Name(i)).Append(" : ").Append(columns.Text(this, i)).Append("} ");
        return text.ToString();
    }
}
