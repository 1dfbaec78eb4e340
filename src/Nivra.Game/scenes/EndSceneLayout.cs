/*
 * Builds the three scenes shown after a run and registers each under its state's scene name. Each
 * builder calls Frame first for camera, music, backdrop and the fading white, then lays its own
 * contents, then the shared Buttons, and last creates the object with the state component. Many
 * texts are left empty or at "0" here, and their object names are what other code has to find them
 * by. Results of the run, such as WIN and the seed, are read while building, so they must be set
 * before the scene is loaded.
 */
using Nivra.Content;
using Nivra.Frontend;
using Nivra.Progress;
using static Nivra.Presentation.Palette;

namespace Nivra.Scenes;

// The screens that end a run: the game-over screen with what the run unlocked, the
// endless summary with its records, and the outro of a won scenario or special run.
// Each comes out of the white the run ended in, and offers a new run or the menu.
public static class EndSceneLayout
{
    static readonly Color Frost = Color.FromHex(0xE8EEF4);

    public static void Register(Runtime runtime)
    {
        runtime.RegisterScene(GameoverState.SCENE, BuildGameOver);
        runtime.RegisterScene(EndlessOverState.SCENE, BuildEndless);
        runtime.RegisterScene(OutroState.SCENE, BuildOutro);
    }

    static void BuildGameOver()
    {
        // The result is read once, here, and only picks the sky's colour.
        Frame(GameoverState.WIN ? 0x3A4A40 : 0x2A2F3C);
        var title = Label(null, "Title", new Vector3(0f, 4.35f, 0f), 0.72f, true, Gold);
        title.gameObject.AddComponent<AutoLocText>().locId = "gameover";
        var expla = Label(null, "expla", new Vector3(0f, 3.35f, 0f), 0.3f, true, Frost);
        expla.wrapWidth = 16f;

        // Both pictures are laid on the same spot whatever the result, so one has to be hidden for
        // the other to be seen clearly.
        Picture("illuWin", "igloo", new Vector3(0f, 1.5f, 0.5f), 2.2f, Gold.WithAlpha(0.8f));
        Picture("illuDeath", "person-in-blizzard", new Vector3(0f, 1.5f, 0.5f), 2.2f, Frost.WithAlpha(0.6f));

        var bar = new GameObject("levelbar");
        bar.transform.position = new Vector3(0f, -0.1f, 0f);
        CardViewLayout.Sprite(bar, "track", "shape/rounded", new Vector2(Presentation.UnlockLevelBar.WIDTH + 0.16f, 0.36f), Vector3.Zero,
            new Color(0.04f, 0.06f, 0.09f, 0.6f), 10);
        // Both fills start with no width. "before" is drawn over "gain", so when both are
        // stretched from the same end, only the part of the gain that goes past the old level is
        // seen.
        CardViewLayout.Sprite(bar, "gain", "shape/rounded", new Vector2(0f, 0.22f), new Vector3(0f, 0f, -0.01f), Gold, 11);
        CardViewLayout.Sprite(bar, "before", "shape/rounded", new Vector2(0f, 0.22f), new Vector3(0f, 0f, -0.02f), Color.FromHex(0x8FB3CF), 12);
        // Star and level number are placed from the bar's width, 0.55 beyond the left end and 0.25
        // beyond the right, so they follow if WIDTH changes.
        CardViewLayout.Sprite(bar, "star", "icon/round-star", new Vector2(0.6f, 0.6f), new Vector3(-Presentation.UnlockLevelBar.WIDTH / 2f - 0.55f, 0f, -0.02f), Gold, 12);
        var level = Label(bar, "level", new Vector3(Presentation.UnlockLevelBar.WIDTH / 2f + 0.25f, 0f, -0.02f), 0.26f, true, Frost);
        level.anchor = TextAnchor.MiddleLeft;
        level.alignment = TextAlignment.Left;

        // How far the band went: its days and the regions it left behind.
        var stats = new GameObject("runstats");
        stats.transform.position = new Vector3(0f, -0.75f, 0f);
        CardViewLayout.Sprite(stats, "daysicon", "icon/hourglass", new Vector2(0.34f, 0.34f), new Vector3(-2.1f, 0f, 0f), Frost.WithAlpha(0.8f), 10);
        // Left anchored next to its icon and given no text here, so a longer number or word grows
        // to the right; the places start at 0.5 and set the limit.
        var days = Label(stats, "rundays", new Vector3(-1.8f, 0f, 0f), 0.24f, false, Frost);
        days.anchor = TextAnchor.MiddleLeft;
        days.alignment = TextAlignment.Left;
        CardViewLayout.Sprite(stats, "placesicon", "icon/footsteps", new Vector2(0.34f, 0.34f), new Vector3(0.5f, 0f, 0f), Frost.WithAlpha(0.8f), 10);
        var places = Label(stats, "runplaces", new Vector3(0.8f, 0f, 0f), 0.24f, false, Frost);
        places.anchor = TextAnchor.MiddleLeft;
        places.alignment = TextAlignment.Left;

        var unlock = Label(null, "unlock", new Vector3(0f, -1.3f, 0f), 0.3f, true, Gold);
        unlock.gameObject.AddComponent<AutoLocText>().locId = "unlocked";

        var character = new GameObject("CharacterImage");
        character.transform.position = new Vector3(-6.6f, -2.6f, -1f);
        CardViewLayout.Sprite(character, "disc", "shape/circle", new Vector2(2.3f, 2.3f), Vector3.Zero, new Color(0.08f, 0.12f, 0.18f, 0.85f), 20);
        CardViewLayout.Sprite(character, "ring", "shape/ring", new Vector2(2.45f, 2.45f), new Vector3(0f, 0f, -0.01f), Gold, 21);
        CardViewLayout.Sprite(character, "picture", "icon/character", new Vector2(1.6f, 1.6f), new Vector3(0f, 0f, -0.02f), Frost, 22)
            .gameObject.AddComponent<Presentation.CharacterSelectionImage>();
        Label(character, "name", new Vector3(0f, -1.5f, -0.02f), 0.26f, true, Frost);

        Buttons();
        // Created after the rest, so the objects the state may look for by name already exist.
        new GameObject("GAME OVER").AddComponent<GameoverState>();
    }

