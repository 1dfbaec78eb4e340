namespace Nivra.Engine;

// Screen effects the game drives; the backend applies what its quality level allows.
public sealed class PostEffects
{
    public float BloomIntensity;
    public Color OverlayColor = Color.clear;     // alpha is the overlay's opacity
    public float VignetteBlur;
    public bool NightMode;
    public Color FlashColor = Color.clear;       // a short flash over everything (a wound), alpha its strength
    // Off where the quality asks for a plainer screen: the effect is then never drawn.
    public bool BloomOn = true, VignetteOn = true;
}
