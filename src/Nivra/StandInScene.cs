/*
 * Builds a fixed demonstration scene from engine objects. Register gives Build to the current
 * runtime under the name FirstScene; Build then places the camera, the backdrop, the texts, the
 * cards, a storm marker and a line, using MakeCard, Sprite and Text. Those helpers take positions
 * relative to the parent, or to the scene when the parent is null. Depth layers the picture: the
 * camera stands at z -10, so a smaller z lies nearer to it.
 */
using System.Numerics;
using Nivra.Engine;
using Color = Nivra.Engine.Color;

namespace Nivra;

// A table to look at until the game's scenes are wired in: a fan of cards with
// shadows, outlines, pictures and French texts, so every kind of drawing shows.
static class StandInScene
{
    public const string FirstScene = "StandIn";

    public static void Register() => Runtime.Current.RegisterScene(FirstScene, Build);

    /// <summary>
    /// Build lays these out around index 3, the middle of seven; with another count, the 3 and the
    /// starting angle there need to change too. The icon is the part of the sprite name after
    /// "icon/".
    /// </summary>
    static readonly (string title, string icon, uint tint)[] Cards =
    {
        ("Forêt gelée", "pine-tree", 0x5D7A8C), ("Élan", "wolf-head", 0x8C6A4F), ("Œuvre commune", "camp-cooking-pot", 0xA0522D),
        ("Survivant", "hood", 0x6B8E7A), ("Bois", "wood-pile", 0x7A5C3A), ("Terreur", "terror", 0x5A3F6B),
        ("Fatigue", "night-sleep", 0x4F5D75),
    };

    static void Build()
    {
        var cam = new GameObject("Main Camera");
        cam.transform.localPosition = new Vector3(0, 0, -10);
        var camera = cam.AddComponent<Camera>();
        camera.backgroundColor = Color.FromHex(0x10161F);
        camera.post.vignetteBlur = 0.2f;

        // At z 10 the backdrop lies behind everything else in the scene.
        var table = Sprite(null, "Table", "shape/vgradient", new Vector2(20, 11), Color.FromHex(0x39506A), 10f);

        var title = Text(null, "Title", "Nivra — « la tempête approche… »", new Vector3(0, 4.2f, 0), 0.55f, Color.FromHex(0xEDE6D6));
        title.bold = true;
        var wrapped = Text(null, "Help", "Quand l'hiver s'éternise, chaque carte compte : dépensez vos survivants, " +
                                         "votre bois et votre nourriture pour traverser la région.\nÀ bientôt, Ève !",
            new Vector3(-7.6f, 3.4f, 0), 0.26f, Color.FromHex(0xD9D2C0));
        // With the upper left corner as anchor, the text runs right from x -7.6; its wrap width of
        // 5.2 ends it at -2.4, clear of the region card in the middle.
        wrapped.anchor = TextAnchor.UpperLeft;
        wrapped.alignment = TextAlignment.Left;
        wrapped.wrapWidth = 5.2f;

        for (int i = 0; i < Cards.Length; i++)
        {
            // The angle runs from 12 at the first card through 0 at i = 3 to -12 at the last.
            // Meanwhile x goes from -4.65 to 4.65, and y sinks from -2.2 in the middle to -2.56 at
            // both ends, which makes the arc.
            float angle = 12f - 4f * i;
            float x = (i - 3) * 1.55f;
            float y = -2.2f - MathF.Abs(i - 3) * 0.12f;
            MakeCard(Cards[i], new Vector3(x, y, -i * 0.01f), angle);
        }

        var region = MakeCard(("Plaine du Nord", "peaks", 0x3F6E8C), new Vector3(0, 1.2f, 0), 0f);
        // Scaling the root enlarges all the card's parts together, from 1.5 by 2.1 to 1.725 by
        // 2.415.
        region.transform.localScale = new Vector3(1.15f, 1.15f, 1f);

        var storm = Sprite(null, "Storm", "shape/circle", new Vector2(1.4f, 1.4f), Color.FromHex(0x9FB7C9, 0.85f), 0f);
        storm.transform.localPosition = new Vector3(6.2f, 2.6f, 0);
        // Children of the storm disc, so their offsets follow it when it moves; each smaller z
        // puts a part in front of the one before.
        Sprite(storm.gameObject, "StormRing", "shape/ring", new Vector2(1.8f, 1.8f), Color.FromHex(0xEDE6D6), -0.01f);
        Sprite(storm.gameObject, "StormIcon", "icon/whirlwind", new Vector2(1f, 1f), Color.FromHex(0x1B2430), -0.02f);
        Text(storm.gameObject, "Count", "8", new Vector3(0, -1.25f, -0.02f), 0.4f, Color.white);

        var path = new GameObject("Path");
        var line = path.AddComponent<LineRenderer>();
        // The points below are scene coordinates, not offsets from the Path object.
        line.useWorldSpace = true;
        line.width = 0.06f;
        line.color = Color.FromHex(0xEDE6D6, 0.6f);
        line.points = new List<Vector3> { new(-7.5f, 0.2f, 0), new(-5.5f, 1.2f, 0), new(-3.5f, 0.6f, 0), new(-2.2f, 1.2f, 0) };
    }

