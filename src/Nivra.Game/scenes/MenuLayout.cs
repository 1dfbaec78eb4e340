/*
 * Builds the splash, the main menu and the panels laid over them or over the table, out of plain
 * game objects, sprites and texts. Register hands the runtime one builder per scene or resource
 * name, and BuildMainMenu then asks MenuGroup for the root group by such a name, so registration
 * has to come first. Card makes the menu's cards and Plate the small text buttons; the other
 * helpers add the component that acts on a press and set its fields. Builders read their words
 * when they run, so a screen built again after a change of language takes the new one. Overlap is
 * settled by sorting orders, which each panel keeps in a band of its own.
 */
using Nivra.Content;
using Nivra.Frontend;
using Nivra.Presentation;
using static Nivra.Presentation.Palette;
using MenuFunction = Nivra.Frontend.MainMenuButton.MenuFunction;

namespace Nivra.Scenes;

// The splash screen, the main menu and its groups of cards, the options (in the menu
// and over the table), and the credits. The menu is the table's world, 20 by 11.25
// units: the group on show lies in a row across the lower half, the card that opened
// it stands above as its title.
public static class MenuLayout
{
    public const string SPLASH = "Splash";
    /// <summary>
    /// The name OptionsPanel is registered under. It is put together from OptionsButton.MODE, so
    /// the mode and its panel cannot drift apart when the mode is renamed.
    /// </summary>
    public const string OPTIONS_PANEL = "Interfaces/" + OptionsButton.MODE;
    /// <summary>
    /// The press area, the sprites and the wrap widths of a card follow these two, but the heights
    /// inside Card (0.55 for the picture, -0.45 for the name, -0.98 for the hint) are fixed numbers
    /// and need moving by hand if the card grows.
    /// </summary>
    public const float CardWidth = 2.1f, CardHeight = 2.9f;
    /// <summary>
    /// With cards 2.9 high, a row centred here reaches from -3.1 to -0.2, inside the lower half of
    /// a world that ends at -5.625.
    /// </summary>
    const float GroupY = -1.65f;

    static readonly Color CardFace = Color.FromHex(0x1C2A3A);
    static readonly Color Night = Color.FromHex(0x141B24);

    /// <summary>
    /// Passes the builder methods themselves, not finished objects. A panel that is laid out here
    /// but missing from this list cannot be asked for by name.
    /// </summary>
    public static void Register(Runtime runtime)
    {
        runtime.RegisterScene(SPLASH, BuildSplash);
        runtime.RegisterScene(MainMenuState.NAME, BuildMainMenu);
        var r = runtime.Resources;
        r.Register(MenuLayoutNames.ROOT, RootCards);
        r.Register(MenuLayoutNames.PLAY_CLASSIC, PlayClassicCards);
        r.Register(MenuLayoutNames.OPTIONS, OptionsGroup);
        r.Register(MenuLayoutNames.CREDITS, CreditsWindow);
        r.Register(MenuLayoutNames.NEXT_CARD, NextCard);
        r.Register(MenuLayoutNames.BACK_CARD, BackCard);
        r.Register(OPTIONS_PANEL, OptionsPanel);
        r.Register(Confirmation.RESOURCE, ConfirmationPanel);
        // One builder serves two resources, so the choice between the opening and a page is bound
        // here by a lambda.
        r.Register(Modes.HelpMenuMode.OPENING, () => HelpPanel(opening: true));
        r.Register(Modes.HelpMenuMode.PAGE, () => HelpPanel(opening: false));
    }

    // ---- scenes

    static void Backdrop(string cameraName = "Main Camera")
    {
        // The camera is laid under the name given here, and BuildMainMenu looks it up again by the
        // default name to hang the music on it. Change one and the other has to follow.
        SceneFrame.LanguageAndCamera(cameraName);

        var sky = new GameObject("BACKDROP");
        sky.transform.position = new Vector3(0f, 0f, 10f);
        CardViewLayout.Sprite(sky, "background", "shape/vgradient", new Vector2(36f, 20f), Vector3.Zero, Color.FromHex(0x5E7389), 0);
        // Six units high and centred at -5.6, the dark ground reaches up to -2.6 and well below
        // the bottom edge of the view, so its lower border is never on show at the normal framing.
        CardViewLayout.Sprite(sky, "ground", "shape/shadow", new Vector2(44f, 6f), new Vector3(0f, -5.6f, -0.1f),
            new Color(0.03f, 0.05f, 0.09f, 0.55f), 1);
        // Faint decorations, drawn over sky and ground at order 2. The alphas stay between 0.07
        // and 0.1 so that the cards in front remain readable.
        var shapes = new (string icon, float x, float y, float size, float alpha)[]
        {
            ("icon/peaks", -6.5f, -2.6f, 7.5f, 0.09f),
            ("icon/peaks", 6.8f, -2.9f, 6.2f, 0.07f),
            ("icon/pine-tree", -9.0f, -4.2f, 2.0f, 0.1f),
            ("icon/pine-tree", -8.0f, -4.5f, 1.4f, 0.08f),
            ("icon/pine-tree", 8.9f, -4.3f, 1.8f, 0.09f),
            ("icon/sparkles", -3.9f, 4.6f, 0.8f, 0.1f),
            ("icon/sparkles", 5.1f, 4.2f, 0.6f, 0.09f),
            ("icon/snowing", 8.2f, 3.9f, 1.0f, 0.08f),
            ("icon/crystal-growth", -8.6f, 3.7f, 1.1f, 0.08f),
        };
        // Numbers the sprites so that each has its own name, deco0 to deco8 for the nine shapes
        // above.
        int n = 0;
        foreach (var s in shapes)
            CardViewLayout.Sprite(sky, "deco" + n++, s.icon, new Vector2(s.size, s.size), new Vector3(s.x, s.y, -0.2f), Snow.WithAlpha(s.alpha), 2);
        LaySceneSettings();
    }

