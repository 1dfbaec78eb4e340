namespace Nivra.Presentation;

// The storm's haze over the whole screen. The storm counter fades this object; its
// alpha becomes the camera's screen overlay, thinned so the table stays readable
// even with the storm at the door. Its frost bands keep to the window's edges, which
// lie beyond the table's when the window is not 16:9.
public sealed class NivraOverlay : Component
{
    const float Beyond = 1.2f;          // how far past the edge a band's middle lies

    public Color haze = new(0.80f, 0.86f, 0.93f);
    public float strength = 0.16f;
    float shown = -1f;
    SpriteRenderer? carrier;
    float fittedWidth, fittedHeight;

    public override void Update()
    {
        var camera = Camera.main;
        if (carrier == null || !carrier.IsAlive) carrier = GetComponentInChildren<SpriteRenderer>(true);
        if (camera == null || carrier == null) return;
        fitToWindow(camera);
        float alpha = carrier.color.a * strength;
        if (MathF.Abs(alpha - shown) < 0.001f) return;
        shown = alpha;
        camera.Post.OverlayColor = haze.WithAlpha(alpha);
    }

    void fitToWindow(Camera camera)
    {
        float w = camera.VisibleWidth, h = camera.VisibleHeight;
        if (w == fittedWidth && h == fittedHeight) return;
        fittedWidth = w;
        fittedHeight = h;
        var c = camera.transform.position - transform.position;
        place("frosttop", new Vector3(c.X, c.Y + h / 2f + Beyond, 0f), true, w);
        place("frostbottom", new Vector3(c.X, c.Y - h / 2f - Beyond, 0f), true, w);
        place("frostleft", new Vector3(c.X - w / 2f - Beyond, c.Y, 0f), false, h);
        place("frostright", new Vector3(c.X + w / 2f + Beyond, c.Y, 0f), false, h);
    }

    void place(string band, Vector3 at, bool across, float length)
    {
        var sprite = transform.Find(band)?.gameObject.GetComponent<SpriteRenderer>();
        if (sprite == null) return;
        sprite.transform.localPosition = at;
        var size = sprite.size;
        sprite.size = across ? new Vector2(length + 6f, size.Y) : new Vector2(size.X, length + 6f);
    }
}
