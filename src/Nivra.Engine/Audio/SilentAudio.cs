namespace Nivra.Engine;

// The output without a sound device; it remembers what was played and the level each
// voice was last set to (its handle is its place in Played, from 1), for tests.
public sealed class SilentAudio : IAudioOutput
{
    public readonly List<(string sound, float volume, float pitch)> Played = new();
    public readonly Dictionary<int, float> Levels = new();
    readonly HashSet<int> looping = new();

    public int Play(string sound, float volume, float pitch, bool loop)
    {
        Played.Add((sound, volume, pitch));
        Levels[Played.Count] = volume;
        if (loop) looping.Add(Played.Count);
        return Played.Count;
    }
    public void SetVolume(int handle, float volume) => Levels[handle] = volume;
    public void Stop(int handle) => looping.Remove(handle);
    public bool IsPlaying(int handle) => looping.Contains(handle);
}
