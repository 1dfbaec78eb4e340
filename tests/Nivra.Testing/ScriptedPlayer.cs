using System.Numerics;
using Nivra.Cards;
using Nivra.Decks;
using Nivra.Engine;
using Nivra.Modes;
using Nivra.Presentation;
using Nivra.Rules;

namespace Nivra.Testing;

// A scripted player, playing only by presses on what the table shows (pointer, keys or
// fingers). With the runs strategy it is a sensible player for whole runs: it closes
// messages, places on the region what the region still needs, beats a contest when its
// hand can, spends what the region no longer needs on a trade or on an idea of the offer,
// plays the ideas it holds, rests when fatigue clogs the hand, travels as soon as it can,
// and takes a damage on the health card while it has health to spare (else on a
// survivor). It uses the character's powers, aims what its ideas give, and when nothing
// helps it ends the turn. In the Leader's run a relative is never sacrificed, removed or
// spent on an idea, and sent scavenging (the supply may hold a death) only when no other
// survivor can go. A band told again and again that it is stuck, or still in the same
// region after sixty turns, gives up: the run is hopeless (it happens where no storm comes
// to end it). The journey strategy has its own choices (ScriptedPlayer.Journey.cs); both
// share the presses, the payments, the starting deck and the messages.
public sealed partial class ScriptedPlayer
{
    const int TravelFrames = 150;
    const int TradesPerRegion = 2;
    const int BuysPerRegion = 2;
    // A player looks again a few frames later for a card still covered, not at every frame.
    const int LookAgain = 4;

    readonly HeadlessHost host;
    // A card that was pressed and stayed in hand is not pressed again this turn.
    readonly HashSet<CardInfo> refusedThisTurn = new();
    int tradesHere, buysHere;
    // Stuck messages answered and turns played since the last travel.
    int stuckHere, turnsHere;
    const int StuckMessagesBeforeGivingUp = 12, TurnsBeforeGivingUp = 60;

    // True once the player gave the run up as hopeless.
    public bool GaveUp { get; private set; }

    public int Travels { get; private set; }
    public int Turns { get; private set; }
    public int Rests { get; private set; }
    public int Decisions { get; private set; }
    public int EventPayments { get; private set; }
    public int IdeasBought { get; private set; }
    public int IdeasPlayed { get; private set; }

    // Each decision in words, for a run looked at closely (--trace).
    public Action<string> Trace;

    public Strategy Strategy { get; }

    bool Journey => Strategy == Strategy.Journey;

    public ScriptedPlayer(HeadlessHost host, Strategy strategy = Strategy.Runs)
    {
        this.host = host;
        Strategy = strategy;
    }

    void Say(string what)
    {
        if (Trace == null) return;
        var needs = CurrentPlace.Instance()?.Info?.Needed ?? Array.Empty<int>();
        Trace($"day {Nivra.Progress.EndlessOverState.DAYS}, region {Travels}: {what}; "
            + $"hand {string.Join(" ", HandCards().Select(c => c.Info.ID))}; needs {string.Join(",", needs)}");
    }

    static string OpenModes() => string.Join(", ", ClicToPlay.Modes().Select(m =>
        m is UseResourceMode use ? $"{nameof(UseResourceMode)} {use.Resource}{(use.DIRECT ? " direct" : "")}" : m.GetType().Name));

    public static bool IsOver => ClicToPlay.Instance()?.GetComponent<GameOverMode>() != null;

    // Plays until the run ends; false when it was still going after maxDecisions, or
    // when the table lost what a player needs to go on (no hand, no end-turn button).
    public bool PlayToTheEnd(int maxDecisions)
    {
        while (Decisions < maxDecisions)
        {
            Decisions++;
            if (!Step()) return IsOver;
            if (GaveUp) return false;
        }
        return IsOver;
    }

