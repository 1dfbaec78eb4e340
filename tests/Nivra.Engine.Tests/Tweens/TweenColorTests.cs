/*
 * Checks tweens of colour, alpha, volume and plain values. The constructor builds a three-level
 * card with a different kind of renderer on each level, and the tests read those renderers after
 * advancing the clock. The different starting alphas show whether each renderer is tweened from
 * its own value or from a shared one.
 */
namespace Nivra.Engine.Tests.Tweens;

public class TweenColorTests : TweenTest
{
    /// <summary>
    /// xUnit makes a new instance of the class for each test case, so the constructor's colours are
    /// the starting state each time.
    /// </summary>
    readonly GameObject card;
    readonly SpriteRenderer face;
    readonly TextMesh title;
    readonly LineRenderer border;

    // A card whose picture, text (a child) and outline (a grandchild, hidden) differ in colour.
    public TweenColorTests()
    {
        card = At(0);
        face = card.AddComponent<SpriteRenderer>();
        face.color = new Color(1f, 0f, 0f, 1f);
        var text = At(0, parent: card);
        title = text.AddComponent<TextMesh>();
        title.color = new Color(0f, 0f, 1f, 0.8f);
        var outline = At(0, parent: text);
        // The object is inactive, yet the tests expect its colour to change: a search that skipped
        // inactive children would fail them.
        outline.SetActive(false);
        border = outline.AddComponent<LineRenderer>();
        border.color = new Color(0f, 1f, 0f, 0.5f);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_fade_reaches_every_renderer_below_unless_limited_and_each_keeps_its_rgb(bool includeChildren)
    {
        Tween.Fade(card, Args("alpha", 0f, "time", 1f, "easetype", "linear", "includechildren", includeChildren));
        Host.Advance(0.5f);
        // Half of a linear fade to 0 halves each start alpha: 1 becomes 0.5 and 0.8 becomes 0.4.
        // Without children the title keeps 0.8.
        Near(0.5f, face.color.a, 0.01f);
        Near(includeChildren ? 0.4f : 0.8f, title.color.a, 0.01f);
        Host.Advance(0.6f);
        Assert.Equal(new Color(1f, 0f, 0f, 0f), face.color);
        Assert.Equal(new Color(0f, 0f, 1f, includeChildren ? 0f : 0.8f), title.color);
        Assert.Equal(new Color(0f, 1f, 0f, includeChildren ? 0f : 0.5f), border.color);
    }

    [Fact]
    public void A_fade_from_starts_transparent_at_once_and_comes_back_to_each_alpha()
    {
        Tween.FadeFrom(card, Args("alpha", 0f, "time", 1f, "delay", 0.5f));
        // No frame has run yet, so the call itself must set the alpha, without waiting for the
        // delay.
        Assert.Equal(0f, face.color.a);
        Assert.Equal(0f, title.color.a);
        // Delay 0.5 plus time 1 ends at 1.5 s.
        Host.Advance(1.6f);
        Assert.Equal(1f, face.color.a);
        Assert.Equal(0.8f, title.color.a);
        Assert.Equal(0.5f, border.color.a);
    }

    [Fact]
    public void A_colour_tween_sets_the_whole_colour_of_the_object_and_its_children()
    {
        var beaten = new Color(0.6f, 0.02f, 0.15f, 0f);
        Tween.ColorTo(card, Args("color", beaten, "time", 1f, "delay", 1f));
        Host.Advance(0.9f);
        // A plain colour tween leaves the start colour alone during its delay, unlike FadeFrom.
        Assert.Equal(new Color(1f, 0f, 0f, 1f), face.color);
        Host.Advance(1.2f);
        Assert.Equal(beaten, face.color);
        Assert.Equal(beaten, title.color);
        Assert.Equal(beaten, border.color);
    }

    [Fact]
    public void A_fade_and_a_colour_tween_are_different_properties()
    {
        Tween.ColorTo(card, Args("color", new Color(0f, 1f, 0f, 1f), "time", 1f, "includechildren", false));
        Tween.Fade(card, Args("alpha", 0f, "time", 1f, "includechildren", false));
        // Were they one property, the second call would replace the first and the count would be
        // 1.
        Assert.Equal(2, Tween.Count(card));
    }

    [Fact]
    public void A_volume_tween_drives_the_audio_source()
    {
        var storm = At(0);
        var source = storm.AddComponent<AudioSource>();
        source.volume = 0f;
        Tween.Volume(storm, Args("volume", 0.5f, "time", 1f, "easetype", "linear"));
        Host.Advance(0.5f);
        Near(0.25f, source.volume, 0.01f);
        Host.Advance(0.6f);
        Assert.Equal(0.5f, source.volume);
    }

    [Fact]
    public void A_value_tween_hands_every_value_from_start_to_end()
    {
        var seen = new List<float>();
        Tween.Value(card, Args("from", 0f, "to", 10f, "time", 0.5f, "onupdate", (Action<float>)seen.Add));
        Host.Advance(0.6f);
        Assert.Equal(10f, seen[^1]);
        // Comparing with a sorted copy proves the values never step back, so this relies on a
        // default ease that does not overshoot.
        Assert.Equal(seen.OrderBy(v => v), seen);
        // 0.5 s is about 30 frames with one value each; 25 leaves some room.
        Assert.True(seen.Count > 25);
    }
}
