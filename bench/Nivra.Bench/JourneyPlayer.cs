using System.Numerics;
using Nivra.Cards;
using Nivra.Decks;
using Nivra.Engine;
using Nivra.Modes;
using Nivra.Presentation;
using Nivra.Rules;

namespace Nivra.Bench;

// A simple player for whole journeys without a window: it places on the region what the
// region still needs, beats the contest when its hand can, spends what the region no
// longer needs on a trade (twice a region at most), plays the ideas it owns, buys an
// idea with what is left in hand once the region is crossed, travels as soon as it can,
// and ends the turn when it is stuck. It plays by pointer presses on the cards, their targets and
// the table's buttons, absorbs a damage on the health card, and lets the travel pause
// pass like a player would.
public sealed class JourneyPlayer
{
    // A region is laid two seconds after travelling; a few frames more are allowed.
    const int TravelFrames = 150;
    const int TradesPerRegion = 2;

    readonly HeadlessHost host;

    public int Travels { get; private set; }
    public int Turns { get; private set; }
    public int EventPayments { get; private set; }
    public int IdeasBought { get; private set; }
    public int IdeasPlayed { get; private set; }
    int tradesHere, scavengedThisTurn;
    // Ideas that stayed in hand when pressed this turn (refused, or nothing to aim at).
    readonly HashSet<CardInfo> triedThisTurn = new(ReferenceEqualityComparer.Instance);
    bool boughtHere;
    const int ScavengesPerTurn = 2;

    public JourneyPlayer(HeadlessHost host) => this.host = host;

    public static bool IsOver => ClicToPlay.Instance()?.GetComponent<GameOverMode>() != null;

    // Presses a card of the hand with that resource letter, then the target, as a player
    // would; the play controller decides what happens. True when the card left the hand
    // (the target took it). A refused target gives the card back and the play is over.
    public bool PlayOn(string letter, GameObject target)
    {
        var hand = Hand.Instance();
        if (hand == null || target == null || IsOver || ClicToPlay.IsModeActive()) return false;
        var card = PressOneOf(hand.CARDS.Where(c => c != null && c.IsAlive && c.Available && c.Info?.GetResource() == letter).ToList());
        if (card == null) return false;
        if (!ClicToPlay.IsModeActive())
        {
            // The card asked for nothing to aim at: it was played, or refused, by the press alone.
            return !hand.CARDS.Contains(card);
        }
        if (!PressWhereItShows(target)) host.Click(target);
        // A target that refused leaves the use open only where it may wait; the player gives up.
        if (Component.FindObjectOfType<UseResourceMode>() is { DIRECT: false } open) host.RightClick(card.gameObject);
        return !hand.CARDS.Contains(card);
    }

    // A card just dealt may still lie partly under another: the player presses a part of
    // it that shows, or waits until one does. Every point is above the activation line.
    static readonly Vector3[] Aims = { new(0f, 0.3f, 0f), new(0f, 0.8f, 0f), new(-0.5f, 0.6f, 0f), new(0.5f, 0.6f, 0f) };

    // A player looks again a few frames later, not at every frame.
    const int LookAgain = 4;

    bool PressWhereItShows(GameObject target, int maxFrames = 120) => host.ClickWhenItShows(target, Aims, LookAgain, maxFrames);

    // Of several cards that would do, the first that shows.
    Card PressOneOf(List<Card> cards, int maxFrames = 120) => host.ClickFirstThatShows(cards, Aims, LookAgain, maxFrames);

    bool PlayOnRegion(string letter) => PlayOn(letter, CurrentPlace.Instance()?.Card()?.gameObject);

    bool PlayOnEvent(string letter) => PlayOn(letter, CurrentEvent.Instance()?.Card()?.gameObject);