    // One decision; false once the run is over.
    public bool Step()
    {
        if (Journey) return JourneyStep();
        if (IsOver) return false;
        if (TutorialMove()) return true;
        string open = Trace == null ? "" : OpenModes();
        if (Unblock())
        {
            Say("answered " + open);
            return true;
        }
        var hand = Hand.Instance();
        if (hand == null) return false;
        if (!hand.CanStartTurn())
        {
            // On the road or resting: the player waits for the table.
            host.RunUntil(() => IsOver || hand.CanStartTurn(), "the next region or turn", TravelFrames);
            return !IsOver;
        }
        var travel = Component.FindObjectOfType<TravelButton>();
        bool canTravel = travel != null && travel.IsAvailable();
        if (!canTravel && FillTheRegion()) { Say("placed on the region"); return true; }
        // Before leaving, a contest the hand can beat (it would strike on travel), the
        // trades and the ideas are worth what the region no longer needs.
        if (PayTheEvent()) { Say("paid the event"); return true; }
        if (!canTravel && Scavenge()) { Say("scavenged"); return true; }
        if (BuyAnIdea()) { Say("paid towards an idea"); return true; }
        if (PlayAnIdea()) { Say("played an idea"); return true; }
        if (UseAPower()) { Say("used a power"); return true; }
        if (canTravel)
        {
            Say("travels");
            press(travel);
            Travels++;
            tradesHere = buysHere = stuckHere = turnsHere = 0;
            NewTurn();
            host.RunUntil(() => IsOver || CurrentPlace.Instance()?.Card() != null, "a new region after travelling", TravelFrames);
            return !IsOver;
        }
        if (RestIsWise() && GameObject.Find("REST")?.GetComponent<RestButton>() is { hidden: false } rest)
        {
            Say("rests");
            press(rest);
            Rests++;
            Turns++;
            if (++turnsHere >= TurnsBeforeGivingUp) GaveUp = true;
            NewTurn();
            host.RunUntil(() => IsOver || hand.CanStartTurn(), "the turn after resting", TravelFrames);
            return !IsOver;
        }
        var endTurn = GameObject.Find("ENDTURN")?.GetComponent<EndTurnButton>();
        if (endTurn == null) return false;
        Say("ends the turn");
        press(endTurn);
        Turns++;
        if (++turnsHere >= TurnsBeforeGivingUp) GaveUp = true;
        NewTurn();
        host.Frames(1);
        return !IsOver;
    }

    void NewTurn()
    {
        refusedThisTurn.Clear();
        powersThisTurn.Clear();
        triedThisTurn.Clear();
        scavengedThisTurn = 0;
    }

    // The character's powers, once each a turn: one paid with health while four are left,
    // one paid with a card of the hand that the region does not need (that card is
    // used up). Healing with health is no use, and a fatigue or the cold are too dear a
    // price. With no storm behind, health and cards are all the band has: no power.
    readonly HashSet<CharacterPower> powersThisTurn = new();
    const int HealthForAPower = 4;

    bool UseAPower()
    {
        if (NoStorm) return false;
        foreach (var power in Component.FindObjectsOfType<CharacterPower>())
        {
            if (!power.Available || powersThisTurn.Contains(power) || power.Effect == Notation.HEALTH) continue;
            if (power.Cost == Notation.HEALTH)
            {
                if ((Health.Instance()?.HP ?? 0) < HealthForAPower) continue;
                powersThisTurn.Add(power);
                press(power);
                host.Frames(1);
                return true;
            }
            // A weapon pays a power only while no contest waits for it.
            if (power.Cost == Notation.ATTACK)
            {
                if (CurrentEvent.Instance()?.Info?.Type == Notation.CONTEST) continue;
                powersThisTurn.Add(power);
                if (PlayOn(power.Cost, power.gameObject, mayRemove: false, anyCard: true)) return true;
                continue;
            }
            if (power.Cost is not (Notation.MATERIAL or Notation.FOOD or Notation.SURVIVOR) || RegionNeeds(power.Cost)) continue;
            if (power.Cost == Notation.SURVIVOR && !SpareSurvivors()) continue;
            powersThisTurn.Add(power);
            if (PlayOn(power.Cost, power.gameObject, mayRemove: true)) return true;
        }
        return false;
    }

