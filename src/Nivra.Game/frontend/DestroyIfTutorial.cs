namespace Nivra.Frontend;

// An object the tutorial does without.
public sealed class DestroyIfTutorial : Component
{
    public override void Start()
    {
        if (TutorialManager.IS_TUTORIAL) Destroy(gameObject);
    }
}
