namespace Nivra.Engine;

// A renderer's named colour properties; "_Color" is the renderer's own colour, the only
// one the backend draws, so other names change nothing. Named numbers ("_Glow") are kept
// for whoever reads them back.
public sealed class Material
{
    readonly Renderer owner;
    Dictionary<string, float>? floats;

    public void SetFloat(string property, float value) => (floats ??= new(StringComparer.Ordinal))[property] = value;

    public float GetFloat(string property) => floats != null && floats.TryGetValue(property, out var v) ? v : 0f;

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
