using Nivra.Modes;
using Nivra.Rules;

namespace Nivra.Presentation;

// The short note that appears when the pointer has rested half a second on a counter, a
// pile, a button or a power. It never shows while a choice or an enlarged card is open,
// nor while a card is being played, and it stands clear of the pointer.
public sealed class Tooltip : Component
{
    public const string NAME = "TOOLTIP", TEXT = "text", PLATE = "plate";
    public const float DELAY = 0.5f;
    public const float WrapWidth = 4.2f;

    public GameObject? box;
    public TextMesh? text;
    public SpriteRenderer? plate, rim, shadow;

    // The spot under the pointer and how long it has been there.
    public TooltipSpot? current;
    public float rested;
    public bool Shown => box != null && box.ActiveSelf;

    readonly List<TooltipSpot> spots = new();

    public static Tooltip? Instance() => FindObjectOfType<Tooltip>();

    public override void Start()
    {
        spots.AddRange(FindObjectsOfType<TooltipSpot>());
        Hide();
    }

    public override void Update()
    {
        var spot = Blocked() ? null : Under();
        if (spot != current)
        {
            current = spot;
            rested = 0f;
            Hide();
            return;
        }
        if (spot == null || Shown) return;
        rested += Time.deltaTime;
        if (rested >= DELAY) Show(spot);
    }

    // A choice, a zoom, the lowered camera, a card in play or a pointer outside the window.
    static bool Blocked()
    {
        if (!Input.PointerInWindow || Input.GetMouseButton(0) || Input.GetMouseButton(1)) return true;
        var controller = ClicToPlay.Instance();
        if (controller == null) return true;
        return controller.selectedCard != null || controller.GetComponent<Mode>() != null || GameOverMode.IsRunOver();
    }

    TooltipSpot? Under()
    {
        var camera = Camera.main;
        if (camera == null) return null;
        var world = camera.ScreenToWorldPoint(Input.mousePosition);
        // A card or a button in front answers for itself.
        var hit = Physics2D.Raycast(world)?.gameObject;
        if (hit != null) return hit.GetComponent<TooltipSpot>();
        for (int k = 0; k < spots.Count; k++)
        {
            var spot = spots[k];
            if (spot != null && spot.IsAlive && spot.Contains(world)) return spot;
        }
        return null;
    }

    void Show(TooltipSpot spot)
    {
        if (box == null || text == null) return;
        string words = TooltipTexts.For(spot);
        if (string.IsNullOrEmpty(words)) return;
        text.text = words;
        text.gameObject.GetComponent<Content.LocText>()?.ForceWrapper();
        int lines = text.text.TrimEnd('\n').Split('\n').Length;
        var size = new Vector2(WrapWidth + 0.4f, 0.3f + 0.3f * lines);
        if (plate != null) plate.size = size;
        if (rim != null) rim.size = size;
        if (shadow != null) shadow.size = size + new Vector2(0.25f, 0.25f);
        // The box grows with the interface (or a very wide screen) before it is turned inside the view.
        box.GetComponent<GrowWithInterface>()?.Refit();
        box.transform.position = Place(size * box.transform.localScale.X);
        box.SetActive(true);
    }

    // Above and right of the pointer, turned back inside the view at its edges; never over
    // the pointer itself.
    static Vector3 Place(Vector2 size)
    {
        var camera = Camera.main;
        if (camera == null) return new Vector3(0f, 0f, -8f);
        var at = camera.ScreenToWorldPoint(Input.mousePosition);
        float halfW = camera.VisibleWidth / 2f, halfH = camera.VisibleHeight / 2f;
        var centre = camera.transform.position;
        float x = at.X + 0.35f + size.X / 2f;
        if (x + size.X / 2f > centre.X + halfW - 0.1f) x = at.X - 0.35f - size.X / 2f;
        float y = at.Y + 0.45f + size.Y / 2f;
        if (y + size.Y / 2f > centre.Y + halfH - 0.1f) y = at.Y - 0.45f - size.Y / 2f;
        return new Vector3(x, y, -8f);
    }

    public void Hide()
    {
        if (box != null && box.ActiveSelf) box.SetActive(false);
    }
}