    // The menu's quiet music, on the camera as every scene's music is.
    public static void Music(GameObject? camera, float gain = 0.32f, string track = SceneMusic.MENU)
    {
        // A camera that already has an AudioSource is left as it is, so the first call decides
        // track and volume and a later one with other values changes nothing. A null camera means
        // no music, not an error.
        if (camera == null || camera.GetComponent<AudioSource>() != null) return;
        var music = camera.AddComponent<AudioSource>();
        music.clip = track;
        music.loop = true;
        music.volume = gain;
        music.Play();
    }

    // What every screen carries: the volumes, and the night veil.
    public static void LaySceneSettings()
    {
        // New objects are made on every call with no check for earlier ones, so a scene should
        // come through here once: by Backdrop for the splash and the menu, by LayRunOptions for
        // the table.
        var settings = new GameObject("SOUND MANAGER");
        settings.AddComponent<SoundManager>();
        settings.AddComponent<WindowModeKeeper>();
        var veil = new GameObject("NIGHT MODE");
        var r = veil.AddComponent<SpriteRenderer>();
        r.sprite = Sprite.Get("shape/rect");
        r.color = new Color(0.02f, 0.03f, 0.08f, 0.38f);
        // Above everything else laid in this class, where the highest order is 67, for the words
        // on the confirmation's plates. The veil has to darken open panels too.
        r.sortingOrder = 900;
        // Laid switched off; NightMode is handed this renderer just below.
        r.enabled = false;
        veil.AddComponent<NightMode>().r = r;
    }

    /// <summary>
    /// The height is measured in the parent's space, and the tagline hangs 1.05 under the title.
    /// The splash passes 3.1 on a root at the origin, while RootCards moves a child object instead
    /// and passes 0.
    /// </summary>
    static TextMesh Logo(GameObject parent, float y)
    {
        var title = CardViewLayout.Text(parent, "NivraTitle", new Vector3(0f, y, -0.1f), 1.25f, true);
        title.text = MenuTexts.Get("title");
        title.color = Snow;
        title.sortingOrder = 10;
        var line = CardViewLayout.Text(parent, "tagline", new Vector3(0f, y - 1.05f, -0.1f), 0.3f, false);
        line.text = MenuTexts.Get("tagline");
        line.color = Snow.WithAlpha(0.8f);
        line.sortingOrder = 10;
        return title;
    }

    // The first screen: the title, then the menu. It stays only a moment, so that the
    // menu is up within a second of the launch; a press goes on at once.
    static void BuildSplash()
    {
        // Comes first because it lays the camera and the scene settings. No music is started here;
        // the menu does that.
        Backdrop();
        var root = new GameObject("SPLASH");
        Logo(root, 3.1f);
        var loading = Label(root, "loading", new Vector3(0f, -1.65f, -0.1f), Loc("loading"), 0.26f, 10);
        loading.color = Snow.WithAlpha(0.6f);
        root.AddComponent<SplashScreen>();
    }

    /// <summary>
    /// The order matters at the start: Music finds the camera by name, so Backdrop must have laid
    /// it. The root group comes last, when the state and the key handling are already in the scene.
    /// </summary>
    static void BuildMainMenu()
    {
        Backdrop();
        Music(GameObject.Find("Main Camera"));
        var state = new GameObject("MAIN MENU");
        state.AddComponent<MainMenuState>();
        state.AddComponent<MenuKeys>();
        var keys = CardViewLayout.Text(state, "keyshint", new Vector3(0f, -5.15f, -0.1f), 0.2f, false);
        // On mobile the line stays in place but empty, as there are no keys to tell of.
        keys.text = Progress.GLOBALS.MOBILE ? "" : MenuTexts.Get("keys");
        keys.color = Snow.WithAlpha(0.55f);
        keys.sortingOrder = 10;
        NotKeptLines(state);
        var menu = new GameObject("MENU");
        MenuGroup.Show(MenuLayoutNames.ROOT, menu.transform);
    }

    // Above the title, in the warm colour of a warning; gone unless the store keeps nothing.
    static void NotKeptLines(GameObject state)
    {
        // Both lines are laid empty and handed to NotKeptNotice, so nothing shows until they are
        // given words. The detail stands 0.38 under the first line, at 4.52, still above the title
        // at 3.1.
        var notice = new GameObject("NOTKEPT", state.transform);
        notice.transform.localPosition = new Vector3(0f, 4.9f, -0.1f);
        var words = Label(notice, "words", Vector3.Zero, "", 0.28f, 10);
        words.color = Color.FromHex(0xF2C36B);
        var detail = Label(notice, "detail", new Vector3(0f, -0.38f, 0f), "", 0.17f, 10);
        detail.color = Snow.WithAlpha(0.75f);
        detail.wrapWidth = 17f;
        var told = notice.AddComponent<NotKeptNotice>();
        told.words = words;
        told.detail = detail;
    }

    // ---- cards

