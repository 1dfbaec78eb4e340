using System.Diagnostics.CodeAnalysis;
using Nivra.Cards;
using Nivra.Content;
using Nivra.Decks;
using Nivra.Frontend;
using Nivra.Presentation;
using Nivra.Progress;

namespace Nivra.Rules;

// The event that came with the region: a trade to pay as often as the band likes, a
// contest to beat before leaving or suffer on the way, or the weather. It is laid after
// the region, so that the temperature it sets counts the region too, and before the
// play controller deals the first hand.
[ExecutionOrder(60)]
public sealed class CurrentEvent : Component
{
    public const string PARENT = "CURRENT_EVENT";
    public const string RESOURCE_PREFIX = "Events/EventCard_";
    public const string SAVE_PREFIX = "CURRENTEVENT";
    public const string PRESENCE_KEY = "ISEVENT";

    static readonly Color BeatenFade = new(0.6f, 0.02f, 0.15f, 0f);
    static readonly Color LeftFade = new(0.2f, 0.3f, 0.5f, 0f);

    public EventDeck? eventDeck;
    public Transform? placeCardParent;
    public EventCardInfo? vanillaInfo;
    public EventCardInfo? Info;
    public GameObject? currentPlaceCard;

    public static CurrentEvent? INSTANCE { get => RunContext.Current.currentEvent; set => RunContext.Current.currentEvent = value; }

    public static CurrentEvent? Instance() => Instances.Cached(ref RunContext.Current.currentEvent);

    public override void Start()
    {
        INSTANCE = this;
        eventDeck = EventDeck.Instance();
        placeCardParent = GameObject.Find(PARENT)?.transform;
        if (GLOBALS.LOADED_GAME) LoadEvent();
        else DrawNewEvent(null);
    }

    // The event card on the table, or none.
    public EventCard? Card() =>
        currentPlaceCard != null && !currentPlaceCard.IsDestroyed ? currentPlaceCard.GetComponent<EventCard>() : null;

    [MemberNotNullWhen(true, nameof(Info), nameof(currentPlaceCard))]
    bool OnTable => Info != null && currentPlaceCard != null && !currentPlaceCard.IsDestroyed;

    public void DrawNewEvent(EventCardInfo? force)
    {
        if (TutorialManager.IS_TUTORIAL && !TutorialManager.IS_EVENT_OK) return;
        if (currentPlaceCard != null) DestroyCurrentEvent(false);

        var drawn = vanillaInfo = force ?? FoundEventDeck()?.DrawEvent();
        if (drawn == null)
        {
            // The region's own warmth or cold still counts.
            Debug.LogWarning("NO EVENT");
            RefreshButtons();
            TemperatureManager.Instance()?.CalculateTemp();
            return;
        }
        Info = WorkingCopy(drawn);
        Debug.Log("event laid: " + Info.IlluID);

        var parent = placeCardParent ?? transform;
        currentPlaceCard = Instantiate(RESOURCE_PREFIX + Info.Type, parent.position, 0f, parent);
        if (currentPlaceCard == null)
        {
            Debug.LogWarning("No event card to show " + Info.IlluID + " (" + Info.Type + ")");
        }
        else
        {
            currentPlaceCard.transform.localPosition = Vector3.Zero;
            currentPlaceCard.GetComponent<EventCard>()?.Init(Info);
        }

        RefreshButtons();
        TemperatureManager.Instance()?.CalculateTemp();

        if (currentPlaceCard != null)
        {
            var from = FoundEventDeck()?.transform.position ?? parent.position;
            Tween.MoveFrom(currentPlaceCard, Tween.Args("position", from, "time", 1f));
        }
    }

    // A working copy: the record drawn from the deck keeps its printed prices.
    public void initInfoFromVanilla()
    {
        if (vanillaInfo == null) return;
        Info = WorkingCopy(vanillaInfo);
    }

    static EventCardInfo WorkingCopy(EventCardInfo vanilla) =>
        new(vanilla.Name, vanilla.IlluID, vanilla.InitCost, vanilla.CostRemoval,
            vanilla.Effect, vanilla.EffectValue, vanilla.Type, vanilla.Special, "");

    // ---- paying

