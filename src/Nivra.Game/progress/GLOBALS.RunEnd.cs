using Nivra.Frontend;

namespace Nivra.Progress;

public static partial class GLOBALS
{
    // Marked when the table of a tutorial run is laid. The tutorial lowers its own flag
    // at its last step, so the end of the run asks this one too.
    public static bool TUTORIAL_RUN { get => RunContext.Current.TUTORIAL_RUN; set => RunContext.Current.TUTORIAL_RUN = value; }

    public static bool IsTutorialRun() => TUTORIAL_RUN || TutorialManager.IS_TUTORIAL;

    // The difficulty of the run's objectives: "easy", "medium", "hard", or "" for a run
    // without them. The objective deck answers it; a test may ask another.
    public static Func<string> CurrentDifficulty
    {
        get => RunContext.Current.CurrentDifficulty ?? ObjectiveDifficulty;
        set => RunContext.Current.CurrentDifficulty = value;
    }

    static string ObjectiveDifficulty() => Decks.ObjectiveDeck.CURRENT_DIFFICULTY ?? "";
}
