using Nivra.Cards;
using Nivra.Decks;
using Nivra.Frontend;
using Nivra.Modes;
using Nivra.Presentation;
using Nivra.Progress;

namespace Nivra.Rules;

// The play controller: a card of the hand is pressed, and it is played. Its object hosts
// the interaction modes: while any mode is attached to it, the table's input handlers
// ignore the player. It hears the presses that no mode holds, after what lies under them.
[ExecutionOrder(100)]
public sealed class ClicToPlay : Component, IPressListener
{
    public const string POPUP = "Popup";
    public const string ACTIVATION_LIMIT = "ActivationLimit";

    public static ClicToPlay? INSTANCE { get => RunContext.Current.clicToPlay; set => RunContext.Current.clicToPlay = value; }
    public bool isActive = true;

    public GameObject? selectedCard;
    public bool ActivationCostPaid;
    public int EffectChosen = -1;
    // Set while a card is paid: the card leaves the player's cards instead of going to the discard pile.
    public bool killCurrentCard;
    public bool currentCardToLocked;
    public Vector3 hitPoint;
    // The card that paid the activation being played, and whether it went back to its
    // supply: a use taken back before it acted gives that card back to the hand.
    CardInfo? paidWith;
    bool paidToSupply, restWasOffered;

    public static ClicToPlay? Instance() => Instances.Cached(ref RunContext.Current.clicToPlay);

    Card? Selected => selectedCard != null && !selectedCard.IsDestroyed ? selectedCard.GetComponent<Card>() : null;

    // Runs after everything else has started, so the decks and the hand are ready.
    public override void Start()
    {
        if (!isActive) return;
        INSTANCE = this;
        // A resumed run and the tutorial open on their hand, with no message; a run left
        // before its first hand opens on its message again, its gauge as it was saved, and
        // its starting deck is shown before the hand.
        if (TutorialManager.IS_TUTORIAL) Hand.Instance()?.InitHand();
        else if (!GLOBALS.LOADED_GAME) OpenStartMessage();
        else if (Hand.SavedBeforeFirstHand())
        {
            TemperatureManager.Instance()?.LoadTemperature();
            OpenStartMessage();
        }
        else Hand.Instance()?.InitHand();
        GLOBALS.EXITING_STATE = false;
    }

    void OpenStartMessage()
    {
        string text;
        if (!string.IsNullOrEmpty(GLOBALS.SCENARIO)) text = GLOBALS.SCENARIO + "Popup";
        else if (GLOBALS.SPECIAL_MODE) text = "SpecialPopup";
        else if (GLOBALS.ENDLESS) text = "EndlessPopup";
        else if (FindObjectOfType<ObjectiveDeck>() == null || ObjectiveDeck.VERY_EASY)
        {
            DisplayCheckDeck();
            return;
        }
        else text = ObjectiveDeck.OBJECTIVE_COUNT == 1 ? "MediumPopup" : "HardPopup";
        var popup = AttachMode<BaseMode>();
        if (popup == null) return;
        popup.Init(POPUP);
        popup.TextInit(text);
        // Without its panel the message could never be closed: the run starts at once.
        if (popup.GetInterface() == null)
        {
            popup.DestroyThis();
            DisplayCheckDeck();
            return;
        }
        Debug.Log($"The run opens on its message ({text})");
    }

    // The starting deck is shown face up; closing the view deals the first hand.
    public void DisplayCheckDeck()
    {
        if (AttachMode<CheckDeckMode>() == null) Hand.Instance()?.InitHand();
    }

    // Every mode of the table lives on the controller's object, so that each one blocks play.
    public static T? AttachMode<T>() where T : Mode, new()
    {
        var controller = Instance();
        if (controller == null)
        {
            Debug.LogWarning($"No play controller to hold a {typeof(T).Name}");
            return null;
        }
        // A rule that goes on after the run has ended asks the player nothing more.
        if (GameOverMode.HoldsTheTable())
        {
            Debug.Log($"The run is over: no {typeof(T).Name} opens");
            return null;
        }
        return controller.gameObject.AddComponent<T>();
    }

