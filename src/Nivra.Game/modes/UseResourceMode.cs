/*
 * Spends a resource, one or more uses of it, on the targets the player presses. Init comes first:
 * it sets the resource and the count and lights what can take it. Each aimed press goes through
 * MouseDown, then AsksFirst, which can hold it back for a confirmation, then Test, which applies
 * the rule and returns how the mode goes on. OneUse counts down, EndMode closes and reports to the
 * controller, and Cancel takes the play back if no use was made. The inherited Ending flag keeps
 * these exits from running twice.
 */
using System.Diagnostics.CodeAnalysis;
using Nivra.Cards;
using Nivra.Decks;
using Nivra.Frontend;
using Nivra.Presentation;
using Nivra.Progress;
using Nivra.Rules;

namespace Nivra.Modes;

// A resource to place: the player clicks where it goes. Here alone is decided which
// resource may go on which target; what it does there is the target's own rule.
// A direct use (a damage, a removal, a power paid with a resource) cannot be cancelled
// and does not end a play.
public sealed class UseResourceMode : Mode
{
    public const string PANEL = "Interfaces/UseResourceMode";

    /// <summary>
    /// When false, the resource comes from a play held by ClicToPlay, so EndMode reports back with
    /// EffectApplied. When true, EndMode closes without that report, and a right click or Escape
    /// does nothing.
    /// </summary>
    public bool DIRECT;
    public string Resource = "";
    /// <summary>
    /// Uses left. OneUse lowers it by one, while targets that take the whole amount at once leave
    /// it as it is and end the mode.
    /// </summary>
    public int Times;
    /// <summary>
    /// The count given to Init, kept unchanged so that Cancel can tell whether a use has already
    /// been made.
    /// </summary>
    public int initTimes;

    /// <summary>
    /// What MouseDown does after Test: OneUse takes one off Times, End closes the mode whatever is
    /// left, Cancel gives the play back. Stay changes nothing, either because the press had no
    /// effect or because the helper that answered it has already settled the mode's end.
    /// </summary>
    enum Result { OneUse, End, Cancel, Stay }

    /// <summary>
    /// Resource and DIRECT must both be set before MarkDangers, which reads them to decide which
    /// targets would cost a relative. The panel exists only on mobile; elsewhere _interface stays
    /// null and the image and counter steps find nothing to fill.
    /// </summary>
    public void Init(bool direct, string res, int times)
    {
        if (GLOBALS.MOBILE && Runtime.Current.Resources.Has(PANEL))
            _interface = Instantiate(PANEL, new Vector3(0f, 0f, -5f));
        Resource = res;
        Times = initTimes = times;
        var image = _interface?.transform.Find("image")?.gameObject.GetComponent<SpriteRenderer>();
        if (image != null) image.sprite = CardLook.Icon(res);
        UseCursor.SetCursorActive(true, res);
        DIRECT = direct;
        EventManager.LightUpAll(Resource);
        MarkDangers();
        UpdateCounter();
    }

    /// <summary>
    /// Lights the targets and danger marks again, for use after something else has put the lights
    /// out; the count and the pending question are left alone.
    /// </summary>
    public void LightUpRes()
    {
        EventManager.LightUpAll(Resource);
        MarkDangers();
    }

    /// <summary>
    /// A single use shows no number: with Times at 3 the text reads "3", and at 1 or less it is
    /// empty.
    /// </summary>
    void UpdateCounter()
    {
        var count = _interface?.transform.Find("count")?.gameObject.GetComponent<TextMesh>();
        if (count != null) count.text = Times > 1 ? Times.ToString() : "";
    }

    /// <summary>
    /// The checks for an empty hand come before the input check, so a direct removal or lesson that
    /// nothing can satisfy closes without waiting for a press. Each one returns at once, since the
    /// mode is then ending.
    /// </summary>
    public override void Update()
    {
        if (Ending || GameOverMode.HoldsTheTable()) return;
        if (Resource == Notation.DEATH)
        {
            EventManager.LightUpAll(Resource);      // cards that arrive meanwhile
            MarkDangers();
        }
        if (Resource == Notation.REMOVE && DIRECT && !AnythingToRemove())
        {
            // Nothing left in hand to remove: the removal is spent rather than waiting for ever.
            CardEffectManager.ZeroLoot(true);
            EndMode();
            return;
        }
        if (Resource == Notation.TEACH && DIRECT && Hand.Instance()?.DoesHandContain(Notation.SURVIVOR) != true)
        {
            // No survivor left in hand to teach: the lesson is lost rather than waited for ever.
            CardEffectManager.ZeroLoot(true);
            EndMode();
            return;
        }
        base.Update();
        if (TakesInput() && Input.GetKeyDown(Key.Escape)) RightClic();
    }