    static void BuildEndless()
    {
        Frame(0x263447);
        Label(null, "Title", new Vector3(0f, 4.2f, 0f), 0.72f, true, Gold).gameObject.AddComponent<AutoLocText>().locId = "endless";
        var expla = Label(null, "expla", new Vector3(0f, 3.2f, 0f), 0.3f, true, Frost);
        // Here the reason is filled in while building, unlike on the game-over screen, where
        // "expla" is left empty.
        expla.text = GameoverState.WhyText();
        expla.wrapWidth = 16f;

        // The last two names are those of the objects holding this run's count and the best; they
        // differ per record because both records stand in the same scene.
        Record("days", "hourglass", "days", "dayscount", "dayscountmax", new Vector3(-3.6f, 0.1f, 0f));
        Record("regions", "footsteps", "regions", "placescount", "placescountmax", new Vector3(3.6f, 0.1f, 0f));

        Buttons();
        new GameObject("ENDLESS OVER").AddComponent<EndlessOverState>();
    }

    // One record: its icon and name, this run's count, and the best under it.
    static void Record(string name, string icon, string key, string count, string best, Vector3 at)
    {
        var root = new GameObject(name);
        root.transform.position = at;
        CardViewLayout.Sprite(root, "plate", "shape/rounded", new Vector2(5.6f, 4.6f), Vector3.Zero, new Color(0.06f, 0.09f, 0.13f, 0.6f), 5);
        CardViewLayout.Sprite(root, "rim", "shape/rounded-outline", new Vector2(5.6f, 4.6f), new Vector3(0f, 0f, -0.01f), Gold.WithAlpha(0.5f), 6);
        CardViewLayout.Sprite(root, "icon", "icon/" + icon, new Vector2(1f, 1f), new Vector3(0f, 1.3f, -0.02f), Frost, 7);
        // The text table's entry may end in a colon, with a plain or a no-break space before it as
        // French writes it. TrimEnd strips any run of these characters from the end, so "Regions:"
        // and "Regions :" both become "Regions".
        var label = Label(root, "label", new Vector3(0f, 0.5f, -0.02f), 0.3f, true, Frost);
        // A plate's heading stands alone: the colon the text table gives for "Regions: 17" goes.
        label.text = Localization.GetLockText(key).TrimEnd(':', ' ', '\u00A0', '\u202F');
        Label(root, count, new Vector3(0f, -0.45f, -0.02f), 0.9f, true, Snow).text = "0";
        // Beaten by this run: a ribbon across the plate's corner.
        var ribbon = new GameObject(name + "new", root.transform);
        // Fits the ribbon into the upper right corner: 1.9 + 0.9 = 2.8 and 2.05 + 0.25 = 2.3 are
        // exactly half the plate's width and height. It is laid visible, under the record's name
        // with "new" added, such as "daysnew".
        ribbon.transform.localPosition = new Vector3(1.9f, 2.05f, -0.03f);
        CardViewLayout.Sprite(ribbon, "plate", "shape/rounded", new Vector2(1.8f, 0.5f), Vector3.Zero, Gold, 8);
        Label(ribbon, "text", new Vector3(0f, 0f, -0.01f), 0.24f, true, Color.FromHex(0x1E2A38))
            .gameObject.AddComponent<AutoLocText>().locId = "newtext";
        // The word ends at -0.25 and the number starts at 0.05, so the gap between them stays 0.3
        // whatever the language or the count.
        var bestLabel = Label(root, "bestlabel", new Vector3(-0.25f, -1.6f, -0.02f), 0.26f, false, Gold);
        bestLabel.gameObject.AddComponent<AutoLocText>().locId = "best";
        bestLabel.anchor = TextAnchor.MiddleRight;
        bestLabel.alignment = TextAlignment.Right;
        var bestValue = Label(root, best, new Vector3(0.05f, -1.6f, -0.02f), 0.3f, true, Gold);
        bestValue.anchor = TextAnchor.MiddleLeft;
        bestValue.alignment = TextAlignment.Left;
        bestValue.text = "0";
    }

