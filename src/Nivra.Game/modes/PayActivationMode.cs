using Nivra.Decks;
using Nivra.Presentation;
using Nivra.Rules;
using Nivra.Scenes;

namespace Nivra.Modes;

// The activation of an owned card, paid with one card of its cost's letter. The "No"
// button, a right click or Escape declines: the card then plays its basic effect, or
// nothing when it has none. A press on the card being activated takes the play back:
// nothing is paid and nothing is played.
public sealed class PayActivationMode : PaymentMode
{
    public void Init(Card card)
    {
        cardToBuy = card;
        if (card?.Info == null) return;
        LightHandPayers(card.Info.ActivationCost);
        if (card.Info.ActivationRemoval)
            foreach (var payer in Hand.Instance()?.CARDS.Where(c => Pays(c, card.Info.ActivationCost) && c.Info is { } info && ClicToPlay.IsFamily(info.ID)).ToList() ?? new())
                DangerMark.Show(payer.gameObject);
        card.FXWait(true);
        UseCursor.SetCursorActive(true, card.Info.ActivationCost);
    }

    protected override string CostToPay => cardToBuy?.Info?.ActivationCost ?? "";

    // The panel holds the decline button, in sight while the payment waits.
    public override void Start()
    {
        if (Runtime.Current.Resources.Has(IdeaLayout.PAY_FOR_CARD))
            _interface = Instantiate(IdeaLayout.PAY_FOR_CARD, Vector3.Zero);
        AssignLeaveModeButton();
    }

    protected override void ShowCost() { }

    protected override bool MarksCard => false;

    protected override void Stop() => notPaying();

    void notPaying()
    {
        if (Ending) return;
        DestroyThis();
        ClicToPlay.Instance()?.PaymentDone(false);
    }

    // The card goes back to the hand unplayed; the controller forgets it without a payment report.
    void TakeBack()
    {
        if (Ending) return;
        cardToBuy?.Unselect();
        DestroyThis();
        ClicToPlay.Instance()?.CancelAction();
    }

    GameObject? asked;

    public override void MouseDown()
    {
        if (cardToBuy?.Info == null) return;
        var target = PressedObject();
        if (target == null) return;
        if (target.name == "no")
        {
            notPaying();
            return;
        }
        if (target == cardToBuy.gameObject)
        {
            TakeBack();
            return;
        }
        var payer = target.GetComponent<Card>();
        if (payer?.Info is not { } paying || !Pays(payer, cardToBuy.Info.ActivationCost)) return;
        // A barred activation paid with a relative loses the run: the first press asks.
        if (cardToBuy.Info.ActivationRemoval && ClicToPlay.IsFamily(paying.ID) && asked != payer.gameObject)
        {
            asked = payer.gameObject;
            ReasonNote.Ask(payer.gameObject, "relativeDanger", "relativeDangerHint");
            SoundManager.SPlaySound("Error", 0.5f, false);
            return;
        }
        ClicToPlay.Instance()?.NotePayer(paying, cardToBuy.Info.ActivationRemoval);
        Spend(payer, cardToBuy.Info.ActivationRemoval);
        BuyOK();
    }

    protected override void BuyOK()
    {
        Debug.Log("payment done " + ClicToPlay.Instance()?.killCurrentCard);
        DestroyThis();
        ClicToPlay.Instance()?.PaymentDone(true);
    }

    public override void DestroyThis()
    {
        if (Ending) return;
        cardToBuy?.FXWait(false);
        EventManager.LightDownAll();
        ReasonNote.Dismiss(ReasonNote.QUESTION);
        DangerMark.HideAll();
        if (FindObjectsOfType<UseResourceMode>().Length == 0) UseCursor.SetCursorActive(false, "");
        base.DestroyThis();
    }
}
