using Nivra.Progress;

namespace Nivra.Frontend;

// The white through which scenes change: the screen whitens, the next scene is built
// behind the white, and the white clears away over it. The overlay survives the load.
// One change at a time: a fade asked for while another runs is refused, so a second
// press on a menu card can never start a second scene.
public sealed class FadeToWhite : Component
{
    public const string RESOURCE = "FadeToWhite";
    public static bool IS_FADING { get => RunContext.Current.IS_FADING; set => RunContext.Current.IS_FADING = value; }

    public string nextState = "";
    SpriteRenderer? white;
    bool listening;

    public static void FADE_TO_STATE(string state, float delay)
    {
        if (IS_FADING)
        {
            Debug.Log($"A scene change is already under way; \"{state}\" waits for none");
            return;
        }
        // A scene this build does not hold would leave the screen white for good.
        if (!string.IsNullOrEmpty(state) && !Runtime.Current.HasScene(state))
        {
            Debug.LogWarning($"No scene \"{state}\" in this build: the screen stays as it is");
            return;
        }
        if (!Runtime.Current.Resources.Has(RESOURCE))
        {
            if (!string.IsNullOrEmpty(state)) Runtime.Current.LoadScene(state);
            return;
        }
        IS_FADING = true;
        var overlay = Instantiate(RESOURCE, Vector3.Zero);
        var fade = overlay?.GetComponent<FadeToWhite>();
        if (overlay == null || fade == null)
        {
            // No white to fade through: straight to the scene, never a fade left waiting.
            IS_FADING = false;
            if (!string.IsNullOrEmpty(state)) Runtime.Current.LoadScene(state);
            return;
        }
        DontDestroyOnLoad(overlay);
        fade.nextState = state ?? "";
        fade.Cover();
        if (fade.white != null) fade.white.color = fade.white.color.WithAlpha(0f);
        fade.listening = true;
        Runtime.Current.SceneLoaded += fade.OnSceneLoaded;
        Tween.Fade(overlay, Tween.Args("alpha", 1f, "time", delay, "ignoretimescale", true, "oncomplete", (Action)fade.loadState));
    }

    public override void Awake() => white = GetComponent<SpriteRenderer>();

    // Whatever the camera of the scene below, the white covers the whole window.
    public override void Update() => Cover();

    void Cover()
    {
        var camera = Camera.main;
        if (camera == null || white == null) return;
        var at = camera.transform.position;
        transform.position = new Vector3(at.X, at.Y, at.Z + 0.3f);
        white.size = new Vector2(camera.VisibleWidth + 2f, camera.VisibleHeight + 2f);
    }

    public void loadState()
    {
        if (!string.IsNullOrEmpty(nextState)) Runtime.Current.LoadScene(nextState);
    }

    void OnSceneLoaded(string scene)
    {
        StopListening();
        Cover();
        Tween.Fade(gameObject, Tween.Args("alpha", 0f, "ignoretimescale", true, "oncomplete", (Action)destroyThis));
    }

    public void destroyThis()
    {
        IS_FADING = false;
        Destroy(gameObject);
    }

    void StopListening()
    {
        if (!listening) return;
        listening = false;
        Runtime.Current.SceneLoaded -= OnSceneLoaded;
    }

    public override void OnDestroy()
    {
        StopListening();
        IS_FADING = false;
    }

    // The overlay: one white sprite in front of everything.
    public static GameObject Build()
    {
        var overlay = new GameObject(RESOURCE);
        var white = overlay.AddComponent<SpriteRenderer>();
        white.sprite = Sprite.Get("shape/rect");
        white.color = new Color(0.97f, 0.98f, 1f, 0f);
        white.sortingOrder = 1000;
        overlay.AddComponent<FadeToWhite>();
        return overlay;
    }
}
