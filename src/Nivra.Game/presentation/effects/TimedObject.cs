namespace Nivra.Presentation;

// Its object goes once Timer seconds have passed (tutorial panels, passing effects).
public sealed class TimedObject : Component
{
    const float Tolerance = 1e-4f;       // frame times added up drift; the last frame still counts

    public float Timer;

    public override void Update()
    {
        Timer -= Time.deltaTime;
        if (Timer <= Tolerance) Destroy(gameObject);
    }
}
