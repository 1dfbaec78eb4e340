namespace Nivra.Engine;

// A renderer's named colour properties; "_Color" is the renderer's own colour, the only
// one the backend draws, so other names change nothing.
public sealed class Material
{
    readonly Renderer owner;

    internal Material(Renderer owner) => this.owner = owner;

    public Color color
    {
        get => owner.color;
        set => owner.color = value;
    }

    public void SetColor(string property, Color value)
    {
        if (property == "_Color") owner.color = value;
    }
}
