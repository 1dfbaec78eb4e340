namespace Nivra.Presentation;

// On the camera: at medium quality and below the bloom and the vignette are not drawn.
public sealed class PostProcessWithQualitySettings : Component
{
    public override void Start()
    {
        var camera = GetComponent<Camera>();
        if (camera == null || Application.qualityLevel > 1) return;
        camera.Post.BloomOn = false;
        camera.Post.VignetteOn = false;
    }
}
