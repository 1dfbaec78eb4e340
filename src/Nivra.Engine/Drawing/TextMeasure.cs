namespace Nivra.Engine;

// Width of one line of text in world units at a given line height. The desktop
// backend measures with the real font; the headless default is a fixed advance per
// character so that wrapping can be tested without a display.
public static class TextMeasure
{
    public const float HeadlessAdvance = 0.5f;

    public static Func<string, float, float> Measurer
    {
        get => World.Current.Measurer;
        set => World.Current.Measurer = value;
    }

    public static float Width(string line, float characterSize) =>
        string.IsNullOrEmpty(line) ? 0f : World.Current.Measurer(line, characterSize);

    public static float HeadlessWidth(string line, float characterSize) =>
        line.Length * characterSize * HeadlessAdvance;
}
