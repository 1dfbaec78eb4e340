using Nivra.Cards;
using Nivra.Rules;

namespace Nivra.Presentation;

// The colours of the event card: a warm wood frame for a trade, blood red for a contest,
// slate blue for the weather; a sky behind the picture that tells the event at a glance;
// price plates in the resources' hues and effect plates that say gain or harm.
public static class EventLook
{
    public const string PLATE = "plate";
    public const string COUNT = "count";
    public const string TYPE_ICON = "TypeIcon";
    public const string SPECIAL_ICON = "SpecialIcon";
    public const string STRIKE_MARK = "StrikeMark";
    public const string OR = "CostOr", OR_WORD = "word";
    public static readonly Vector2 OrSize = new(0.5f, 0.28f);
    public const string ARROW = "arrow";

    public static readonly Color Banner = new(0.08f, 0.10f, 0.14f, 0.92f);
    public static readonly Color InnerRim = new(0.95f, 0.92f, 0.86f, 0.25f);
    public static readonly Color Edge = new(0.05f, 0.06f, 0.08f, 0.95f);
    public static readonly Color Harm = Color.FromHex(0xB7322C);
    public static readonly Color Gain = Color.FromHex(0x3F7D55);
    public static readonly Color Reward = Color.FromHex(0xC8963A);
    public static readonly Color Highlight = new(0.55f, 0.88f, 1f);
    public static readonly Color Cold = Color.FromHex(0x3C78B4);
    public static readonly Color IdeaGold = Palette.Gold;
    public static readonly Color Warm = Color.FromHex(0xD0782E);

    public static Color Frame(string type) => type switch
    {
        Notation.TRADE => Color.FromHex(0x5A4630),
        Notation.CONTEST => Color.FromHex(0x5E1E22),
        Notation.WEATHER => Color.FromHex(0x2E4A66),
        _ => Color.FromHex(0x3A3F4A),
    };

    // Wolves under a cold moonlit blue, people by a warm camp, storms in grey.
    public static Color Sky(string id) => id switch
    {
        "wolf" or "wolfpack" => Color.FromHex(0x2E4467),
        "grizzly" => Color.FromHex(0x4E3A2C),
        "cannibals" => Color.FromHex(0x6A2224),
        "loner" or "surivalists" => Color.FromHex(0x3C3A48),
        "wallbrigade" => Color.FromHex(0x55505A),
        "depression" or "solitude" => Color.FromHex(0x3D4656),
        "mutinery" => Color.FromHex(0x7A3A24),
        "psychosis" => Color.FromHex(0x4B2D5C),
        "terror" => Color.FromHex(0x3A1218),
        "survivors" or "farmers" => Color.FromHex(0x6E6A3E),
        "sanctuary" or "priest" => Color.FromHex(0x8A6A3A),
        "stone" or "scholar" => Color.FromHex(0x4E5E6E),
        "crate" => Color.FromHex(0x3E5A3E),
        "toolmen" or "merchants" => Color.FromHex(0x6A4A30),
        "friendly" => Color.FromHex(0x5E7040),
        "pointofview" => Color.FromHex(0x4A7A9A),
        "rain" => Color.FromHex(0x3E5468),
        "blizzard" => Color.FromHex(0x7A90A8),
        "sun" => Color.FromHex(0xC08A3A),
        "traverse" or "zef" or "bije" => Color.FromHex(0x5A7488),
        _ => Color.FromHex(0x56708C),
    };

    public const string COMPANION = "illu+";
    public const int COMPANIONS = 2;

    // Pictures that join the main one to say what an event does: a pack is more than one
    // wolf, and each wind says what it blows away.
    public record struct Companion(string Icon, float X, float Y, float Size, bool Flip);

    public static Companion[] Companions(string id) => id switch
    {
        "wolfpack" => new[] { new Companion("wolf-head", -0.78f, -0.5f, 0.66f, false), new Companion("wolf-head", 0.78f, -0.5f, 0.66f, true) },
        "traverse" => new[] { new Companion("open-chest", 0.6f, -0.42f, 0.6f, false) },
        "bije" => new[] { new Companion("light-bulb", 0.55f, -0.38f, 0.6f, false), new Companion("cancel", 0.8f, -0.6f, 0.36f, false) },
        "zef" => new[] { new Companion("night-sleep", 0.6f, -0.42f, 0.6f, false) },
        "cannibals" => new[] { new Companion("meat-hook", 0.62f, -0.4f, 0.6f, false) },
        _ => System.Array.Empty<Companion>(),
    };

