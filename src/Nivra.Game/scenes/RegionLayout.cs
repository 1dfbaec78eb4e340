/*
 * Builds the middle of the table from sprites and texts: the slot for the current region, the day
 * plaque, the distance line and the large region card. Build lays the first three in the scene,
 * each under a root object of its own. The card is not made there: RegisterResources hands over
 * the PlaceCard method as its maker, under the key CurrentPlace.PLACE_RESOURCE. Several parts take
 * their names from constants of Nivra.Rules.PlaceCard and PlaceLook, and some start hidden or
 * without a picture.
 */
using Nivra.Cards;
using Nivra.Content;
using Nivra.Presentation;
using Nivra.Rules;
using static Nivra.Presentation.Palette;

namespace Nivra.Scenes;

// The region in the middle of the table, larger than a hand card: its name on a banner,
// its landscape in a window of sky and snow, and below it the three need plates
// (material, food, survivors). Above the table stand the day counter and the distance.
public static class RegionLayout
{
    /// <summary>
    /// World units, on a view 11.25 high. PileLayout also uses WIDTH to tuck the locked cards under
    /// the right edge, so a wider card shifts them.
    /// </summary>
    public const float WIDTH = 3.0f, HEIGHT = 4.2f;

    /// <summary>
    /// PileLayout sets the region deck, the crossed regions and the locked cards by offsets from
    /// this point, so they move with it. The two positions below are absolute and do not.
    /// </summary>
    public static readonly Vector3 PlacePosition = new(0f, 0.55f, 0f);
    public static readonly Vector3 DayPosition = new(-4.35f, 4.6f, -0.5f);
    /// <summary>
    /// The card's lower edge is at 0.55 - 4.2 / 2 = -1.55, so this line lies 0.35 below it.
    /// </summary>
    public static readonly Vector3 DistancePosition = new(0f, -1.9f, -0.2f);

    // The need plates, left to right in the order of the needs.
    static readonly float[] NeedX = { -0.95f, 0f, 0.95f };
    /// <summary>
    /// Measured from the card's centre. A plate 0.88 high spans -1.90 to -1.02, between the card's
    /// foot at -2.1 and the window's foot at -0.85.
    /// </summary>
    const float NeedY = -1.46f;


    public static void RegisterResources(Resources resources) =>
        resources.Register(CurrentPlace.PLACE_RESOURCE, PlaceCard);

    public static void Build()
    {
        LayPlace();
        LayDay();
        LayDistance();
    }

    // Where the region lies; a faint frame shows between two regions.
    static void LayPlace()
    {
        var go = new GameObject(CurrentPlace.PARENT);
        go.transform.position = PlacePosition;
        // The frame stands 0.06 outside the card on each side. It lies behind the card by depth
        // (0.2) and by order (-20, where the card's lowest is -12).
        CardViewLayout.Sprite(go, "slot", "shape/rounded-outline", new Vector2(WIDTH + 0.12f, HEIGHT + 0.12f),
            new Vector3(0f, 0f, 0.2f), Snow.WithAlpha(0.3f), -20);
        CardViewLayout.Sprite(go, "sloticon", "icon/" + IllustrationBank.GetIconName("distance"), new Vector2(1.1f, 1.1f),
            new Vector3(0f, 0f, 0.2f), Snow.WithAlpha(0.18f), -19);
        go.AddComponent<CurrentPlace>();
    }

    // A plaque with a low sun; the count is read from its left edge, right of the sun.
    static void LayDay()
    {
        var plaque = new GameObject("DAYPLAQUE");
        plaque.transform.position = DayPosition;
        var size = new Vector2(2.5f, 0.95f);
        CardViewLayout.Sprite(plaque, "panelshadow", "shape/shadow", size + new Vector2(0.3f, 0.3f), new Vector3(0.06f, -0.09f, 0f),
            new Color(0f, 0f, 0f, 0.35f), -10);
        CardViewLayout.Sprite(plaque, "panel", "shape/rounded", size, Vector3.Zero, Panel, -9);
        CardViewLayout.Sprite(plaque, "panelrim", "shape/rounded-outline", size, Vector3.Zero, Snow.WithAlpha(0.28f), -8);
        CardViewLayout.Sprite(plaque, DayText.ICON, "icon/" + IllustrationBank.GetIconName("sun"), new Vector2(0.6f, 0.6f),
            new Vector3(-0.8f, 0f, 0f), Color.FromHex(0xF2C46B), -4);
        // The sun's right edge is at -0.8 + 0.3 = -0.5, so the text starts 0.12 clear of it. Held
        // at its left, it grows only to the right, with 1.63 to spare before the plaque ends at
        // 1.25.
        var text = CardViewLayout.Text(plaque, "DAY", new Vector3(-0.38f, 0f, 0f), 0.4f, true);
        text.color = Snow;
        text.sortingOrder = 6;
        text.anchor = TextAnchor.MiddleLeft;
        text.alignment = TextAlignment.Left;
        text.gameObject.AddComponent<DayText>();
    }

