namespace Nivra.Presentation;

// The storm's haze over the whole screen. The storm counter fades this object; its
// alpha becomes the camera's screen overlay, thinned so the table stays readable
// even with the storm at the door.
public sealed class NivraOverlay : Component
{
    public Color haze = new(0.80f, 0.86f, 0.93f);
    public float strength = 0.16f;
    float shown = -1f;
    SpriteRenderer carrier;

    public override void Update()
    {
        var camera = Camera.main;
        if (carrier == null || !carrier.IsAlive) carrier = GetComponentInChildren<SpriteRenderer>(true);
        if (camera == null || carrier == null) return;
        float alpha = carrier.color.a * strength;
        if (MathF.Abs(alpha - shown) < 0.001f) return;
        shown = alpha;
        camera.post.overlayColor = haze.WithAlpha(alpha);
    }
}