    /// <summary>
    /// Escape comes through here too, so both ways of declining obey the same DIRECT rule.
    /// </summary>
    public override void RightClic()
    {
        if (!DIRECT) Cancel();
    }

    public override void MouseDown()
    {
        if (!press.Aimed) return;
        var point = press.World;
        var hit = ClicToPlay.PressedAt(press.Hit, ref point);
        // A press on the bare table is a wrong place for any resource the player may take back.
        if (hit == null)
        {
            if (!DIRECT) Cancel();
            return;
        }
        var target = hit.Value.gameObject;
        var controller = ClicToPlay.Instance();
        // Pressing the card being played again takes it back. This comes before AsksFirst and
        // Test, so the carried card is neither questioned nor tried as a target for itself.
        if (!DIRECT && controller != null && target == controller.selectedCard)
        {
            Cancel();
            return;
        }
        if (AsksFirst(target)) return;
        var result = Test(target);
        switch (result)
        {
            case Result.OneUse: OneUse(); break;
            case Result.End: EndMode(); break;
            case Result.Cancel: Cancel(target); break;
        }
    }

    /// <summary>
    /// Applies the use as well as judging it: by the time a result returns, cards may have been
    /// discarded and effects run, so it must be called once per press. The order of the checks
    /// within a case matters, as the first kind of target that matches decides. Death, removal and
    /// teaching answer a wrong target with Stay, so a misplaced press leaves them waiting; most
    /// other cases answer it with Cancel.
    /// </summary>
    Result Test(GameObject target)
    {
        var card = target.GetComponent<Card>();
        var info = card?.Info;
        bool available = card != null && card.Available && info != null;
        bool forSale = info != null && info.IsToBuy();
        switch (Resource)
        {
            case Notation.DEATH:
                // Each sacrifice or lost health point is one use: a death of 2 can take one card
                // and then one health point.
                if (available && !forSale && info?.IsSacrifiable() == true)
                {
                    info.Discard();
                    ClicToPlay.DisappearCard(target, true, false);
                    Hand.Instance()?.OrderCardGOs();
                    TutorialManager.TUTORIAL_DONE("sacrifice");
                    SoundManager.SPlaySound("mort", 1f, false);
                    return Result.OneUse;
                }
                // The lesson on sacrifice is not taken as a lost health point.
                if (TutorialManager.Instance()?.currentTutoValidation == "sacrifice") return Result.Stay;
                if (target.GetComponent<Health>() is { } health)
                {
                    health.AffectHP(-1);
                    return Result.OneUse;
                }
                return Result.Stay;

            case Notation.SURVIVOR:
                if (target.GetComponent<ResourceDeck>() != null)
                {
                    if (!DropCardManager.DropCardOnResourceDeck()) return Result.Stay;
                    TutorialManager.TUTORIAL_DONE("salvage");
                    return Result.OneUse;
                }
                // The whole activation cost must equal the resource, so a cost of several letters
                // is not paid from here.
                if (card != null && !forSale && info?.ActivationCost == Resource) return Activate(card);
                // A place receives all the survivors at once and ends the mode. An event or an
                // idea for sale takes one per press, so with Times at 2 the second can go
                // elsewhere.
                if (target.GetComponent<PlaceCard>() != null)
                    return DropCardManager.DropCardOnPlaceCard(Resource, Times) ? Result.End : Result.Cancel;
                if (target.GetComponent<EventCard>() != null)
                    return DropCardManager.DropCardOnEventCard(Resource, 1) ? Result.OneUse : Result.Cancel;
                if (forSale) return DropCardManager.DropCardOnCardToBuy(target, Resource) ? Result.OneUse : Result.Cancel;
                if (PowerFor(target) is { } survivorPower) return UsePower(survivorPower);
                return Result.Cancel;

            // Material and food are spent as a whole: an accepted drop ends the mode whatever
            // Times was, unlike survivors placed one by one.
            case Notation.MATERIAL:
            case Notation.FOOD:
                if (target.GetComponent<ObjectiveCard>() is { } objective)
                {
                    if (!DropCardManager.DropCardOnObjective(objective, Resource, Times)) return Result.Stay;
                    // Done before End is returned, so the card played is dealt with before EndMode
                    // reports the effect as applied.
                    ClicToPlay.Instance()?.KillUsedCard();
                    return Result.End;
                }
                if (target.GetComponent<PlaceCard>() != null)
                    return DropCardManager.DropCardOnPlaceCard(Resource, Times) ? Result.End : Result.Cancel;
                if (target.GetComponent<EventCard>() != null)
                    return DropCardManager.DropCardOnEventCard(Resource, Times) ? Result.End : Result.Cancel;
                if (card != null && !forSale && info?.ActivationCost == Resource) return Activate(card);
                if (forSale)
                {
                    if (Times < 1) return Result.Stay;
                    bool any = false;
                    // The |= operator still makes the call once any is true, so all Times drops
                    // are tried. With Times at 3 and only one drop accepted, the result is End and
                    // the other two are not kept.
                    for (int k = 0; k < Times; k++) any |= DropCardManager.DropCardOnCardToBuy(target, Resource);
                    return any ? Result.End : Result.Stay;
                }
                if (PowerFor(target) is { } letterPower) return UsePower(letterPower);
                return Result.Cancel;

            case Notation.RETENIR:
                // Only an idea still for sale is remembered, never the card that remembers.
                if (forSale && card != null && target != ClicToPlay.Instance()?.selectedCard && Remember(card)) return Result.OneUse;
                return Result.Cancel;

            case Notation.ATTACK:
                if (target.GetComponent<EventCard>() != null)
                {
                    var currentEvent = CurrentEvent.Instance();
                    // An attack the event does not accept leaves the mode open with its count
                    // intact; only an accepted one plays the hit and can earn the hunter's bonus.
                    if (currentEvent == null || !currentEvent.testResourceAgainstEvent(Notation.ATTACK, Times)) return Result.Stay;
                    if (Runtime.Current.Resources.Has("FX/FX_HIT")) Instantiate("FX/FX_HIT", target.transform.position + new Vector3(0f, 0f, -1f));
                    SoundManager.SPlaySound("hit", 1f, false);
                    HunterBonus();
                    return Result.End;
                }
                if (card != null && !forSale && info?.ActivationCost == Resource) return Activate(card);
                if (PowerFor(target) is { } attackPower) return UsePower(attackPower);
                return Result.Cancel;

            case Notation.REMOVE:
                if (available && !forSale && info != null && InPlay(card))
                {
                    // A fatigue or terror card removed counts for "Rest" like one thrown away.
                    if (info.IsFatigue()) ObjectiveDeck.Report("fatigue");
                    info.Discard();
                    ClicToPlay.DisappearCard(target, true, true);
                    Hand.Instance()?.OrderCardGOs();
                    return Result.OneUse;
                }
                return Result.Stay;

            case Notation.TEACH:
                if (available && !forSale && info?.GetResource() == Notation.SURVIVOR && InPlay(card)) return Teach(card);
                return Result.Stay;

            case Notation.PET:
                if (PowerFor(target) is { } petPower) return UsePower(petPower);
                return Result.Cancel;
        }
        return Result.Cancel;
    }

