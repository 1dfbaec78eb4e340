using System.Numerics;
using Nivra.Cards;
using Nivra.Decks;
using Nivra.Engine;
using Nivra.Modes;
using Nivra.Presentation;
using Nivra.Rules;

namespace Nivra.Testing;

// The journey strategy, for whole journeys without a window: it places on the region what
// the region still needs, beats the contest when its hand can, spends what the region no
// longer needs on a trade (twice a region at most), plays the ideas it owns, buys an idea
// with what is left in hand once the region is crossed, travels as soon as it can, and
// ends the turn when it is stuck. It absorbs a damage on the health card, and lets the
// travel pause pass like a player would.
public sealed partial class ScriptedPlayer
{
    const int ScavengesPerTurn = 2;
    const int SpareCards = 6;

    int scavengedThisTurn;
    // Ideas that stayed in hand when pressed this turn (refused, or nothing to aim at).
    readonly HashSet<CardInfo> triedThisTurn = new(ReferenceEqualityComparer.Instance);
    bool boughtHere;

    // A deck that can cross any region of the table in a few turns.
    public static List<CardInfo> SturdyDeck() =>
        Enumerable.Repeat(Notation.MATERIAL, 8).Concat(Enumerable.Repeat(Notation.FOOD, 8)).Concat(Enumerable.Repeat(Notation.SURVIVOR, 6))
            .Select(letter => CardInfo.BasicResource(letter, letter == Notation.SURVIVOR ? "S0" : letter)).ToList();

    bool JourneyStep()
    {
        if (IsOver) return false;
        if (Unblock()) return true;
        var travel = Component.FindObjectOfType<TravelButton>();
        if (travel != null && travel.IsAvailable())
        {
            if (!boughtHere && BuyWithTheLeftovers()) return true;
            press(travel);
            Travels++;
            tradesHere = 0;
            NewTurn();
            boughtHere = false;
            host.RunUntil(() => IsOver || CurrentPlace.Instance()?.Card() != null, "a new region after travelling", TravelFrames);
            return !IsOver;
        }
        if (FillTheRegion()) return true;
        if (PayTheEvent()) return true;
        if (PlayAnOwnedIdea()) return true;
        if (ScavengeForTheRegion()) return true;
        // Stuck with fatigue in hand, a rest costs the same turn and throws the fatigue away.
        var rest = Component.FindObjectOfType<RestButton>();
        if (rest != null && !rest.hidden && Hand.Instance()?.GetFatigueCount() > 0)
        {
            press(rest);
            Turns++;
            NewTurn();
            host.RunUntil(() => IsOver || Component.FindObjectOfType<RestButton>() is { hidden: false }, "the turn after a rest", 120);
            return !IsOver;
        }
        var endTurn = GameObject.Find("ENDTURN")?.GetComponent<EndTurnButton>()
            ?? throw new InvalidOperationException("No end-turn button on the table");
        press(endTurn);
        Turns++;
        NewTurn();
        return !IsOver;
    }

    // A survivor the region no longer needs searches the supply for something it does.
    bool ScavengeForTheRegion()
    {
        var needed = CurrentPlace.Instance()?.Info?.Needed;
        if (needed == null || needed.Sum() == 0 || scavengedThisTurn >= ScavengesPerTurn) return false;
        int s = Array.IndexOf(PlaceCard.NEED_LETTERS, Notation.SURVIVOR);
        if (s < 0 || needed[s] > 0) return false;
        var supply = GameObject.Find("RESOURCE DECK");
        if (supply == null) return false;
        scavengedThisTurn++;
        return PlayOn(Notation.SURVIVOR, supply);
    }

    // Once the region is crossed the hand's leftovers would only be discarded: the first
    // idea on offer that they pay in full is bought, letter by letter.
    bool BuyWithTheLeftovers()
    {
        boughtHere = true;
        var hand = Hand.Instance();
        var offer = ActionOffer.Instance();
        if (hand == null || offer == null || ClicToPlay.IsModeActive()) return false;
        foreach (var idea in offer.ACTIONS.ToList())
        {
            if (idea?.Info == null || !idea.IsAlive || !idea.Info.IsToBuy() || !Affords(hand, idea.Info.BuyCost)) continue;
            if (!Keeps(idea.Info)) continue;
            if (!PressWhereItShows(idea.gameObject)) continue;
            if (Component.FindObjectOfType<PaymentMode>() == null) return false;
            for (int guard = 0; guard < 8 && Component.FindObjectOfType<PaymentMode>() != null && !IsOver; guard++)
            {
                string cost = idea.Info.BuyCost;
                var payer = cost.Length == 0 ? null : PressOneOf(Payers(hand, cost.Substring(0, 1)));
                if (payer == null) TakeBack(idea.gameObject);
                host.Frames(1);
            }
            if (idea.gameObject.IsDestroyed || !idea.IsAlive) IdeasBought++;
            return true;
        }
        return false;
    }

    // A cost that takes cards out of the deck for good is paid only while the deck can spare
    // them: at most one card removed, and never the last few of a letter.
    static bool Keeps(CardInfo idea)
    {
        var flags = idea.BuyCostRemoval ?? new List<bool>();
        int removed = flags.Take(idea.BuyCost.Length).Count(f => f);
        if (removed > 1) return false;
        foreach (var letter in idea.BuyCost.Distinct())
            if (PlayerCards.ResourceCount(letter.ToString()) < SpareCards) return false;
        return true;
    }

