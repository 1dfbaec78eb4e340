using Nivra.Cards;
using Nivra.Content;
using Nivra.Frontend;
using Nivra.Modes;
using Nivra.Presentation;
using Nivra.Progress;
using Nivra.Rules;

namespace Nivra.Decks;

// The run's side objectives: at medium and hard two cards lie on the table, and
// completing as many as the difficulty asks wins the run at once. The difficulty chosen
// in the menus is kept here: very easy play has no objectives and a short journey.
// Set up after the scenario has settled the run's settings.
[ExecutionOrder(-250)]
public sealed class ObjectiveDeck : Component
{
    public const string FIRST = "OBJ1", SECOND = "OBJ2", COUNT_TEXT = "ObjCount";

    public static bool VERY_EASY { get => RunContext.Current.VERY_EASY; set => RunContext.Current.VERY_EASY = value; }
    public static int OBJECTIVE_COUNT { get => RunContext.Current.OBJECTIVE_COUNT; set => RunContext.Current.OBJECTIVE_COUNT = value; }
    // "medium", "hard", "easy" or "tutorial"; kept with the run's settings.
    public static string CURRENT_DIFFICULTY { get => RunContext.Current.CURRENT_DIFFICULTY; set => RunContext.Current.CURRENT_DIFFICULTY = value; }

    public List<ObjectiveCard> CARDS = new();
    bool removed;

    static ObjectiveDeck? INSTANCE { get => RunContext.Current.objectiveDeck; set => RunContext.Current.objectiveDeck = value; }

    // None in very easy play and in the tutorial.
    public static ObjectiveDeck? Instance()
    {
        var found = Instances.Cached(ref RunContext.Current.objectiveDeck);
        return found != null && !found.removed ? found : null;
    }

    public override void OnCopied() => CARDS = new List<ObjectiveCard>(CARDS);

    public override void Awake()
    {
        INSTANCE = this;
        CARDS = new List<ObjectiveCard>();
        // A new run reads its difficulty from its own settings, never from the run before;
        // a resumed one has it back from its save.
        if (!GLOBALS.LOADED_GAME) GLOBALS.COMPUTE_DIFF();
        if (!string.IsNullOrEmpty(GLOBALS.SCENARIO) || GLOBALS.ENDLESS)
        {
            DestroyCard(FIRST);
            DestroyCard(SECOND);
            return;
        }
        if (VERY_EASY || TutorialManager.IS_TUTORIAL)
        {
            CURRENT_DIFFICULTY = TutorialManager.IS_TUTORIAL ? "tutorial" : "easy";
            removed = true;
            DestroyCard(FIRST);
            DestroyCard(SECOND);
            Destroy(gameObject);
            return;
        }
        foreach (var name in new[] { FIRST, SECOND })
        {
            var go = GameObject.Find(name);
            var card = go == null ? null : go.GetComponent<ObjectiveCard>() ?? go.AddComponent<ObjectiveCard>();
            if (card != null) CARDS.Add(card);
        }
        if (GLOBALS.LOADED_GAME && HasSavedObjectives())
        {
            LoadDeck();
            UpdateObj();
            return;
        }
        if (OBJECTIVE_COUNT == 1) CURRENT_DIFFICULTY = "medium";
        else if (OBJECTIVE_COUNT == 2) CURRENT_DIFFICULTY = "hard";

        var objectives = OBJECTIFS.Instance.Rows
            .Select(row => new ObjectiveInfo(GetLocName(row), GetLocDesc(row), row._code, row._value, row._drop))
            .ToList();
        objectives.Shuffle();
        for (int k = 0; k < CARDS.Count && k < objectives.Count; k++) CARDS[k].Init(objectives[k]);
        UpdateObj();
    }

    static void DestroyCard(string name)
    {
        var go = GameObject.Find(name);
        if (go != null) Destroy(go);
    }

    public static string GetLocName(OBJECTIFSRow row) => GLOBALS.CURRENT_LANG == "FR" ? row._namefr : row._name;
    public static string GetLocDesc(OBJECTIFSRow row) => GLOBALS.CURRENT_LANG == "FR" ? row._fr : row._desc;

    // A game event that objectives may count; objectives already completed ignore it.
    public void CheckObjective(string code)
    {
        Debug.Log("checking obj..." + code);
        foreach (var card in CARDS)
            if (card != null && card.IsAlive && !card.validated && card.Info?.Code == code) card.Validate(1);
    }

    // Reported from anywhere: nothing happens where the run has no objectives.
    public static void Report(string code) => Instance()?.CheckObjective(code);

    public void GetObjective()
    {
        OBJECTIVE_COUNT -= 1;
        UpdateObj();
        if (OBJECTIVE_COUNT > 0) return;
        // The card completed now is marked after this; any marked before makes it several.
        var cause = CARDS.Any(c => c != null && c.validated) ? GameoverState.Cause.Objectives : GameoverState.Cause.Objective;
        GameOverMode.EndRun(GameoverState.GAME_OVER_REASON.WIN, false, transform.position, true, cause);
    }

    public void UpdateObj()
    {
        var text = GameObject.Find(COUNT_TEXT)?.GetComponent<TextMesh>();
        if (text != null) text.text = Localization.GetLockText("objectives") + ": " + OBJECTIVE_COUNT;
    }

    // ---- saving: only a deck that holds its two cards

    public void SaveDeck()
    {
        if (CARDS.Count < 2 || CARDS.Any(c => c == null || c.Info == null)) return;
        var store = PreferenceStore.Current;
        for (int k = 0; k < 2; k++)
        {
            var info = CARDS[k].Info;
            if (info == null) return;
            store.SetString($"OBJ_{k}_NAME", info.Name);
            store.SetString($"OBJ_{k}_DESC", info.Description);
            store.SetString($"OBJ_{k}_CODE", info.Code);
            store.SetInt($"OBJ_{k}_VALUE", info.Value);
            store.SetInt($"OBJ_{k}_ISDROP", info.IsDrop ? 1 : 0);
        }
    }

    // A save without objectives deals new ones rather than two blank cards.
    static bool HasSavedObjectives()
    {
        var store = PreferenceStore.Current;
        if (store.GetString("OBJ_0_CODE").Length > 0 || store.GetString("OBJ_1_CODE").Length > 0) return true;
        Debug.LogWarning("The saved run has no objectives; new ones are dealt");
        return false;
    }

    // An objective saved with nothing left to do comes back completed: its check shows,
    // and it is not counted towards the win a second time.
    public void LoadDeck()
    {
        var store = PreferenceStore.Current;
        for (int k = 0; k < CARDS.Count && k < 2; k++)
        {
            string code = store.GetString($"OBJ_{k}_CODE");
            var (name, description) = SavedNames.Objective(code, store.GetString($"OBJ_{k}_NAME"), store.GetString($"OBJ_{k}_DESC"));
            var info = new ObjectiveInfo(name, description, code, Math.Max(0, store.GetInt($"OBJ_{k}_VALUE")), store.GetInt($"OBJ_{k}_ISDROP") == 1);
            CARDS[k].Init(info);
            if (info.Value <= 0 && info.Code.Length > 0) CARDS[k].ShowCompleted();
        }
    }
}