    static void BuildOutro()
    {
        Frame(0x3B4A5C);
        Picture("PortraitGlow", "sunrise", new Vector3(0f, 2.3f, 0.5f), 4.6f, Gold.WithAlpha(0.18f));
        var portrait = new GameObject("PortraitFrame");
        portrait.transform.position = new Vector3(0f, 2.35f, 0f);
        CardViewLayout.Sprite(portrait, "disc", "shape/circle", new Vector2(2.6f, 2.6f), Vector3.Zero, new Color(0.08f, 0.12f, 0.18f, 0.85f), 10);
        CardViewLayout.Sprite(portrait, "ring", "shape/ring", new Vector2(2.75f, 2.75f), new Vector3(0f, 0f, -0.01f), Gold, 11);
        CardViewLayout.Sprite(portrait, "Portrait", "icon/character", new Vector2(1.8f, 1.8f), new Vector3(0f, 0f, -0.02f), Frost, 12)
            .gameObject.AddComponent<Presentation.CharacterSelectionImage>();
        Label(null, "charname", new Vector3(0f, 0.55f, 0f), 0.42f, true, Gold);

        var text = Label(null, "text", new Vector3(0f, -0.75f, 0f), 0.34f, false, Frost);
        text.wrapWidth = 14f;
        text.lineSpacing = 1.2f;
        // No locId is given here, unlike the other localized labels, because the text depends on
        // the run that was won.
        text.gameObject.AddComponent<AutoLocText>();

        var unlock = Label(null, "unlock", new Vector3(0f, -2.2f, 0f), 0.3f, true, Gold);
        unlock.wrapWidth = 14f;
        unlock.gameObject.AddComponent<AutoLocText>().locId = "charaplayable";

        // The four labels share one parent, so the whole line can be hidden or moved through it.
        // The two captions are localized here; the two counts stay empty.
        var stats = new GameObject("MeditatorStats");
        stats.transform.position = new Vector3(0f, -3.2f, 0f);
        var days = Label(stats, "medlast", new Vector3(-2.4f, 0f, 0f), 0.26f, false, Frost);
        days.gameObject.AddComponent<AutoLocText>().locId = "days";
        days.anchor = TextAnchor.MiddleRight;
        Label(stats, "medlastc", new Vector3(-1.6f, 0f, 0f), 0.32f, true, Snow);
        var best = Label(stats, "medbest", new Vector3(1.3f, 0f, 0f), 0.26f, false, Gold);
        best.gameObject.AddComponent<AutoLocText>().locId = "best";
        best.anchor = TextAnchor.MiddleRight;
        Label(stats, "medbestc", new Vector3(2.1f, 0f, 0f), 0.32f, true, Gold);

        Buttons();
        new GameObject("OUTRO").AddComponent<OutroState>();
    }

