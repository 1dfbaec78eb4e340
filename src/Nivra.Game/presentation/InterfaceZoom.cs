namespace Nivra.Presentation;

// The screen's camera at the chosen interface scale: smaller always fits; larger grows
// only as far as what the screen lays out (its extent at 100 %, about the camera) stays
// inside the window, so nothing is cut off at its edges. A resized window fits again.
public sealed class InterfaceZoom : Component
{
    public const float BASE_SIZE = 5.625f;

    // The laid screen at 100 %, in world units; the design area unless the screen says.
    public Vector2 Extent = new(20f, 11.25f);

    Camera? camera;
    float applied;
    int width, height;

    public float Zoom => camera == null || camera.orthographicSize <= 0f ? 1f : BASE_SIZE / camera.orthographicSize;

    public override void Start() => Refit();

    public override void Update()
    {
        if (Screen.width != width || Screen.height != height) Refit();
    }

    public void Refit()
    {
        camera ??= GetComponent<Camera>();
        if (camera == null) return;
        // The touch table's double touch zooms the camera itself: it is left alone until it lets go.
        if (applied > 0f && MathF.Abs(camera.orthographicSize - applied) > 0.0001f)
        {
            width = height = -1;
            return;
        }
        (width, height) = (Screen.width, Screen.height);
        float zoom = Fit(InterfaceScale.Factor(PreferenceStore.Current), width, height, Extent);
        camera.orthographicSize = applied = BASE_SIZE / zoom;
    }

    // The zoom a screen of that extent gets at that scale in a window of that size.
    public static float Fit(float scale, int screenWidth, int screenHeight, Vector2 extent)
    {
        if (scale <= 1f || screenWidth <= 0 || screenHeight <= 0 || extent.X <= 0f || extent.Y <= 0f) return scale;
        var (w, h) = WorldAtNormalSize(screenWidth, screenHeight);
        return Math.Clamp(MathF.Min(w / extent.X, h / extent.Y), 1f, scale);
    }

    // What the window shows at 100 %: the 16:9 design area, wider or taller as the window is.
    public static (float width, float height) WorldAtNormalSize(int screenWidth, int screenHeight)
    {
        float aspect = (float)screenWidth / screenHeight;
        float designHeight = 2f * BASE_SIZE, designWidth = designHeight * Camera.DesignAspect;
        return aspect >= Camera.DesignAspect ? (designHeight * aspect, designHeight) : (designWidth, designWidth / aspect);
    }
}
