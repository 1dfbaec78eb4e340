using Nivra.Progress;

namespace Nivra.Presentation;

// Two touches on empty table space within a short window zoom the camera in on the
// touched place; two more zoom it out. A touch on a card or a button is no zoom gesture.
// One lives for the whole session, across scenes.
public sealed class MobileZoom : Component
{
    public const string KEY = "DOUBLETOUCH";
    public const string NAME = "MobileZoom";

    public float timeForDoubleTouche = 0.4f;
    public bool touchedOnce;
    public float doubleTouchTime;
    public bool zoomed;

    // Where the camera stood, and how wide it saw, before it zoomed in.
    Vector3 keptPosition;
    float keptSize;

    public static MobileZoom? Instance() => FindObjectOfType<MobileZoom>();

    // The table makes sure there is one.
    public static MobileZoom Ensure()
    {
        var zoom = Instance();
        if (zoom != null) return zoom;
        var go = new GameObject(NAME);
        DontDestroyOnLoad(go);
        return go.AddComponent<MobileZoom>();
    }

    public override void Awake()
    {
        var store = PreferenceStore.Current;
        if (store.GetInt(KEY, -1) == -1)
        {
            store.SetInt(KEY, GLOBALS.MOBILE ? 1 : 0);
            store.Save();
        }
        GLOBALS.DOUBLETOUCH = store.GetInt(KEY, 0) == 1;
        Runtime.Current.SceneLoaded += OnSceneLoaded;
    }

    public override void OnDestroy() => Runtime.Current.SceneLoaded -= OnSceneLoaded;

    // A new scene has a new camera at its usual place: nothing is zoomed any more.
    void OnSceneLoaded(string scene)
    {
        zoomed = false;
        touchedOnce = false;
    }

    public override void Update()
    {
        if (!GLOBALS.DOUBLETOUCH) return;
        if (Input.GetMouseButtonDown(0))
        {
            if (Physics2D.RaycastPointer() != null) return;
            if (touchedOnce) onDoubleTouch();
            else
            {
                touchedOnce = true;
                doubleTouchTime = timeForDoubleTouche;
            }
        }
        if (touchedOnce && doubleTouchTime > 0f)
        {
            doubleTouchTime -= Time.deltaTime;
            if (doubleTouchTime <= 0f) touchedOnce = false;
        }
    }

    public void onDoubleTouch()
    {
        var camera = Camera.main;
        if (camera == null) return;
        zoomed = !zoomed;
        if (zoomed)
        {
            keptPosition = camera.transform.position;
            keptSize = camera.orthographicSize;
            var at = camera.ScreenToWorldPoint(Input.mousePosition);
            // Zoomed in to half the size, the camera never looks past the table's edges.
            float reachX = keptSize * Camera.DesignAspect / 2f, reachY = keptSize / 2f;
            camera.orthographicSize = keptSize / 2f;
            camera.transform.position = new Vector3(
                Math.Clamp(at.X, keptPosition.X - reachX, keptPosition.X + reachX),
                Math.Clamp(at.Y, keptPosition.Y - reachY, keptPosition.Y + reachY),
                keptPosition.Z);
        }
        else
        {
            camera.orthographicSize = keptSize;
            camera.transform.position = keptPosition;
        }
    }
}
