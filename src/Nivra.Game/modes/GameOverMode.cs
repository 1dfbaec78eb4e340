using Nivra.Decks;
using Nivra.Progress;
using Nivra.Rules;

namespace Nivra.Modes;

// The end of a run: input is blocked, the game slows down, and after a fixed number of
// frames (whatever the time scale) the end-of-run scene is loaded.
public sealed class GameOverMode : Mode
{
    public float timer = 180;
    bool leaving, started;

    protected override bool OutlivesTheRun => true;

    public override void Start()
    {
        started = true;
        // Whatever the player had open (the options, a message, a damage to take) goes with
        // the run; the play that ended it has had its frame to finish.
        foreach (var open in gameObject.GetComponents<Mode>())
            if (open != this) open.TriggerDestroy();
        base.Start();
        Time.timeScale = 0.2f;
        GLOBALS.EXITING_STATE = true;
        PreferenceStore.Current.SetInt("IS_GAME_SAVED", 0);     // the run can no longer be resumed
        Presentation.SoundManager.SPlaySound(GameoverState.WIN ? "win" : "lose", 1f, false);
        Whiten();
        StartCoroutine(KeepFramesComing());
    }

    // The countdown is in frames: a desktop resting on the still veil would stretch it,
    // so the frames keep coming until the next scene.
    System.Collections.IEnumerator KeepFramesComing()
    {
        while (!leaving) yield return null;
    }

    public const string WHITEOUT = "WHITEOUT";

    // The table whitens over two seconds of real time, whatever the slowed game does, and
    // the reason is written on the white; the end-of-run scene comes out of it. A run
    // ended twice in one frame whitens once.
    static void Whiten()
    {
        var camera = Camera.main;
        if (camera == null || GameObject.Find(WHITEOUT) != null) return;
        var veil = new GameObject(WHITEOUT);
        var at = camera.transform.position;
        veil.transform.position = new Vector3(at.X, at.Y, at.Z + 0.5f);
        var white = veil.AddComponent<SpriteRenderer>();
        white.sprite = Sprite.Get("shape/rect");
        white.size = new Vector2(camera.VisibleWidth + 2f, camera.VisibleHeight + 2f);
        white.color = new Color(0.97f, 0.98f, 1f, 0f);
        Tween.Fade(veil, Tween.Args("alpha", 1f, "time", 2f, "ignoretimescale", true, "includechildren", false));

        var why = new GameObject("WHY", veil.transform);
        why.transform.localPosition = new Vector3(0f, 0f, -0.01f);
        var text = why.AddComponent<TextMesh>();
        text.text = GameoverState.WhyText();
        text.characterSize = 0.6f;
        text.bold = true;
        text.wrapWidth = 14f;
        text.color = new Color(0.16f, 0.2f, 0.27f, 0f);
        text.sortingOrder = 1;
        Tween.Fade(why, Tween.Args("alpha", 1f, "time", 1f, "delay", 1f, "ignoretimescale", true));
    }

    public override void Update()
    {
        if (leaving) return;
        timer -= 1;
        if (timer > 0)
        {
            base.Update();
            return;
        }
        leaving = true;
        CheckAchievements();
        Time.timeScale = 1f;
        GLOBALS.EXITING_STATE = false;
        Runtime.Current.LoadScene(NextScene());
    }

    public static void CheckAchievements()
    {
        if (!GLOBALS.IS_STEAM) return;
        foreach (var id in SteamHandler.RunEndAchievements(GLOBALS.CurrentDifficulty())) SteamHandler.GetAchievement(id);
    }

    // How every rule ends a run: record why, flash where it happened, then hand the
    // table over to this mode on the play controller. A run ends once: rules that end it
    // later, until the end-of-run scene is on its way, changes what it says (the last
    // reason wins) but never adds a second mode.
    // The cause, when given, says which rule it was; without it the reason's own is told.
    public static void EndRun(GameoverState.GAME_OVER_REASON reason, bool semiWin, Vector3 position, bool gud, GameoverState.Cause? cause = null) =>
        EndRun(reason, semiWin, gud ? "FX/FX_Appel_gud" : "FX/FX_Appel", position, cause);

    // The scenarios judge their goal without a flash.
    public static void EndRunQuietly(GameoverState.GAME_OVER_REASON reason, bool semiWin, GameoverState.Cause? cause = null) =>
        EndRun(reason, semiWin, null, Vector3.Zero, cause);

    static void EndRun(GameoverState.GAME_OVER_REASON reason, bool semiWin, string? flash, Vector3 position, GameoverState.Cause? cause)
    {
        var ending = ClicToPlay.Instance()?.GetComponent<GameOverMode>();
        if (ending != null && ending.leaving)
        {
            Debug.Log($"The end-of-run scene is on its way; {reason} changes nothing");
            return;
        }
        GameoverState.SET_REASON(reason, semiWin, cause ?? GameoverState.CauseOf(reason));
        if (ending != null && ending.started)
        {
            // The run stays over under the one mode; only what it says changes.
            Debug.Log($"The run was already over; it now ends as {reason}");
            var why = GameObject.Find("WHY")?.GetComponent<TextMesh>();
            if (why != null) why.text = GameoverState.WhyText();
            return;
        }
        if (flash != null && Runtime.Current.Resources.Has(flash)) Instantiate(flash, position + new Vector3(0f, 0f, -1f));
        if (ending != null) return;
        var controller = ClicToPlay.Instance();
        if (controller == null)
        {
            Debug.LogWarning($"The run ends ({reason}), but no play controller is on the table to end it");
            return;
        }
        controller.gameObject.AddComponent<GameOverMode>();
    }

    // The run on the table is over: nothing of it answers the player any more.
    public static bool HoldsTheTable() => ClicToPlay.Instance()?.GetComponent<GameOverMode>() != null;

    // From the moment a rule ends the run, and on the end-of-run scene that replaces the table.
    public static bool IsRunOver() =>
        HoldsTheTable()
        || Runtime.Current.ActiveScene?.name is GameoverState.SCENE or EndlessOverState.SCENE or OutroState.SCENE;

    // A late loss counts for half: fewer than 15 regions left in the region deck. Without
    // a region deck the run is not counted as late.
    public const int SEMI_WIN_REGIONS = 15;

    public static bool FewRegionsLeft()
    {
        var journey = PlaceDeck.Instance();
        return journey != null && journey.CARDS.Count < SEMI_WIN_REGIONS;
    }

    public static string NextScene()
    {
        if (GLOBALS.SPECIAL_MODE && GameoverState.WIN) return "Outro";
        if (string.IsNullOrEmpty(GLOBALS.SCENARIO)) return GLOBALS.ENDLESS ? "EndlessOverState" : "GameOverState";
        return GameoverState.WIN ? "Outro" : "GameOverState";
    }
}
