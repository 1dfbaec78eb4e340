/*
 * Builds the objects for the event part of the game table from sprites, texts and components.
 * Build runs while the table is laid and creates what stands there from the start: the empty slot,
 * the two piles and the card effect manager. The event card itself and the "nothing found" letters
 * are only registered by RegisterResources as factories under string paths, so EventCardLayout and
 * NothingFound run when a path is asked for. Optional pieces are created switched off, many
 * pictures start as null, and many child names come from constants of EventCard and EventLook, so
 * a renamed child must be changed on both sides.
 */
using Nivra.Cards;
using Nivra.Decks;
using Nivra.Presentation;
using Nivra.Rules;

namespace Nivra.Scenes;

// The event beside the region: the card itself, right of the region card, with the event
// deck and the events that are over stacked between it and the supply. Each kind of
// event has its own layout; the weather has no prices.
public static class EventLayout
{
    /// <summary>
    /// Card size in table units, measured about the card's centre. The banner, badges and outlines
    /// are derived from it, but the window, explanation strip and price row sit at fixed heights,
    /// so changing HEIGHT alone pulls the two groups apart.
    /// </summary>
    public const float WIDTH = 2.7f, HEIGHT = 3.8f;
    public const string NOPE = "FX/NOPE", NOPENOPE = "FX/NOPENOPE";

    /// <summary>
    /// Taken relative to the region card, so moving that card takes the event along. With half a
    /// width of 1.35, the event's left edge lies 2.4 to the right of the region's centre.
    /// </summary>
    public static readonly Vector3 EventPosition = RegionLayout.PlacePosition + new Vector3(3.75f, 0f, 0f);
    public static readonly Vector3 EventDeckPosition = new(6.55f, 1.6f, 0f);
    public static readonly Vector3 EventDiscardPosition = new(6.55f, -0.7f, 0f);
    const float PileScale = 0.8f;

    static readonly Color BackColor = Color.FromHex(0x4A2E3A);
    static readonly Color BackFrame = new(0.95f, 0.80f, 0.72f, 0.55f);

    // The price row and the effect row share one line along the foot of the card.
    const float RowY = -1.3f;
    /// <summary>
    /// Centres of the plates, one entry per slot; each array needs at least EventCard.SLOTS entries
    /// or the loops that index it fail. The step of 0.58 leaves 0.04 between plates 0.54 wide.
    /// </summary>
    static readonly float[] CostX = { -0.98f, -0.4f };
    static readonly float[] EffectX = { 0.42f, 1.0f };
    /// <summary>
    /// Without prices the effects are centred on the card instead of pushed to its right half.
    /// </summary>
    static readonly float[] WeatherEffectX = { -0.3f, 0.3f };

    /// <summary>
    /// Stores one factory per event type and one for each of the two messages. Nothing is built
    /// here; the paths have to be registered before anything asks for them.
    /// </summary>
    public static void RegisterResources(Resources resources)
    {
        foreach (var type in new[] { Notation.TRADE, Notation.CONTEST, Notation.WEATHER })
        {
            // Each factory closes over its own kind, so the path and the layout it builds agree.
            string kind = type;
            resources.Register(CurrentEvent.RESOURCE_PREFIX + kind, () => EventCardLayout(kind));
        }
        resources.Register(NOPE, () => NothingFound(NOPE, false));
        resources.Register(NOPENOPE, () => NothingFound(NOPENOPE, true));
    }

    public static void Build()
    {
        var slot = new GameObject(CurrentEvent.PARENT);
        slot.transform.position = EventPosition;
        // Drawn at order -20 and slightly further back, below the card's lowest layer (its shadow
        // at -12), so the outline shows as an empty place and a card lying there covers it.
        CardViewLayout.Sprite(slot, "slot", "shape/rounded-outline", new Vector2(WIDTH + 0.1f, HEIGHT + 0.1f),
            new Vector3(0f, 0f, 0.2f), Palette.Snow.WithAlpha(0.25f), -20);
        slot.AddComponent<CurrentEvent>();

        var deck = Pile("EVENT DECK", EventDeckPosition, "icon/" + IllustrationBank.GetIconName("contest"));
        // The pile gets its card back as a switched-off child, and the deck component holds the
        // reference; the discard below is wired the same way.
        deck.AddComponent<EventDeck>().CardObject = BackOf(deck);
        var discard = Pile("EVENT DISCARD", EventDiscardPosition, "icon/card-discard");
        discard.AddComponent<EventDiscard>().CardObject = BackOf(discard);

        new GameObject("CARD EFFECTS").AddComponent<CardEffectManager>();
    }

