using Nivra.Content;
using Nivra.Decks;
using Nivra.Modes;
using Nivra.Presentation;
using static Nivra.Presentation.Palette;

namespace Nivra.Scenes;

// The ideas' corner of the table, left of the region between the journey's piles and the
// player's deck: the idea deck, the row of ideas for sale beside it, and above them the
// slot of the remembered idea. Also the panels of purchases, removals and explorations.
public static class IdeaLayout
{
    public const string PAY_TEXT = "payText", PAY_FOR_CARD = "PayForCard";
    public const string REMOVE_PANEL = "Interfaces/RemoveActionMode";
    public const string CHOSE_EXPLO = "Interfaces/ChoseExploInterface", EXPLORATION = "Interfaces/ExplorationInterface";

    // Ideas lie smaller than the hand's cards, so five fit beside the region.
    public const float IdeaScale = 0.65f;
    public static readonly Vector3 ActionDeckPosition = new(-9.25f, -2.2f, 0f);
    public static readonly Vector3 OfferPosition = new(-7.25f, -2.2f, -0.2f);
    public static readonly Vector3 RememberedPosition = new(-9.25f, -0.3f, -0.2f);
    // Beside the remembered slot, short of the crossed regions.
    public static readonly Vector3 DiscardPosition = new(-7.85f, -0.3f, -0.2f);
    // Where the payment's words and buttons stand: below the event, clear of the cards
    // and of the Travel button beside them.
    public static readonly Vector3 PaymentPosition = new(3.35f, -2.25f, -3.6f);

    // Choice screens lie in front of the table's buttons, as the popups do.
    public const float PanelZ = -4.5f;

    static readonly Color Plate = Color.FromHex(0x1C2A3A);

    public static void RegisterResources(Resources resources)
    {
        resources.Register(PAY_TEXT, PayText);
        resources.Register(PAY_FOR_CARD, PayForCard);
        resources.Register(REMOVE_PANEL, RemovePanel);
        resources.Register(CHOSE_EXPLO, ChoseExplo);
        resources.Register(EXPLORATION, Exploration);
    }

    // A pile of idea backs at the ideas' scale: its empty slot, the hidden back it shows
    // its cards with, and its caption above.
    static GameObject IdeaPile(string name, Vector3 position, string slotIcon, string captionName, string textKey,
        float captionZ, float captionAlpha, out GameObject back)
    {
        var pile = new GameObject(name);
        pile.transform.position = position;
        pile.transform.localScale = new Vector3(IdeaScale, IdeaScale, 1f);
        Slot(pile, slotIcon);
        back = IdeaBack("IdeaBack", pile.transform);
        back.SetActive(false);
        var caption = CardViewLayout.Text(pile, captionName, new Vector3(0f, 1.22f, captionZ), 0.3f, true);
        caption.text = Localization.GetLockText(textKey);
        caption.color = Snow.WithAlpha(captionAlpha);
        return pile;
    }

    public static void Build()
    {
        var deck = IdeaPile("ACTION DECK", ActionDeckPosition, "icon/light-bulb", "ideascaption", "ideas", 0f, 0.85f, out var back);
        deck.AddComponent<ActionDeck>().CardObject = back;

        // The ideas that left play wait face down beside the remembered slot, until the
        // idea deck runs out and takes them back.
        var discard = IdeaPile("ACTION DISCARD", DiscardPosition, "icon/card-discard", "ideadiscardcaption", "discardpile", 0.05f,
            0.7f, out var discardBack);
        discard.AddComponent<ActionDiscard>().CardObject = discardBack;

        var offer = new GameObject(ActionOffer.NAME);
        offer.transform.position = OfferPosition;
        var row = new GameObject("IDEA ROW SCALE");
        row.transform.localScale = new Vector3(IdeaScale, IdeaScale, 1f);
        row.transform.position = OfferPosition;
        offer.transform.SetParent(row.transform, true);
        offer.transform.localPosition = Vector3.Zero;
        // A little closer than the hand's spacing, so that five ideas stop short of the
        // journey's track under the region.
        offer.AddComponent<ActionOffer>().CARDS_SPACE = 1.7f;

        var remembered = new GameObject(RememberedAction.NAME);
        remembered.transform.position = RememberedPosition;
        remembered.transform.localScale = new Vector3(IdeaScale, IdeaScale, 1f);
        Slot(remembered, "icon/light-bulb");
        var label = CardViewLayout.Text(remembered, "rememberedcaption", new Vector3(0f, 1.22f, 0.05f), 0.3f, true);
        label.text = Localization.GetLockText("Retenir");
        label.color = Snow.WithAlpha(0.7f);
        remembered.AddComponent<RememberedAction>();
    }

