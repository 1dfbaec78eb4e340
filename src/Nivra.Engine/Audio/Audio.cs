namespace Nivra.Engine;

// Sound by name, played on the host's output; a failing output is logged, never thrown.
// Two mixer levels scale what is played: loops (music, ambience) and one-shot effects.
// A volume of 1 is the sound as made, 2 twice as loud (the most the player can ask).
public static class Audio
{
    public static IAudioOutput Output
    {
        get => World.Current.Audio.Output;
        set => World.Current.Audio.Output = value;
    }

    public static float MusicLevel
    {
        get => World.Current.Audio.MusicLevel;
        set => World.Current.Audio.MusicLevel = value;
    }

    public static float EffectsLevel
    {
        get => World.Current.Audio.EffectsLevel;
        set => World.Current.Audio.EffectsLevel = value;
    }

    public const float Loudest = 2f;

    public static int Play(string sound, float volume = 1f, float pitch = 1f, bool loop = false)
    {
        if (string.IsNullOrEmpty(sound)) return 0;
        var mixer = World.Current.Audio;
        float level = loop ? mixer.MusicLevel : mixer.EffectsLevel;
        try { return mixer.Output.Play(sound, Math.Clamp(volume * level, 0f, Loudest), pitch, loop); }
        catch (Exception e) { Debug.LogWarning($"Sound \"{sound}\" failed: {e.Message}"); return 0; }
    }

    // How long the sound lasts at its own pitch, in seconds.
    public static float Length(string sound)
    {
        try { return Math.Max(Output.Length(sound), 0.05f); }
        catch (Exception e) { Debug.LogWarning($"Sound \"{sound}\" failed: {e.Message}"); return 1f; }
    }
}

// One world's sound output and mixer levels.
sealed class AudioState
{
    public IAudioOutput Output = new SilentAudio();
    public float MusicLevel = 1f;
    public float EffectsLevel = 1f;
}
