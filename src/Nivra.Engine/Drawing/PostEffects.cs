namespace Nivra.Engine;

// Screen effects the game drives; the backend applies what its quality level allows.
public sealed class PostEffects
{
    public float BloomIntensity;
    public Color OverlayColor = Color.clear;     // alpha is the overlay's opacity
    public float VignetteBlur;
    public bool NightMode;
}
