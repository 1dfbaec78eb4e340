namespace Nivra.Presentation;

// The screen's edges blur and darken once the storm is halfway: from 0.2 at four steps
// to 0.4 when it reaches the band. It lives on the table's camera.
public sealed class VignetteManager : Component
{
    public const int FROM = 4;
    const int FULL = 8;

    public PostEffects? vignette;

    public override void Awake() => vignette = GetComponent<Camera>()?.Post;

    // Told by the storm counter each time it moves.
    public static void UPDATE_VIGN(int nivra)
    {
        foreach (var manager in FindObjectsOfType<VignetteManager>()) manager.UpdateVignette(nivra);
    }

    public void UpdateVignette(int nivra)
    {
        var post = vignette ??= GetComponent<Camera>()?.Post;
        if (post != null) post.VignetteBlur = Blur(nivra);
    }

    public static float Blur(int nivra) => nivra > FROM ? 0f : (FULL - nivra) * 0.05f;
}