    // ---- the Leader's relatives

    // A target that would cost a relative is pressed once to hear what it costs, and
    // again to go on; a press anywhere else takes the question back.
    GameObject? asked;

    /// <summary>
    /// Returns true when the press must stop here. The first press on a costly target stores it in
    /// asked and shows the question; a second press on the same target clears it and lets the use
    /// go through. Pressing another target drops the question first, then judges that target
    /// afresh, so a confirmation never carries over from one target to another.
    /// </summary>
    bool AsksFirst(GameObject target)
    {
        if (target == asked)
        {
            Dismiss();
            return false;
        }
        Dismiss();
        if (!CostsARelative(target)) return false;
        asked = target;
        ReasonNote.Ask(target, "relativeDanger", "relativeDangerHint");
        SoundManager.SPlaySound("Error", 0.5f, false);
        return true;
    }

    void Dismiss()
    {
        asked = null;
        ReasonNote.Dismiss(ReasonNote.QUESTION);
    }

    static bool AnyFamily() => ScenarioManager.Instance()?.Family?.Count > 0;

    /// <summary>
    /// For a survivor the danger depends on where it is placed, so every BaseCard on the table is
    /// checked; for other resources it depends on the card taken, so the hand is enough. Without
    /// relatives in the scenario nothing is scanned.
    /// </summary>
    void MarkDangers()
    {
        if (!AnyFamily()) return;
        IEnumerable<GameObject> targets = Resource == Notation.SURVIVOR
            ? FindObjectsOfType<BaseCard>().Select(c => c.gameObject)
            : Hand.Instance()?.CARDS.Where(c => c != null && c.IsAlive).Select(c => c.gameObject) ?? Enumerable.Empty<GameObject>();
        foreach (var target in targets.Distinct().ToList())
            if (CostsARelative(target)) DangerMark.Show(target);
    }

