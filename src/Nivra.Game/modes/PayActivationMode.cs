using Nivra.Cards;
using Nivra.Decks;
using Nivra.Presentation;
using Nivra.Rules;

namespace Nivra.Modes;

// The activation of an owned card, paid with one card of its cost's letter. A press on
// the card being activated, a right click or Escape declines: the card then plays its
// basic effect, or nothing when it has none.
public sealed class PayActivationMode : Mode
{
    public Card cardToBuy;

    public void Init(Card card)
    {
        cardToBuy = card;
        if (card?.Info == null) return;
        EventManager.LightUpAllPayable(card.Info.ActivationCost);
        card.FXWait(true);
        UseCursor.SetCursorActive(true, card.Info.ActivationCost);
    }

    public override void Update()
    {
        base.Update();
        if (TakesInput() && Input.GetKeyDown(Key.Escape)) Decline();
    }

    public override void RightClic() => Decline();

    void Decline()
    {
        if (Ending) return;
        DestroyThis();
        ClicToPlay.Instance()?.PaymentDone(false);
    }

    public override void MouseDown()
    {
        var camera = Camera.main;
        if (camera == null || cardToBuy?.Info == null) return;
        var hit = Physics2D.Raycast(camera.ScreenToWorldPoint(Input.mousePosition));
        if (hit == null) return;
        var target = hit.Value.gameObject;
        if (target.name == "no" || target == cardToBuy.gameObject)
        {
            Decline();
            return;
        }
        var payer = target.GetComponent<Card>();
        if (!Pays(payer, cardToBuy.Info.ActivationCost)) return;
        var hand = Hand.Instance();
        hand?.CARDS.Remove(payer);
        if (cardToBuy.Info.ActivationRemoval)
        {
            ResourcesDiscard.Instance()?.AddCard(payer.Info);
            ClicToPlay.DisappearCard(payer.gameObject, false, false);
        }
        else DiscardPile.Instance()?.AddCard(payer);
        hand?.OrderCardGOs();
        Debug.Log("payment done " + ClicToPlay.Instance()?.killCurrentCard);
        DestroyThis();
        ClicToPlay.Instance()?.PaymentDone(true);
    }

    // A card of the hand whose resource letter starts as the cost does.
    static bool Pays(Card card, string cost)
    {
        if (card?.Info == null || string.IsNullOrEmpty(cost) || !card.Available) return false;
        if (Hand.Instance()?.CARDS.Contains(card) != true) return false;
        string letter = card.Info.GetResource();
        return letter.Length > 0 && letter[0] == cost[0];
    }

    public override void DestroyThis()
    {
        if (Ending) return;
        cardToBuy?.FXWait(false);
        EventManager.LightDownAll();
        if (FindObjectsOfType<UseResourceMode>().Length == 0) UseCursor.SetCursorActive(false, "");
        base.DestroyThis();
    }
}
