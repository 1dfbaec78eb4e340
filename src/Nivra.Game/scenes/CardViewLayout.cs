using Nivra.Presentation;

namespace Nivra.Scenes;

// The card objects of the table: the face of a card ("Card") and the back that piles show.
// A card is 1.4 by 2 units; its layers share its depth and stack by sorting order.
public static class CardViewLayout
{
    public const float WIDTH = 1.4f, HEIGHT = 2f;

    // An idea's face, top to bottom: name and price, picture, basic effects, and below them
    // the activation's band, over a third of the card, so that a press on a fanned hand
    // asks for what the player aimed at.
    public const float ActivationBand = 0.7f;
    const float EffectRow = -0.16f, ActivationRow = -1f + ActivationBand / 2f;
    public static readonly Vector3 IdeaWindow = new(0f, 0.38f, 0f), ResourceWindow = new(0f, 0.2f, 0f);
    public static readonly Vector2 IdeaWindowSize = new(1.18f, 0.72f), ResourceWindowSize = new(1.18f, 1.16f);

    public static GameObject Card()
    {
        var root = new GameObject("Card");
        root.AddComponent<BoxCollider2D>().size = new Vector2(WIDTH, HEIGHT);

        Sprite(root, "shadow", "shape/shadow", new Vector2(1.66f, 2.26f), new Vector3(0.06f, -0.09f, 0f), new Color(0f, 0f, 0f, 0.42f), -5);
        var front = new GameObject("frontplane", root.transform);
        Sprite(front, "Card", "shape/rounded", new Vector2(WIDTH, HEIGHT), Vector3.Zero, CardLook.Face, -4);
        Sprite(front, "window", "shape/rounded", new Vector2(1.18f, 1.16f), new Vector3(0f, 0.2f, 0f), CardLook.WindowColor(""), -3);
        Sprite(root, "namebg", "shape/rect", new Vector2(1.24f, 0.3f), new Vector3(0f, 0.8f, 0f), new Color(1f, 1f, 1f, 0.35f), -2);
        Sprite(root, "effectBG", "shape/rect", new Vector2(1.3f, ActivationBand - 0.06f), new Vector3(0f, -1f + ActivationBand / 2f, 0f), new Color(0.2f, 0.25f, 0.3f, 0.16f), -2);
        Sprite(root, "outline", "shape/rounded-outline", new Vector2(WIDTH, HEIGHT), Vector3.Zero, CardLook.Outline, -1);

        Sprite(root, "illustration", null, new Vector2(0.98f, 0.98f), new Vector3(0f, 0.2f, 0f), new Color(0.2f, 0.24f, 0.3f, 0.92f), 0);
        Sprite(root, "Image", null, new Vector2(0.34f, 0.34f), new Vector3(-0.46f, 0.74f, 0f), Color.white, 1);

        Text(root, "CardType", new Vector3(0f, -0.6f, 0f), 0.2f, true);
        Text(root, "CardText", new Vector3(0f, 0.8f, 0f), 0.16f, true);
        Text(root, "Effect", new Vector3(0f, EffectRow, 0f), 0.12f, false).wrapWidth = 1.25f;
        Text(root, "actEffect", new Vector3(0.15f, ActivationRow, 0f), 0.11f, false).wrapWidth = 0.95f;

        Sprite(root, "selected", "shape/rounded-outline", new Vector2(1.5f, 2.1f), Vector3.Zero, new Color(1f, 0.82f, 0.35f), 4).enabled = false;
        Glowing(Sprite(root, "activable", "shape/rounded-outline", new Vector2(1.56f, 2.16f), Vector3.Zero, new Color(0.55f, 0.88f, 1f), 4));
        Glowing(Sprite(root, "activableD", "shape/rounded-outline", new Vector2(1.56f, 2.16f), Vector3.Zero, new Color(1f, 0.35f, 0.3f), 4));
        TouchLayout.CardHighlights(root);

        root.AddComponent<Card>();
        root.AddComponent<Zoomable>();
        return root;
    }

