namespace Nivra.Engine;

// Where sounds go. Without a sound device the silent output is used: every call is a
// no-op, never an error.
public interface IAudioOutput
{
    int Play(string sound, float volume, float pitch, bool loop);
    void SetVolume(int handle, float volume);
    void Stop(int handle);
    bool IsPlaying(int handle);
    float Length(string sound) => 1f;
}
