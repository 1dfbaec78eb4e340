using Nivra.Frontend;
using System.Collections;
using Nivra.Cards;
using Nivra.Decks;
using Nivra.Modes;
using Nivra.Presentation;
using Nivra.Progress;

namespace Nivra.Rules;

// The cards the player can play this turn, laid out in a fan; it drives the turn
// (discard, draw, the storm comes closer) and the journey (travel, a new region, a new hand).
public sealed class Hand : Component
{
    public const string CARD_RESOURCE = "Card";

    public float CARDS_SPACE = 1.5f;
    public float CARDS_Z_SPACE = 0.01f;

    public static Hand? INSTANCE { get => RunContext.Current.hand; set => RunContext.Current.hand = value; }
    public List<Card> CARDS = new();
    public PlayerDeck? playerDeck;
    public DiscardPile? discardPile;

    public static Hand? Instance() => Instances.Cached(ref RunContext.Current.hand);

    public override void OnCopied() => CARDS = new List<Card>(CARDS);

    public override void Start()
    {
        INSTANCE = this;
        // Unsaved until the next save of the run, and written at once: a run that stops
        // without saving (a crash, a killed process) must not come back from an older save.
        var store = PreferenceStore.Current;
        store.SetInt("IS_GAME_SAVED", 0);
        store.Save();
        playerDeck = PlayerDeck.Instance();
        discardPile = DiscardPile.Instance();
        // A resumed run's hand is loaded by InitHand when the play controller starts, after
        // the region and its event have set the temperature.
    }

    // The space key ends the turn, like the end-turn button.
    public override void Update()
    {
        RememberWhereCardsAreSeen();
        if (Input.GetKeyDown(Key.Space) && !ClicToPlay.IsModeActive() && CanStartTurn()) AskToEndTurn();
    }

    public const string ASK_TRAVEL_OPEN = "ASK_END_TURN_TRAVEL_OPEN";
    public const string TRAVEL_OPEN_POPUP = "PopupTravelOpen";

    // Ending a turn while Travel is open costs a step of the storm for nothing gained:
    // the player is asked first, unless they said never to ask again.
    public static bool AskBeforeEndingTravel
    {
        get => PreferenceStore.Current.GetInt(ASK_TRAVEL_OPEN, 1) == 1;
        set
        {
            PreferenceStore.Current.SetInt(ASK_TRAVEL_OPEN, value ? 1 : 0);
            PreferenceStore.Current.Save();
        }
    }

    // The region where the player already chose to end the turn: asked once a region.
    PlaceCardInfo? endingHere;

    // The end-turn button and the space key. True when the turn ended, false when it
    // could not or the player is asked first.
    public bool AskToEndTurn()
    {
        if (!CanStartTurn()) return false;
        var region = CurrentPlace.Instance()?.Info;
        bool travelOpen = FindObjectOfType<TravelButton>()?.IsAvailable() == true;
        if (travelOpen && AskBeforeEndingTravel && (region == null || region != endingHere))
        {
            var question = ClicToPlay.AttachMode<BaseMode>();
            if (question != null)
            {
                question.Init(TRAVEL_OPEN_POPUP);
                if (question.GetInterface() != null) return false;
                question.DestroyThis();        // no panel to answer on: the turn ends as asked
            }
        }
        NEWTURN();
        return true;
    }

    // The answer "end the turn" to the question above.
    public void EndTurnConfirmed()
    {
        endingHere = CurrentPlace.Instance()?.Info;
        if (CanStartTurn()) NEWTURN();
    }

    // A step of the last turn still to come: the rest's new turn, or the next region while
    // the band is on the road. Until it lands the player starts no turn, or the storm
    // would move twice and a hand be dealt with no region on the table.
    bool restPending, onTheRoad;

    public bool CanStartTurn() => !restPending && !onTheRoad && !GameOverMode.IsRunOver();

    public bool IsOnTheRoad => onTheRoad;

