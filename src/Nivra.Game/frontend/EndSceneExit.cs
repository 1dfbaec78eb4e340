using Nivra.Progress;

namespace Nivra.Frontend;

// The ways out of a screen that ends a run: back to the main menu, or straight into a
// new run of the same kind. Each goes through the white fade, which takes one change at
// a time, so a second press while leaving does nothing.
public static class EndSceneExit
{
    public const string MENU = "MainMenu";
    public const string NEWRUN = "NEWRUN", TOMENU = "TOMENU", REPLAY = "REPLAY";

    public static bool Leaving => FadeToWhite.IS_FADING;

    public static void ToMenu()
    {
        if (Leaving) return;
        if (!Runtime.Current.HasScene(MENU))
        {
            Debug.Log("This build has no main menu: a new run starts instead");
            NewRun();
            return;
        }
        Presentation.SoundManager.SPlaySound("clic", 1f, false);
        FadeToWhite.FADE_TO_STATE(MENU, 1f);
    }

    // The table of this build; a touch build without a table of its own plays on the desktop one.
    public static string TableScene()
    {
        string scene = GLOBALS.GetGameStateId();
        return Runtime.Current.HasScene(scene) ? scene : Scenes.GameScenes.FirstScene;
    }

    // The same settings as the run that ended, from its first region.
    public static void NewRun()
    {
        if (Leaving) return;
        Presentation.SoundManager.SPlaySound("clic", 1f, false);
        GLOBALS.LOADED_GAME = false;
        GameoverState.ResetOutcome();
        EndlessOverState.DAYS = 0;
        EndlessOverState.PLACES = 0;
        FadeToWhite.FADE_TO_STATE(TableScene(), 1f);
    }

    // The same kind of run again, from the seed of the one that ended.
    public static void Replay()
    {
        if (Leaving) return;
        if (!RunSeed.Known)
        {
            Debug.Log("The run that ended kept no seed: a new run draws one");
            NewRun();
            return;
        }
        RunSeed.ASKED = RunSeed.CURRENT;
        NewRun();
    }

    // What the player asked for this frame: Enter or the new-run button gives a new run,
    // Escape or the menu button the menu, the replay button the same seed again. The scene
    // decides what any other press does.
    public enum Asked { Nothing, NewRun, Menu, OtherPress, Replay }

    public static Asked Read()
    {
        if (Leaving) return Asked.Nothing;
        if (Input.GetKeyDown(Key.Enter)) return Asked.NewRun;
        if (Input.GetKeyDown(Key.Escape)) return Asked.Menu;
        if (Input.GetMouseButtonDown(0))
        {
            var hit = Physics2D.RaycastPointer();
            string? name = hit?.gameObject.name;
            if (name == NEWRUN) return Asked.NewRun;
            if (name == TOMENU) return Asked.Menu;
            if (name == REPLAY) return Asked.Replay;
            return Asked.OtherPress;
        }
        if (Input.GetMouseButtonDown(1)) return Asked.OtherPress;
        foreach (var key in Keys)
            if (Input.GetKeyDown(key)) return Asked.OtherPress;
        return Asked.Nothing;
    }

    // Window keys (fullscreen, modifiers) are not presses on the screen.
    static readonly Key[] Keys = Enum.GetValues<Key>()
        .Where(k => k is not (Key.None or Key.F11 or Key.LeftAlt or Key.RightAlt or Key.LeftControl or Key.RightControl
            or Key.LeftShift or Key.RightShift))
        .ToArray();
}
