using Nivra.Decks;

namespace Nivra.Rules;

// The cards the band owns and can still draw: the draw pile, the hand and the discard
// pile. Cards locked on the region are not counted.
public static class PlayerCards
{
    public static int ResourceCount(string res) =>
        (PlayerDeck.Instance()?.GetResourceCount(res) ?? 0)
        + (Hand.Instance()?.GetResourceCount(res) ?? 0)
        + (DiscardPile.Instance()?.GetResourceCount(res) ?? 0);

    public static int PetCount() =>
        (PlayerDeck.Instance()?.GetPetCount() ?? 0)
        + (Hand.Instance()?.GetPetCount() ?? 0)
        + (DiscardPile.Instance()?.GetPetCount() ?? 0);

    // Terror counts as fatigue here.
    public static int FatigueCount() =>
        (PlayerDeck.Instance()?.GetFatigueCount() ?? 0)
        + (Hand.Instance()?.GetFatigueCount() ?? 0)
        + (DiscardPile.Instance()?.GetFatigueCount() ?? 0);
}