    // Warm amber with a light bulb: the backs of ideas never pass for the player's own cards.
    static GameObject IdeaBack(string name, Transform parent)
    {
        var size = new Vector2(CardViewLayout.WIDTH, CardViewLayout.HEIGHT);
        var back = new GameObject(name, parent);
        CardViewLayout.Sprite(back, "back", "shape/rounded", size, Vector3.Zero, Color.FromHex(0x6B4A22), 0);
        CardViewLayout.Sprite(back, "frame", "shape/rounded-outline", new Vector2(1.16f, 1.76f), Vector3.Zero, new Color(0.98f, 0.84f, 0.52f, 0.6f), 1);
        CardViewLayout.Sprite(back, "bulb", "icon/light-bulb", new Vector2(0.8f, 0.8f), Vector3.Zero, new Color(1f, 0.88f, 0.6f, 0.8f), 2);
        CardViewLayout.Sprite(back, "outline", "shape/rounded-outline", size, Vector3.Zero, new Color(0.12f, 0.08f, 0.04f, 0.9f), 3);
        return back;
    }

    static void Slot(GameObject pile, string icon)
    {
        CardViewLayout.Sprite(pile, "slot", "shape/rounded-outline", new Vector2(CardViewLayout.WIDTH + 0.1f, CardViewLayout.HEIGHT + 0.1f),
            new Vector3(0f, 0f, 0.05f), Snow.WithAlpha(0.3f), -2);
        CardViewLayout.Sprite(pile, "sloticon", icon, new Vector2(0.7f, 0.7f), new Vector3(0f, 0f, 0.05f), Snow.WithAlpha(0.2f), -1);
    }

    // ---- the purchase: "Cost" and the letters still to pay, a barred letter in red.

    const int MaxCostIcons = 4;

    static GameObject PayText()
    {
        var panel = new GameObject("payText");
        var plate = new GameObject("plate", panel.transform);
        plate.transform.position = PaymentPosition;
        CardViewLayout.Sprite(plate, "shadow", "shape/shadow", new Vector2(2.9f, 1.0f), new Vector3(0.05f, -0.07f, 0.01f), new Color(0f, 0f, 0f, 0.4f), 30);
        CardViewLayout.Sprite(plate, "back", "shape/rounded", new Vector2(2.7f, 0.8f), Vector3.Zero, Plate, 31);
        CardViewLayout.Sprite(plate, "rim", "shape/rounded-outline", new Vector2(2.7f, 0.8f), Vector3.Zero, Gold.WithAlpha(0.7f), 32);
        var title = CardViewLayout.Text(plate, "costlabel", new Vector3(-0.75f, 0f, -0.01f), 0.26f, true);
        title.color = Gold;
        title.sortingOrder = 33;
        title.gameObject.AddComponent<AutoLocText>().locId = "cost";
        for (int k = 0; k < MaxCostIcons; k++)
        {
            var icon = CardViewLayout.Sprite(plate, "letter" + k, null, new Vector2(0.38f, 0.38f), new Vector3(0.05f + 0.4f * k, 0f, -0.01f), Snow, 33);
            icon.gameObject.SetActive(false);
        }
        return panel;
    }

    public static void ShowCost(GameObject? panel, string cost, List<bool>? removal)
    {
        if (panel == null) return;
        cost ??= "";
        for (int k = 0; k < MaxCostIcons; k++)
        {
            var icon = panel.transform.Find("plate/letter" + k)?.gameObject.GetComponent<SpriteRenderer>();
            if (icon == null) continue;
            bool on = k < cost.Length;
            icon.gameObject.SetActive(on);
            if (!on) continue;
            string letter = cost[k].ToString();
            bool barred = removal != null && k < removal.Count && removal[k];
            icon.sprite = CardLook.Icon(barred ? "no" + letter : letter);
            icon.color = barred ? new Color(0.85f, 0.3f, 0.26f) : CardLook.ResourceColor(letter);
        }
    }

    // ---- the activation: its decline button, in sight.

    static GameObject PayForCard()
    {
        var panel = new GameObject("PayForCard");
        var no = new GameObject("no", panel.transform);
        no.transform.position = PaymentPosition;
        var size = new Vector2(2.4f, 0.7f);
        no.AddComponent<BoxCollider2D>().size = size;
        CardViewLayout.Sprite(no, "shadow", "shape/shadow", size + new Vector2(0.2f, 0.2f), new Vector3(0.05f, -0.07f, 0.01f), new Color(0f, 0f, 0f, 0.4f), 30);
        CardViewLayout.Sprite(no, "plate", "shape/rounded", size, Vector3.Zero, Color.FromHex(0x5A3C26), 31);
        CardViewLayout.Sprite(no, "rim", "shape/rounded-outline", size, Vector3.Zero, Snow.WithAlpha(0.5f), 32);
        var label = CardViewLayout.Text(no, "label", new Vector3(0f, 0f, -0.01f), 0.3f, true);
        label.color = Snow;
        label.sortingOrder = 33;
        label.gameObject.AddComponent<AutoLocText>().locId = "no";
        var caption = CardViewLayout.Text(no, "caption", new Vector3(0f, 0.6f, -0.01f), 0.2f, true);
        caption.color = Snow.WithAlpha(0.9f);
        caption.sortingOrder = 33;
        caption.gameObject.AddComponent<AutoLocText>().locId = "actcost";
        return panel;
    }

