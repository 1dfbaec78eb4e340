/*
 * Immutable colour value whose operations return new colours without clamping, so a result can
 * leave 0..1.
 */
namespace Nivra.Engine;

// Colour with straight alpha, each channel in 0..1.
public readonly record struct Color(float r, float g, float b, float a = 1f)
{
    public static readonly Color white = new(1, 1, 1, 1);
    public static readonly Color black = new(0, 0, 0, 1);
    public static readonly Color gray = new(0.5f, 0.5f, 0.5f, 1);
    public static readonly Color clear = new(0, 0, 0, 0);
    public static readonly Color red = new(1, 0, 0, 1);

    public Color WithAlpha(float alpha) => this with { a = alpha };

    /// <summary>
    /// Alpha blends like the other channels; from 0 to 1, t = 1.5 gives 1.5.
    /// </summary>
    public static Color Lerp(Color from, Color to, float t) => new(
        from.r + (to.r - from.r) * t,
        from.g + (to.g - from.g) * t,
        from.b + (to.b - from.b) * t,
        from.a + (to.a - from.a) * t);

    /// <summary>
    /// Red is the highest of the three bytes: 0x1B2430 gives 27/255, 36/255, 48/255. Bits above
    /// those are ignored.
    /// </summary>
    public static Color FromHex(uint rgb, float alpha = 1f) =>
        new(((rgb >> 16) & 0xFF) / 255f, ((rgb >> 8) & 0xFF) / 255f, (rgb & 0xFF) / 255f, alpha);

    public static Color operator *(Color c, Color d) => new(c.r * d.r, c.g * d.g, c.b * d.b, c.a * d.a);
}
