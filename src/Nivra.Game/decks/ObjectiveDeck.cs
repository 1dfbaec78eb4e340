namespace Nivra.Decks;

// The run's objectives. The difficulty chosen in the menus is kept here: very easy
// play has no objectives and a short journey.
public sealed class ObjectiveDeck : Component
{
    public static bool VERY_EASY = true;
    public static int OBJECTIVE_COUNT = 1;
    public static string CURRENT_DIFFICULTY = "";
}
