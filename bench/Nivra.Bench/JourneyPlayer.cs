using Nivra.Cards;
using Nivra.Decks;
using Nivra.Engine;
using Nivra.Modes;
using Nivra.Presentation;
using Nivra.Rules;

namespace Nivra.Bench;

// A simple player for whole journeys without a window: it places on the region what the
// region still needs, beats the contest when its hand can, spends what the region no
// longer needs on a trade (twice a region at most), travels as soon as it can, and ends
// the turn when it is stuck. It
// plays through the table's buttons and lets the travel pause pass like a player would.
// The game tests share this file, so a journey played here is the one they check.
public sealed class JourneyPlayer
{
    // A region is laid two seconds after travelling; a few frames more are allowed.
    const int TravelFrames = 150;
    const int TradesPerRegion = 2;

    readonly HeadlessHost host;

    public int Travels { get; private set; }
    public int Turns { get; private set; }
    public int EventPayments { get; private set; }
    int tradesHere;

    public JourneyPlayer(HeadlessHost host) => this.host = host;

    public static bool IsOver => ClicToPlay.Instance()?.GetComponent<GameOverMode>() != null;

    // What the play controller does with a resource dropped on the region: the region
    // takes it or refuses it; a card it takes is locked under the region, and the last
    // need met offers the travel button. False when the hand holds no such card.
    public static bool PlaceOnRegion(string letter)
    {
        var hand = Hand.Instance();
        var place = CurrentPlace.Instance()?.Card();
        if (hand == null || place == null) return false;
        var card = hand.CARDS.FirstOrDefault(c => c != null && c.IsAlive && c.Available && c.Info?.GetResource() == letter);
        if (card == null) return false;
        if (!place.testResourceAgainstPlace(letter, Math.Max(1, card.Info.GetResourceCount(letter)))) return false;
        if (place.IsCompleted()) Component.FindObjectOfType<TravelButton>()?.SetAvailable(true);
        hand.CARDS.Remove(card);
        PlaceLockedResources.Instance()?.AddCard(card);
        hand.OrderCardGOs();
        return true;
    }

    // What the play controller does with a resource given to the event: the event takes
    // it on every price that begins with its letter, or refuses it. A card it takes goes
    // to the discard pile, or leaves the player's cards when its price says so. False
    // when the hand holds no such card or the event refuses it.
    public static bool PayEvent(string letter)
    {
        var hand = Hand.Instance();
        var currentEvent = CurrentEvent.Instance();
        if (hand == null || currentEvent?.Info == null) return false;
        var card = hand.CARDS.FirstOrDefault(c => c != null && c.IsAlive && c.Available && c.Info?.GetResource() == letter);
        if (card == null) return false;
        var controller = ClicToPlay.Instance();
        if (controller != null) controller.killCurrentCard = false;
        if (!currentEvent.testResourceAgainstEvent(letter, Math.Max(1, card.Info.GetResourceCount(letter)))) return false;
        hand.CARDS.Remove(card);
        if (controller != null && controller.killCurrentCard)
        {
            controller.killCurrentCard = false;
            card.Info.Discard();
            Component.Destroy(card.gameObject);
        }
        else DiscardPile.Instance()?.AddCard(card);
        hand.OrderCardGOs();
        return true;
    }

    // A contest is worth any card that beats it; a trade only what the region no longer needs.
    bool payTheEvent()
    {
        var info = CurrentEvent.Instance()?.Info;
        if (info?.Cost == null) return false;
        bool contest = info.Type == Notation.CONTEST;
        if (!contest && (info.Type != Notation.TRADE || tradesHere >= TradesPerRegion)) return false;
        var needed = CurrentPlace.Instance()?.Info?.Needed;
        foreach (var price in info.Cost)
        {
            if (string.IsNullOrEmpty(price)) continue;
            string letter = price.Substring(0, 1);
            int k = Array.IndexOf(PlaceCard.NEED_LETTERS, letter);
            if (!contest && needed != null && k >= 0 && needed[k] > 0) continue;
            if (!PayEvent(letter)) continue;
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
        var travel = Component.FindObjectOfType<TravelButton>();
        if (travel != null && travel.IsAvailable())
        {
            press(travel);
            Travels++;
            tradesHere = 0;
            host.RunUntil(() => IsOver || CurrentPlace.Instance()?.Card() != null, "a new region after travelling", TravelFrames);
            return !IsOver;
        }
        var place = CurrentPlace.Instance()?.Info;
        if (place != null)
            for (int k = 0; k < PlaceCard.NEED_LETTERS.Length; k++)
                if (place.Needed[k] > 0 && PlaceOnRegion(PlaceCard.NEED_LETTERS[k])) return true;
        if (payTheEvent()) return true;
        var endTurn = GameObject.Find("ENDTURN")?.GetComponent<EndTurnButton>()
            ?? throw new InvalidOperationException("No end-turn button on the table");
        press(endTurn);
        Turns++;
        return !IsOver;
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
