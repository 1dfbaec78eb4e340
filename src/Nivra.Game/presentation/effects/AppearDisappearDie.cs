namespace Nivra.Presentation;

// A word or a sign that rises a little as it comes and goes: in over the first half of
// Timer, out over the second; the object goes after 2 seconds whatever the Timer.
public sealed class AppearDisappearDie : Component
{
    public const float Life = 2f;
    public float Timer = 2f;

    public override void Start()
    {
        Destroy(gameObject, Life);
        FadeInAndOut(gameObject, Timer);
        Tween.MoveBy(gameObject, Tween.Args("y", 0.5f, "time", Timer, "easetype", EaseType.easeOutQuad));
    }

    internal static void FadeInAndOut(GameObject go, float timer)
    {
        Tween.FadeFrom(go, Tween.Args("alpha", 0f, "time", timer / 2f, "easetype", EaseType.linear));
        Tween.Fade(go, Tween.Args("alpha", 0f, "time", timer / 2f, "delay", timer / 2f, "easetype", EaseType.linear));
    }
}
