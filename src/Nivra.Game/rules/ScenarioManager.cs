using System.Collections;
using Nivra.Cards;
using Nivra.Content;
using Nivra.Decks;
using Nivra.Modes;
using Nivra.Presentation;
using Nivra.Progress;

namespace Nivra.Rules;

// The character's scenario: its goal card, its cards slipped into the decks, what it
// remembers across a resume, and the moments it is won. It is created before anything
// else of the table, since a resumed run must know its scenario before a deck is built;
// it removes itself from an ordinary run.
[ExecutionOrder(-300)]
public sealed class ScenarioManager : Component
{
    public const string GOAL_CARD = "baseObjo";
    public const string SCENARIO_CODE = "SCN";

    public const int PRIEST_PLACES_TO_CROSS = 5;
    public const int MEDITATOR_PLACES = 50;
    public const int HUNTER_MAX_HP = 5;

    public List<string> Family = new();
    public static bool TRACKER_KILLED_NMI { get => RunContext.Current.TRACKER_KILLED_NMI; set => RunContext.Current.TRACKER_KILLED_NMI = value; }
    public static bool TRACKER_FOUND_PLACE { get => RunContext.Current.TRACKER_FOUND_PLACE; set => RunContext.Current.TRACKER_FOUND_PLACE = value; }
    public static int PRIEST_PLACES { get => RunContext.Current.PRIEST_PLACES; set => RunContext.Current.PRIEST_PLACES = value; }
    public bool init;

    static ScenarioManager? INSTANCE { get => RunContext.Current.scenarioManager; set => RunContext.Current.scenarioManager = value; }

    // None in an ordinary run.
    public static ScenarioManager? Instance()
    {
        var found = Instances.Cached(ref RunContext.Current.scenarioManager);
        return found != null && !found.removed ? found : null;
    }

    bool removed;

    static string Scenario => GLOBALS.SCENARIO ?? "";

    public override void Awake()
    {
        // On a resumed run the save manager has already read the saved globals, the scenario among them.
        // A scenario no character of this build plays (a save from another build) is an ordinary run.
        if (Scenario.Length > 0 && CHARACTERS.Instance.Rows.All(r => r._name != Scenario))
        {
            Debug.LogWarning("No character plays the scenario " + Scenario + "; the run is an ordinary one");
            GLOBALS.SCENARIO = "";
        }
        if (!GLOBALS.LOADED_GAME && Scenario.Length > 0) GLOBALS.PREPARE_SCENARIO_RUN(Scenario);
        if (Scenario.Length == 0)
        {
            var goal = GameObject.Find(GOAL_CARD);
            if (goal != null) Destroy(goal);
            removed = true;
            Destroy(this);
            return;
        }
        INSTANCE = this;
        CharacterManager.SELECTED_CHARACTER = Scenario;
        Family = new List<string>();
        InitScenario();
        if (GLOBALS.LOADED_GAME) LoadVariables();
    }

    // The goal card: the scenario's objective, read at full size like any objective.
    void InitScenario()
    {
        var goal = GameObject.Find(GOAL_CARD);
        if (goal == null) return;
        goal.transform.Find("title")?.gameObject.GetComponent<AutoLocText>()?.ChangeLocId("obj" + Scenario);
        var card = goal.GetComponent<ObjectiveCard>() ?? goal.AddComponent<ObjectiveCard>();
        card.Init(new ObjectiveInfo(Localization.GetLockText("obj" + Scenario), Localization.GetLockText("obj" + Scenario + "Long"),
            SCENARIO_CODE, -1, false));
    }

    public override void Start() => StartCoroutine(SecondSetUp());

    // Once every deck of the table is built: the scenario's own cards and counters.
    IEnumerator SecondSetUp()
    {
        yield return null;
        if (init) yield break;
        init = true;
        if (!GLOBALS.LOADED_GAME) SetUpNewRun();
        else if (Scenario == "Priest") PriestWarmth(resumed: true);
        PlaceDeck.Instance()?.UpdateText();
    }

    void SetUpNewRun()
    {
        switch (Scenario)
        {
            case "Skeptic":
                InsertRegion(TheWall(), 15, 22);
                break;
            case "Tracker":
                GLOBALS.ENDLESS = true;
                TRACKER_KILLED_NMI = false;
                TRACKER_FOUND_PLACE = false;
                InsertRegion(FrozenSea(), 15, 19);
                InsertBoss(TheShadow());
                break;
            case "Hunter":
                GLOBALS.ENDLESS = true;
                InsertBoss(BearGod());
                Health.Instance()?.ChangeMaxHP(HUNTER_MAX_HP);
                break;
            case "Meditator":
            case "Frigo":
                GLOBALS.ENDLESS = true;
                break;
            case "Priest":
                GLOBALS.ENDLESS = true;
                PRIEST_PLACES = PRIEST_PLACES_TO_CROSS;
                PriestWarmth();
                break;
        }
    }

    // The Priest's fire keeps every region at his own base; a resumed run keeps it too,
    // with the gauge as it was saved (cards may have warmed or chilled the band since).
    static void PriestWarmth(bool resumed = false)
    {
        var temperature = TemperatureManager.Instance();
        if (temperature == null) return;
        temperature.baseTemperature = 1;
        if (!resumed) temperature.CalculateTemp();
    }

