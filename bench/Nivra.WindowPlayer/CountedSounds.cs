using Nivra.Engine;

namespace Nivra.WindowPlayer;

// The game's sounds pass through here so that a refusal ("Error") counts as an answer.
public sealed class CountedSounds : IAudioOutput
{
    readonly IAudioOutput inner;
    public int Refusals { get; private set; }
    public int Sounds { get; private set; }

    public CountedSounds(IAudioOutput inner) => this.inner = inner;

    public int Play(string sound, float volume, float pitch, bool loop)
    {
        Sounds++;
        if (sound == "Error") Refusals++;
        return inner.Play(sound, volume, pitch, loop);
    }

    public void SetVolume(int handle, float volume) => inner.SetVolume(handle, volume);
    public void Stop(int handle) => inner.Stop(handle);
    public bool IsPlaying(int handle) => inner.IsPlaying(handle);
}
