using Nivra.Cards;
using Nivra.Decks;
using Nivra.Frontend;
using Nivra.Modes;
using Nivra.Presentation;
using Nivra.Progress;

namespace Nivra.Rules;

// The region being crossed. Resources placed on it stay locked under it until it is
// left; leaving the last region of an ordinary journey ends the run at the Refuge.
// Starts after the table's buttons, so that a resumed region already complete can offer
// the travel button again, and before the play controller deals the first hand.
[ExecutionOrder(50)]
public sealed class CurrentPlace : Component
{
    public const string PLACE_RESOURCE = "PlaceCard";
    public const string PARENT = "CURRENT_PLACE";
    public const string SAVE_PREFIX = "CURRENTPLACE_";

    // A late loss counts for half, and the deck is always empty at the Refuge.
    const int RECRUITER_SURVIVORS = 9;
    const int GUIDE_PETS = 4;

    public PlaceDeck? placeDeck;
    public Transform? placeCardParent;
    public PlaceCardInfo? Info;
    public GameObject? currentPlaceCard;
    public bool killCurrentPlace;

    public static CurrentPlace? INSTANCE { get => RunContext.Current.currentPlace; set => RunContext.Current.currentPlace = value; }

    public static CurrentPlace? Instance() => Instances.Cached(ref RunContext.Current.currentPlace);

    public override void Start()
    {
        INSTANCE = this;
        placeDeck = PlaceDeck.Instance();
        placeCardParent = GameObject.Find(PARENT)?.transform;
        if (GLOBALS.LOADED_GAME)
        {
            LoadPlace();
            return;
        }
        EndlessOverState.PLACES = 0;
        if (!TutorialManager.IS_TUTORIAL) DrawNewPlace(null);
    }

    // The region card on the table, or none between two regions.
    public PlaceCard? Card() =>
        currentPlaceCard != null && !currentPlaceCard.IsDestroyed ? currentPlaceCard.GetComponent<PlaceCard>() : null;

    public void DrawNewPlace(PlaceCardInfo? force)
    {
        killCurrentPlace = false;
        var next = force ?? RegionDeck()?.DrawNewPlace();
        if (next == null)
        {
            // An endless journey whose deck and discard are both empty: nothing to cross.
            Debug.LogWarning("No region left to lay");
            return;
        }
        Info = next;
        if (currentPlaceCard != null && !currentPlaceCard.IsDestroyed) Destroy(currentPlaceCard);

        var parent = placeCardParent ?? transform;
        currentPlaceCard = Instantiate(PLACE_RESOURCE, parent.position, 0f, parent);
        if (currentPlaceCard == null)
        {
            Debug.LogWarning("No region card to show " + Info);
            return;
        }
        currentPlaceCard.transform.localPosition = Vector3.Zero;
        currentPlaceCard.GetComponent<PlaceCard>()?.Init(Info);

        var from = RegionDeck()?.transform.position ?? parent.position;
        // In the place's own frame: a place grown or moved while the card slides still receives it.
        Tween.MoveFrom(currentPlaceCard, Tween.Args("position", parent.InverseTransformPoint(from), "islocal", true, "time", 1f));
    }

    // A region is left once: a second travel forced in the pause before the next region
    // finds nothing to leave.
    public void RemoveCurrentPlace()
    {
        if (Info == null || currentPlaceCard == null) return;
        EndlessOverState.PLACES += 1;
        DistanceText.Instance()?.UpdateText(1);

        if (GLOBALS.SCENARIO == "Skeptic" && Info?.Special == Notation.REGION_WALL)
        {
            killCurrentPlace = true;
            RegionDeck()?.ShuffleDiscardInDeck();
            EventDeck.Instance()?.ShuffleDiscardForSkeptic();
        }
        if (!killCurrentPlace && Info != null) PlaceDiscard.Instance()?.AddCard(Info);

        if ((RegionDeck()?.CARDS.Count ?? 0) == 0 && !GLOBALS.ENDLESS)
        {
            ReachRefuge();
            return;
        }
        Destroy(currentPlaceCard);
        currentPlaceCard = null;
        Info = null;
        DiscardPile.Instance()?.TakeBackLockedResources();
    }

    // The end of the journey: the first rule that applies decides the outcome. The
    // region card stays on the table.
    void ReachRefuge()
    {
        var at = currentPlaceCard != null ? currentPlaceCard.transform.position : transform.position;
        // Hard play missed both of its objectives on the way.
        if (ObjectiveDeck.Instance() is { CARDS.Count: > 0 } && ObjectiveDeck.OBJECTIVE_COUNT > 1)
        {
            GameOverMode.EndRun(GameoverState.GAME_OVER_REASON.OBJECTIVES, true, at, false, GameoverState.Cause.ObjectivesMissed);
            return;
        }
        switch (GLOBALS.SCENARIO)
        {
            case "Recruiter":
                bool recruited = PlayerCards.ResourceCount(Notation.SURVIVOR) > RECRUITER_SURVIVORS;
                EndScenarioAtTheEnd(recruited, !recruited);
                return;
            case "Guide":
                EndScenarioAtTheEnd(PlayerCards.PetCount() == GUIDE_PETS, false);
                return;
        }
        GameOverMode.EndRun(GameoverState.GAME_OVER_REASON.WIN, false, at, true, GameoverState.Cause.Refuge);
    }

