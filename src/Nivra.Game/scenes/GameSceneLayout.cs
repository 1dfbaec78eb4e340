using Nivra.Content;
using Nivra.Decks;
using Nivra.Presentation;
using Nivra.Progress;
using Nivra.Rules;
using static Nivra.Presentation.Palette;

namespace Nivra.Scenes;

// The game table, 20 by 11.25 units. The hand is dealt in a fan at the bottom, between
// the draw pile (left) and the discard pile (right), with the turn buttons beside it.
// The middle stays free for the region card, the top for the storm and the days, the
// sides for the supply, health and temperature.
public static class GameSceneLayout
{
    public const string NAME = "Game";
    public const string CHECK_DISCARD = "CHECKDISCARD";
    public const string CHECK_DRAW = "CHECKDRAW";

    public static readonly Vector3 DeckPosition = new(-8.7f, -3.85f, 0f);
    public static readonly Vector3 DiscardPosition = new(8.7f, -3.85f, 0f);
    public static readonly Vector3 HandPosition = new(0.75f, -4.0f, -1f);

    // Nearer than any card of the table, behind the popups.
    const float ButtonZ = -3.5f;


    public static void Build()
    {
        // The labels below are looked up as the table is built, so the language is settled first.
        var camera = SceneFrame.LanguageAndCamera().gameObject;
        camera.AddComponent<MoveCamera>();
        camera.AddComponent<VignetteManager>();

        LayTable();

        var manager = new GameObject("GAME MANAGER");
        manager.AddComponent<EventManager>();
        manager.AddComponent<SaveManager>();
        manager.AddComponent<RunRecord>();
        new GameObject("CLIC TO PLAY").AddComponent<ClicToPlay>();
        new GameObject("TABLE KEYS").AddComponent<Frontend.TableKeys>();

        LayDrawPile();
        LayDiscardPile();

        var hand = new GameObject("HAND");
        hand.transform.position = HandPosition;
        hand.AddComponent<Hand>();

        // The buttons stand in front of the cards flying to the discard pile, so a quick
        // second press is never caught by a card passing over them.
        LayButton<TravelButton>("TRAVEL", "TRAVEL", "icon/fur-boot", new Vector3(6.5f, -2.25f, ButtonZ),
            new Vector2(2.5f, 0.72f), Color.FromHex(0x2F5A48), 0.3f);
        LayButton<EndTurnButton>("ENDTURN", "ENDTURN", "icon/hourglass", new Vector3(6.5f, -3.3f, ButtonZ),
            new Vector2(2.5f, 0.78f), Color.FromHex(0x2A3F58), 0.3f);
        // A rest takes a second before the next turn; a second press in that time is not a second rest.
        LayButton<RestButton>("REST", "REST", "icon/campfire", new Vector3(6.5f, -4.35f, ButtonZ),
            new Vector2(2.5f, 0.72f), Color.FromHex(0x5A3C26), 1.1f);

        BuildCounters();
        BuildPiles();
        IdeaLayout.Build();
        BuildRegion();
        BuildEvent();
        PowerLayout.Build();
        ObjectiveLayout.Build();
        MenuLayout.LayRunOptions(new Vector3(-2.42f, 4.63f, ButtonZ));
        TutorialLayout.Build();

        var cursor = new GameObject(UseCursor.NAME);
        var useCursor = cursor.AddComponent<UseCursor>();
        useCursor.disc = CardViewLayout.Sprite(cursor, "disc", "shape/circle", new Vector2(0.62f, 0.62f), Vector3.Zero,
            new Color(0.08f, 0.12f, 0.18f, 0.85f), 40);
        useCursor.icon = CardViewLayout.Sprite(cursor, "icon", null, new Vector2(0.44f, 0.44f), new Vector3(0f, 0f, -0.01f), Color.white, 41);
        useCursor.disc.enabled = useCursor.icon.enabled = false;
        // A finger leaves no pointer to follow: touch play shows the resource on its panel.
        DestroyOnMobile.Only(cursor, mouse: true);
        TouchLayout.Build();

        TooltipLayout.Build();

        // Last, once the parts it grows are laid.
        new GameObject("TABLE FRAME").AddComponent<GrowingTable>();
    }

    // The event beside the region, with its deck and discard between it and the supply.
    static void BuildEvent() => EventLayout.Build();

    // The region card in the middle, the day counter at the top, the distance under the region.
    static void BuildRegion() => RegionLayout.Build();

    // The resource supply and its discard, the region deck and its discard, the locked cards.
    static void BuildPiles() => PileLayout.Build();

    // The survival counters: the storm dial at the top, health and temperature in the
    // upper corners, the stock and pet aids when the run has them.
    static void BuildCounters() => CounterLayout.Build();

