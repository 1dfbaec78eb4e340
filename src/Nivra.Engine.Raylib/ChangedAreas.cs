using Raylib_cs;

namespace Nivra.Engine.Raylib;

// The places of the screen a frame must draw again: where the live renderers stood on
// the last frame and where they stand now, in whole pixels within the screen, the
// overlapping ones joined. Null when they are so many or so large that drawing the
// whole screen costs less.
static class ChangedAreas
{
    const int Most = 48;
    const float Near = 12f;          // pixels between two places worth drawing as one

    static readonly List<Rectangle> merged = new();

    public static List<Rectangle> Merge(List<Rectangle> now, List<Rectangle> before, int width, int height)
    {
        merged.Clear();
        Add(now, width, height);
        Add(before, width, height);
        // Join any two that overlap or nearly touch until none do: fewer places, fewer passes.
        for (bool joined = true; joined;)
        {
            joined = false;
            for (int i = 0; i < merged.Count && !joined; i++)
                for (int j = i + 1; j < merged.Count; j++)
                {
                    if (!Overlap(merged[i], merged[j], Near)) continue;
                    merged[i] = Union(merged[i], merged[j]);
                    merged.RemoveAt(j);
                    joined = true;
                    break;
                }
        }
        float area = 0f;
        foreach (var r in merged) area += r.Width * r.Height;
        return merged.Count > Most || area > 0.5f * width * height ? null : merged;
    }

    static void Add(List<Rectangle> list, int width, int height)
    {
            foreach (var r in list)
            {
                float x0 = MathF.Max(MathF.Floor(r.X), 0f), y0 = MathF.Max(MathF.Floor(r.Y), 0f);
                float x1 = MathF.Min(MathF.Ceiling(r.X + r.Width), width), y1 = MathF.Min(MathF.Ceiling(r.Y + r.Height), height);
                if (x1 <= x0 || y1 <= y0) continue;
                merged.Add(new Rectangle(x0, y0, x1 - x0, y1 - y0));
            }
    }

    public static bool Overlap(Rectangle a, Rectangle b, float margin = 0f) =>
        a.X < b.X + b.Width + margin && b.X < a.X + a.Width + margin && a.Y < b.Y + b.Height + margin && b.Y < a.Y + a.Height + margin;

    static Rectangle Union(Rectangle a, Rectangle b)
    {
        float x0 = MathF.Min(a.X, b.X), y0 = MathF.Min(a.Y, b.Y);
        float x1 = MathF.Max(a.X + a.Width, b.X + b.Width), y1 = MathF.Max(a.Y + a.Height, b.Y + b.Height);
        return new Rectangle(x0, y0, x1 - x0, y1 - y0);
    }
}
