namespace Nivra.Presentation;

// A warning that throbs while its object is shown: it swells and fades in turn.
public sealed class DangerPulse : Component, IAmbientMotion
{
    public float period = 0.9f;
    public float swell = 0.08f;
    float clock;
    SpriteRenderer[]? sprites;

    public override void OnEnable()
    {
        clock = 0f;
        sprites = null;         // gathered again on the first beat
    }

    public override void Update()
    {
        clock += Time.unscaledDeltaTime;
        // With reduced motion the warning stays lit without throbbing.
        float wave = EffectSettings.ReducedMotion() ? 1f : 0.5f + 0.5f * MathF.Sin(clock * MathF.Tau / period);
        transform.localScale = Vector3.One * (1f + swell * wave);
        sprites ??= GetComponentsInChildren<SpriteRenderer>();
        foreach (var sprite in sprites)
            sprite.color = sprite.color.WithAlpha(0.45f + 0.55f * wave);
    }
}
