/*
 * Registers the makers of each story, its pictures and the text band, and builds the scene that
 * plays them. RegisterResources walks the Stories table and ties each story to its pictures by
 * resource names, so the two must be registered under matching names. Build then lays the camera,
 * the music, the skip label and last the StoryDirector, whose StoryOf gives the key of each story.
 * A story object only carries settings for NivraSceneManager; the pictures are drawn by Picture
 * from the data in StoryPictures.
 */
using Nivra.Content;
using Nivra.Frontend;
using Nivra.Presentation;
using static Nivra.Presentation.Palette;

namespace Nivra.Scenes;

// The "Intro" scene and the stories it tells: one story object per story, its pictures,
// and the band that carries each line over the picture.
public static class StoryLayout
{
    public const string NAME = "Intro";
    const string PicturePrefix = "Scenes/Pictures/";

    // Scene id, last line, scenario key ("" for the general introduction), lines centred.
    static readonly (string sceneId, int maxText, string scenario, bool middle)[] Stories =
    {
        ("intro", 4, "", true),
        ("leader", 3, "Leader", true),
        ("hunter", 2, "Hunter", true),
        ("tracker", 3, "Tracker", true),
        ("meditator", 1, "Meditator", true),
        ("priest", 1, "Priest", true),
        ("frigo", 1, "Frigo", true),
        ("recruiter", 3, "Recruiter", true),
        ("skeptic", 3, "Skeptic", true),
        ("guide", 2, "Guide", true),
        ("windtracer", 1, "WindTracer", true),
        ("author", 16, "Author", false),       // a letter: its lines stand flush left
    };

    public static void RegisterResources(Resources resources)
    {
        resources.Register(NivraSceneManager.TEXT_PANEL, TextPanel);
        // A new story needs a row in the table and pictures under the same scene id in
        // StoryPictures.
        foreach (var story in Stories)
        {
            var s = story;
            var pictures = StoryPictures.Of(s.sceneId);
            var names = new string[pictures.Length];
            for (int i = 0; i < pictures.Length; i++)
            {
                // Taken out of the array now because the maker below runs later: a for loop shares
                // one i among its closures, and by then i would equal pictures.Length, past the
                // end.
                var picture = pictures[i];
                // The second picture of "hunter" becomes "Scenes/Pictures/hunter1".
                names[i] = PicturePrefix + s.sceneId + i;
                resources.Register(names[i], () => Picture(picture));
            }
            // The maker keeps this names array and passes the same one each time it runs, so its
            // entries must not be changed.
            resources.Register(StoryDirector.StoryOf(s.scenario), () => StoryObject(s.sceneId, s.maxText, s.middle, names));
        }
    }

    public static void Build()
    {
        // Must come first: it settles the language, which the skip label's text and width below
        // depend on.
        SceneFrame.LanguageAndCamera();
        SceneMusic.Lay(SceneMusic.STORY, 0.3f);

        // The way to skip is told from the start, on a dark plate that reads over the snow.
        const float size = 0.26f;
        var skip = CardViewLayout.Text(new GameObject("SKIP ROOT"), "Skip",
            new Vector3(6.6f, -5.15f, -0.02f), size, true);
        skip.color = Snow;
        skip.anchor = TextAnchor.MiddleRight;
        skip.alignment = TextAlignment.Right;
        skip.sortingOrder = 60;
        skip.gameObject.AddComponent<AutoLocText>().locId = "skip";
        // The plate leaves 0.3 on either side of the text, which ends at 0. For a text 1.4 wide
        // the plate is 2.0 wide and centred at -0.7, so it spans -1.7 to 0.3. Measure with the
        // same size the label is drawn in.
        float width = TextMeasure.Width(Localization.GetLockText("skip"), size) + 0.6f;
        CardViewLayout.Sprite(skip.gameObject, "plate", "shape/rounded", new Vector2(width, 0.56f),
            new Vector3(0.3f - width / 2f, 0f, 0.01f), new Color(0.06f, 0.09f, 0.13f, 0.82f), 59);

        new GameObject("STORY").AddComponent<StoryDirector>();
    }

    static GameObject StoryObject(string sceneId, int maxText, bool middle, string[] pictures)
    {
        var story = new GameObject("Story_" + sceneId);
        // The settings follow AddComponent, so code run by the adding itself does not see them
        // yet.
        var manager = story.AddComponent<NivraSceneManager>();
        manager.SceneId = sceneId;
        manager.MaxText = maxText;
        manager.SCENES = pictures;
        manager.JustifyMiddle = middle;
        return story;
    }