    // A card-shaped menu button: a dark face in a pale frame, a picture, a name and a
    // short line saying what it leads to.
    static GameObject Card(GameObject group, string name, string icon, string label, string hint, Color accent)
    {
        // The orders run from 20 for the shadow to 27 for the padlock, back to front, so a new
        // part needs a place in that sequence. The object's own name comes from the caller. A null
        // group gives a card without a parent.
        var card = new GameObject(name, group?.transform);
        card.AddComponent<BoxCollider2D>().size = new Vector2(CardWidth, CardHeight);
        CardViewLayout.Sprite(card, "shadow", "shape/shadow", new Vector2(CardWidth + 0.35f, CardHeight + 0.35f),
            new Vector3(0.07f, -0.12f, 0f), new Color(0f, 0f, 0f, 0.45f), 20);
        CardViewLayout.Sprite(card, "face", "shape/rounded", new Vector2(CardWidth, CardHeight), Vector3.Zero, CardFace, 21);
        // The coloured band is 1.45 high around 0.55, so it reaches from -0.175 to 1.275: behind
        // the whole picture and ending above the name at -0.45.
        CardViewLayout.Sprite(card, "band", "shape/rounded", new Vector2(CardWidth - 0.24f, 1.45f), new Vector3(0f, 0.55f, 0f),
            accent, 22);
        CardViewLayout.Sprite(card, "frame", "shape/rounded-outline", new Vector2(CardWidth - 0.16f, CardHeight - 0.16f),
            Vector3.Zero, Snow.WithAlpha(0.35f), 23);
        CardViewLayout.Sprite(card, "rim", "shape/rounded-outline", new Vector2(CardWidth, CardHeight), Vector3.Zero, Gold.WithAlpha(0.8f), 24);
        CardViewLayout.Sprite(card, "picture", icon, new Vector2(1.05f, 1.05f), new Vector3(0f, 0.55f, -0.01f), Snow.WithAlpha(0.95f), 25);
        var title = CardViewLayout.Text(card, "label", new Vector3(0f, -0.45f, -0.01f), 0.3f, true);
        title.text = label;
        title.color = Snow;
        title.wrapWidth = CardWidth - 0.2f;
        title.sortingOrder = 26;
        var line = CardViewLayout.Text(card, "hint", new Vector3(0f, -0.98f, -0.01f), 0.18f, false);
        line.text = hint;
        line.color = Snow.WithAlpha(0.7f);
        line.wrapWidth = CardWidth - 0.3f;
        line.sortingOrder = 26;
        line.gameObject.AddComponent<MenuHint>();
        var padlock = CardViewLayout.Sprite(card, "lock", "icon/padlock", new Vector2(0.5f, 0.5f), new Vector3(0.62f, 1.02f, -0.02f), Gold, 27);
        // Every card carries a padlock, hidden from the start. Nothing in this class shows it, not
        // even for the cards with an unlock level.
        padlock.gameObject.SetActive(false);
        return card;
    }

    static string Loc(string key) => Localization.GetLockText(key);
    /// <summary>
    /// Puts the prefix on the key: Hint("hard") looks up "hint_hard". Card wants the finished text
    /// instead, so callers translate before they hand it over.
    /// </summary>
    static string Hint(string key) => MenuTexts.Get("hint_" + key);

    /// <summary>
    /// The function's name serves three ends: MenuFunction.classic gives the object the name
    /// "CLASSIC", looks up "hint_classic" and sets what the button does. Renaming a member of the
    /// enum therefore also changes the text key and the object's name.
    /// </summary>
    static MainMenuButton MenuCard(GameObject group, MenuFunction function, string icon, string label, Color accent, bool toTitle = true)
    {
        // The invariant upper case keeps object names the same on every system; under Turkish
        // rules "credits" would otherwise get a dotted capital I.
        var card = Card(group, function.ToString().ToUpperInvariant(), icon, label, Hint(function.ToString()), accent);
        var button = card.AddComponent<MainMenuButton>();
        button.ButtonFunction = function;
        button.WillMutateToTitle = toTitle;
        return button;
    }

    /// <summary>
    /// Here the hint is a key without its prefix, not a text as in Card. The optional values mark
    /// the exceptions, so a plain difficulty needs only its number and is given 0 as its unlock
    /// level.
    /// </summary>
    static PlayButton PlayCard(GameObject group, string name, string icon, string label, string hint, Color accent, int difficulty,
        bool veryEasy = false, int unlockAt = 0, bool custom = false, bool special = false)
    {
        var card = Card(group, name, icon, label, Hint(hint), accent);
        var play = card.AddComponent<PlayButton>();
        play.Difficulty = difficulty;
        play.VeryEasy = veryEasy;
        play.UnlockAtLevel = unlockAt;
        play.StartCusto = custom;
        play.SpecialMode = special;
        return play;
    }

    /// <summary>
    /// Sets only the Home of the MenuGroup and leaves the transform alone. The panels pass 0 for y,
    /// so the heights of their parts can be read as heights in the world once the group is at home.
    /// </summary>
    static GameObject Group(string name, float y = GroupY)
    {
        var group = new GameObject(name);
        group.AddComponent<MenuGroup>().Home = new Vector3(0f, y, -2f);
        return group;
    }

    /// <summary>
    /// Accents for the cards only. The plates further down write the same hex values out again, so
    /// a new shade here does not reach them.
    /// </summary>
    static readonly Color Blue = Color.FromHex(0x2A3F58), Green = Color.FromHex(0x2F5A48), Brown = Color.FromHex(0x5A3C26),
        Plum = Color.FromHex(0x4A3458), Slate = Color.FromHex(0x34404C), Red = Color.FromHex(0x6A2A2E);