    // The modes on the controller's object; none without a controller.
    public static Mode[] Modes()
    {
        var controller = Instance();
        return controller == null ? Array.Empty<Mode>() : controller.gameObject.GetComponents<Mode>();
    }

    // A mode that ended in this frame still counts until its removal lands at the frame's
    // end: the press that ended it is spent, and nothing else takes it.
    public static bool IsModeActive() => IsModeActiveNoAlloc();

    public static bool IsModeActiveNoAlloc()
    {
        var controller = Instance();
        if (controller == null || controller.gameObject.IsDestroyed) return false;
        foreach (var c in controller.gameObject.Components)
            if (c is Mode) return true;
        return false;
    }

    // ---- input

    public void OnPress(PointerPress press)
    {
        if (!isActive || !press.Down) return;
        if (press.Button == PointerButton.Primary) OnClic(press);
        else if (press.Button == PointerButton.Secondary) OnRightClic();
    }

    public void OnClic(PointerPress press)
    {
        if (!press.Aimed) return;
        hitPoint = press.World;
        var hit = PressedAt(press.Hit, ref hitPoint);
        var card = hit?.gameObject.GetComponent<Card>();
        if (card?.Info != null)
        {
            if (card.Info.IsFatigue())
            {
                DeselectAndClear();
                Refusal.Show(card.gameObject);
                return;
            }
            if (card.Available && card.Info.IsToBuy() && ForSale(card))
            {
                DeselectAndClear();
                goOnBuyMode(card);
                return;
            }
            if (card.Available && card.Info.BuyCost.Length == 0 && InHand(card))
            {
                DeselectAndClear();
                selectedCard = card.gameObject;
                card.Select();
                SoundManager.SPlaySound("selectCard", 1f, false);
                CheckActivation();
                return;
            }
        }
        DeselectAndClear();
    }

    // What a press meets. One that finds no card of the hand while the hand is still
    // moving is not lost: a card shown there a moment ago is the one pressed; else the
    // hand gives way at once and the press is read again where the cards are going.
    // The point moves with the card it lands on.
    public static RaycastHit2D? PressedAt(RaycastHit2D? hit, ref Vector3 point)
    {
        var hand = Hand.Instance();
        if (IsHandCard(hit) || hand == null) return hit;
        var seen = hand.SeenUnder(point, out var onCard);
        if (!hand.GiveWay()) return hit;
        if (seen != null && seen.GetComponent<BoxCollider2D>() is { enabled: true } box)
        {
            point = seen.transform.TransformPoint(onCard);
            return new RaycastHit2D(box);
        }
        var again = Physics2D.Raycast(point);
        return IsHandCard(again) ? again : hit;
    }

    static bool IsHandCard(RaycastHit2D? hit) =>
        hit?.gameObject.GetComponent<Card>() is { } card && InHand(card);

    public void OnRightClic()
    {
        if (selectedCard == null) return;
        DeselectAndClear();
    }

    // A card plays only from the hand: the piles hold copies, and a card for sale is paid first.
    static bool InHand(Card card) => Hand.Instance()?.CARDS.Contains(card) == true;

    // An idea of the row or the remembered one; ideas shown anywhere else are not for sale.
    static bool ForSale(Card card) =>
        ActionOffer.Instance()?.Offers(card) == true || RememberedAction.Instance()?.IsRemembered(card) == true;

    // The idea is paid letter by letter with cards of the hand; with nothing in hand for
    // its next letter the press is refused rather than opening a payment that cannot start.
    public void goOnBuyMode(Card? c)
    {
        if (!PaymentMode.AnyPayer(c?.Info?.BuyCost))
        {
            Refusal.Show(c?.gameObject);
            return;
        }
        var buy = AttachMode<PaymentMode>();
        if (buy == null) return;
        buy.InitBuy(c);
        SoundManager.SPlaySound("selectCard", 1f, false);
    }

