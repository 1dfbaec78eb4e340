namespace Nivra.Presentation;

// A panel over the screen (a message, a question, the options, a tooltip) has room the
// whole table has not: it grows on to the chosen interface scale, as far as its own
// extent still fits the window. On a very wide window the words' own growth stands when larger.
public sealed class GrowWithInterface : Component
{
    // The panel at 100 %, in world units.
    public Vector2 Extent = new(9f, 5f);

    int width, height;

    public override void Start() => Refit();

    public override void Update()
    {
        if (Screen.width != width || Screen.height != height) Refit();
    }

    public void Refit()
    {
        (width, height) = (Screen.width, Screen.height);
        float growth = Now(Extent);
        if (GetComponent<ResizeForTallScreen>() != null && ResizeForTallScreen.IsWide(width, height))
            growth = MathF.Max(growth, ResizeForTallScreen.SCALE);
        transform.localScale = new Vector3(growth, growth, 1f);
    }

    // How much a view of that extent grows now, beyond what the camera gives it.
    public static float Now(Vector2 extent) =>
        Growth(InterfaceScale.Factor(PreferenceStore.Current), Screen.width, Screen.height, extent,
            Camera.main?.GetComponent<InterfaceZoom>()?.Zoom ?? 1f);

    // How much more than the camera gives the panel grows; never below what the camera gives.
    public static float Growth(float scale, int screenWidth, int screenHeight, Vector2 extent, float cameraZoom)
    {
        if (scale <= 1f || cameraZoom <= 0f) return 1f;
        return MathF.Max(1f, InterfaceZoom.Fit(scale, screenWidth, screenHeight, extent) / cameraZoom);
    }
}
