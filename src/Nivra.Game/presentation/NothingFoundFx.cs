namespace Nivra.Presentation;

// The word that says a draw found nothing: it rises a little, fades and is gone.
public sealed class NothingFoundFx : Component
{
    public const float LIFETIME = 1.5f;

    public override void Start()
    {
        Tween.MoveBy(gameObject, Tween.Args("amount", new Vector3(0f, 0.8f, 0f), "time", LIFETIME, "easetype", EaseType.easeOutExpo));
        Tween.Fade(gameObject, Tween.Args("alpha", 0f, "time", 0.6f, "delay", LIFETIME - 0.6f));
        Destroy(gameObject, LIFETIME);
    }
}
