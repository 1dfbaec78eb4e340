using System.Numerics;
using Nivra.Cards;
using Nivra.Content;
using Nivra.Decks;
using Nivra.Engine;
using Nivra.Modes;
using Nivra.Presentation;
using Nivra.Rules;
using Nivra.Scenes;
using Nivra.Testing;

namespace Nivra.Game.Tests;

// A seeded game table in a known state, played through the headless host.
//   using var game = TestGame.Table(seed: 1).WithDeck("S", "M").WithHand("F", "T", "S");
//   game.Click("REST"); game.Host.Advance(1.05f);
// Cards are named by letter ("S", "M", "P", "F", "T", "D": basic resources) or by the
// id of an idea row ("fire", "cat": owned, nothing left to pay).
public sealed partial class TestGame : IDisposable
{
    public HeadlessHost Host { get; }

    // A new run opens with its message and its starting deck; the player reads them and goes on.
    TestGame(int seed, PreferenceStore store = null, Action settings = null, bool keepPopup = false)
        : this(new TableOptions { Seed = seed, Store = store, Settings = settings, Scene = GameScenes.FirstScene, OpenTheRun = !keepPopup }) { }

    TestGame(TableOptions options) => Host = GameTable.Open(options);

    // The game scene after its first frame: the basic deck is built and the first hand dealt.
    public static TestGame Table(int seed = 1) => new(seed);

    // ---- Supply and journey: a table laid after these run settings are made (a new game
    // starts from the settings' start values). Pass the store of an earlier game,
    // with GLOBALS.LOADED_GAME set, to resume what it saved.
    public static TestGame Table(int seed, Action settings, PreferenceStore store = null) => new(seed, store, settings);

    // The table with the start-of-run message still open.
    public static TestGame WithStartMessage(int seed, Action settings = null) => new(seed, null, settings, keepPopup: true);

    public ResourceDeck Supply => ResourceDeck.Instance();
    public PlaceDeck Journey => PlaceDeck.Instance();
    public PlaceDiscard Crossed => PlaceDiscard.Instance();
    public PlaceLockedResources Locked => PlaceLockedResources.Instance();

    // Every card the run started with: the supply, the player's piles and the hand.
    public IEnumerable<CardInfo> AllResourceCards() =>
        Supply.CARDS.Concat(Deck.CARDS).Concat(Hand.CARDS.Select(c => c.Info)).Concat(Discard.DISCARDED.Select(c => c.Info));

    // A card view on the table, as the hand would hold it.
    public Card MakeView(string card)
    {
        var view = Component.Instantiate(Hand.CARD_RESOURCE, new Vector3(0f, -4f, -1f)).GetComponent<Card>();
        view.Init(MakeCard(card));
        return view;
    }

    public Hand Hand => Hand.Instance();
    public PlayerDeck Deck => PlayerDeck.Instance();
    public DiscardPile Discard => DiscardPile.Instance();
    public ClicToPlay Controller => ClicToPlay.Instance();

    public static CardInfo MakeCard(string card)
    {
        if (card.Length == 1) return CardInfo.BasicResource(card, card == "S" ? "S0" : card);
        var info = CardInfo.FromActionRow(ACTIONS.Instance.GetRow(card))
            ?? throw new ArgumentException($"No card \"{card}\"");
        info.BuyCost = "";
        return info;
    }

    // The hand becomes exactly these cards, left to right; the dealt ones are gone.
    public TestGame WithHand(params string[] cards)
    {
        foreach (var view in Hand.CARDS) Component.Destroy(view.gameObject);
        Hand.CARDS = new List<Card>();
        foreach (var card in cards)
            Hand.AddCardFromInfo(MakeCard(card), Hand.transform.position, 0f, false);
        Host.Frames(1);
        return this;
    }

    // A hand of that many survivors, materials and food, in turn.
    public TestGame WithHand(int count) =>
        WithHand(Enumerable.Range(0, count).Select(i => new[] { "S", "M", "P" }[i % 3]).ToArray());

    // The draw pile becomes these cards, top first.
    public TestGame WithDeck(params string[] cards)
    {
        Deck.CARDS = cards.Select(MakeCard).ToList();
        Deck.DisplayBacks(Deck.CARDS.Count, false);
        return this;
    }