    // Cold blue-grey, lighter towards the top, with a few frost crystals in the ice.
    static void LayTable()
    {
        var table = new GameObject("TABLE");
        table.transform.position = new Vector3(0f, 0f, 10f);
        // Tall enough for the camera lowered on the discard pile.
        CardViewLayout.Sprite(table, "background", "shape/vgradient", new Vector2(36f, 20f), Vector3.Zero, Color.FromHex(0x7E93A6), 0);
        CardViewLayout.Sprite(table, "below", "shape/rect", new Vector2(36f, 8f), new Vector3(0f, -13.9f, 0f), Color.FromHex(0x4E5B65), 0);     // as the gradient's foot shows
        CardViewLayout.Sprite(table, "handzone", "shape/shadow", new Vector2(40f, 4.6f), new Vector3(0f, -5.2f, -0.1f),
            new Color(0.03f, 0.05f, 0.09f, 0.45f), 1);

        var decorations = new (string icon, float x, float y, float size, float angle, float alpha)[]
        {
            ("icon/peaks", -6.8f, 4.3f, 4.2f, 0f, 0.05f),
            ("icon/peaks", 7.2f, 4.6f, 3.2f, 0f, 0.04f),
            ("icon/pine-tree", -9.1f, 1.4f, 1.3f, 0f, 0.06f),
            ("icon/pine-tree", -8.3f, 1.1f, 0.9f, 0f, 0.05f),
            ("icon/pine-tree", 9.2f, -0.9f, 1.1f, 0f, 0.05f),
            ("icon/sparkles", -3.6f, 4.5f, 0.9f, 10f, 0.08f),
            ("icon/sparkles", 4.4f, 2.6f, 0.7f, -20f, 0.07f),
            ("icon/sparkles", -5.2f, 0.9f, 0.6f, 35f, 0.06f),
            ("icon/sparkles", 8.6f, 2.3f, 0.8f, 5f, 0.07f),
            ("icon/snowing", 2.4f, 4.8f, 0.8f, -6f, 0.06f),
            ("icon/crystal-growth", 9.0f, 4.4f, 0.9f, -12f, 0.07f),
            ("icon/crystal-growth", -9.2f, -1.6f, 0.6f, 18f, 0.05f),
        };
        int n = 0;
        foreach (var d in decorations)
        {
            var flake = CardViewLayout.Sprite(table, "frost" + n++, d.icon, new Vector2(d.size, d.size),
                new Vector3(d.x, d.y, -0.2f), Snow.WithAlpha(d.alpha), 2);
            flake.transform.localAngle = d.angle;
        }
    }

    // Where a pile lies: a faint frame and icon, seen once the pile is empty.
    static void LaySlot(GameObject pile, string icon)
    {
        CardViewLayout.Sprite(pile, "slot", "shape/rounded-outline", new Vector2(CardViewLayout.WIDTH + 0.1f, CardViewLayout.HEIGHT + 0.1f),
            new Vector3(0f, 0f, 0.05f), Snow.WithAlpha(0.35f), -2);
        CardViewLayout.Sprite(pile, "sloticon", icon, new Vector2(0.7f, 0.7f), new Vector3(0f, 0f, 0.05f), Snow.WithAlpha(0.22f), -1);
        CardViewLayout.Sprite(pile, "pileshadow", "shape/shadow", new Vector2(1.7f, 2.3f), new Vector3(0.08f, -0.1f, 0.06f),
            new Color(0f, 0f, 0f, 0.3f), -3);
    }

    static void LayDrawPile()
    {
        var pile = new GameObject("PLAYER DECK");
        pile.transform.position = DeckPosition;
        LaySlot(pile, "icon/card-draw");
        var back = CardViewLayout.CardBack("CardBack", pile.transform);
        back.SetActive(false);

        var badge = CardViewLayout.Sprite(pile, "countbadge", "shape/circle", new Vector2(0.62f, 0.62f),
            new Vector3(0.62f, 0.94f, -0.5f), Color.FromHex(0x1C2A3A), 5);
        CardViewLayout.Sprite(badge.gameObject, "ring", "shape/ring", new Vector2(0.62f, 0.62f), Vector3.Zero, Snow.WithAlpha(0.8f), 6);
        var count = CardViewLayout.Text(pile, PlayerDeck.COUNT_TEXT, new Vector3(0.62f, 0.94f, -0.55f), 0.3f, true);
        count.color = Snow;
        count.sortingOrder = 7;

        var caption = CardViewLayout.Text(pile, "deckcaption", new Vector3(0f, -1.32f, 0f), 0.24f, true);
        caption.text = Localization.GetLockText("yourdeck");
        caption.color = Snow.WithAlpha(0.85f);

        var deck = pile.AddComponent<PlayerDeck>();
        deck.CardObject = back;

        // As on the discard pile: a round button on the pile's lower corner looks through it.
        var look = new GameObject(CHECK_DRAW);
        look.transform.position = DeckPosition + new Vector3(-0.84f, -0.8f, ButtonZ);
        look.AddComponent<BoxCollider2D>().size = new Vector2(0.56f, 0.56f);
        CardViewLayout.Sprite(look, "disc", "shape/circle", new Vector2(0.56f, 0.56f), Vector3.Zero, Color.FromHex(0x1C2A3A), 5);
        CardViewLayout.Sprite(look, "ring", "shape/ring", new Vector2(0.56f, 0.56f), Vector3.Zero, Snow.WithAlpha(0.8f), 6);
        CardViewLayout.Sprite(look, "icon", "icon/magnifying-glass", new Vector2(0.32f, 0.32f), Vector3.Zero, Snow, 7);
        look.AddComponent<CheckDrawButton>();
    }

