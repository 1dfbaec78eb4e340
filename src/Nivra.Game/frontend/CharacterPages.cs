using Nivra.Progress;

namespace Nivra.Frontend;

// Where the main menu meets character selection: who is playable, and its pages. A
// selection group the registry does not hold is never shown.
public static class CharacterPages
{
    public const string CLASSIC_GROUP = "MainMenu/CHAR_CARDS";
    public const string SCENARIO_GROUP = "MainMenu/CHAR_SCENARIO_CARDS";

    // At least one character is playable: for scenario play (true) or classic play (false).
    // A new game starts with the game's own character selection; a test may set its own.
    public static Func<bool, bool>? AnyCharacterUnlocked { get => RunContext.Current.AnyCharacterUnlocked; set => RunContext.Current.AnyCharacterUnlocked = value; }

    // Back to the first page of characters, before a selection group is shown from its parent.
    public static Action? FirstPage { get => RunContext.Current.FirstPage; set => RunContext.Current.FirstPage = value; }

    // On to the next page of characters, for scenario play (true) or classic play (false).
    public static Action<bool>? NextPage { get => RunContext.Current.NextPage; set => RunContext.Current.NextPage = value; }

    public static string Group(bool isScenario) => isScenario ? SCENARIO_GROUP : CLASSIC_GROUP;

    public static bool Playable(bool isScenario)
    {
        if (!Runtime.Current.Resources.Has(Group(isScenario))) return false;
        return AnyCharacterUnlocked?.Invoke(isScenario) ?? true;
    }
}
