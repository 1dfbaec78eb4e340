using Nivra.Presentation;

namespace Nivra.Frontend;

// The keyboard beside the mouse on a menu screen: the arrows move a highlight over the
// buttons (the first key only shows it), Tab and Shift+Tab go through them in reading
// order and round again, Enter presses the highlighted one, Escape presses the way back.
// The highlight is a thick bright outline around the button. Root limits it to the
// buttons under one object (a popup); without one it serves every button of the scene.
// Default is what Enter presses on a popup before any highlight shows.
public sealed class MenuKeys : Component
{
    public const string OUTLINE = "FOCUS";
    public static readonly Color OutlineColor = FocusOutline.Colour;
    public const float OutlineWidth = FocusOutline.Width;

    public GameObject? Root;
    public Button? Default;
    Button? focused;
    Vector3? focusedAt;
    FocusOutline? outline;
    Button? startOn;

    public Button? Focused => focused is { IsAlive: true } ? focused : null;

    IEnumerable<Button> Items()
    {
        var all = Root != null ? Root.GetComponentsInChildren<Button>() : FindObjectsOfType<Button>();
        return all.Where(b => b.IsAlive && b.gameObject.activeInHierarchy && b.GetComponent<BoxCollider2D>() != null
            && b is not MainMenuButton { Pressed: true } && b is not PlayButton { Pressed: true });
    }

    public override void Update()
    {
        bool listening = Listening();
        if (listening && startOn is { IsAlive: true } first && Focused == null) Focus(first);
        startOn = null;
        if (listening) KeepTheHighlightInPlace();
        ShowOutline(listening);
        if (!listening) return;
        if (Input.GetKeyDown(Key.Escape))
        {
            var back = (Root != null ? Root.GetComponentsInChildren<IMenuBack>() : FindObjectsOfType<IMenuBack>())
                .FirstOrDefault(b => b.IsAlive);
            back?.GoBack();
            return;
        }
        if (MainMenuState.Busy) return;

        Vector2? direction = Input.GetKeyDown(Key.Left) ? new Vector2(-1, 0)
            : Input.GetKeyDown(Key.Right) ? new Vector2(1, 0)
            : Input.GetKeyDown(Key.Up) ? new Vector2(0, 1)
            : Input.GetKeyDown(Key.Down) ? new Vector2(0, -1)
            : null;
        bool tab = Input.GetKeyDown(Key.Tab);
        bool backwards = Input.GetKey(Key.LeftShift) || Input.GetKey(Key.RightShift);
        bool enter = Input.GetKeyDown(Key.Enter) && !Input.GetKey(Key.LeftAlt) && !Input.GetKey(Key.RightAlt);
        if (direction == null && !tab && !enter) return;

        var items = Items().ToList();
        var current = Focused;
        if (current == null || !items.Contains(current))
        {
            if (enter && Default is { IsAlive: true } fallback && fallback.gameObject.activeInHierarchy)
            {
                Press(fallback);
                return;
            }
            if (items.Count == 0) return;
            var order = ReadingOrder(items);
            Focus(tab && backwards ? order[^1] : order[0]);
            return;
        }
        if (enter)
        {
            Press(current);
            return;
        }
        if (tab)
        {
            var order = ReadingOrder(items);
            int at = order.IndexOf(current);
            Focus(order[(at + (backwards ? order.Count - 1 : 1)) % order.Count]);
            return;
        }
        if (direction is not { } way) return;
        var next = Step(current, way, items);
        if (next != null) Focus(next);
    }

    bool Listening()
    {
        if (FadeToWhite.IS_FADING) return false;
        if (Root != null && Modes.GameOverMode.HoldsTheTable()) return false;        // a panel over a run that has ended
        if (FindObjectOfType<Modes.HelpMenuMode>() != null) return false;     // the help turns its own pages
        if (Confirmation.IsOpen && Root?.GetComponent<Confirmation>() == null) return false;
        if (Root == null) return !FindObjectsOfType<MenuKeys>().Any(k => k != this && k.IsAlive && k.Root != null && k.Root.activeInHierarchy);
        return !Root.IsDestroyed && Root.activeInHierarchy;
    }

    // The highlight shown from the first frame, before any key (a question shows it on its safe answer).
    public void FocusOn(Button b) => startOn = b;

    static void Press(Button b)
    {
        b.PlaySound();
        b.OnClic();
    }

    // Rows from the top, each left to right.
    static List<Button> ReadingOrder(List<Button> items) =>
        items.OrderByDescending(b => MathF.Round(b.transform.position.Y, 1)).ThenBy(b => b.transform.position.X).ToList();

    // The outline lies just outside the highlighted button, turned and sized with it; it
    // goes with the highlight, and while the button flies away or the screen changes.
    void ShowOutline(bool listening)
    {
        var b = Focused;
        bool show = listening && b != null && b.gameObject.activeInHierarchy
            && b is not MainMenuButton { Pressed: true } && b is not MenuCardButton { Pressed: true };
        outline ??= new FocusOutline(transform, OUTLINE);
        if (show) outline.Around(b?.gameObject);
        else outline.Hide();
    }

    // The nearest button that way; sideways distance counts double, so a row is kept.
    static Button? Step(Button from, Vector2 direction, List<Button> items)
    {
        var at = new Vector2(from.transform.position.X, from.transform.position.Y);
        Button? best = null;
        float bestScore = float.MaxValue;
        foreach (var b in items)
        {
            if (b == from) continue;
            var d = new Vector2(b.transform.position.X, b.transform.position.Y) - at;
            float along = Vector2.Dot(d, direction);
            if (along <= 0.05f) continue;
            float across = MathF.Abs(d.X * direction.Y - d.Y * direction.X);
            float score = along + 2f * across;
            if (score < bestScore)
            {
                bestScore = score;
                best = b;
            }
        }
        return best;
    }

    void Focus(Button b)
    {
        if (Focused != null && Focused != b) Focused.Hover(false);
        focused = b;
        focusedAt = b.transform.position;
        b.Hover(true);
    }

    // A pressed button that gives way to another in its place (the reset's confirmation)
    // hands it the highlight, so that a second Enter presses the new one.
    void KeepTheHighlightInPlace()
    {
        if (Focused != null || focusedAt is not Vector3 at) return;
        focusedAt = null;
        var heir = Items().FirstOrDefault(b => Vector3.Distance(b.transform.position, at) < 0.05f);
        if (heir != null) Focus(heir);
    }
}
