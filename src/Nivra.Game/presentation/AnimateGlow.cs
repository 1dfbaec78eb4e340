namespace Nivra.Presentation;

// A highlight that glows rather than blinks: shown, it brightens over most of a second,
// then breathes gently while it stays lit.
public sealed class AnimateGlow : Component
{
    public const float FULL = 0.75f;

    public float currentGlow;
    public float sinTimer;
    public bool animOn = true;

    SpriteRenderer? sprite;
    float baseAlpha = 1f;
    // A frame missed means the highlight was hidden in between: it glows in afresh.
    int lastFrame = -10;

    public override void Awake()
    {
        sprite = GetComponent<SpriteRenderer>();
        if (sprite != null) baseAlpha = sprite.color.a;
    }

    // A copy glows on its own renderer.
    public override void OnCopied() => Awake();

    // Shown, it glows; put out (or hidden), it starts from dark again the next time it is lit.
    public void AnimateOn() => animOn = true;

    public void AnimateOff()
    {
        animOn = false;
        currentGlow = 0f;
        sinTimer = 0f;
    }

    public override void Update()
    {
        if (Time.frameCount != lastFrame + 1) AnimateOff();
        lastFrame = Time.frameCount;
        animOn = true;
        if (sprite == null) return;
        if (currentGlow < FULL) currentGlow = MathF.Min(FULL, currentGlow + Time.deltaTime);
        sinTimer += Time.deltaTime * 2.5f;
        float alpha = baseAlpha * (currentGlow / FULL) * (0.8f + 0.2f * MathF.Cos(sinTimer));
        var c = sprite.color;
        sprite.color = new Color(c.r, c.g, c.b, alpha);
    }
}
