using Nivra.Content;

namespace Nivra.Progress;

// The unlock level as the current scene sees it, taken when the scene is created:
// what is open in this scene does not change under the player's feet.
public sealed class Metagame : Component
{
    public static int CURRENT_UNLOCK_LEVEL { get => RunContext.Current.CURRENT_UNLOCK_LEVEL; set => RunContext.Current.CURRENT_UNLOCK_LEVEL = value; }

    public override void Awake() => CURRENT_UNLOCK_LEVEL = PreferenceStore.Current.GetInt("UNLOCK");

    // An unlock stage that is no row is never open.
    public static bool IsAvailable(string block)
    {
        var row = string.IsNullOrEmpty(block) ? null : BLOCKS.Instance.Rows.FirstOrDefault(r => r._name == block);
        return row != null && row._unlockLevel <= CURRENT_UNLOCK_LEVEL;
    }
}
