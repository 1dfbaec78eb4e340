namespace Nivra.Engine;

// Where sounds go. Without a sound device the silent output is used: every call is a
// no-op, never an error.
public interface IAudioOutput
{
    int Play(string sound, float volume, float pitch, bool loop);
    void SetVolume(int handle, float volume);
    void Stop(int handle);
    bool IsPlaying(int handle);
}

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

public static class Audio
{
    public static IAudioOutput Output = new SilentAudio();

    public static int Play(string sound, float volume = 1f, float pitch = 1f, bool loop = false)
    {
        if (string.IsNullOrEmpty(sound)) return 0;
        try { return Output.Play(sound, Math.Clamp(volume, 0f, 1f), pitch, loop); }
        catch (Exception e) { Debug.LogWarning($"Sound \"{sound}\" failed: {e.Message}"); return 0; }
    }
}
