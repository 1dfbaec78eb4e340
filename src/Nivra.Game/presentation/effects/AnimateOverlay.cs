namespace Nivra.Presentation;

// The red flash of a wound over the whole screen: up in 0.2 s, down in 0.5 s.
public sealed class AnimateOverlay : Component
{
    public static readonly Color Wound = new(0.85f, 0.08f, 0.06f);
    const float Strongest = 0.35f;        // at its height the table still shows through

    public Camera? overlay;
    public float intensity;

    public static AnimateOverlay? Instance() => FindObjectOfType<AnimateOverlay>();

    public override void Awake() => overlay = GetComponent<Camera>() ?? Camera.main;

    public void StartAnimate()
    {
        Tween.StopByName(gameObject, "flash");
        Tween.Value(gameObject, Tween.Args("from", 0f, "to", 1f, "time", 0.2f, "easetype", EaseType.easeInQuint, "name", "flash",
            "onupdate", (Action<float>)Show,
            "oncomplete", (Action)(() => Tween.Value(gameObject, Tween.Args("from", 1f, "to", 0f, "time", 0.5f,
                "easetype", EaseType.linear, "name", "flash", "onupdate", (Action<float>)Show)))));
    }

    void Show(float value)
    {
        intensity = value;
        if (overlay != null && overlay.IsAlive) overlay.Post.FlashColor = Wound.WithAlpha(Strongest * value);
    }
}
