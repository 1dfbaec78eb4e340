using Nivra.Presentation;

namespace Nivra.Progress;

// A developer's button of the main menu: opens every unlock at once. It is gone from
// every build that does not allow cheats.
public sealed class UnlockAll : Button
{
    public override void Start()
    {
        if (!GLOBALS.CHEAT_ON)
        {
            Destroy(this);
            return;
        }
        base.Start();
    }

    public override void OnClic()
    {
        PreferenceStore.Current.SetInt("UNLOCK", GLOBALS.MAX_UNLOCK);
        PreferenceStore.Current.Save();
        Debug.LogWarning("UNLOCK ALL");
        Runtime.Current.LoadScene("MainMenu");
    }
}
