/*
 * Makes the tutorial's objects in two ways. Build puts the dimming cover and the manager into the
 * scene at once, while RegisterResources only hands over FloatingText as the maker of the text
 * panel. The cover, panel and OK button take their names from TutorialManager's constants, so a
 * rename there reaches both sides.
 */
using Nivra.Content;
using Nivra.Frontend;
using Nivra.Presentation;
using static Nivra.Presentation.Palette;

namespace Nivra.Scenes;

// The tutorial's pieces of the table: its manager, the cover that dims the table while a
// text is read, the floating text with its OK, and the ring that calls the eye to the OK.
public static class TutorialLayout
{
    /// <summary>
    /// The icon, the OK button and the wrap width are reckoned from these and follow a change of
    /// size; the text's own position is fixed and does not.
    /// </summary>
    public const float PanelWidth = 5.4f, PanelHeight = 2.7f;

    public static void RegisterResources(Resources resources)
    {
        resources.Register(TutorialManager.PANEL, FloatingText);
    }

    public static void Build()
    {
        var cover = new GameObject(TutorialManager.COVER);
        cover.transform.position = new Vector3(0f, 0f, -2.3f);
        var sprite = cover.AddComponent<SpriteRenderer>();
        sprite.sprite = Sprite.Get("shape/rect");
        sprite.size = new Vector2(60f, 40f);
        sprite.color = new Color(0.02f, 0.04f, 0.07f, 0f);
        sprite.sortingOrder = 30;
        // The cover starts unseen twice over, with alpha 0 and its renderer off, so dimming needs
        // both changed. The object itself stays active.
        sprite.enabled = false;
        new GameObject("TUTORIAL MANAGER").AddComponent<TutorialManager>();
    }

    static GameObject FloatingText()
    {
        var panel = new GameObject(TutorialManager.PANEL);
        var size = new Vector2(PanelWidth, PanelHeight);
        CardViewLayout.Sprite(panel, "shadow", "shape/shadow", size + new Vector2(0.4f, 0.4f), new Vector3(0.08f, -0.12f, 0.05f),
            new Color(0f, 0f, 0f, 0.5f), 60);
        CardViewLayout.Sprite(panel, "plate", "shape/rounded", size, Vector3.Zero, Color.FromHex(0x1C2A3A).WithAlpha(0.97f), 61);
        CardViewLayout.Sprite(panel, "rim", "shape/rounded-outline", size, Vector3.Zero, Gold.WithAlpha(0.8f), 62);
        CardViewLayout.Sprite(panel, "icon", "icon/teacher", new Vector2(0.5f, 0.5f), new Vector3(-PanelWidth / 2f + 0.42f, PanelHeight / 2f - 0.4f, -0.01f),
            Gold.WithAlpha(0.9f), 63);
        var text = CardViewLayout.Text(panel, "text", new Vector3(0.3f, 0.25f, -0.01f), 0.25f, false);
        text.color = Snow;
        text.sortingOrder = 64;
        text.lineSpacing = 1.15f;
        // Clear of the teacher in the corner; wrap widths are counted in tenths of the text's units.
        text.gameObject.AddComponent<LocText>().ManualWidth = (PanelWidth - 1.3f) / 10f;

        var ok = new GameObject(TutorialManager.OK_BUTTON, panel.transform);
        // With a height of 2.7 this is y = -1.35 + 0.45 = -0.9, so the 0.56 high button spans
        // -1.18 to -0.62, inside the panel's bottom edge.
        ok.transform.localPosition = new Vector3(0f, -PanelHeight / 2f + 0.45f, -0.02f);
        var okSize = new Vector2(1.6f, 0.56f);
        ok.AddComponent<BoxCollider2D>().size = okSize;
        var label = ok.AddComponent<TextMesh>();
        label.text = "OK";
        label.characterSize = 0.28f;
        label.bold = true;
        label.color = Snow;
        // The button's parts take 65 to 67, above the panel's 60 to 64, with the label over its
        // own plate and rim.
        label.sortingOrder = 67;
        CardViewLayout.Sprite(ok, "plate", "shape/rounded", okSize, Vector3.Zero, Color.FromHex(0x2F5A48), 65);
        CardViewLayout.Sprite(ok, "rim", "shape/rounded-outline", okSize, Vector3.Zero, Snow.WithAlpha(0.5f), 66);
        ok.AddComponent<TutoOkButton>();
        return panel;
    }
}
