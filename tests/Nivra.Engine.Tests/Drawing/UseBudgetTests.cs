namespace Nivra.Engine.Tests.Drawing;

// The texture cache's bound: bytes, not a count of textures.
public class UseBudgetTests
{
    const long MB = 1024 * 1024;

    // A small picture drawn every frame and big ones drawn once each, as a card zooming in
    // makes them: the budget holds, the oldest go first, the one in use stays.
    [Fact]
    public void Past_its_budget_the_least_recently_used_go_first_down_to_three_quarters_of_it()
    {
        var use = new UseBudget<string>(8 * MB);
        var released = new List<string>();
        use.Add("button", 64 * 1024, released);
        for (int size = 1; size <= 6; size++)
        {
            use.NextFrame();
            Assert.True(use.Use("button"));
            use.Add("zoom" + size, 2 * MB, released);
        }
        // At zoom4 the cache weighs 8 MB and a button: zoom1 and zoom2 go; at zoom6, zoom3 and zoom4.
        Assert.Equal(new[] { "zoom1", "zoom2", "zoom3", "zoom4" }, released);
        Assert.Equal(3, use.Count);
        Assert.Equal(4 * MB + 64 * 1024, use.Bytes);
        Assert.True(use.Use("button") && use.Use("zoom5") && use.Use("zoom6"));
    }

    [Fact]
    public void What_was_used_in_this_frame_stays_even_past_the_budget()
    {
        var use = new UseBudget<string>(4 * MB);
        var released = new List<string>();
        use.Add("table", 3 * MB, released);
        use.Add("veil", 3 * MB, released);
        Assert.Empty(released);
        Assert.Equal(6 * MB, use.Bytes);

        use.NextFrame();
        use.Use("veil");
        use.Add("glow", 1 * MB, released);
        Assert.Equal(new[] { "table" }, released);
        Assert.Equal(4 * MB, use.Bytes);
    }

    [Fact]
    public void A_thing_kept_again_is_weighed_once()
    {
        var use = new UseBudget<string>(4 * MB);
        var released = new List<string>();
        use.Add("icon", 1 * MB, released);
        use.Add("icon", 2 * MB, released);
        Assert.Equal((1, 2 * MB), (use.Count, use.Bytes));
        Assert.Empty(released);
    }
}