    // The end-turn and rest buttons look spent while a step is still to come.
    void ShowPending()
    {
        bool waiting = restPending || onTheRoad;
        FindObjectOfType<EndTurnButton>()?.Dim(waiting);
        if (waiting) FindObjectOfType<RestButton>()?.Hide();
    }

    PlayerDeck? FoundPlayerDeck() => playerDeck != null && playerDeck.IsAlive ? playerDeck : playerDeck = PlayerDeck.Instance();
    DiscardPile? FoundDiscardPile() => discardPile != null && discardPile.IsAlive ? discardPile : discardPile = DiscardPile.Instance();

    // ---- dealing

    // The first hand of the table, dealt or loaded once: the play controller asks for it
    // too when a resumed run opens without its message.
    bool firstHandDealt;

    public void InitHand()
    {
        if (firstHandDealt) return;
        if (GLOBALS.LOADED_GAME)
        {
            // The region and its event are laid again by now: the gauge comes back as it
            // stood, before the hand it sizes.
            TemperatureManager.Instance()?.LoadTemperature();
            LoadDeck();
            ResourceDeck.Instance()?.TakeOutOwned(OwnedCards());
            WaitingChoices.Reopen();
        }
        else NewHand();
    }

    // A run saved while its opening message was open opens on it again, and its first
    // hand is dealt when the message is closed, as in a new run.
    public static bool SavedBeforeFirstHand() => PreferenceStore.Current.GetInt(DEALT_KEY, 1) == 0;

    public void NewHand()
    {
        bool first = !firstHandDealt;
        firstHandDealt = true;
        int size = HandSize();
        for (int drawn = 0; drawn < size; drawn++)
            DrawFromPlayerDeck(0.5f * drawn);
        if (first) Debug.Log($"First hand dealt: {size} cards");
        OrderCardGOs();
        if (DoesHandContain(Notation.FATIGUE)) EventManager.LightUpAll("tFatigue");
    }

    // The temperature gauge decides the hand size (temperature + 5); without one on the
    // table a hand is dealt at the base temperature.
    public const int BASE_HAND_SIZE = 5;
    int HandSize() => TemperatureManager.Instance()?.GetHandSize() ?? BASE_HAND_SIZE;

    public void DiscardHand()
    {
        var target = FoundDiscardPile();
        foreach (var view in CARDS)
        {
            if (view == null || !view.IsAlive) continue;
            if (target != null) target.AddCard(view);
            else Destroy(view.gameObject);
        }
        CARDS = new List<Card>();
        EventManager.LightDownAll();
    }

    public void ReplaceHand()
    {
        DiscardHand();
        NewHand();
    }

    // ---- the turn

    public void NEWTURN()
    {
        DiscardHand();
        NewHand();      // a refill during this draw already includes the discarded hand
        TestIfEnoughResources();
        Nivra.Instance()?.AffectNivra(-1);      // the storm comes one step closer
        FindObjectOfType<RestButton>()?.Show();
        // The tutorial's early lessons keep the turn to its draw and its storm step.
        if (!TutorialManager.IS_TUTORIAL || TutorialManager.IS_ACTION_OK) TheDayGoesOn();
        Debug.Log($"New turn: day {EndlessOverState.DAYS}");
        SaveManager.SaveSoon("end of turn, day " + EndlessOverState.DAYS);
    }

    // What a turn brings beyond the draw and the storm: a new idea, the wolves, the day.
    void TheDayGoesOn()
    {
        // A turn spent with the storm at the door counts for "Look into Nivra".
        if (Nivra.Instance() is { TIME_BEFORE_NIVRA: <= 1 }) ObjectiveDeck.Report("Nivra");
        var offer = ActionOffer.Instance();      // one new idea joins the offer
        offer?.addAction(null);
        offer?.checkMaxActions();
        var strike = CurrentEvent.Instance()?.GetTurnDamages();      // the wolf pack bites every turn it stays
        if (strike != null) CardEffectManager.ApplyEffect(strike.Type, strike.Amount, true);
        DayText.Instance()?.UpdateText(1);
    }