    static void LayDistance()
    {
        var go = new GameObject("DISTANCE");
        go.transform.position = DistancePosition;
        CardViewLayout.Sprite(go, "steps", "icon/" + IllustrationBank.GetIconName("distance"), new Vector2(0.36f, 0.36f),
            new Vector3(-1.8f, 0f, 0f), Snow.WithAlpha(0.85f), 4);     // clear of the longer French line
        // The text sits on the root itself, not on a child as in LayDay, so DistanceText shares
        // its object and is added after it.
        var text = go.AddComponent<TextMesh>();
        text.characterSize = 0.26f;
        text.bold = true;
        text.color = Snow.WithAlpha(0.9f);
        text.sortingOrder = 5;
        go.AddComponent<DistanceText>();
        go.AddComponent<JourneyTrack>();
    }

    // The region card itself, ready for PlaceCard.Init.
    public static GameObject PlaceCard()
    {
        var root = new GameObject("PlaceCard");
        // Only the card's face takes a press; the shadow and the corner badges reach past this
        // box.
        root.AddComponent<BoxCollider2D>().size = new Vector2(WIDTH, HEIGHT);

        // Every part lies at depth 0, so the order numbers alone decide what covers what: -12 to
        // -3 for shadow, landscape and banner, 1 to 5 for plates, texts and edge, 6 to 10 for
        // badges and outlines. Fit a new part between its neighbours.
        CardViewLayout.Sprite(root, "shadow", "shape/shadow", new Vector2(WIDTH + 0.5f, HEIGHT + 0.5f), new Vector3(0.09f, -0.14f, 0f),
            new Color(0f, 0f, 0f, 0.5f), -12);
        var front = new GameObject("frontplane", root.transform);
        CardViewLayout.Sprite(front, "Card", "shape/rounded", new Vector2(WIDTH, HEIGHT), Vector3.Zero, PlaceLook.Frame, -11);
        CardViewLayout.Sprite(front, "inner", "shape/rounded-outline", new Vector2(WIDTH - 0.14f, HEIGHT - 0.14f), Vector3.Zero,
            PlaceLook.InnerRim, -10);

        // The landscape: sky, a low glow and a pale moon, snow at the foot with a drift,
        // the picture standing on it.
        var window = new Vector2(WIDTH - 0.28f, 2.3f);
        var windowAt = new Vector3(0f, 0.3f, 0f);
        CardViewLayout.Sprite(root, "window", "shape/rounded", window, windowAt, PlaceLook.Sky(""), -9);
        CardViewLayout.Sprite(root, "horizon", "shape/circle", new Vector2(2.1f, 2.1f), new Vector3(0f, 0.36f, 0f), PlaceLook.Glow(""), -8);
        CardViewLayout.Sprite(root, "moon", "shape/circle", new Vector2(0.42f, 0.42f), new Vector3(0.92f, 1.08f, 0f), PlaceLook.Moon, -8);
        // The snow spans -0.85 to -0.23, flush with the window's foot. The picture's foot is at
        // -0.54, halfway up it, and its higher order keeps it in front.
        CardViewLayout.Sprite(root, "ground", "shape/rounded", new Vector2(window.X, 0.62f), new Vector3(0f, -0.54f, 0f), PlaceLook.Ground, -7);
        CardViewLayout.Sprite(root, "drift", "shape/circle", new Vector2(1.9f, 0.3f), new Vector3(-0.3f, -0.3f, 0f), PlaceLook.Drift, -7);
        // Same size as the picture, shifted 0.08 right and down. Both start without an image, and
        // the shade matches only if both get the same one.
        CardViewLayout.Sprite(root, "picshadow", null, new Vector2(1.8f, 1.8f), new Vector3(0.08f, 0.28f, 0f),
            new Color(0f, 0f, 0f, 0.3f), -6);
        // The type is written in full because plain PlaceCard here would mean this class's own
        // method.
        CardViewLayout.Sprite(root, global::Nivra.Rules.PlaceCard.ILLUSTRATION, null, new Vector2(1.8f, 1.8f), new Vector3(0f, 0.36f, 0f),
            Color.white, -5);
        CardViewLayout.Sprite(root, "windowrim", "shape/rounded-outline", window, windowAt, PlaceLook.InnerRim, -4);

        // 2.1 - 0.36 = 1.74, so the banner spans 1.48 to 2.00 and clears the window's top at 1.45.
        float bannerY = HEIGHT / 2f - 0.36f;
        CardViewLayout.Sprite(root, "namebanner", "shape/rounded", new Vector2(WIDTH - 0.24f, 0.52f), new Vector3(0f, bannerY, 0f),
            PlaceLook.Banner, -3);
        var name = CardViewLayout.Text(root, global::Nivra.Rules.PlaceCard.NAME_TEXT, new Vector3(0f, bannerY, 0f), 0.32f, true);
        name.color = Snow;
        name.sortingOrder = 4;

        // Letter and position are paired by index: NEED_LETTERS and NeedX must keep the same
        // order.
        for (int k = 0; k < 3; k++) LayNeedPlate(root, global::Nivra.Rules.PlaceCard.NEED_LETTERS[k], NeedX[k]);

        // Centred 0.16 in from the corner, the badge of radius 0.31 overhangs the card by 0.15.
        // Disc and ring are its children but have lower orders, so they lie behind the icon, and
        // hiding the icon's object hides all three.
        var legend = CardViewLayout.Sprite(root, global::Nivra.Rules.PlaceCard.LEGEND_MARK, "icon/" + IllustrationBank.GetIconName("legendary"),
            new Vector2(0.42f, 0.42f), new Vector3(-WIDTH / 2f + 0.16f, HEIGHT / 2f - 0.16f, 0f), Gold, 8);
        CardViewLayout.Sprite(legend.gameObject, "disc", "shape/circle", new Vector2(0.62f, 0.62f), Vector3.Zero, PlaceLook.Banner, 6);
        CardViewLayout.Sprite(legend.gameObject, "ring", "shape/ring", new Vector2(0.62f, 0.62f), Vector3.Zero, Gold, 7);
        legend.gameObject.SetActive(false);

        var special = CardViewLayout.Sprite(root, global::Nivra.Rules.PlaceCard.SPECIAL_ICON, null, new Vector2(0.4f, 0.4f),
            new Vector3(WIDTH / 2f - 0.16f, HEIGHT / 2f - 0.16f, 0f), Snow, 8);
        CardViewLayout.Sprite(special.gameObject, "disc", "shape/circle", new Vector2(0.62f, 0.62f), Vector3.Zero, PlaceLook.Banner, 6);
        CardViewLayout.Sprite(special.gameObject, "ring", "shape/ring", new Vector2(0.62f, 0.62f), Vector3.Zero, Snow, 7);
        // How much warmer or colder, on a tab hanging under the badge.
        CardViewLayout.Sprite(special.gameObject, PlaceLook.SPECIAL_TAB, "shape/rounded", new Vector2(0.5f, 0.3f), new Vector3(0f, -0.42f, 0f),
            PlaceLook.Banner, 6);
        var value = CardViewLayout.Text(special.gameObject, PlaceLook.SPECIAL_VALUE, new Vector3(0f, -0.42f, 0f), 0.24f, true);
        value.sortingOrder = 9;
        special.gameObject.SetActive(false);

        CardViewLayout.Sprite(root, "edge", "shape/rounded-outline", new Vector2(WIDTH, HEIGHT), Vector3.Zero, PlaceLook.Edge, 5);
        CardViewLayout.Sprite(root, PlaceLook.CROSSABLE, "shape/rounded-outline", new Vector2(WIDTH - 0.08f, HEIGHT - 0.08f), Vector3.Zero,
            PlaceLook.Crossable, 6).gameObject.SetActive(false);
        CardViewLayout.Glowing(CardViewLayout.Sprite(root, "activable", "shape/rounded-outline", new Vector2(WIDTH + 0.2f, HEIGHT + 0.2f), Vector3.Zero,
            PlaceLook.Highlight, 10));

        // Added after the named children, so whatever looks them up from here on finds them.
        root.AddComponent<global::Nivra.Rules.PlaceCard>();
        root.AddComponent<Zoomable>();
        return root;
    }

    // One need: the resource's icon over the number still needed.
    static void LayNeedPlate(GameObject root, string letter, float x)
    {
        var size = new Vector2(0.86f, 0.88f);
        var plate = CardViewLayout.Sprite(root, letter + PlaceLook.PLATE, "shape/rounded", size, new Vector3(x, NeedY, 0f),
            PlaceLook.PlateColor(letter), 1);
        CardViewLayout.Sprite(plate.gameObject, "rim", "shape/rounded-outline", size, Vector3.Zero, new Color(1f, 1f, 1f, 0.35f), 2);
        // A letter without an icon leaves the image name null instead of failing here.
        CardViewLayout.Sprite(plate.gameObject, "icon", CardLook.Icon(letter)?.name, new Vector2(0.4f, 0.4f), new Vector3(0f, 0.19f, 0f),
            Snow, 3);
        // The number hangs on the card's root under the bare letter, beside the plate and not
        // inside it, so moving or hiding the plate leaves the number as it was.
        var count = CardViewLayout.Text(root, letter, new Vector3(x, NeedY - 0.18f, 0f), 0.42f, true);
        count.color = Color.white;
        count.sortingOrder = 4;
    }
}