    // The scenarios whose goal is judged at the end of the road.
    static void EndScenarioAtTheEnd(bool met, bool semiWin)
    {
        if (met) GameOverMode.EndRunQuietly(GameoverState.GAME_OVER_REASON.WIN, semiWin, GameoverState.Cause.ScenarioGoal);
        else GameOverMode.EndRunQuietly(GameoverState.GAME_OVER_REASON.OBJECTIVES, semiWin, GameoverState.Cause.ScenarioGoalMissed);
    }

    public void ReplacePlace()
    {
        RemoveCurrentPlace();
        DrawNewPlace(null);
    }

    // Completed by an effect: nothing more is needed, and with killPlace the region
    // does not return to the region discard when it is left.
    public void forceCurrentPlace(bool killPlace)
    {
        if (Info == null) return;
        Info.Needed = new int[3];
        Card()?.updateTexts();
        TravelButtonOnTable()?.SetAvailable(true);
        killCurrentPlace = killPlace;
    }

    // The locked resources come back to the discard pile and the whole need is asked again.
    public void UnlockResources()
    {
        if (Info == null) return;
        Info.Reinit();
        Card()?.Init(Info);
        DiscardPile.Instance()?.TakeBackLockedResources();
        TravelButtonOnTable()?.SetAvailable(false);
    }

    static TravelButton? TravelButtonOnTable() => FindObjectOfType<TravelButton>();

    PlaceDeck? RegionDeck() => placeDeck != null && placeDeck.IsAlive ? placeDeck : placeDeck = PlaceDeck.Instance();

    // ---- saving

    public void SavePlace()
    {
        var store = PreferenceStore.Current;
        // No region on the table: an earlier save's region must not come back.
        if (Info == null)
        {
            store.SetString(SAVE_PREFIX + "ID_", "");
            return;
        }
        store.SetString(SAVE_PREFIX + "ID_", Info.ID);
        store.SetString(SAVE_PREFIX + "NAME_", Info.Name);
        for (int k = 0; k < 3; k++)
        {
            store.SetInt(SAVE_PREFIX + "INITNEEDED_" + k + "_", Info.initNeeded[k]);
            store.SetInt(SAVE_PREFIX + "CURRENTNEEDED_" + k + "_", Info.Needed[k]);
        }
        store.SetInt(SAVE_PREFIX + "ISLEGEND_", Info.IsLegendary ? 1 : 0);
        store.SetString(SAVE_PREFIX + "SPECIAL_", Info.Special);
        store.SetInt(SAVE_PREFIX + "SPECVAL_", Info.SpecialValue);
    }

    // The special comes back too: the Skeptic's Wall must still turn the journey around and
    // a cold region stay cold. A region saved complete offers the travel button again, or
    // the band could never leave it.
    public void LoadPlace()
    {
        var store = PreferenceStore.Current;
        string id = store.GetString(SAVE_PREFIX + "ID_");
        if (id.Length == 0)
        {
            Debug.LogWarning("No saved region; the next region of the deck is laid");
            DrawNewPlace(null);
            return;
        }
        int Need(string what, int k) => Math.Clamp(SavedRun.Int(SAVE_PREFIX + what + k + "_", 0, int.MinValue + 1, PlaceDeck.MAX_SAVED_NEED), 0, PlaceDeck.MAX_SAVED_NEED);
        var place = new PlaceCardInfo(SavedNames.Region(id, store.GetString(SAVE_PREFIX + "NAME_")), id,
            Need("INITNEEDED_", 0), Need("INITNEEDED_", 1), Need("INITNEEDED_", 2),
            store.GetInt(SAVE_PREFIX + "ISLEGEND_") == 1, store.GetString(SAVE_PREFIX + "SPECIAL_"), store.GetInt(SAVE_PREFIX + "SPECVAL_"));
        DrawNewPlace(place);
        // A need that was not saved is asked in full rather than given away.
        for (int k = 0; k < 3; k++)
        {
            string key = SAVE_PREFIX + "CURRENTNEEDED_" + k + "_";
            place.Needed[k] = store.HasKey(key) ? Math.Min(Need("CURRENTNEEDED_", k), place.initNeeded[k]) : place.initNeeded[k];
        }
        Card()?.updateTexts();
        if (Card()?.IsCompleted() == true) TravelButtonOnTable()?.SetAvailable(true);
    }
}
