using Nivra.Frontend;
using Nivra.Modes;

namespace Nivra.Progress;

// Sits in the game scene: a run left by quitting the game is saved on the way out, and
// the run is saved again at every end of turn and every arrival in a region, so that a
// crash or a power cut loses no more than the turn in play.
// A tutorial run is never saved, so the manager leaves the tutorial's table.
// On a resumed run it also restores the run's settings, before any deck, pile or counter
// is built from them.
[ExecutionOrder(-500)]
public sealed class SaveManager : Component
{
    // Why the run is to be saved at the start of the next frame, once the step that
    // asked for it has settled; null when no save is due.
    string? saveDue;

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

    public override void Update()
    {
        if (saveDue == null) return;
        string why = saveDue;
        saveDue = null;
        if (GameOverMode.IsRunOver()) return;
        GLOBALS.SAVE_ALL();
        Debug.Log("The run is saved: " + why);
    }

    // The end of a turn or the arrival in a region: one save, whoever asks.
    public static void SaveSoon(string why)
    {
        var manager = FindObjectOfType<SaveManager>();
        if (manager != null && manager.IsAlive) manager.saveDue = why;
    }

    // A save made meanwhile (the quit's, the menu's) holds the step already.
    public static void Saved()
    {
        var manager = FindObjectOfType<SaveManager>();
        if (manager != null) manager.saveDue = null;
    }

    // The back-to-menu button saves the run only where a manager sits.
    public static bool IsInRun() => FindObjectOfType<SaveManager>() != null;
}
