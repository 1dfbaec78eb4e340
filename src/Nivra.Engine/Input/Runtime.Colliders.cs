using System.Numerics;

namespace Nivra.Engine;

public sealed partial class Runtime
{
    // Every collider created and not yet destroyed, for the pointer ray cast.
    readonly List<BoxCollider2D> colliders = new();
    internal List<BoxCollider2D> Colliders => colliders;

    // Counts every change that can change what a ray cast meets: a transform moved or
    // re-parented, an object shown or hidden, a collider added, resized, switched or gone.
    int moves;

    internal void Moved() => moves++;

    // The last cast and what it met. The buttons, the pointer events and the play all ask
    // what lies under the pointer in the same frame: while nothing moved, the cast is shared.
    Vector3 castAt;
    int castAtMoves = -1;
    BoxCollider2D? castHit;

    internal bool CastAgain(Vector3 worldPoint, out BoxCollider2D? hit)
    {
        hit = castHit;
        return castAtMoves == moves && castAt == worldPoint;
    }

    internal void CastDone(Vector3 worldPoint, BoxCollider2D? hit)
    {
        castAt = worldPoint;
        castAtMoves = moves;
        castHit = hit;
    }
}