    // A contest is worth any card that beats it; a trade only what the region no longer needs.
    bool payTheEvent()
    {
        var info = CurrentEvent.Instance()?.Info;
        if (info?.Cost == null) return false;
        bool contest = info.Type == Notation.CONTEST;
        if (!contest && (info.Type != Notation.TRADE || tradesHere >= TradesPerRegion)) return false;
        // A trade that stays dark would give nothing for the card: it is left alone.
        if (!contest && CurrentEvent.Instance()?.Card()?.WhyNoReward() != null) return false;
        var needed = CurrentPlace.Instance()?.Info?.Needed;
        foreach (var price in info.Cost)
        {
            if (string.IsNullOrEmpty(price)) continue;
            string letter = price.Substring(0, 1);
            int k = Array.IndexOf(PlaceCard.NEED_LETTERS, letter);
            if (!contest && needed != null && k >= 0 && needed[k] > 0) continue;
            if (!PlayOnEvent(letter)) continue;
            EventPayments++;
            if (!contest) tradesHere++;
            return true;
        }
        return false;
    }

    // One decision; false once the run is over.
    public bool Step()
    {
        if (IsOver) return false;
        if (Unblock()) return true;
        var travel = Component.FindObjectOfType<TravelButton>();
        if (travel != null && travel.IsAvailable())
        {
            if (!boughtHere && buyAnIdea()) return true;
            press(travel);
            Travels++;
            tradesHere = 0;
            NewTurnForThePlayer();
            boughtHere = false;
            host.RunUntil(() => IsOver || CurrentPlace.Instance()?.Card() != null, "a new region after travelling", TravelFrames);
            return !IsOver;
        }
        var place = CurrentPlace.Instance()?.Info;
        if (place != null)
            for (int k = 0; k < PlaceCard.NEED_LETTERS.Length; k++)
                if (place.Needed[k] > 0 && PlayOnRegion(PlaceCard.NEED_LETTERS[k])) return true;
        if (payTheEvent()) return true;
        if (playAnIdea()) return true;
        if (scavenge()) return true;
        // Stuck with fatigue in hand, a rest costs the same turn and throws the fatigue away.
        var rest = Component.FindObjectOfType<RestButton>();
        if (rest != null && !rest.hidden && Hand.Instance()?.GetFatigueCount() > 0)
        {
            press(rest);
            Turns++;
            NewTurnForThePlayer();
            host.RunUntil(() => IsOver || Component.FindObjectOfType<RestButton>() is { hidden: false }, "the turn after a rest", 120);
            return !IsOver;
        }
        var endTurn = GameObject.Find("ENDTURN")?.GetComponent<EndTurnButton>()
            ?? throw new InvalidOperationException("No end-turn button on the table");
        press(endTurn);
        Turns++;
        NewTurnForThePlayer();
        return !IsOver;
    }

    void NewTurnForThePlayer()
    {
        scavengedThisTurn = 0;
        triedThisTurn.Clear();
    }

