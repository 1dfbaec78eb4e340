#nullable enable
using Nivra.Presentation;

namespace Nivra.Frontend;

// One group of the main menu. A group of cards lays them out in a row, centred, and
// closes the row up when a card leaves it (a resume card with nothing to resume); the
// cards rise into place one after the other when the group is shown.
public sealed class MenuGroup : Component
{
    public const float CardSpacing = 2.45f;
    public const float RowWidth = 19.4f;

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
        // A long row is drawn a little smaller, so that it always fits across the screen.
        float scale = MathF.Min(1f, RowWidth / (cards.Count * CardSpacing));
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
