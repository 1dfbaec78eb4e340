using Nivra.Cards;
using Nivra.Frontend;
using Nivra.Modes;
using Nivra.Presentation;
using Nivra.Progress;
using Nivra.Rules;

namespace Nivra.Decks;

// The row of ideas for sale: two at each new region, one more at each end of turn; above
// five the player must remove some. Offered views are children of "ACTION OFFER".
// Starts after the region and the event are laid, so a first event that bars ideas is seen.
[ExecutionOrder(70)]
public sealed class ActionOffer : Component
{
    public const string NAME = "ACTION OFFER";
    public const string SAVE_PREFIX = "ACTIONOFFER", COUNT_KEY = "ACTIONOFFER_COUNT";

    public const string REMOVE_TAG = "removeidea";

    public const int MAX_ACTION = 5;
    public static ActionOffer? INSTANCE { get => RunContext.Current.actionOffer; set => RunContext.Current.actionOffer = value; }

    public float CARDS_SPACE = 2f;
    public List<Card> ACTIONS = new();
    public Transform? cardParent;

    public static ActionOffer? Instance() => Instances.Cached(ref RunContext.Current.actionOffer);

    public override void OnCopied() => ACTIONS = new List<Card>(ACTIONS);

    public override void Start()
    {
        INSTANCE = this;
        cardParent = GameObject.Find(NAME)?.transform ?? transform;
        if (GLOBALS.LOADED_GAME) LoadDeck();
        else InitActionOffer();
    }

    static bool TutorialHoldsIdeas => TutorialManager.IS_TUTORIAL && !TutorialManager.IS_ACTION_OK;

    // The tutorial lays its first ideas one by one, from its seventh lesson on.
    const int TutorialFirstIdeaStep = 7;
    static bool TutorialTooEarly => TutorialManager.IS_TUTORIAL && (TutorialManager.Instance()?.currentTuto ?? 0) < TutorialFirstIdeaStep;

    // The offer of a new region.
    public void InitActionOffer()
    {
        if (TutorialHoldsIdeas) return;
        // Ideas that joined while the band was on the road go where the offer left behind went.
        RemoveActionOffer();
        if (CurrentEvent.BlocksIdeas()) return;
        addAction(null);
        addAction(null);
    }

    // One idea joins the offer: the one given, else the next of the idea deck.
    public void addAction(CardInfo? force)
    {
        if (TutorialTooEarly || CurrentEvent.BlocksIdeas()) return;
        var info = force ?? ActionDeck.Instance()?.DrawCard();
        if (info == null) return;
        Show(info);
    }

    // Loading lays what was saved as it was, whatever the event in play says.
    void Show(CardInfo info)
    {
        var parent = cardParent ?? transform;
        var from = ActionDeck.Instance()?.transform.position ?? parent.position;
        var go = Instantiate(Hand.CARD_RESOURCE, from, 0f, parent);
        var view = go?.GetComponent<Card>();
        if (go == null || view == null)
        {
            Debug.LogWarning("No card view to offer " + info);
            if (go != null) Destroy(go);
            ActionDiscard.Instance()?.AddCard(info);
            return;
        }
        go.transform.position = from;
        go.transform.localScale = Vector3.One;
        if (go.GetComponent<Zoomable>() is { } zoom) zoom.LeftClickZoom = true;
        view.Init(info);
        ACTIONS.Add(view);
        cleanUpGOs();
        orderGOs();
    }

    // Above the limit the player removes ideas; one removal at a time is enough.
    public void checkMaxActions()
    {
        cleanUpGOs();
        if (ACTIONS.Count <= MAX_ACTION) return;
        if (ClicToPlay.Modes().OfType<RemoveActionsMode>().Any(m => m.IsAlive)) return;
        ClicToPlay.AttachMode<RemoveActionsMode>();
    }

    // At travel the offer left behind goes to the idea discard.
    public void RemoveActionOffer()
    {
        if (TutorialHoldsIdeas) return;
        foreach (var view in ACTIONS)
        {
            if (view == null || !view.IsAlive || view.gameObject.IsDestroyed || view.Info == null) continue;
            ActionDiscard.Instance()?.AddCard(view.Info);
            ClicToPlay.DisappearCard(view.gameObject, false, false);
        }
        ACTIONS = new List<Card>();
    }

    // Takes an offered idea out of the row without discarding it (remembered, removed).
    public void Take(Card view)
    {
        ACTIONS.Remove(view);
        orderGOs();
    }

    // A paid idea joins the hand where it lay, and leaves the row or the remembered slot.
    public static void BuyToHand(Card? view)
    {
        if (view?.Info == null || view.gameObject.IsDestroyed) return;
        var at = view.transform.position + new Vector3(0f, 0f, -2f);
        Instance()?.Take(view);
        RememberedAction.Instance()?.Forget(view);
        Tween.Stop(view.gameObject);
        Destroy(view.gameObject);
        Hand.Instance()?.AddCardFromInfo(view.Info, at, 0f, false);
        TutorialManager.TUTORIAL_DONE("buy");
    }

    public bool Offers(Card view) => view != null && ACTIONS.Contains(view) && view.IsAlive && !view.gameObject.IsDestroyed;

    public void orderGOs()
    {
        cleanUpGOs();
        for (int i = 0; i < ACTIONS.Count; i++)
            Tween.Move(ACTIONS[i].gameObject, Tween.Args(
                "x", CARDS_SPACE * i, "y", 0f, "z", 0f, "islocal", true, "time", 1f, "delay", 0.1f * i, "name", "offermove"));
        if (cardParent == null) return;
        float scale = ACTIONS.Count > MAX_ACTION ? 0.8f : 1f;
        cardParent.localScale = new Vector3(scale, scale, 1f);
    }

    public void cleanUpGOs()
    {
        for (int i = ACTIONS.Count - 1; i >= 0; i--)
            if (ACTIONS[i] == null || !ACTIONS[i].IsAlive || ACTIONS[i].gameObject.IsDestroyed) ACTIONS.RemoveAt(i);
    }

    // Views already gone (bought, removed) are not saved.
    public void SaveDeck()
    {
        cleanUpGOs();
        ActionDeck.SaveRecords(ACTIONS.Select(v => v.Info).OfType<CardInfo>().ToList(), COUNT_KEY, SAVE_PREFIX);
    }

    public void LoadDeck()
    {
        ACTIONS = new List<Card>();
        foreach (var info in ActionDeck.LoadRecords(COUNT_KEY, SAVE_PREFIX)) Show(info);
        checkMaxActions();      // saved while ideas were being thrown away
    }
}