    // One card is applied to every price that begins with its letter: a Food card on
    // prices "C" and "PPP" pays one unit of "PPP".
    public bool testResourceAgainstEvent(string resource, int value)
    {
        if (Info?.Cost == null) return false;
        if (RefusedForNothing(resource)) return false;
        bool paid = false;
        for (int k = 0; k < Info.Cost.Count; k++)
            for (int unit = 0; unit < value; unit++)
                paid |= testResourceAgainstCost(resource, k);
        testEventCompletion();
        return paid;
    }

    // A trade whose reward would change nothing takes no card: the press is refused with
    // its reason beside the card. A reward of several effects is taken while one can act.
    bool RefusedForNothing(string resource)
    {
        if (Info?.Cost == null || Info.Type != Notation.TRADE || string.IsNullOrEmpty(resource)) return false;
        if (!Info.Cost.Any(p => !string.IsNullOrEmpty(p) && p[0] == resource[0])) return false;
        var why = EffectReach.WhyNone(Info.Effect, Info.EffectValue);
        if (why == null) return false;
        ReasonNote.Refuse(currentPlaceCard, why);
        Debug.Log("trade refused: " + why);
        return true;
    }

    public bool testResourceAgainstCost(string resource, int costId)
    {
        if (Info?.Cost == null || Info.Cost.Count == 0 || string.IsNullOrEmpty(resource)) return false;
        if (costId < 0 || costId >= Info.Cost.Count) return false;
        string price = Info.Cost[costId];
        if (string.IsNullOrEmpty(price) || price[0] != resource[0]) return false;

        if (Info.CostRemoval != null && costId < Info.CostRemoval.Count && Info.CostRemoval[costId])
        {
            var controller = ClicToPlay.Instance();
            if (controller != null) controller.killCurrentCard = true;
        }
        if (price.Length == 1)
        {
            Info.Cost[costId] = "";
            // An enemy beaten by force counts for "Fight".
            if (resource == Notation.ATTACK) ObjectiveDeck.Report("K");
        }
        else
        {
            Info.Cost[costId] = price.Substring(1);
            if (currentPlaceCard != null)
                Tween.PunchScale(currentPlaceCard, Tween.Args("amount", new Vector3(0.1f, 0.1f, 0f), "time", 0.5f));
        }
        if (Info.Type != Notation.TRADE) Card()?.updateTexts();
        return true;
    }

    // A contest falls to the first price paid in full; a trade pays out and offers its
    // prices again, as often as the band pays.
    public void testEventCompletion()
    {
        if (Info?.Cost == null) return;
        // The walk goes on over the prices being paid, even once a trade's reward has
        // laid them anew or replaced the event.
        var prices = Info.Cost;
        string type = Info.Type;
        var paying = vanillaInfo;
        for (int k = 0; k < prices.Count; k++)
        {
            if (!string.IsNullOrEmpty(prices[k])) continue;
            switch (type)
            {
                case Notation.CONTEST:
                case Notation.SPECIAL_TURN:
                    var beaten = Info;
                    if (beaten.Effect != null && beaten.Effect.Count > 1)
                        CardEffectManager.ApplyEffect(beaten.Effect[1], ValueAt(beaten, 1), true);
                    DestroyCurrentEvent(true);
                    SoundManager.SPlaySound("hit", 1f, false);
                    RefreshButtons();
                    return;
                case "reward":
                    var rewarding = Info;
                    DestroyCurrentEvent(false);
                    GiveReward(rewarding);
                    return;
                case Notation.TRADE:
                    if (vanillaInfo != paying || Info == null) return;      // its reward replaced the event
                    var paid = Info;
                    initInfoFromVanilla();
                    Card()?.Init(Info);
                    if (currentPlaceCard != null)
                        Tween.PunchScale(currentPlaceCard, Tween.Args("amount", new Vector3(0.1f, 0.1f, 0f), "time", 0.5f));
                    GiveReward(paid);
                    break;
            }
        }
    }

