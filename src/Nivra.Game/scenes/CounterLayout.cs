/*
 * Lays out the table's counters as plain objects, sprites and labels, then attaches to each the
 * component that runs it. RegisterResources supplies the pieces made later by name, and Build lays
 * everything at once: panels first, then haze and snow, then the lasting effects. The panels share
 * MakePanel and MakeLabel, which fix the drawing order of backs and texts. Many child names come
 * from constants of the rule classes, so those names are the link between this layout and the code
 * that drives it.
 */
using Nivra.Content;
using Nivra.Presentation;
using Nivra.Rules;
using NivraCounter = Nivra.Rules.Nivra;
using static Nivra.Presentation.Palette;

namespace Nivra.Scenes;

// The survival counters of the table, each on its own dark panel: the storm dial at the
// top, health and temperature in the upper corners, the stock and pet aids on the left
// when the run has them; and the storm's haze and snow over the whole table.
public static class CounterLayout
{
    public static readonly Vector3 NivraPosition = new(0f, 4.45f, -0.5f);
    public static readonly Vector3 HealthPosition = new(-8.45f, 4.55f, -0.5f);
    public static readonly Vector3 TemperaturePosition = new(6.75f, 4.6f, -0.5f);
    public static readonly Vector3 StockPosition = new(-8.45f, 2.85f, -0.5f);
    public static readonly Vector3 PetPosition = new(-8.45f, 1.55f, -0.5f);

    static readonly Color Rim = Snow.WithAlpha(0.28f);
    static readonly Color Glow = new(1f, 0.84f, 0.45f);
    static readonly Color Heart = Color.FromHex(0xE0484E);

    // Loadable pieces the counters make at run time: the gauge's marks and bar, and the
    // flashes of a run's end and of healing. A fuller effect registered under the same
    // name elsewhere is kept.
    public static void RegisterResources(Resources resources)
    {
        resources.Register(TemperatureManager.GRADUATION, MakeGraduation);
        resources.Register(TemperatureManager.BAR, MakeBar);
        RegisterIfAbsent(resources, "FX/FX_Appel", () => MakeCallFlash("FX_Appel", new Color(0.85f, 0.16f, 0.14f)));
        RegisterIfAbsent(resources, "FX/FX_Appel_gud", () => MakeCallFlash("FX_Appel_gud", new Color(1f, 0.82f, 0.36f)));
        RegisterIfAbsent(resources, Health.HEAL_FX, MakeHealFlash);
    }

    /// <summary>
    /// Keeps whatever factory already holds the path, so a fuller effect has to be registered
    /// before this runs to be the one found here.
    /// </summary>
    static void RegisterIfAbsent(Resources resources, string path, Func<GameObject> factory)
    {
        if (!resources.Has(path)) resources.Register(path, factory);
    }

    /// <summary>
    /// The order matters at the end: EffectsLayout.Build searches by name for objects laid here.
    /// Run before LayStormSnow, it would find no snow, and its null check would skip the quality
    /// component without an error.
    /// </summary>
    public static void Build()
    {
        LayNivra();
        LayHealth();
        LayTemperature();
        LayStock();
        LayPets();
        LayStormHaze();
        LayStormSnow();
        SND_NivraNappe.Lay();
        EffectsLayout.Build();
    }

    // ---- panels

    static GameObject MakePanel(string name, Vector3 position, Vector2 size)
    {
        // Backs are drawn at orders -10 to -8, so contents from -7 up lie over them. The glow is
        // 0.14 larger than the panel, which puts it 0.07 outside each edge: a 3.5 by 1.95 panel
        // gets a glow of 3.64 by 2.09.
        var go = new GameObject(name);
        go.transform.position = position;
        CardViewLayout.Sprite(go, "panelshadow", "shape/shadow", size + new Vector2(0.3f, 0.3f), new Vector3(0.06f, -0.09f, 0f),
            new Color(0f, 0f, 0f, 0.35f), -10);
        CardViewLayout.Sprite(go, "panel", "shape/rounded", size, Vector3.Zero, Panel, -9);
        CardViewLayout.Sprite(go, "panelrim", "shape/rounded-outline", size, Vector3.Zero, Rim, -8);
        // Drawn at 20, over the panel's contents, and switched off here; it stays hidden until
        // something activates the child named "activable".
        CardViewLayout.Sprite(go, "activable", "shape/rounded-outline", size + new Vector2(0.14f, 0.14f), Vector3.Zero, Glow, 20)
            .gameObject.SetActive(false);
        return go;
    }