    public static Color Glow(string id) => Color.Lerp(Sky(id), Color.white, 0.45f).WithAlpha(0.35f);

    public static Color PictureTint(string id) => Color.Lerp(Sky(id), Color.white, 0.85f);

    // The plate behind an effect: a contest's first effect is what it strikes with, its
    // second what beating it brings; a trade's effects are what it gives.
    // The weather's plate says cold or warmth.
    public static Color EffectPlate(EventCardInfo info, int k)
    {
        string code = info.Effect != null && k < info.Effect.Count ? info.Effect[k] : "";
        if (code == Notation.TEMP_DOWN) return Cold;
        if (code == Notation.TEMP_UP && info.Type == Notation.WEATHER) return Warm;
        bool harms = info.Type == Notation.CONTEST && k == 0 || info.Special == Notation.SPECIAL_TURN && k == 0;
        if (harms) return Harm;
        return info.Type == Notation.CONTEST ? Reward : Gain;
    }

    // A weather that acts only through its special shows it where its effect would be.
    public static readonly Color SpecialPlate = Color.FromHex(0x6A5A7A);

    public static void Paint(EventCard card, EventCardInfo info)
    {
        Tint(card, "frontplane/Card", Frame(info.Type));
        Tint(card, "window", Sky(info.IlluID));
        Tint(card, "horizon", Glow(info.IlluID));
        var picture = card.Child<SpriteRenderer>(EventCard.ILLUSTRATION);
        if (picture != null)
        {
            picture.sprite = CardLook.Icon(info.IlluID);
            picture.color = PictureTint(info.IlluID);
        }
        var shadow = card.Child<SpriteRenderer>("picshadow");
        if (shadow != null && picture != null) shadow.sprite = picture.sprite;
        PaintCompanions(card, info.IlluID);

        var typeIcon = card.Child<SpriteRenderer>(TYPE_ICON);
        if (typeIcon != null) typeIcon.sprite = CardLook.Icon(info.Type);
        Tint(card, TYPE_ICON + "/ring", Color.Lerp(Frame(info.Type), Color.white, 0.5f));

        bool special = info.Special.Length > 0;
        var badge = card.transform.Find(SPECIAL_ICON)?.gameObject;
        if (badge != null)
        {
            badge.SetActive(special);
            var sprite = badge.GetComponent<SpriteRenderer>();
            if (special && sprite != null) sprite.sprite = CardLook.Icon(info.Special);
        }
    }

    static void PaintCompanions(EventCard card, string id)
    {
        var companions = Companions(id);
        for (int k = 0; k < COMPANIONS; k++)
        {
            var sprite = card.Child<SpriteRenderer>(COMPANION + k);
            if (sprite == null) continue;
            bool shown = k < companions.Length;
            sprite.gameObject.SetActive(shown);
            if (!shown) continue;
            var c = companions[k];
            sprite.sprite = Sprite.Get("icon/" + c.Icon);
            sprite.size = new Vector2(c.Size, c.Size);
            sprite.flipX = c.Flip;
            // A shade deeper than the main picture, so that it stands out where they overlap.
            sprite.color = c.Icon switch
            {
                "cancel" => Harm,
                "light-bulb" => IdeaGold,
                _ => Color.Lerp(Sky(id), Color.white, 0.62f),
            };
            sprite.transform.localPosition = new Vector3(c.X, 0.5f + c.Y, 0f);
        }
    }

    // The mark beside what a contest strikes with: a boot when it strikes on leaving, a
    // turning arrow when it strikes at every end of turn.
    public static void PaintStrike(EventCard card, EventCardInfo info, bool firstEffectShown)
    {
        var mark = card.transform.Find(STRIKE_MARK)?.gameObject;
        if (mark == null) return;
        string when = info.Special == Notation.SPECIAL_TURN ? Notation.SPECIAL_TURN
            : info.Type == Notation.CONTEST ? "travel" : "";
        mark.SetActive(firstEffectShown && when.Length > 0);
        var sprite = mark.GetComponent<SpriteRenderer>();
        if (sprite != null && when.Length > 0) sprite.sprite = CardLook.Icon(when);
    }

    static void Tint(EventCard card, string path, Color color)
    {
        var sprite = card.Child<SpriteRenderer>(path);
        if (sprite != null) sprite.color = color;
    }
}
