using Nivra.Decks;
using Nivra.Engine;
using Nivra.Progress;
using Nivra.Rules;
using Nivra.Scenes;

namespace Nivra.Testing;

// What the menus would have set before the table opens: the mode, the difficulty, the
// character and the scenario. A scenario is only a name here; its own rules set the rest
// when the table is laid.
public sealed record RunSettings(
    RunMode Mode = RunMode.Classic,
    Difficulty Difficulty = Difficulty.Medium,
    string Character = "",
    string Scenario = "",
    int Unlock = 0,
    bool Keys = false,
    bool Touch = false)
{
    public string Describe() =>
        (Scenario.Length > 0 ? "scenario " + Scenario : Mode.ToString().ToLowerInvariant())
        + (Scenario.Length == 0 && Mode == RunMode.Classic ? " " + Difficulty.ToString().ToLowerInvariant() : "")
        + (Character.Length > 0 ? ", " + Character : "")
        + (Unlock > 0 ? ", unlock " + Unlock : "")
        + (Keys ? ", by the keyboard" : "")
        + (Touch ? ", by touch" : "");

    // Written into a fresh world after the game's registration, as the play buttons and
    // the character choice do.
    public void Apply(PreferenceStore store)
    {
        GameScenes.PrepareClassicRun();
        // The touch build: its wordings, its table, its highlights.
        GLOBALS.MOBILE = Touch;
        if (Unlock > 0) store.SetInt("UNLOCK", Unlock);
        if (Mode == RunMode.Tutorial)
        {
            // As the tutorial card sets it: one objective, nobody in the lead.
            Frontend.TutorialManager.IS_TUTORIAL = true;
            ObjectiveDeck.OBJECTIVE_COUNT = 1;
            CharacterManager.SELECTED_CHARACTER = "";
            return;
        }
        bool veryEasy = Scenario.Length == 0 && (Mode == RunMode.Special || (Mode == RunMode.Classic && Difficulty == Difficulty.VeryEasy));
        ObjectiveDeck.VERY_EASY = veryEasy;
        ObjectiveDeck.OBJECTIVE_COUNT = Scenario.Length > 0 || Mode == RunMode.Special ? 0
            : Mode == RunMode.Endless ? 2
            : Difficulty switch { Difficulty.Hard => 2, Difficulty.Medium => 1, _ => 1 };
        GLOBALS.PLACES_COUNT = veryEasy ? 20 : 25;
        GLOBALS.LEGENDS_COUNT = veryEasy ? 1 : 2;
        GLOBALS.USE_STOCK = veryEasy;
        GLOBALS.ENDLESS = Scenario.Length == 0 && Mode == RunMode.Endless;
        GLOBALS.SPECIAL_MODE = Scenario.Length == 0 && Mode == RunMode.Special;
        GLOBALS.SCENARIO = Scenario;
        // A scenario is played by its own character; the special mode by no one.
        CharacterManager.SELECTED_CHARACTER = Scenario.Length > 0 ? Scenario
            : Character.Length > 0 ? Character
            : Mode == RunMode.Special ? "" : CharacterManager.SELECTED_CHARACTER;
    }

    // One line that crosses to and from a worker process.
    public string Serialize() => string.Join('|', Mode, Difficulty, Character, Scenario, Unlock, Keys, Touch);

    public static RunSettings Deserialize(string text)
    {
        var parts = text.Split('|');
        return new RunSettings(Enum.Parse<RunMode>(parts[0]), Enum.Parse<Difficulty>(parts[1]), parts[2], parts[3], int.Parse(parts[4]),
            parts.Length > 5 && bool.Parse(parts[5]), parts.Length > 6 && bool.Parse(parts[6]));
    }
}
