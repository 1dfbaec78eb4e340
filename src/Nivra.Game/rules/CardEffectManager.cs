using Nivra.Content;
using Nivra.Cards;
using Nivra.Decks;
using Nivra.Modes;
using Nivra.Presentation;
using Nivra.Scenes;

namespace Nivra.Rules;

// Every effect of the game, whoever grants it, is carried out here: a fixed table from
// effect code to operation. Some act at once; the others open the mode in which the
// player completes them.
public sealed class CardEffectManager : Component
{
    public static readonly Vector3 NothingFoundPosition = new(0f, 0f, -2.31f);
    static readonly Vector3 InHand = new(0f, 0f, -1f);

    public static CardEffectManager? Instance() => FindObjectOfType<CardEffectManager>();

    static readonly Dictionary<string, Action<string, int, bool>> Operations = new(StringComparer.Ordinal)
    {
        [Notation.PIOCHE] = (_, v, _) => DrawCards(v),
        [Notation.DRAW_RESOURCES] = (_, v, _) => DrawResources(v),
        [Notation.FATIGUE] = (e, v, _) => SureDrawSelectedResources(e, v),
        [Notation.TERROR] = (e, v, _) => SureDrawSelectedResources(e, v),
        [Notation.CHANCE_SURVIVOR] = (e, v, _) => DrawSelectedResources(Notation.DrawnResource(e), v),
        [Notation.CHANCE_MATERIAL] = (e, v, _) => DrawSelectedResources(Notation.DrawnResource(e), v),
        [Notation.CHANCE_FOOD] = (e, v, _) => DrawSelectedResources(Notation.DrawnResource(e), v),
        [Notation.ADD_SURVIVOR] = (e, v, _) => SureDrawSelectedResources(Notation.DrawnResource(e), v),
        [Notation.ADD_MATERIAL] = (e, v, _) => SureDrawSelectedResources(Notation.DrawnResource(e), v),
        [Notation.ADD_FOOD] = (e, v, _) => SureDrawSelectedResources(Notation.DrawnResource(e), v),
        [Notation.ADD_IDEAS] = (_, v, _) => AddActions(v),
        [Notation.NIVRA] = (_, v, _) => RemoveNivra(v),
        [Notation.HEALTH] = (_, v, _) => AddPV(v),
        [Notation.SHORTCUT] = (_, v, _) => RemovePlace(v),
        [Notation.EXPLORE] = (_, v, _) => Explore(v),
        [Notation.CHARISMA] = (_, v, _) => CurrentEvent.Instance()?.testResourceAgainstEvent(Notation.CHARISMA, v),
        [Notation.SURVIVOR] = (e, v, p) => UseThis(p, e, v),
        [Notation.MATERIAL] = (e, v, p) => UseThis(p, e, v),
        [Notation.FOOD] = (e, v, p) => UseThis(p, e, v),
        [Notation.RETENIR] = (e, v, p) => UseThis(p, e, v),
        [Notation.ATTACK] = (e, v, p) => UseThis(p, e, v),
        [Notation.TEACH] = (e, v, p) => UseThis(p, e, v),
        [Notation.PET] = (e, v, p) => UseThis(p, e, v),
        [Notation.KILL_FATIGUE] = (_, v, _) => KillFatigue(v),
        [Notation.NO_FATIGUE] = (_, v, _) => RemoveFatigue(v),
        [Notation.DEATH] = (e, v, _) => UseThis(false, e, v),
        [Notation.REMOVE] = (e, v, _) => UseThis(false, e, v),
        [Notation.TRAVEL] = (_, _, _) => ForceTravel(),
        [Notation.WIN] = (_, _, _) => ScenarioManager.COMPLETE_KILL_OBJECTIVE(),
        [Notation.FATHER] = (_, _, _) => TrackerTalisman(),
        [Notation.TEMP_UP] = (_, v, _) => AffectTemp(v),
        [Notation.TEMP_DOWN] = (_, v, _) => AffectTemp(-v),
        [Notation.REROLL] = (_, _, _) => Reroll(),
        [Notation.CANNIBAL] = (_, v, _) => Cannibalism(v),
    };

    public static IReadOnlyCollection<string> Codes => Operations.Keys;

