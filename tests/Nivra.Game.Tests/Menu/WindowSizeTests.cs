/*
 * Checks the window sizes offered to the player and the size kept in the store against a monitor
 * faked through the static Screen fields. One test launches the game to its menu and clicks
 * through the options; the other calls DisplaySettings directly on a headless host. The monitor is
 * shared static state, so each test sets its own.
 */
using Nivra.Engine;
using Nivra.Presentation;

namespace Nivra.Game.Tests.Menu;

// The window sizes offered are those that stand whole on the player's screen.
public class WindowSizeTests
{
    static void OnMonitor(int width, int height)
    {
        Screen.monitorWidth = width;
        Screen.monitorHeight = height;
    }

    [Theory]
    [InlineData(1600, 900, new[] { "1024 × 768", "1280 × 720", "1280 × 800", "1366 × 768" })]
    [InlineData(1920, 1200, new[] { "1024 × 768", "1280 × 720", "1280 × 800", "1280 × 960", "1366 × 768", "1440 × 900",
        "1600 × 900", "1680 × 1050", "1920 × 1080" })]
    [InlineData(800, 600, new[] { "1024 × 768" })]                 // smaller than every size: the smallest
    public void The_options_step_round_the_sizes_that_fit_the_screen(int width, int height, string[] offered)
    {
        var store = new MemoryPreferenceStore();
        // 1024 × 768 heads every expected list, so the cycle read below starts at offered[0].
        store.SetInt(DisplaySettings.WIDTH, 1024);
        store.SetInt(DisplaySettings.HEIGHT, 768);
        using var menu = TestGame.Launch(store, settings: () => OnMonitor(width, height)).ToMenu();
        menu.Click("OPTIONS");
        menu.Settle();
        var seen = new List<string> { menu.Text("WINDOWSIZE") };
        // The label before any click plus one per click gives offered.Length + 1 entries; on 800 ×
        // 600 that is "1024 × 768" twice.
        for (int i = 0; i < offered.Length; i++)
        {
            menu.Click("WINDOWSIZE");
            menu.Host.Advance(0.35f);
            seen.Add(menu.Text("WINDOWSIZE"));
        }
        Assert.Equal(offered.Append(offered[0]), seen);       // round again after the largest
    }

    [Theory]
    [InlineData(1920, 1080, 1366, 768)]
    [InlineData(1920, 1200, 1280, 800)]
    [InlineData(1600, 1200, 1024, 768)]
    public void A_stored_size_too_large_for_the_screen_gives_way_to_the_nearest_shape_that_fits(int w, int h, int fitW, int fitH)
    {
        using var host = new HeadlessHost(new MemoryPreferenceStore());
        // On this screen 1920 × 1080 must become 1366 × 768, the larger of the two near 16:9 sizes
        // that fit, not 1280 × 720.
        OnMonitor(1600, 900);
        var store = PreferenceStore.Current;
        store.SetInt(DisplaySettings.WIDTH, w);
        store.SetInt(DisplaySettings.HEIGHT, h);
        DisplaySettings.KeepStoredSizeOnScreen(store);
        Assert.Equal((fitW, fitH), DisplaySettings.StoredSize(store));
        Assert.Equal((fitW, fitH), Screen.requestedWindowSize);

        store.SetInt(DisplaySettings.WIDTH, 1280);            // one that fits is left as it is
        store.SetInt(DisplaySettings.HEIGHT, 720);
        // The first call left its request here, so it is cleared to let the null check below speak
        // for the second call only.
        Screen.requestedWindowSize = null;
        DisplaySettings.KeepStoredSizeOnScreen(store);
        Assert.Equal((1280, 720), DisplaySettings.StoredSize(store));
        Assert.Null(Screen.requestedWindowSize);
    }
}
