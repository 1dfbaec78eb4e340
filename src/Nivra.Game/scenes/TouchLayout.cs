using Nivra.Modes;
using Nivra.Presentation;
using Nivra.Progress;
using static Nivra.Presentation.Palette;

namespace Nivra.Scenes;

// What the table has on a touch screen only: the panel that shows the resource being
// placed (a finger leaves no cursor to carry it), the bolder highlights a finger's
// glance needs, and the double touch that zooms.
public static class TouchLayout
{
    public const string SCENE = "GameMobile";

    // The panel stands beside the hand, under the region's deck, clear of the cards a
    // resource may go on.
    public static readonly Vector3 PanelOffset = new(-4.5f, -2.05f, 0f);

    public static void RegisterResources(Resources resources) =>
        resources.Register(UseResourceMode.PANEL, ResourcePanel);

    public static void Build()
    {
        if (GLOBALS.MOBILE) MobileZoom.Ensure();
    }

    static GameObject ResourcePanel()
    {
        var panel = new GameObject("UseResourceMode");
        var plate = CardViewLayout.Sprite(panel, "plate", "shape/rounded", new Vector2(1.6f, 1.15f), PanelOffset,
            new Color(0.07f, 0.11f, 0.16f, 0.92f), 60);
        CardViewLayout.Sprite(plate.gameObject, "rim", "shape/rounded-outline", new Vector2(1.6f, 1.15f), Vector3.Zero, Gold.WithAlpha(0.8f), 61);
        CardViewLayout.Sprite(panel, "image", null, new Vector2(0.72f, 0.72f), PanelOffset + new Vector3(-0.3f, 0f, -0.01f), Color.white, 62);
        var count = CardViewLayout.Text(panel, "count", PanelOffset + new Vector3(0.55f, 0f, -0.01f), 0.5f, true);
        count.color = Gold;
        count.sortingOrder = 63;
        return panel;
    }

    // The touch highlights of a hand card: wider and brighter than the mouse's, hidden
    // until the card is lit or chosen. Only touch screens get them.
    public static void CardHighlights(GameObject root)
    {
        if (!GLOBALS.MOBILE) return;
        CardViewLayout.Sprite(root, "mselected", "shape/rounded-outline", new Vector2(1.62f, 2.22f), Vector3.Zero, new Color(1f, 0.86f, 0.3f), 4).enabled = false;
        var lit = CardViewLayout.Sprite(root, "mactivable", "shape/rounded-outline", new Vector2(1.7f, 2.3f), Vector3.Zero, new Color(0.6f, 0.95f, 1f), 4);
        CardViewLayout.Glowing(lit);
        lit.gameObject.SetActive(false);
    }
}
