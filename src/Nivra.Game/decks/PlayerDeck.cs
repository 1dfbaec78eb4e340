using Nivra.Cards;
using Nivra.Presentation;
using Nivra.Progress;

namespace Nivra.Decks;

// The player's face-down draw pile; index 0 is the top card.
// Built when created, after the resource supply and before the other decks.
[ExecutionOrder(-180)]
public sealed partial class PlayerDeck : Deck
{
    public const string COUNT_TEXT = "pdeckcount";
    public const string COUNT_KEY = "PLAYERDECK_COUNT", SAVE_PREFIX = "PLAYERDECK";

    public static PlayerDeck? INSTANCE { get => RunContext.Current.playerDeck; set => RunContext.Current.playerDeck = value; }
    public List<CardInfo> CARDS = new();
    public DiscardPile? discardPile;

    public static PlayerDeck? Instance() => Instances.Cached(ref RunContext.Current.playerDeck);

    public override void Awake()
    {
        CARDS = new List<CardInfo>();
        if (GLOBALS.LOADED_GAME && PreferenceStore.Current.HasKey(COUNT_KEY)) LoadDeck();
        else BuildStartingDeck();
        DisplayBacks(CARDS.Count, false);
    }

    public override void Start()
    {
        INSTANCE = this;
        discardPile = DiscardPile.Instance();
    }

    public override void OnCopied()
    {
        base.OnCopied();
        CARDS = new List<CardInfo>(CARDS);
    }

    public override void DisplayBacks(int count, bool bordel)
    {
        base.DisplayBacks(count, bordel);
        var label = GameObject.Find(COUNT_TEXT)?.GetComponent<TextMesh>();
        if (label != null) label.text = count.ToString();
    }

    // None when both piles are empty: the caller skips this draw.
    public CardInfo? DrawCard()
    {
        ReinitIfNoCardToDraw();
        if (CARDS.Count == 0) return null;
        DisplayBacks(CARDS.Count - 1, false);
        return CARDS.PopAt(0);
    }

    // Only an empty pile refills; a low one never does.
    public void ReinitIfNoCardToDraw()
    {
        if (CARDS.Count > 0) return;
        var pile = discardPile != null && discardPile.IsAlive ? discardPile : discardPile = DiscardPile.Instance();
        if (pile != null)
            foreach (var view in pile.DISCARDED)
                if (view != null && view.Info != null) CARDS.Add(view.Info);
        CARDS.Shuffle();
        SoundManager.SPlaySound("melange", 1f, false);
        pile?.MoveCardsToPlayerDeck();
    }

    // ---- saving: top card first, as the pile will be drawn.

    public void SaveDeck() => SavedRun.SaveCards(CARDS, COUNT_KEY, SAVE_PREFIX);

    public void LoadDeck()
    {
        CARDS = SavedRun.LoadCards(COUNT_KEY, SAVE_PREFIX);
        Debug.Log("loading player deck..." + CARDS.Count);
    }

    public int GetResourceCount(string res) => CARDS.Sum(c => c.GetResourceCount(res));
    public int GetFatigueCount() => CARDS.Count(c => c.IsFatigue());
    public int GetPetCount() => CARDS.Count(c => c.IsPet());
    public bool IsThereAnIdea() => CARDS.Any(c => !c.IsResource);
}
