using Nivra.Cards;
using Nivra.Content;
using Nivra.Decks;
using Nivra.Frontend;
using Nivra.Presentation;
using Nivra.Rules;

namespace Nivra.Progress;

// The end-of-run screen. A rule that ends a run records here why, before the game-over
// mode takes the player to this screen; the screen then counts the run towards the
// unlock level and shows what it opened.
public sealed class GameoverState : Component
{
    /// <summary>
    /// A new value needs its own arm in SET_REASON, or the previous message and flag stay in force,
    /// and an entry in FrenchWhy, or French players see the English text.
    /// </summary>
    public enum GAME_OVER_REASON
    {
        WIN = 0,
        NIVRA = 1,
        LIFE = 2,
        OBJECTIVES = 3,
        CHEAT = 4,
        TERROR = 5,
    }

    public const string SCENE = "GameOverState";

    public static bool WIN { get => RunContext.Current.outcome.WIN; set => RunContext.Current.outcome.WIN = value; }
    public static bool SEMI_WIN { get => RunContext.Current.outcome.SEMI_WIN; set => RunContext.Current.outcome.SEMI_WIN = value; }
    public static string WHY { get => RunContext.Current.outcome.WHY; set => RunContext.Current.outcome.WHY = value; }

    // The run whose outcome is recorded has been counted: the screen counts a run once,
    // however often it is shown.
    static bool counted { get => RunContext.Current.outcome.counted; set => RunContext.Current.outcome.counted = value; }

    public bool clickedOnce;
    /// <summary>
    /// Set when there is nothing to reveal, so that the first press already leaves.
    /// </summary>
    public bool noUnlock;

    // The pieces of the unlock presentation that fade in, so a press can show them at once.
    readonly List<GameObject> shown = new();

    // What ended the run, as the player is told it. The reason decides the outcome and the
    // unlock progress; the cause says which rule it was, so that a win at the Refuge does
    // not claim objectives the run never had.
    public enum Cause
    {
        Refuge, Objective, Objectives, ScenarioGoal, Storm, Health, Terror, RelativeLost, ObjectivesMissed, ScenarioGoalMissed, Cheat,
    }

    public static GAME_OVER_REASON REASON { get => RunContext.Current.outcome.REASON; set => RunContext.Current.outcome.REASON = value; }
    public static Cause CAUSE { get => RunContext.Current.outcome.CAUSE; set => RunContext.Current.outcome.CAUSE = value; }

    // Each cause, the outcome it records and its message in English and in French.
    public static readonly IReadOnlyList<(Cause cause, GAME_OVER_REASON reason, string en, string fr)> Endings = new[]
    {
        (Cause.Refuge, GAME_OVER_REASON.WIN, "YOU WIN. YOU REACHED THE REFUGE.", "VOUS AVEZ GAGNÉ. VOUS AVEZ ATTEINT LE REFUGE."),
        (Cause.Objective, GAME_OVER_REASON.WIN, "YOU WIN. YOU COMPLETED YOUR OBJECTIVE.", "VOUS AVEZ GAGNÉ. VOUS AVEZ ACCOMPLI VOTRE OBJECTIF."),
        (Cause.Objectives, GAME_OVER_REASON.WIN, "YOU WIN. YOU COMPLETED YOUR OBJECTIVES.", "VOUS AVEZ GAGNÉ. VOUS AVEZ ACCOMPLI VOS OBJECTIFS."),
        (Cause.ScenarioGoal, GAME_OVER_REASON.WIN, "YOU WIN. YOU REACHED YOUR GOAL.", "VOUS AVEZ GAGNÉ. VOUS AVEZ ATTEINT VOTRE BUT."),
        (Cause.Storm, GAME_OVER_REASON.NIVRA, "YOU LOSE. THE NIVRA TOOK YOU.", "VOUS AVEZ PERDU. LE NIVRA VOUS A EMPORTÉS."),
        (Cause.Health, GAME_OVER_REASON.LIFE, "YOU LOSE. YOU DIED.", "VOUS AVEZ PERDU. VOUS ÊTES MORTS."),
        (Cause.Terror, GAME_OVER_REASON.TERROR, "YOU LOSE. TERROR WAS TOO STRONG.", "VOUS AVEZ PERDU. LA TERREUR A ÉTÉ TROP FORTE."),
        (Cause.RelativeLost, GAME_OVER_REASON.OBJECTIVES, "YOU LOSE. YOU LOST ONE OF YOUR RELATIVES.", "VOUS AVEZ PERDU. UN DE VOS PROCHES A DISPARU."),
        (Cause.ObjectivesMissed, GAME_OVER_REASON.OBJECTIVES, "YOU LOSE. YOU REACHED THE REFUGE WITH YOUR OBJECTIVES NOT COMPLETED.", "VOUS AVEZ PERDU. VOUS AVEZ ATTEINT LE REFUGE SANS ACCOMPLIR VOS OBJECTIFS."),
        (Cause.ScenarioGoalMissed, GAME_OVER_REASON.OBJECTIVES, "YOU LOSE. YOU REACHED THE END WITHOUT MEETING YOUR GOAL.", "VOUS AVEZ PERDU. VOUS ÊTES ARRIVÉS AU BOUT SANS ATTEINDRE VOTRE BUT."),
        (Cause.Cheat, GAME_OVER_REASON.CHEAT, "YOU CHEATED. CHEATER.", "VOUS AVEZ TRICHÉ. TRICHEUR."),
    };