    public void RemoveAllFatigueAndNewTurn()
    {
        SoundManager.SPlaySound("soupir", 1f, false);
        int attempts = CARDS.Count;
        for (int k = 0; k < attempts; k++) KillFatigueIfPossible();
        restPending = true;
        ShowPending();
        StartCoroutine(NewTurnAfterRest());
    }

    IEnumerator NewTurnAfterRest()
    {
        yield return new WaitForSeconds(1f);
        if (!restPending) yield break;      // already played by a save
        restPending = false;
        ShowPending();
        if (GameOverMode.IsRunOver()) yield break;
        NEWTURN();
    }

    // ---- the journey

    public void TRAVEL(bool force)
    {
        if (!force && !RegionCompleted()) return;
        if (onTheRoad)
        {
            Debug.Log("Already on the road: no region to leave");
            return;
        }
        var region = CurrentPlace.Instance()?.Info;
        if (region != null && region.IsLegendary && GLOBALS.SCENARIO == "Priest") ScenarioManager.PRIEST_COMPLETE_PLACE();
        var currentEvent = CurrentEvent.Instance();
        if (currentEvent?.Info?.Special == Notation.SPECIAL_KILL_RESOURCES)
            PlaceLockedResources.Instance()?.RemoveAllCards();
        CurrentPlace.Instance()?.RemoveCurrentPlace();
        DiscardHand();
        Nivra.Instance()?.AffectNivra(+1);      // the storm falls one step back
        DayText.Instance()?.UpdateText(1);
        ActionOffer.Instance()?.RemoveActionOffer();
        var undefeated = currentEvent?.GetDamages();
        if (undefeated != null) CardEffectManager.ApplyEffect(undefeated.Type, undefeated.Amount, true);
        currentEvent?.DestroyCurrentEvent(false);
        travelAnimation();
        if (GameOverMode.IsRunOver()) return;       // the Refuge: no road after it
        onTheRoad = true;
        ShowPending();
        StartCoroutine(NewPlaceAfterTravel());
    }

    static bool RegionCompleted() => CurrentPlace.Instance()?.Card()?.TestCompletion() == true;

    IEnumerator NewPlaceAfterTravel()
    {
        yield return new WaitForSeconds(2f);
        if (!onTheRoad) yield break;        // already played by a save
        onTheRoad = false;
        ShowPending();
        NewPlace();
    }

    public void NewPlace()
    {
        if (GLOBALS.EXITING_STATE || GameOverMode.IsRunOver())
        {
            Debug.Log("EXITING NEW PLACE BECAUSE EXITING GAME");
            return;
        }
        TemperatureManager.Instance()?.ReinitTemp();
        CurrentPlace.Instance()?.DrawNewPlace(null);
        CurrentEvent.Instance()?.DrawNewEvent(null);
        ActionOffer.Instance()?.InitActionOffer();
        NewHand();
        FindObjectOfType<RestButton>()?.Show();
        TutorialManager.TUTORIAL_DONE("travel");
        TutorialManager.RegionDone();
        SaveManager.SaveSoon("arrival in region " + EndlessOverState.PLACES);
    }

    public void travelAnimation()
    {
        FindObjectOfType<BGDeco_Bank>()?.Animate();
        if (Runtime.Current.Resources.Has("FootAnim")) Instantiate("FootAnim", Vector3.Zero);
    }

    // When no survivor is free anywhere and the region can no longer be crossed, the
    // player is offered to release the resources locked on it.
    public void TestIfEnoughResources()
    {
        if (DoesHandContain(Notation.SURVIVOR) || PlayerCards.ResourceCount(Notation.SURVIVOR) > 0) return;
        if (LockedSurvivors() == 0) return;

        int[]? needed = RegionNeeds();
        if (needed == null) return;
        if (PlayerCards.ResourceCount(Notation.MATERIAL) < needed[PlaceCardInfo.MATERIAL]
            || PlayerCards.ResourceCount(Notation.FOOD) < needed[PlaceCardInfo.FOOD]
            || needed[PlaceCardInfo.SURVIVORS] > 0)
            OpenStuckPopup();
    }

