using Nivra.Frontend;

namespace Nivra.Progress;

// Sits in the game scene: a run left by quitting the game is saved on the way out.
// A tutorial run is never saved, so the manager leaves the tutorial's table.
public sealed class SaveManager : Component
{
    public override void Awake() => Application.quitting += SaveOnQuit;

    public override void Start()
    {
        if (TutorialManager.IS_TUTORIAL) Destroy(this);
    }

    public override void OnDestroy() => Application.quitting -= SaveOnQuit;

    void SaveOnQuit() => GLOBALS.SAVE_ALL();

    // The back-to-menu button saves the run only where a manager sits.
    public static bool IsInRun() => FindObjectOfType<SaveManager>() != null;
}
