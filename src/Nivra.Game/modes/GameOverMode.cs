using Nivra.Progress;
using Nivra.Rules;

namespace Nivra.Modes;

// The end of a run: input is blocked, the game slows down, and after a fixed number of
// frames (whatever the time scale) the end-of-run scene is loaded.
public sealed class GameOverMode : Mode
{
    public float timer = 180;
    bool leaving;

    public override void Start()
    {
        base.Start();
        Time.timeScale = 0.2f;
        GLOBALS.EXITING_STATE = true;
        PreferenceStore.Current.SetInt("IS_GAME_SAVED", 0);     // the run can no longer be resumed
        Audio.Play(GameoverState.WIN ? "win" : "lose", 1f);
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
        Time.timeScale = 1f;
        GLOBALS.EXITING_STATE = false;
        Runtime.Current.LoadScene(NextScene());
    }

    // How every rule ends a run: record why, flash where it happened, then hand the
    // table over to this mode on the play controller.
    public static void EndRun(GameoverState.GAME_OVER_REASON reason, bool semiWin, Vector3 position, bool gud)
    {
        GameoverState.SET_REASON(reason, semiWin);
        string flash = gud ? "FX/FX_Appel_gud" : "FX/FX_Appel";
        if (Runtime.Current.Resources.Has(flash)) Instantiate(flash, position + new Vector3(0f, 0f, -1f));
        var controller = ClicToPlay.Instance();
        if (controller == null)
        {
            Debug.LogWarning($"The run ends ({reason}), but no play controller is on the table to end it");
            return;
        }
        controller.gameObject.AddComponent<GameOverMode>();
    }

    // A late loss counts for half: fewer than 15 regions left in the region deck. Asked of
    // the region deck once it is on the table.
    public static bool FewRegionsLeft() => false;

    public static string NextScene()
    {
        if (GLOBALS.SPECIAL_MODE && GameoverState.WIN) return "Outro";
        if (string.IsNullOrEmpty(GLOBALS.SCENARIO)) return GLOBALS.ENDLESS ? "EndlessOverState" : "GameOverState";
        return GameoverState.WIN ? "Outro" : "GameOverState";
    }
}
