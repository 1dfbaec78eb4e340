namespace Nivra.Engine;

public sealed class Material
{
    readonly Renderer owner;
    readonly Dictionary<string, Color> colors = new(StringComparer.Ordinal);

    internal Material(Renderer owner) => this.owner = owner;

    public Color color
    {
        get => owner.color;
        set => owner.color = value;
    }

    public void SetColor(string property, Color value)
    {
        if (property == "_Color") owner.color = value;
        else colors[property] = value;
    }

    public Color GetColor(string property) =>
        property == "_Color" ? owner.color : colors.GetValueOrDefault(property, Color.white);

    public bool HasProperty(string property) => property == "_Color" || colors.ContainsKey(property);
}