    // One effect is given at once; several are offered as a choice.
    static void GiveReward(EventCardInfo info)
    {
        if (info.Effect == null || info.Effect.Count == 0) return;
        if (info.Effect.Count > 1)
        {
            CardEffectManager.OpenEffectChoice(info.Effect, info.EffectValue);
            return;
        }
        CardEffectManager.ApplyEffect(info.Effect[0], ValueAt(info, 0), true);
    }

    static int ValueAt(EventCardInfo info, int k) =>
        info.EffectValue != null && k < info.EffectValue.Count ? info.EffectValue[k] : 0;

    // ---- leaving

    // A scenario's boss is never discarded: it must not come back.
    public void DestroyCurrentEvent(bool kill)
    {
        if (currentPlaceCard == null || currentPlaceCard.IsDestroyed)
        {
            currentPlaceCard = null;
            Info = null;
            return;
        }
        if (Info != null && !IsBoss(Info)) EventDiscard.Instance()?.AddCard(Info);
        // A boss the band walks away from waits further down the road, or the scenario could never be won.
        else if (Info != null && !kill) ScenarioManager.BossLeftBehind(vanillaInfo ?? Info);

        Tween.Stop(currentPlaceCard);
        var ghost = Instantiate(currentPlaceCard, currentPlaceCard.transform.position, currentPlaceCard.transform.angle);
        Destroy(currentPlaceCard);
        if (ghost != null)
        {
            foreach (var collider in ghost.GetComponentsInChildren<BoxCollider2D>()) Destroy(collider);
            var ghostCard = ghost.GetComponent<EventCard>();
            if (ghostCard != null) Destroy(ghostCard);
            Destroy(ghost, 1f);
            Tween.Scale(ghost, Tween.Args("scale", new Vector3(1.1f, 1.1f, 1f), "time", 1f));
            Tween.ColorTo(ghost, Tween.Args("color", kill ? BeatenFade : LeftFade, "time", 1f));
        }

        if (Info?.Type == Notation.CONTEST) TutorialManager.TUTORIAL_DONE("beat");
        currentPlaceCard = null;
        Info = null;
    }

    public static bool IsBoss(EventCardInfo? info) =>
        info?.Effect != null && info.Effect.Count > 1 && info.Effect[1] == Notation.WIN;

    // ---- what it will cost

    public DamageInfo? GetDamages()
    {
        if (!OnTable || Info.Type != Notation.CONTEST) return null;
        return FirstEffect();
    }

    public DamageInfo? GetTurnDamages()
    {
        if (!OnTable || Info.Special != Notation.SPECIAL_TURN) return null;
        return FirstEffect();
    }

    DamageInfo? FirstEffect() =>
        Info?.Effect is { Count: > 0 } effect ? new DamageInfo(effect[0], ValueAt(Info, 0)) : null;

    // No idea is offered while a "killA" event is on the table.
    public static bool BlocksIdeas() => Instance()?.Info?.Special == Notation.SPECIAL_KILL_IDEAS;

    void RefreshButtons()
    {
        FindObjectOfType<EndTurnButton>()?.SetDamageIcon(GetTurnDamages());
        var travel = FindObjectOfType<TravelButton>();
        if (travel != null && travel.IsAvailable()) travel.SetDamageIcon();
    }

    EventDeck? FoundEventDeck() => eventDeck != null && eventDeck.IsAlive ? eventDeck : eventDeck = EventDeck.Instance();

    // ---- saving

    public void SaveEvent()
    {
        var store = PreferenceStore.Current;
        store.SetInt(PRESENCE_KEY, Info != null ? 1 : 0);
        if (Info != null) GLOBALS.SaveEventCard(Info, SAVE_PREFIX, 0);
    }

    // The saved event comes back with its full printed prices. A damaged one is replaced
    // by the next event of the deck rather than leaving the region without one.
    public void LoadEvent()
    {
        var store = PreferenceStore.Current;
        if (store.GetInt(PRESENCE_KEY) != 1) return;
        string? problem = GLOBALS.CheckEventCard(SAVE_PREFIX, 0);
        if (problem != null)
        {
            Debug.LogWarning($"The saved event cannot be played ({problem}); a new event is laid");
            DrawNewEvent(null);
            return;
        }
        DrawNewEvent(GLOBALS.LoadEventCard(SAVE_PREFIX, 0));
    }
}
