namespace Nivra.Presentation;

// Sparks flying apart: the child "Trail" and Count copies of it, each with a direction
// of its own drawn at random, move outwards every frame. The directions come from the
// effect's own draws, never from the run's, so a burst changes nothing of the run.
public sealed class TrailExplosion : Component
{
    const float StepPerSecond = 3f;         // how far a unit direction carries a trail in a second

    public int Count = 3;
    public float Speed = 2f;
    public List<Transform> objects = new();
    public List<Vector3> directions = new();
    uint draws = 0x2545F491;

    public override void Start()
    {
        var trail = transform.Find("Trail");
        if (trail == null) return;
        draws ^= (uint)GetHashCode();
        objects.Add(trail);
        directions.Add(new Vector3(Next() - 0.5f, Next() - 0.5f, 0f));
        for (int i = 0; i < Count; i++)
        {
            var copy = Instantiate(trail.gameObject, trail.position, trail.angle);
            if (copy == null) continue;
            copy.transform.SetParent(transform, true);
            objects.Add(copy.transform);
            directions.Add(new Vector3(Next() * Speed - Speed / 2f, Next() * Speed - Speed / 2f, 0f));
        }
    }

    public override void Update()
    {
        if (EffectSettings.ReducedMotion()) return;
        float step = StepPerSecond * Time.deltaTime;
        for (int i = 0; i < objects.Count; i++)
            if (objects[i] != null && !objects[i].gameObject.IsDestroyed) objects[i].localPosition += directions[i] * step;
    }

    float Next()
    {
        draws ^= draws << 13;
        draws ^= draws >> 17;
        draws ^= draws << 5;
        return draws / (float)uint.MaxValue;
    }
}