    // A survivor the region no longer needs searches the supply for something it does.
    bool scavenge()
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
    bool buyAnIdea()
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
            for (int guard = 0; guard < 8 && Component.FindObjectOfType<PaymentMode>() is { } buying && !IsOver; guard++)
            {
                string cost = idea.Info.BuyCost;
                var payer = cost.Length == 0 ? null : PressOneOf(Payers(hand, cost.Substring(0, 1)));
                if (payer == null) host.RightClick(idea.gameObject);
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

    const int SpareCards = 6;

    static List<Card> Payers(Hand hand, string letter) =>
        hand.CARDS.Where(c => c != null && c.IsAlive && c.Available && c.Info != null && !c.Info.IsToBuy()
            && c.Info.GetResource() == letter).ToList();

    static bool Affords(Hand hand, string cost) =>
        cost.GroupBy(ch => ch).All(g => Payers(hand, g.Key.ToString()).Count >= g.Count());

    // An owned idea in hand is played for its basic effect; the play is seen to its end.
    bool playAnIdea()
    {
        var hand = Hand.Instance();
        if (hand == null || ClicToPlay.IsModeActive()) return false;
        var ideas = hand.CARDS.Where(c => c != null && c.IsAlive && c.Available && c.Info != null && !c.Info.IsResource
            && !c.Info.IsToBuy() && !c.Info.IsFatigue() && c.Info.GetResource() == "" && c.Info.Effect?.Count > 0
            && !triedThisTurn.Contains(c.Info)).ToList();
        if (ideas.Count == 0) return false;
        var card = PressOneOf(ideas);
        if (card == null) return false;
        for (int guard = 0; guard < 10 && ClicToPlay.IsModeActive() && !IsOver; guard++) Unblock();
        if (hand.CARDS.Contains(card))
        {
            triedThisTurn.Add(card.Info);
            host.RightClick(card.gameObject);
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

    // A choice the table waits for: a message is read first; a damage is taken on the health card while it has
    // health to spare, else by a survivor when one is in hand; a removal takes the first card of the hand; an effect choice takes the
    // first effect; a message is closed.
    bool Unblock()
    {
        if (!ClicToPlay.IsModeActive() || IsOver) return false;
        // The starting deck is looked at; its button starts the run, and the view fades a moment.
        if (ClicToPlay.Instance()?.GetComponent<CheckDeckMode>() is { } deck)
        {
            var begin = deck.GetInterface()?.GetComponentInChildren<LeaveModeButton>();
            if (begin != null) host.Click(begin.gameObject);
            host.RunUntil(() => ClicToPlay.Instance()?.GetComponent<CheckDeckMode>() == null, "the starting deck's view closes", 120);
            host.Frames(1);
            return true;
        }
        var use = Component.FindObjectsOfType<UseResourceMode>().FirstOrDefault(m => m.DIRECT);
        GameObject target = null;
        // A message (the stuck one can open with a turn's attack) lies over the table: it is read first.
        if (ClicToPlay.Modes().Any(m => m.GetType() == typeof(BaseMode))
            && Component.FindObjectsOfType<LeaveModeButton>() is { Length: > 0 } buttons)
            target = (buttons.FirstOrDefault(b => b is UnlockModeButton) ?? buttons[0]).gameObject;
        else if (use?.Resource == Notation.DEATH)
        {
            var health = Component.FindObjectOfType<Health>();
            var survivor = Hand.Instance()?.CARDS.FirstOrDefault(c => c != null && c.IsAlive && c.Available && c.Info?.IsSacrifiable() == true);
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
            host.RightClick(buying.cardToBuy?.gameObject ?? GameObject.Find("HAND"));
            host.Frames(1);
            return true;
        }
        else if (Component.FindObjectOfType<PickEffectMode>() != null)
            // A greyed option would change nothing and is refused: the first that can act.
            target = (Component.FindObjectsOfType<EffectCard>().FirstOrDefault(c => c.Refused == null)
                ?? Component.FindObjectsOfType<EffectCard>().FirstOrDefault())?.gameObject;
        else if (Component.FindObjectsOfType<LeaveModeButton>().FirstOrDefault() is { } leave)
            target = leave.gameObject;
        if (target != null) host.Click(target);
        else host.PressKey(Key.Escape);
        host.Frames(1);
        return true;
    }

    // A button rests a moment after each click; the player waits for it like anyone would.
    void press(Button button)
    {
        host.RunUntil(() => button.currentCooldown <= 0f, "the " + button.name + " button ready again", 120);
        host.Click(button.gameObject);
    }

    // Plays until the run ends; a journey that never ends fails after maxSteps decisions.
    public void PlayToTheEnd(int maxSteps = 2000)
    {
        for (int i = 0; i < maxSteps; i++)
            if (!Step()) return;
        throw new TimeoutException($"The run was still going after {maxSteps} decisions ({Travels} travels, {Turns} turns)");
    }

    // A deck that can cross any region of the table in a few turns.
    public static List<CardInfo> SturdyDeck() =>
        Enumerable.Repeat(Notation.MATERIAL, 8).Concat(Enumerable.Repeat(Notation.FOOD, 8)).Concat(Enumerable.Repeat(Notation.SURVIVOR, 6))
            .Select(letter => CardInfo.BasicResource(letter, letter == Notation.SURVIVOR ? "S0" : letter)).ToList();
}
