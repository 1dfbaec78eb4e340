using Nivra.Cards;
using Nivra.Modes;
using Nivra.Progress;
using Nivra.Rules;

namespace Nivra.Presentation;

// A card that a right click (or the middle button, or the Z key) enlarges at the centre
// of the table, with labels that explain its parts; a second right click, a primary
// press or Escape puts it back. The move is named, so a click while it runs is ignored.
public sealed class Zoomable : Component
{
    public const string TWEEN = "zoom";
    public const float MOVE_TIME = 0.8f;
    // In front of the table's buttons (z -3.5), behind the popups' nearest parts.
    public static readonly Vector3 ZoomedPosition = new(0f, 0f, -5f);
    // The enlarged card and its labels round it, at 100 %: they grow together with the interface.
    public static readonly Vector2 ViewExtent = new(13.8f, 10.2f);

    // On touch screens a primary press also enlarges this card (the ideas for sale).
    public bool LeftClickZoom;
    public Vector3 initPos, initScale;
    // A card of the fan is turned; enlarged, it stands straight.
    public float initAngle;
    public bool tSelected;
    public float animTime = 0.65f;

    // Enlarged, a card is twice the size of a card of the hand; the taller cards of the
    // table stop where the labels around them still fit.
    public float zoomedScale = 2f;

    // The colours of an objective card before it faded out, given back when it returns.
    Color[]? keptColors;
    Renderer[]? faded;

    // The presses come through the pointer; the keys are read here. An enlarged card is put
    // back by any press, which its zoom mode hears.
    public override void Update()
    {
        if (Input.GetKeyDown(Key.Z))
        {
            if (tSelected || Physics2D.RaycastPointer()?.gameObject == gameObject) OnRightClic();
            return;
        }
        if (tSelected && Input.GetKeyDown(Key.Escape) && Host()?.GetComponent<ZoomOnCardMode>() != null)
            leaveZoom();
    }

    public override void OnRightMouseDown() => OnRightClic();
    public override void OnMiddleMouseDown() => OnRightClic();

    public override void OnMouseDown()
    {
        if (LeftClickZoom && GLOBALS.MOBILE && !BoughtCard()) OnRightClic();
    }

    // A card leaves the offer once bought: in the hand a touch plays it like any other.
    bool BoughtCard() => GetComponent<Card>() is { Info: { } info } && !info.IsToBuy();

    // The play controller's object hosts the zoom on the table, the collection's object in
    // the collection; anywhere else there is nothing to zoom on.
    public static GameObject? GetMainGO() =>
        ClicToPlay.Instance()?.gameObject ?? FindObjectOfType<Frontend.CodexState>()?.gameObject;

    static GameObject? Host() => GetMainGO();

    public bool IsMoving => Tween.IsRunning(gameObject, TWEEN);

    public void OnRightClic()
    {
        if (IsMoving) return;
        var host = Host();
        if (host == null) return;
        if (host.GetComponent<ZoomOnCardMode>() != null)
        {
            leaveZoom();
            return;
        }
        // A choice keeps the card where it is, even in the frame it ends; the tutorial's
        // blocks between lessons do not.
        if (host.Components.Any(m => m is Mode and not (BlockForTutorialMode or BlockAllExceptRest)) || GameOverMode.IsRunOver()) return;

        GetComponent<Card>()?.ForgetHover();
        initPos = transform.position;
        initScale = transform.localScale;
        initAngle = transform.localAngle;
        Tween.Rotate(gameObject, Tween.Args("angle", -WorldAngle(transform.Parent), "islocal", true, "time", animTime));
        Tween.Move(gameObject, Tween.Args("position", ZoomedPosition, "time", MOVE_TIME, "easetype", "easeOutCubic", "name", TWEEN));
        float parent = WorldScale(transform.Parent);
        float scale = zoomedScale * GrowWithInterface.Now(ViewExtent) / (parent <= 0f ? 1f : parent);
        Tween.Scale(gameObject, Tween.Args("scale", new Vector3(scale, scale, scale), "time", animTime));

        var mode = host.AddComponent<ZoomOnCardMode>();
        mode.InitTransform(transform);
        if (GetComponent<Card>() is { Info: { } card }) mode.InitZoom(card);
        else if (GetComponent<EventCard>() is { Info: { } ev }) mode.InitEventZoom(ev);
        else if (GetComponent<PlaceCard>() is { } place) mode.InitRegionZoom(place.Info);
        else if (GetComponent<ObjectiveCard>() is { Info: { } objective })
        {
            mode.InitObjectifZoom(objective, transform.position);
            FadeOut();
        }
        tSelected = true;
        SoundManager.SPlaySound("selectCard", 0.6f, false);
    }

    static float WorldAngle(Transform? t) => t == null ? 0f : t.angle;

    static float WorldScale(Transform? t)
    {
        float scale = 1f;
        for (; t != null; t = t.Parent) scale *= t.localScale.X;
        return scale;
    }

    public void leaveZoom()
    {
        if (IsMoving) return;
        Tween.Move(gameObject, Tween.Args("position", initPos, "time", MOVE_TIME, "easetype", "easeInCubic", "name", TWEEN));
        Tween.Scale(gameObject, Tween.Args("scale", initScale, "time", animTime));
        Tween.Rotate(gameObject, Tween.Args("angle", initAngle, "islocal", true, "time", animTime));
        FadeBack();
        Host()?.GetComponent<ZoomOnCardMode>()?.StopZoom();
        tSelected = false;
    }

    // The small objective card gives its place to the big one while it is read.
    void FadeOut()
    {
        faded = GetComponentsInChildren<Renderer>(true);
        keptColors = new Color[faded.Length];
        for (int k = 0; k < faded.Length; k++) keptColors[k] = faded[k].color;
        Tween.Fade(gameObject, Tween.Args("alpha", 0f, "time", animTime));
    }

    void FadeBack()
    {
        if (faded == null || keptColors == null) return;
        for (int k = 0; k < faded.Length; k++)
            if (faded[k] != null && faded[k].IsAlive) faded[k].color = keptColors[k];
        Tween.FadeFrom(gameObject, Tween.Args("alpha", 0f, "time", animTime));
        faded = null;
        keptColors = null;
    }
}
