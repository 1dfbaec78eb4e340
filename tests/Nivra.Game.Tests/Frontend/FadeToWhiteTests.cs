/*
 * Runs the fade between scenes on a headless host and checks when it loads the next scene and when
 * it clears. World opens the host with no start scene, registers two scenes that count their own
 * loads and enters A, so A already stands at 1 when a test begins. The tests then advance the
 * clock in steps and read the counts, the fading flag and the named object that carries the white.
 */
using Nivra.Engine;
using Nivra.Frontend;
using Nivra.Scenes;
using Nivra.Testing;

namespace Nivra.Game.Tests;

public class FadeToWhiteTests
{
    // A tiny world with two scenes, each with a camera, and a count of their loads.
    static (HeadlessHost host, Dictionary<string, int> loads) World()
    {
        var host = GameTable.Open(new TableOptions { Scene = "", FirstFrames = 0 });
        var loads = new Dictionary<string, int> { ["A"] = 0, ["B"] = 0 };
        foreach (var name in loads.Keys.ToList())
            Runtime.Current.RegisterScene(name, () =>
            {
                loads[name]++;
                new GameObject("Camera").AddComponent<Camera>();
            });
        host.LoadScene("A");
        host.Frames(1);
        return (host, loads);
    }

    [Fact]
    public void The_screen_whitens_loads_the_scene_once_then_clears()
    {
        var (host, loads) = World();
        using var _ = host;
        FadeToWhite.FADE_TO_STATE("B", 1f);
        FadeToWhite.FADE_TO_STATE("A", 1f);            // a second press while the first fades
        Assert.True(FadeToWhite.IS_FADING);
        host.Advance(0.5f);
        Assert.Equal(0, loads["B"]);
        // 0.5 and 0.6 make 1.1 seconds, just past the one-second fade, so B is loaded between the
        // two steps.
        host.Advance(0.6f);
        Assert.Equal(1, loads["B"]);
        // A second fade taken from the refused press would have made this 2.
        Assert.Equal(1, loads["A"]);
        Assert.NotNull(GameObject.Find(FadeToWhite.RESOURCE));
        host.Advance(1.5f);
        Assert.False(FadeToWhite.IS_FADING);
        Assert.Null(GameObject.Find(FadeToWhite.RESOURCE));
        FadeToWhite.FADE_TO_STATE("A", 1f);            // a later change is taken again
        host.Advance(1.1f);
        Assert.Equal(2, loads["A"]);
    }

    [Fact]
    public void An_empty_scene_name_whitens_and_loads_nothing_even_slowed_down()
    {
        var (host, loads) = World();
        using var _ = host;
        Time.timeScale = 0.2f;
        FadeToWhite.FADE_TO_STATE("", 2f);
        host.Advance(2.1f);                            // real seconds: the fade ignores the slow-down
        var white = GameObject.Find(FadeToWhite.RESOURCE).GetComponent<SpriteRenderer>();
        // At a scale of 0.2 these 2.1 seconds are 0.42 of game time, so full white shows which
        // clock is used.
        Assert.Equal(1f, white.color.a, 2);
        Assert.Equal(1, loads["A"]);
        Assert.True(FadeToWhite.IS_FADING);
        Time.timeScale = 1f;
    }
}
