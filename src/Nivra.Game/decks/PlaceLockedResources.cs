using Nivra.Cards;
using Nivra.Presentation;
using Nivra.Progress;
using Nivra.Rules;

namespace Nivra.Decks;

// The cards spent on the current region, oldest first. They stay out of play under
// the region until it is left or the player takes them back.
public sealed class PlaceLockedResources : Deck
{
    public const string SAVE_PREFIX = "PLACELOCKED";

    public List<Card> LOCKED = new();

    // Looked up in the scene each time: a table from an earlier scene is never answered.
    public static PlaceLockedResources? Instance() => FindObjectOfType<PlaceLockedResources>();

    public override void Start()
    {
        if (GLOBALS.LOADED_GAME) LoadDeck();
    }

    public override void OnCopied()
    {
        base.OnCopied();
        LOCKED = new List<Card>(LOCKED);
    }

    // Like the discard pile, but the copy is disabled and the cards lie closer together.
    public void AddCard(Card view)
    {
        var card = TakeCopy(view);
        if (card == null) return;
        card.Disable();
        FlyOnto(card, -0.05f * LOCKED.Count);
        LOCKED.Add(card);
    }

    IEnumerable<CardInfo> Records() => LOCKED.Where(v => v != null).Select(v => v.Info).OfType<CardInfo>();

    // One per card, whatever it is worth: a specialist worth two survivors counts once.
    public int GetResourceCount(string res) => Records().Count(c => c.GetResource() == res);

    // Lost to the player: each record goes back to the discard of the supply it came
    // from. Pets came from the resource supply, so they go back there with the resources.
    public void RemoveAllCards()
    {
        foreach (var info in Records())
        {
            if (info.IsResource || info.IsPet()) ResourcesDiscard.Instance()?.AddCard(info);
            else info.Discard();
        }
        // Lost cards leave by the table's one removal, so that a lost relative is seen.
        foreach (var view in LOCKED)
            if (view != null && view.IsAlive) ClicToPlay.DisappearCard(view.gameObject, true, false);
        LOCKED = new List<Card>();
    }

    // The discard pile has already taken copies of the views.
    public void ReinitLockedResources() => DestroyViews();

    void DestroyViews()
    {
        foreach (var view in LOCKED)
            if (view != null) Destroy(view.gameObject);
        LOCKED = new List<Card>();
    }

    public void SaveDeck()
    {
        var locked = Records().ToList();
        PreferenceStore.Current.SetInt(SAVE_PREFIX + "_COUNT", locked.Count);
        for (int i = 0; i < locked.Count; i++) GLOBALS.SAVE_CARD(locked[i], SAVE_PREFIX, i);
    }

    // The reloaded cards fly onto the region again; a damaged card is left out.
    public void LoadDeck()
    {
        foreach (var info in SavedRun.LoadCards(SAVE_PREFIX + "_COUNT", SAVE_PREFIX))
        {
            var view = Instantiate(Hand.CARD_RESOURCE, new Vector3(0f, 0f, -1f))?.GetComponent<Card>();
            if (view == null) return;
            view.Init(info);
            AddCard(view);
        }
    }
}
