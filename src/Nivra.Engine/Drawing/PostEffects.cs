namespace Nivra.Engine;

// Screen effects the game drives; the backend applies what its quality level allows.
public sealed class PostEffects
{
    public float bloomIntensity;
    public Color overlayColor = Color.clear;     // alpha is the overlay's opacity
    public float vignetteBlur;
    public bool nightMode;
}