    // Counted from the top of the deck, both bounds included; a short deck takes it last.
    static void InsertRegion(PlaceCardInfo region, int from, int to)
    {
        var deck = PlaceDeck.Instance();
        if (deck == null) return;
        int at = Math.Min(Random.Range(from, to + 1), deck.CARDS.Count);
        deck.CARDS.Insert(at, region);
        deck.DisplayBacks(deck.CARDS.Count, false);
    }

    // A boss comes as one of the last two events of the deck it joins.
    static void InsertBoss(EventCardInfo boss)
    {
        var deck = EventDeck.Instance();
        if (deck == null) return;
        int count = deck.CARDS.Count;
        int at = Random.Range(Math.Max(0, count - 1), count + 1);
        deck.CARDS.Insert(at, boss);
        deck.DisplayBacks(deck.CARDS.Count, false);
    }

    // Unbeaten, it comes back among the last events of the deck, at its full price.
    public static void BossLeftBehind(EventCardInfo boss)
    {
        if (Scenario.Length == 0 || boss == null) return;
        InsertBoss(boss);
    }

    // ---- the scenario's own cards

    public static PlaceCardInfo TheWall() =>
        new(Localization.GetLockText("thewall"), "thewall", 6, 2, 3, true, Notation.REGION_WALL, 0);

    public static PlaceCardInfo FrozenSea() =>
        new(Localization.GetLockText("FrozenSea"), "frozensea", 9, 9, 9, true, "", 0);

    public static EventCardInfo TheShadow() =>
        new(Localization.GetLockText("TheShadow"), "theshadow", new List<string> { "EEE", "CC" }, new List<bool> { false, false },
            new List<string> { Notation.DEATH, Notation.WIN }, new List<int> { 1, 1 }, Notation.CONTEST, Notation.SPECIAL_TURN, "");

    public static EventCardInfo BearGod() =>
        new(Localization.GetLockText("BearGod"), "beargod", new List<string> { "EEEEEE" }, new List<bool> { false },
            new List<string> { Notation.DEATH, Notation.WIN }, new List<int> { 1, 1 }, Notation.CONTEST, "", "");

    // ---- completing

    // A boss beaten ("WIN").
    public static void COMPLETE_KILL_OBJECTIVE()
    {
        switch (Scenario)
        {
            case "Tracker": COMPLETE_TRACKER_OBJECTIVE(true, false); break;
            case "Hunter": WIN_SCENARIO(); break;
        }
    }

    // The Shadow beaten and the talisman used on the Frozen Sea, in either order.
    public static void COMPLETE_TRACKER_OBJECTIVE(bool killed, bool place)
    {
        if (Scenario.Length == 0) return;
        if (killed) TRACKER_KILLED_NMI = true;
        if (place) TRACKER_FOUND_PLACE = true;
        if (TRACKER_KILLED_NMI && TRACKER_FOUND_PLACE) WIN_SCENARIO();
    }

    // A legendary region left: it counts only at the top of the gauge.
    public static void PRIEST_COMPLETE_PLACE()
    {
        if (TemperatureManager.TEMPERATURE >= TemperatureManager.MAX)
        {
            PRIEST_PLACES -= 1;
            PlaceDeck.Instance()?.UpdateText();
            if (PRIEST_PLACES <= 0) WIN_SCENARIO();
        }
        Debug.Log("Priest Places remaining..." + PRIEST_PLACES);
    }

    public static void WIN_SCENARIO()
    {
        if (Scenario.Length == 0) return;
        var at = ObjectiveDeck.Instance()?.transform.position ?? Vector3.Zero;
        GameOverMode.EndRun(GameoverState.GAME_OVER_REASON.WIN, false, at, true, GameoverState.Cause.ScenarioGoal);
    }

    public bool CheckFamily(string id) => id != null && Family.Contains(id);

    // ---- saving

    public void SaveVariables()
    {
        var store = PreferenceStore.Current;
        store.SetInt("S_TRACKER_KILLED_NMI", TRACKER_KILLED_NMI ? 1 : 0);
        store.SetInt("S_TRACKER_FOUND_PLACE", TRACKER_FOUND_PLACE ? 1 : 0);
        store.SetInt("S_LEADER_FAMILY_COUNT", Family.Count);
        for (int i = 0; i < Family.Count; i++) store.SetString("S_LEADER_FAMILY_" + i, Family[i]);
        store.SetInt("S_PRIEST_PLACES", PRIEST_PLACES);
    }

    // A family count that is damaged reads only the ids that are there.
    const int MAX_FAMILY = 16;

    public void LoadVariables()
    {
        var store = PreferenceStore.Current;
        TRACKER_KILLED_NMI = store.GetInt("S_TRACKER_KILLED_NMI") == 1;
        TRACKER_FOUND_PLACE = store.GetInt("S_TRACKER_FOUND_PLACE") == 1;
        Family = new List<string>();
        int count = Math.Clamp(store.GetInt("S_LEADER_FAMILY_COUNT"), 0, MAX_FAMILY);
        for (int i = 0; i < count; i++)
        {
            string id = store.GetString("S_LEADER_FAMILY_" + i);
            if (id.Length > 0) Family.Add(id);
        }
        PRIEST_PLACES = store.GetInt("S_PRIEST_PLACES", PRIEST_PLACES_TO_CROSS);
    }
}