    // Survivors locked on the current region, and what it still needs (no region: nothing
    // locked, nothing needed).
    static int LockedSurvivors() => PlaceLockedResources.Instance()?.GetResourceCount(Notation.SURVIVOR) ?? 0;
    static int[]? RegionNeeds() => CurrentPlace.Instance()?.Info?.Needed;

    public const string STUCK_POPUP = "PopupStuck";

    // A mode with no panel would block every input for good, so without the popup's panel
    // the band is only told in the log.
    void OpenStuckPopup()
    {
        var controller = ClicToPlay.Instance();
        if (controller == null) return;
        if (!Runtime.Current.Resources.Has("Interfaces/" + STUCK_POPUP))
        {
            Debug.Log("Stuck: every survivor is locked on a region that cannot be finished");
            return;
        }
        var popup = controller.gameObject.AddComponent<BaseMode>();
        popup.Init(STUCK_POPUP);
    }

    // ---- layout

    const string LAYOUT_TURN = "handturn", LAYOUT_MOVE = "handmove";

    // A layout re-aims every card of the hand each time one comes or goes: the two tween
    // tables are made once and refilled card by card (a tween reads its table when it is
    // called and keeps nothing of it).
    readonly TweenArgs turnArgs = Tween.Args("z", 0f, "delay", 0f, "name", LAYOUT_TURN);
    readonly TweenArgs moveArgs = Tween.Args("name", LAYOUT_MOVE, "x", 0f, "y", 0f, "z", 0f, "islocal", true, "time", 1f, "delay", 0f);

    public void OrderCardGOs()
    {
        cleanUpGOs();
        int n = CARDS.Count;
        if (n == 0) return;
        int h = n / 2;
        float s = Math.Min(CARDS_SPACE, CARDS_SPACE * 5f / n);
        float shuffling = FoundDiscardPile()?.Shuffling ?? 0f;
        for (int i = 0; i < n; i++)
        {
            var card = CARDS[i].gameObject;
            // Only the last layout's tweens: a card still fading in must not stop transparent.
            Tween.StopByName(card, LAYOUT_TURN);
            Tween.StopByName(card, LAYOUT_MOVE);
            float a = 4f * (h - i);
            Tween.Rotate(card, turnArgs.Set("z", a).Set("delay", 0.1f * i));
            Tween.Move(card, moveArgs
                .Set("x", s * i - s * n / 2f)
                .Set("y", -Math.Abs(a / 30f))
                .Set("z", CARDS_Z_SPACE * i)
                .Set("delay", 0.1f * i + Math.Max(0f, shuffling)));
        }
        // What the hand holds decides which powers can be paid (a removal, a lesson).
        CharacterPower.CheckAvailabilties();
        CheckTerrorCards();
    }

    // Where the moving cards were shown lately: a press comes a moment after the picture
    // it aimed at, and a card in flight has moved on by then.
    const float SeenLate = 0.25f;
    readonly List<(float time, Card card, System.Numerics.Matrix4x4 pose)> seen = new();

    void RememberWhereCardsAreSeen()
    {
        float now = Time.time;
        int old = 0;
        while (old < seen.Count && seen[old].time < now - SeenLate) old++;
        if (old > 0) seen.RemoveRange(0, old);
        foreach (var card in CARDS)
            if (card != null && card.IsAlive && Tween.IsRunning(card.gameObject))
                seen.Add((now, card, card.transform.WorldMatrix));
    }

    // The card of the hand shown lately under this point, the latest picture first, and
    // the point on that card. Null when none was.
    public Card? SeenUnder(Vector3 point, out Vector3 onCard)
    {
        onCard = default;
        Card? found = null;
        float foundTime = float.MinValue, foundZ = float.MaxValue;
        foreach (var (time, card, pose) in seen)
        {
            if (card == null || !card.IsAlive || !CARDS.Contains(card)) continue;
            var box = card.GetComponent<BoxCollider2D>();
            if (box == null || !System.Numerics.Matrix4x4.Invert(pose, out var inverse)) continue;
            var local = Vector3.Transform(point, inverse);
            if (Math.Abs(local.X - box.offset.X) > box.size.X / 2f || Math.Abs(local.Y - box.offset.Y) > box.size.Y / 2f) continue;
            float z = pose.Translation.Z;
            if (time < foundTime || (time == foundTime && z >= foundZ)) continue;
            (found, foundTime, foundZ, onCard) = (card, time, z, local);
        }
        return found;
    }

