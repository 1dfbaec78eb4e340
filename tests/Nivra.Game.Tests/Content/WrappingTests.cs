/*
 * Checks how a mesh's text is broken into lines to fit a width, first through TextSize directly
 * and then through the LocText component that takes its width from a collider or a manual setting.
 * Text widths come from the static TextMeasure.Measurer, which the constructor replaces before
 * each test so that results do not depend on a real font. Tests that need other widths replace it
 * again before fitting. Mesh builds the text object and Fit runs one fitting and returns the
 * resulting text, so most expectations are plain strings.
 */
using Nivra.Content;
using Nivra.Engine;

namespace Nivra.Game.Tests.Content;

// Widths count in tenths of the mesh's units; with a font whose characters are all 10
// units wide at size 1, a width is a number of characters: "the band" is 8 wide.
public sealed class WrappingTests : IDisposable
{
    readonly HeadlessHost host = new(new MemoryPreferenceStore());

    public WrappingTests()
    {
        // Eight characters at size 1 measure 80, which is 8 once divided by the ten of the width
        // scale. The delegate is static, but xUnit builds a new instance of the class for each
        // test, so this line runs again before each one.
        TextMeasure.Measurer = (line, size) => line.Length * size * 10f;
    }

    public void Dispose()
    {
        host.Dispose();
    }

    static TextMesh Mesh(string text)
    {
        var obj = new GameObject("text");
        var mesh = obj.AddComponent<TextMesh>();
        mesh.characterSize = 1f;
        mesh.text = text;
        return mesh;
    }

    static string Fit(string text, float width)
    {
        var mesh = Mesh(text);
        new TextSize(mesh).FitToWidth(width);
        return mesh.text;
    }

    [Theory]
    [InlineData("the band", 20f)]
    [InlineData("the band", 8f)]             // exactly as wide as the width: it fits
    [InlineData("the band\nwalks on", 8f)]   // each line fits on its own
    [InlineData("", 0f)]
    public void A_text_that_fits_is_left_as_it_is(string text, float width)
    {
        Assert.Equal(text, Fit(text, width));
    }

    /// <summary>
    /// A word joins the line only while the result stays below the width: at 9, "the band" (8) is
    /// kept and "the band walks" (14) is not; at 8, "the band" already reaches the limit. A word
    /// wider than the limit is never cut, it gets a line of its own.
    /// </summary>
    [Theory]
    [InlineData("the band walks on", 9f, "the band\nwalks on\n")]
    [InlineData("the band walks on", 8f, "the\nband\nwalks\non\n")]   // reaching the width starts a new line
    [InlineData("cold\nthe band walks on", 9f, "cold\nthe band\nwalks on\n")]
    [InlineData("a frozenwasteland b", 6f, "a\nfrozenwasteland\nb\n")]
    [InlineData("frozenwasteland b", 6f, "frozenwasteland\nb\n")]
    public void A_wider_text_is_rebuilt_line_by_line_and_ends_with_a_line_break(string text, float width, string wrapped)
    {
        Assert.Equal(wrapped, Fit(text, width));
    }

    /// <summary>
    /// The 15-letter word keeps the text wider than 6 after the first pass, so the second pass has
    /// to rebuild it too. It must give the same breaks, without adding another one at the end.
    /// </summary>
    [Fact]
    public void Fitting_a_fitted_text_again_changes_nothing()
    {
        var mesh = Mesh("a frozenwasteland lies before the band");
        var size = new TextSize(mesh);
        size.FitToWidth(6f);
        string once = mesh.text;
        size.FitToWidth(6f);
        Assert.Equal(once, mesh.text);
    }

    [Fact]
    public void Each_character_is_measured_alone_once()
    {
        var alone = new Dictionary<string, int>();
        TextMeasure.Measurer = (line, size) =>
        {
            if (line.Length == 1) alone[line] = alone.GetValueOrDefault(line) + 1;
            return line.Length * size * 10f;
        };
        Fit("see the sea\nsee the tree", 4f);
        Assert.All(alone.Values, count => Assert.Equal(1, count));
        // The text has seven distinct characters besides the line break: s, e, t, h, a, r and the
        // space.
        Assert.Equal("setha r".Length, alone.Count);
    }

    [Fact]
    public void A_wide_font_wraps_sooner_than_a_narrow_one()
    {
        // "WW" measures 40, or 4 against a width of 5, while "WW WW" measures 85, or 8.5, and
        // wraps. The same text in narrow letters measures 25, or 2.5, and stays whole.
        TextMeasure.Measurer = (line, size) => line.Sum(c => c == 'W' ? 20f : 5f) * size;
        Assert.Equal("WW\nWW\n", Fit("WW WW", 5f));
        Assert.Equal("ww ww", Fit("ww ww", 5f));
    }

    [Fact]
    public void A_text_fits_the_box_of_its_collider_divided_by_ten()
    {
        var obj = new GameObject("desc");
        var mesh = obj.AddComponent<TextMesh>();
        mesh.characterSize = 1f;
        mesh.text = "the band walks on";
        // A box 90 wide gives a text width of 9. Text and collider are in place before LocText is
        // added, because the result is read with no frame or call in between.
        obj.AddComponent<BoxCollider2D>().size = new System.Numerics.Vector2(90f, 1f);
        var text = obj.AddComponent<LocText>();
        Assert.True(text.Inited);
        Assert.Equal("the band\nwalks on\n", mesh.text);
    }

    [Fact]
    public void A_manual_width_wins_over_the_collider()
    {
        var obj = new GameObject("desc");
        var mesh = obj.AddComponent<TextMesh>();
        mesh.characterSize = 1f;
        // The collider alone would allow a width of 50, enough for the whole text, so a wrapped
        // result can only come from the manual 9.
        obj.AddComponent<BoxCollider2D>().size = new System.Numerics.Vector2(500f, 1f);
        var text = obj.AddComponent<LocText>();
        text.ManualWidth = 9f;
        mesh.text = "the band walks on";
        text.ForceWrapper();
        Assert.Equal("the band\nwalks on\n", mesh.text);
    }

    [Fact]
    public void Without_a_collider_or_a_manual_width_a_text_never_wraps()
    {
        var obj = new GameObject("line");
        var mesh = obj.AddComponent<TextMesh>();
        mesh.characterSize = 1f;
        mesh.text = "a very long story line that would never fit a narrow box";
        var text = obj.AddComponent<LocText>();
        text.UpdateText();
        text.ForceWrapper();
        Assert.Equal("a very long story line that would never fit a narrow box", mesh.text);
    }

    [Fact]
    public void A_story_line_set_by_code_is_fitted_when_asked()
    {
        var obj = new GameObject("text");
        obj.AddComponent<TextMesh>().characterSize = 1f;
        var text = obj.AddComponent<LocText>();
        text.ManualWidth = 30f;
        text.TextMesh.text = StoryLines.Text("intro", 0);
        text.ForceWrapper();
        string[] lines = text.TextMesh.text.TrimEnd('\n').Split('\n');
        Assert.True(lines.Length > 1);
        Assert.All(lines, line => Assert.True(line.Length < 30 || !line.Contains(' '), line));
        // Breaks take the place of single spaces, so joining the lines with spaces must give back
        // the story line with no word lost or doubled.
        Assert.Equal(StoryLines.Text("intro", 0), string.Join(" ", lines));
    }
}
