using Nivra.Progress;

namespace Nivra.Presentation;

// A highlight that glows up while it is on and dies down when it is off, its light
// trembling slowly. Mouse play only. The backend draws colours, so the glow also shows
// as the highlight's opacity.
public sealed class AnimateGlow : Component
{
    const float Brightest = 0.75f;

    public float currentGlow;
    public float sinTimer;
    public Material shader;
    public bool animOn;
    Renderer look;

    public override void Awake()
    {
        if (GLOBALS.MOBILE) Destroy(this);
    }

    public override void Start()
    {
        look = GetComponent<Renderer>();
        shader = look?.material;
        Set();
    }

    public void AnimateOn() => animOn = true;
    public void AnimateOff() => animOn = false;

    public override void Update()
    {
        if (shader == null) return;
        if (animOn)
        {
            if (currentGlow < Brightest) currentGlow = MathF.Min(Brightest, currentGlow + Time.deltaTime);
            sinTimer += Time.deltaTime / 10f;
            shader.SetFloat("_PerturbAmplitude", MathF.Cos(sinTimer));
        }
        else currentGlow = MathF.Max(0f, currentGlow - Time.deltaTime);
        Set();
    }

    void Set()
    {
        if (shader == null) return;
        shader.SetFloat("_Glow", currentGlow);
        look.color = look.color.WithAlpha(currentGlow / Brightest);
    }
}
