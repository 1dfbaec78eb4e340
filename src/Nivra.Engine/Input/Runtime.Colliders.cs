namespace Nivra.Engine;

public sealed partial class Runtime
{
    // Every collider created and not yet destroyed, for the pointer ray cast.
    readonly List<BoxCollider2D> colliders = new();
    internal List<BoxCollider2D> Colliders => colliders;
}
