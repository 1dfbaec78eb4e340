using Nivra.Decks;
using Nivra.Presentation;
using Nivra.Rules;
using static Nivra.Presentation.Palette;

namespace Nivra.Scenes;

// The run's goals on the table: the two objective cards of a classic game with the count
// still to complete under them, or the scenario's goal card, at the top between the
// storm and the temperature. The scenario keeper and the developer keys sit here too; each removes
// what the run does not use.
public static class ObjectiveLayout
{
    public const string DECK = "OBJECTIVES";
    public static readonly Vector3 DeckPosition = new(2.88f, 4.5f, -0.3f);
    // Between the storm and the temperature, a little smaller than a card of the table.
    const float Scale = 0.85f;
    public static readonly Vector2 CardSize = new(1.2f, 1.6f);
    const float Gap = 1.32f;

    public static void Build()
    {
        var keeper = new GameObject("SCENARIO");
        keeper.AddComponent<ScenarioManager>();
        keeper.AddComponent<Cheats>();

        var deck = new GameObject(DECK);
        deck.transform.position = DeckPosition;
        deck.transform.localScale = new Vector3(Scale, Scale, 1f);
        var count = CardViewLayout.Text(deck, ObjectiveDeck.COUNT_TEXT, new Vector3(0f, -1.08f, 0f), 0.26f, true);
        count.color = Snow;
        Card(ObjectiveDeck.FIRST, deck.transform, new Vector3(-Gap / 2f, 0f, 0f));
        Card(ObjectiveDeck.SECOND, deck.transform, new Vector3(Gap / 2f, 0f, 0f));
        Goal(deck.transform);
        deck.AddComponent<ObjectiveDeck>();
    }

    // A small card: its picture, its name, what is left to do, an arrow for an objective
    // fed with cards, and the check once done.
    static GameObject Card(string name, Transform parent, Vector3 at)
    {
        var go = new GameObject(name, parent);
        go.transform.localPosition = at;
        go.AddComponent<BoxCollider2D>().size = CardSize;
        CardViewLayout.Sprite(go, "shadow", "shape/shadow", CardSize + new Vector2(0.26f, 0.26f), new Vector3(0.05f, -0.08f, 0f), new Color(0f, 0f, 0f, 0.4f), -4);
        CardViewLayout.Sprite(go, ObjectiveLook.PLATE, "shape/rounded", CardSize, Vector3.Zero, ObjectiveLook.Face, -3);
        CardViewLayout.Sprite(go, "window", "shape/rounded", new Vector2(1.0f, 0.78f), new Vector3(0f, 0.2f, 0f), ObjectiveLook.Window, -2);
        CardViewLayout.Sprite(go, "outline", "shape/rounded-outline", CardSize, Vector3.Zero, Gold.WithAlpha(0.8f), -1);
        CardViewLayout.Sprite(go, ObjectiveLook.PICTURE, null, new Vector2(0.66f, 0.66f), new Vector3(0f, 0.2f, 0f), CardLook.Ink.WithAlpha(0.9f), 0);
        var title = CardViewLayout.Text(go, ObjectiveCard.TITLE, new Vector3(0f, -0.38f, 0f), 0.165f, true);
        title.wrapWidth = 1.12f;
        var value = CardViewLayout.Text(go, ObjectiveCard.VALUE, new Vector3(0.1f, -0.62f, 0f), 0.2f, true);
        value.color = CardLook.Ink;
        var arrow = CardViewLayout.Sprite(go, ObjectiveCard.ARROW, null, new Vector2(0.26f, 0.26f), new Vector3(-0.28f, -0.62f, 0f), Color.white, 1);
        arrow.gameObject.SetActive(false);
        Check(go);
        // A right click reads it at full size.
        go.AddComponent<Zoomable>().LeftClickZoom = true;
        CardViewLayout.Sprite(go, "activable", "shape/rounded-outline", CardSize + new Vector2(0.16f, 0.16f), Vector3.Zero,
            new Color(0.55f, 0.88f, 1f), 4).gameObject.SetActive(false);
        return go;
    }

    // A green tick drawn over the picture.
    static void Check(GameObject card)
    {
        var check = new GameObject(ObjectiveCard.CHECK, card.transform);
        check.transform.localPosition = new Vector3(0.34f, 0.5f, -0.02f);
        CardViewLayout.Sprite(check, "disc", "shape/circle", new Vector2(0.56f, 0.56f), Vector3.Zero, Color.FromHex(0x2E7D4F), 5);
        var tick = new GameObject("tick", check.transform).AddComponent<LineRenderer>();
        tick.points = new List<Vector3> { new(-0.14f, 0.0f, 0f), new(-0.03f, -0.12f, 0f), new(0.16f, 0.13f, 0f) };
        tick.width = 0.07f;
        tick.color = Snow;
        tick.sortingOrder = 6;
        check.SetActive(false);
    }

    // The scenario's goal, in the place of the two objectives; its title is the goal's text.
    static void Goal(Transform parent)
    {
        var goal = Card(ScenarioManager.GOAL_CARD, parent, Vector3.Zero);
        goal.transform.Find(ObjectiveCard.TITLE)?.gameObject.AddComponent<Nivra.Content.AutoLocText>();
        var caption = CardViewLayout.Text(goal, "goalcaption", new Vector3(0f, -1.08f, 0f), 0.26f, true);
        caption.text = Nivra.Content.Localization.GetLockText("objective");
        caption.color = Snow;
    }
}