    // Dusky plum with crossed swords and a pair of hands over a trade: what may come.
    public static GameObject EventBack(string name, Transform? parent)
    {
        // The parent may be null, which leaves the back standing on its own. Its layers run from 0
        // to 3, above the slot and icon of a pile at -2 and -1.
        var back = new GameObject(name, parent);
        CardViewLayout.Sprite(back, "back", "shape/rounded", new Vector2(CardViewLayout.WIDTH, CardViewLayout.HEIGHT), Vector3.Zero, BackColor, 0);
        CardViewLayout.Sprite(back, "frame", "shape/rounded-outline", new Vector2(1.16f, 1.76f), Vector3.Zero, BackFrame, 1);
        CardViewLayout.Sprite(back, "swords", "icon/" + IllustrationBank.GetIconName("contest"), new Vector2(0.6f, 0.6f),
            new Vector3(0f, 0.3f, 0f), BackFrame.WithAlpha(0.8f), 2);
        CardViewLayout.Sprite(back, "hands", "icon/" + IllustrationBank.GetIconName("trade"), new Vector2(0.5f, 0.5f),
            new Vector3(0f, -0.36f, 0f), BackFrame.WithAlpha(0.7f), 2);
        CardViewLayout.Sprite(back, "outline", "shape/rounded-outline", new Vector2(CardViewLayout.WIDTH, CardViewLayout.HEIGHT), Vector3.Zero,
            new Color(0.08f, 0.06f, 0.08f, 0.9f), 3);
        return back;
    }

    static GameObject BackOf(GameObject pile)
    {
        var back = EventBack("EventBack", pile.transform);
        // Starts hidden so that the empty slot shows.
        back.SetActive(false);
        return back;
    }

    static GameObject Pile(string name, Vector3 position, string icon)
    {
        var go = new GameObject(name);
        go.transform.position = position;
        // Only x and y shrink. Children inherit this, so the card back is drawn at 80% although it
        // is built at full card size.
        go.transform.localScale = new Vector3(PileScale, PileScale, 1f);
        CardViewLayout.Sprite(go, "slot", "shape/rounded-outline", new Vector2(CardViewLayout.WIDTH + 0.1f, CardViewLayout.HEIGHT + 0.1f),
            new Vector3(0f, 0f, 0.05f), Palette.Snow.WithAlpha(0.3f), -2);
        CardViewLayout.Sprite(go, "sloticon", icon, new Vector2(0.7f, 0.7f), new Vector3(0f, 0f, 0.05f), Palette.Snow.WithAlpha(0.2f), -1);
        return go;
    }

