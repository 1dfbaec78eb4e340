namespace Nivra.Content;

// Any content or text table, looked up by row id without knowing its row type.
public interface IContentTable
{
    IContentRow? GetGenRow(string? id);
}