    // The discard pile becomes these cards, oldest first, already landed.
    public TestGame WithDiscard(params string[] cards)
    {
        foreach (var view in Discard.DISCARDED) Component.Destroy(view.gameObject);
        Discard.DISCARDED = new List<Card>();
        foreach (var card in cards)
        {
            var go = Component.Instantiate(Hand.CARD_RESOURCE, Discard.transform.position);
            var view = go.GetComponent<Card>();
            view.Init(MakeCard(card));
            Discard.AddCard(view);
        }
        Host.Advance(1.1f);
        return this;
    }

    // The supply's discard, so that returned cards can be counted.
    public ResourcesDiscard SupplyDiscard()
    {
        var discard = ResourcesDiscard.Instance();
        if (discard != null) return discard;
        discard = new GameObject("RESOURCES DISCARD").AddComponent<ResourcesDiscard>();
        Host.Frames(1);
        return discard;
    }

    public void Click(string objectName) => Host.Click(objectName);
    public void PressSpace() => Host.PressKey(Key.Space);

    // Long enough for every layout tween of a full hand to land.
    public void Settle() => Host.Advance(2.5f);

    public bool IsOver => Controller.GetComponent<GameOverMode>() != null;

    public string[] HandNames() => Hand.CARDS.Select(c => c.Info.Name).ToArray();
    public string[] DeckNames() => Deck.CARDS.Select(c => c.Name).ToArray();
    public string[] DiscardNames() => Discard.DISCARDED.Select(c => c.Info.Name).ToArray();
    public float[] HandAngles() => Hand.CARDS.Select(c => c.transform.localAngle).ToArray();
    public Vector3[] HandPositions() => Hand.CARDS.Select(c => c.transform.localPosition).ToArray();

    public string Text(string objectName) =>
        GameObject.Find(objectName)?.GetComponent<TextMesh>()?.text
        ?? throw new InvalidOperationException($"No text named \"{objectName}\"");

    // ---- Playing cards, by pointer: a press on a card of the hand, then on its target.
    public CurrentPlace Place => CurrentPlace.Instance();
    public PlaceCard Region => CurrentPlace.Instance()?.Card();
    public TravelButton Travel => Component.FindObjectOfType<TravelButton>();

    // The first playable card of the hand with that resource letter, or none.
    public Card CardOf(string letter) =>
        Hand.CARDS.FirstOrDefault(c => c != null && c.IsAlive && c.Available && c.Info?.GetResource() == letter);

    public Card CardWithId(string id) => Hand.CARDS.FirstOrDefault(c => c != null && c.IsAlive && c.Info?.ID == id)
        ?? throw new InvalidOperationException($"No card \"{id}\" in the hand");

    // Presses a card of that letter, then the target. True when the card left the hand.
    public bool PlayOn(string letter, GameObject target) => new ScriptedPlayer(Host, Strategy.Journey).PlayOn(letter, target);

    public bool PlayOnRegion(string letter) => PlayOn(letter, Region?.gameObject);

    public void Click(GameObject target) => Host.Click(target);

    // The region's needs as the card shows them: material, food, survivors.
    public string RegionText(string child) =>
        Region?.transform.Find(child)?.gameObject.GetComponent<TextMesh>()?.text
        ?? throw new InvalidOperationException($"The region card has no text \"{child}\"");

    // A region laid in place of the one on the table, with these needs.
    public TestGame WithRegion(int material, int food, int survivors, string id = "river", bool legendary = false,
        string special = "", int specialValue = 0)
    {
        Place.DrawNewPlace(new PlaceCardInfo(id, id, material, food, survivors, legendary, special, specialValue));
        Host.Frames(1);
        return this;
    }

    // ---- The event beside the region.
    public CurrentEvent Event => CurrentEvent.Instance();
    public EventDeck Events => EventDeck.Instance();
    public EventDiscard EventsOver => EventDiscard.Instance();
    public ResourcesDiscard SupplyPile => ResourcesDiscard.Instance();

    // That event of the table laid in place of the one drawn.
    public TestGame WithEvent(string id)
    {
        var row = EVENTS.Instance.GetRow(id) ?? throw new ArgumentException($"No event \"{id}\"");
        Event.DrawNewEvent(EventDeck.FromRow(row));
        Host.Frames(1);
        return this;
    }

    public bool PlayOnEvent(string letter) => PlayOn(letter, Event?.Card()?.gameObject);

    // The lines logged while doing something.
    public static string[] LogOf(Action act)
    {
        Debug.ClearRecent();
        act();
        return Debug.Recent.ToArray();
    }

    public void Dispose() => Host.Dispose();
}
