using Nivra.Decks;

namespace Nivra.Progress;

public static partial class GLOBALS
{
    // The custom journey's difficulty: longer roads, more legends and objectives make it
    // harder, the stock aid and pets make it easier. Its whole part names the difficulty.
    public static void COMPUTE_DIFF()
    {
        float factor = Math.Max(PLACES_COUNT - 20, 0) / 10f
                       + LEGENDS_COUNT / 3f
                       + ObjectiveDeck.OBJECTIVE_COUNT / 3f
                       + (USE_STOCK ? 0f : 1f)
                       - 0.125f * PET_COUNT;
        DIFF_FACTOR = Math.Clamp(factor, 0f, 5f);
    }

    // A scenario has no classic objectives, no difficulty, no very easy jokers and no stock aid except the
    // Recruiter's: whatever an earlier classic game chose must not leak into it.
    public static void PREPARE_SCENARIO_RUN(string scenario)
    {
        SCENARIO = scenario ?? "";
        if (SCENARIO.Length == 0) return;
        ObjectiveDeck.OBJECTIVE_COUNT = 0;
        ObjectiveDeck.VERY_EASY = false;
        // No difficulty of its own: a scenario's end never reads an earlier classic choice.
        ObjectiveDeck.CURRENT_DIFFICULTY = "";
        USE_STOCK = SCENARIO == "Recruiter";
    }
}
