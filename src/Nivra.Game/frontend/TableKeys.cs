using Nivra.Modes;
using Nivra.Presentation;
using Nivra.Rules;

namespace Nivra.Frontend;

// The table by the keyboard alone. 1 to 9 press a card of the hand (1 is the leftmost);
// Tab and Shift+Tab go round the targets of what is held (the lit ones; with nothing
// lit, everything the table lets a player press), Enter presses the one outlined, R
// rests and T travels (Space ends the turn, Escape takes back, as before). Every key
// stands for a click at the same place, so the table answers it as it answers the mouse.
// Popups, questions, the options and the help keep their own keys.
public sealed class TableKeys : Component
{
    public const string OUTLINE = "TABLE FOCUS";

    // Where a press lands on a card, in its own space: the first of these points where the
    // card shows (a card of the fan may lie partly under its neighbour), else its centre.
    public static readonly Vector3[] Aims = { new(0f, 0.3f, 0f), new(0f, 0.8f, 0f), new(-0.5f, 0.6f, 0f), new(0.5f, 0.6f, 0f) };

    static readonly Key[] Numbers =
        { Key.Alpha1, Key.Alpha2, Key.Alpha3, Key.Alpha4, Key.Alpha5, Key.Alpha6, Key.Alpha7, Key.Alpha8, Key.Alpha9 };

    GameObject? focused;
    bool focusedLit, litTargets;
    FocusOutline? outline;

    public GameObject? Focused => focused is { IsDestroyed: false } f && f.activeInHierarchy ? f : null;

    public static TableKeys? Instance() => FindObjectOfType<TableKeys>();

    public override void Update()
    {
        bool listening = Listening();
        // What was outlined for a held card goes when the card is placed or taken back.
        if (Focused != null && (!Targets().Contains(Focused) || litTargets != focusedLit)) focused = null;
        ShowOutline(listening);
        if (!listening) return;

        for (int k = 0; k < Numbers.Length; k++)
        {
            if (!Input.GetKeyDown(Numbers[k])) continue;
            var cards = HandInReadingOrder();
            if (k < cards.Count) PressOn(cards[k].gameObject);
            else Audio.Play("Error");
            return;
        }
        if (Input.GetKeyDown(Key.Tab))
        {
            bool backwards = Input.GetKey(Key.LeftShift) || Input.GetKey(Key.RightShift);
            var order = Targets();
            if (order.Count == 0) return;
            int at = Focused == null ? -1 : order.IndexOf(Focused);
            focused = at < 0 ? (backwards ? order[^1] : order[0]) : order[(at + (backwards ? order.Count - 1 : 1)) % order.Count];
            focusedLit = litTargets;
            ShowOutline(true);
            return;
        }
        if (Input.GetKeyDown(Key.Enter) && !Input.GetKey(Key.LeftAlt) && !Input.GetKey(Key.RightAlt))
        {
            if (Focused != null) PressOn(Focused);
            return;
        }
        if (Input.GetKeyDown(Key.R)) PressButton("REST");
        else if (Input.GetKeyDown(Key.T)) PressButton("TRAVEL");
    }

    bool Listening()
    {
        if (FadeToWhite.IS_FADING || Input.PressPending || GameOverMode.HoldsTheTable()) return false;
        if (Confirmation.IsOpen || FindObjectOfType<HelpMenuMode>() != null || FindObjectOfType<OptionsMode>() != null) return false;
        // A message or a question over the table answers its own keys.
        return !FindObjectsOfType<MenuKeys>().Any(k => k.IsAlive && k.Root != null && !k.Root.IsDestroyed && k.Root.activeInHierarchy);
    }

    static List<Card> HandInReadingOrder() =>
        Hand.Instance()?.CARDS.Where(c => c != null && c.IsAlive && c.gameObject.activeInHierarchy)
            .OrderBy(c => c.transform.position.X).ToList() ?? new List<Card>();

    static bool InHand(GameObject go) => go.GetComponent<Card>() is { } c && Hand.Instance()?.CARDS.Contains(c) == true;

