using Nivra.Cards;
using Nivra.Decks;
using Nivra.Frontend;
using Nivra.Presentation;

namespace Nivra.Rules;

// What a placed resource does on each target; each answers whether it was taken, and
// sets the play's flags for where the spent card goes.
public static class DropCardManager
{
    // Scavenging: one card from the supply. A Death card costs the survivor; a supply with
    // nothing left to draw gives nothing, and the survivor is spent all the same.
    public static bool DropCardOnResourceDeck()
    {
        var supply = ResourceDeck.Instance();
        var card = supply?.DrawCard();
        if (card == null)
        {
            CardEffectManager.ZeroLoot(true);
            return true;
        }
        if (card.Name == Notation.DEATH)
        {
            var discard = ResourcesDiscard.Instance();
            if (discard != null) discard.AddCard(card);
            else supply?.CARDS.Add(card);
            CardEffectManager.AnimatedDrawDeath(card);
            ClicToPlay.Instance()?.KillUsedCard();
            SoundManager.SPlaySound("mort", 1f, false);
            return true;
        }
        Hand.Instance()?.DrawFromResourceDeck(card);
        return true;
    }

    public static bool DropCardOnPlaceCard(string pickedResource, int value)
    {
        var place = CurrentPlace.Instance()?.Card();
        if (place == null || !place.testResourceAgainstPlace(pickedResource, value)) return false;
        if (place.IsCompleted()) Component.FindObjectOfType<TravelButton>()?.SetAvailable(true);
        SoundManager.SPlaySound("resource", 0.5f, true);
        var controller = ClicToPlay.Instance();
        if (controller != null) controller.currentCardToLocked = true;
        return true;
    }

    // Material or food given to a "Shelter" or "Farm" objective: each unit counts, and the
    // card is used up.
    public static bool DropCardOnObjective(ObjectiveCard card, string pickedresource, int amount)
    {
        if (card?.Info == null || card.validated || !card.Info.IsDrop || card.Info.Code != pickedresource || amount <= 0) return false;
        SoundManager.SPlaySound("resource", 0.5f, true);
        card.Validate(amount);
        return true;
    }

    public static bool DropCardOnEventCard(string pickedResource, int value) =>
        CurrentEvent.Instance()?.testResourceAgainstEvent(pickedResource, value) == true;

    // One letter of a purchase, in any order.
    public static bool DropCardOnCardToBuy(GameObject? cardtobuy, string pickedresource)
    {
        var card = cardtobuy?.GetComponent<Card>();
        if (card?.Info == null || !card.Info.IsToBuy()) return false;
        var paid = card.Info.PayCost(pickedresource);
        if (!paid.Used) return false;
        if (paid.Removal) ClicToPlay.Instance()?.KillUsedCard();
        if (card.Info.IsToBuy())
        {
            // The paid letter fades on the card; the record keeps only what is left to pay.
            card.HideCost(paid.Removal ? "no" + pickedresource[0] : pickedresource[..1]);
            Tween.PunchPosition(card.gameObject, Tween.Args("amount", new Vector3(0f, 0.05f, 0f), "time", 0.5f));
            return true;
        }
        ActionOffer.BuyToHand(card);
        return true;
    }
}
