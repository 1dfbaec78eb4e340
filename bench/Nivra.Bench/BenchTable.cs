using Nivra.Engine;
using Nivra.Presentation;
using Nivra.Scenes;

namespace Nivra.Bench;

// A classic table laid on the headless host, its opening message read and closed as a
// player closes it (the hand is dealt only then), and left to settle, as every bench starts.
public static class BenchTable
{
    public static HeadlessHost Laid(int seed, float settleSeconds)
    {
        var host = new HeadlessHost(new MemoryPreferenceStore(), seed);
        GameScenes.Register();
        GameScenes.PrepareClassicRun();
        host.LoadScene(GameScenes.FirstScene);
        host.Frames(1);
        if (GameObject.Find("OK")?.GetComponent<PopupButton>() != null) host.Click("OK");
        host.Advance(settleSeconds);
        if (Rules.Hand.Instance() is not { CARDS.Count: > 0 })
            throw new InvalidOperationException("The bench table has no hand dealt");
        return host;
    }
}
