namespace Nivra.Content;

// The lines of a story scene: line n of scene "intro" is the SCENES row "intro" + n.
public static class StoryLines
{
    public static string Key(string sceneId, int line) => sceneId + line;

    // A line that is no row gives an empty text (the table logs it).
    public static string Text(string sceneId, int line)
    {
        var row = SCENES.Instance.GetRow(Key(sceneId, line));
        if (row == null) return "";
        return Language.IsFrench ? row._fr : row._text;
    }
}
