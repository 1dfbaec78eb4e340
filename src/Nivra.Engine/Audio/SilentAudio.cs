namespace Nivra.Engine;

// The output without a sound device; it remembers what was played, for tests.
public sealed class SilentAudio : IAudioOutput
{
    public readonly List<(string sound, float volume, float pitch)> Played = new();
    public int Play(string sound, float volume, float pitch, bool loop)
    {
        Played.Add((sound, volume, pitch));
        return Played.Count;
    }
    public void SetVolume(int handle, float volume) { }
    public void Stop(int handle) { }
    public bool IsPlaying(int handle) => false;
}
