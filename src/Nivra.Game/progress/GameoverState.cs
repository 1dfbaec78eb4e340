namespace Nivra.Progress;

// The end-of-run screen. A rule that ends a run records here why, before the
// game-over mode takes the player to this screen.
public sealed class GameoverState : Component
{
    public enum GAME_OVER_REASON
    {
        WIN = 0,
        NIVRA = 1,
        LIFE = 2,
        OBJECTIVES = 3,
        CHEAT = 4,
        TERROR = 5,
    }

    public static bool WIN;
    public static bool SEMI_WIN;
    public static string WHY = "LOSE";

    public bool clickedOnce;
    public bool noUnlock;

    public static void SET_REASON(GAME_OVER_REASON reason, bool semiWin)
    {
        (WHY, WIN) = reason switch
        {
            GAME_OVER_REASON.WIN => ("YOU WIN. YOU COMPLETED OBJECTIVES.", true),
            GAME_OVER_REASON.NIVRA => ("YOU LOSE. THE NIVRA TOOK YOU.", false),
            GAME_OVER_REASON.LIFE => ("YOU LOSE. YOU DIED.", false),
            GAME_OVER_REASON.OBJECTIVES => ("YOU LOSE. YOU MISSED AT LEAST ONE OBJECTIVE.", false),
            GAME_OVER_REASON.CHEAT => ("YOU CHEATED. CHEATER.", true),
            GAME_OVER_REASON.TERROR => ("YOU LOSE. TERROR WAS TOO STRONG.", false),
            _ => (WHY, WIN),
        };
        SEMI_WIN = semiWin;
    }

    // A new process starts with no outcome recorded.
    public static void ResetOutcome()
    {
        WIN = false;
        SEMI_WIN = false;
        WHY = "LOSE";
    }
}
