namespace Nivra.Presentation;

// The red bar struck across a card that leaves the deck: it comes and goes as
// AppearDisappearDie does, with a punch as it lands, and goes after Timer seconds.
public sealed class RedBarPunch : Component
{
    public float Timer = 2f;

    public override void Start()
    {
        Destroy(gameObject, Timer);
        AppearDisappearDie.FadeInAndOut(gameObject, Timer);
        Tween.PunchScale(gameObject, Tween.Args("amount", new Vector3(1.1f, 1.1f, 1f), "time", 0.5f));
    }
}