    static IEnumerable<Card> HandCards() =>
        Hand.Instance()?.CARDS.Where(c => c != null && c.IsAlive && c.Available && c.Info != null) ?? Enumerable.Empty<Card>();

    // A card that may leave play: anything but one of the Leader's relatives.
    static bool Spendable(Card card) => !ClicToPlay.IsFamily(card.Info.ID);

    // Three terror cards end the run, and fatigue takes room in the hand: resting is wise
    // when the hand holds terror, or more fatigue than anything else to play.
    static bool RestIsWise()
    {
        var cards = HandCards().ToList();
        int terror = cards.Count(c => c.Info.Name == Notation.TERROR);
        int fatigue = cards.Count(c => c.Info.Name == Notation.FATIGUE);
        return terror >= 2 || (fatigue + terror >= 2 && fatigue + terror >= cards.Count - fatigue - terror);
    }

    bool FillTheRegion()
    {
        var place = CurrentPlace.Instance()?.Info;
        if (place == null) return false;
        for (int k = 0; k < PlaceCard.NEED_LETTERS.Length; k++)
            if (place.Needed[k] > 0 && PlayOn(PlaceCard.NEED_LETTERS[k], CurrentPlace.Instance()?.Card()?.gameObject)) return true;
        return false;
    }

    // A survivor the region does not need searches the supply when the region still needs
    // a material or food that the hand lacks.
    bool Scavenge()
    {
        var needed = CurrentPlace.Instance()?.Info?.Needed;
        var supply = Component.FindObjectOfType<DrawResource>();
        if (needed == null || supply == null) return false;
        var cards = HandCards().ToList();
        int Held(string letter) => cards.Count(c => c.Info.IsResource && c.Info.GetResource() == letter);
        bool lacking = Held(Notation.MATERIAL) < needed[PlaceCardInfo.MATERIAL] || Held(Notation.FOOD) < needed[PlaceCardInfo.FOOD];
        if (!lacking || Held(Notation.SURVIVOR) <= needed[PlaceCardInfo.SURVIVORS]) return false;
        return PlayOn(Notation.SURVIVOR, supply.gameObject);
    }

    static bool RegionNeeds(string letter)
    {
        var needed = CurrentPlace.Instance()?.Info?.Needed;
        int k = Array.IndexOf(PlaceCard.NEED_LETTERS, letter);
        return needed != null && k >= 0 && needed[k] > 0;
    }

    // A contest is worth any card that beats it; a trade only what the region no longer needs.
    bool PayTheEvent()
    {
        var info = CurrentEvent.Instance()?.Info;
        if (info?.Cost == null) return false;
        bool contest = info.Type == Notation.CONTEST;
        if (!contest && (info.Type != Notation.TRADE || tradesHere >= TradesPerRegion)) return false;
        // A trade that stays dark would give nothing for the card: it is left alone.
        if (!contest && CurrentEvent.Instance()?.Card()?.WhyNoReward() != null) return false;
        foreach (var price in info.Cost)
        {
            if (string.IsNullOrEmpty(price)) continue;
            string letter = price.Substring(0, 1);
            if (!contest && RegionNeeds(letter)) continue;
            if (!PlayOn(letter, CurrentEvent.Instance()?.Card()?.gameObject)) continue;
            EventPayments++;
            if (!contest) tradesHere++;
            return true;
        }
        return false;
    }