    // The cost frame, effect slots and activation parts only an idea, specialist or pet
    // shows. A basic resource never needs them, so a card gets them the first time it
    // shows such a card: a hand of resources is less than half the objects.
    public static void EnsureIdeaParts(GameObject root)
    {
        if (root == null || root.transform.Find("cadrecost") != null) return;
        Sprite(root, "cadrecost", "shape/rounded", new Vector2(0.8f, 0.3f), new Vector3(0.28f, 0.57f, 0f), new Color(0.2f, 0.25f, 0.32f, 0.92f), 1);
        for (int k = 1; k <= 4; k++)
            Sprite(root, "Cost" + k, null, new Vector2(0.23f, 0.23f), new Vector3(0.55f - 0.23f * (k - 1), 0.57f, 0f), Color.white, 2);
        for (int j = 0; j < 3; j++)
        {
            var effect = Sprite(root, "Effect" + j, null, new Vector2(0.26f, 0.26f), new Vector3(-0.32f + 0.32f * j, EffectRow, 0f), CardLook.Ink, 2);
            Text(effect.gameObject, "count", new Vector3(0.13f, -0.08f, 0f), 0.13f, true).anchor = TextAnchor.MiddleLeft;
            var act = Sprite(root, "actEffect" + j, null, new Vector2(0.26f, 0.26f), new Vector3(-0.08f + 0.3f * j, ActivationRow, 0f), CardLook.Ink, 2);
            Text(act.gameObject, "count", new Vector3(0.11f, -0.07f, 0f), 0.11f, true).anchor = TextAnchor.MiddleLeft;
        }
        var actCost = Sprite(root, "actCostImage", null, new Vector2(0.26f, 0.26f), new Vector3(-0.46f, ActivationRow, 0f), CardLook.Ink, 2);
        Sprite(actCost.gameObject, "FX_Wait", "shape/ring", new Vector2(0.36f, 0.36f), Vector3.Zero, new Color(1f, 0.85f, 0.4f), 3).gameObject.SetActive(false);
        // The band that asks for the activation: the lower part of the card, lit while hovered.
        Sprite(root, "actFB", "shape/rounded", new Vector2(1.32f, ActivationBand - 0.02f), new Vector3(0f, -1f + ActivationBand / 2f, 0f),
            new Color(1f, 0.86f, 0.5f, 0.3f), 3).gameObject.SetActive(false);
        new GameObject("ActivationLimit", root.transform).transform.localPosition = new Vector3(0f, -1f + ActivationBand, 0f);
    }

    // A target's highlight glows in and breathes while lit; it starts hidden.
    internal static void Glowing(SpriteRenderer highlight)
    {
        highlight.gameObject.AddComponent<AnimateGlow>();
        highlight.gameObject.SetActive(false);
    }

    // Deep blue, with a frost crystal in a pale frame.
    public static GameObject CardBack(string name, Transform? parent)
    {
        var back = new GameObject(name, parent);
        Sprite(back, "back", "shape/rounded", new Vector2(WIDTH, HEIGHT), Vector3.Zero, new Color(0.17f, 0.27f, 0.40f), 0);
        Sprite(back, "frame", "shape/rounded-outline", new Vector2(1.16f, 1.76f), Vector3.Zero, new Color(0.72f, 0.83f, 0.95f, 0.55f), 1);
        Sprite(back, "crystal", "icon/crystal-growth", new Vector2(0.8f, 0.8f), Vector3.Zero, new Color(0.78f, 0.88f, 0.98f, 0.7f), 2);
        Sprite(back, "outline", "shape/rounded-outline", new Vector2(WIDTH, HEIGHT), Vector3.Zero, new Color(0.08f, 0.12f, 0.18f, 0.9f), 3);
        return back;
    }

    internal static SpriteRenderer Sprite(GameObject parent, string name, string? sprite, Vector2 size, Vector3 position, Color color, int order)
    {
        var go = new GameObject(name, parent.transform);
        go.transform.localPosition = position;
        var renderer = go.AddComponent<SpriteRenderer>();
        renderer.sprite = sprite == null ? null : global::Nivra.Engine.Sprite.Get(sprite);
        renderer.size = size;
        renderer.color = color;
        renderer.sortingOrder = order;
        return renderer;
    }

    internal static TextMesh Text(GameObject parent, string name, Vector3 position, float size, bool bold)
    {
        var go = new GameObject(name, parent.transform);
        go.transform.localPosition = position;
        var text = go.AddComponent<TextMesh>();
        text.characterSize = size;
        text.bold = bold;
        text.color = CardLook.Ink;
        // Above the card layers of order 2 and below, and under the selection outlines at 4;
        // FX_Wait and actFB share this order.
        text.sortingOrder = 3;
        return text;
    }
}
