namespace Nivra.Presentation;

// The table's shared colours: the snow white of texts and outlines, the night panel
// behind the counters and plaques, and the gold of legends and of where the band stands.
public static class Palette
{
    public static readonly Color Snow = new(0.90f, 0.94f, 0.98f);
    public static readonly Color Panel = new(0.06f, 0.09f, 0.13f, 0.72f);
    public static readonly Color Gold = new(0.96f, 0.78f, 0.36f);
}
