namespace Nivra.Presentation;

// The unlock level as a bar out of the highest level: what the run started from, and
// what it added, which grows in after a moment.
public static class UnlockLevelBar
{
    public const float WIDTH = 7f;

    public static void Show(GameObject? bar, int prev, int now)
    {
        if (bar == null) return;
        int max = Math.Max(1, Progress.GLOBALS.MAX_UNLOCK);
        prev = Math.Clamp(prev, 0, max);
        now = Math.Clamp(now, prev, max);
        Fill(bar, "before", prev / (float)max);
        var gain = Fill(bar, "gain", now / (float)max);
        if (gain != null && now > prev)
        {
            float from = prev / (float)max * WIDTH, to = now / (float)max * WIDTH;
            Tween.Value(bar, Tween.Args("from", from, "to", to, "time", 1.2f, "delay", 0.8f, "easetype", EaseType.easeOutCubic,
                "onupdate", (Action<float>)(w => Size(gain, w))));
            Size(gain, from);
        }
        var label = bar.transform.Find("level")?.gameObject.GetComponent<TextMesh>();
        if (label != null) label.text = now > prev ? $"{now} / {max}   +{now - prev}" : $"{now} / {max}";
    }

    static SpriteRenderer? Fill(GameObject bar, string name, float share)
    {
        var fill = bar.transform.Find(name)?.gameObject.GetComponent<SpriteRenderer>();
        if (fill != null) Size(fill, share * WIDTH);
        return fill;
    }

    // The bar grows from its left end.
    static void Size(SpriteRenderer fill, float width)
    {
        fill.size = new Vector2(width, fill.size.Y);
        fill.transform.localPosition = new Vector3(-WIDTH / 2f + width / 2f, 0f, fill.transform.localPosition.Z);
    }
}
