using Nivra.Decks;
using Nivra.Modes;
using Nivra.Rules;

namespace Nivra.Progress;

public static partial class GLOBALS
{
    // The whole run into the store, in one order, then one write to disk. A step the
    // table was still waiting for (the road to the next region, the turn after a rest) is
    // played first, so that what is saved is a table the player could stand at; a choice
    // the table asks of the player (a damage to take, a card to pick) is saved with it and
    // asked again on resume. A run
    // that has ended is never saved: it must not come back.
    public static void SAVE_ALL()
    {
        Hand.Instance()?.FinishPendingStep();
        if (GameOverMode.IsRunOver())
        {
            Debug.Log("The run is over: it is not saved");
            PreferenceStore.Current.SetInt("IS_GAME_SAVED", 0);     // an earlier save of it must not come back either
            return;
        }

        // Marked whole only at the end: a save stopped half-way by an error is never resumed.
        var store = PreferenceStore.Current;
        store.SetInt("IS_GAME_SAVED", 0);
        SAVE_GLOBALS();
        PlaceDeck.Instance()?.SaveDeck();
        Rules.Nivra.Instance()?.Save();
        Health.Instance()?.Save();
        TemperatureManager.Instance()?.Save();
        PlaceDiscard.Instance()?.SaveDeck();
        PlayerDeck.Instance()?.SaveDeck();
        Hand.Instance()?.SaveDeck();
        DiscardPile.Instance()?.SaveDeck();
        ActionDeck.Instance()?.SaveDeck();
        ActionDiscard.Instance()?.SaveDeck();
        ActionOffer.Instance()?.SaveDeck();
        RememberedAction.Instance()?.SaveCard();
        EventDeck.Instance()?.SaveDeck();
        EventDiscard.Instance()?.SaveDeck();
        CurrentEvent.Instance()?.SaveEvent();
        CurrentPlace.Instance()?.SavePlace();
        DistanceText.Instance()?.Save();
        ResourceDeck.Instance()?.SaveDeck();
        ResourcesDiscard.Instance()?.SaveDeck();
        PlaceLockedResources.Instance()?.SaveDeck();
        ObjectiveDeck.Instance()?.SaveDeck();
        ScenarioManager.Instance()?.SaveVariables();
        WaitingChoices.Save();
        store.SetInt("IS_GAME_SAVED", 1);
        store.Save();
        SaveManager.Saved();
    }
}
