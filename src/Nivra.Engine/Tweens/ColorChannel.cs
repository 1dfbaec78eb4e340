/*
 * Drives renderer colours through three arrays that share one index. Capture fills them from the
 * colours it finds, then Apply writes blends and Finish writes an end value, both through Set.
 * Before Capture the arrays are empty, so those calls change nothing and Distance is 0.
 */
namespace Nivra.Engine;

// The colours of the renderers of an object (and of its children): each goes from
// its own colour; a fade drives alpha only, so every renderer keeps its own rgb.
internal sealed class ColorChannel : TweenChannel
{
    readonly GameObject owner;
    readonly bool includeChildren;
    readonly bool alphaOnly;
    readonly Func<Color, Color> targetOf;
    readonly bool reversed;
    Renderer[] renderers = [];
    Color[] from = [], to = [];

    internal ColorChannel(GameObject owner, bool includeChildren, bool alphaOnly, Func<Color, Color> targetOf, bool reversed = false)
    {
        this.owner = owner;
        this.includeChildren = includeChildren;
        this.alphaOnly = alphaOnly;
        this.targetOf = targetOf;
        this.reversed = reversed;
    }

    internal override void Capture()
    {
        // Inactive children too, so that they are right when they show.
        renderers = includeChildren ? owner.GetComponentsInChildren<Renderer>(true) : owner.GetComponents<Renderer>();
        from = new Color[renderers.Length];
        to = new Color[renderers.Length];
        for (int i = 0; i < renderers.Length; i++)
        {
            var now = renderers[i].color;
            var given = targetOf(now);
            // Reversed swaps the ends: with alpha now 1 and a given alpha of 0, the run goes from
            // 0 to 1.
            from[i] = reversed ? given : now;
            to[i] = reversed ? now : given;
            // Shows the start colour at once, without waiting for the first Apply.
            if (reversed) Set(i, from[i]);
        }
    }

    internal override void Apply(float eased)
    {
        for (int i = 0; i < renderers.Length; i++)
            Set(i, Color.Lerp(from[i], to[i], eased));
    }

    internal override void Finish(bool toStart)
    {
        for (int i = 0; i < renderers.Length; i++)
            Set(i, toStart ? from[i] : to[i]);
    }

    /// <summary>
    /// The largest change in a single component, not a sum: red moving 0.2 and alpha 0.75 gives
    /// 0.75.
    /// </summary>
    internal override float Distance
    {
        get
        {
            float d = 0f;
            for (int i = 0; i < from.Length; i++)
                d = MathF.Max(d, MathF.Max(MathF.Max(MathF.Abs(to[i].r - from[i].r), MathF.Abs(to[i].g - from[i].g)),
                    MathF.Max(MathF.Abs(to[i].b - from[i].b), MathF.Abs(to[i].a - from[i].a))));
            return d;
        }
    }

    void Set(int i, Color c)
    {
        var r = renderers[i];
        // A renderer destroyed since Capture is skipped but keeps its slot, so indexes stay
        // aligned.
        if (!r.IsAlive) return;
        // Takes rgb from the renderer at each write, so a colour change made elsewhere during a
        // fade survives.
        r.color = alphaOnly ? r.color.WithAlpha(c.a) : c;
    }
}