    // ---- the play

    public void CheckActivation()
    {
        var card = Selected;
        if (card?.Info is not { } info) return;
        if (info.IsResource)
        {
            EffectChosen = -1;
            ApplyChosenEffect();
            return;
        }
        if (info.ActivationCost.Length == 0)
        {
            CheckEffectChoice();
            return;
        }
        if (info.Effect?.Count > 0 && PressedAboveActivation(card))
        {
            if (info.IsPet() && GLOBALS.SCENARIO != "Guide")
            {
                // Only the Guide's pets do anything from the top: the press is refused, not lost.
                Refuse(card);
                return;
            }
            EffectChosen = 0;
            ApplyChosenEffect();
            return;
        }
        switch (info.ActivationCost)
        {
            case Notation.ACT_AUTODESTRUCT:
                ActivationCostPaid = true;
                killCurrentCard = true;
                CheckEffectChoice();
                return;
            case Notation.TEMP_DOWN:
                var temperature = TemperatureManager.Instance();
                if (temperature != null && temperature.IsMinTemp()) break;
                ActivationCostPaid = true;
                killCurrentCard = false;
                CheckEffectChoice();
                temperature?.AffectTemperature(-1);
                return;
            case Notation.FATIGUE:
                if ((info.Effect?.Count ?? 0) == 0) Debug.Log("activation F");
                ActivationCostPaid = true;
                killCurrentCard = false;
                CheckEffectChoice();
                Hand.Instance()?.AddFatigueFromNowhere();
                return;
            default:
                if (Hand.Instance()?.DoesHandContain(info.ActivationCost) != true) break;
                var payment = AttachMode<PayActivationMode>();
                if (payment == null) break;
                payment.cardToBuy = card;
                payment.Init(card);
                return;
        }
        Refuse(card);
    }

    // At or above the card's activation line, the press asks for the basic effect. The line
    // is read on the card itself: a card of the fan leans, and a hovered one is larger.
    bool PressedAboveActivation(Card card)
    {
        var limit = card.transform.Find(ACTIVATION_LIMIT);
        return limit == null || card.transform.InverseTransformPoint(hitPoint).Y >= limit.localPosition.Y;
    }

    void Refuse(Card? card)
    {
        DeselectAndClear();
        Refusal.Show(card?.gameObject);
    }

    public void PaymentDone(bool done)
    {
        var card = Selected;
        if (card == null) return;
        ActivationCostPaid = done;
        if (done || card.Info?.Effect?.Count > 0) CheckEffectChoice();
        else Refuse(card);
    }

    // A resource placed on a card whose activation it pays.
    public void JumpToPaymentDone(Card card)
    {
        if (card?.Info == null) return;
        Selected?.Unselect();
        selectedCard = card.gameObject;
        card.Unselect();
        PaymentDone(true);
    }

    public void CheckEffectChoice()
    {
        var info = Selected?.Info;
        if (info == null) return;
        // A card with no list of effects (the Courage before its activation) has none to apply.
        var effects = (ActivationCostPaid ? info.ActivationEffect : info.Effect) ?? new List<string>();
        if (effects.Count == 1)
        {
            EffectChosen = 0;
            ApplyChosenEffect();
            return;
        }
        if (effects.Count == 0)
        {
            // Nothing to apply: the card is spent as played.
            EffectApplied();
            return;
        }
        var choice = AttachMode<PickEffectMode>();
        if (choice == null) return;
        // The values are shown on the choice cards; the card's own values are applied.
        choice.Init(false, effects, ActivationCostPaid ? info.ActivationValues : info.EffectValue);
    }

    public void EffectChoiceDone(int choice)
    {
        EffectChosen = choice;
        ApplyChosenEffect();
    }

