/*
 * Marks a target by hanging a child object on it, built from a frame, a badge and an icon, with
 * DangerPulse to animate it. The child's name is the only record that a target is marked: Show and
 * IsShown look it up, so nothing else has to be kept in step. HideAll instead finds marks by their
 * component, whatever their target.
 */
using Nivra.Scenes;

namespace Nivra.Presentation;

// A red, throbbing frame on a target that would cost one of the Leader's relatives.
public sealed class DangerMark : Component
{
    public const string NAME = "dangermark";
    static readonly Color Red = new(1f, 0.28f, 0.22f);

    public static void Show(GameObject target)
    {
        if (target == null || target.IsDestroyed || target.transform.Find(NAME) != null) return;
        var lit = target.transform.Find("activable")?.gameObject.GetComponent<SpriteRenderer>();
        var box = target.GetComponent<BoxCollider2D>();
        // The padding applies only to the collider: a 1 by 1.4 box gives 1.16 by 1.56, while a lit
        // sprite's size is taken as is. With neither, size is null and no mark is made.
        var size = lit?.size ?? box?.size + new Vector2(0.16f, 0.16f);
        if (size == null) return;
        var at = lit != null ? lit.transform.localPosition : new Vector3(box?.offset ?? Vector2.Zero, 0f);
        var mark = new GameObject(NAME, target.transform);
        mark.transform.localPosition = at + new Vector3(0f, 0f, -0.05f);
        CardViewLayout.Sprite(mark, "frame", "shape/rounded-outline", size.Value + new Vector2(0.06f, 0.06f), Vector3.Zero, Red, (lit?.sortingOrder ?? 8) + 1);
        CardViewLayout.Sprite(mark, "badge", "shape/circle", new Vector2(0.42f, 0.42f), new Vector3(0f, size.Value.Y * 0.5f, -0.01f), Red, (lit?.sortingOrder ?? 8) + 2);
        CardViewLayout.Sprite(mark, "icon", "icon/" + IllustrationBank.GetIconName("HP"), new Vector2(0.3f, 0.3f), new Vector3(0f, size.Value.Y * 0.5f, -0.02f),
            Palette.Snow, (lit?.sortingOrder ?? 8) + 3);
        mark.AddComponent<DangerPulse>();
        mark.AddComponent<DangerMark>();
    }

    public static bool IsShown(GameObject target) => target != null && target.transform.Find(NAME) != null;

    public static void HideAll()
    {
        foreach (var mark in FindObjectsOfType<DangerMark>())
        {
            // Renamed first so that a lookup by NAME misses it at once, even if the destroyed
            // object lingers; Show can then mark the same target again.
            mark.gameObject.name = NAME + " (gone)";
            Destroy(mark.gameObject);
        }
    }
}