    // The camera, a cold sky over a snowfield, and the white of the run's end clearing away.
    static void Frame(int skyColor)
    {
        // Comes before any label is made, as the builders read localized texts while they lay the
        // screen.
        SceneFrame.LanguageAndCamera();
        Presentation.SceneMusic.Lay(Presentation.SceneMusic.END, 0.3f);

        var back = new GameObject("BACKGROUND");
        back.transform.position = new Vector3(0f, 0f, 10f);
        // The sky is far behind at z 10 and larger than the view, so no edge of it shows.
        CardViewLayout.Sprite(back, "sky", "shape/vgradient", new Vector2(36f, 20f), Vector3.Zero, Color.FromHex((uint)skyColor), 0);
        CardViewLayout.Sprite(back, "ridge", "icon/peaks", new Vector2(10f, 10f), new Vector3(-6.5f, -1.2f, -0.1f), Snow.WithAlpha(0.06f), 1);
        CardViewLayout.Sprite(back, "ridge2", "icon/peaks", new Vector2(8f, 8f), new Vector3(7f, -1.6f, -0.1f), Snow.WithAlpha(0.05f), 1).flipX = true;
        CardViewLayout.Sprite(back, "shade", "shape/shadow", new Vector2(40f, 4f), new Vector3(0f, -5.6f, -0.2f), new Color(0.02f, 0.03f, 0.05f, 0.5f), 2);

        var white = new GameObject("OUT OF WHITE");
        white.transform.position = new Vector3(0f, 0f, -8f);
        // Opaque at first and drawn at 900, over the labels at 40, so the screen starts fully
        // white. The fade is put on the parent and ignores the time scale, so it clears even if
        // the run ended with time slowed or stopped. It lasts 1.2 seconds, and the object goes at
        // 1.3.
        CardViewLayout.Sprite(white, "white", "shape/rect", new Vector2(40f, 24f), Vector3.Zero, new Color(0.97f, 0.98f, 1f, 1f), 900);
        Tween.Fade(white, Tween.Args("alpha", 0f, "time", 1.2f, "ignoretimescale", true));
        Component.Destroy(white, 1.3f);
    }

    /// <summary>
    /// Name of the object holding the seed line, public so that other code can find it.
    /// </summary>
    public const string SEED_TEXT = "runseed";