    // A sky darkening upwards, a far ridge, the snowfield, and the figures of the story.
    static GameObject Picture(StoryPictures.Picture picture)
    {
        var root = new GameObject("Picture");
        root.transform.position = new Vector3(0f, 0f, 5f);
        // 24 by 13 overlaps the 20 by 11.25 view on every side. The second gradient, at 0.55
        // alpha, tints this one instead of hiding it.
        CardViewLayout.Sprite(root, "sky", "shape/vgradient", new Vector2(24f, 13f), Vector3.Zero, Color.FromHex((uint)picture.SkyBottom), 0);
        CardViewLayout.Sprite(root, "night", "shape/vgradient", new Vector2(24f, 13f), new Vector3(0f, 0f, -0.01f),
            Color.FromHex((uint)picture.SkyTop).WithAlpha(0.55f), 1);
        CardViewLayout.Sprite(root, "ridge", "icon/peaks", new Vector2(9f, 9f), new Vector3(-5.5f, 0.6f, -0.02f), Snow.WithAlpha(0.12f), 2);
        CardViewLayout.Sprite(root, "ridge2", "icon/peaks", new Vector2(7f, 7f), new Vector3(5.8f, 0.4f, -0.02f), Snow.WithAlpha(0.1f), 2).flipX = true;
        // Its top edge is at -3.9 + 2.3 = -1.6, just where the soft drift is centred, which blurs
        // the hard line.
        CardViewLayout.Sprite(root, "snowfield", "shape/rect", new Vector2(24f, 4.6f), new Vector3(0f, -3.9f, -0.03f),
            Color.FromHex(0xDCE6EE).WithAlpha(0.85f), 3);
        CardViewLayout.Sprite(root, "drift", "shape/shadow", new Vector2(26f, 1.6f), new Vector3(0f, -1.6f, -0.035f),
            Color.FromHex(0xDCE6EE).WithAlpha(0.7f), 3);
        int n = 0;
        foreach (var f in picture.Figures)
        {
            // Shades share order 4 and figures order 5, so a shade never falls over a neighbouring
            // figure. Its alpha follows the figure's: 0.8 gives 0.28.
            CardViewLayout.Sprite(root, "shade" + n, "icon/" + f.Icon, new Vector2(f.Size, f.Size), new Vector3(f.X + 0.08f, f.Y - 0.1f, -0.04f),
                new Color(0.05f, 0.07f, 0.1f, f.Alpha * 0.35f), 4);
            CardViewLayout.Sprite(root, "figure" + n, "icon/" + f.Icon, new Vector2(f.Size, f.Size), new Vector3(f.X, f.Y, -0.05f),
                new Color(0.95f, 0.97f, 1f, f.Alpha), 5);
            n++;
        }
        for (int k = 0; k < 7; k++)
        {
            // Scattered by arithmetic, not by chance, so each picture has the same flakes. k * 37
            // % 5 runs 0, 2, 4, 1, 3, 0, 2, which keeps y between 4.6 and 2.4; k = 1 lands at
            // (-5.3, 3.5).
            float x = -9f + 3f * k + (k % 2) * 0.7f, y = 4.6f - (k * 37 % 5) * 0.55f;
            CardViewLayout.Sprite(root, "flake" + k, "icon/sparkles", new Vector2(0.6f, 0.6f), new Vector3(x, y, -0.06f), Snow.WithAlpha(0.25f), 6);
        }
        // An empty marker without a sprite: only its name and place count. A band 2.1 high centred
        // here would span -4.7 to -2.6.
        new GameObject("SLOT", root.transform).transform.localPosition = new Vector3(0f, -3.65f, -0.5f);
        return root;
    }

    // A dark band across the foot of the picture, the line in it.
    static GameObject TextPanel()
    {
        var panel = new GameObject(NivraSceneManager.TEXT_PANEL);
        CardViewLayout.Sprite(panel, "band", "shape/rounded", new Vector2(16f, 2.1f), Vector3.Zero, new Color(0.06f, 0.09f, 0.13f, 0.78f), 50);
        CardViewLayout.Sprite(panel, "rim", "shape/rounded-outline", new Vector2(16f, 2.1f), new Vector3(0f, 0f, -0.01f), Gold.WithAlpha(0.45f), 51);
        var text = CardViewLayout.Text(panel, "text", new Vector3(0f, 0f, -0.02f), 0.34f, false);
        text.color = Snow;
        // Leaves 0.6 free at each end of the 16-wide band.
        text.wrapWidth = 14.8f;
        text.lineSpacing = 1.15f;
        text.sortingOrder = 52;
        return panel;
    }
}
