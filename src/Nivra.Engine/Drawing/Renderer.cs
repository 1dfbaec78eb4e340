namespace Nivra.Engine;

// Anything the backend draws. Drawn far to near: larger world z first, then
// sortingOrder, then creation order.
public abstract class Renderer : Component
{
    public int sortingOrder;
    Material? ownMaterial;

    public abstract Color color { get; set; }

    // Named colour properties; "_Color" is the renderer's own colour.
    public Material material => ownMaterial ??= new Material(this);

    public override void OnCopied() => ownMaterial = null;
}
