using SkiaSharp;

namespace Nivra.Engine.Raylib;

// Turns a picture drawn as outline paths on a 512x512 box (SVG path data) into a square
// RGBA8 image: a white, anti-aliased glyph with straight alpha, so that it can be tinted
// any colour and filtering leaves no dark fringe at its edges.
public static class IconRasterizer
{
    const float ViewBox = 512f;
    public const int MaxPixels = 4096;

    // Row-major from the top row, 4 bytes a pixel (R, G, B, A). False for no path data,
    // a size outside 1..MaxPixels, or path data Skia cannot read (named in the log by
    // the picture's name).
    public static bool TryRasterize(string name, string pathData, int pixels, out byte[] rgba)
    {
        rgba = null;
        if (string.IsNullOrEmpty(pathData) || pixels < 1 || pixels > MaxPixels) return false;

        using var path = SKPath.ParseSvgPathData(pathData);
        if (path == null)
        {
            Debug.LogWarning("Picture \"" + name + "\" has path data that cannot be read.");
            return false;
        }

        // Coverage alone, then spread into white pixels: exact straight alpha, no
        // premultiplied colour to undo.
        var info = new SKImageInfo(pixels, pixels, SKColorType.Alpha8, SKAlphaType.Premul);
        var coverage = new byte[pixels * pixels];
        using (var bitmap = new SKBitmap(info))
        {
            using (var canvas = new SKCanvas(bitmap))
            using (var paint = new SKPaint { Color = SKColors.White, IsAntialias = true, Style = SKPaintStyle.Fill })
            {
                canvas.Clear(SKColors.Transparent);
                canvas.Scale(pixels / ViewBox);
                canvas.DrawPath(path, paint);
                canvas.Flush();
            }
            // Rows may be padded; copy them one by one.
            var pixelsSpan = bitmap.GetPixelSpan();
            int rowBytes = bitmap.RowBytes;
            for (int y = 0; y < pixels; y++)
                pixelsSpan.Slice(y * rowBytes, pixels).CopyTo(coverage.AsSpan(y * pixels, pixels));
        }

        rgba = new byte[pixels * pixels * 4];
        for (int i = 0, o = 0; i < coverage.Length; i++, o += 4)
        {
            rgba[o] = 255;
            rgba[o + 1] = 255;
            rgba[o + 2] = 255;
            rgba[o + 3] = coverage[i];
        }
        return true;
    }
}