    static List<Card> Payers(Hand hand, string letter) =>
        hand.CARDS.Where(c => c != null && c.IsAlive && c.Available && c.Info != null && !c.Info.IsToBuy()
            && c.Info.GetResource() == letter).ToList();

    static bool Affords(Hand hand, string cost) =>
        cost.GroupBy(ch => ch).All(g => Payers(hand, g.Key.ToString()).Count >= g.Count());

    // An owned idea in hand is played for its basic effect; the play is seen to its end.
    bool PlayAnOwnedIdea()
    {
        var hand = Hand.Instance();
        if (hand == null || ClicToPlay.IsModeActive()) return false;
        var ideas = HandCards().Where(c => !c.Info.IsResource && !c.Info.IsToBuy() && !c.Info.IsFatigue() && c.Info.GetResource() == ""
            && c.Info.Effect?.Count > 0 && !triedThisTurn.Contains(c.Info)).ToList();
        if (ideas.Count == 0) return false;
        var card = PressOneOf(ideas);
        if (card == null) return false;
        for (int guard = 0; guard < 10 && ClicToPlay.IsModeActive() && !IsOver; guard++) Unblock();
        if (hand.CARDS.Contains(card))
        {
            triedThisTurn.Add(card.Info);
            TakeBack(card.gameObject);
        }
        else IdeasPlayed++;
        return true;
    }

    // Where an idea's resource goes: a letter on the region, a weapon on the event.
    static GameObject TargetOf(string resource) => resource switch
    {
        Notation.ATTACK => CurrentEvent.Instance()?.Card()?.gameObject,
        Notation.RETENIR => ActionOffer.Instance()?.ACTIONS.FirstOrDefault(c => c != null && c.IsAlive)?.gameObject,
        Notation.MATERIAL or Notation.FOOD or Notation.SURVIVOR => CurrentPlace.Instance()?.Card()?.gameObject,
        _ => null,
    };

    // A choice the table waits for: a message is read first; a damage is taken on the health
    // card while it has health to spare, else by a survivor when one is in hand; a removal
    // takes the first card of the hand; an effect choice takes the first effect that acts;
    // anything else is left by its button, or by Escape.
    bool JourneyUnblock()
    {
        if (!ClicToPlay.IsModeActive() || IsOver) return false;
        if (LookAtTheStartingDeck()) return true;
        var use = Component.FindObjectsOfType<UseResourceMode>().FirstOrDefault(m => m.DIRECT);
        GameObject target = null;
        // A message (the stuck one can open with a turn's attack) lies over the table: it is read first.
        if (ClicToPlay.Modes().Any(m => m.GetType() == typeof(BaseMode)) && MessageButton() is { } button)
            target = button;
        else if (use?.Resource == Notation.DEATH)
        {
            var health = Component.FindObjectOfType<Health>();
            var survivor = HandCards().FirstOrDefault(c => c.Info.IsSacrifiable());
            target = health != null && (health.HP > 2 || survivor == null) ? health.gameObject : survivor?.gameObject;
        }
        else if (use != null) target = Hand.Instance()?.CARDS.FirstOrDefault(c => c != null && c.IsAlive)?.gameObject;
        else if (Component.FindObjectsOfType<UseResourceMode>().FirstOrDefault() is { } aim)
        {
            target = TargetOf(aim.Resource);
            if (target == null) host.ClickAt(Vector3.Zero, 1);
        }
        else if (Component.FindObjectOfType<RemoveActionsMode>() != null)
            target = ActionOffer.Instance()?.ACTIONS.LastOrDefault(c => c != null && c.IsAlive)?.gameObject;
        else if (Component.FindObjectOfType<ChoseExploMode>() is { } explore)
            target = GameObject.Find(explore.noPlaceLeft ? ChoseExploMode.EVENTS : ChoseExploMode.PLACES);
        else if (Component.FindObjectOfType<ExplorationMode>() is { } places)
            // The region that asks least comes next.
            target = places.PLACES.Where(p => p != null && !p.IsDestroyed)
                .OrderBy(p => p.GetComponent<PlaceCard>()?.Info?.Needed.Sum() ?? int.MaxValue).FirstOrDefault();
        else if (Component.FindObjectOfType<ExploEventMode>() is { } events)
            target = events.PLACES.FirstOrDefault(p => p != null && !p.IsDestroyed);
        else if (Component.FindObjectOfType<PayActivationMode>() is { } activation)
        {
            string cost = activation.cardToBuy?.Info?.ActivationCost ?? "";
            var hand = Hand.Instance();
            target = (hand != null && cost.Length > 0 ? Payers(hand, cost.Substring(0, 1)).FirstOrDefault()?.gameObject : null)
                ?? GameObject.Find("no");
        }
        else if (Component.FindObjectOfType<PaymentMode>() is { } buying)
        {
            TakeBack(buying.cardToBuy?.gameObject ?? GameObject.Find("HAND"));
            host.Frames(1);
            return true;
        }
        else if (Component.FindObjectOfType<PickEffectMode>() != null)
            target = EffectChoice();
        else if (Component.FindObjectsOfType<LeaveModeButton>().FirstOrDefault() is { } leave)
            target = leave.gameObject;
        if (target != null) Press(target);
        else host.PressKey(Key.Escape);
        host.Frames(1);
        return true;
    }
}
