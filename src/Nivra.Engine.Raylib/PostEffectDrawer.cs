using System.Numerics;
using Raylib_cs;
using static Raylib_cs.Raylib;
using RColor = Raylib_cs.Color;

namespace Nivra.Engine.Raylib;

// The camera's screen effects, drawn over the scene. A full bloom and blur chain costs
// far too much under a software renderer, so each effect has a cheap form:
//   bloom    - a soft additive light in the middle of the screen (quality 2 and up)
//   vignette - darkening towards the edges, stronger as its blur grows (quality 1 and up)
//   night    - the screen dimmed to a cold evening tone
//   overlay  - a full-screen colour at its own alpha, always
sealed class PostEffectDrawer
{
    const float VignettePerBlur = 2f;        // blur 0.4 (the storm at the door) darkens the edges by 80%
    const float BloomLightPerIntensity = 0.02f;

    static readonly TextureKey Glow = new("glow"), Vignette = new("vignette");

    readonly TextureCache cache;

    public PostEffectDrawer(TextureCache cache) => this.cache = cache;

    // True when every effect shown only lays a colour over the picture (no night tone,
    // no additive light): they can then be kept in a picture with what lies under them.
    public static bool LaysOver(PostEffects fx, int quality) => !fx.NightMode && !(quality >= 2 && fx.BloomOn && fx.BloomIntensity > 0f);

    public static int Fingerprint(PostEffects fx, int quality, int w, int h) =>
        HashCode.Combine(HashCode.Combine(0x5C4EE7, fx.BloomIntensity, fx.OverlayColor, fx.VignetteBlur, fx.NightMode),
            fx.FlashColor, fx.BloomOn, fx.VignetteOn, quality, w, h);

    public void Draw(PostEffects fx, int w, int h, int quality)
    {
        var screen = new Rectangle(0, 0, w, h);
        if (fx.NightMode)
        {
            BeginBlendMode(BlendMode.Multiplied);
            DrawRectangleRec(screen, new RColor(150, 160, 190, 255));
            EndBlendMode();
        }
        if (quality >= 2 && fx.BloomOn && fx.BloomIntensity > 0f)
        {
            float a = Math.Clamp(fx.BloomIntensity * BloomLightPerIntensity, 0f, 0.35f);
            var glow = cache.GetOrMake(Glow, 128, 128, static _ => ShapePixels.Glow(128));
            BeginBlendMode(BlendMode.Additive);
            Stretch(glow, screen, new RColor(255, 244, 225, (int)(a * 255)));
            EndBlendMode();
        }
        if (quality >= 1 && fx.VignetteOn && fx.VignetteBlur > 0f)
        {
            float a = Math.Clamp(fx.VignetteBlur * VignettePerBlur, 0f, 1f);
            var vignette = cache.GetOrMake(Vignette, 256, 256, static _ => ShapePixels.Vignette(256));
            Stretch(vignette, screen, new RColor(255, 255, 255, (int)(a * 255)));
        }
        if (fx.OverlayColor.a > 0.002f) DrawRectangleRec(screen, fx.OverlayColor.ToRaylib());
        if (fx.FlashColor.a > 0.002f) DrawRectangleRec(screen, fx.FlashColor.ToRaylib());
    }

    static void Stretch(Texture2D tex, Rectangle screen, RColor tint) =>
        DrawTexturePro(tex, new Rectangle(0, 0, tex.Width, tex.Height), screen, Vector2.Zero, 0f, tint);
}
