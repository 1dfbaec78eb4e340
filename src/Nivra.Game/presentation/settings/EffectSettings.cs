using Nivra.Content;

namespace Nivra.Presentation;

// What the screen shows and how fast it moves, as the player set it in the options and
// kept in the store: the quality (0 low: no snow and no screen effects; 1 medium: no
// bloom and no vignette; 2 high: everything), reduced motion (every animation short or
// still) and the pace of card flights and fades (normal or fast). Applied as each scene
// is built; a damaged stored value reads as the default.
public static class EffectSettings
{
    public const string QUALITY = "USER_QUALITY", REDUCED_MOTION = "USER_REDUCED_MOTION", FAST = "USER_GAME_SPEED";
    public const int HIGH = 2;

    public static int Quality(PreferenceStore store)
    {
        int q = store.GetInt(QUALITY, HIGH);
        return q is >= 0 and <= HIGH ? q : HIGH;
    }

    public static bool ReducedMotion(PreferenceStore store) => store.GetInt(REDUCED_MOTION) == 1;
    public static bool Fast(PreferenceStore store) => store.GetInt(FAST) == 1;

    // Reduced motion as the scene's own effects read it (the tweens read it from their pace).
    public static bool ReducedMotion() => Tween.System.Pace.ReducedMotion;

    public static void Apply()
    {
        var store = PreferenceStore.Current;
        Application.qualityLevel = Quality(store);
        Tween.System.Pace = new TweenPace(Fast(store), ReducedMotion(store));
    }

    public static void SetQuality(int quality) => Store(QUALITY, Math.Clamp(quality, 0, HIGH));
    public static void SetReducedMotion(bool on) => Store(REDUCED_MOTION, on ? 1 : 0);
    public static void SetFast(bool on) => Store(FAST, on ? 1 : 0);

    static void Store(string key, int value)
    {
        var store = PreferenceStore.Current;
        store.SetInt(key, value);
        store.Save();
        Apply();
    }

    static readonly Dictionary<string, (string en, string fr)> Words = new(StringComparer.Ordinal)
    {
        ["quality"] = ("Quality", "Qualité"),
        ["motion"] = ("Motion", "Animations"),
        ["speed"] = ("Speed", "Vitesse"),
        ["uiscale"] = ("Interface size", "Interface"),
        ["q0"] = ("Low", "Basse"),
        ["q1"] = ("Medium", "Moyenne"),
        ["q2"] = ("High", "Haute"),
        ["full"] = ("Full", "Complètes"),
        ["reduced"] = ("Reduced", "Réduites"),
        ["normal"] = ("Normal", "Normale"),
        ["fast"] = ("Fast", "Rapide"),
    };

    public static string Word(string key) =>
        Words.TryGetValue(key, out var w) ? (Language.IsFrench ? w.fr : w.en) : key;
}
