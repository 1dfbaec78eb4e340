using Nivra.Presentation;

namespace Nivra.Frontend;

// One group of the main menu. A group of cards lays them out in a row, centred, and
// closes the row up when a card leaves it (a resume card with nothing to resume); the
// cards rise into place one after the other when the group is shown.
public sealed class MenuGroup : Component
{
    public const float CardSpacing = 2.45f;
    public const float RowWidth = 19.4f;
    // The group's title card above a row and the fields under it leave room for cards this much larger.
    public const float MaxGrowth = 1.4f;

    public bool ArrangeCards = true;
    public Vector3 Home;
    int laidOut = -1;

    // A group stands where its screen puts it, wherever it was made.
    public override void Start() => transform.localPosition = Home;

    public static bool Show(string resource, Transform? parent)
    {
        if (!Runtime.Current.Resources.Has(resource))
        {
            Debug.Log($"The menu has no group \"{resource}\"");
            return false;
        }
        var group = Instantiate(resource, Vector3.Zero, 0f, parent);
        if (group == null) return false;
        int slash = resource.LastIndexOf('/');
        group.name = slash >= 0 ? resource[(slash + 1)..] : resource;
        return true;
    }

    // The other cards of the group fade while the pressed one flies.
    public static void FadeOthers(GameObject? group, GameObject? pressed)
    {
        if (group == null) return;
        foreach (var child in group.transform.Children.ToList())
            if (child.gameObject != pressed) Tween.Fade(child.gameObject, Tween.Args("alpha", 0f, "time", 0.4f));
    }

    List<GameObject> Cards() => transform.Children
        .Select(c => c.gameObject)
        .Where(g => g.GetComponent<Button>() is { IsAlive: true } && g.activeInHierarchy)
        .ToList();

    // How far under the row the group's other things reach, with their plates and hints.
    float Below(List<GameObject> cards)
    {
        float below = 0f;
        foreach (var child in transform.Children)
            if (child.gameObject.activeInHierarchy && !cards.Contains(child.gameObject))
                below = MathF.Max(below, -child.localPosition.Y + 0.6f);
        return below;
    }

    public override void Update()
    {
        if (!ArrangeCards || MainMenuState.Busy) return;
        var cards = Cards();
        if (cards.Count == laidOut) return;
        bool first = laidOut < 0;
        laidOut = cards.Count;
        // What else the group shows (the title of the root) comes up with its cards.
        if (first)
            foreach (var other in transform.Children.Select(c => c.gameObject).Except(cards).Where(g => g.activeInHierarchy))
                Tween.FadeFrom(other, Tween.Args("alpha", 0f, "time", 0.5f));
        // A long row is drawn a little smaller, so that it always fits across the screen; a
        // larger interface grows a short one, as far as the window's width leaves room.
        float grow = Math.Clamp(InterfaceScale.Factor(PreferenceStore.Current), 1f, MaxGrowth), room = RowWidth;
        if (grow > 1f && Camera.main is { } camera)
        {
            room = MathF.Max(RowWidth, camera.VisibleWidth - 0.6f);
            // What the group holds under its row (the seed field and its hint) stays above the
            // line of keys at the foot of the menu's 16:9 area, whatever the window's shape.
            float below = Below(cards), depth = transform.position.Y - (camera.transform.position.Y - InterfaceZoom.BASE_SIZE + 0.7f);
            if (below > 0f) grow = MathF.Max(1f, MathF.Min(grow, depth / below));
        }
        float scale = MathF.Min(grow, room / (cards.Count * CardSpacing));
        transform.localScale = new Vector3(scale, scale, 1f);
        float spacing = CardSpacing;
        for (int i = 0; i < cards.Count; i++)
        {
            var at = new Vector3(spacing * i - spacing * (cards.Count - 1) / 2f, 0f, 0.01f * i);
            if (first)
            {
                cards[i].transform.localPosition = at;
                Tween.MoveFrom(cards[i], Tween.Args("y", -0.8f, "islocal", true, "time", 0.45f, "delay", 0.05f * i,
                    "easetype", EaseType.easeOutCubic));
                Tween.FadeFrom(cards[i], Tween.Args("alpha", 0f, "time", 0.3f + 0.05f * i));
            }
            else
            {
                Tween.Move(cards[i], Tween.Args("position", at, "islocal", true, "time", 0.3f));
            }
        }
    }
}