    // The idea offer, where the table has one: any card for sale that a spare resource
    // of the hand can pay towards.
    bool BuyAnIdea()
    {
        if (buysHere >= BuysPerRegion) return false;
        var hand = Hand.Instance();
        foreach (var offer in Component.FindObjectsOfType<Card>())
        {
            if (offer.Info == null || !offer.Available || hand.CARDS.Contains(offer) || !offer.Info.IsToBuy()) continue;
            if (offer.GetComponent<BoxCollider2D>() is not { enabled: true }) continue;
            if (NoStorm && TakesCardsForGood(offer.Info)) continue;
            foreach (char c in offer.Info.BuyCost.Distinct())
            {
                string letter = c.ToString();
                if (RegionNeeds(letter) || letter == Notation.SURVIVOR && !SpareSurvivors()) continue;
                if (!PlayOn(letter, offer.gameObject, mayRemove: true)) continue;
                buysHere++;
                if (!offer.IsAlive || !offer.Info.IsToBuy()) IdeasBought++;
                return true;
            }
        }
        return false;
    }

    // With no storm behind, time costs nothing and cards are everything: an idea that takes
    // cards out of the deck for good is not worth them.
    static bool NoStorm => global::Nivra.Rules.Nivra.Instance() == null;

    static bool TakesCardsForGood(CardInfo idea) =>
        idea.BuyCostRemoval?.Take(idea.BuyCost?.Length ?? 0).Any(f => f) == true;

    // Survivors scavenge and carry the band: one goes towards an idea only when the hand holds three.
    static bool SpareSurvivors() => HandCards().Count(c => c.Info.IsResource && c.Info.GetResource() == Notation.SURVIVOR) >= 3;

    // An idea of the hand is pressed once a turn; what it asks for is answered by Unblock.
    bool PlayAnIdea()
    {
        foreach (var card in HandCards().Where(c => !c.Info.IsResource && !c.Info.IsFatigue() && !refusedThisTurn.Contains(c.Info)).ToList())
        {
            refusedThisTurn.Add(card.Info);
            if (!TryPress(card.gameObject)) continue;
            IdeasPlayed++;
            host.Frames(1);
            return true;
        }
        return false;
    }

    // Presses a card of the hand with that resource letter, then the target, as a player
    // would; the play controller decides what happens. True when the card left the hand
    // (the target took it). A refused target gives the card back.
    public bool PlayOn(string letter, GameObject target) => PlayOn(letter, target, mayRemove: false);

    bool PlayOn(string letter, GameObject target, bool mayRemove, bool anyCard = false)
    {
        var hand = Hand.Instance();
        if (hand == null || target == null || IsOver || ClicToPlay.IsModeActive()) return false;
        // A payment that may take the card out of play is never made with a relative. The
        // journey's deck holds no relative, and any card of the letter will do.
        var choices = Journey
            ? HandCards().Where(c => c.Info.GetResource() == letter).ToList()
            : HandCards().Where(c => c.Info.GetResource() == letter && (c.Info.IsResource || anyCard) && !refusedThisTurn.Contains(c.Info)
                && (!mayRemove || Spendable(c))).OrderBy(c => Spendable(c) ? 0 : 1).ToList();
        var card = PressOneOf(choices);
        if (card == null) return false;
        // The card asked for nothing to aim at: it was played, or refused, by the press alone.
        if (!ClicToPlay.IsModeActive()) return !hand.CARDS.Contains(card);
        if (!PressWhereItShows(target)) Press(target);
        if (Journey)
        {
            // A target that refused leaves the use open only where it may wait; the player gives up.
            if (Component.FindObjectOfType<UseResourceMode>() is { DIRECT: false }) TakeBack(card.gameObject);
            return !hand.CARDS.Contains(card);
        }
        // The table asks before a relative goes where it may be lost: only a scavenge, when
        // no other survivor can go, is confirmed; anything else is taken back.
        if (GameObject.Find(ReasonNote.QUESTION) != null && target.GetComponent<ResourceDeck>() != null)
        {
            host.Frames(1);
            if (!PressWhereItShows(target)) Press(target);
        }
        if (Component.FindObjectOfType<UseResourceMode>() is { DIRECT: false }) TakeBack(card.gameObject);
        host.Frames(1);
        bool used = !hand.CARDS.Contains(card);
        if (!used) refusedThisTurn.Add(card.Info);
        return used;
    }