    // A negative value takes that many cards of the code's letter from the hand instead.
    public static void ApplyEffect(string effect, int val, bool isPlayed)
    {
        if (val < 0)
        {
            Thief(effect, -val);
            return;
        }
        if (effect == null || !Operations.TryGetValue(effect, out var operation)) return;
        operation(effect, val, isPlayed);
    }

    public static void Thief(string resource, int count)
    {
        var hand = Hand.Instance();
        if (hand == null || resource == null) return;
        for (int k = 0; k < count; k++) hand.KillCardIfPossible(resource);
    }

    public static void DrawCards(int val)
    {
        var hand = Hand.Instance();
        if (hand == null) return;
        for (int k = 0; k < val; k++) hand.DrawFromPlayerDeck(0f);
    }

    // Death cards go straight back to the supply's discard and do not count. When the
    // supply and its discard hold nothing else, the draw stops: nothing is left to give.
    public static void DrawResources(int val)
    {
        var hand = Hand.Instance();
        var supply = ResourceDeck.Instance();
        if (hand == null || supply == null || val <= 0) return;
        var discard = ResourcesDiscard.Instance();
        int given = 0;
        while (given < val && AnyLivingCard(supply, discard))
        {
            var card = supply.DrawCard();
            if (card == null) break;
            if (card.Name == Notation.DEATH)
            {
                if (discard != null) discard.AddCard(card);
                else supply.CARDS.Add(card);
                continue;
            }
            hand.DrawFromResourceDeck(card);
            given++;
        }
        if (given == 0) ZeroLoot(true);
    }

    static bool AnyLivingCard(ResourceDeck supply, ResourcesDiscard? discard) =>
        supply.CARDS.Any(c => c.Name != Notation.DEATH) || (discard?.DISCARDED.Any(c => c.Name != Notation.DEATH) ?? false);

    // A sure gift: from the supply, else from its discard. Finding none says "NO ONE
    // LEFT" for a gain; fatigue and terror that find none are simply spared.
    public static void SureDrawSelectedResources(string res, int val)
    {
        var hand = Hand.Instance();
        var supply = ResourceDeck.Instance();
        if (hand == null || supply == null) return;
        var discard = ResourcesDiscard.Instance();
        bool usedDiscard = false;
        int found = 0;
        for (int k = 0; k < val; k++)
        {
            var card = supply.fetchResource(res);
            if (card == null && discard != null)
            {
                card = discard.fetchResource(res);
                usedDiscard |= card != null;
            }
            if (card == null) continue;
            hand.AddCardFromInfo(card, InHand, 0f, false);
            found++;
        }
        // The supply's backs stay as they are, as after any fetch; its discard shows none
        // once shuffled back in.
        if (usedDiscard) supply.ShuffleDiscardInDeck();
        else supply.CARDS.Shuffle();
        bool punishment = res == Notation.FATIGUE || res == Notation.TERROR;
        if (found == 0 && !punishment) ZeroLoot(true);
    }

    // Tries × 100 + chance; each try succeeds when a roll of 0..99 is at most the chance.
    public static void DrawSelectedResources(string res, int val)
    {
        var hand = Hand.Instance();
        var supply = ResourceDeck.Instance();
        if (hand == null || supply == null) return;
        int tries = Notation.ChanceTries(val), chance = Notation.ChanceOf(val);
        int drawn = 0;
        for (int t = 0; t < tries; t++)
        {
            if (Random.Range(0, 100) > chance) continue;
            var card = supply.fetchResource(res);
            if (card == null)
            {
                supply.ShuffleDiscardInDeck();
                continue;
            }
            hand.DrawFromResourceDeck(card);
            drawn++;
        }
        if (drawn == 0 && res != Notation.FATIGUE) ZeroLoot(false);
    }

    // The idea offer takes them; a "killA" event lets none in.
    public static void AddActions(int val)
    {
        if (CurrentEvent.BlocksIdeas())
        {
            Debug.Log($"No idea joins the offer while {CurrentEvent.Instance()?.Info?.IlluID} lasts");
            return;
        }
        var offer = ActionOffer.Instance();
        if (offer == null) return;
        for (int k = 0; k < val; k++) offer.addAction(null);
        offer.checkMaxActions();
    }

    public static void RemoveNivra(int val) => global::Nivra.Rules.Nivra.Instance()?.AffectNivra(val);

