using System.Numerics;

namespace Nivra.Engine;

// One press of a pointer button (or its release, for the primary one), read once where it
// landed: the frontmost collider under it and the world point, through the main camera.
public readonly struct PointerPress
{
    public PointerButton Button { get; }
    public bool Down { get; }
    public RaycastHit2D? Hit { get; }
    public Vector3 World { get; }
    // False without a camera: there is no world under the pointer then.
    public bool Aimed { get; }

    public PointerPress(PointerButton button, bool down, RaycastHit2D? hit, Vector3 world, bool aimed)
    {
        Button = button;
        Down = down;
        Hit = hit;
        World = world;
        Aimed = aimed;
    }

    public GameObject? Target => Hit?.gameObject;
    public bool IsPrimaryDown => Button == PointerButton.Primary && Down;

    // Every collider under the press, frontmost first, for a panel that reads its own
    // parts through whatever lies in front of them.
    public RaycastHit2D[] AllHits() => Aimed ? Physics2D.RaycastAll(World) : Array.Empty<RaycastHit2D>();
}
