using Nivra.Content;
using Nivra.Modes;
using Nivra.Presentation;
using static Nivra.Presentation.Palette;

namespace Nivra.Scenes;

// The screens that show cards to be looked at: the veil behind an enlarged card, its
// explanation labels, the big objective card, and the view of the starting deck.
public static class InspectionLayout
{
    public const string CHECK_DECK = "Interfaces/CheckDeck";
    public const float LabelWidth = 3.3f;

    public static void RegisterResources(Resources resources)
    {
        resources.Register(ZoomOnCardMode.PANEL, ZoomCard);
        resources.Register(ZoomOnCardMode.LABEL, ExplaText);
        resources.Register(ZoomOnCardMode.BIG_OBJECTIVE, BigObjectiveCard);
        resources.Register(CHECK_DECK, CheckDeck);
    }

    // A dark veil over the table: it also takes the pointer, so nothing under it is hovered.
    static GameObject ZoomCard()
    {
        var panel = new GameObject("ZoomCard");
        var veil = CardViewLayout.Sprite(panel, "veil", "shape/rect", new Vector2(60f, 40f), Vector3.Zero,
            new Color(0.02f, 0.03f, 0.05f, 0.75f), 20);
        veil.gameObject.AddComponent<BoxCollider2D>().size = new Vector2(60f, 40f);
        return panel;
    }

    // A small plate: the part's name in gold, what it means under it, and a line to the part.
    static GameObject ExplaText()
    {
        var label = new GameObject("ExplaText");
        var line = new GameObject(ZoomOnCardMode.LINE, label.transform);
        line.transform.localPosition = new Vector3(0f, 0f, 0.5f);
        var renderer = line.AddComponent<LineRenderer>();
        renderer.width = 0.05f;
        renderer.color = Gold.WithAlpha(0.8f);
        renderer.sortingOrder = 29;
        renderer.useWorldSpace = true;
        line.AddComponent<PointingLine>();
        line.SetActive(false);

        var size = new Vector2(LabelWidth + 0.3f, 1.45f);
        CardViewLayout.Sprite(label, "shadow", "shape/shadow", size + new Vector2(0.3f, 0.3f), new Vector3(0.05f, -0.07f, 0.02f),
            new Color(0f, 0f, 0f, 0.45f), 30);
        CardViewLayout.Sprite(label, "plate", "shape/rounded", size, new Vector3(0f, 0f, 0.01f), Color.FromHex(0x1C2A3A).WithAlpha(0.95f), 31);
        CardViewLayout.Sprite(label, "rim", "shape/rounded-outline", size, new Vector3(0f, 0f, 0.01f), Gold.WithAlpha(0.6f), 32);
        var title = CardViewLayout.Text(label, ZoomOnCardMode.TITLE, new Vector3(0f, 0.47f, 0f), 0.3f, true);
        title.color = Gold;
        title.sortingOrder = 33;
        var desc = CardViewLayout.Text(label, ZoomOnCardMode.DESC, new Vector3(0f, 0.22f, 0f), 0.2f, false);
        desc.color = Snow;
        desc.anchor = TextAnchor.UpperCenter;
        desc.wrapWidth = LabelWidth;
        desc.lineSpacing = 1.05f;
        desc.sortingOrder = 33;
        // The wrapper counts in tenths of a unit.
        desc.gameObject.AddComponent<LocText>().ManualWidth = LabelWidth / 10f;
        FitLabel(label, 2);
        label.AddComponent<ResizeForTallScreen>();
        label.AddComponent<GrowWithInterface>().Extent = Zoomable.ViewExtent;
        return label;
    }

    // The plate grows with the lines of its explanation; the title stays on top.
    public static void FitLabel(GameObject label, int lines)
    {
        float height = 0.62f + 0.24f * Math.Max(1, lines);
        var size = new Vector2(LabelWidth + 0.3f, height);
        Resize(label, "plate", size);
        Resize(label, "rim", size);
        Resize(label, "shadow", size + new Vector2(0.3f, 0.3f));
        Place(label, ZoomOnCardMode.TITLE, height / 2f - 0.26f);
        Place(label, ZoomOnCardMode.DESC, height / 2f - 0.5f);
    }

    static void Resize(GameObject label, string child, Vector2 size)
    {
        if (label.transform.Find(child)?.gameObject.GetComponent<SpriteRenderer>() is { } sprite) sprite.size = size;
    }

    static void Place(GameObject label, string child, float y)
    {
        var t = label.transform.Find(child);
        if (t != null) t.localPosition = new Vector3(0f, y, t.localPosition.Z);
    }

    // An objective at full size, turned a quarter about the view axis by the zoom that opens it.
    static GameObject BigObjectiveCard()
    {
        var go = new GameObject(ZoomOnCardMode.BIG_OBJECTIVE);
        var size = new Vector2(4.2f, 6.6f);
        CardViewLayout.Sprite(go, "shadow", "shape/shadow", size + new Vector2(0.5f, 0.5f), new Vector3(0.08f, -0.12f, 0f), new Color(0f, 0f, 0f, 0.5f), 21);
        CardViewLayout.Sprite(go, "face", "shape/rounded", size, Vector3.Zero, ObjectiveLook.Face, 22);
        CardViewLayout.Sprite(go, "outline", "shape/rounded-outline", size, Vector3.Zero, Gold, 23);
        // The texts read level once the card is turned.
        var name = CardViewLayout.Text(go, "CardName", new Vector3(-1.05f, 0f, -0.01f), 0.5f, true);
        name.transform.localAngle = -90f;
        name.wrapWidth = 5.8f;
        name.sortingOrder = 24;
        var desc = CardViewLayout.Text(go, "CardDesc", new Vector3(0.3f, 0f, -0.01f), 0.3f, false);
        desc.transform.localAngle = -90f;
        desc.wrapWidth = 5.8f;
        desc.sortingOrder = 24;
        return go;
    }

    // The starting deck, laid in rows over a veil, with the button that starts the run.
    static GameObject CheckDeck()
    {
        var panel = new GameObject("CheckDeck");
        var veil = CardViewLayout.Sprite(panel, "veil", "shape/rect", new Vector2(60f, 40f), new Vector3(0f, 0f, 0.1f),
            new Color(0.03f, 0.05f, 0.08f, 0.9f), 20);
        veil.gameObject.AddComponent<BoxCollider2D>().size = new Vector2(60f, 40f);
        // A plate under the rows and the title, so the table behind does not read through.
        var plate = new Vector2(14.6f, 7.9f);
        CardViewLayout.Sprite(panel, "shadow", "shape/shadow", plate + new Vector2(0.5f, 0.5f), new Vector3(0.1f, 0.6f, 0.08f),
            new Color(0f, 0f, 0f, 0.5f), 21);
        CardViewLayout.Sprite(panel, "plate", "shape/rounded", plate, new Vector3(0f, 0.7f, 0.05f), Color.FromHex(0x1C2A3A), 22);
        CardViewLayout.Sprite(panel, "rim", "shape/rounded-outline", plate, new Vector3(0f, 0.7f, 0.05f), Gold.WithAlpha(0.6f), 23);
        var title = CardViewLayout.Text(panel, "Title", new Vector3(0f, 4.05f, -0.05f), 0.42f, true);
        title.color = Gold;
        title.sortingOrder = 25;
        title.gameObject.AddComponent<AutoLocText>().locId = "yourdeck";
        PanelLayout.LeaveButton(panel, CheckDeckMode.BUTTON, "cont", new Vector3(0f, -4.6f, -0.3f), Color.FromHex(0x2F5A48));
        return panel;
    }
}