    static GameObject RootCards()
    {
        var group = Group("MainMenuCards");
        var logo = new GameObject("logo", group.transform);
        // Undoes the group's own height: 3.1 + 1.65 = 4.75 inside the group, which is 3.1 in the
        // world when the group is at home. The title so stands exactly where the splash had it.
        logo.transform.localPosition = new Vector3(0f, 3.1f - GroupY, 0f);
        Logo(logo, 0f);
        MenuCard(group, MenuFunction.resume, "icon/footsteps", MenuTexts.Get("resume"), Green);
        MenuCard(group, MenuFunction.classic, "icon/hiking", Loc("classic"), Blue);
        MenuCard(group, MenuFunction.scenarios, "icon/meeple-group", Loc("scenarios"), Plum);
        MenuCard(group, MenuFunction.endless, "icon/whirlwind", Loc("endless"), Slate);
        InstructionsCard(group);
        MenuCard(group, MenuFunction.collection, "icon/magnifying-glass", Loc("collection"), Brown);
        HistoryCard(group);
        MenuCard(group, MenuFunction.options, "icon/toolbox", Loc("options"), Slate);
        MenuCard(group, MenuFunction.credits, "icon/scroll-quill", MenuTexts.Get("credits"), Brown);
        // Leaving opens no group, so this card is not to become a title.
        MenuCard(group, MenuFunction.leave, "icon/run", Loc("exit"), Red, toTitle: false);
        return group;
    }

    /// <summary>
    /// Made by hand rather than by MenuCard because its name and hint come from RunTexts, while
    /// MenuCard always takes the hint from MenuTexts.
    /// </summary>
    static void HistoryCard(GameObject group)
    {
        var card = Card(group, "HISTORY", "icon/checklist", RunTexts.Get("history"), RunTexts.Get("hint_history"), Plum);
        var button = card.AddComponent<MainMenuButton>();
        button.ButtonFunction = MenuFunction.history;
    }

    /// <summary>
    /// Carries MainMenuInstructions in place of a MainMenuButton, so it has no MenuFunction to set.
    /// </summary>
    static void InstructionsCard(GameObject group) =>
        Card(group, "INSTRUCTIONS", "icon/open-book", Loc("instructions"), Hint("instructions"), Green)
            .AddComponent<MainMenuInstructions>();

    // The classic game choices: the tutorial first, then the difficulties as the player
    // earns them, the custom game and the special mode last.
    static GameObject PlayClassicCards()
    {
        var group = Group("PlayClassicCards");
        PlayCard(group, "TUTORIAL", "icon/teacher", Loc("tutorial"), "tutorial", Green, 0);
        // Shares difficulty 1 with MEDIUM; the veryEasy flag alone sets the two games apart. In
        // the same way SPECIAL has the tutorial's 0 and differs by its own flag.
        PlayCard(group, "VERYEASY", "icon/sun-cloud", Loc("veryeasy"), "veryeasy", Green, 1, veryEasy: true);
        PlayCard(group, "MEDIUM", "icon/hills", Loc("medium"), "medium", Blue, 1);
        // The two cards with an unlock level are this one at 10 and CUSTOM at 15; the others keep
        // the default of 0.
        PlayCard(group, "HARD", "icon/person-in-blizzard", Loc("hard"), "hard", Plum, 2, unlockAt: 10);
        PlayCard(group, "CUSTOM", "icon/rolling-dices", Loc("custom"), "custom", Brown, 1, unlockAt: 15, custom: true);
        PlayCard(group, "SPECIAL", "icon/quill-ink", Loc("Author"), "special", Red, 0, special: true);
        BackCardOn(group);
        SeedLayout.Field(group, new Vector3(0f, -2.35f, 0f));
        return group;
    }

    /// <summary>
    /// The default target is the same string that RootCards gives its group as a name, so the two
    /// have to be changed together.
    /// </summary>
    static MainMenuBackButton BackCardOn(GameObject group, string to = "MainMenuCards")
    {
        var card = Card(group, "BACK", "icon/igloo", Loc("back"), Hint("back"), Red);
        var back = card.AddComponent<MainMenuBackButton>();
        back.ButtonFunction = MenuFunction.backroot;
        back.WillMutateToTitle = false;
        back.GoToGroup = to;
        return back;
    }

    // The character pages' own next and back cards. The card is the object itself (its
    // press and its place in the fan); its picture lies in the child "MainMenuCard".
    static GameObject PageCard(string name, string icon, string label, string hint, Color accent)
    {
        var holder = new GameObject(name);
        holder.AddComponent<BoxCollider2D>().size = new Vector2(CardWidth, CardHeight);
        var look = Card(holder, "MainMenuCard", icon, label, hint, accent);
        // Card has put a press area on the picture as well. It is taken away so that the holder,
        // which carries the button, is the one thing to press.
        if (look.GetComponent<BoxCollider2D>() is { } box) Component.Destroy(box);
        return holder;
    }

    static GameObject NextCard()
    {
        var holder = PageCard("NextCard", "icon/horizon-road", Loc("next"), Hint("next"), Blue);
        var button = holder.AddComponent<MainMenuButton>();
        button.ButtonFunction = MenuFunction.nextselection;
        button.WillMutateToTitle = false;
        return holder;
    }

    /// <summary>
    /// Unlike BackCardOn, this sets no GoToGroup and leaves it at the component's own default.
    /// </summary>
    static GameObject BackCard()
    {
        var holder = PageCard("BackCard", "icon/igloo", Loc("back"), Hint("back"), Red);
        var back = holder.AddComponent<MainMenuBackButton>();
        back.ButtonFunction = MenuFunction.backroot;
        back.WillMutateToTitle = false;
        return holder;
    }

