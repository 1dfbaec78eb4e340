using Nivra.Engine;
using Nivra.Frontend;
using Nivra.Progress;
using Nivra.Scenes;
using Nivra.Testing;

namespace Nivra.Game.Tests.Menu;

// What the desktop loop sees: a screen waiting to go on counts as moving, so the loop
// never sleeps through the wait; and the story says from the start how to skip it.
public class StartPaceTests
{
    // The loop's own test of a screen that moves: a timed sequence running, or a busy system.
    static bool Moving(HeadlessHost host) =>
        host.Runtime.Coroutines.Count > 0 || (host.Runtime.GetSystem<IBusySystem>()?.Busy ?? false);

    [Fact]
    public void The_splash_counts_as_moving_until_the_menu_shows()
    {
        using var menu = TestGame.Launch();
        menu.Host.Frames(1);
        int frames = 0;
        while (menu.Scene != MainMenuState.NAME)
        {
            Assert.True(Moving(menu.Host), $"the splash stands still at frame {frames}: the loop would rest through it");
            menu.Host.Frames(1);
            Assert.True(++frames < 60, "the menu never follows the splash");
        }
    }

    [Theory]
    [InlineData("EN", "Escape")]
    [InlineData("FR", "Échap")]
    public void The_skip_hint_shows_before_any_press_plainly_on_its_plate(string language, string key)
    {
        using var host = GameTable.Open(new TableOptions { Run = new RunSettings(), Language = language, Scene = StoryLayout.NAME, FirstFrames = 0 });
        host.Advance(2f);
        var hint = GameObject.Find("Skip");
        Assert.True(hint is { ActiveSelf: true }, "the hint shows before any press");
        var text = hint.GetComponent<TextMesh>();
        Assert.Contains(key, text.text);
        Assert.Equal(1f, text.color.a, 2);
        var plate = hint.transform.Find("plate").gameObject.GetComponent<SpriteRenderer>();
        Assert.True(plate.color.a > 0.7f && plate.color.r < 0.2f, "a dark plate under the hint");
        Assert.True(plate.size.X >= TextMeasure.Width(text.text, text.characterSize), "the plate holds the whole hint");
        Assert.False(FadeToWhite.IS_FADING);
    }
}