    public static void AddPV(int val) => Health.Instance()?.AffectHP(val);

    // The regions skipped leave the run: neither the table nor the crossed pile sees them.
    public static void RemovePlace(int val)
    {
        var deck = PlaceDeck.Instance();
        if (deck == null) return;
        for (int k = 0; k < val; k++) deck.DrawNewPlace();
    }

    // Regions or events ahead; the choice of which comes first.
    public static void Explore(int val) => ClicToPlay.AttachMode<ChoseExploMode>()?.Init(val);

    // A resource to place: the player is asked where. A use of nothing is no use.
    public static void UseThis(bool played, string resource, int value)
    {
        if (value <= 0) return;
        var mode = ClicToPlay.AttachMode<UseResourceMode>();
        mode?.Init(!played, resource, value);
    }

    // The effect choice of an event with several rewards.
    public static void OpenEffectChoice(List<string> effects, List<int> values) =>
        ClicToPlay.AttachMode<PickEffectMode>()?.Init(true, effects, values);

    public static void KillFatigue(int val)
    {
        var hand = Hand.Instance();
        if (hand == null) return;
        for (int k = 0; k < val; k++) hand.KillFatigueIfPossible();
    }

    public static void RemoveFatigue(int val) => KillFatigue(val);

    // The played card goes with the rest of the hand; it is not discarded a second time.
    public static void ForceTravel() => Hand.Instance()?.TRAVEL(true);

    // The talisman works only on the Frozen Sea, which it completes and keeps out of the
    // crossed pile; the card is used up there.
    public static void TrackerTalisman()
    {
        var place = CurrentPlace.Instance();
        if (place?.Info?.ID != "frozensea") return;
        var controller = ClicToPlay.Instance();
        if (controller != null) controller.killCurrentCard = true;
        place.forceCurrentPlace(true);
        ScenarioManager.COMPLETE_TRACKER_OBJECTIVE(false, true);
    }

    public static void AffectTemp(int val) => TemperatureManager.Instance()?.AffectTemperature(val);

    // The event in play leaves as any event does, so a boss never reaches the discard.
    public static void Reroll() => CurrentEvent.Instance()?.DrawNewEvent(null);

    public static void Cannibalism(int val)
    {
        Debug.Log("cannibal");
        var hand = Hand.Instance();
        if (hand == null) return;
        for (int k = 0; k < val; k++)
            hand.AddCardFromInfo(CardInfo.BasicResource(Notation.FOOD, Notation.BLOOD_FOOD_ID), InHand, 0f, false);
    }

    // "NO ONE LEFT" when a sure draw finds nothing; "NO ONE" when the luck fails.
    public static void ZeroLoot(bool nope)
    {
        SoundManager.SPlaySound("zeroloot", 1f, false);
        var fx = Instantiate(nope ? EventLayout.NOPENOPE : EventLayout.NOPE, NothingFoundPosition);
        if (fx == null) return;
        var text = nope ? fx.transform.Find("NOPENOPE")?.gameObject.GetComponent<TextMesh>() : fx.GetComponent<TextMesh>();
        if (text != null) text.text = Localization.GetLockText(nope ? "nooneleft" : "noone");
    }

    // A Death card drawn by scavenging, shown large, then blown away.
    public static void AnimatedDrawDeath(CardInfo res)
    {
        var go = Instantiate(Hand.CARD_RESOURCE, new Vector3(0f, 0f, -5f));
        if (go == null) return;
        go.transform.localScale = new Vector3(2.5f, 2.5f, 1f);
        var collider = go.GetComponent<BoxCollider2D>();
        if (collider != null) Destroy(collider);
        Destroy(go, 2f);
        Tween.MoveFrom(go, Tween.Args("position", new Vector3(0f, 1f, -5f), "time", 0.5f));
        Tween.FadeFrom(go, Tween.Args("alpha", 0f, "time", 0.5f));
        Tween.ColorTo(go, Tween.Args("delay", 1f, "color", new Color(0.6f, 0.02f, 0.15f, 0f), "time", 1f));
        Tween.MoveBy(go, Tween.Args("delay", 1f, "amount", new Vector3(0f, 1f, 0f), "time", 1f, "easetype", EaseType.easeOutExpo));
        go.GetComponent<Card>()?.Init(res);
    }
}