    // ---- options

    static readonly Vector2 SmallPlate = new(0.62f, 0.62f), WidePlate = new(2.7f, 0.62f);

    /// <summary>
    /// Takes four orders from the one given: with 30, the shadow is at 30, the plate at 31, the rim
    /// at 32 and the words at 33. The words and the press area sit on the button's own object, the
    /// sprites on children. T is added last, so that all of these exist when it joins; the fields
    /// callers set on the returned button come later still.
    /// </summary>
    internal static T Plate<T>(GameObject parent, string name, Vector3 at, Vector2 size, string text, Color plate, int order = 30)
        where T : TextButton, new()
    {
        var go = new GameObject(name, parent.transform);
        go.transform.localPosition = at;
        go.AddComponent<BoxCollider2D>().size = size;
        var label = go.AddComponent<TextMesh>();
        label.text = text;
        label.characterSize = 0.28f;
        label.bold = true;
        label.color = Snow;
        label.sortingOrder = order + 3;
        CardViewLayout.Sprite(go, "shadow", "shape/shadow", size + new Vector2(0.2f, 0.2f), new Vector3(0.04f, -0.06f, 0f),
            new Color(0f, 0f, 0f, 0.35f), order);
        CardViewLayout.Sprite(go, "plate", "shape/rounded", size, Vector3.Zero, plate, order + 1);
        CardViewLayout.Sprite(go, "rim", "shape/rounded-outline", size, Vector3.Zero, Snow.WithAlpha(0.45f), order + 2);
        return go.AddComponent<T>();
    }

    /// <summary>
    /// The default order of 33 matches the words of a plate laid at its default of 30. Callers that
    /// want the text to start or end at the given point change the anchor afterwards.
    /// </summary>
    static TextMesh Label(GameObject parent, string name, Vector3 at, string text, float size = 0.28f, int order = 33)
    {
        var t = CardViewLayout.Text(parent, name, at, size, false);
        t.text = text;
        t.color = Snow;
        t.sortingOrder = order;
        return t;
    }

    // The settings in two columns: sound, language and the interface's size on the left,
    // the screen and the table's question on the right.
    static void SettingRows(GameObject panel, float top, float step, float columnGap, int order)
    {
        // With a gap of 3.9 the columns stand at -3.9 and 4.5. In the left one the row's name ends
        // at -5.45 and a wide plate covers -5.15 to -2.45, which leaves 0.3 between them.
        float left = -columnGap, right = columnGap + 0.6f;
        void Row(float x, float y, string name, string label)
        {
            var t = Label(panel, name + "label", new Vector3(x - 1.55f, y, -0.05f), label, 0.27f, order + 3);
            t.anchor = TextAnchor.MiddleRight;
            t.alignment = TextAlignment.Right;
        }
        void Volume(float y, bool music)
        {
            // Used in the object names too, giving "MUSIC-", "MUSICVALUE" and "MUSIC+". The two
            // buttons stand 1.05 to either side of the number.
            string key = music ? "MUSIC" : "SFX";
            Row(left, y, key, Loc(music ? "music" : "sfx"));
            var down = Plate<AdjustVolumeButton>(panel, key + "-", new Vector3(left - 0.95f, y, -0.05f), SmallPlate, "−", Color.FromHex(0x2A3F58), order);
            down.IsMusic = music;
            down.Increase = false;
            var value = Label(panel, key + "VALUE", new Vector3(left + 0.1f, y, -0.05f), "90", 0.3f, order + 3);
            value.bold = true;
            value.gameObject.AddComponent<VolumeText>().IsMusic = music;
            var up = Plate<AdjustVolumeButton>(panel, key + "+", new Vector3(left + 1.15f, y, -0.05f), SmallPlate, "+", Color.FromHex(0x2A3F58), order);
            up.IsMusic = music;
            up.Increase = true;
        }
        // Four rows, each one step lower. In the menu (top -0.45, step 0.92) the last is at -3.21
        // and its plate ends at -3.52, just inside the panel's lower edge at -3.7, so a fifth row
        // needs a taller panel.
        Volume(top, true);
        Volume(top - step, false);
        Row(left, top - 2 * step, "LANGUAGE", Loc("language"));
        Plate<LanguageButton>(panel, "LANG", new Vector3(left + 0.1f, top - 2 * step, -0.05f), WidePlate, "", Color.FromHex(0x2F5A48), order);
        // Laid empty, in the narrow gap between two plates: the language plate ends 0.31 below its
        // row and the next begins 0.61 below it at the menu's step.
        var note = Label(panel, "langnote", new Vector3(left + 0.1f, top - 2 * step - 0.5f, -0.05f), "", 0.17f, order + 3);
        note.color = Gold.WithAlpha(0.85f);
        Row(left, top - 3 * step, "UISCALE", EffectSettings.Word("uiscale"));
        Plate<InterfaceScaleButton>(panel, "UISCALE", new Vector3(left + 0.1f, top - 3 * step, -0.05f), WidePlate, "", Color.FromHex(0x34404C), order);
        // The middle column. 0.3 is halfway between left and right for any columnGap, because the
        // 0.6 is added on one side only.
        EffectRows.Lay(panel, 0.3f, top, step, order);

        // Night, display and window size are offered off mobile. On mobile the double touch takes
        // the first row and the second and third stay empty in this column, as the travel question
        // keeps the fourth row in both cases.
        if (!Progress.GLOBALS.MOBILE)
        {
            Row(right, top, "NIGHT", Loc("nightmode"));
            Plate<NightModeButton>(panel, "NIGHTMODE", new Vector3(right + 0.1f, top, -0.05f), WidePlate, "", Color.FromHex(0x34404C), order);
            Row(right, top - step, "DISPLAY", MenuTexts.Get("display"));
            Plate<WindowModeButton>(panel, "WINDOWMODE", new Vector3(right + 0.1f, top - step, -0.05f), WidePlate, "", Color.FromHex(0x34404C), order);
            Row(right, top - 2 * step, "SIZE", MenuTexts.Get("windowsize"));
            Plate<WindowSizeButton>(panel, "WINDOWSIZE", new Vector3(right + 0.1f, top - 2 * step, -0.05f), WidePlate, "", Color.FromHex(0x34404C), order);
        }
        else DoubleTouchRow(panel, right, top, order);
        Row(right, top - 3 * step, "ASKTRAVEL", MenuTexts.Get("asktravel"));
        Plate<AskTravelOpenButton>(panel, "ASKTRAVEL", new Vector3(right + 0.1f, top - 3 * step, -0.05f), WidePlate, "", Color.FromHex(0x34404C), order);
    }