    // A new run on the left, the menu on the right; Enter and Escape do the same. Between them
    // the way to play the same seed again, the seed written under it (no way for a seed the
    // save did not keep).
    static void Buttons()
    {
        // The buttons share one component and get no further setting, so the object's name from
        // EndSceneExit is what tells one exit from another. Renaming one would cut it off from its
        // action.
        Button(EndSceneExit.NEWRUN, "restart", "icon/clockwise-rotation", new Vector3(-4.3f, -4.75f, -2f), Color.FromHex(0x2F5A48));
        Button(EndSceneExit.TOMENU, "cont", "icon/horizon-road", new Vector3(4.3f, -4.75f, -2f), Color.FromHex(0x2A3F58));
        // The wider plate spans -2.1 to 2.1 and its neighbours end at -2.7 and 2.7, which leaves
        // 0.6 on each side.
        if (RunSeed.Known)
            Button(EndSceneExit.REPLAY, null, "icon/rolling-dices", new Vector3(0f, -4.75f, -2f), Color.FromHex(0x5A3C26),
                RunTexts.Get("replay"), 4.2f);
        // Written whether or not the replay button was laid; RunTexts.SeedLine decides the
        // wording.
        var seed = Label(null, SEED_TEXT, new Vector3(0f, -5.38f, -2f), 0.2f, false, Frost.WithAlpha(0.8f));
        seed.text = RunTexts.SeedLine(RunSeed.CURRENT);
    }

    /// <summary>
    /// Takes either a text key or a ready text. A ready text wins, is set slightly smaller and does
    /// not go through AutoLocText; with neither, the key falls back to an empty string.
    /// </summary>
    static void Button(string name, string? key, string icon, Vector3 at, Color plate, string? text = null, float width = 3.2f)
    {
        var size = new Vector2(width, 0.8f);
        var go = new GameObject(name);
        go.transform.position = at;
        go.AddComponent<BoxCollider2D>().size = size;
        CardViewLayout.Sprite(go, "plate", "shape/rounded", size, Vector3.Zero, plate, 30);
        CardViewLayout.Sprite(go, "rim", "shape/rounded-outline", size, new Vector3(0f, 0f, -0.01f), Snow.WithAlpha(0.5f), 31);
        // Keeps the icon 0.4 from the left edge at any width: at -1.2 for 3.2 and at -1.7 for 4.2.
        CardViewLayout.Sprite(go, "icon", icon, new Vector2(0.42f, 0.42f), new Vector3(0.4f - width / 2f, 0f, -0.02f), Snow, 32);
        var label = Label(go, "label", new Vector3(0.2f, 0f, -0.02f), text == null ? 0.3f : 0.27f, true, Snow);
        if (text != null) label.text = text;
        else label.gameObject.AddComponent<AutoLocText>().locId = key ?? "";
        go.AddComponent<Presentation.EndSceneButton>();
    }

    /// <summary>
    /// The icon is a child of a named root, so the picture can be found and switched off as a
    /// whole. Order 5 puts it over the backdrop at 0 to 2 and under the portrait's disc at 10.
    /// </summary>
    static void Picture(string name, string icon, Vector3 at, float size, Color color)
    {
        var go = new GameObject(name);
        go.transform.position = at;
        CardViewLayout.Sprite(go, "icon", "icon/" + icon, new Vector2(size, size), Vector3.Zero, color, 5);
    }

    /// <summary>
    /// With no parent the label becomes a root object placed in the scene, and size and weight are
    /// set by hand; otherwise CardViewLayout.Text makes it under the parent. Either way it gets
    /// order 40, above the plates and icons, which go up to 32, and below the white.
    /// </summary>
    static TextMesh Label(GameObject? parent, string name, Vector3 at, float size, bool bold, Color color)
    {
        TextMesh text;
        if (parent == null)
        {
            var go = new GameObject(name);
            go.transform.position = at;
            text = go.AddComponent<TextMesh>();
            text.characterSize = size;
            text.bold = bold;
        }
        else text = CardViewLayout.Text(parent, name, at, size, bold);
        text.color = color;
        text.sortingOrder = 40;
        return text;
    }
}