    /// <summary>
    /// Labels get order 6, above the sprites of the panels, which stay below zero apart from the
    /// glow. A caller that needs another order sets it on the returned mesh, as the dial's count
    /// does.
    /// </summary>
    static TextMesh MakeLabel(GameObject parent, string name, string text, Vector3 position, float size, bool bold,
        Color color, TextAnchor anchor = TextAnchor.MiddleCenter)
    {
        var t = CardViewLayout.Text(parent, name, position, size, bold);
        t.text = text;
        t.color = color;
        t.anchor = anchor;
        t.sortingOrder = 6;
        return t;
    }

    // ---- the storm dial

    const float DialRadius = 0.8f;
    /// <summary>
    /// Distance of the step marks from the dial's centre. A mark is 0.17 wide, so its outer edge
    /// lies at 0.64 + 0.085 = 0.725, inside the dial's 0.8.
    /// </summary>
    const float StepRadius = 0.64f;

    static void LayNivra()
    {
        var go = MakePanel("NIVRA", NivraPosition, new Vector2(3.5f, 1.95f));
        // Same size as the panel, so the whole panel answers to the pointer; change both together.
        go.AddComponent<BoxCollider2D>().size = new Vector2(3.5f, 1.95f);

        var dialAt = new Vector3(-0.78f, 0f, 0f);
        CardViewLayout.Sprite(go, "dial", "shape/circle", new Vector2(2f * DialRadius, 2f * DialRadius), dialAt,
            new Color(0.03f, 0.05f, 0.08f, 0.85f), -7);
        CardViewLayout.Sprite(go, "dialrim", "shape/ring", new Vector2(2f * DialRadius, 2f * DialRadius), dialAt, Snow.WithAlpha(0.45f), -6);

        // Step 8 sits at the top, the others follow clockwise; the last steps burn red.
        for (int k = 1; k <= NivraCounter.MAX; k++)
        {
            // The angle is measured from the top, and sine for x with cosine for y makes it grow
            // clockwise. Step 8 gives 0 degrees and sits at (0, 0.64); step 6 gives 90 degrees and
            // sits at the right, (0.64, 0); step 1 gives 315 degrees, just left of the top. The
            // fixed 45 degrees closes the circle for eight steps only, so a change of MAX needs a
            // change here.
            float a = (NivraCounter.MAX - k) * 45f * MathF.PI / 180f;
            var at = dialAt + new Vector3(StepRadius * MathF.Sin(a), StepRadius * MathF.Cos(a), 0f);
            // The step number ends the object's name, which lets one mark be found by its number.
            CardViewLayout.Sprite(go, NivraCounter.STEP + k, "shape/circle", new Vector2(0.17f, 0.17f), at, StepColor(k), -5);
        }

        // The hand: a needle from the number to the step the band stands on.
        var hand = new GameObject(NivraCounter.DIAL, go.transform);
        // The hand's origin is the dial's centre and the needle is a child pushed 0.42 outward, so
        // turning the hand swings the needle round the count. It reaches from 0.29 to 0.55, just
        // short of the marks, and unturned it points at step 8.
        hand.transform.localPosition = dialAt;
        CardViewLayout.Sprite(hand, "needle", "shape/rounded", new Vector2(0.07f, 0.26f), new Vector3(0f, 0.42f, 0f), Snow, -3);

        var count = MakeLabel(go, NivraCounter.COUNT_TEXT, "8", dialAt + new Vector3(0f, -0.02f, 0f), 0.44f, true, Snow);
        count.sortingOrder = 4;

        // The warning ring is 0.18 wider than the dial, so it shows 0.09 beyond the rim all round.
        // It is laid with its pulse already attached but inactive, so that showing it is only a
        // matter of activating the object.
        var danger = new GameObject(NivraCounter.SHAKE_FX, go.transform);
        danger.transform.localPosition = dialAt;
        CardViewLayout.Sprite(danger, "warning", "shape/ring", new Vector2(2f * DialRadius + 0.18f, 2f * DialRadius + 0.18f), Vector3.Zero,
            new Color(1f, 0.3f, 0.25f), -4);
        danger.AddComponent<DangerPulse>();
        danger.SetActive(false);

        CardViewLayout.Sprite(go, NivraCounter.STORM_PICTURE, "icon/" + IllustrationBank.GetIconName("storm"), new Vector2(1.05f, 1.05f),
            new Vector3(0.9f, 0.18f, 0f), new Color(0.72f, 0.82f, 0.93f), -5);
        MakeLabel(go, "nivracaption", Localization.GetLockText("Nivra"), new Vector3(0.9f, -0.6f, 0f), 0.3f, true, Snow.WithAlpha(0.9f));

        // Added after the marks, hand, count and warning, so the component finds its children in
        // place from the moment it is attached.
        go.AddComponent<NivraCounter>();
    }

