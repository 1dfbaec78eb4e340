using Nivra.Engine;
using Nivra.Scenes;

namespace Nivra.Bench;

// A classic table laid on the headless host and left to settle, as every bench starts.
static class BenchTable
{
    public static HeadlessHost Laid(int seed, float settleSeconds)
    {
        var host = new HeadlessHost(new MemoryPreferenceStore(), seed);
        GameScenes.Register();
        GameScenes.PrepareClassicRun();
        host.LoadScene(GameScenes.FirstScene);
        host.Advance(settleSeconds);
        return host;
    }
}
