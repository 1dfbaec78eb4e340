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

    // Asked many times a frame: the camera found is kept while it lives in its world.
    public static Camera? main
    {
        get
        {
            var world = World.Current;
            var c = world.mainCamera;
            if (c != null && c.IsAlive && c.gameObject.activeInHierarchy) return c;
            return world.mainCamera = world.Runtime.FindObjectOfType<Camera>();
        }
    }

    public float PixelsPerUnit => PixelsPerUnitOn(World.Current.Screen);

    float PixelsPerUnitOn(ScreenState screen) =>
        MathF.Min(screen.height / (2f * orthographicSize), screen.width / (2f * orthographicSize * DesignAspect));

    public Vector3 ScreenToWorldPoint(Vector2 screen)
    {
        var window = World.Current.Screen;
        var c = transform.position;
        float ppu = PixelsPerUnitOn(window);
        return new Vector3(c.X + (screen.X - window.width / 2f) / ppu, c.Y - (screen.Y - window.height / 2f) / ppu, c.Z);
    }

    public Vector2 WorldToScreenPoint(Vector3 world)
    {
        var window = World.Current.Screen;
        var c = transform.position;
        float ppu = PixelsPerUnitOn(window);
        return new Vector2(window.width / 2f + (world.X - c.X) * ppu, window.height / 2f - (world.Y - c.Y) * ppu);
    }

    public float VisibleWidth => Screen.width / PixelsPerUnit;
    public float VisibleHeight => Screen.height / PixelsPerUnit;
}
