using Nivra.Content;
using Nivra.Progress;

namespace Nivra.Rules;

// The character the band follows; a scenario is played with its own character.
public static class CharacterManager
{
    public static string SELECTED_CHARACTER = "";

    public static CHARACTERSRow Row()
    {
        string name = string.IsNullOrEmpty(GLOBALS.SCENARIO) ? SELECTED_CHARACTER : GLOBALS.SCENARIO;
        if (string.IsNullOrEmpty(name)) return null;
        foreach (var row in CHARACTERS.Instance.Rows)
            if (row._name == name) return row;
        return null;
    }
}
