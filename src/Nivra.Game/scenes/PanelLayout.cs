using Nivra.Content;
using Nivra.Presentation;
using static Nivra.Presentation.Palette;

namespace Nivra.Scenes;

// The panels the modes open over the table: the message at the start of a run and the
// notice of a band stuck on its region. A dark veil covers the table behind them, so a
// press outside the panel lands on it and plays nothing.
public static class PanelLayout
{
    public const string POPUP = "Interfaces/Popup", POPUP_STUCK = "Interfaces/PopupStuck";
    public const string POPUP_TRAVEL_OPEN = "Interfaces/PopupTravelOpen";
    public const string PICK_EFFECT = "Interfaces/PickEffectInterface", EFFECT_CARD = "Interfaces/EffectCard";
    const float Width = 9f, Height = 5.2f;

    public static void RegisterResources(Resources resources)
    {
        resources.Register(POPUP, Popup);
        resources.Register(POPUP_STUCK, PopupStuck);
        resources.Register(POPUP_TRAVEL_OPEN, PopupTravelOpen);
        resources.Register(PICK_EFFECT, PickEffect);
        resources.Register(EFFECT_CARD, EffectChoiceCard);
    }

    // One even shade over the whole table, and a plate round the question and the choice
    // cards (sized to them by the mode), so that nothing of the table reads as still in play.
    public const string PICK_PLATE = "plate";
    public const float PickVeilAlpha = 0.72f;

    static GameObject PickEffect()
    {
        var panel = new GameObject("PickEffectInterface");
        var veil = CardViewLayout.Sprite(panel, "veil", "shape/rect", new Vector2(60f, 40f), new Vector3(0f, 0f, 0.05f),
            new Color(0.03f, 0.05f, 0.08f, PickVeilAlpha), 20);
        veil.gameObject.AddComponent<BoxCollider2D>().size = new Vector2(60f, 40f);
        var plate = CardViewLayout.Sprite(panel, PICK_PLATE, "shape/rounded", new Vector2(4.2f, 3.2f), new Vector3(0f, 0.3f, 0.02f),
            new Color(0.07f, 0.11f, 0.16f, 0.95f), 21);
        CardViewLayout.Sprite(plate.gameObject, "rim", "shape/rounded-outline", new Vector2(4.2f, 3.2f), Vector3.Zero, Gold.WithAlpha(0.6f), 22);
        var title = Text(panel, "Title", new Vector3(0f, 1.45f, -0.05f), 0.34f, true, Gold);
        title.GetComponent<AutoLocText>()?.locId = "pickeffect";
        return panel;
    }

    // The plate holds the title and every choice card, a card and a half apart.
    public static void FitPickPlate(GameObject? panel, int choices)
    {
        var plate = panel?.transform.Find(PICK_PLATE)?.gameObject.GetComponent<SpriteRenderer>();
        if (plate == null) return;
        var size = new Vector2(Math.Max(4.2f, 1.5f * choices + 0.9f), 3.2f);
        plate.size = size;
        var rim = plate.transform.Find("rim")?.gameObject.GetComponent<SpriteRenderer>();
        if (rim != null) rim.size = size;
    }

    static GameObject EffectChoiceCard()
    {
        var card = new GameObject("EffectCard");
        card.AddComponent<BoxCollider2D>().size = new Vector2(1.2f, 1.7f);
        CardViewLayout.Sprite(card, "shadow", "shape/shadow", new Vector2(1.45f, 1.95f), new Vector3(0.05f, -0.08f, 0f), new Color(0f, 0f, 0f, 0.45f), 22);
        CardViewLayout.Sprite(card, "face", "shape/rounded", new Vector2(1.2f, 1.7f), Vector3.Zero, CardLook.Face, 23);
        CardViewLayout.Sprite(card, "rim", "shape/rounded-outline", new Vector2(1.2f, 1.7f), Vector3.Zero, Gold, 24);
        CardViewLayout.Sprite(card, "image", null, new Vector2(0.7f, 0.7f), new Vector3(0f, 0.2f, -0.01f), CardLook.Ink, 25);
        // Ends inside the card's edge, however long it is ("3x50%").
        var value = CardViewLayout.Text(card, "effect", new Vector3(0.52f, -0.12f, -0.01f), 0.26f, true);
        value.anchor = TextAnchor.MiddleRight;
        value.alignment = TextAlignment.Right;
        value.sortingOrder = 26;
        var name = CardViewLayout.Text(card, "name", new Vector3(0f, -0.55f, -0.01f), 0.15f, true);
        name.wrapWidth = 1.05f;
        name.sortingOrder = 26;
        card.AddComponent<EffectCard>();
        return card;
    }

    // Its title and text are set by the mode that opens it; its one button goes on to the deck check.
    static GameObject Popup()
    {
        var panel = Panel("Popup");
        Button<PopupButton>(panel, "OK", "cont", new Vector3(0f, -1.85f, -0.1f), Color.FromHex(0x2F5A48));
        return panel;
    }

