/*
 * Wraps the collider a ray cast hit and reads its object and transform through it.
 */
namespace Nivra.Engine;

public readonly record struct RaycastHit2D(BoxCollider2D collider)
{
    public GameObject gameObject => collider.gameObject;
    public Transform transform => collider.transform;
}
