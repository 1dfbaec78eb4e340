using Nivra.Content;
using Nivra.Scenes;

namespace Nivra.Presentation;

// A short line beside what was pressed, saying why the press did nothing or what it
// would cost. A refusal's note fades on its own; a question stays until it is answered.
public sealed class ReasonNote : Component
{
    public const string REFUSAL = "RefusalReason", QUESTION = "RelativeQuestion";
    public const float LIFETIME = 2.2f;

    static readonly Color Plate = new(0.08f, 0.05f, 0.06f, 0.88f);
    static readonly Color Warning = new(1f, 0.62f, 0.5f);

    // The reason a press on the target was refused, under it.
    public static GameObject? Refuse(GameObject? target, string key)
    {
        var note = Lay(REFUSAL, target, Localization.GetLockText(key), new Color(1f, 0.9f, 0.82f));
        if (note == null) return null;
        Tween.Fade(note, Tween.Args("alpha", 0f, "time", 0.5f, "delay", LIFETIME - 0.5f));
        Destroy(note, LIFETIME);
        return note;
    }

    // A question that waits for a second press on the target.
    public static GameObject? Ask(GameObject? target, string key, string hintKey)
    {
        string hint = Localization.GetLockText(hintKey);
        string text = Localization.GetLockText(key) + (hint.Length > 0 ? "\n" + hint : "");
        return Lay(QUESTION, target, text, Warning);
    }

    public static void Dismiss(string name)
    {
        var note = GameObject.Find(name);
        if (note != null) Destroy(note);
    }

    static GameObject? Lay(string name, GameObject? target, string text, Color ink)
    {
        if (target == null || target.IsDestroyed || string.IsNullOrEmpty(text)) return null;
        Dismiss(name);
        var root = new GameObject(name);
        const float size = 0.26f, wrap = 3.2f;
        int lines = text.Split('\n').Sum(line => 1 + (int)(line.Length * size * 0.5f / wrap));
        float width = MathF.Min(wrap, text.Split('\n').Max(line => line.Length) * size * 0.5f) + 0.4f;
        float height = lines * size * 1.15f + 0.22f;
        root.transform.position = InView(Beside(target, height * 0.5f), width * 0.5f);
        CardViewLayout.Sprite(root, "plate", "shape/rounded", new Vector2(width, height), new Vector3(0f, 0f, 0.01f), Plate, 60);
        var mesh = root.AddComponent<TextMesh>();
        mesh.text = text;
        mesh.characterSize = size;
        mesh.wrapWidth = wrap;
        mesh.bold = true;
        mesh.color = ink;
        mesh.sortingOrder = 61;
        root.AddComponent<ReasonNote>();
        return root;
    }

    // A note beside a pile at the edge of the table stays whole in the view.
    static Vector3 InView(Vector3 at, float halfWidth)
    {
        var camera = Camera.main;
        float halfView = camera != null && camera.VisibleWidth > 0f ? camera.VisibleWidth * 0.5f : (camera?.orthographicSize ?? 5f) * Camera.DesignAspect;
        float centre = camera?.transform.position.X ?? 0f;
        float room = MathF.Max(0f, halfView - halfWidth - 0.15f);
        return new Vector3(Math.Clamp(at.X, centre - room, centre + room), at.Y, at.Z);
    }

    // Just under the target's own collider, in front of everything on the table.
    static Vector3 Beside(GameObject target, float halfHeight)
    {
        var box = target.GetComponent<BoxCollider2D>();
        if (box == null)
        {
            var at = target.transform.position;
            return new Vector3(at.X, at.Y - 0.9f - halfHeight, -6f);
        }
        var centre = box.WorldCenter;
        var bottom = target.transform.TransformPoint(new Vector3(box.offset.X, box.offset.Y - box.size.Y * 0.5f, 0f));
        var top = target.transform.TransformPoint(new Vector3(box.offset.X, box.offset.Y + box.size.Y * 0.5f, 0f));
        // A card of the hand lies at the foot of the view: its note goes above it.
        var camera = Camera.main;
        float halfView = camera != null && camera.VisibleHeight > 0f ? camera.VisibleHeight * 0.5f : camera?.orthographicSize ?? 5f;
        float floor = (camera?.transform.position.Y ?? 0f) - halfView + 0.2f;
        float below = bottom.Y - 0.12f - halfHeight;
        float y = below - halfHeight < floor ? top.Y + 0.12f + halfHeight : below;
        return new Vector3(centre.X, y, -6f);
    }
}
