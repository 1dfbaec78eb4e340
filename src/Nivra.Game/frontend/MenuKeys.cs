using Nivra.Presentation;

namespace Nivra.Frontend;

// The keyboard beside the mouse on a menu screen: the arrows move a highlight over the
// buttons (the first key only shows it), Enter presses the highlighted one, Escape
// presses the way back. Root limits it to the buttons under one object (a popup);
// without one it serves every button of the scene.
public sealed class MenuKeys : Component
{
    public GameObject Root;
    Button focused;
    Vector3? focusedAt;

    public Button Focused => focused is { IsAlive: true } ? focused : null;

    IEnumerable<Button> Items()
    {
        var all = Root != null ? Root.GetComponentsInChildren<Button>() : FindObjectsOfType<Button>();
        return all.Where(b => b.IsAlive && b.gameObject.activeInHierarchy && b.GetComponent<BoxCollider2D>() != null
            && b is not MainMenuButton { Pressed: true } && b is not PlayButton { Pressed: true });
    }

    public override void Update()
    {
        if (FadeToWhite.IS_FADING) return;
        if (Root != null && Modes.GameOverMode.HoldsTheTable()) return;        // a panel over a run that has ended
        if (FindObjectOfType<Modes.HelpMenuMode>() != null) return;     // the help turns its own pages
        if (Root != null && (Root.IsDestroyed || !Root.activeInHierarchy)) return;
        KeepTheHighlightInPlace();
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
            : Input.GetKeyDown(Key.Tab) ? new Vector2(1, 0)
            : null;
        bool enter = Input.GetKeyDown(Key.Enter) && !Input.GetKey(Key.LeftAlt) && !Input.GetKey(Key.RightAlt);
        if (direction == null && !enter) return;

        var items = Items().ToList();
        if (items.Count == 0) return;
        var current = Focused;
        if (current == null || !items.Contains(current))
        {
            Focus(First(items));
            return;
        }
        if (enter)
        {
            current.PlaySound();
            current.OnClic();
            return;
        }
        var next = Step(current, direction.Value, items);
        if (next != null) Focus(next);
    }

    // The top row first, left to right.
    static Button First(List<Button> items) =>
        items.OrderByDescending(b => MathF.Round(b.transform.position.Y, 1)).ThenBy(b => b.transform.position.X).First();

    // The nearest button that way; sideways distance counts double, so a row is kept.
    static Button Step(Button from, Vector2 direction, List<Button> items)
    {
        var at = new Vector2(from.transform.position.X, from.transform.position.Y);
        Button best = null;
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
