namespace Nivra.Presentation;

// Its object fades in from nothing over Time seconds, then the component goes.
public sealed class FadeFrom : Component
{
    public float Time = 0.5f;
    float left;

    public override void Start()
    {
        Tween.FadeFrom(gameObject, Tween.Args("alpha", 0f, "time", Time, "easetype", EaseType.linear));
        left = Time;
    }

    public override void Update()
    {
        left -= Engine.Time.deltaTime;
        if (left <= 0f) Destroy(this);
    }
}
