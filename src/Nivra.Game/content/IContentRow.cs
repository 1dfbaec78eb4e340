namespace Nivra.Content;

// A row of any content or text table, read by column name without knowing its type.
public interface IContentRow
{
    string GetStringData(string colID);
}
