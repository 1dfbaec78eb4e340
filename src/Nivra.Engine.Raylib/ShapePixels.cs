namespace Nivra.Engine.Raylib;

// The pixels of the drawn shapes, white with straight alpha so that a tint gives the
// colour. Transparent pixels stay white too: bilinear filtering then never pulls a
// dark fringe into the edges. Rounded shapes are nine-patches: the corners are drawn
// at their own size, the edges and the middle are stretched.
static class ShapePixels
{
    // A rounded box of corner radius r inside a nine-patch of border b: the shape's
    // edge lies one pixel in from the texture's edge, so filtering fades it out.
    public static int PatchSize(int border) => 2 * border + 1;

    public static byte[] RoundedPatch(int radius, int border) =>
        Patch(border, d => Coverage(d), radius);

    // The outline reaches half a pixel past the shape's edge, so that it covers the
    // soft edge of the face drawn under it instead of letting it glow through.
    public const float OutlineOverhang = 0.5f;
    public const int OutlinePad = 2;

    public static byte[] OutlinePatch(int radius, int border, float thickness) =>
        Patch(border, d => Coverage(d - OutlineOverhang) - Coverage(d + thickness), radius, OutlinePad);

    public static byte[] ShadowPatch(int radius, int border, float blur) =>
        Patch(border, d =>
        {
            float t = Math.Clamp(-d / blur, 0f, 1f);
            return t * t * (3f - 2f * t);
        }, radius);

    static byte[] Patch(int border, Func<float, float> alphaOfDistance, int radius = -1, int pad = 1)
    {
        int size = PatchSize(border);
        float half = border + 0.5f - pad;    // the shape spans pixels pad .. size-pad
        float center = size / 2f;
        float r = radius < 0 ? border - 1 : radius;
        r = MathF.Min(r, half);
        var rgba = WhiteCanvas(size, size);
        for (int y = 0; y < size; y++)
        for (int x = 0; x < size; x++)
        {
            float d = RoundedBoxDistance(x + 0.5f - center, y + 0.5f - center, half, half, r);
            rgba[(y * size + x) * 4 + 3] = Alpha(alphaOfDistance(d));
        }
        return rgba;
    }

    // A disc filling a square of `diameter` pixels plus one clear pixel all round.
    public static byte[] Disc(int diameter) => Round(diameter, d => Coverage(d));

    public static byte[] Ring(int diameter, float thickness) =>
        Round(diameter, d => Coverage(d) - Coverage(d + thickness));

    static byte[] Round(int diameter, Func<float, float> alphaOfDistance)
    {
        int size = diameter + 2;
        float c = size / 2f, radius = diameter / 2f;
        var rgba = WhiteCanvas(size, size);
        for (int y = 0; y < size; y++)
        for (int x = 0; x < size; x++)
        {
            float dx = x + 0.5f - c, dy = y + 0.5f - c;
            float d = MathF.Sqrt(dx * dx + dy * dy) - radius;
            rgba[(y * size + x) * 4 + 3] = Alpha(alphaOfDistance(d));
        }
        return rgba;
    }

    // The table: full colour at the top, darker towards the bottom.
    public const float GradientBottom = 0.42f;

    public static byte[] VerticalGradient(int height)
    {
        var rgba = new byte[2 * height * 4];
        for (int y = 0; y < height; y++)
        {
            float t = y / (float)(height - 1);
            t = t * t * (3f - 2f * t);
            byte v = Alpha(1f - (1f - GradientBottom) * t);
            for (int x = 0; x < 2; x++)
            {
                int i = (y * 2 + x) * 4;
                rgba[i] = rgba[i + 1] = rgba[i + 2] = v;
                rgba[i + 3] = 255;
            }
        }
        return rgba;
    }

    // Dark towards the edges of the screen, clear in the middle.
    public static byte[] Vignette(int size)
    {
        var rgba = new byte[size * size * 4];
        for (int y = 0; y < size; y++)
        for (int x = 0; x < size; x++)
        {
            float dx = (x + 0.5f) / size * 2f - 1f, dy = (y + 0.5f) / size * 2f - 1f;
            float r = MathF.Sqrt(dx * dx + dy * dy) / MathF.Sqrt(2f);
            float t = Math.Clamp((r - 0.3f) / 0.7f, 0f, 1f);
            rgba[(y * size + x) * 4 + 3] = Alpha(MathF.Pow(t * t * (3f - 2f * t), 1.1f));
        }
        return rgba;
    }

    // A soft white light, brightest in the middle: the cheap stand-in for bloom.
    public static byte[] Glow(int size)
    {
        var rgba = WhiteCanvas(size, size);
        for (int y = 0; y < size; y++)
        for (int x = 0; x < size; x++)
        {
            float dx = (x + 0.5f) / size * 2f - 1f, dy = (y + 0.5f) / size * 2f - 1f;
            float t = Math.Clamp(1f - MathF.Sqrt(dx * dx + dy * dy), 0f, 1f);
            rgba[(y * size + x) * 4 + 3] = Alpha(t * t);
        }
        return rgba;
    }

    // Signed distance to a box of half extents (hx, hy) with rounded corners: negative inside.
    public static float RoundedBoxDistance(float px, float py, float hx, float hy, float r)
    {
        float qx = MathF.Abs(px) - hx + r, qy = MathF.Abs(py) - hy + r;
        float ox = MathF.Max(qx, 0f), oy = MathF.Max(qy, 0f);
        return MathF.Sqrt(ox * ox + oy * oy) + MathF.Min(MathF.Max(qx, qy), 0f) - r;
    }

    static float Coverage(float distance) => Math.Clamp(0.5f - distance, 0f, 1f);

    static byte Alpha(float a) => (byte)Math.Clamp((int)MathF.Round(a * 255f), 0, 255);

    static byte[] WhiteCanvas(int w, int h)
    {
        var rgba = new byte[w * h * 4];
        for (int i = 0; i < rgba.Length; i += 4) rgba[i] = rgba[i + 1] = rgba[i + 2] = 255;
        return rgba;
    }
}
