using Nivra.Decks;
using Nivra.Rules;

namespace Nivra.Progress;

public static partial class GLOBALS
{
    // The whole run into the store, in one order, then one write to disk.
    public static void SAVE_ALL()
    {
        PlaceDeck.Instance()?.SaveDeck();
        Rules.Nivra.Instance()?.Save();
        Health.Instance()?.Save();
        PlaceDiscard.Instance()?.SaveDeck();
        ActionDeck.Instance()?.SaveDeck();
        ActionDiscard.Instance()?.SaveDeck();
        ActionOffer.Instance()?.SaveDeck();
        RememberedAction.Instance()?.SaveCard();
        EventDeck.Instance()?.SaveDeck();
        EventDiscard.Instance()?.SaveDeck();
        CurrentEvent.Instance()?.SaveEvent();
        CurrentPlace.Instance()?.SavePlace();
        PlaceLockedResources.Instance()?.SaveDeck();
        var store = PreferenceStore.Current;
        store.SetInt("IS_GAME_SAVED", 1);
        store.Save();
    }
}
