/*
 * Adds three labelled buttons to an options panel that the caller owns. The caller gives the
 * column, the top and the step, so with top 2 and step 0.8 the rows stand at 2, 1.2 and 0.4.
 */
using Nivra.Presentation;
using static Nivra.Presentation.Palette;

namespace Nivra.Scenes;

// The screen's own settings, in the middle column of the options between sound and
// display: quality, motion and speed.
public static class EffectRows
{
    static readonly Vector2 Plate = new(1.75f, 0.62f);

    public static void Lay(GameObject panel, float x, float top, float step, int order)
    {
        Row<QualityButton>(panel, "QUALITY", x, top, "quality", order);
        Row<ReducedMotionButton>(panel, "MOTION", x, top - step, "motion", order);
        Row<GameSpeedButton>(panel, "SPEED", x, top - 2 * step, "speed", order);
    }

    /// <summary>
    /// The label ends 1.05 left of the button's centre, 0.175 clear of its 1.75 wide plate. The
    /// plate gets no text here; its wording is left to the button type T.
    /// </summary>
    static void Row<T>(GameObject panel, string name, float x, float y, string word, int order) where T : TextButton, new()
    {
        var label = CardViewLayout.Text(panel, name + "label", new Vector3(x - 1.05f, y, -0.05f), 0.24f, false);
        label.text = EffectSettings.Word(word);
        label.color = Snow;
        label.anchor = TextAnchor.MiddleRight;
        label.alignment = TextAlignment.Right;
        label.sortingOrder = order + 3;
        MenuLayout.Plate<T>(panel, name, new Vector3(x, y, -0.05f), Plate, "", Color.FromHex(0x34404C), order);
    }
}