    public void ApplyChosenEffect()
    {
        var info = Selected?.Info;
        if (info == null) return;
        string effect;
        int value;
        if (EffectChosen < 0)
        {
            effect = info.Name;
            value = 1;
        }
        else
        {
            var effects = ActivationCostPaid ? info.ActivationEffect : info.Effect;
            var values = ActivationCostPaid ? info.ActivationValues : info.EffectValue;
            if (effects == null || EffectChosen >= effects.Count)
            {
                Debug.LogWarning($"{info} has no effect {EffectChosen}");
                DeselectAndClear();
                return;
            }
            effect = effects[EffectChosen];
            value = values != null && EffectChosen < values.Count ? values[EffectChosen] : 1;
        }
        if (info.ID == Notation.CANNIBAL) effect = Notation.CANNIBAL;
        CardEffectManager.ApplyEffect(effect, value, true);
        if (!CardInfo.NeedTarget(effect)) EffectApplied();
    }

    // The end of every play: the card goes where the play's flags send it.
    public void EffectApplied()
    {
        var card = Selected;
        if (card == null)
        {
            ClearPlay();
            return;
        }
        var info = card.Info;
        FindObjectOfType<RestButton>()?.Hide();
        if (info != null && !info.IsResource) ObjectiveDeck.Report(info.ID);
        if (ActivationCostPaid)
        {
            TutorialManager.TUTORIAL_DONE("activation");
            var cost = card.transform.Find("actCostImage");
            if (cost != null && Runtime.Current.Resources.Has("FX/FX_Travel")) Instantiate("FX/FX_Travel", cost.position);
        }
        var hand = Hand.Instance();
        hand?.CARDS.Remove(card);
        if (killCurrentCard)
        {
            PaymentMode.ToItsSupply(info);
            DisappearCard(card.gameObject, true, true);
        }
        else if (currentCardToLocked)
        {
            var locked = PlaceLockedResources.Instance();
            if (locked != null) locked.AddCard(card);
            else DiscardPile.Instance()?.AddCard(card);
        }
        else
        {
            var discard = DiscardPile.Instance();
            if (discard != null) discard.AddCard(card);
            else Destroy(card.gameObject);
        }
        ClearPlay();
        if (hand == null) return;
        hand.OrderCardGOs();
        if (!hand.IsThereSomethingToPlay()) EventManager.LightUpAll("nothing");
    }

    public void KillUsedCard() => killCurrentCard = true;

    // The paying card is noted once it has left the hand for the activation's sake.
    public void NotePayer(CardInfo payer, bool toSupply, bool restOffered = false)
    {
        paidWith = payer;
        paidToSupply = toSupply;
        restWasOffered = restOffered;
    }

    public CardInfo? Payer => paidWith;

    public void CancelAction()
    {
        GiveBackPayer();
        DeselectAndClear();
    }

    // Nothing was done with what the card paid for, so the card is not spent either.
    void GiveBackPayer()
    {
        var info = paidWith;
        paidWith = null;
        var hand = Hand.Instance();
        if (info == null || hand == null) return;
        Vector3 from;
        if (paidToSupply)
        {
            bool back = info.IsResource || info.IsPet()
                ? ResourcesDiscard.Instance()?.TakeBack(info) == true
                : ActionDiscard.Instance()?.TakeBack(info) == true;
            if (!back) return;
            from = new Vector3(0f, 0f, -1f);
        }
        else if (DiscardPile.Instance()?.TakeBack(info, out from) != true) return;
        hand.AddCardFromInfo(info, from, 0f, false);
        // Nothing was played after all: resting is offered again if it was.
        if (restWasOffered) FindObjectOfType<RestButton>()?.Show();
        Debug.Log("given back: " + info.Name);
    }

    void ClearPlay()
    {
        paidWith = null;
        selectedCard = null;
        ActivationCostPaid = false;
        killCurrentCard = false;
        currentCardToLocked = false;
        EffectChosen = -1;
    }