    // The event card, ready for EventCard.Init.
    public static GameObject EventCardLayout(string type)
    {
        // Layers are ordered by the sorting number, not by the order of creation: shadow -12,
        // frame -11, picture window -9 to -4, banners and footer -3, plates and texts above, glow
        // 10. A new piece needs a number that fits this stack.
        var root = new GameObject("EventCard_" + type);
        root.AddComponent<BoxCollider2D>().size = new Vector2(WIDTH, HEIGHT);

        CardViewLayout.Sprite(root, "shadow", "shape/shadow", new Vector2(WIDTH + 0.45f, HEIGHT + 0.45f), new Vector3(0.09f, -0.14f, 0f),
            new Color(0f, 0f, 0f, 0.5f), -12);
        var front = new GameObject("frontplane", root.transform);
        CardViewLayout.Sprite(front, "Card", "shape/rounded", new Vector2(WIDTH, HEIGHT), Vector3.Zero, EventLook.Frame(type), -11);
        CardViewLayout.Sprite(front, "inner", "shape/rounded-outline", new Vector2(WIDTH - 0.14f, HEIGHT - 0.14f), Vector3.Zero,
            EventLook.InnerRim, -10);

        // The window spans y from -0.39 to 1.39. The name banner starts at 1.33 and overlaps its
        // top; the explanation strip begins at -0.40, just under it.
        var window = new Vector2(WIDTH - 0.26f, 1.78f);
        var windowAt = new Vector3(0f, 0.5f, 0f);
        CardViewLayout.Sprite(root, "window", "shape/rounded", window, windowAt, EventLook.Sky(""), -9);
        CardViewLayout.Sprite(root, "horizon", "shape/circle", new Vector2(1.9f, 1.9f), new Vector3(0f, 0.5f, 0f), EventLook.Glow(""), -8);
        // Shares the illustration's size but lies 0.07 right and down and one layer below, so it
        // works as a drop shadow once both have the same picture.
        CardViewLayout.Sprite(root, "picshadow", null, new Vector2(1.5f, 1.5f), new Vector3(0.07f, 0.43f, 0f), new Color(0f, 0f, 0f, 0.3f), -6);
        CardViewLayout.Sprite(root, EventCard.ILLUSTRATION, null, new Vector2(1.5f, 1.5f), new Vector3(0f, 0.5f, 0f), Color.white, -5);
        // Companions are numbered from 0 by name and all wait hidden at the window's centre, so
        // each has to be given a picture and a place before it is switched on.
        for (int k = 0; k < EventLook.COMPANIONS; k++)
            CardViewLayout.Sprite(root, EventLook.COMPANION + k, null, new Vector2(0.6f, 0.6f), windowAt, Color.white, -5)
                .gameObject.SetActive(false);
        CardViewLayout.Sprite(root, "windowrim", "shape/rounded-outline", window, windowAt, EventLook.InnerRim, -4);

        float bannerY = HEIGHT / 2f - 0.33f;
        CardViewLayout.Sprite(root, "namebanner", "shape/rounded", new Vector2(WIDTH - 0.22f, 0.48f), new Vector3(0f, bannerY, 0f),
            EventLook.Banner, -3);
        var name = CardViewLayout.Text(root, EventCard.NAME_TEXT, new Vector3(0f, bannerY, 0f), 0.29f, true);
        name.color = Palette.Snow;
        name.sortingOrder = 4;

        // The badge centre lies 0.12 inside the corner and its disc has a radius of 0.28, so it
        // juts 0.16 past the card's edge.
        Badge(root, EventLook.TYPE_ICON, new Vector3(-WIDTH / 2f + 0.12f, HEIGHT / 2f - 0.12f, 0f), Palette.Snow);
        Badge(root, EventLook.SPECIAL_ICON, new Vector3(WIDTH / 2f - 0.12f, HEIGHT / 2f - 0.12f, 0f), Color.FromHex(0xF2C46B))
            .gameObject.SetActive(false);

        CardViewLayout.Sprite(root, EventCard.EXPLANATION_BG, "shape/rounded", new Vector2(WIDTH - 0.26f, 0.44f), new Vector3(0f, -0.62f, 0f),
            EventLook.Banner.WithAlpha(0.75f), -3);
        var explanation = CardViewLayout.Text(root, EventCard.TYPE_TEXT, new Vector3(0f, -0.62f, 0f), 0.19f, true);
        explanation.color = Palette.Snow;
        explanation.sortingOrder = 4;
        // Wraps at 2.3 inside a strip 2.44 wide, which keeps 0.07 free on either side.
        explanation.wrapWidth = WIDTH - 0.4f;

        // A dark footer under the prices and effects, so that their plates read on any frame.
        CardViewLayout.Sprite(root, "footer", "shape/rounded", new Vector2(WIDTH - 0.26f, 1.0f), new Vector3(0f, RowY - 0.03f, 0f),
            EventLook.Banner.WithAlpha(0.8f), -3);

        // Only the weather type is singled out; any other string gets prices, the "or" plate and
        // the arrow.
        bool weather = type == Notation.WEATHER;
        if (!weather)
        {
            // The slot number is part of the child's name: Cost0, Cost1, and likewise Effect0,
            // Effect1.
            for (int k = 0; k < EventCard.SLOTS; k++) Plate(root, "Cost" + k, CostX[k], true);
            // Two prices are alternatives: a small plate with the word on it, over the
            // gap at their top edge (a slash there would read as a barred price).
            var or = CardViewLayout.Sprite(root, EventLook.OR, "shape/rounded", EventLook.OrSize,
                new Vector3((CostX[0] + CostX[1]) / 2f, RowY + 0.35f, 0f), EventLook.Banner, 6);
            CardViewLayout.Sprite(or.gameObject, "rim", "shape/rounded-outline", EventLook.OrSize, Vector3.Zero, Palette.Snow.WithAlpha(0.6f), 7);
            var word = CardViewLayout.Text(or.gameObject, EventLook.OR_WORD, Vector3.Zero, 0.2f, true);
            word.color = Palette.Snow;
            word.sortingOrder = 8;
            // At 0.01 the arrow is midway between the last price at -0.4 and the first effect at
            // 0.42; move it if either array changes.
            var arrow = CardViewLayout.Text(root, EventLook.ARROW, new Vector3(0.01f, RowY, 0f), 0.4f, true);
            arrow.text = "\u00BB";
            arrow.color = Palette.Snow.WithAlpha(0.85f);
            arrow.sortingOrder = 4;
        }
        var effectX = weather ? WeatherEffectX : EffectX;
        for (int k = 0; k < EventCard.SLOTS; k++) Plate(root, "Effect" + k, effectX[k], false);

        // Beside what a contest strikes with: when it strikes.
        var strike = CardViewLayout.Sprite(root, EventLook.STRIKE_MARK, null, new Vector2(0.28f, 0.28f),
            new Vector3(effectX[0] - 0.24f, RowY + 0.38f, 0f), Palette.Snow, 9);
        // Disc and ring are children of the mark but carry lower orders than its 9, so they are
        // drawn behind it and vanish with it when it is switched off.
        CardViewLayout.Sprite(strike.gameObject, "disc", "shape/circle", new Vector2(0.42f, 0.42f), Vector3.Zero, EventLook.Banner, 7);
        CardViewLayout.Sprite(strike.gameObject, "ring", "shape/ring", new Vector2(0.42f, 0.42f), Vector3.Zero, EventLook.Harm, 8);
        strike.gameObject.SetActive(false);

        CardViewLayout.Sprite(root, "edge", "shape/rounded-outline", new Vector2(WIDTH, HEIGHT), Vector3.Zero, EventLook.Edge, 5);
        CardViewLayout.Glowing(CardViewLayout.Sprite(root, "activable", "shape/rounded-outline", new Vector2(WIDTH + 0.2f, HEIGHT + 0.2f), Vector3.Zero,
            EventLook.Highlight, 10));

        // Added after the named children, so they are all there for the component to find.
        root.AddComponent<EventCard>();
        // Taller than a card of the hand: enlarged less, so its labels fit around it.
        var zoom = root.AddComponent<Zoomable>();
        zoom.zoomedScale = 1.6f;
        zoom.LeftClickZoom = true;              // a touch player reads the event by touching it
        return root;
    }

