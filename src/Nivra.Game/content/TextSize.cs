using System.Text;

namespace Nivra.Content;

// Measures and wraps the text of one text mesh. Widths are those of the text as drawn,
// in tenths of the mesh's own units, the scale in which a box collider's width divided
// by 10 is the width a text has to fit in.
public sealed class TextSize
{
    const float Unit = 10f;

    // Each character is measured once, alone, at the size it was measured for.
    readonly Dictionary<char, float> widths = new();
    float measuredAtSize = float.NaN;

    public TextMesh TextMesh { get; }
    public Renderer Renderer => TextMesh;

    public TextSize(TextMesh textMesh)
    {
        TextMesh = textMesh;
    }

    // The widest line of the text.
    public float Width(string text)
    {
        if (string.IsNullOrEmpty(text) || TextMesh == null) return 0f;
        float widest = 0f;
        foreach (string line in text.Split('\n'))
            widest = MathF.Max(widest, TextMeasure.Width(line, TextMesh.characterSize) / Unit);
        return widest;
    }

    public float CharWidth(char c)
    {
        if (TextMesh.characterSize != measuredAtSize)
        {
            widths.Clear();
            measuredAtSize = TextMesh.characterSize;
        }
        if (!widths.TryGetValue(c, out float width))
        {
            width = TextMeasure.Width(c.ToString(), TextMesh.characterSize) / Unit;
            widths[c] = width;
        }
        return width;
    }

    // A text that fits is left alone; otherwise every line is wrapped and ends with a
    // line break. A single word wider than the width stays whole on a line of its own.
    public void FitToWidth(float wantedWidth)
    {
        if (TextMesh == null) return;
        string text = TextMesh.text ?? "";
        if (!(Width(text) > wantedWidth)) return;

        string[] lines = text.Split('\n');
        // The break that ends an already fitted text closes its last line; it is no
        // empty line of its own, so fitting twice gives the same text.
        int count = lines.Length > 1 && lines[^1].Length == 0 ? lines.Length - 1 : lines.Length;
        var rebuilt = new StringBuilder(text.Length + 8);
        for (int i = 0; i < count; i++)
            WrapLine(lines[i], wantedWidth, rebuilt).Append('\n');
        TextMesh.text = rebuilt.ToString();
    }

    // A space closes the word before it and opens the next one, which begins with it.
    // When a closed word brings the line to the width or beyond, its space becomes a
    // line break and the word opens a new line (the first word of a line stays on it).
    StringBuilder WrapLine(string line, float wantedWidth, StringBuilder output)
    {
        var word = new StringBuilder();
        float wordWidth = 0f;
        float lineWidth = 0f;

        for (int i = 0; i < line.Length; i++)
        {
            char c = line[i];
            if (c == ' ' && word.Length > 0)
            {
                CloseWord();
                word.Clear();
                wordWidth = 0f;
            }
            word.Append(c);
            wordWidth += CharWidth(c);
            if (i == line.Length - 1) CloseWord();
        }
        return output;

        void CloseWord()
        {
            bool lineHasWords = lineWidth > 0f;
            lineWidth += wordWidth;
            if (lineWidth >= wantedWidth && lineHasWords && word[0] == ' ')
            {
                word[0] = '\n';
                lineWidth = wordWidth - CharWidth(' ');
            }
            output.Append(word);
        }
    }
}
