using Nivra.Engine;
using Nivra.Modes;
using Nivra.Presentation;
using Nivra.Rules;
using Nivra.Scenes;

namespace Nivra.Bench;

// A classic table laid on the headless host, its opening message and its starting deck
// read and closed as a player closes them (the hand is dealt only then), and left to
// settle, as every bench starts.
public static class BenchTable
{
    public static HeadlessHost Laid(int seed, float settleSeconds)
    {
        var host = new HeadlessHost(new MemoryPreferenceStore(), seed);
        GameScenes.Register();
        GameScenes.PrepareClassicRun();
        host.LoadScene(GameScenes.FirstScene);
        OpenTheRun(host);
        host.Advance(settleSeconds);
        if (Rules.Hand.Instance() is not { CARDS.Count: > 0 })
            throw new InvalidOperationException("The bench table has no hand dealt");
        return host;
    }

    // The run's message and its starting deck are read and closed by their buttons, as a
    // player does; the first hand is dealt then.
    public static void OpenTheRun(HeadlessHost host)
    {
        host.Frames(1);
        if (GameObject.Find("OK")?.GetComponent<PopupButton>() is { } ok) host.Click(ok.gameObject);
        if (GameObject.Find(CheckDeckMode.BUTTON)?.GetComponent<LeaveModeButton>() is { } begin) host.Click(begin.gameObject);
        host.RunUntil(() => ClicToPlay.Instance()?.GetComponent<CheckDeckMode>() == null, "the starting deck's view closes", 120);
        host.Frames(1);
    }
}