    // The lit targets of what is held; else all that a press could reach: the
    // table's cards, buttons and counters, and what an open choice shows. Cards of the
    // hand are left to the number keys unless they are what is asked for. Left to right,
    // then top to bottom.
    public List<GameObject> Targets()
    {
        // A lit target takes a press through what lies on it (the cards placed on a region).
        var lit = FindObjectsOfType<BaseCard>().Where(b => b.activated && b.IsAlive).Select(b => b.gameObject)
            .Where(go => go.activeInHierarchy && go.GetComponent<BoxCollider2D>() is { enabled: true }).Distinct().ToList();
        List<GameObject> found;
        // With nothing held, a lit button is only a hint (rest, travel): everything counts.
        bool holding = ClicToPlay.Modes().Length > 0 || ClicToPlay.Instance()?.selectedCard != null;
        litTargets = holding && lit.Count > 0;
        if (litTargets) found = lit;
        else
        {
            var all = FindObjectsOfType<BaseCard>().Where(b => b.IsAlive && b is not OptionsButton).Select(b => b.gameObject);
            foreach (var mode in ClicToPlay.Modes())
                if (mode.GetInterface() is { IsDestroyed: false } panel)
                    all = all.Concat(panel.GetComponentsInChildren<BoxCollider2D>().Select(b => b.gameObject));
            found = all.Where(go => !InHand(go) && Pressable(go)).Distinct().ToList();
        }
        return found.OrderBy(go => MathF.Round(go.transform.position.X, 1)).ThenByDescending(go => go.transform.position.Y).ToList();
    }

    static bool Pressable(GameObject go) =>
        !go.IsDestroyed && go.activeInHierarchy && go.GetComponent<BoxCollider2D>() is { enabled: true } && PointOn(go) != null;

    // Where a click on the object would reach it, or null when something else covers it.
    // A choice's panel reads a press against its own parts alone, whatever lies over them.
    public static Vector3? PointOn(GameObject go) => PointOn(go, orCentre: true);

    // Only where a player aims at a card (the centre of a card may lie under its neighbour).
    public static Vector3? PointOn(GameObject go, bool orCentre)
    {
        var box = go.GetComponent<BoxCollider2D>();
        if (box == null) return null;
        var panel = PanelOf(go);
        bool Reaches(Vector3 point) => panel == null
            ? Physics2D.Raycast(point)?.gameObject == go
            : Physics2D.RaycastAll(point).Select(h => h.gameObject).FirstOrDefault(h => Within(h, panel)) is { } hit && Within(hit, go);
        var centre = box.WorldCenter;
        bool card = go.GetComponent<Card>() != null;
        if (!card && Reaches(centre)) return centre;
        foreach (var local in Aims)
        {
            var point = go.transform.TransformPoint(local);
            if (Reaches(point)) return point;
        }
        if (card && orCentre && Reaches(centre)) return centre;
        return null;
    }

    static GameObject? PanelOf(GameObject go)
    {
        foreach (var mode in ClicToPlay.Modes())
            if (mode.GetInterface() is { IsDestroyed: false } panel && Within(go, panel)) return panel;
        return null;
    }

    static bool Within(GameObject go, GameObject ancestor)
    {
        for (var t = go.transform; t != null; t = t.Parent)
            if (t.gameObject == ancestor) return true;
        return false;
    }

    // The press lands on the next frame, where the object is by then (the fan may move).
    const int CoveredFrames = 120;

    static void PressOn(GameObject go)
    {
        int tries = 0;
        Input.PressAt(() =>
        {
            var camera = Camera.main;
            if (camera == null || go.IsDestroyed || !go.activeInHierarchy) return camera == null ? null : new Vector2(-1f, -1f);
            // A card flying to or in the hand covers the table a moment, and the table reads a
            // press where a card of the hand was just seen as a press on that card: the press
            // waits for the hand to settle. What lies on a target for good (the cards placed
            // on a region) takes the press for it, as under the mouse.
            var point = HandSettled() ? PointOn(go) : null;
            if (point == null && ++tries < CoveredFrames) return null;
            return camera.WorldToScreenPoint(point ?? go.GetComponent<BoxCollider2D>()?.WorldCenter ?? go.transform.position);
        });
    }

    static bool HandSettled() =>
        Hand.Instance()?.CARDS.All(c => c == null || !c.IsAlive || !Tween.IsRunning(c.gameObject)) ?? true;

    static void PressButton(string name)
    {
        var button = GameObject.Find(name);
        if (button == null || !Pressable(button))
        {
            Audio.Play("Error");
            return;
        }
        PressOn(button);
    }

    // The menus' outline, just outside the focused target, turned with it.
    void ShowOutline(bool listening)
    {
        outline ??= new FocusOutline(transform, OUTLINE);
        if (listening) outline.Around(Focused);
        else outline.Hide();
    }
}