    static SpriteRenderer Badge(GameObject root, string name, Vector3 at, Color color)
    {
        // The icon is the parent and has the highest order, so hiding the returned renderer's
        // object hides disc and ring too.
        var icon = CardViewLayout.Sprite(root, name, null, new Vector2(0.36f, 0.36f), at, color, 8);
        CardViewLayout.Sprite(icon.gameObject, "disc", "shape/circle", new Vector2(0.56f, 0.56f), Vector3.Zero, EventLook.Banner, 6);
        CardViewLayout.Sprite(icon.gameObject, "ring", "shape/ring", new Vector2(0.56f, 0.56f), Vector3.Zero, color, 7);
        return icon;
    }

    // One price or effect: an icon on a coloured plate, the number beside it, and for a
    // price whose card leaves the deck a red slash across it.
    static void Plate(GameObject root, string name, float x, bool price)
    {
        var size = new Vector2(0.54f, 0.7f);
        // The icon is raised by 0.08 and the plate lowered by as much, which centres the plate on
        // RowY and leaves room under the icon for the count.
        var icon = CardViewLayout.Sprite(root, name, null, new Vector2(0.42f, 0.42f), new Vector3(x, RowY + 0.08f, 0f), Palette.Snow, 3);
        CardViewLayout.Sprite(icon.gameObject, EventLook.PLATE, "shape/rounded", size, new Vector3(0f, -0.08f, 0f), Color.gray, 1);
        CardViewLayout.Sprite(icon.gameObject, "rim", "shape/rounded-outline", size, new Vector3(0f, -0.08f, 0f), new Color(1f, 1f, 1f, 0.35f), 2);
        if (price)
        {
            // A dark bar under a thinner red one gives the slash a rim of 0.03. The red bar is its
            // child, so it takes the same tilt and one switch shows or hides both. Effects have no
            // such child.
            var no = CardViewLayout.Sprite(icon.gameObject, "no", "shape/rect", new Vector2(0.56f, 0.13f), Vector3.Zero,
                new Color(0.08f, 0.06f, 0.08f, 0.9f), 4);
            no.transform.localAngle = -35f;
            CardViewLayout.Sprite(no.gameObject, "slash", "shape/rect", new Vector2(0.54f, 0.07f), Vector3.Zero,
                new Color(1f, 0.42f, 0.34f), 5);
            no.gameObject.SetActive(false);
        }
        var count = CardViewLayout.Text(icon.gameObject, EventLook.COUNT, new Vector3(0f, -0.31f, 0f), 0.19f, true);
        count.color = Palette.Snow;
        count.sortingOrder = 5;
    }

    // "NO ONE" / "NO ONE LEFT": big pale letters over the table that rise and fade.
    static GameObject NothingFound(string path, bool left)
    {
        // Drops the three characters of "FX/", so "FX/NOPE" yields an object named NOPE. A path
        // without that prefix would lose the start of its name.
        var root = new GameObject(path.Substring(3));
        // The longer message puts its text on a child, the shorter one on the root itself; code
        // that looks for the TextMesh has to allow for both. The settings below apply to either.
        var text = left ? CardViewLayout.Text(root, "NOPENOPE", Vector3.Zero, 0.7f, true) : root.AddComponent<TextMesh>();
        text.characterSize = 0.7f;
        text.bold = true;
        text.color = new Color(1f, 0.88f, 0.8f);
        text.sortingOrder = 40;
        root.AddComponent<NothingFoundFx>();
        return root;
    }
}