    // A press while the hand is still being laid out: every card jumps to its place at
    // once, so that the press finds the card where it was going. True when one moved.
    public bool GiveWay()
    {
        bool moved = false;
        foreach (var card in CARDS)
        {
            if (card == null || !card.IsAlive) continue;
            moved |= Tween.FinishByName(card.gameObject, LAYOUT_MOVE);
            moved |= Tween.FinishByName(card.gameObject, LAYOUT_TURN);
        }
        return moved;
    }

    public void cleanUpGOs()
    {
        for (int i = CARDS.Count - 1; i >= 0; i--)
            if (CARDS[i] == null || !CARDS[i].IsAlive) CARDS.RemoveAt(i);
    }

    // ---- fatigue and terror

    public void CheckTerrorCards()
    {
        if (CARDS.Count(c => c.Info?.Name == Notation.TERROR) < 3) return;
        if (GameOverMode.IsRunOver() || TutorialManager.IS_TUTORIAL) return;      // the lessons run to their end
        GameOverMode.EndRun(GameoverState.GAME_OVER_REASON.TERROR, GameOverMode.FewRegionsLeft(), transform.position, false);
    }

    // Terror goes first, then fatigue; one card per call.
    public void KillFatigueIfPossible()
    {
        var terror = CARDS.FirstOrDefault(c => c.IsAlive && c.Info?.Name == Notation.TERROR);
        if (terror != null)
        {
            ObjectiveDeck.Report("fatigue");
            RemoveCard(terror);
            return;
        }
        KillCardIfPossible(Notation.FATIGUE);
    }

    public void KillCardIfPossible(string resource)
    {
        var card = CARDS.FirstOrDefault(c => c.IsAlive && c.Info?.Name == resource);
        if (card == null) return;
        if (resource == Notation.FATIGUE) ObjectiveDeck.Report("fatigue");
        RemoveCard(card);
    }

    // The record goes back to its supply; the view leaves the hand at once, so the next
    // call of the same frame does not find it again.
    // Through the one removal of the table, so that a lost relative is always seen.
    void RemoveCard(Card view)
    {
        view.Info?.Discard();
        CARDS.Remove(view);
        ClicToPlay.DisappearCard(view.gameObject, true, false);
        OrderCardGOs();
    }

    // ---- adding cards

    public void AddCardFromInfo(CardInfo? info, Vector3 position, float delay, bool appear)
    {
        if (info == null)
        {
            Debug.LogWarning("A card with no record was not added to the hand");
            return;
        }
        var go = Instantiate(CARD_RESOURCE, position, 0f, transform);
        var view = go?.GetComponent<Card>();
        if (go == null || view == null)
        {
            Debug.LogWarning("No card view to show " + info);
            if (go != null) Destroy(go);
            return;
        }
        go.transform.localScale = Vector3.One;
        go.transform.position = position;
        CARDS.Add(view);
        view.Init(info);
        if (appear)
        {
            Tween.FadeFrom(go, Tween.Args("alpha", 0f, "time", 0.5f));
            var p = go.transform.position;
            go.transform.position = new Vector3(p.X, p.Y, -3f);
        }
        if (info.Name == Notation.TERROR) SoundManager.SPlaySound("terror", 1f, false);
        OrderCardGOs();
    }

    // A new fatigue card, not taken from the supply.
    public void AddFatigueFromNowhere() =>
        AddCardFromInfo(CardInfo.BasicResource(Notation.FATIGUE, Notation.FATIGUE), new Vector3(0f, 0f, -1f), 0f, false);