    /// <summary>
    /// Steps 1 to 3 have warm colours of their own. From 4 up the colour runs between two pale
    /// blues: 4 gives 0 and the deeper blue, 6 gives 0.5, 8 gives 1 and the palest.
    /// </summary>
    static Color StepColor(int k) => k switch
    {
        1 => Color.FromHex(0xE5483F),
        2 => Color.FromHex(0xEE8A3A),
        3 => Color.FromHex(0xE9C25A),
        _ => Color.Lerp(Color.FromHex(0x9FC3E6), Color.FromHex(0xDCEAF7), (k - 4) / 4f),
    };

    // ---- health

    static void LayHealth()
    {
        var go = MakePanel("HEALTH", HealthPosition, new Vector2(2.6f, 1.45f));
        go.AddComponent<BoxCollider2D>().size = new Vector2(2.6f, 1.45f);
        CardViewLayout.Sprite(go, "heartglow", "shape/circle", new Vector2(1.1f, 1.1f), new Vector3(-0.6f, 0f, 0f),
            Heart.WithAlpha(0.18f), -5);
        CardViewLayout.Sprite(go, "heart", "icon/" + IllustrationBank.GetIconName("PV"), new Vector2(0.9f, 0.9f),
            new Vector3(-0.6f, 0f, 0f), Heart, -4);
        // The current value ends at 0.62 and the maximum starts at 0.64, so the two meet at the
        // slash and longer numbers grow outward on both sides. Both texts are only starting
        // values.
        MakeLabel(go, Health.HP_TEXT, "4", new Vector3(0.62f, 0.02f, 0f), 0.7f, true, Color.white, TextAnchor.MiddleRight);
        MakeLabel(go, Health.MAX_TEXT, "/4", new Vector3(0.64f, -0.1f, 0f), 0.4f, true, Snow.WithAlpha(0.7f), TextAnchor.MiddleLeft);
        go.AddComponent<Health>();
        LayHealthForCards();
    }

    // Beside health: a heart for three cards of the supply. The tutorial does without it.
    static void LayHealthForCards()
    {
        // A root object, not a child of HEALTH: its place is worked out once from HealthPosition,
        // giving (-6.5, 4.5, -0.6), and it would not follow if the panel were moved later. Having
        // its own collider, it can be pressed apart from the panel.
        var go = new GameObject("PVRESOURCE");
        go.transform.position = HealthPosition + new Vector3(1.95f, -0.05f, -0.1f);
        go.AddComponent<BoxCollider2D>().size = new Vector2(0.8f, 0.8f);
        CardViewLayout.Sprite(go, "plate", "shape/circle", new Vector2(0.8f, 0.8f), Vector3.Zero, Color.FromHex(0x1C2A3A), 30);
        CardViewLayout.Sprite(go, "rim", "shape/ring", new Vector2(0.8f, 0.8f), Vector3.Zero, Heart.WithAlpha(0.8f), 31);
        CardViewLayout.Sprite(go, "heart", "icon/" + IllustrationBank.GetIconName("PV"), new Vector2(0.3f, 0.3f),
            new Vector3(-0.14f, 0.13f, -0.01f), Heart, 32);
        CardViewLayout.Sprite(go, "cards", "icon/card-draw", new Vector2(0.36f, 0.36f), new Vector3(0.12f, -0.12f, -0.01f), Snow, 32);
        go.AddComponent<PVResource>();
        go.AddComponent<Frontend.DestroyIfTutorial>();
    }

