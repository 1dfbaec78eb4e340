namespace Nivra.Frontend;

// Where the main menu meets character selection: who is playable, and its pages. A
// selection group the registry does not hold is never shown.
public static class CharacterPages
{
    public const string CLASSIC_GROUP = "MainMenu/CHAR_CARDS";
    public const string SCENARIO_GROUP = "MainMenu/CHAR_SCENARIO_CARDS";

    // At least one character is playable: for scenario play (true) or classic play (false).
    public static Func<bool, bool> AnyCharacterUnlocked;

    // Back to the first page of characters, before a selection group is shown from its parent.
    public static Action FirstPage;

    // On to the next page of characters, for scenario play (true) or classic play (false).
    public static Action<bool> NextPage;

    // A new world starts with the game's own character selection.
    public static void Reset()
    {
        AnyCharacterUnlocked = Rules.Utils.IsThereAtLeastOneCharacterUnlocked;
        FirstPage = () => CharacterSelection.STARTING_CARD = 0;
        NextPage = CharacterSelection.NEXT_PAGE;
    }

    public static string Group(bool isScenario) => isScenario ? SCENARIO_GROUP : CLASSIC_GROUP;

    public static bool Playable(bool isScenario)
    {
        if (!Runtime.Current.Resources.Has(Group(isScenario))) return false;
        return AnyCharacterUnlocked?.Invoke(isScenario) ?? true;
    }
}
