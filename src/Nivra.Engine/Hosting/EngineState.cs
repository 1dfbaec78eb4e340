namespace Nivra.Engine;

// Every piece of engine state held in statics, back to what a fresh process has: a new
// world, the clock at zero, no input, the default screen, no sound, an in-memory store,
// the headless text measure and an unseeded generator. Hosts call it before they start
// and when they end, so nothing of one run or test leaks into the next. The log's sink
// is left alone: the log file that attached it detaches it.
public static class EngineState
{
    public static Runtime Reset()
    {
        var runtime = Runtime.StartNew();
        Time.Reset();
        Input.Reset();
        PointerEvents.Reset();
        Screen.Reset();
        Application.Reset();
        Audio.Output = new SilentAudio();
        Audio.MusicLevel = Audio.EffectsLevel = 1f;
        PreferenceStore.Current = new MemoryPreferenceStore();
        TextMeasure.Measurer = TextMeasure.HeadlessWidth;
        Random.InitState(Environment.TickCount);
        Debug.ClearRecent();
        return runtime;
    }
}
