using Nivra.Frontend;

namespace Nivra.Progress;

// Sits in the game scene: a run left by quitting the game is saved on the way out.
// A tutorial run is never saved, so the manager leaves the tutorial's table.
// On a resumed run it also restores the run's settings, before any deck, pile or counter
// is built from them.
[ExecutionOrder(-500)]
public sealed class SaveManager : Component
{
    public override void Awake()
    {
        Application.quitting += SaveOnQuit;
        if (!GLOBALS.LOADED_GAME) return;
        SavedRun.BeginReading();
        GLOBALS.LOAD_GLOBALS();
    }

    public override void Start()
    {
        if (TutorialManager.IS_TUTORIAL) Destroy(this);
    }

    public override void OnDestroy() => Application.quitting -= SaveOnQuit;

    void SaveOnQuit() => GLOBALS.SAVE_ALL();

    // The back-to-menu button saves the run only where a manager sits.
    public static bool IsInRun() => FindObjectOfType<SaveManager>() != null;
}
