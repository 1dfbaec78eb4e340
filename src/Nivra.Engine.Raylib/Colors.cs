/*
 * Converts engine float colours to the library's byte colours.
 */
using RColor = Raylib_cs.Color;

namespace Nivra.Engine.Raylib;

static class Colors
{
    public static RColor ToRaylib(this Color c) => new(Byte(c.r), Byte(c.g), Byte(c.b), Byte(c.a));

    /// <summary>
    /// Out-of-range channels saturate: 1.2 rounds to 306, then clamps to 255.
    /// </summary>
    static byte Byte(float v) => (byte)Math.Clamp((int)MathF.Round(v * 255f), 0, 255);
}