    // ---- temperature

    const float GaugeScale = 0.8f;

    static void LayTemperature()
    {
        var go = MakePanel("TEMPERATURE", TemperaturePosition, new Vector2(5.5f, 1.3f));
        CardViewLayout.Sprite(go, "thermometer", "icon/" + IllustrationBank.GetIconName("temperature"), new Vector2(0.78f, 0.78f),
            new Vector3(-2.3f, 0f, 0f), Snow, -4);

        var gauge = new GameObject(TemperatureManager.GAUGE, go.transform);
        gauge.transform.localPosition = new Vector3(-0.1f, 0f, 0f);
        // Offsets inside the gauge are written unscaled. The card at 2.95 therefore lands at 2.95
        // * 0.8 - 0.1 = 2.26 from the panel's centre, and its outer edge at about 2.51, within the
        // panel's half width of 2.75.
        gauge.transform.localScale = new Vector3(GaugeScale, GaugeScale, 1f);

        // The hand size, on a small card at the warm end of the gauge.
        var card = new GameObject("handcard", gauge.transform);
        card.transform.localPosition = new Vector3(2.95f, 0f, 0f);
        CardViewLayout.Sprite(card, "face", "shape/rounded", new Vector2(0.62f, 0.86f), Vector3.Zero, CardLook.Face, -4);
        CardViewLayout.Sprite(card, "edge", "shape/rounded-outline", new Vector2(0.62f, 0.86f), Vector3.Zero, CardLook.Outline, -3);
        // The number hangs on the gauge and not on the card, at the same offset of 2.95. Moving
        // the card means changing both places.
        var count = MakeLabel(gauge, TemperatureManager.HAND_SIZE_TEXT, "5", new Vector3(2.95f, 0f, 0f), 0.5f, true, CardLook.Ink);
        count.sortingOrder = 6;

        go.AddComponent<TemperatureManager>();
    }

    /// <summary>
    /// Unlike the bar, the mark carries its renderer on the root object, so its colour can be set
    /// without looking for a child. White leaves a later tint unaltered.
    /// </summary>
    static GameObject MakeGraduation()
    {
        var mark = new GameObject("tempGrad");
        var face = mark.AddComponent<SpriteRenderer>();
        face.sprite = Sprite.Get("shape/rounded");
        face.size = new Vector2(0.4f, 0.56f);
        face.color = Color.white;
        face.sortingOrder = -3;
        return mark;
    }

    /// <summary>
    /// The frame is larger than a gauge mark, 0.56 by 0.76 against 0.4 by 0.56, and drawn at 2
    /// against -3, so it surrounds the mark it stands on without covering it. The notch hangs below
    /// the frame's lower edge at -0.38.
    /// </summary>
    static GameObject MakeBar()
    {
        var cursor = new GameObject("tempBar");
        CardViewLayout.Sprite(cursor, "frame", "shape/rounded-outline", new Vector2(0.56f, 0.76f), Vector3.Zero, Color.white, 2);
        CardViewLayout.Sprite(cursor, "notch", "shape/circle", new Vector2(0.14f, 0.14f), new Vector3(0f, -0.52f, 0f), Color.white, 2);
        return cursor;
    }

    // ---- the aids

