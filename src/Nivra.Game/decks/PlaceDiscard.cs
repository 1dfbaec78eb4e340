using Nivra.Cards;
using Nivra.Progress;

namespace Nivra.Decks;

// The regions already crossed, oldest first. Only an endless journey and the Skeptic's
// wall bring them back into the region deck.
public sealed class PlaceDiscard : RecordDiscard<PlaceCardInfo>
{
    public const string SAVE_PREFIX = "PLACEDISCARD";

    // Looked up in the scene each time: a table from an earlier scene is never answered.
    public static PlaceDiscard? Instance() => FindObjectOfType<PlaceDiscard>();

    public override void Start()
    {
        DISCARDED = new List<PlaceCardInfo>();
        if (GLOBALS.LOADED_GAME) LoadDeck();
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