    static readonly Vector3[] Aims = { new(0f, 0.3f, 0f), new(0f, 0.8f, 0f), new(-0.5f, 0.6f, 0f), new(0.5f, 0.6f, 0f) };

    bool PressWhereItShows(GameObject target, int maxFrames = 120) =>
        Keys ? KeyWhenItShows(target, maxFrames) : host.ClickWhenItShows(target, Aims, LookAgain, maxFrames);

    Card PressOneOf(List<Card> cards, int maxFrames = 120) =>
        Keys ? KeyFirstThatShows(cards, maxFrames) : host.ClickFirstThatShows(cards, Aims, LookAgain, maxFrames);

    bool TryPress(GameObject target) => Keys ? KeyWhereItShows(target) : host.ClickWhereItShows(target, Aims);

    void Press(GameObject target)
    {
        if (Keys) KeyPress(target);
        else host.Click(target);
    }

    // A finger takes a resource back by touching the card that gave it.
    void TakeBack(GameObject card)
    {
        if (Keys) host.PressKey(Key.Escape);
        else if (Touch) host.Click(card);
        else host.RightClick(card);
    }

    // A choice the table waits for: a message first, then the idea row and the
    // explorations, a use of the hand or of health, an effect to pick; anything else is
    // left with Escape.
    bool Unblock()
    {
        if (Journey) return JourneyUnblock();
        if (!ClicToPlay.IsModeActive() || IsOver) return false;
        if (LookAtTheStartingDeck()) return true;
        // A message lies over everything else; an exploration has a leave button of its own.
        bool message = ClicToPlay.Modes().Any(m => m.GetType() == typeof(BaseMode));
        var target = (message ? MessageButton() : null) ?? OfferOrExplorationChoice() ?? MessageButton() ?? UseTarget() ?? AimTarget() ?? EffectChoice();
        if (message && target?.GetComponent<UnlockModeButton>() != null && ++stuckHere >= StuckMessagesBeforeGivingUp) GaveUp = true;
        if (target != null) Press(target);
        else host.PressKey(Key.Escape);
        host.Frames(1);
        return true;
    }

    // The starting deck is looked at before the first hand; its button starts the run and
    // the view fades for a moment, which the player waits out.
    bool LookAtTheStartingDeck()
    {
        if (ClicToPlay.Instance()?.GetComponent<CheckDeckMode>() is not { } deck) return false;
        var begin = deck.GetInterface()?.GetComponentInChildren<LeaveModeButton>();
        if (begin != null) Press(begin.gameObject);
        host.RunUntil(() => ClicToPlay.Instance()?.GetComponent<CheckDeckMode>() == null, "the starting deck's view closes", 120);
        host.Frames(1);
        return true;
    }

    // Too many ideas on offer: the first of the row goes. An exploration looks at the
    // regions ahead and keeps the first shown (the events when no region is left).
    int explorationTries;

    GameObject OfferOrExplorationChoice()
    {
        if (Component.FindObjectOfType<RemoveActionsMode>() != null)
        {
            var offer = ActionOffer.Instance();
            return offer?.ACTIONS.FirstOrDefault(c => offer.Offers(c))?.gameObject;
        }
        if (Component.FindObjectOfType<ChoseExploMode>() is { } explore)
        {
            // A dimmed deck refuses the press: the other one is tried, then the screen is left.
            var screen = explore.GetInterface()?.transform;
            string deck = (explorationTries++ % 3) switch { 0 => ChoseExploMode.PLACES, 1 => ChoseExploMode.EVENTS, _ => null };
            return deck == null ? null : screen?.Find(deck)?.gameObject;
        }
        explorationTries = 0;
        if (Component.FindObjectOfType<ExplorationMode>() is { } places)
            return places.PLACES.FirstOrDefault(p => p != null && !p.IsDestroyed);
        if (Component.FindObjectOfType<ExploEventMode>() is { } events)
            return events.PLACES.FirstOrDefault(p => p != null && !p.IsDestroyed);
        return null;
    }