    // With nothing selected there is nothing to clear.
    public void DeselectAndClear()
    {
        if (selectedCard == null) return;
        var card = Selected;
        ClearPlay();
        if (card == null) return;
        card.Unselect();
        Hand.Instance()?.OrderCardGOs();
    }

    // ---- cards leaving play

    public const string SCRIBBLE_RED = "FX/FX_GribouilleRed", SCRIBBLE_BLUE = "FX/FX_GribouilleBlue", RED_BAR = "FX/RedBar";

    // The Leader's relatives: losing one of them loses the run.
    public static bool IsFamily(string id) => ScenarioManager.Instance()?.CheckFamily(id) == true;

    // Every card that leaves play goes this way, so that a lost relative is always seen.
    public static void DisappearCard(GameObject card, bool bar, bool snd)
    {
        if (card == null || card.IsDestroyed) return;
        var view = card.GetComponent<Card>();
        if (view?.Info != null && view.Info.IsFatigue())
        {
            DisappearFatigue(card);
            return;
        }
        if (view?.Info != null && IsFamily(view.Info.ID) && !GameOverMode.IsRunOver())
            GameOverMode.EndRun(GameoverState.GAME_OVER_REASON.OBJECTIVES, GameOverMode.FewRegionsLeft(), card.transform.position, false,
                GameoverState.Cause.RelativeLost);
        foreach (var collider in card.GetComponentsInChildren<BoxCollider2D>(true)) collider.enabled = false;
        view?.Unselect();
        view?.LightDown();
        var ghost = Ghost(card);
        if (ghost != null)
        {
            Tween.MoveBy(ghost, Tween.Args("y", 1f, "z", -0.5f, "time", 1f));
            Tween.ColorTo(ghost, Tween.Args("color", new Color(0.6f, 0.02f, 0.15f, 0f), "time", 1f));
            Attach(ghost, SCRIBBLE_RED, new Vector3(0f, 0f, -1f));
            if (bar) Attach(ghost, RED_BAR, new Vector3(0f, 0f, -0.4f));
        }
        Remove(card);
        if (snd) SoundManager.SPlaySound("crame", 1f, false);
    }

    public static void DisappearFatigue(GameObject card)
    {
        if (card == null || card.IsDestroyed) return;
        var view = card.GetComponent<Card>();
        view?.Unselect();
        view?.LightDown();
        var ghost = Ghost(card);
        if (ghost != null)
        {
            Tween.MoveBy(ghost, Tween.Args("y", 1f, "time", 1f));
            Tween.ColorTo(ghost, Tween.Args("color", new Color(0.8f, 0.95f, 1f, 0f), "time", 1f));
            Attach(ghost, SCRIBBLE_BLUE, new Vector3(0f, 0f, -1f));
        }
        Remove(card);
    }

    // The card leaves the hand's list at once, so a second removal in the same frame finds nothing.
    static void Remove(GameObject card)
    {
        var view = card.GetComponent<Card>();
        if (view != null) Hand.Instance()?.CARDS.Remove(view);
        Tween.Stop(card);
        Destroy(card);
    }

    // A still copy of the card, with no card behaviour, that fades out and goes after a second.
    static GameObject? Ghost(GameObject card)
    {
        Tween.Stop(card);
        var ghost = Instantiate(card, card.transform.position, card.transform.angle);
        if (ghost == null) return null;
        ghost.name = card.name + " (gone)";
        foreach (var behaviour in ghost.GetComponentsInChildren<BaseCard>(true)) Destroy(behaviour);
        foreach (var collider in ghost.GetComponentsInChildren<BoxCollider2D>(true)) Destroy(collider);
        Destroy(ghost, 1f);
        return ghost;
    }

    static void Attach(GameObject ghost, string fx, Vector3 offset)
    {
        if (!Runtime.Current.Resources.Has(fx)) return;
        var go = Instantiate(fx, ghost.transform.position + offset);
        if (go != null) go.transform.SetParent(ghost.transform, true);
    }
}
