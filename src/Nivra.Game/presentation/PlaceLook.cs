using Nivra.Cards;
using Nivra.Rules;

namespace Nivra.Presentation;

// The colours of the region card: a dark frame of frozen slate (plum and gold for a
// legend), a sky that tells the land at a glance, and need plates in the resources' hues
// that fade once the need is met.
public static class PlaceLook
{
    public const string PLATE = "plate";
    public const string SPECIAL_VALUE = "SpecialValue";
    public const string SPECIAL_TAB = "tab";
    public const string CROSSABLE = "crossable";

    public static readonly Color Frame = new(0.15f, 0.20f, 0.27f);
    public static readonly Color LegendFrame = new(0.22f, 0.15f, 0.26f);
    public static readonly Color InnerRim = Palette.Snow.WithAlpha(0.22f);
    public static readonly Color Edge = new(0.05f, 0.07f, 0.10f, 0.95f);
    public static readonly Color Banner = new(0.08f, 0.11f, 0.16f, 0.92f);
    public static readonly Color Ground = new(0.84f, 0.90f, 0.96f);
    public static readonly Color Drift = new(0.97f, 0.98f, 1f, 0.9f);
    public static readonly Color Moon = new(0.97f, 0.97f, 0.92f, 0.75f);
    public static readonly Color Highlight = new(0.55f, 0.88f, 1f);
    public static readonly Color Crossable = new(0.62f, 0.95f, 0.72f, 0.9f);

    // One sky for each kind of land; a region nobody coloured gets the plain winter sky.
    public static Color Sky(string id) => id switch
    {
        "forest" or "wood" => Color.FromHex(0x2F5B4E),
        "nivraforest" => Color.FromHex(0x3B3450),
        "hill" => Color.FromHex(0x4C6B5A),
        "ice" or "frozenlake" => Color.FromHex(0x3A7593),
        "alabaster" => Color.FromHex(0x7D8FB0),
        "lake" or "river" => Color.FromHex(0x2E5F8C),
        "frozensea" => Color.FromHex(0x22466E),
        "mountain" => Color.FromHex(0x4D5878),
        "nivramountain" => Color.FromHex(0x3E3A62),
        "cliff" => Color.FromHex(0x55657A),
        "plane" or "toundra" => Color.FromHex(0x6B7F6A),
        "snowyplane" => Color.FromHex(0x6E86A0),
        "road" => Color.FromHex(0x7A7258),
        "nivraplane" => Color.FromHex(0xB07A4A),
        "subterran" => Color.FromHex(0x4A3A32),
        "swamp" => Color.FromHex(0x4F5A3A),
        "volcano" => Color.FromHex(0x8A3424),
        "thewall" => Color.FromHex(0x5A5660),
        _ => Color.FromHex(0x56708C),
    };

    // A paler light low on the horizon.
    public static Color Glow(string id) => Color.Lerp(Sky(id), Color.white, 0.4f).WithAlpha(0.35f);

    // The land's silhouette, nearly white, with a breath of its sky.
    public static Color PictureTint(string id) => Color.Lerp(Sky(id), Color.white, 0.82f);

    public static Color PlateColor(string letter) => Color.Lerp(CardLook.ResourceColor(letter), Color.black, 0.12f);

    public static void Paint(PlaceCard card, PlaceCardInfo info)
    {
        Tint(card, "window", Sky(info.ID));
        Tint(card, "horizon", Glow(info.ID));
        var picture = card.Child<SpriteRenderer>(PlaceCard.ILLUSTRATION);
        var shadow = card.Child<SpriteRenderer>("picshadow");
        if (shadow != null && picture != null) shadow.sprite = picture.sprite;
        Tint(card, "frontplane/Card", info.IsLegendary ? LegendFrame : Frame);
        Tint(card, "edge", info.IsLegendary ? Palette.Gold : Edge);
        Tint(card, "namebanner", Banner);
    }

    // A need met or never asked fades back; the number still needed sits centred on the plate.
    public static void PaintNeed(PlaceCard card, string letter, int current, int initial)
    {
        bool open = current > 0;
        float alpha = open ? 1f : 0.35f;
        var plate = card.Child<SpriteRenderer>(letter + PLATE);
        if (plate != null)
        {
            plate.color = PlateColor(letter).WithAlpha(alpha);
            foreach (var part in plate.gameObject.GetComponentsInChildren<SpriteRenderer>(true))
                if (part != plate) part.color = part.color.WithAlpha(alpha);
        }
        var count = card.Child<TextMesh>(letter);
        if (count == null) return;
        count.color = Color.white.WithAlpha(open ? 1f : 0.6f);
    }

    // Nothing more is needed: a green line round the card says the band can go on.
    public static void PaintCompletion(PlaceCard card, bool completed) =>
        card.transform.Find(CROSSABLE)?.gameObject.SetActive(completed);

    // Warm or cold, and by how much; the Skeptic's wall shows its stone.
    public static void PaintSpecial(PlaceCard card, PlaceCardInfo info)
    {
        var color = info.Special switch
        {
            Notation.TEMP_UP => Color.FromHex(0xF08A4B),
            Notation.TEMP_DOWN => Color.FromHex(0x8FD0F5),
            _ => Ground,
        };
        Tint(card, PlaceCard.SPECIAL_ICON, color);
        Tint(card, PlaceCard.SPECIAL_ICON + "/ring", color);
        var value = card.Child<TextMesh>(PlaceCard.SPECIAL_ICON + "/" + SPECIAL_VALUE);
        if (value == null) return;
        value.color = color;
        value.text = info.Special switch
        {
            Notation.TEMP_UP => "+" + info.SpecialValue,
            Notation.TEMP_DOWN => "\u2212" + info.SpecialValue,
            _ => "",
        };
        card.transform.Find(PlaceCard.SPECIAL_ICON + "/" + SPECIAL_TAB)?.gameObject.SetActive(value.text.Length > 0);
    }

    static void Tint(PlaceCard card, string path, Color color)
    {
        var sprite = card.Child<SpriteRenderer>(path);
        if (sprite != null) sprite.color = color;
    }
}