    // Touch play only: the double touch that zooms the table, with its mark when on.
    static void DoubleTouchRow(GameObject panel, float right, float top, int order)
    {
        // Places its label by the same numbers as Row, but needs the label's object afterwards:
        // label and button both go through DestroyOnMobile with the same setting, so that neither
        // is left without the other.
        var label = Label(panel, "DOUBLETOUCHlabel", new Vector3(right - 1.55f, top, -0.05f), Loc("doubletouch"), 0.27f, order + 3);
        label.anchor = TextAnchor.MiddleRight;
        label.alignment = TextAlignment.Right;
        DestroyOnMobile.Only(label.gameObject, mouse: false);
        var button = Plate<DoubleTouchButton>(panel, "DOUBLETOUCH", new Vector3(right + 0.1f, top, -0.05f), WidePlate, "", Color.FromHex(0x34404C), order);
        // The mark lies 1.05 right of the plate's centre, one order above its words, and starts
        // hidden.
        CardViewLayout.Sprite(button.gameObject, "check", "shape/circle", new Vector2(0.22f, 0.22f), new Vector3(WidePlate.X / 2f - 0.3f, 0f, -0.02f),
            Gold, order + 4).gameObject.SetActive(false);
        DestroyOnMobile.Only(button.gameObject, mouse: false);
    }

    /// <summary>
    /// Uses three orders from the one given. Callers keep to that: a veil goes one below and the
    /// contents start at least three above, as with 40, 41 and 44 in OptionsPanel.
    /// </summary>
    static void PanelPlate(GameObject panel, Vector3 at, Vector2 size, int order)
    {
        CardViewLayout.Sprite(panel, "shadow", "shape/shadow", size + new Vector2(0.5f, 0.5f), at + new Vector3(0.1f, -0.14f, 0.1f),
            new Color(0f, 0f, 0f, 0.5f), order);
        CardViewLayout.Sprite(panel, "plate", "shape/rounded", size, at, CardFace.WithAlpha(0.96f), order + 1);
        CardViewLayout.Sprite(panel, "rim", "shape/rounded-outline", size, at, Gold.WithAlpha(0.7f), order + 2);
    }

    // The options of the main menu, under their title card; the way back shows the menu
    // again (in the new language when it changed).
    static GameObject OptionsGroup()
    {
        var group = Group("SoundVolumeOptions", 0f);
        // The parts have fixed places here, so the group must not lay them out in a row like
        // cards.
        group.GetComponent<MenuGroup>()?.ArrangeCards = false;
        PanelPlate(group, new Vector3(0f, -1.75f, 0f), new Vector2(15.2f, 3.9f), 20);
        SettingRows(group, -0.45f, 0.92f, 3.9f, 24);
        Plate<LanguageTester>(group, "BACK", new Vector3(0f, -4.45f, -0.05f), new Vector2(3f, 0.72f), Loc("back"), Color.FromHex(0x6A2A2E), 24);
        // Wiping the progression takes two presses: the first only uncovers the second, in its place.
        var at = new Vector3(-5.4f, -4.45f, -0.05f);
        // Made before the button that uncovers it, since ShowReset is handed this object, and
        // switched off once that is done.
        var reset = Plate<ResetSave>(group, "RESETSAVE", at, new Vector2(3.6f, 0.72f), Loc("confirm"), Color.FromHex(0x8A1E24), 24);
        var show = Plate<ShowReset>(group, "SHOWRESET", at, new Vector2(3.6f, 0.72f), Loc("resetSave"), Color.FromHex(0x3A3440), 24);
        show.resetButton = reset.gameObject;
        reset.gameObject.SetActive(false);
        return group;
    }

