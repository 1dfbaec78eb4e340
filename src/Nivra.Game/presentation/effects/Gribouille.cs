namespace Nivra.Presentation;

// A nervous scribble: the object jumps about its start place by up to Shake on each axis,
// every frame while Active, and goes after Time seconds (never when Time is -1). The
// jumps come from the effect's own draws, never from the run's. With reduced motion it
// holds still.
public sealed class Gribouille : Component, IAmbientMotion
{
    public Vector3 Shake = new(0.05f, 0.05f, 0f);
    public float Time = 1f;
    public float Interval = 0.1f;
    public Vector3 initPos;
    public bool Active = true;
    uint draws = 0x9E3779B9;

    public override void Start()
    {
        initPos = transform.localPosition;
        draws ^= (uint)GetHashCode() | 1u;
        if (Time != -1f) Destroy(gameObject, Time);
    }

    public override void Update()
    {
        if (!Active) return;
        if (EffectSettings.ReducedMotion())
        {
            transform.localPosition = initPos;
            return;
        }
        transform.localPosition = initPos + new Vector3(Offset(Shake.X), Offset(Shake.Y), Offset(Shake.Z));
    }

    float Offset(float reach) => reach == 0f ? 0f : (Next() * 2f - 1f) * reach;

    float Next()
    {
        draws ^= draws << 13;
        draws ^= draws >> 17;
        draws ^= draws << 5;
        return draws / (float)uint.MaxValue;
    }
}
