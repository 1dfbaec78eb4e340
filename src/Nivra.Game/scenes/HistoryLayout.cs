/*
 * Lays out the screen that lists past runs, as a builder handed to the runtime under
 * HistoryState.SCENE. Build reads no runs: it makes a fixed grid of text objects and leaves the
 * totals and row cells without words. Many of those objects take their names from HistoryState's
 * constants, and that component goes on the root object last. Cell and Text are the helpers that
 * give the texts a common look.
 */
using Nivra.Content;
using Nivra.Frontend;
using static Nivra.Presentation.Palette;

namespace Nivra.Scenes;

// The run history: its title and totals above, a page of runs as rows of a table, the
// next page and the way back below, on the collection's sky.
public static class HistoryLayout
{
    static readonly Vector2 Tab = new(2.6f, 0.62f);
    /// <summary>
    /// Rows step down from FirstRowY: slot 0 lies at 1.3, slot 1 at 0.68, slot 2 at 0.06. A plate
    /// 19 wide spans -9.5 to 9.5, so the first column at -9.2 starts 0.3 inside it.
    /// </summary>
    const float TextSize = 0.22f, RowStep = 0.62f, FirstRowY = 1.3f, RowWidth = 19f;

    // Where each column starts, left to right, as HistoryState.Columns names them.
    static readonly float[] ColumnX = { -9.2f, -6.95f, -3.95f, -1.7f, 2.55f, 3.9f, 5.45f, 7.1f };
    /// <summary>
    /// Paired by index with ColumnX: a heading and its x must be added or moved together, in the
    /// order of HistoryState.Columns.
    /// </summary>
    static readonly string[] Headings = { "col_date", "col_mode", "col_character", "col_outcome", "col_days", "col_regions", "seed", "col_unlock" };

    public static void Register(Runtime runtime) => runtime.RegisterScene(HistoryState.SCENE, Build);

    static void Build()
    {
        SceneFrame.ScreenOfItsOwn("icon/checklist");

        var screen = new GameObject("HISTORY");
        var title = Text(screen, "historytitle", new Vector3(-6.2f, 4.45f, -0.1f), 0.55f, true, Gold);
        title.text = RunTexts.Get("history");
        Text(screen, HistoryState.TOTALS, new Vector3(1.6f, 4.45f, -0.1f), 0.26f, true, Snow);
        Text(screen, HistoryState.BY_MODE, new Vector3(0f, 3.6f, -0.1f), TextSize, false, Snow.WithAlpha(0.85f)).wrapWidth = RowWidth;
        Text(screen, HistoryState.BY_CHARACTER, new Vector3(0f, 3.1f, -0.1f), TextSize, false, Snow.WithAlpha(0.85f)).wrapWidth = RowWidth;
        Text(screen, HistoryState.EMPTY, new Vector3(0f, 0f, -0.1f), 0.32f, false, Snow).text = RunTexts.Get("nohistory");

        var head = new GameObject("historyhead", screen.transform);
        // One step above the first row: 1.3 + 0.62 = 1.92.
        head.transform.localPosition = new Vector3(0f, FirstRowY + RowStep, -0.1f);
        for (int c = 0; c < ColumnX.Length; c++) Cell(head, "head" + c, ColumnX[c], Gold).text = RunTexts.Get(Headings[c]);

        for (int slot = 0; slot < HistoryState.ROWS_PER_PAGE; slot++)
        {
            var row = new GameObject(HistoryState.ROW + slot, screen.transform);
            row.transform.localPosition = new Vector3(0f, FirstRowY - RowStep * slot, -0.1f);
            // The plate is 0.08 shorter than the step, which leaves a gap between rows, and even
            // slots are more opaque to tell neighbours apart.
            CardViewLayout.Sprite(row, "plate", "shape/rounded", new Vector2(RowWidth, RowStep - 0.08f), Vector3.Zero,
                Color.FromHex(0x1C2A3A).WithAlpha(slot % 2 == 0 ? 0.7f : 0.5f), 5);
            // ColumnX needs an entry for each state column, or this index runs past its end. Index
            // 3 is the outcome, set in gold.
            for (int c = 0; c < HistoryState.Columns.Length; c++)
                Cell(row, HistoryState.Columns[c], ColumnX[c], c == 3 ? Gold.WithAlpha(0.95f) : Snow);
        }

        var page = Text(screen, HistoryState.PAGE_TEXT, new Vector3(0f, -4.35f, -0.1f), 0.3f, true, Snow.WithAlpha(0.85f));
        page.text = "1 / 1";
        MenuLayout.Plate<NextPageHistoryButton>(screen, "NEXTPAGE", new Vector3(3.2f, -4.35f, -0.1f), Tab,
            Localization.GetLockText("next"), Color.FromHex(0x2A3F58));
        MenuLayout.Plate<BackToMenuButton>(screen, "BACK", new Vector3(-7.6f, -4.35f, -0.1f), Tab,
            Localization.GetLockText("back"), Color.FromHex(0x6A2A2E));
        var hint = Text(screen, "historykeys", new Vector3(0f, -5.15f, -0.1f), 0.2f, false, Snow.WithAlpha(0.55f));
        hint.text = Progress.GLOBALS.MOBILE ? "" : RunTexts.Get("historykeys");

        screen.AddComponent<HistoryState>();
        screen.AddComponent<MenuKeys>();
    }

    static TextMesh Cell(GameObject row, string name, float x, Color color)
    {
        var text = Text(row, name, new Vector3(x, 0f, -0.01f), TextSize, false, color);
        // Anchored left, x is where the words begin, so a column stays aligned whatever their
        // length.
        text.anchor = TextAnchor.MiddleLeft;
        text.alignment = TextAlignment.Left;
        return text;
    }

    static TextMesh Text(GameObject parent, string name, Vector3 at, float size, bool bold, Color color)
    {
        var text = CardViewLayout.Text(parent, name, at, size, bold);
        text.color = color;
        // Above the row plates, which are drawn at order 5.
        text.sortingOrder = 10;
        return text;
    }
}
