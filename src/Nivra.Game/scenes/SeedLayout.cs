using Nivra.Frontend;
using Nivra.Progress;
using static Nivra.Presentation.Palette;

namespace Nivra.Scenes;

// Where a seed is shown or typed: the field of the menus, and the line of the in-run options.
public static class SeedLayout
{
    public const string FIELD = "SEED", LINE = "seedline";

    // The field sits in a holder of its own, so that a row of cards does not take it for a card.
    // Where room is short the line saying how to use it is left out.
    public static SeedField Field(GameObject parent, Vector3 at, int order = 24, bool withHint = true)
    {
        var holder = new GameObject("SEEDFIELD", parent.transform);
        holder.transform.localPosition = at;
        var field = MenuLayout.Plate<SeedField>(holder, FIELD, Vector3.Zero, new Vector2(4.2f, 0.56f), "", Color.FromHex(0x34404C), order);
        var label = field.GetComponent<TextMesh>() ?? field.AddComponent<TextMesh>();
        label.characterSize = 0.24f;
        label.bold = false;
        if (!withHint) return field;
        var hint = CardViewLayout.Text(holder, "seedhint", new Vector3(0f, -0.45f, -0.01f), 0.16f, false);
        hint.text = GLOBALS.MOBILE ? "" : RunTexts.Get("seedhint");
        hint.color = Snow.WithAlpha(0.6f);
        hint.sortingOrder = order + 3;
        return field;
    }

    // The seed of the run on the table, small in a corner of the options.
    public static void RunLine(GameObject panel, Vector3 at, int order)
    {
        var line = CardViewLayout.Text(panel, LINE, at, 0.22f, false);
        line.text = RunTexts.SeedLine(RunSeed.CURRENT);
        line.color = Snow.WithAlpha(0.75f);
        line.anchor = TextAnchor.MiddleLeft;
        line.alignment = TextAlignment.Left;
        line.sortingOrder = order;
        // The tutorial's cards come in a fixed order: it has no seed worth telling.
        line.gameObject.AddComponent<DestroyIfTutorial>();
    }
}
