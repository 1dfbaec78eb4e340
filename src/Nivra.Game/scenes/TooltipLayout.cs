/*
 * Gives objects already on the table a TooltipSpot, with the kind of text to show and the area
 * that answers to the pointer, then builds the one Tooltip object that displays the words. Build
 * searches the scene once by component type, so it must run after the table's objects exist; one
 * created later gets no spot from here. Mark chooses the area for each object found, and Note
 * hands its sprites and text to the Tooltip component.
 */
using Nivra.Content;
using Nivra.Decks;
using Nivra.Frontend;
using Nivra.Presentation;
using Nivra.Rules;
using static Nivra.Presentation.Palette;

namespace Nivra.Scenes;

// Which things of the table explain themselves when the pointer rests on them, and the
// note that shows it. Laid once the table stands, on the objects found there.
public static class TooltipLayout
{
    public static void Build()
    {
        Spot<Health>(TooltipTexts.HEALTH);
        Spot<TemperatureManager>(TooltipTexts.TEMPERATURE);
        // The name is qualified because a bare Nivra in this namespace means the root namespace,
        // not the type.
        Spot<Rules.Nivra>(TooltipTexts.STORM);
        Spot<PlayerDeck>(TooltipTexts.DECK);
        Spot<DiscardPile>(TooltipTexts.DISCARD);
        Spot<ActionDeck>(TooltipTexts.IDEAS);
        Spot<ActionDiscard>(TooltipTexts.IDEA_DISCARD);
        Spot<ResourceDeck>(TooltipTexts.SUPPLY);
        Spot<ResourcesDiscard>(TooltipTexts.SUPPLY_DISCARD);
        Spot<PlaceDeck>(TooltipTexts.REGIONS);
        Spot<PlaceDiscard>(TooltipTexts.CROSSED);
        Spot<EventDeck>(TooltipTexts.EVENTS);
        Spot<EventDiscard>(TooltipTexts.EVENTS_PAST);
        Spot<EndTurnButton>(TooltipTexts.END_TURN);
        Spot<TravelButton>(TooltipTexts.TRAVEL);
        Spot<RestButton>(TooltipTexts.REST);
        Spot<OptionsButton>(TooltipTexts.OPTIONS);
        Spot<CheckDiscardButton>(TooltipTexts.LOOK_DISCARD);
        Spot<Stock>(TooltipTexts.STOCK);
        Spot<PetCount>(TooltipTexts.PETS);
        Spot<PVResource>(TooltipTexts.HEALTH_FOR_CARDS);
        // Mark keeps the first spot an object receives, so one that also carries a type listed
        // above keeps that text instead of POWER.
        foreach (var power in Component.FindObjectsOfType<CharacterPower>()) Mark(power.gameObject, TooltipTexts.POWER);
        Note();
    }

    static void Spot<T>(string kind) where T : Component
    {
        foreach (var found in Component.FindObjectsOfType<T>()) Mark(found.gameObject, kind);
    }

    // The area is the object's collider, else its panel, else a card.
    static void Mark(GameObject go, string kind)
    {
        if (go.GetComponent<TooltipSpot>() != null) return;
        var spot = go.AddComponent<TooltipSpot>();
        spot.kind = kind;
        // A collider gives both size and offset. A panel gives only its sprite's size, so the
        // spot's offset keeps its initial value. With neither, the spot is as large as a card.
        if (go.GetComponent<BoxCollider2D>() is { } box)
        {
            spot.size = box.size;
            spot.offset = box.offset;
        }
        else if (go.transform.Find("panel")?.gameObject.GetComponent<SpriteRenderer>() is { } panel) spot.size = panel.size;
        else spot.size = new Vector2(CardViewLayout.WIDTH, CardViewLayout.HEIGHT);
    }

    // A dark plate with a gold rim and the words on it, hidden until needed.
    static void Note()
    {
        var go = new GameObject(Tooltip.NAME);
        var tooltip = go.AddComponent<Tooltip>();
        var box = new GameObject("box", go.transform);
        var size = new Vector2(Tooltip.WrapWidth + 0.4f, 0.6f);
        tooltip.shadow = CardViewLayout.Sprite(box, "shadow", "shape/shadow", size + new Vector2(0.25f, 0.25f), new Vector3(0.05f, -0.07f, 0.02f),
            new Color(0f, 0f, 0f, 0.45f), 50);
        tooltip.plate = CardViewLayout.Sprite(box, Tooltip.PLATE, "shape/rounded", size, new Vector3(0f, 0f, 0.01f),
            Color.FromHex(0x16212E).WithAlpha(0.96f), 51);
        tooltip.rim = CardViewLayout.Sprite(box, "rim", "shape/rounded-outline", size, new Vector3(0f, 0f, 0.01f), Gold.WithAlpha(0.65f), 52);
        var text = CardViewLayout.Text(box, Tooltip.TEXT, Vector3.Zero, 0.22f, false);
        text.color = Snow;
        text.lineSpacing = 1.1f;
        text.sortingOrder = 53;
        text.wrapWidth = Tooltip.WrapWidth;
        // The wrapper counts in tenths of a unit.
        text.gameObject.AddComponent<LocText>().ManualWidth = Tooltip.WrapWidth / 10f;
        tooltip.text = text;
        tooltip.box = box;
        box.AddComponent<ResizeForTallScreen>();
        // The width equals the shadow's: 0.4 of plate margin plus 0.25 of shadow makes 0.65, so a
        // change to either must be repeated here. The height allowed, 2.4, is well above the
        // plate's starting 0.6.
        box.AddComponent<GrowWithInterface>().Extent = new Vector2(Tooltip.WrapWidth + 0.65f, 2.4f);
    }
}