    // The relative riding the pointer, or the relative the use would take from the hand.
    bool CostsARelative(GameObject target)
    {
        if (target == null || !AnyFamily()) return false;
        var card = target.GetComponent<Card>();
        var info = card?.Info;
        bool relative = card?.Info is { } known && ClicToPlay.IsFamily(known.ID) && card.Available && !known.IsToBuy() && InPlay(card);
        switch (Resource)
        {
            case Notation.DEATH: return relative && info?.IsSacrifiable() == true;
            case Notation.REMOVE: return relative;
            case Notation.TEACH: return relative && info?.GetResource() == Notation.SURVIVOR;
            // Here the relative at risk is the card being played, not the target, so a direct use,
            // which asks nothing about the rider, is left out.
            case Notation.SURVIVOR: return !DIRECT && RiderIsFamily() && CostsTheRider(target);
        }
        return false;
    }

    static bool RiderIsFamily()
    {
        var rider = ClicToPlay.Instance()?.selectedCard;
        var info = rider != null && !rider.IsDestroyed ? rider.GetComponent<Card>()?.Info : null;
        return info != null && ClicToPlay.IsFamily(info.ID);
    }

    // Where a survivor placed there may leave the band for good.
    static bool CostsTheRider(GameObject target)
    {
        // Placing a survivor on the resource deck counts as a risk as soon as one death card lies
        // in the deck or in its discard.
        if (target.GetComponent<ResourceDeck>() != null)
            return ResourceDeck.Instance()?.CARDS.Any(c => c.Name == Notation.DEATH) == true
                || ResourcesDiscard.Instance()?.DISCARDED.Any(c => c.Name == Notation.DEATH) == true;
        if (target.GetComponent<PlaceCard>() != null)
            return CurrentEvent.Instance()?.Info?.Special == Notation.SPECIAL_KILL_RESOURCES;
        // Cost and CostRemoval are read side by side. With removal flags false then true, only a
        // survivor in the second entry counts; an entry with no matching flag is taken as not
        // barred.
        if (target.GetComponent<EventCard>()?.Info is { Cost: not null } ev)
            return ev.Cost.Where((p, k) => !string.IsNullOrEmpty(p) && p[0] == Notation.SURVIVOR[0]
                && ev.CostRemoval != null && k < ev.CostRemoval.Count && ev.CostRemoval[k]).Any();
        if (target.GetComponent<CharacterPower>() is { } power) return power.Available && power.Cost == Notation.SURVIVOR;
        var info = target.GetComponent<Card>()?.Info;
        if (info == null) return false;
        if (info.IsToBuy())
        {
            // Only the first survivor letter is looked up, and its position picks the flag. With
            // that letter at index 1 and flags false, true, the rider is lost; with a single flag
            // it is not.
            int at = info.BuyCost.IndexOf(Notation.SURVIVOR[0]);
            return at >= 0 && info.BuyCostRemoval != null && at < info.BuyCostRemoval.Count && info.BuyCostRemoval[at];
        }
        return info.ActivationCost == Notation.SURVIVOR && info.ActivationRemoval;
    }

    /// <summary>
    /// Follows the conditions of the removal case in Test, so the wait ends when no card could be
    /// accepted. A change to one needs the same change in the other.
    /// </summary>
    static bool AnythingToRemove() =>
        Hand.Instance()?.CARDS.Any(c => c != null && c.IsAlive && c.Available && c.Info != null && !c.Info.IsToBuy()) == true;

    // Only a card of the hand can be removed or taught; the piles show copies.
    static bool InPlay([NotNullWhen(true)] Card? card) => card != null && Hand.Instance()?.CARDS.Contains(card) == true;

    // A power paid with this resource is this mode's to use: the power never reads that
    // press as its own (it would refuse it, a choice being open).
    protected override bool Keeps(PointerPress pressed) =>
        pressed.Target?.GetComponent<CharacterPower>() is { } power && power.Cost == Resource;

    /// <summary>
    /// Unlike Keeps, this also asks that the power be available: a press on a spent power of the
    /// right cost is kept from the power, yet pays for nothing.
    /// </summary>
    CharacterPower? PowerFor(GameObject target)
    {
        var power = target.GetComponent<CharacterPower>();
        return power != null && power.Available && power.Cost == Resource ? power : null;
    }

