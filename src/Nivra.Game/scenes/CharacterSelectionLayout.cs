using Nivra.Content;
using Nivra.Frontend;
using Nivra.Presentation;
using static Nivra.Presentation.Palette;

namespace Nivra.Scenes;

// The character selection's groups and its card: a tall card with the character's
// portrait in an arched window, its name below, and a tick once its scenario is won.
public static class CharacterSelectionLayout
{
    public const string CLASSIC_GROUP = "MainMenu/CHAR_CARDS", SCENARIO_GROUP = "MainMenu/CHAR_SCENARIO_CARDS";
    public const float WIDTH = 1.4f, HEIGHT = 2.05f;
    // The fan is laid at the hand's spacing and scaled up as a whole for the menu.
    const float SCALE = 1.45f;

    public static void RegisterResources(Resources resources)
    {
        resources.Register(CharacterSelection.CARD_RESOURCE, CharacterCard);
        resources.Register(CLASSIC_GROUP, () => Group("CHAR_CARDS", false));
        resources.Register(SCENARIO_GROUP, () => Group("CHAR_SCENARIO_CARDS", true));
    }

    // Wherever the menu lays the group, the fan is centred on it: the cards are laid from
    // half a card's spacing left of the fan's middle.
    static GameObject Group(string name, bool isScenario)
    {
        var group = new GameObject(name);
        group.transform.localScale = new Vector3(SCALE, SCALE, 1f);
        var heading = CardViewLayout.Text(group, "heading", new Vector3(0f, 2.2f, 0f), 0.3f, true);
        heading.text = Localization.GetLockText(isScenario ? "scenarios" : "classic");
        heading.color = Snow;
        var fan = new GameObject("fan", group.transform);
        // Low enough that the menu's title card above never covers the rising middle cards.
        fan.transform.localPosition = new Vector3(0.75f, -0.75f, 0f);
        var selection = fan.AddComponent<CharacterSelection>();
        selection.IsScenario = isScenario;
        return group;
    }

    public static GameObject CharacterCard()
    {
        var root = new GameObject("CharacterCard");
        root.AddComponent<BoxCollider2D>().size = new Vector2(WIDTH, HEIGHT);
        var card = new GameObject("Card", root.transform);
        var size = new Vector2(WIDTH, HEIGHT);
        CardViewLayout.Sprite(card, "shadow", "shape/shadow", size + new Vector2(0.22f, 0.22f), new Vector3(0.05f, -0.07f, 0f), new Color(0f, 0f, 0f, 0.45f), -5);
        CardViewLayout.Sprite(card, "face", "shape/rounded", size, Vector3.Zero, Color.FromHex(0x26364A), -4);
        CardViewLayout.Sprite(card, "window", "shape/rounded", new Vector2(1.18f, 1.25f), new Vector3(0f, 0.22f, 0f), Color.FromHex(0xC9D6E3), -3);
        CardViewLayout.Sprite(card, "glow", "shape/circle", new Vector2(1.05f, 1.05f), new Vector3(0f, 0.22f, 0f), Snow.WithAlpha(0.55f), -2);
        CardViewLayout.Sprite(card, "outline", "shape/rounded-outline", size, Vector3.Zero, Gold.WithAlpha(0.9f), -1);
        var illu = CardViewLayout.Sprite(card, "illu", null, new Vector2(0.95f, 0.95f), new Vector3(0f, 0.22f, 0f), Color.FromHex(0x1E2A38), 0);
        illu.gameObject.AddComponent<CharacterSelectionImage>();
        var title = CardViewLayout.Text(card, "title", new Vector3(0f, -0.7f, 0f), 0.17f, true);
        title.color = Snow;
        title.wrapWidth = 1.3f;

        var check = new GameObject("check", root.transform);
        check.transform.localPosition = new Vector3(0.5f, 0.84f, -0.02f);
        CardViewLayout.Sprite(check, "disc", "shape/circle", new Vector2(0.4f, 0.4f), Vector3.Zero, Color.FromHex(0x2E7D4F), 5);
        var tick = new GameObject("tick", check.transform).AddComponent<LineRenderer>();
        tick.points = new List<Vector3> { new(-0.1f, 0f, 0f), new(-0.03f, -0.09f, 0f), new(0.11f, 0.09f, 0f) };
        tick.width = 0.05f;
        tick.color = Snow;
        tick.sortingOrder = 6;
        check.SetActive(false);

        root.AddComponent<CharacterButton>();
        return root;
    }
}
