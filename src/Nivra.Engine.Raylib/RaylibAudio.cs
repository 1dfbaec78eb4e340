using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Nivra.Engine.Raylib;

// Sounds through the sound device, made by the bank the game gives. Each sound is made
// and uploaded the first time it is asked for (never before the device is ready); each
// play is a voice of its own, so the same sound can overlap itself and be stopped or
// faded by its handle.
public sealed class RaylibAudio : IAudioOutput, IDisposable
{
    sealed class Voice
    {
        public Sound sound;
        public bool loop;
        public bool silent;      // a loop without a sound of its own stays quiet
    }

    readonly Dictionary<string, Sound> sounds = new(StringComparer.OrdinalIgnoreCase);
    readonly Dictionary<int, Voice> voices = new();
    readonly SoundBank bank;
    int nextHandle = 1;
    bool closed;

    RaylibAudio(SoundBank bank) => this.bank = bank;

    // Null when there is no sound device: the engine then keeps its silent output.
    public static RaylibAudio TryOpen(SoundBank bank)
    {
        ArgumentNullException.ThrowIfNull(bank);
        if (!SoundDeviceLikely())
        {
            Debug.Log("No sound card or sound server found.");
            return null;
        }
        try
        {
            InitAudioDevice();
            if (IsAudioDeviceReady())
            {
                bank.PrepareInBackground();
                return new RaylibAudio(bank);
            }
        }
        catch (Exception e)
        {
            Debug.LogWarning("Sound device failed: " + e.Message);
        }
        return null;
    }

    // Asking the sound library to open a device that is not there costs time and fills
    // the console with its complaints; on Linux a sound server or a card must exist.
    static bool SoundDeviceLikely()
    {
        if (!OperatingSystem.IsLinux()) return true;
        if (!string.IsNullOrEmpty(Environment.GetEnvironmentVariable("PULSE_SERVER"))) return true;
        string runtime = Environment.GetEnvironmentVariable("XDG_RUNTIME_DIR");
        if (!string.IsNullOrEmpty(runtime)
            && (File.Exists(Path.Combine(runtime, "pulse", "native")) || File.Exists(Path.Combine(runtime, "pipewire-0"))))
            return true;
        try
        {
            string cards = File.ReadAllText("/proc/asound/cards");
            return cards.Trim().Length > 0 && !cards.Contains("no soundcards", StringComparison.OrdinalIgnoreCase);
        }
        catch (Exception)
        {
            return false;
        }
    }

    public int Play(string sound, float volume, float pitch, bool loop)
    {
        if (closed) return 0;
        int handle = nextHandle++;
        if (loop && !bank.Knows(sound))
        {
            voices[handle] = new Voice { loop = true, silent = true };   // an unknown music or ambience: no click on every repeat
            return handle;
        }
        var alias = LoadSoundAlias(SoundFor(sound));
        SetSoundVolume(alias, Math.Clamp(volume, 0f, Audio.Loudest));
        SetSoundPitch(alias, Math.Clamp(pitch, 0.1f, 4f));
        PlaySound(alias);
        voices[handle] = new Voice { sound = alias, loop = loop };
        return handle;
    }

    public void SetVolume(int handle, float volume)
    {
        if (voices.TryGetValue(handle, out var v) && !v.silent) SetSoundVolume(v.sound, Math.Clamp(volume, 0f, Audio.Loudest));
    }

    public float Length(string sound)
    {
        if (closed) return 1f;
        var s = SoundFor(sound);
        return s.FrameCount / (float)bank.SampleRate;
    }

    public void Stop(int handle)
    {
        if (!voices.Remove(handle, out var v) || v.silent) return;
        StopSound(v.sound);
        UnloadSoundAlias(v.sound);
    }

    public bool IsPlaying(int handle) =>
        voices.TryGetValue(handle, out var v) && (v.loop || IsSoundPlaying(v.sound));

    // Called every pass of the main loop: loops start again, finished voices are freed.
    public void Update()
    {
        if (closed || voices.Count == 0) return;
        List<int> finished = null;
        foreach (var (handle, v) in voices)
        {
            if (v.silent || IsSoundPlaying(v.sound)) continue;
            if (v.loop) PlaySound(v.sound);
            else (finished ??= new()).Add(handle);
        }
        if (finished == null) return;
        foreach (var handle in finished) Stop(handle);
    }

    Sound SoundFor(string name)
    {
        string key = bank.Knows(name) ? SoundBank.Normalise(name) : "";
        if (sounds.TryGetValue(key, out var s)) return s;
        s = Upload(bank.Make(name), bank.SampleRate);
        sounds[key] = s;
        return s;
    }

    static unsafe Sound Upload(float[] samples, int sampleRate)
    {
        var pcm = ToPcm16(samples);
        fixed (short* data = pcm)
        {
            var wave = new Wave
            {
                SampleCount = (uint)pcm.Length,
                SampleRate = (uint)sampleRate,
                SampleSize = 16,
                Channels = 1,
                Data = data,
            };
            return LoadSoundFromWave(wave);     // copies the samples
        }
    }

    static short[] ToPcm16(float[] samples)
    {
        var pcm = new short[samples.Length];
        for (int i = 0; i < samples.Length; i++)
            pcm[i] = (short)Math.Clamp((int)(samples[i] * 32767f), short.MinValue, short.MaxValue);
        return pcm;
    }

    public void Dispose()
    {
        if (closed) return;
        closed = true;
        foreach (var v in voices.Values)
            if (!v.silent) { StopSound(v.sound); UnloadSoundAlias(v.sound); }
        voices.Clear();
        foreach (var s in sounds.Values) UnloadSound(s);
        sounds.Clear();
        CloseAudioDevice();
    }
}