    static void LayDiscardPile()
    {
        var pile = new GameObject("DISCARD PILE");
        pile.transform.position = DiscardPosition;
        LaySlot(pile, "icon/card-discard");
        pile.AddComponent<BoxCollider2D>().size = new Vector2(CardViewLayout.WIDTH, CardViewLayout.HEIGHT);
        var caption = CardViewLayout.Text(pile, "discardcaption", new Vector3(0f, -1.32f, 0.2f), 0.24f, true);
        caption.text = Localization.GetLockText("discardpile");
        caption.color = Snow.WithAlpha(0.85f);
        pile.AddComponent<DiscardPile>();

        // A round button on the pile's lower corner (low enough that the lowered camera,
        // which rises again when the pointer does, stays down): it looks through the pile.
        var look = new GameObject(CHECK_DISCARD);
        look.transform.position = DiscardPosition + new Vector3(0.84f, -0.8f, ButtonZ);
        look.AddComponent<BoxCollider2D>().size = new Vector2(0.56f, 0.56f);
        CardViewLayout.Sprite(look, "disc", "shape/circle", new Vector2(0.56f, 0.56f), Vector3.Zero, Color.FromHex(0x1C2A3A), 5);
        CardViewLayout.Sprite(look, "ring", "shape/ring", new Vector2(0.56f, 0.56f), Vector3.Zero, Snow.WithAlpha(0.8f), 6);
        CardViewLayout.Sprite(look, "icon", "icon/magnifying-glass", new Vector2(0.32f, 0.32f), Vector3.Zero, Snow, 7);
        look.AddComponent<CheckDiscardButton>();
    }

    // A plate with an icon and a label; the label sits on the button's own object, so the
    // hover tint reaches the label only.
    static T LayButton<T>(string name, string textKey, string icon, Vector3 position, Vector2 size, Color plate, float cooldown)
        where T : TextButton, new()
    {
        // The label is centred on the object; the plate reaches further left to hold the icon.
        var plateCentre = new Vector3(-0.22f, 0f, 0f);
        var go = new GameObject(name);
        go.transform.position = position;
        var collider = go.AddComponent<BoxCollider2D>();
        collider.size = size;
        collider.offset = new Vector2(plateCentre.X, 0f);
        var label = go.AddComponent<TextMesh>();
        label.text = Localization.GetLockText(textKey);
        label.characterSize = 0.32f;
        label.bold = true;
        label.color = Snow;
        label.sortingOrder = 3;

        CardViewLayout.Sprite(go, "shadow", "shape/shadow", size + new Vector2(0.24f, 0.24f), plateCentre + new Vector3(0.05f, -0.07f, 0f),
            new Color(0f, 0f, 0f, 0.4f), -2);
        CardViewLayout.Sprite(go, "plate", "shape/rounded", size, plateCentre, plate, -1);
        CardViewLayout.Sprite(go, "rim", "shape/rounded-outline", size, plateCentre, Snow.WithAlpha(0.45f), 0);
        CardViewLayout.Sprite(go, "icon", icon, new Vector2(0.42f, 0.42f), plateCentre + new Vector3(-size.X / 2f + 0.38f, 0f, 0f), Snow.WithAlpha(0.9f), 1);
        CardViewLayout.Sprite(go, "activable", "shape/rounded-outline", size + new Vector2(0.16f, 0.16f), plateCentre,
            new Color(1f, 0.84f, 0.45f), 4).gameObject.SetActive(false);
        // What the press will cost: a badge of its own on the plate's right end, in front
        // of the outline and the glow, so that nothing cuts it.
        var damage = CardViewLayout.Sprite(go, DamageIcon.SPRITE, null, new Vector2(0.28f, 0.28f),
            plateCentre + new Vector3(size.X / 2f, 0f, 0f), new Color(1f, 0.45f, 0.4f), 8);
        CardViewLayout.Sprite(damage.gameObject, DamageIcon.DISC, "shape/circle", new Vector2(DamageIcon.DiscSize, DamageIcon.DiscSize), Vector3.Zero,
            Color.FromHex(0x1B2430), 6);
        CardViewLayout.Sprite(damage.gameObject, "ring", "shape/ring", new Vector2(DamageIcon.DiscSize, DamageIcon.DiscSize), Vector3.Zero,
            new Color(1f, 0.45f, 0.4f), 7);
        var amount = CardViewLayout.Text(damage.gameObject, DamageIcon.AMOUNT, new Vector3(0.15f, -0.13f, 0f), 0.17f, true);
        amount.color = Snow;
        amount.sortingOrder = 9;
        damage.gameObject.SetActive(false);

        var button = go.AddComponent<T>();
        button.TimeBetweenDetections = cooldown;
        return button;
    }
}
