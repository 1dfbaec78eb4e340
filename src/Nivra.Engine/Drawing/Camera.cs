using System.Numerics;

namespace Nivra.Engine;

// Orthographic camera looking along +z: smaller z is nearer. orthographicSize is half
// the visible height; the 16:9 design area always fits, a wider window shows more.
public sealed class Camera : Component
{
    public const float DesignAspect = 16f / 9f;

    public float orthographicSize = 5f;
    public Color backgroundColor = Color.FromHex(0x1B2430);
    public readonly PostEffects Post = new();

    // Asked many times a frame: the camera found is kept while it lives in this world.
    static Camera? cached;
    static Runtime? cachedIn;

    public static Camera? main
    {
        get
        {
            var runtime = Runtime.Current;
            var c = cached;
            if (c != null && cachedIn == runtime && c.IsAlive && c.gameObject.activeInHierarchy) return c;
            cached = runtime.FindObjectOfType<Camera>();
            cachedIn = runtime;
            return cached;
        }
    }

    public float PixelsPerUnit =>
        MathF.Min(Screen.height / (2f * orthographicSize), Screen.width / (2f * orthographicSize * DesignAspect));

    public Vector3 ScreenToWorldPoint(Vector2 screen)
    {
        var c = transform.position;
        float ppu = PixelsPerUnit;
        return new Vector3(c.X + (screen.X - Screen.width / 2f) / ppu, c.Y - (screen.Y - Screen.height / 2f) / ppu, c.Z);
    }

    public Vector2 WorldToScreenPoint(Vector3 world)
    {
        var c = transform.position;
        float ppu = PixelsPerUnit;
        return new Vector2(Screen.width / 2f + (world.X - c.X) * ppu, Screen.height / 2f - (world.Y - c.Y) * ppu);
    }

    public float VisibleWidth => Screen.width / PixelsPerUnit;
    public float VisibleHeight => Screen.height / PixelsPerUnit;
}