    // The cause a reason stands for when its rule says no more.
    public static Cause CauseOf(GAME_OVER_REASON reason) => reason switch
    {
        GAME_OVER_REASON.WIN => Cause.Refuge,
        GAME_OVER_REASON.NIVRA => Cause.Storm,
        GAME_OVER_REASON.LIFE => Cause.Health,
        GAME_OVER_REASON.OBJECTIVES => Cause.ObjectivesMissed,
        GAME_OVER_REASON.CHEAT => Cause.Cheat,
        _ => Cause.Terror,
    };

    public static void SET_REASON(GAME_OVER_REASON reason, bool semiWin) => SET_REASON(reason, semiWin, CauseOf(reason));

    public static void SET_REASON(GAME_OVER_REASON reason, bool semiWin, Cause cause)
    {
        if (!Enum.IsDefined(reason)) return;
        var ending = Endings.FirstOrDefault(e => e.cause == cause && e.reason == reason);
        if (ending.en == null)
        {
            // A cause that belongs to another outcome: the outcome wins, told plainly.
            Debug.LogWarning($"The run ends as {reason}, which {cause} does not explain");
            cause = CauseOf(reason);
            ending = Endings.First(e => e.cause == cause);
        }
        REASON = reason;
        CAUSE = cause;
        WHY = ending.en;
        WIN = reason is GAME_OVER_REASON.WIN or GAME_OVER_REASON.CHEAT;
        SEMI_WIN = semiWin;
        counted = false;
    }

    // The message in the player's language.
    public static string WhyText()
    {
        if (!Language.IsFrench) return WHY ?? "";
        foreach (var ending in Endings)
            if (ending.en == WHY) return ending.fr;
        return WHY == "LOSE" ? "PERDU" : WHY ?? "";
    }

    // A new game, and a new run after an end, start with no outcome recorded.
    public static void ResetOutcome() => RunContext.Current.outcome = new();

    // What a run adds to the unlock level: two for a win, one for a late loss.
    public static int LevelAfter(int prev, bool win, bool semiWin) => prev + (win ? 2 : semiWin ? 1 : 0);

    // The mode unlock a won run reaches with its objectives' difficulty.
    public static int ModeOf(string difficulty) => difficulty switch
    {
        "easy" => 5,
        "medium" => 10,
        "hard" => 15,
        _ => 0,
    };

    public override void Start()
    {
        var store = PreferenceStore.Current;
        SetText("expla", WhyText());
        if (GLOBALS.IsTutorialRun())
        {
            Find("unlock")?.SetActive(false);
            Find("CharacterImage")?.SetActive(false);
            noUnlock = true;
            RunHistory.RecordEnd(WIN ? RunHistoryEntry.WON : RunHistoryEntry.LOST, 0, "");
            ShowOutcome(store.GetInt("UNLOCK"), store.GetInt("UNLOCK"));
            return;
        }

        int prev = store.GetInt("UNLOCK");
        int next = counted ? prev : LevelAfter(prev, WIN, SEMI_WIN);
        if (!counted)
        {
            store.SetInt("UNLOCK", Math.Min(GLOBALS.MAX_UNLOCK, next));
            int mode = WIN ? ModeOf(GLOBALS.CurrentDifficulty()) : 0;
            if (store.GetInt("MODE_UNLOCK") < mode) store.SetInt("MODE_UNLOCK", mode);
            counted = true;
            int now = Math.Min(GLOBALS.MAX_UNLOCK, next);
            RunHistory.RecordEnd(WIN ? RunHistoryEntry.WON : RunHistoryEntry.LOST, now - prev, NewCharacter(prev, now));
            // An unlock is kept even if the game is stopped on this screen.
            store.Save();
            if (GLOBALS.IS_STEAM)
                SteamHandler.SaveUnlockToCloud(next, Math.Max(mode, store.GetInt("MODE_UNLOCK")));
        }
        else Debug.Log("This run was already counted towards the unlock level");

        ShowUnlocks(prev, Math.Min(GLOBALS.MAX_UNLOCK, next));
        ShowOutcome(prev, store.GetInt("UNLOCK"));
    }