    static void LayStock()
    {
        var go = MakePanel("STOCK", StockPosition, new Vector2(2.6f, 1.75f));
        MakeLabel(go, "stockcaption", Localization.GetLockText("Stock"), new Vector3(0f, 0.6f, 0f), 0.24f, true, Snow.WithAlpha(0.8f));
        // Each letter is used three times: for the tint, for the icon's name and as the bare name
        // of the count's object. Changing one here therefore changes which object holds the count.
        var cells = new (string letter, float x, float y)[] { ("P", -0.62f, 0.12f), ("M", 0.58f, 0.12f), ("S", -0.62f, -0.48f), ("F", 0.58f, -0.48f) };
        foreach (var (letter, x, y) in cells)
        {
            // Halfway to white, so that the resource colour stays readable on the dark panel.
            var tint = Color.Lerp(CardLook.ResourceColor(letter), Color.white, 0.5f);
            CardViewLayout.Sprite(go, "icon" + letter, "icon/" + IllustrationBank.GetIconName(letter), new Vector2(0.44f, 0.44f),
                new Vector3(x - 0.22f, y, 0f), tint, -4);
            MakeLabel(go, letter, "0", new Vector3(x + 0.1f, y, 0f), 0.36f, true, Snow, TextAnchor.MiddleLeft);
        }
        go.AddComponent<Stock>();
    }

    static void LayPets()
    {
        var go = MakePanel("PETS", PetPosition, new Vector2(1.7f, 0.85f));
        CardViewLayout.Sprite(go, "paw", "icon/" + IllustrationBank.GetIconName("pet"), new Vector2(0.5f, 0.5f),
            new Vector3(-0.35f, 0f, 0f), Color.FromHex(0xE8C79A), -4);
        MakeLabel(go, PetCount.PET_TEXT, "0", new Vector3(0.05f, 0f, 0f), 0.42f, true, Snow, TextAnchor.MiddleLeft);
        go.AddComponent<PetCount>();
    }

    // ---- the storm over the table

    // Frost creeping in from the screen's edges; the storm counter fades it in, and its
    // alpha tints the whole screen.
    static void LayStormHaze()
    {
        var go = new GameObject(NivraCounter.OVERLAY);
        // The z of -8 puts the haze in front of the panels at -0.5, while the snow at 5 goes
        // behind them.
        go.transform.position = new Vector3(0f, 0f, -8f);
        // Wide soft bands centred beyond the edges: only their fading rims reach the screen.
        var frost = new Color(0.92f, 0.96f, 1f, 0f);
        // The top band is centred at 5.625 + 1.2 = 6.825 and is 3 high, so it starts at 5.325 and
        // only 0.3 of it is on screen. The sides work alike: 11.2 - 1.5 = 9.7 against an edge at
        // 10. The frost colour has alpha 0, so nothing shows until the haze is faded in.
        const float band = 3f, beyond = 1.2f;
        CardViewLayout.Sprite(go, "frosttop", "shape/shadow", new Vector2(26f, band), new Vector3(0f, 5.625f + beyond, 0f), frost, 0);
        CardViewLayout.Sprite(go, "frostbottom", "shape/shadow", new Vector2(26f, band), new Vector3(0f, -5.625f - beyond, 0f), frost, 0);
        CardViewLayout.Sprite(go, "frostleft", "shape/shadow", new Vector2(band, 15f), new Vector3(-10f - beyond, 0f, 0f), frost, 0);
        CardViewLayout.Sprite(go, "frostright", "shape/shadow", new Vector2(band, 15f), new Vector3(10f + beyond, 0f, 0f), frost, 0);
        go.AddComponent<NivraOverlay>();
    }

