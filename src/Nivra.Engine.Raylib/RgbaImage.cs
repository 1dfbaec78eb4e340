using Raylib_cs;

namespace Nivra.Engine.Raylib;

// Raylib's view of straight-alpha RGBA rows (top first) held by a managed array: valid only
// while the array is pinned, so it is lent to one call and never kept.
static class RgbaImage
{
    public static unsafe T Lend<T>(byte[] rgba, int width, int height, Func<Image, T> use)
    {
        fixed (byte* data = rgba)
        {
            return use(new Image
            {
                Data = data,
                Width = width,
                Height = height,
                Mipmaps = 1,
                Format = PixelFormat.UncompressedR8G8B8A8,
            });
        }
    }
}
