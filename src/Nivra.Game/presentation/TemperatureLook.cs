namespace Nivra.Presentation;

// The gauge's colours: deep cold blue at -4 through pale white at 0 to warm orange at +4.
public static class TemperatureLook
{
    static readonly Color Cold = Color.FromHex(0x3F7FD6);
    static readonly Color Mild = Color.FromHex(0xE4ECF4);
    static readonly Color Warm = Color.FromHex(0xF28A2E);

    public static Color Of(int temperature)
    {
        float t = Math.Clamp(temperature, -4, 4) / 4f;
        return t < 0f ? Color.Lerp(Mild, Cold, -t) : Color.Lerp(Mild, Warm, t);
    }

    // The mark's sprites take its colour; their own alpha stays.
    public static void Paint(GameObject mark, int temperature)
    {
        var c = Of(temperature);
        foreach (var sprite in mark.GetComponentsInChildren<SpriteRenderer>(true))
            sprite.color = c.WithAlpha(sprite.color.a);
    }

    // The mark under the bar stands out; the others stay a little dim.
    public static void Highlight(IReadOnlyList<GameObject> marks, int temperature)
    {
        foreach (var mark in marks)
        {
            if (mark == null || mark.IsDestroyed) continue;
            bool current = mark.name == "grad" + temperature;
            var sprite = mark.GetComponent<SpriteRenderer>();
            if (sprite != null) sprite.color = sprite.color.WithAlpha(current ? 1f : 0.72f);
        }
    }
}
