namespace Nivra.Engine.Raylib;

// Splits a text into the lines drawn: explicit line breaks are kept, and with a wrap
// width a line wider than it breaks at spaces. A single word wider than the width
// stays whole on its own line.
static class TextLines
{
    public static List<string> Split(string text, float wrapWidth, Func<string, float> width)
    {
        var lines = new List<string>();
        if (string.IsNullOrEmpty(text)) return lines;
        foreach (var raw in text.Replace("\r\n", "\n").Split('\n'))
        {
            if (wrapWidth <= 0f || width(raw) <= wrapWidth)
            {
                lines.Add(raw);
                continue;
            }
            string current = null;
            foreach (var word in raw.Split(' '))
            {
                if (current == null) { current = word; continue; }
                string longer = current + " " + word;
                if (current.Length > 0 && width(longer) > wrapWidth)
                {
                    lines.Add(current);
                    current = word;
                }
                else current = longer;
            }
            lines.Add(current ?? "");
        }
        return lines;
    }
}