    // Snow driven across the ice behind every card and panel, shown while the storm is near.
    static void LayStormSnow()
    {
        var go = new GameObject(NivraCounter.STORM_FX);
        go.transform.position = new Vector3(0f, 0f, 5f);
        // Spread evenly over the table by steps of the plastic ratio: the same gusts every
        // run, and no draw taken from the run's own random numbers.
        for (int k = 0; k < 26; k++)
        {
            // Spread gives 0 up to 1, so x covers -11 to 11, y -2.4 to 5.2 and size 0.1 to 0.32.
            // Flake 0 has 0.5 for both places and lands at (0, 1.4); flake 1 has about 0.255 and
            // 0.070 and lands near (-5.39, -1.87).
            float x = -11f + 22f * Spread(k, 0.7548777f, 0.5f);
            float y = -2.4f + 7.6f * Spread(k, 0.5698403f, 0.5f);
            float size = 0.1f + 0.22f * Spread(k, 0.618034f, 0.2f);
            // Every third flake is a streak, three times as long as its size and about a third as
            // high; the others are round.
            bool streak = k % 3 == 0;
            var flake = CardViewLayout.Sprite(go, "flake" + k, streak ? "shape/rounded" : "shape/circle",
                streak ? new Vector2(size * 3f, size * 0.35f) : new Vector2(size, size), new Vector3(x, y, 0f),
                Snow.WithAlpha(0.25f + 0.35f * Spread(k, 0.4142136f, 0.3f)), 0);
            flake.transform.localAngle = streak ? 8f : 0f;      // along the wind
        }
        go.AddComponent<StormDrift>();
    }

    /// <summary>
    /// Returns the fractional part of offset + k * step, so the result stays within 0 and 1 however
    /// large k grows. The same k, step and offset give the same value, which is what keeps the snow
    /// alike from run to run.
    /// </summary>
    static float Spread(int k, float step, float offset)
    {
        float v = offset + k * step;
        return v - MathF.Floor(v);
    }

    // ---- flashes

    // The call of the run's end: a burst of light where the deciding counter stands.
    static GameObject MakeCallFlash(string name, Color color)
    {
        // The tweens start as the object is made, so the factory must be called at the moment the
        // flash is wanted. Both parts grow and fade over 1.4 seconds regardless of the time scale,
        // so the flash plays even if the game is slowed or stopped. The object is removed at 1.5,
        // after the fade has ended.
        var go = new GameObject(name);
        var disc = CardViewLayout.Sprite(go, "burst", "shape/circle", new Vector2(1.2f, 1.2f), Vector3.Zero, color.WithAlpha(0.55f), 30);
        var ring = CardViewLayout.Sprite(go, "ring", "shape/ring", new Vector2(1.4f, 1.4f), Vector3.Zero, color, 31);
        foreach (var part in new[] { disc.gameObject, ring.gameObject })
        {
            Tween.Scale(part, Tween.Args("scale", new Vector3(4.5f, 4.5f, 1f), "time", 1.4f, "ignoretimescale", true));
            Tween.Fade(part, Tween.Args("alpha", 0f, "time", 1.4f, "ignoretimescale", true));
        }
        Runtime.Current.Destroy(go, 1.5f);
        return go;
    }

    static GameObject MakeHealFlash()
    {
        // Unlike the call flash, these tweens follow the time scale. The glow is gone at 0.8 and
        // the rising sparkles at 0.9, before the object is removed at 1. The easing keeps the
        // sparkles bright at first and dims them mostly near the end.
        var go = new GameObject("HealFx");
        var glow = CardViewLayout.Sprite(go, "glow", "shape/circle", new Vector2(1.4f, 1.4f), Vector3.Zero,
            new Color(0.6f, 1f, 0.7f, 0.45f), 30);
        var sparkles = CardViewLayout.Sprite(go, "sparkles", "icon/" + IllustrationBank.GetIconName("special"), new Vector2(0.9f, 0.9f),
            Vector3.Zero, new Color(0.8f, 1f, 0.85f), 31);
        Tween.Fade(glow.gameObject, Tween.Args("alpha", 0f, "time", 0.8f));
        Tween.MoveBy(sparkles.gameObject, Tween.Args("y", 0.8f, "time", 0.9f));
        Tween.Fade(sparkles.gameObject, Tween.Args("alpha", 0f, "time", 0.9f, "easetype", EaseType.easeInQuad));
        Runtime.Current.Destroy(go, 1f);
        return go;
    }
}
