using System.Diagnostics.CodeAnalysis;
using Nivra.Content;
using Nivra.Decks;
using Nivra.Progress;

namespace Nivra.Cards;

// One card that passes through the player's hand: a basic resource, a fatigue, an idea,
// a specialist or a pet. The same record is shared by the pile, the view that shows it
// and the save code; moving a card never copies it.
public class CardInfo
{
    public string ID;
    public string Name;
    public bool IsResource;
    public string BuyCost;
    public string InitBuyCost;
    public List<bool>? BuyCostRemoval;
    public List<bool>? initBCRemoval;
    public string ActivationCost;
    public bool ActivationRemoval;
    // Basic resources, fatigues and regions have no effect lists.
    public List<int>? ActivationValues;
    public List<int>? EffectValue;
    public List<string>? Effect;
    public List<string>? ActivationEffect;
    public string BuyCondition;

    public CardInfo(string? name, string? id, bool isResource, string? buyCost, List<bool>? buyCostRemoval,
        List<string>? effect, List<int>? effectValue, string? activationCost, bool activationRemoval,
        List<string>? activationEffect, List<int>? activationValues, string? buyCondition)
    {
        Name = name ?? "";
        ID = id ?? "";
        IsResource = isResource;
        BuyCost = buyCost ?? "";
        InitBuyCost = BuyCost;
        BuyCostRemoval = buyCostRemoval;
        if (buyCostRemoval != null) initBCRemoval = new List<bool>(buyCostRemoval);
        Effect = effect;
        EffectValue = effectValue;
        ActivationCost = activationCost ?? "";
        ActivationRemoval = activationRemoval;
        ActivationEffect = activationEffect;
        ActivationValues = activationValues;
        BuyCondition = buyCondition ?? "";
    }

    // Every basic resource card is minted this way: its letter as name, no cost, no effects.
    public static CardInfo BasicResource(string letter, string id) =>
        new(letter, id, true, "", null, null, null, "", true, null, null, "");

    // An idea, specialist or pet from its row of the action table, named in the current
    // language. The row's lists are shared, except the removal flags: paying a cost edits
    // them, and the table must never change.
    [return: NotNullIfNotNull(nameof(row))]
    public static CardInfo? FromActionRow(ACTIONSRow? row)
    {
        if (row == null) return null;
        bool isPet = row._effect.Count > 0 && row._effect[0] == Notation.PET;
        string name = GLOBALS.CURRENT_LANG == "FR" ? row._fr : row._name;
        return new CardInfo(name, row._illuID, false,
            isPet ? "" : row._buycost,
            isPet ? null : new List<bool>(row._buycostremoval),
            row._effect, row._effectvalue, row._activation, row._activationremoval,
            row._activationeffect, row._activationeffectval, row._buycondition);
    }

    public bool IsToBuy() => checkIfBuyPossible(BuyCondition) && BuyCost.Length > 0;

    // "nivra" cards can only be bought once the storm is less than three steps away.
    public static bool checkIfBuyPossible(string? condition)
    {
        if (string.IsNullOrEmpty(condition) || condition != Notation.BUY_NIVRA) return true;
        int? distance = StormDistance();
        return distance.HasValue && distance.Value < 3;
    }

    // Turns left before the storm, read from the storm dial; none while the table has no dial.
    static int? StormDistance() => global::Nivra.Rules.Nivra.Instance()?.TIME_BEFORE_NIVRA;

    public bool CanPayWith(string? res) =>
        !string.IsNullOrEmpty(res) && BuyCost.Contains(res[0]);

    public ResourceUsedInfo PayCost(string? resource)
    {
        if (string.IsNullOrEmpty(resource)) return new ResourceUsedInfo(false, false);
        int at = BuyCost.IndexOf(resource[0]);
        if (at < 0) return new ResourceUsedInfo(false, false);
        bool removal = BuyCostRemoval != null && at < BuyCostRemoval.Count && BuyCostRemoval[at];
        if (BuyCost.Length > 1)
        {
            BuyCost = BuyCost.Remove(at, 1);
            if (BuyCostRemoval != null && at < BuyCostRemoval.Count) BuyCostRemoval.RemoveAt(at);
        }
        else
        {
            // The last letter: the flag list is left as it was.
            BuyCost = "";
        }
        return new ResourceUsedInfo(true, removal);
    }

    // Terror counts as fatigue everywhere.
    public bool IsFatigue() => Name == Notation.FATIGUE || Name == Notation.TERROR;

    public bool IsPet() => Effect != null && Effect.Contains(Notation.PET);

    public bool IsSacrifiable() => GetResource() == Notation.SURVIVOR || IsPet();

    public string GetResource()
    {
        if (Name == Notation.SURVIVOR || Name == Notation.MATERIAL || Name == Notation.FOOD) return Name;
        if (Effect == null) return "";
        foreach (var code in Effect)
            if (code == Notation.SURVIVOR || code == Notation.CHARISMA || code == Notation.ATTACK) return code;
        return "";
    }

    public int GetResourceCount(string? res)
    {
        if (Name == res) return 1;
        if (Effect == null || res == null) return 0;
        int at = Effect.IndexOf(res);
        if (at < 0 || EffectValue == null || at >= EffectValue.Count) return 0;
        return EffectValue[at];
    }

    public string GetAction() => Effect != null && Effect.Count > 0 ? Effect[0] : "";

    public static bool NeedTarget(string effect) => effect switch
    {
        Notation.MATERIAL or Notation.FOOD or Notation.SURVIVOR or Notation.RETENIR
            or Notation.ATTACK or Notation.PET => true,
        _ => false,
    };

    // Back to the discard of its supply; only the list changes.
    public void Discard()
    {
        if (IsResource || IsPet()) ResourcesDiscard.Instance()?.DISCARDED.Add(this);
        else ActionDiscard.Instance()?.DISCARDED.Add(this);
    }

    public void reinitCost()
    {
        BuyCost = InitBuyCost;
        BuyCostRemoval = initBCRemoval != null ? new List<bool>(initBCRemoval) : null;
    }

    public void SetOnlyInitCost(string? cost) => InitBuyCost = cost ?? "";

    public override string ToString() => ID.Length > 0 && ID != Name ? $"{Name} ({ID})" : Name;
}