    // The options over the table: go on, the same settings, or leave the run.
    static GameObject OptionsPanel()
    {
        var panel = new GameObject("OptionsMenu");
        var veil = CardViewLayout.Sprite(panel, "veil", "shape/rect", new Vector2(60f, 40f), new Vector3(0f, 0f, 0.2f),
            new Color(0.03f, 0.05f, 0.08f, 0.6f), 40);
        // The box is three times as wide as the world and lies behind the plates, at z 0.2 against
        // their -0.05, so it covers the table without standing in front of the buttons.
        veil.gameObject.AddComponent<BoxCollider2D>().size = new Vector2(60f, 40f);
        PanelPlate(panel, Vector3.Zero, new Vector2(15.4f, 7.6f), 41);
        var title = CardViewLayout.Text(panel, "Title", new Vector3(0f, 3.1f, -0.05f), 0.55f, true);
        title.color = Gold;
        title.sortingOrder = 45;
        // The title gets no text here, only the key for AutoLocText to work with.
        title.gameObject.AddComponent<AutoLocText>().locId = "options";
        SettingRows(panel, 1.75f, 0.95f, 3.9f, 44);
        SeedLayout.RunLine(panel, new Vector3(-7.2f, 3.35f, -0.05f), 45);

        // Five plates 2.7 wide, set 2.9 apart, leave gaps of 0.2 and reach from -7.15 to 7.15 on a
        // panel that ends at 7.7. A sixth would not fit at this size.
        float y = -2.6f;
        var size = new Vector2(2.7f, 0.78f);
        Plate<LeaveModeButton>(panel, "CONTINUE", new Vector3(-5.8f, y, -0.05f), size, Loc("cont"), Color.FromHex(0x2F5A48), 44);
        Plate<HelpButton>(panel, "HELP", new Vector3(-2.9f, y, -0.05f), size, Loc("instructions"), Color.FromHex(0x5A3C26), 44);
        Plate<RestartGameButton>(panel, "RESTART", new Vector3(0f, y, -0.05f), size, Loc("restart"), Color.FromHex(0x2A3F58), 44);
        Plate<BackToMainMenu>(panel, "MAINMENU", new Vector3(2.9f, y, -0.05f), size, MenuTexts.Get("mainmenu"), Color.FromHex(0x34404C), 44);
        Plate<ExitGame>(panel, "QUIT", new Vector3(5.8f, y, -0.05f), size, Loc("exit"), Color.FromHex(0x6A2A2E), 44);
        // The panel's size plus 0.5 each way, which is what its shadow takes up. The confirmation
        // and the help follow the same sum, so resize plate and extent together.
        panel.AddComponent<GrowWithInterface>().Extent = new Vector2(15.9f, 8.1f);
        return panel;
    }

    // A question over whatever screen is on: its text, Yes on the left, No on the right.
    static GameObject ConfirmationPanel()
    {
        // Orders from 60 up put the question over the options (40 to 47) and the help (50 to 57),
        // whichever is open beneath it.
        var panel = new GameObject("Confirmation");
        var veil = CardViewLayout.Sprite(panel, "veil", "shape/rect", new Vector2(60f, 40f), new Vector3(0f, 0f, 0.2f),
            new Color(0.03f, 0.05f, 0.08f, 0.6f), 60);
        veil.gameObject.AddComponent<BoxCollider2D>().size = new Vector2(60f, 40f);
        PanelPlate(panel, Vector3.Zero, new Vector2(8.4f, 3.6f), 61);
        // Laid empty, since one panel serves different questions. The wrap of 7.6 keeps a long one
        // inside the 8.4 of the plate.
        var question = Label(panel, "Question", new Vector3(0f, 0.6f, -0.05f), "", 0.4f, 65);
        question.bold = true;
        question.color = Gold;
        question.wrapWidth = 7.6f;
        var size = new Vector2(2.6f, 0.78f);
        Plate<ConfirmationAnswer>(panel, "YES", new Vector3(-1.7f, -0.8f, -0.05f), size, Loc("yes"), Color.FromHex(0x8A1E24), 64).Yes = true;
        Plate<ConfirmationAnswer>(panel, "NO", new Vector3(1.7f, -0.8f, -0.05f), size, Loc("no"), Color.FromHex(0x2F5A48), 64);
        panel.AddComponent<Confirmation>();
        // The keys are given this panel as their root, which the main menu does not set for its
        // own.
        panel.AddComponent<MenuKeys>().Root = panel;
        panel.AddComponent<GrowWithInterface>().Extent = new Vector2(8.9f, 4.1f);
        return panel;
    }

    // The in-game button that opens the options, between the day and the storm at the top of the table.
    public static void LayRunOptions(Vector3 at)
    {
        var camera = GameObject.Find("Main Camera");
        // Quieter than the menu, 0.2 against 0.32, and with the table's track. Music skips a
        // camera that already plays, so this must be the first to put a source on it.
        if (camera != null) Music(camera, 0.2f, SceneMusic.TABLE);
        LaySceneSettings();
        var go = new GameObject("OPTIONS");
        go.transform.position = at;
        go.AddComponent<BoxCollider2D>().size = new Vector2(0.62f, 0.62f);
        CardViewLayout.Sprite(go, "plate", "shape/circle", new Vector2(0.62f, 0.62f), Vector3.Zero, Color.FromHex(0x1C2A3A), 30);
        CardViewLayout.Sprite(go, "rim", "shape/ring", new Vector2(0.62f, 0.62f), Vector3.Zero, Snow.WithAlpha(0.6f), 31);
        CardViewLayout.Sprite(go, "icon", "icon/toolbox", new Vector2(0.36f, 0.36f), new Vector3(0f, 0f, -0.01f), Snow.WithAlpha(0.9f), 32);
        go.AddComponent<OptionsButton>();
    }

    // ---- help