    // When stuck, the locked cards are taken back.
    static GameObject MessageButton()
    {
        var buttons = Component.FindObjectsOfType<LeaveModeButton>();
        return buttons.Length == 0 ? null : (buttons.FirstOrDefault(b => b is UnlockModeButton) ?? buttons[0]).gameObject;
    }

    // A damage is taken on the health card while it has health to spare, else by a
    // survivor; any other use of the hand takes fatigue first, then a card that is not a survivor.
    static GameObject UseTarget()
    {
        var use = Component.FindObjectsOfType<UseResourceMode>().FirstOrDefault(m => m.DIRECT);
        if (use == null) return null;
        if (use.Resource == Notation.DEATH)
        {
            var health = Component.FindObjectOfType<Health>();
            var survivor = HandCards().FirstOrDefault(c => c.Info.IsSacrifiable() && Spendable(c));
            if (TutorialAsksForASacrifice) return survivor?.gameObject;
            return health != null && (health.HP > 2 || survivor == null) ? health.gameObject : survivor?.gameObject;
        }
        // A lesson is given to a survivor, who becomes a specialist; a specialist only when no survivor is left.
        if (use.Resource == Notation.TEACH)
            return (HandCards().Where(c => c.Info.GetResource() == Notation.SURVIVOR)
                .OrderBy(c => (c.Info.IsResource ? 0 : 2) + (Spendable(c) ? 0 : 1)).FirstOrDefault())?.gameObject;
        return (HandCards().FirstOrDefault(c => c.Info.IsFatigue())
            ?? HandCards().FirstOrDefault(c => c.Info.GetResource() != Notation.SURVIVOR && Spendable(c))
            ?? HandCards().FirstOrDefault(Spendable)
            ?? HandCards().FirstOrDefault())?.gameObject;
    }

    // What an idea gives to aim: a weapon at a contest, a resource at a region that needs it,
    // a memory at the first idea of the offer. A refused aim is tried twice, then left.
    object aimedMode;
    int aims;

    GameObject AimTarget()
    {
        var use = Component.FindObjectsOfType<UseResourceMode>().FirstOrDefault(m => !m.DIRECT);
        if (use == null) return null;
        if (!ReferenceEquals(use, aimedMode)) { aimedMode = use; aims = 0; }
        if (++aims > 2) return null;
        var ev = CurrentEvent.Instance();
        return use.Resource switch
        {
            Notation.ATTACK when ev?.Info?.Type == Notation.CONTEST => ev.Card()?.gameObject,
            Notation.MATERIAL or Notation.FOOD or Notation.SURVIVOR when RegionNeeds(use.Resource) => CurrentPlace.Instance()?.Card()?.gameObject,
            Notation.RETENIR => ActionOffer.Instance()?.ACTIONS.FirstOrDefault(c => c != null && c.IsAlive)?.gameObject,
            _ => null,
        };
    }

    // An option greyed because it would change nothing is refused: the first that can act is taken.
    static GameObject EffectChoice() =>
        Component.FindObjectOfType<PickEffectMode>() != null
            ? (Component.FindObjectsOfType<EffectCard>().FirstOrDefault(c => c.Refused == null) ?? Component.FindObjectsOfType<EffectCard>().FirstOrDefault())?.gameObject
            : null;

    // A button rests a moment after each click; the player waits for it like anyone would.
    void press(Button button)
    {
        host.RunUntil(() => button.currentCooldown <= 0f, "the " + button.name + " button ready again", 120);
        if (Keys) KeyPressButton(button);
        else host.Click(button.gameObject);
    }
}