    // The activation of the card the resource pays; this mode ends exactly once on the way.
    Result Activate(Card card)
    {
        // The payer and the state of the rest button are read before KillUsedCard and EndMode hand
        // control to the controller. They are noted afterwards, and only then does the activated
        // card go on as paid. Stay is returned because the mode has already ended.
        var controller = ClicToPlay.Instance();
        var payer = controller?.selectedCard?.GetComponent<Card>()?.Info;
        bool restOffered = FindObjectOfType<RestButton>() is { hidden: false };
        bool removal = card.Info?.ActivationRemoval == true;
        if (removal) controller?.KillUsedCard();
        EndMode();
        if (!DIRECT && payer != null) controller?.NotePayer(payer, removal, restOffered);
        controller?.JumpToPaymentDone(card);
        return Result.Stay;
    }

    Result UsePower(CharacterPower power)
    {
        // The mode closes before the power's effect is applied, so the report of EndMode comes
        // first and this mode is already ending while the effect runs.
        if (Resource is Notation.FOOD or Notation.MATERIAL or Notation.SURVIVOR) ClicToPlay.Instance()?.KillUsedCard();
        EndMode();
        CardEffectManager.ApplyEffect(power.Effect, power.Value, false);
        CharacterPower.CheckAvailabilties();
        return Result.Stay;
    }

    // With no specialist left to teach, the notice shows; a direct lesson then ends, as
    // it could otherwise never be left.
    Result Teach(Card survivor)
    {
        // The specialist is fetched before the survivor is given up, so an empty search leaves the
        // hand untouched.
        var specialist = FetchSpecialist();
        if (specialist == null)
        {
            CardEffectManager.ZeroLoot(false);
            if (DIRECT) EndMode();
            return Result.Stay;
        }
        // The specialist joins the hand with nothing left to pay.
        specialist.BuyCost = "";
        survivor.Info?.Discard();
        ClicToPlay.DisappearCard(survivor.gameObject, true, false);
        var hand = Hand.Instance();
        hand?.OrderCardGOs();
        hand?.AddCardFromInfo(specialist, new Vector3(0f, 0f, -1f), 0f, false);
        return Result.OneUse;
    }

    static CardInfo? FetchSpecialist() => ActionDeck.Instance()?.FetchSpecialist();

    // Only an idea of the row is kept aside, never the one already kept.
    static bool Remember(Card card)
    {
        var offer = ActionOffer.Instance();
        var slot = RememberedAction.Instance();
        if (offer == null || slot == null || !offer.Offers(card)) return false;
        // The idea leaves the row first, then its record and position pass to the slot while the
        // object still stands; its tweens are stopped before it is destroyed.
        offer.Take(card);
        slot.ReplaceAction(card.Info, card.transform.position);
        Tween.Stop(card.gameObject);
        Destroy(card.gameObject);
        return true;
    }

    void HunterBonus()
    {
        if (GLOBALS.SCENARIO != "Hunter") return;
        // An even draw between food and material. If the deck yields no such card, the bonus is
        // simply missed.
        string letter = Random.value <= 0.5f ? Notation.FOOD : Notation.MATERIAL;
        var card = ResourceDeck.Instance()?.fetchResource(letter);
        if (card != null) Hand.Instance()?.AddCardFromInfo(card, new Vector3(0f, 0f, -1f), 0f, false);
    }

    void OneUse()
    {
        Times--;
        UpdateCounter();
        if (Times <= 0) EndMode();
    }

    /// <summary>
    /// DestroyThis raises Ending before the controller is told, and the guard above it means
    /// EffectApplied is reported at most once from here.
    /// </summary>
    void EndMode()
    {
        if (Ending) return;
        DestroyThis();
        if (!DIRECT) ClicToPlay.Instance()?.EffectApplied();
    }

    void Cancel(GameObject? pressed = null)
    {
        if (Ending) return;
        // A use already made cannot be taken back: started with 3 and now at 2, the mode ends as a
        // finished play and the remaining uses are dropped. Only an untouched count reaches
        // CancelAction.
        if (Times != initTimes)
        {
            EndMode();
            return;
        }
        ClicToPlay.Instance()?.CancelAction();
        DestroyThis();
        Refusal.Show(pressed);
    }

    public override void DestroyThis()
    {
        // The base method has the same guard, but it would come too late to keep the clean-up
        // below from running again.
        if (Ending) return;
        EventManager.LightDownAll();
        Dismiss();
        DangerMark.HideAll();
        // This mode is still attached and so counts itself. The cursor is reset only when it is
        // the last one open, as another resource mode would still be using it.
        var open = FindObjectsOfType<UseResourceMode>();
        if (open.Length == 1 && open[0] == this) UseCursor.SetCursorActive(false, "");
        if (Resource == Notation.DEATH) TutorialManager.TUTORIAL_DONE("damage");
        base.DestroyThis();
    }
}
