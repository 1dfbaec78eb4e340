using Nivra.Cards;
using Nivra.Decks;

namespace Nivra.Rules;

// Whether an effect can change anything on the table as it stands. A choice or a trade
// whose effect would do nothing is refused, with the reason the player reads, rather
// than taking the card that pays for it.
public static class EffectReach
{
    // The text key of the reason the effect can do nothing now, or null when it can act.
    // Only the effects that can plainly come to nothing are judged; any other can act.
    public static string? WhyNot(string effect, int value)
    {
        if (effect == null || value < 0) return null;
        switch (effect)
        {
            case Notation.HEALTH:
                return value > 0 && Health.Instance()?.IsMaxHp() == true ? "whyHealthFull" : null;
            case Notation.KILL_FATIGUE:
            case Notation.NO_FATIGUE:
                return HandHolds(c => c.IsFatigue()) ? null : "whyNoFatigue";
            case Notation.ATTACK:
                return SomethingToFight() ? null : "whyNothingToFight";
            case Notation.CHARISMA:
                return EventPriceStartsWith(Notation.CHARISMA) ? null : "whyNoCharismaPrice";
            case Notation.TEACH:
                return HandHolds(c => c.GetResource() == Notation.SURVIVOR) ? null : "whyNoSurvivor";
            case Notation.NIVRA:
                var storm = Nivra.Instance();
                return value > 0 && (storm == null || storm.IsMaxValue()) ? "whyNivraFar" : null;
            case Notation.TEMP_UP:
                return value > 0 && TemperatureManager.Instance()?.IsMaxTemp() == true ? "whyTempMax" : null;
            case Notation.TEMP_DOWN:
                return value > 0 && TemperatureManager.Instance()?.IsMinTemp() == true ? "whyTempMin" : null;
            case Notation.ADD_FOOD:
            case Notation.ADD_MATERIAL:
            case Notation.ADD_SURVIVOR:
                return value > 0 && !SupplyHolds(Notation.DrawnResource(effect)) ? "whyNoneLeft" : null;
        }
        return null;
    }

    public static bool CanAct(string effect, int value) => WhyNot(effect, value) == null;

    // A reward of several effects can act when one of them can; the reason given is the first one's.
    public static string? WhyNone(IReadOnlyList<string>? effects, IReadOnlyList<int>? values)
    {
        if (effects == null || effects.Count == 0) return null;
        string? first = null;
        for (int k = 0; k < effects.Count; k++)
        {
            var why = WhyNot(effects[k], values != null && k < values.Count ? values[k] : 1);
            if (why == null) return null;
            first ??= why;
        }
        return first;
    }

    static bool HandHolds(Func<CardInfo, bool> match) =>
        Hand.Instance()?.CARDS.Any(c => c != null && c.IsAlive && c.Info != null && match(c.Info)) == true;

    static bool EventPriceStartsWith(string letter) =>
        CurrentEvent.Instance()?.Info?.Cost?.Any(p => !string.IsNullOrEmpty(p) && p[0] == letter[0]) == true;

    // A weapon goes on a price of the event, on a card of the hand or a power paid with one.
    static bool SomethingToFight()
    {
        if (EventPriceStartsWith(Notation.ATTACK)) return true;
        if (HandHolds(c => !c.IsToBuy() && c.ActivationCost == Notation.ATTACK)) return true;
        return Component.FindObjectsOfType<CharacterPower>().Any(p => p.Available && p.Cost == Notation.ATTACK);
    }

    static bool SupplyHolds(string letter) =>
        ResourceDeck.Instance()?.CARDS.Any(c => c.Name == letter) == true
        || ResourcesDiscard.Instance()?.DISCARDED.Any(c => c.Name == letter) == true;
}
