using System.Collections;
using Nivra.Cards;
using Nivra.Modes;
using Nivra.Presentation;
using Nivra.Progress;
using Nivra.Rules;

namespace Nivra.Decks;

// The face-up stack of every card that left the hand, oldest first.
public sealed class DiscardPile : Deck, IPressListener
{
    public const string COUNT_KEY = "DISCARD_COUNT", SAVE_PREFIX = "DISCARD";

    public static DiscardPile? INSTANCE { get => RunContext.Current.discardPile; set => RunContext.Current.discardPile = value; }
    public List<Card> DISCARDED = new();
    public List<Card> copy = new();
    public bool displaying;
    public float Shuffling;

    public static DiscardPile? Instance() => Instances.Cached(ref RunContext.Current.discardPile);

    public override void Start()
    {
        INSTANCE = this;
        ReinitDiscardPile();
        if (GLOBALS.LOADED_GAME) LoadDeck();
    }

    public override void OnCopied()
    {
        base.OnCopied();
        DISCARDED = new List<Card>(DISCARDED);
        copy = new List<Card>(copy);
    }

    public override void Update()
    {
        if (Shuffling > 0f) Shuffling -= Time.deltaTime;
    }

    // A click on the pile, even through a card lying on it, unless a mode has the input:
    // the camera goes down to look through it.
    public void OnPress(PointerPress press)
    {
        if (!press.IsPrimaryDown) return;
        bool onPile = press.AllHits().Any(hit => hit.gameObject == gameObject);
        if (!onPile) return;
        var camera = MoveCamera.Instance();
        if (camera != null) camera.moveToBottom();
        else ClicToPlay.AttachMode<CheckDiscardPileMode>();
    }

    public void ReinitDiscardPile()
    {
        foreach (var view in DISCARDED)
            if (view != null) Destroy(view.gameObject);
        DISCARDED = new List<Card>();
        ActivateCounters(true);
    }

    public void AddCard(Card view)
    {
        var card = TakeCopy(view);
        if (card == null) return;
        card.Available = false;
        // A discarded card flying over the hand must not catch the press meant for a card there.
        var box = card.GetComponent<BoxCollider2D>();
        if (box != null) box.enabled = false;
        FlyOnto(card, -0.1f * DISCARDED.Count);
        Tween.Scale(card.gameObject, Tween.Args("scale", Vector3.One, "time", 1f));
        DISCARDED.Add(card);
    }

    // A card given back to the hand before its play acted: its copy leaves the pile.
    public bool TakeBack(CardInfo info, out Vector3 at)
    {
        at = transform.position;
        int k = DISCARDED.FindLastIndex(v => v != null && v.Info == info);
        if (k < 0) return false;
        var view = DISCARDED[k];
        DISCARDED.RemoveAt(k);
        if (view.IsAlive)
        {
            at = view.transform.position;
            Tween.Stop(view.gameObject);
            Destroy(view.gameObject);
        }
        return true;
    }

    // The whole pile flies back onto the draw pile; the list is emptied at once.
    public void MoveCardsToPlayerDeck()
    {
        Shuffling = 1f;
        ActivateCounters(false);
        copy = DISCARDED;
        DISCARDED = new List<Card>();

        var deck = PlayerDeck.Instance();
        var to = deck != null ? deck.transform.position : transform.position;
        var from = new Vector3(transform.position.X, transform.position.Y, -1f);
        for (int k = 0; k < copy.Count; k++)
        {
            var view = copy[k];
            if (view == null || !view.IsAlive) continue;
            Tween.Move(view.gameObject, Tween.Args("path", new[] { from, to }, "time", 1f, "delay", 0.05f * k));
            Destroy(view.gameObject, 0.05f * (k + 1) + 1f);
        }
        StartCoroutine(AfterReshuffle(copy.Count));
    }

    IEnumerator AfterReshuffle(int moved)
    {
        yield return new WaitForSeconds(0.05f * moved + 1f);
        copy = new List<Card>();
        ActivateCounters(true);
    }

    // The stock and pet counters pause while the cards fly.
    static void ActivateCounters(bool active)
    {
        Stock.Activate(active);
        PetCount.Activate(active);
    }

    // The cards spent on the region come back, in the order they were locked.
    public void TakeBackLockedResources()
    {
        var locked = PlaceLockedResources.Instance();
        if (locked == null) return;
        foreach (var view in locked.LOCKED.ToList()) AddCard(view);
        locked.ReinitLockedResources();
    }

    // ---- saving: oldest first. A resumed run shows its discarded cards flying onto the pile.

    public void SaveDeck() =>
        SavedRun.SaveCards(DISCARDED.Where(v => v != null && v.IsAlive).Select(v => v.Info).OfType<CardInfo>().ToList(), COUNT_KEY, SAVE_PREFIX);

    public void LoadDeck()
    {
        foreach (var info in SavedRun.LoadCards(COUNT_KEY, SAVE_PREFIX))
        {
            var view = Instantiate(Hand.CARD_RESOURCE, new Vector3(1f, 0f, -1f))?.GetComponent<Card>();
            if (view == null) return;
            view.Init(info);
            AddCard(view);
        }
        Debug.Log("loading discard pile..." + DISCARDED.Count);
    }

    IEnumerable<CardInfo> Records() => DISCARDED.Where(v => v != null).Select(v => v.Info).OfType<CardInfo>();

    public int GetResourceCount(string res) => Records().Sum(c => c.GetResourceCount(res));
    public int GetFatigueCount() => Records().Count(c => c.IsFatigue());
    public int GetPetCount() => Records().Count(c => c.IsPet());
    public bool IsThereAnIdea() => Records().Any(c => !c.IsResource);

    // The inspection layout: six to a row below the table.
    public void DisplayCards()
    {
        float sink = GrowingTable.Now().Sink;     // under a grown hand sunk to the window's foot
        for (int k = 0; k < DISCARDED.Count; k++)
        {
            var view = DISCARDED[k];
            if (view == null || !view.IsAlive) continue;
            Tween.Move(view.gameObject, Tween.Args("x", 1.7f * (k % 6) - 1.88f, "y", -0.9f * (k / 6) - 6.78f + sink, "time", 1f));
            Tween.Rotate(view.gameObject, Tween.Args("angle", 0f, "time", 1f));
        }
        displaying = true;
    }

    public void HideCards()
    {
        if (!displaying) return;
        var pile = transform.position;
        foreach (var view in DISCARDED)
        {
            if (view == null || !view.IsAlive) continue;
            Tween.Move(view.gameObject, Tween.Args("x", pile.X, "y", pile.Y, "time", 1f));
            Tween.Rotate(view.gameObject, Tween.Args("angle", Random.Range(-22.5f, 22.5f), "time", 1f));
        }
        displaying = false;
    }
}
