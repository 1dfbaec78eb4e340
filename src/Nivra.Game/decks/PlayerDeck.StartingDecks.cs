using Nivra.Cards;
using Nivra.Content;
using Nivra.Frontend;
using Nivra.Progress;
using Nivra.Rules;

namespace Nivra.Decks;

// The deck a new run starts with: most cards are taken out of the resource supply, so
// they are missing from it for the rest of the run; some are made new, and three special
// ideas exist nowhere else.
public sealed partial class PlayerDeck
{
    public void BuildStartingDeck()
    {
        if (TutorialManager.IS_TUTORIAL)
        {
            TutorialStartingDeck();
            return;
        }
        switch (GLOBALS.SCENARIO ?? "")
        {
            case "Leader": LeaderStartingDeck(); break;
            case "Tracker": TrackerStartingDeck(); break;
            case "Hunter": HunterStartingDeck(); break;
            case "Priest": PriestStartingDeck(); break;
            case "Frigo": FrigoStartingDeck(); break;
            case "Recruiter": RecruiterStartingDeck(); break;
            case "Guide": GuideStartingDeck(); break;
            case "Skeptic": SkepticStartingDeck(); break;
            case "WindTracer": WindTracerStartingDeck(); break;
            default: BasicStartingDeck(); break;
        }
        CARDS.Shuffle();
    }

    public void BasicStartingDeck() => FromSupply("F", "F", "S", "S", "S", "S", "P", "P", "M", "M");
    public void WindTracerStartingDeck() => FromSupply("S", "S", "S", "S", "S", "P", "P", "M", "M", "P");
    public void SkepticStartingDeck() => FromSupply("S", "S", "S", "S", "S", "S", "P", "P", "M", "M");
    public void HunterStartingDeck() => FromSupply("F", "P", "M", "M", "M", "P", "S", "S", "F", "F");
    public void PriestStartingDeck() => FromSupply("F", "P", "M", "M", "M", "P", "P", "S", "S", "S", "F", "F");
    public void FrigoStartingDeck() => FromSupply("M", "P", "P", "S", "S");

    // Her three relatives are her own survivors: the scenario protects them.
    public void LeaderStartingDeck()
    {
        FromSupply("F", "F", "F", "F", "P", "M", "P");
        New(("S", "F0"), ("S", "F1"), ("S", "F2"));
        var scenario = ScenarioManager.Instance();
        if (scenario == null) return;
        foreach (var card in CARDS)
            if (card.GetResource() == Notation.SURVIVOR && !scenario.Family.Contains(card.ID)) scenario.Family.Add(card.ID);
    }

    // Faces 14, 17 and 18, beyond those of the supply.
    public void GuideStartingDeck()
    {
        FromSupply("F", "F", "P", "P", "M", "P");
        New(("S", "S14"), ("S", "S17"), ("S", "S18"));
    }

    public void RecruiterStartingDeck()
    {
        New(("S", "R0"), ("S", "R1"), ("F", "F"), ("F", "F"), ("M", "M"), ("M", "M"), ("M", "M"), ("P", "P"), ("P", "P"));
        CARDS.Add(Steel());
    }

    public void TrackerStartingDeck()
    {
        FromSupply("F", "P", "P", "M", "M", "M", "P", "P");
        CARDS.Add(Talisman());
        CARDS.Add(Courage());
    }

    // Drawn in this order: the first three cards are F, P, M.
    public void TutorialStartingDeck() =>
        New(("F", "F"), ("P", "P"), ("M", "M"), ("M", "M"), ("S", "S1"), ("P", "P"), ("M", "M"), ("S", "S2"),
            ("F", "F"), ("F", "F"), ("S", "S3"), ("S", "S4"), ("S", "S5"), ("F", "F"), ("F", "F"));

    void FromSupply(params string[] letters)
    {
        var supply = ResourceDeck.Instance();
        foreach (var letter in letters)
        {
            var card = supply?.fetchResource(letter);
            if (card != null) CARDS.Add(card);
            else Debug.LogWarning("The resource supply has no " + letter + " for the starting deck");
        }
    }

    void New(params (string letter, string id)[] cards)
    {
        foreach (var (letter, id) in cards) CARDS.Add(CardInfo.BasicResource(letter, id));
    }

    // ---- the special ideas: owned from the start, nothing to pay

    static CardInfo Special(string name, string id, List<string>? effect, List<int> values, string actCost, bool actRemoval,
        List<string>? actEffect, List<int>? actValues) =>
        new(name, id, false, "", new List<bool> { false }, effect, values, actCost, actRemoval, actEffect, actValues, "");

    // Two Weapons' worth of metal.
    public static CardInfo Steel() =>
        Special(Localization.GetLockText("steel"), "steel", new List<string> { Notation.ATTACK }, new List<int> { 2 }, "", true, null, null);

    // The Tracker's father's talisman, for the Frozen Sea.
    public static CardInfo Talisman() =>
        Special(Localization.GetLockText("Talisman"), "talisman", new List<string> { Notation.FATHER }, new List<int> { 1 }, "", true, null, null);

    // No effect of its own; a food spent on it brings a survivor. Back in the idea deck it
    // would be offered for one food.
    public static CardInfo Courage()
    {
        var card = Special(Localization.GetLockText("Courage"), "courage", null, new List<int> { 0 }, Notation.FOOD, false,
            new List<string> { Notation.SURVIVOR }, new List<int> { 1 });
        card.SetOnlyInitCost(Notation.FOOD);
        return card;
    }
}
