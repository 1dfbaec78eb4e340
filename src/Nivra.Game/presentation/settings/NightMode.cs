/*
 * Start loads the stored choice into GLOBALS.NIGHT_MODE, and Update copies that shared flag to the
 * sprite every frame while keeping the sprite stretched over the main camera's view.
 */
using Nivra.Progress;

namespace Nivra.Presentation;

// A dark veil over the whole screen, shown while night mode is on (mouse play only).
public sealed class NightMode : Component
{
    public const string KEY = "NMODE";
    public SpriteRenderer? r;

    public override void Awake() => r ??= GetComponent<SpriteRenderer>();

    public override void Start()
    {
        if (GLOBALS.MOBILE)
        {
            // With the component gone no Update sets the sprite's state, so it is switched off
            // here by hand.
            Destroy(this);
            if (r != null) r.enabled = false;
            return;
        }
        GLOBALS.NIGHT_MODE = PreferenceStore.Current.GetInt(KEY) == 1;
    }

    public override void Update()
    {
        if (r == null) return;
        if (r.enabled != GLOBALS.NIGHT_MODE) r.enabled = GLOBALS.NIGHT_MODE;
        var camera = Camera.main;
        if (camera == null) return;
        var at = camera.transform.position;
        transform.position = new Vector3(at.X, at.Y, at.Z + 0.5f);
        r.size = new Vector2(camera.VisibleWidth + 2f, camera.VisibleHeight + 2f);
    }
}