    // One page of the help, or its opening page, over whatever is behind it.
    static GameObject HelpPanel(bool opening)
    {
        // The opening is laid with its texts in place. A page is laid with its title, paragraphs
        // and page count empty and only their object names to tell them apart, so keep those names
        // steady.
        var panel = new GameObject(opening ? "HelpMenu-1" : "HelpMenu0");
        var veil = CardViewLayout.Sprite(panel, "veil", "shape/rect", new Vector2(60f, 40f), new Vector3(0f, 0f, 0.2f),
            new Color(0.03f, 0.05f, 0.08f, 0.7f), 50);
        veil.gameObject.AddComponent<BoxCollider2D>().size = new Vector2(60f, 40f);
        PanelPlate(panel, Vector3.Zero, new Vector2(14.6f, 8.6f), 51);
        panel.AddComponent<GrowWithInterface>().Extent = new Vector2(15.1f, 9.1f);
        var title = Label(panel, "desc", new Vector3(0f, 3.45f, -0.05f), opening ? Loc("instructions") : "", 0.55f, 55);
        title.bold = true;
        title.color = Gold;
        if (opening)
        {
            CardViewLayout.Sprite(panel, "picture", "icon/person-in-blizzard", new Vector2(2.6f, 2.6f), new Vector3(0f, 0.9f, -0.05f),
                Snow.WithAlpha(0.9f), 55);
            Label(panel, "intro", new Vector3(0f, -1.1f, -0.05f), MenuTexts.Get("help_intro"), 0.32f, 55).wrapWidth = 12f;
            var keys = Label(panel, "keys", new Vector3(0f, -1.9f, -0.05f),
                Progress.GLOBALS.MOBILE ? "" : MenuTexts.Get("help_keys"), 0.24f, 55);
            keys.color = Snow.WithAlpha(0.7f);
            var table = Label(panel, "table_keys", new Vector3(0f, -2.6f, -0.05f), MenuTexts.Get("help_table_keys"), 0.24f, 55);
            table.wrapWidth = 12f;
            table.color = Snow.WithAlpha(0.7f);
        }
        else
        {
            // Each paragraph hangs from its upper edge and grows downwards, so the first has 2.1
            // units before it runs into the second.
            foreach (var (name, y) in new[] { ("desc01", 1.85f), ("desc02", -0.25f) })
            {
                var para = Label(panel, name, new Vector3(0f, y, -0.05f), "", 0.3f, 55);
                para.wrapWidth = 12.6f;
                para.lineSpacing = 1.2f;
                para.anchor = TextAnchor.UpperCenter;
            }
            var count = Label(panel, "pagecount", new Vector3(0f, -3.45f, -0.05f), "", 0.24f, 55);
            count.color = Snow.WithAlpha(0.7f);
        }
        var size = new Vector2(2.8f, 0.74f);
        // Both kinds of help panel get the same two buttons; Back set to true is what tells this
        // one from "nextbtn".
        Plate<HelpMenuButton>(panel, "prevbtn", new Vector3(-4.6f, -3.45f, -0.05f), size, MenuTexts.Get("previous"), Color.FromHex(0x2A3F58), 54)
            .Back = true;
        Plate<HelpMenuButton>(panel, "nextbtn", new Vector3(4.6f, -3.45f, -0.05f), size, Loc("next"), Color.FromHex(0x2F5A48), 54);
        Plate<CloseHelp>(panel, "closehelp", new Vector3(6.3f, 3.5f, -0.05f), new Vector2(1.6f, 0.6f), Loc("close"), Color.FromHex(0x6A2A2E), 54);
        return panel;
    }

    // ---- credits

    static GameObject CreditsWindow()
    {
        var group = Group("CreditsWindow", 0f);
        group.GetComponent<MenuGroup>()?.ArrangeCards = false;
        PanelPlate(group, new Vector3(0f, -1.85f, 0f), new Vector2(15.6f, 4.3f), 20);
        var lines = new (string head, string line)[]
        {
            (Loc("gameby"), MenuTexts.Get("credit_team")),
            (MenuTexts.Get("credit_pictures"), MenuTexts.Get("credit_pictures_line")),
            (MenuTexts.Get("credit_font"), MenuTexts.Get("credit_font_line")),
            (MenuTexts.Get("credit_code"), MenuTexts.Get("credit_code_line")),
            (MenuTexts.Get("credit_sound"), MenuTexts.Get("credit_sound_line")),
            (Loc("specialthanks"), MenuTexts.Get("credit_thanks_line")),
        };
        for (int i = 0; i < lines.Length; i++)
        {
            // Six lines run from -0.15 down to -3.25, on a plate that ends at -4.0. The heads end
            // at -1.5 and the texts start at -1.1, so both columns meet along a gap of 0.4 however
            // long the words are.
            float y = -0.15f - 0.62f * i;
            var head = Label(group, "head" + i, new Vector3(-1.5f, y, -0.05f), lines[i].head, 0.25f, 25);
            head.bold = true;
            head.color = Gold;
            head.anchor = TextAnchor.MiddleRight;
            head.alignment = TextAlignment.Right;
            var line = Label(group, "line" + i, new Vector3(-1.1f, y, -0.05f), lines[i].line, 0.23f, 25);
            line.anchor = TextAnchor.MiddleLeft;
            line.alignment = TextAlignment.Left;
            line.gameObject.AddComponent<CreditsButton>();
        }
        // Its upper edge is at -4.19, just clear of the plate above. CreditsBack takes the place
        // of the back card that the card groups use.
        Plate<CreditsBack>(group, "BACK", new Vector3(0f, -4.55f, -0.05f), new Vector2(3f, 0.72f), Loc("back"), Color.FromHex(0x6A2A2E), 24);
        return group;
    }
}