    void ShowOutcome(int prev, int now)
    {
        if (!WIN) Find("illuWin")?.SetActive(false);
        else
        {
            Find("illuDeath")?.SetActive(false);
            Find("Title")?.GetComponent<AutoLocText>()?.ChangeLocId("gamewin");
        }
        UnlockLevelBar.Show(Find("levelbar"), prev, now);
        SetText("rundays", Localization.GetLockText("day") + " " + EndlessOverState.DAYS);
        SetText("runplaces", Localization.GetLockText("regions") + " " + EndlessOverState.PLACES);
    }

    // The character a run's levels made playable, or "".
    static string NewCharacter(int prevXp, int newXp) =>
        CHARACTERS.Instance.Rows.LastOrDefault(r => prevXp < r._unlock && r._unlock <= newXp)?._name ?? "";

    // A content row is new when prevXp < its level <= newXp.
    public void ShowUnlocks(int prevXp, int newXp)
    {
        bool isNew(int level) => prevXp < level && level <= newXp;

        var ideas = ACTIONS.Instance.Rows.Where(r => isNew(r._block)).Select(CardInfo.FromActionRow).Where(c => c != null).ToList();
        int n = ideas.Count;
        int cardsShown = Math.Min(3, n);
        for (int i = 0; i < cardsShown; i++)
        {
            var go = Instantiate(Hand.CARD_RESOURCE, new Vector3(-0.5f * n - 0.71f + 2f * i, -2.6f, -1f));
            if (go == null) break;
            go.name = "UnlockedCard" + i;
            go.GetComponent<Card>()?.Init(ideas[i]);
            FadeIn(go, 2f + 0.5f * i);
        }

        var character = Find("CharacterImage");
        var characters = CHARACTERS.Instance.Rows.Where(r => isNew(r._unlock)).ToList();
        if (characters.Count > 0 && character != null)
        {
            UnlockedCharacter.Show(character, characters[^1]._name);
            FadeIn(character, 1f);
        }
        else if (character != null) Destroy(character);

        var eventRow = EVENTS.Instance.Rows.LastOrDefault(r => isNew(r._block));
        bool eventShown = false;
        if (eventRow != null)
        {
            var info = EventDeck.FromRow(eventRow, keepSubtype: false);
            // Upright, as it is met on the table: turned, its plates and badges read sideways.
            var go = Instantiate(CurrentEvent.RESOURCE_PREFIX + info.Type, new Vector3(4.3f, -2.6f, -1f), 0f);
            if (go != null)
            {
                go.name = "UnlockedEvent";
                go.transform.localScale = new Vector3(0.54f, 0.54f, 1f);      // as tall as the idea cards beside it
                go.GetComponent<EventCard>()?.Init(info);
                FadeIn(go, 3f + 0.5f * cardsShown);
                eventShown = true;
            }
        }

        var unlock = Find("unlock");
        if (eventShown || cardsShown > 0 || characters.Count > 0)
        {
            if (unlock != null) FadeIn(unlock, 0f);
            noUnlock = false;
            return;
        }
        noUnlock = true;
        if (unlock == null) return;
        if (PreferenceStore.Current.GetInt("UNLOCK") < GLOBALS.MAX_UNLOCK) unlock.SetActive(false);
        else
        {
            unlock.SetActive(true);
            unlock.GetComponent<AutoLocText>()?.ChangeLocId("unlockedall");
        }
    }

    void FadeIn(GameObject go, float delay)
    {
        Tween.FadeFrom(go, Tween.Args("alpha", 0f, "delay", delay, "time", 1f));
        shown.Add(go);
    }

    // A first press shows the whole presentation at once; the next one leaves.
    public override void Update()
    {
        var asked = EndSceneExit.Read();
        switch (asked)
        {
            case EndSceneExit.Asked.NewRun: EndSceneExit.NewRun(); return;
            case EndSceneExit.Asked.Menu: EndSceneExit.ToMenu(); return;
            case EndSceneExit.Asked.Replay: EndSceneExit.Replay(); return;
            case EndSceneExit.Asked.Nothing: return;
        }
        if (!Input.GetMouseButtonDown(0)) return;
        if (clickedOnce || noUnlock || !StillShowing())
        {
            EndSceneExit.ToMenu();
            return;
        }
        clickedOnce = true;
        foreach (var go in shown.Where(g => g != null && !g.IsDestroyed))
        {
            Tween.Stop(go);
            Tween.Fade(go, Tween.Args("alpha", 1f, "time", 0.1f));
        }
    }

    bool StillShowing() => shown.Any(g => g != null && !g.IsDestroyed && Tween.IsRunning(g, true));

    static GameObject? Find(string name) => GameObject.Find(name);

    static void SetText(string name, string text)
    {
        // A scene without this object, or without a TextMesh on it, is passed over silently.
        var mesh = Find(name)?.GetComponent<TextMesh>();
        if (mesh != null) mesh.text = text;
    }
}
