namespace Nivra.Presentation;

// A slow breath of light: the bloom rises to MaxValue over loopTime seconds, falls back
// over as long, and again, for as long as the object lives. Still with reduced motion.
public sealed class AnimateBloom : Component, IAmbientMotion
{
    public Camera? bloom;
    public float MaxValue = 10f;
    public float loopTime = 2f;
    public float currentValue;
    float clock;

    public override void Start() => bloom ??= Camera.main;

    // A wave computed from the clock rather than chained tweens: a breath is never stopped by another tween.
    public override void Update()
    {
        if (EffectSettings.ReducedMotion()) return;
        clock += Time.deltaTime;
        float phase = clock % (2f * loopTime) / loopTime;             // 0..2: up, then down
        float eased = phase <= 1f ? Ease(phase) : Ease(2f - phase);
        currentValue = MaxValue * eased;
        if (bloom != null && bloom.IsAlive) bloom.Post.BloomIntensity = currentValue;
    }

    static float Ease(float t) => t * t * (3f - 2f * t);
}
