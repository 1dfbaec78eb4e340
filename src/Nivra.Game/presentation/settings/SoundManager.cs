using Nivra.Progress;

namespace Nivra.Presentation;

// The two volumes the player sets, music and effects, from 0 to 2 in steps of a tenth.
// They start at 0.9 and are read back from the store only once the player has changed
// them; each change is stored at once. The effects volume scales every sound effect,
// the music volume the music on the scene's camera and every loop.
public sealed class SoundManager : Component
{
    public const float StartVolume = 0.9f;
    public static float MusicVolume { get => RunContext.Current.MusicVolume; set => RunContext.Current.MusicVolume = value; }
    public static float SFXVolume { get => RunContext.Current.SFXVolume; set => RunContext.Current.SFXVolume = value; }

    public override void Awake()
    {
        var store = PreferenceStore.Current;
        if (store.GetInt("USER_CHANGED_MUSIC_VOLUME") == 1) MusicVolume = Clamp(store.GetFloat("USER_MUSIC_VOLUME", StartVolume));
        if (store.GetInt("USER_CHANGED_SFX_VOLUME") == 1) SFXVolume = Clamp(store.GetFloat("USER_SFX_VOLUME", StartVolume));
        source = GetComponent<AudioSource>() ?? gameObject.AddComponent<AudioSource>();
        UpdateMusicVolume();
    }

    // A damaged stored volume never gives a deafening or negative level.
    static float Clamp(float v) => float.IsFinite(v) ? Math.Clamp(v, 0f, 2f) : StartVolume;

    // Steps of a tenth stay tenths however often they are added.
    static float Step(float v, float change) => MathF.Round(Clamp(v + change) * 10f) / 10f;

    // The effects' own source; every effect of the scene goes through it or a copy of it.
    public AudioSource? source;

    public static SoundManager? Instance() => FindObjectOfType<SoundManager>();

    // The one way to play an effect. A scene without a sound manager plays none.
    public static void SPlaySound(string id, float volume, bool randomizePitch)
    {
        var manager = Instance();
        if (manager == null) return;
        if (!randomizePitch) manager.PlaySound(id, volume, 1f);
        else manager.PlaySoundOnTempGO(id, volume, 0.6f + 0.5f * Random.value);
    }

    // Once on the manager's own source, at the effects volume times the sound's own.
    public void PlaySound(string id, float volume, float pitch)
    {
        source ??= GetComponent<AudioSource>() ?? gameObject.AddComponent<AudioSource>();
        source.pitch = pitch;
        source.PlayOneShot(id, volume);
    }

    // On an object of its own, so that its pitch changes nothing else; the object goes
    // once the sound, played slower or faster, is over.
    public void PlaySoundOnTempGO(string id, float volume, float pitch)
    {
        pitch = Math.Clamp(pitch, 0.1f, 4f);
        var temp = new GameObject("TempAudio");
        var voice = temp.AddComponent<AudioSource>();
        voice.clip = id;
        voice.pitch = pitch;
        voice.volume = volume;
        voice.Play();
        Destroy(temp, Audio.Length(id) / pitch);
    }

    public static void UpdateMusicVolume()
    {
        Apply();
        // The camera's music keeps its own gain; the mixer's music level carries the player's volume.
        GameObject.Find("Main Camera")?.GetComponent<AudioSource>()?.ApplyLevels();
    }

    static void Apply()
    {
        Audio.MusicLevel = MusicVolume;
        Audio.EffectsLevel = SFXVolume;
    }

    public static void ChangeMusicVolume(float change)
    {
        MusicVolume = Step(MusicVolume, change);
        var store = PreferenceStore.Current;
        store.SetInt("USER_CHANGED_MUSIC_VOLUME", 1);
        store.SetFloat("USER_MUSIC_VOLUME", MusicVolume);
        store.Save();
        UpdateMusicVolume();
    }

    public static void ChangeSFXVolume(float change)
    {
        SFXVolume = Step(SFXVolume, change);
        Apply();
        SPlaySound("clic", 1f, false);
        var store = PreferenceStore.Current;
        store.SetInt("USER_CHANGED_SFX_VOLUME", 1);
        store.SetFloat("USER_SFX_VOLUME", SFXVolume);
        store.Save();
    }
}