    // ---- too many ideas: a band of words over the row; the ideas stay pressable.

    static GameObject RemovePanel()
    {
        var panel = new GameObject("RemoveActionMode");
        var band = new GameObject("band", panel.transform);
        // Just over the row, between the discard pile and the region deck, so that the
        // idea deck's caption and the distance left stay in sight.
        band.transform.position = new Vector3(-6.15f, -1.25f, -2f);
        var size = new Vector2(2.3f, 0.8f);
        CardViewLayout.Sprite(band, "back", "shape/rounded", size, Vector3.Zero, Plate.WithAlpha(0.92f), 30);
        CardViewLayout.Sprite(band, "rim", "shape/rounded-outline", size, Vector3.Zero, Gold.WithAlpha(0.7f), 31);
        var text = CardViewLayout.Text(band, "Desc", new Vector3(0f, 0f, -0.01f), 0.17f, true);
        text.wrapWidth = 2.15f;
        text.color = Snow;
        text.sortingOrder = 32;
        text.gameObject.AddComponent<AutoLocText>().locId = "removeideas";
        return panel;
    }

    // ---- exploration: regions or events, then the cards ahead.

    static GameObject ChoseExplo()
    {
        var panel = Veiled("ChoseExploInterface");
        CardViewLayout.Sprite(panel, "plate", "shape/rounded", new Vector2(9f, 5.2f), Vector3.Zero, Plate, 22);
        CardViewLayout.Sprite(panel, "rim", "shape/rounded-outline", new Vector2(9f, 5.2f), Vector3.Zero, Gold.WithAlpha(0.7f), 23);
        Label(panel, "Title", new Vector3(0f, 2.05f, -0.05f), 0.45f, Gold, "Explo");
        var desc = CardViewLayout.Text(panel, "Desc", new Vector3(0f, 1.4f, -0.05f), 0.2f, false);
        desc.color = Snow.WithAlpha(0.9f);
        desc.sortingOrder = 27;
        desc.wrapWidth = 8.1f;
        Choice(panel, ChoseExploMode.PLACES, new Vector3(-2.1f, -0.6f, -0.1f), "icon/horizon-road", "exploPlace");
        Choice(panel, ChoseExploMode.EVENTS, new Vector3(2.1f, -0.6f, -0.1f), "icon/wolf-head", "exploEvent");
        return panel;
    }

    static void Choice(GameObject panel, string name, Vector3 at, string icon, string key)
    {
        var size = new Vector2(3.4f, 2.9f);
        var go = new GameObject(name, panel.transform);
        go.transform.localPosition = at;
        go.AddComponent<BoxCollider2D>().size = size;
        CardViewLayout.Sprite(go, "plate", "shape/rounded", size, Vector3.Zero, Color.FromHex(0x2A3F58), 24);
        CardViewLayout.Sprite(go, "rim", "shape/rounded-outline", size, Vector3.Zero, Snow.WithAlpha(0.55f), 25);
        CardViewLayout.Sprite(go, "icon", icon, new Vector2(1.5f, 1.5f), new Vector3(0f, 0.35f, -0.01f), Snow.WithAlpha(0.9f), 26);
        Label(go, "label", new Vector3(0f, -0.95f, -0.01f), 0.24f, Snow, key).wrapWidth = 3.1f;
    }

    static GameObject Exploration()
    {
        var panel = Veiled("ExplorationInterface");
        CardViewLayout.Sprite(panel, "band", "shape/rect", new Vector2(60f, 5.6f), new Vector3(0f, -0.1f, 0.02f),
            new Color(0.07f, 0.11f, 0.16f, 0.85f), 21);
        Label(panel, "subtitle", new Vector3(0f, 3.1f, -0.05f), 0.38f, Gold, "exploPlace");
        return panel;
    }

    // A dark veil over the whole table: a press beside the cards lands on it and does nothing.
    static GameObject Veiled(string name)
    {
        var panel = new GameObject(name);
        var veil = CardViewLayout.Sprite(panel, "veil", "shape/rect", new Vector2(60f, 40f), new Vector3(0f, 0f, 0.05f),
            new Color(0.03f, 0.05f, 0.08f, 0.55f), 20);
        veil.gameObject.AddComponent<BoxCollider2D>().size = new Vector2(60f, 40f);
        return panel;
    }

    static TextMesh Label(GameObject parent, string name, Vector3 at, float size, Color color, string key)
    {
        var text = CardViewLayout.Text(parent, name, at, size, true);
        text.color = color;
        text.sortingOrder = 27;
        text.gameObject.AddComponent<AutoLocText>().locId = key;
        return text;
    }
}
