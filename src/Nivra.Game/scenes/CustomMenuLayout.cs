/*
 * Builds the custom game menu as one group, made by a factory registered under the menu's resource
 * name. Each setting is a row whose CustomMenuItem holds the variable and its value, with the
 * minus and plus buttons as children of that row. Plates, buttons and texts are drawn in that
 * order, at 20 to 22, from 24 and at 27.
 */
using Nivra.Content;
using Nivra.Frontend;
using static Nivra.Presentation.Palette;
using Variable = Nivra.Frontend.CustomMenuItem.CustomMenuVariable;

namespace Nivra.Scenes;

// The custom game: four rows of minus, value and plus, the stock aid's box, the
// difficulty they make, and the ways out. It stands alone on the menu's screen.
public static class CustomMenuLayout
{
    static readonly Vector2 Small = new(0.62f, 0.62f), Wide = new(3f, 0.74f);
    static readonly Color Row = Color.FromHex(0x2A3F58);

    public static void Register(Resources resources) => resources.Register(MenuLayoutNames.CUSTOM, Build);

    static GameObject Build()
    {
        var group = new GameObject("CustomMenu");
        group.AddComponent<MenuGroup>().ArrangeCards = false;
        var size = new Vector2(11.6f, 9.4f);
        CardViewLayout.Sprite(group, "shadow", "shape/shadow", size + new Vector2(0.5f, 0.5f), new Vector3(0.1f, -0.14f, 0.1f),
            new Color(0f, 0f, 0f, 0.5f), 20);
        CardViewLayout.Sprite(group, "plate", "shape/rounded", size, Vector3.Zero, Color.FromHex(0x1C2A3A).WithAlpha(0.96f), 21);
        CardViewLayout.Sprite(group, "rim", "shape/rounded-outline", size, Vector3.Zero, Gold.WithAlpha(0.7f), 22);
        var title = Text(group, "Title", new Vector3(0f, 3.95f, -0.05f), Localization.GetLockText("customgame"), 0.55f);
        title.bold = true;
        title.color = Gold;

        // Top row; the rest hang from it. The settings stand at 2.75, 1.75, 0.75 and -0.25, the
        // stock box at -1.25 and the difficulty at -2.3. The seed field and the two exits have
        // fixed heights, so moving this value down would run the rows into them.
        float y = 2.75f;
        SettingRow(group, Variable.Distance, "distance", 25, y);
        SettingRow(group, Variable.Legends, "legends", 2, y - 1f);
        SettingRow(group, Variable.Objectives, "objectives", 1, y - 2f);
        SettingRow(group, Variable.PetCount, "pets", 1, y - 3f);

        Label(group, "stocklabel", new Vector3(-0.9f, y - 4f, -0.05f), Localization.GetLockText("usestock"));
        var tick = MenuLayout.Plate<CustomMenuTick>(group, "STOCK", new Vector3(0.8f, y - 4f, -0.05f), new Vector2(1.2f, 0.62f), "[ ]", Row, 24);
        // Only a stored 1 ticks the box; with nothing stored the default 0 leaves it empty.
        tick.Tick = PreferenceStore.Current.GetInt(CustomMenuTick.STORE_KEY, 0) == 1;

        var report = Text(group, "DIFFICULTY", new Vector3(0f, y - 5.05f, -0.05f), "", 0.36f);
        report.bold = true;
        report.color = Gold;
        report.gameObject.AddComponent<CustomMenuDifficultyReport>();
        SeedLayout.Field(group, new Vector3(0f, -2.98f, -0.05f), withHint: false);

        MenuLayout.Plate<CustomMenuLeave>(group, "BACK", new Vector3(-2.6f, -3.85f, -0.05f), Wide, Localization.GetLockText("back"),
            Color.FromHex(0x6A2A2E), 24);
        MenuLayout.Plate<CustomPlayButton>(group, "PLAY", new Vector3(2.6f, -3.85f, -0.05f), Wide, Localization.GetLockText("play"),
            Color.FromHex(0x2F5A48), 24);
        group.transform.localPosition = new Vector3(0f, -0.2f, -2f);
        // Home is copied after the group has been placed, so it holds (0, -0.2, -2); copied
        // earlier it would miss that offset.
        group.GetComponent<MenuGroup>()?.Home = group.transform.localPosition;
        return group;
    }

    static void SettingRow(GameObject group, Variable variable, string textKey, int start, float y)
    {
        // The invariant form gives the same object name in every system language; Turkish casing,
        // for one, would alter the i in Distance.
        var row = new GameObject(variable.ToString().ToUpperInvariant(), group.transform);
        row.transform.localPosition = new Vector3(0f, y, -0.05f);
        var item = row.AddComponent<CustomMenuItem>();
        // The variable is set before the value, so the item already knows which setting the value
        // belongs to.
        item.Variable = variable;
        item.Value = CustomMenuItem.StartValue(variable, start);
        Label(row, "label", new Vector3(-0.9f, 0f, 0f), Localization.GetLockText(textKey));
        // The two buttons differ only in More and carry no variable of their own; the row they are
        // children of holds the item they belong to.
        MenuLayout.Plate<CustomMenuButton>(row, "MINUS", new Vector3(-0.2f, 0f, 0f), Small, "−", Row, 24).More = false;
        var value = Text(row, CustomMenuItem.VALUE_TEXT, new Vector3(0.8f, 0f, 0f), "", 0.34f);
        value.bold = true;
        MenuLayout.Plate<CustomMenuButton>(row, "PLUS", new Vector3(1.8f, 0f, 0f), Small, "+", Row, 24).More = true;
    }

    /// <summary>
    /// Anchored right, so labels of any length end at the same x and keep clear of the minus plate,
    /// whose left edge is at -0.51.
    /// </summary>
    static void Label(GameObject parent, string name, Vector3 at, string text)
    {
        var label = Text(parent, name, at, text, 0.3f);
        label.anchor = TextAnchor.MiddleRight;
        label.alignment = TextAlignment.Right;
    }

    static TextMesh Text(GameObject parent, string name, Vector3 at, string text, float size)
    {
        var t = CardViewLayout.Text(parent, name, at, size, false);
        t.text = text;
        t.color = Snow;
        t.sortingOrder = 27;
        return t;
    }
}