    public void DrawFromPlayerDeck(float delay)
    {
        var source = FoundPlayerDeck();
        var info = source?.DrawCard();
        if (source == null || info == null) return;
        AddCardFromInfo(info, source.transform.position, delay, false);
        SoundManager.SPlaySound("drawCard", 0.2f, false);
    }

    // The record was already taken from the resource supply by the caller.
    public void DrawFromResourceDeck(CardInfo info)
    {
        SoundManager.SPlaySound("apparition", 0.15f, false);
        AddCardFromInfo(info, new Vector3(0f, 0f, -1f), 0f, true);
    }

    // The step the table is waiting for is played now: the next region after the road,
    // the turn after a rest. A save calls it, so that the run it keeps is one the player
    // can go on with.
    public void FinishPendingStep()
    {
        if (onTheRoad)
        {
            onTheRoad = false;
            ShowPending();
            NewPlace();
        }
        if (restPending)
        {
            restPending = false;
            ShowPending();
            if (!GameOverMode.IsRunOver()) NEWTURN();
        }
    }

    // ---- saving: left to right. A run saved before its first hand was dealt deals it
    // when it is resumed.

    public const string COUNT_KEY = "HAND_COUNT", SAVE_PREFIX = "HAND", DEALT_KEY = "HAND_DEALT", PLAYED_KEY = "HAND_PLAYED";

    public void SaveDeck()
    {
        // A card leaving the hand this very frame is already on its way elsewhere.
        SavedRun.SaveCards(CARDS.Where(c => c != null && c.IsAlive).Select(c => c.Info).OfType<CardInfo>().ToList(), COUNT_KEY, SAVE_PREFIX);
        PreferenceStore.Current.SetInt(DEALT_KEY, firstHandDealt ? 1 : 0);
        // A card played this turn bars the rest until the next turn, resumed or not.
        PreferenceStore.Current.SetInt(PLAYED_KEY, FindObjectOfType<RestButton>()?.hidden == true ? 1 : 0);
    }

    public void LoadDeck()
    {
        if (SavedRun.Int(DEALT_KEY, 1, 0, 1) == 0 || !PreferenceStore.Current.HasKey(COUNT_KEY))
        {
            Debug.Log("The saved run holds no dealt hand: a new one is dealt");
            NewHand();
            return;
        }
        firstHandDealt = true;
        foreach (var info in SavedRun.LoadCards(COUNT_KEY, SAVE_PREFIX))
            AddCardFromInfo(info, new Vector3(0f, 0f, -1f), 0f, false);
        if (DoesHandContain(Notation.FATIGUE)) EventManager.LightUpAll("tFatigue");
        if (SavedRun.Flag(PLAYED_KEY, false)) FindObjectOfType<RestButton>()?.Hide();
    }

    // Every card of the band: its piles, its hand and the cards locked on the region.
    static List<CardInfo> OwnedCards()
    {
        var owned = new List<CardInfo>();
        owned.AddRange(PlayerDeck.Instance()?.CARDS ?? new List<CardInfo>());
        foreach (var views in new[] { Instance()?.CARDS, DiscardPile.Instance()?.DISCARDED, PlaceLockedResources.Instance()?.LOCKED })
            if (views != null) owned.AddRange(views.Where(v => v != null && v.IsAlive).Select(v => v.Info).OfType<CardInfo>());
        return owned;
    }

    // ---- counts

    IEnumerable<CardInfo> Records() => CARDS.Where(c => c != null).Select(c => c.Info).OfType<CardInfo>();

    public bool DoesHandContain(string res) => Records().Any(c => c.GetResource() == res || c.Name == res);
    public int GetResourceCount(string res) => Records().Sum(c => c.GetResourceCount(res));
    public int GetFatigueCount() => Records().Count(c => c.IsFatigue());
    public int GetPetCount() => Records().Count(c => c.IsPet());
    public bool IsThereAnIdea() => Records().Any(c => !c.IsResource);
    public bool IsThereSomethingToPlay() => Records().Any(c => c.Name != Notation.FATIGUE);
}