    /// <summary>
    /// Parts hang from one root, which is returned so that the caller can move or scale the card
    /// whole. Their z falls from the shadow at 0.05 to the cost text at -0.04.
    /// </summary>
    static GameObject MakeCard((string title, string icon, uint tint) card, Vector3 at, float angle)
    {
        var root = new GameObject("Card " + card.title);
        root.transform.localPosition = at;
        root.transform.localAngle = angle;
        var size = new Vector2(1.5f, 2.1f);
        var shadow = Sprite(root, "shadow", "shape/shadow", size * 1.12f, new Color(0, 0, 0, 0.45f), 0.05f);
        // Assigning the position replaces the one Sprite set, so the depth has to be given again
        // here, as for the band, the picture and the cost disc.
        shadow.transform.localPosition = new Vector3(0.06f, -0.1f, 0.05f);
        Sprite(root, "face", "shape/rounded", size, Color.FromHex(0xEDE6D6), 0f);
        Sprite(root, "band", "shape/rounded", new Vector2(1.32f, 1.05f), Color.FromHex(card.tint), -0.01f)
            .transform.localPosition = new Vector3(0, 0.3f, -0.01f);
        Sprite(root, "picture", "icon/" + card.icon, new Vector2(0.85f, 0.85f), Color.FromHex(0xF5F0E6), -0.02f)
            .transform.localPosition = new Vector3(0, 0.3f, -0.02f);
        Sprite(root, "outline", "shape/rounded-outline", size, Color.FromHex(0x2A3340), -0.03f);
        // The disc overhangs the card's corner slightly: its left edge is at -0.58 - 0.21 = -0.79,
        // the card's at -0.75.
        Sprite(root, "cost", "shape/circle", new Vector2(0.42f, 0.42f), Color.FromHex(0xB5412E), -0.03f)
            .transform.localPosition = new Vector3(-0.58f, 0.88f, -0.03f);
        Text(root, "costText", "2", new Vector3(-0.58f, 0.88f, -0.04f), 0.3f, Color.white).bold = true;
        var name = Text(root, "title", card.title, new Vector3(0, -0.55f, -0.02f), 0.2f, Color.FromHex(0x1B2430));
        name.wrapWidth = 1.3f;
        return root;
    }

    /// <summary>
    /// Sets only the depth and leaves x and y at 0, so a sprite sits on its parent's centre until
    /// the caller moves it.
    /// </summary>
    static SpriteRenderer Sprite(GameObject parent, string name, string sprite, Vector2 size, Color color, float z)
    {
        var obj = new GameObject(name, parent?.transform);
        obj.transform.localPosition = new Vector3(0, 0, z);
        var r = obj.AddComponent<SpriteRenderer>();
        // Written as Engine.Sprite because the bare name means this method here.
        r.sprite = Engine.Sprite.Get(sprite);
        r.size = size;
        r.color = color;
        return r;
    }

    /// <summary>
    /// Takes the full position, unlike Sprite, and returns the component so that callers can add
    /// bold, anchor or wrapping.
    /// </summary>
    static TextMesh Text(GameObject parent, string name, string text, Vector3 at, float size, Color color)
    {
        var obj = new GameObject(name, parent?.transform);
        obj.transform.localPosition = at;
        var t = obj.AddComponent<TextMesh>();
        t.text = text;
        t.characterSize = size;
        t.color = color;
        return t;
    }
}
