/*
 * Lays out the character panel: a framed portrait carrying CharacterManager, and two power plates
 * carrying CharacterPower. Build places the portrait and calls Lay once for each power, with names
 * taken from CharacterManager. Lay creates the children under the names CharacterPower defines,
 * but leaves the icons without pictures and the amount and wording unset. The plates are separate
 * root objects, so moving the panel alone does not move them.
 */
using Nivra.Presentation;
using Nivra.Rules;
using static Nivra.Presentation.Palette;

namespace Nivra.Scenes;

// The character panel on the left edge under health: the portrait, and the character's
// two powers beside it, each showing what it costs, an arrow, and what it does. The
// panel sets them when the table starts, once a resumed run knows its character.
public static class PowerLayout
{
    public const string PANEL = "CHARACTER";
    /// <summary>
    /// Its y of 2.4 is halfway between the two powers (2.95 and 1.85), so the portrait is centred
    /// beside them. Change one position and the others have to follow.
    /// </summary>
    public static readonly Vector3 PanelPosition = new(-9.43f, 2.4f, -0.5f);
    public static readonly Vector3 FirstPosition = new(-7.97f, 2.95f, -0.5f);
    /// <summary>
    /// With plates 0.82 high, a step of 1.1 leaves 0.28 between them.
    /// </summary>
    const float Step = 1.1f;
    static readonly Vector2 Size = new(1.9f, 0.82f);

    public static void Build()
    {
        var panel = new GameObject(PANEL);
        panel.transform.position = PanelPosition;
        CardViewLayout.Sprite(panel, "frame", "shape/circle", new Vector2(0.96f, 0.96f), new Vector3(0f, 0f, 0.02f), Color.FromHex(0x26364A), -2);
        CardViewLayout.Sprite(panel, "ring", "shape/ring", new Vector2(0.96f, 0.96f), new Vector3(0f, 0f, 0.01f), Gold.WithAlpha(0.85f), -1);
        var portrait = CardViewLayout.Sprite(panel, "portrait", null, new Vector2(0.66f, 0.66f), Vector3.Zero, Snow, 0);
        portrait.gameObject.AddComponent<CharacterSelectionImage>();
        // Added before the power objects exist, so they cannot be found at this moment, only once
        // Build has finished.
        panel.AddComponent<CharacterManager>();
        panel.AddComponent<LeftColumn>();
        Lay(CharacterManager.FIRST_POWER, FirstPosition);
        Lay(CharacterManager.SECOND_POWER, FirstPosition + new Vector3(0f, -Step, 0f));
    }

    static void Lay(string name, Vector3 at)
    {
        var go = new GameObject(name);
        go.transform.position = at;
        go.AddComponent<BoxCollider2D>().size = Size;
        CardViewLayout.Sprite(go, "shadow", "shape/shadow", Size + new Vector2(0.24f, 0.24f), new Vector3(0.05f, -0.07f, 0f), new Color(0f, 0f, 0f, 0.4f), -3);
        CardViewLayout.Sprite(go, "plate", "shape/rounded", Size, Vector3.Zero, Color.FromHex(0x2B3A4C), -2);
        CardViewLayout.Sprite(go, "rim", "shape/rounded-outline", Size, Vector3.Zero, Gold.WithAlpha(0.55f), -1);
        CardViewLayout.Sprite(go, CharacterPower.COST, null, new Vector2(0.46f, 0.46f), new Vector3(-0.6f, 0f, 0f), Snow, 1);
        var arrow = CardViewLayout.Text(go, "arrow", new Vector3(-0.12f, 0.02f, 0f), 0.32f, true);
        arrow.text = "»";
        arrow.color = Snow.WithAlpha(0.8f);
        var effectIcon = CardViewLayout.Sprite(go, CharacterPower.EFFECT, null, new Vector2(0.46f, 0.46f), new Vector3(0.36f, 0f, 0f), Gold, 1);
        // A child of the effect icon, so it is hidden or moved together with it.
        var amount = CardViewLayout.Text(effectIcon.gameObject, "value", new Vector3(0.32f, -0.15f, 0f), 0.22f, true);
        amount.color = Snow;
        amount.sortingOrder = 3;
        // Stands almost where the effect icon does (x 0.4 against 0.36), so the two would overlap
        // if both were shown.
        var alt = CardViewLayout.Text(go, CharacterPower.ALT_TEXT, new Vector3(0.4f, 0f, 0f), 0.18f, true);
        alt.color = Snow;
        alt.wrapWidth = 1.0f;
        CardViewLayout.Sprite(go, "activable", "shape/rounded-outline", Size + new Vector2(0.16f, 0.16f), Vector3.Zero,
            new Color(0.55f, 0.88f, 1f), 4).gameObject.SetActive(false);
        // Order 5 puts this shade over the icons (1), the amount (3) and the highlight (4). It
        // starts hidden.
        CardViewLayout.Sprite(go, CharacterPower.SPENT, "shape/rounded", Size, Vector3.Zero, new Color(0.08f, 0.1f, 0.14f, 0.6f), 5).gameObject.SetActive(false);
        var power = go.AddComponent<CharacterPower>();
        power.TimeBetweenDetections = 0.3f;
    }
}
