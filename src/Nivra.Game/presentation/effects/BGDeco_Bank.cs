namespace Nivra.Presentation;

// The ornaments of the table's ice, changed at each travel: the old group sinks and
// fades, a new one with other pictures comes down in its place a second later. The
// pictures are picked with the bank's own draws, never the run's.
public sealed class BGDeco_Bank : Component
{
    public const string ENSEMBLE = "DecoEnsemble";

    public Sprite?[] DECOS = Array.Empty<Sprite?>();
    public Color[] Colors = Array.Empty<Color>();
    public GameObject? ensemble, oldEnsemble;
    public bool Test;
    uint draws = 0x6C8E9CF5;

    public override void Start() => ensemble = transform.Find(ENSEMBLE)?.gameObject;

    public override void Update()
    {
        if (!Test) return;
        Test = false;
        Animate();
    }

    public void Animate()
    {
        if (ensemble == null || !!ensemble.IsDestroyed) return;
        var clone = Instantiate(ensemble, ensemble.transform.position, ensemble.transform.angle);
        if (clone == null) return;
        clone.transform.SetParent(transform, true);
        clone.name = ENSEMBLE;

        if (oldEnsemble != null && !oldEnsemble.IsDestroyed) Destroy(oldEnsemble);
        oldEnsemble = ensemble;
        Tween.Stop(oldEnsemble);
        Tween.Fade(oldEnsemble, Tween.Args("alpha", 0f, "time", 1f));
        Tween.MoveBy(oldEnsemble, Tween.Args("y", -1f, "time", 1f));
        Destroy(oldEnsemble, 2f);

        for (int k = 0; k < 4; k++)
        {
            var sprite = clone.transform.Find("BG" + k)?.gameObject.GetComponent<SpriteRenderer>();
            if (sprite != null && DECOS.Length > 0) sprite.sprite = DECOS[(int)(Next() * DECOS.Length) % DECOS.Length];
        }
        ensemble = clone;
        Tween.FadeFrom(clone, Tween.Args("alpha", 0f, "time", 1f, "delay", 1f));
        Tween.MoveFrom(clone, Tween.Args("position", clone.transform.position + new Vector3(0f, 1f, 0f), "time", 1f, "delay", 1f));
    }

    float Next()
    {
        draws ^= draws << 13;
        draws ^= draws >> 17;
        draws ^= draws << 5;
        return draws / (float)uint.MaxValue;
    }
}
