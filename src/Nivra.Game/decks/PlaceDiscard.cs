using Nivra.Cards;

namespace Nivra.Decks;

// The regions already crossed, oldest first. Only an endless journey and the Skeptic's
// wall bring them back into the region deck.
public sealed class PlaceDiscard : Deck
{
    public const string SAVE_PREFIX = "PLACEDISCARD";

    public List<PlaceCardInfo> DISCARDED = new();

    static PlaceDiscard cached;

    public static PlaceDiscard Instance()
    {
        if (cached != null && cached.IsAlive) return cached;
        return cached = FindObjectOfType<PlaceDiscard>();
    }

    public override void Start()
    {
        cached = this;
        DISCARDED = new List<PlaceCardInfo>();
        if (Progress.GLOBALS.LOADED_GAME) LoadDeck();
    }

    public override void OnCopied()
    {
        base.OnCopied();
        DISCARDED = new List<PlaceCardInfo>(DISCARDED);
    }

    public void AddCard(PlaceCardInfo info)
    {
        if (info == null) return;
        DISCARDED.Add(info);
        DisplayBacks(DISCARDED.Count, true);
    }

    public void Reinit()
    {
        DISCARDED = new List<PlaceCardInfo>();
        DisplayBacks(0, true);
    }

    public void SaveDeck()
    {
        PreferenceStore.Current.SetInt(SAVE_PREFIX + "_COUNT", DISCARDED.Count);
        for (int i = 0; i < DISCARDED.Count; i++) PlaceDeck.SavePlace(DISCARDED[i], SAVE_PREFIX, i);
    }

    public void LoadDeck()
    {
        DISCARDED = PlaceDeck.LoadPlaces(SAVE_PREFIX);
        DisplayBacks(DISCARDED.Count, true);
    }
}
