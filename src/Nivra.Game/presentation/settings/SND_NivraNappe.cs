namespace Nivra.Presentation;

// The storm's howl, a loop under the music's volume: silent while the storm is far,
// it swells as the storm comes within three steps and fades when the band pulls away.
public sealed class SND_NivraNappe : Component
{
    public const string NAME = "SND_NivraNappe", CLIP = "nappe";

    public AudioSource? source;

    public static SND_NivraNappe? Instance() => FindObjectOfType<SND_NivraNappe>();

    public override void Awake()
    {
        source = GetComponent<AudioSource>();
        if (source == null) return;
        source.volume = 0f;
        if (!source.isPlaying) source.Play();
    }

    // The source's share of the music's volume (the mixer adds the player's volume).
    public static float Share(int nivra) => nivra switch
    {
        3 => 0.2f,
        2 => 0.5f,
        1 => 1f,
        _ => 0f,
    };

    public void UpdateVolume(int nivra)
    {
        if (source == null) return;
        float target = Share(nivra);
        if (target == 0f && source.volume == 0f) return;
        Tween.Volume(gameObject, Tween.Args("volume", target, "time", 1f, "easetype", EaseType.linear, "name", "storm volume"));
    }

    public static GameObject Lay()
    {
        var go = new GameObject(NAME);
        var loop = go.AddComponent<AudioSource>();
        loop.clip = CLIP;
        loop.loop = true;
        go.AddComponent<SND_NivraNappe>();
        return go;
    }
}