    // Yes gives back the cards locked on the region; no leaves them there.
    static GameObject PopupStuck()
    {
        var panel = Panel("PopupStuck");
        Label(panel, "Desc")?.GetComponent<AutoLocText>()?.locId = "stuck";
        Button<UnlockModeButton>(panel, "YES", "yes", new Vector3(-1.6f, -1.85f, -0.1f), Color.FromHex(0x2F5A48));
        Button<LeaveModeButton>(panel, "NO", "no", new Vector3(1.6f, -1.85f, -0.1f), Color.FromHex(0x5A3C26));
        return panel;
    }

    // The region is crossed: ending the turn instead costs a step of the storm.
    static GameObject PopupTravelOpen()
    {
        var panel = Panel("PopupTravelOpen");
        Label(panel, "Title")?.GetComponent<AutoLocText>()?.locId = "travelopen";
        Label(panel, "Desc")?.GetComponent<AutoLocText>()?.locId = "travelopenDesc";
        Button<EndTurnAnywayButton>(panel, "YES", "endturnanyway", new Vector3(-2.9f, -1.85f, -0.1f), Color.FromHex(0x5A3C26));
        Button<LeaveModeButton>(panel, "NO", "no", new Vector3(0f, -1.85f, -0.1f), Color.FromHex(0x2F5A48));
        Button<DontAskAgainButton>(panel, "DONTASK", "dontask", new Vector3(2.9f, -1.85f, -0.1f), Color.FromHex(0x3A4656));
        return panel;
    }

    static GameObject Panel(string name)
    {
        var panel = new GameObject(name);
        var veil = CardViewLayout.Sprite(panel, "veil", "shape/rect", new Vector2(60f, 40f), new Vector3(0f, 0f, 0.2f),
            new Color(0.03f, 0.05f, 0.08f, 0.55f), 20);
        veil.gameObject.AddComponent<BoxCollider2D>().size = new Vector2(60f, 40f);
        CardViewLayout.Sprite(panel, "shadow", "shape/shadow", new Vector2(Width + 0.5f, Height + 0.5f), new Vector3(0.1f, -0.14f, 0.1f),
            new Color(0f, 0f, 0f, 0.5f), 21);
        CardViewLayout.Sprite(panel, "plate", "shape/rounded", new Vector2(Width, Height), Vector3.Zero, Color.FromHex(0x1C2A3A), 22);
        CardViewLayout.Sprite(panel, "rim", "shape/rounded-outline", new Vector2(Width, Height), Vector3.Zero, Gold.WithAlpha(0.7f), 23);
        var title = Text(panel, "Title", new Vector3(0f, 1.75f, -0.05f), 0.5f, true, Gold);
        title.wrapWidth = Width - 1f;
        var desc = Text(panel, "Desc", new Vector3(0f, 0.1f, -0.05f), 0.3f, false, Snow);
        desc.wrapWidth = Width - 1.2f;
        desc.lineSpacing = 1.15f;
        panel.AddComponent<GrowWithInterface>().Extent = new Vector2(Width + 0.6f, Height + 0.6f);
        return panel;
    }

    static GameObject? Label(GameObject panel, string child) => panel.transform.Find(child)?.gameObject;

    /// <summary>
    /// Adds an AutoLocText with no locId; a caller that wants a fixed text sets the id afterwards,
    /// as PopupStuck does for Desc.
    /// </summary>
    static TextMesh Text(GameObject panel, string name, Vector3 at, float size, bool bold, Color color)
    {
        var text = CardViewLayout.Text(panel, name, at, size, bold);
        text.color = color;
        text.sortingOrder = 25;
        text.gameObject.AddComponent<AutoLocText>();
        return text;
    }

    // A leave button for the panels of other screens.
    public static void LeaveButton(GameObject panel, string name, string textKey, Vector3 at, Color plate) =>
        Button<LeaveModeButton>(panel, name, textKey, at, plate);

    /// <summary>
    /// T decides what a press does and must be LeaveModeButton or derive from it. The collider and
    /// the plate share one size, so the pressable area is what the player sees. At y -1.85 and 0.75
    /// high, a button ends 0.375 above the lower edge of the panel.
    /// </summary>
    static void Button<T>(GameObject panel, string name, string textKey, Vector3 at, Color plate) where T : LeaveModeButton, new()
    {
        var size = new Vector2(2.6f, 0.75f);
        var go = new GameObject(name, panel.transform);
        go.transform.localPosition = at;
        go.AddComponent<BoxCollider2D>().size = size;
        var label = go.AddComponent<TextMesh>();
        // The label is looked up once, while the button is built; unlike the title and the
        // description it carries no AutoLocText.
        label.text = Localization.GetLockText(textKey);
        label.characterSize = 0.32f;
        label.bold = true;
        label.color = Snow;
        label.sortingOrder = 28;
        CardViewLayout.Sprite(go, "plate", "shape/rounded", size, Vector3.Zero, plate, 26);
        CardViewLayout.Sprite(go, "rim", "shape/rounded-outline", size, Vector3.Zero, Snow.WithAlpha(0.5f), 27);
        // Added last, when the collider, the label and the plate are already on the object.
        go.AddComponent<T>();
    }
}
