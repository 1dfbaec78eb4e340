using Nivra.Engine;
using Nivra.Modes;
using Nivra.Presentation;
using Nivra.Progress;
using Nivra.Rules;
using Nivra.Scenes;

namespace Nivra.Testing;

// The one place a headless game is laid: a host with a world of its own, the game's
// scenes registered on it, the store, seed, language and touch build set, the run's
// settings made, and the scene opened.
//   using var host = GameTable.Open(new TableOptions { Seed = 7, Run = new RunSettings(RunMode.Endless), OpenTheRun = true });
public static class GameTable
{
    public static HeadlessHost Open(TableOptions options)
    {
        var host = new HeadlessHost(options.Store ?? new MemoryPreferenceStore(), options.Seed);
        try
        {
            GameScenes.Register();
            options.Run?.Apply(host.Store);
            bool touch = options.Touch || options.Run?.Touch == true;
            if (touch) GLOBALS.MOBILE = true;
            host.Fingers = touch;
            if (options.Language != null) host.Store.SetString("LANGUAGE", options.Language);
            options.Settings?.Invoke();
            var scene = options.Scene ?? GLOBALS.GetGameStateId();
            if (scene.Length > 0) host.LoadScene(scene);
            if (options.FirstFrames > 0) host.Frames(options.FirstFrames);
            if (options.OpenTheRun) OpenTheRun(host);
            return host;
        }
        catch
        {
            host.Dispose();
            throw;
        }
    }

    // A classic medium journey of 25 regions, its first hand dealt.
    public static HeadlessHost Classic(int seed = 1) =>
        Open(new TableOptions { Seed = seed, Run = new RunSettings(), OpenTheRun = true });

    // The run's message is read and closed by its OK, then the starting deck by its button.
    public static void OpenTheRun(HeadlessHost host)
    {
        if (GameObject.Find("OK")?.GetComponent<PopupButton>() != null) host.Click("OK");
        CloseTheStartingDeck(host);
    }

    // The starting deck is looked at before the first hand; its view fades a moment after
    // its button, which play waits out.
    public static void CloseTheStartingDeck(HeadlessHost host)
    {
        if (GameObject.Find(CheckDeckMode.BUTTON) is not { } begin) return;
        host.Click(begin);
        host.RunUntil(() => ClicToPlay.Instance()?.GetComponent<CheckDeckMode>() == null, "the starting deck's view closes", 120);
        host.Frames(1);
    }
}
