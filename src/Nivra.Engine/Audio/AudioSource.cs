/*
 * Plays one tracked sound for its object and keeps its handle, where 0 means nothing is tracked.
 * Play stops the tracked sound before starting the next, and OnDestroy stops the last one, so a
 * loop does not outlive its component.
 */
namespace Nivra.Engine;

public sealed class AudioSource : Component
{
    int handle;
    float vol = 1f;

    public string clip = "";
    public float pitch = 1f;
    public bool loop;
    public bool playOnAwake;

    public float volume
    {
        get => vol;
        set
        {
            vol = Math.Clamp(value, 0f, Audio.Loudest);
            ApplyLevels();
        }
    }

    // A playing sound follows the mixer's level for its kind (loops: music; the rest: effects).
    public void ApplyLevels()
    {
        if (handle == 0) return;
        var mixer = World.Current.Audio;
        mixer.Output.SetVolume(handle, Math.Clamp(vol * (loop ? mixer.MusicLevel : mixer.EffectsLevel), 0f, Audio.Loudest));
    }

    public bool isPlaying => handle != 0 && Audio.Output.IsPlaying(handle);

    public override void Awake()
    {
        if (playOnAwake) Play();
    }

    public void Play()
    {
        Stop();
        handle = Audio.Play(clip, vol, pitch, loop);
    }

    /// <summary>
    /// The returned handle is dropped, so Stop and later volume changes do not reach this sound.
    /// </summary>
    public void PlayOneShot(string sound, float volumeScale = 1f) => Audio.Play(sound, vol * volumeScale, pitch);

    public void Stop()
    {
        if (handle != 0) Audio.Output.Stop(handle);
        handle = 0;
    }

    public override void OnDestroy() => Stop();
}
