/*
 * Dirties a run through the engine's static classes, resets, and checks that what they report is
 * back at its start values. EngineState.Reset returns the runtime that Runtime.Current then gives,
 * so the test calls it twice: once for a run to spoil, once for the run it inspects.
 */
using System.Numerics;

namespace Nivra.Engine.Tests.Hosting;

public class EngineStateTests
{
    [Fact]
    public void One_reset_leaves_nothing_of_the_last_run_behind()
    {
        var old = EngineState.Reset();
        _ = new GameObject("left over");
        old.Step(0.5f);
        Time.timeScale = 0f;
        Input.SetKey(Key.Space, true);
        Input.SetButton(0, true);
        Input.SetPointer(new Vector2(40, 50), inWindow: false);
        Screen.width = 800;
        Screen.fullScreen = true;
        Application.isMobilePlatform = true;
        Application.systemLanguage = "French";
        Application.Quit();
        int quitCalls = 0;
        // This handler belongs to the run before the reset. Raising quitting afterwards must not
        // reach it, so quitCalls stays 0.
        Application.quitting += () => quitCalls++;
        Audio.Output = new SilentAudio();
        var oldStore = PreferenceStore.Current = new MemoryPreferenceStore();
        // A constant 99 for any text makes a surviving measurer show up against HeadlessWidth.
        TextMeasure.Measurer = (line, size) => 99f;
        Debug.Log("from the last run");

        var fresh = EngineState.Reset();
        Application.RaiseQuitting();

        Assert.NotSame(old, fresh);
        Assert.Same(fresh, Runtime.Current);
        Assert.Null(GameObject.Find("left over"));
        Assert.Equal((0f, 0, 1f), (Time.time, Time.frameCount, Time.timeScale));
        Assert.False(Input.GetKey(Key.Space) || Input.GetMouseButton(0));
        Assert.True(Input.PointerInWindow);
        Assert.Equal((1600, 900, false), (Screen.width, Screen.height, Screen.fullScreen));
        Assert.Equal(("English", false, false), (Application.systemLanguage, Application.isMobilePlatform, Application.QuitRequested));
        Assert.Equal(0, quitCalls);
        Assert.NotSame(oldStore, PreferenceStore.Current);
        Assert.Equal(TextMeasure.HeadlessWidth("abcd", 1f), TextMeasure.Width("abcd", 1f));
        Assert.Empty(Debug.Recent);
    }
}
