using System.Diagnostics.CodeAnalysis;
using Nivra.Cards;
using Nivra.Decks;
using Nivra.Presentation;
using Nivra.Rules;
using Nivra.Scenes;

namespace Nivra.Modes;

// The click-to-pay purchase: the idea for sale is pressed first, then the cards of the
// hand that pay its cost, letter by letter in the order the cost is written. A press on
// the idea again, a right click or Escape stops: the letters paid stay paid.
public class PaymentMode : Mode
{
    public Card? cardToBuy;

    public void InitBuy(Card? card)
    {
        cardToBuy = card;
        card?.MarkSelected(true);
        LightPayers();
    }

    protected virtual string CostToPay => cardToBuy?.Info?.BuyCost ?? "";

    protected void LightPayers()
    {
        EventManager.LightDownAll();
        LightHandPayers(CostToPay);
        ShowCost();
    }

    // Only the cards that can pay light: an offered specialist carries the letter too, but
    // it is for sale, not in hand.
    protected static void LightHandPayers(string cost)
    {
        var hand = Hand.Instance();
        if (hand == null || string.IsNullOrEmpty(cost)) return;
        foreach (var card in hand.CARDS)
            if (Pays(card, cost)) card.LightUp("force");
    }

    public override void Start()
    {
        if (Runtime.Current.Resources.Has(IdeaLayout.PAY_TEXT)) _interface = Instantiate(IdeaLayout.PAY_TEXT, Vector3.Zero);
        base.Start();
        ShowCost();
    }

    // The letters still to pay, drawn on the payment text; the barred ones leave the deck.
    protected virtual void ShowCost() => IdeaLayout.ShowCost(_interface, CostToPay, cardToBuy?.Info?.BuyCostRemoval);

    public override void Update()
    {
        base.Update();
        if (TakesInput() && Input.GetKeyDown(Key.Escape)) Stop();
    }

    public override void RightClic() => Stop();

    protected virtual void Stop() => CancelBuy();

    protected GameObject? PressedObject() => press.Target;

    public override void MouseDown()
    {
        if (cardToBuy?.Info is not { } info || !cardToBuy.IsAlive)
        {
            DestroyThis();
            return;
        }
        var target = PressedObject();
        if (target == null) return;
        if (target == cardToBuy.gameObject)
        {
            CancelBuy();
            return;
        }
        var payer = target.GetComponent<Card>();
        if (!Pays(payer, info.BuyCost)) return;
        Debug.Log($"paying {info.BuyCost} ({info.BuyCost.Length} left)");
        bool removal = info.BuyCostRemoval != null && info.BuyCostRemoval.Count > 0 && info.BuyCostRemoval[0];
        if (info.BuyCost.Length > 1)
        {
            string paid = info.BuyCost.Substring(0, 1);
            info.BuyCost = info.BuyCost.Substring(1);
            if (info.BuyCostRemoval != null && info.BuyCostRemoval.Count > 0) info.BuyCostRemoval.RemoveAt(0);
            // The paid letter fades on the card; the record keeps only what is left to pay.
            cardToBuy.HideCost(removal ? "no" + paid : paid);
        }
        else info.BuyCost = "";
        Spend(payer, removal);
        if (info.BuyCost.Length == 0) BuyOK();
        else LightPayers();
    }

    // A payer is an available card of the hand whose resource letter starts the cost.
    protected static bool Pays([NotNullWhen(true)] Card? card, string? cost)
    {
        if (card?.Info == null || string.IsNullOrEmpty(cost) || !card.Available || !card.IsAlive) return false;
        if (Hand.Instance()?.CARDS.Contains(card) != true) return false;
        string letter = card.Info.GetResource();
        return letter.Length > 0 && letter[0] == cost[0];
    }

    // Some card of the hand can pay the next letter of the cost.
    public static bool AnyPayer(string? cost) =>
        Hand.Instance()?.CARDS.Any(c => Pays(c, cost)) == true;

    // A barred letter sends the paying card back to the discard of its own supply; any
    // other lands on the player's discard pile.
    protected static void Spend(Card payer, bool removal)
    {
        var hand = Hand.Instance();
        hand?.CARDS.Remove(payer);
        if (removal)
        {
            ToItsSupply(payer.Info);
            ClicToPlay.DisappearCard(payer.gameObject, false, false);
        }
        else
        {
            var discard = DiscardPile.Instance();
            if (discard != null) discard.AddCard(payer);
            else
            {
                ToItsSupply(payer.Info);
                Destroy(payer.gameObject);
            }
        }
        hand?.OrderCardGOs();
    }

    public static void ToItsSupply(CardInfo? info)
    {
        if (info == null) return;
        if (info.IsResource || info.IsPet()) ResourcesDiscard.Instance()?.AddCard(info);
        else ActionDiscard.Instance()?.AddCard(info);
    }

    protected virtual void BuyOK()
    {
        var bought = cardToBuy;
        DestroyThis();
        ActionOffer.BuyToHand(bought);
    }

    public void CancelBuy()
    {
        if (Ending) return;
        cardToBuy?.MarkSelected(false);
        EventManager.LightDownAll();
        DestroyThis();
    }

    // The purchase marks the idea it pays; an activation leaves its card to the controller.
    protected virtual bool MarksCard => true;

    public override void DestroyThis()
    {
        if (Ending) return;
        if (MarksCard) cardToBuy?.MarkSelected(false);
        EventManager.LightDownAll();
        base.DestroyThis();
    }
}
