using Nivra.Frontend;

namespace Nivra.Progress;

// Keeps its object out of sight until the unlock level reaches Block. The tutorial
// shows everything.
public sealed class HideAccordingToUnlock : Component
{
    public int Block;
    public static readonly Vector3 OutOfSight = new(0f, 20f, 10f);

    public override void Start()
    {
        if (!TutorialManager.IS_TUTORIAL && GLOBALS.GET_CURRENT_UNLOCK() < Block)
        {
            transform.position += OutOfSight;
            return;
        }
        Destroy(this);
    }
}
