using Nivra.Decks;
using static Nivra.Presentation.Palette;

namespace Nivra.Scenes;

// The piles of the supply and of the journey. The resource supply and its discard stand
// on the right edge, under the temperature; the region deck lies left of the region
// card with the distance still to go under it, the crossed regions further left; the
// cards spent on a region lie tucked under the region card, their edges showing on its
// right.
public static class PileLayout
{
    public static readonly Vector3 SupplyPosition = new(8.75f, 2.05f, 0f);
    public static readonly Vector3 SupplyDiscardPosition = new(8.75f, -0.4f, 0f);
    // Placed from the region card, so they follow it if it moves.
    public static readonly Vector3 PlaceDeckPosition = RegionLayout.PlacePosition + new Vector3(-3.6f, 0f, 0f);
    public static readonly Vector3 PlaceDiscardPosition = RegionLayout.PlacePosition + new Vector3(-6.25f, -0.35f, 0f);
    // Behind the region card (farther than it, for up to twenty cards), their right
    // edges showing beyond it, short of the event card beside it.
    public static readonly Vector3 LockedPosition = RegionLayout.PlacePosition +
        new Vector3(RegionLayout.WIDTH / 2f - 0.45f, -0.15f, 1.0f);

    // The supply is a side pile: smaller than the piles the player draws from. The
    // region piles come close to the size of the region card itself.
    const float SupplyScale = 0.8f;
    const float RegionScale = 1.4f;
    const float CrossedScale = 0.9f;

    static readonly Color RegionBackColor = Color.FromHex(0x3B4E5C);
    static readonly Color RegionFrame = new(0.93f, 0.86f, 0.70f, 0.6f);

    public static void Build()
    {
        LaySupply();
        LaySupplyDiscard();
        LayPlaceDeck();
        LayPlaceDiscard();
        LayLocked();
    }

    // Weathered slate with a road running to the horizon in a pale gold frame: the land ahead.
    public static GameObject RegionBack(string name, Transform parent)
    {
        var back = new GameObject(name, parent);
        CardViewLayout.Sprite(back, "back", "shape/rounded", new Vector2(CardViewLayout.WIDTH, CardViewLayout.HEIGHT), Vector3.Zero, RegionBackColor, 0);
        CardViewLayout.Sprite(back, "frame", "shape/rounded-outline", new Vector2(1.16f, 1.76f), Vector3.Zero, RegionFrame, 1);
        CardViewLayout.Sprite(back, "road", "icon/horizon-road", new Vector2(0.86f, 0.86f), Vector3.Zero, new Color(0.95f, 0.90f, 0.78f, 0.75f), 2);
        CardViewLayout.Sprite(back, "outline", "shape/rounded-outline", new Vector2(CardViewLayout.WIDTH, CardViewLayout.HEIGHT), Vector3.Zero,
            new Color(0.08f, 0.10f, 0.12f, 0.9f), 3);
        return back;
    }

    static void LaySupply()
    {
        var pile = MakePile("RESOURCE DECK", SupplyPosition, "icon/basket", SupplyScale);
        // Scavenging: a survivor is placed on the supply.
        pile.AddComponent<BoxCollider2D>().size = new Vector2(CardViewLayout.WIDTH, CardViewLayout.HEIGHT);
        CardViewLayout.Sprite(pile, "activable", "shape/rounded-outline", new Vector2(CardViewLayout.WIDTH + 0.2f, CardViewLayout.HEIGHT + 0.2f),
            new Vector3(0f, 0f, -0.6f), new Color(0.55f, 0.88f, 1f), 8).gameObject.SetActive(false);
        pile.AddComponent<Presentation.DrawResource>();
        var back = CardViewLayout.CardBack("CardBack", pile.transform);
        back.SetActive(false);
        pile.AddComponent<ResourceDeck>().CardObject = back;
    }

    static void LaySupplyDiscard()
    {
        var pile = MakePile("RESOURCES DISCARD", SupplyDiscardPosition, "icon/card-discard", SupplyScale);
        var back = CardViewLayout.CardBack("CardBack", pile.transform);
        back.SetActive(false);
        pile.AddComponent<ResourcesDiscard>().CardObject = back;
    }

    static void LayPlaceDeck()
    {
        var pile = MakePile("PLACE DECK", PlaceDeckPosition, "icon/horizon-road", RegionScale);
        var back = RegionBack("RegionBack", pile.transform);
        back.SetActive(false);

        var left = CardViewLayout.Text(pile, PlaceDeck.PLACES_LEFT, new Vector3(-0.1f, -1.27f, -0.3f), 0.2f, true);
        left.color = Snow.WithAlpha(0.9f);
        left.sortingOrder = 6;

        pile.AddComponent<PlaceDeck>().CardObject = back;
    }

    static void LayPlaceDiscard()
    {
        var pile = MakePile("PLACE DISCARD", PlaceDiscardPosition, "icon/footsteps", CrossedScale);
        var back = RegionBack("RegionBack", pile.transform);
        back.SetActive(false);
        pile.AddComponent<PlaceDiscard>().CardObject = back;
    }

    static void LayLocked()
    {
        var pile = new GameObject("PLACE LOCKED");
        pile.transform.position = LockedPosition;
        pile.AddComponent<PlaceLockedResources>();
    }

    // Where a pile lies: a faint frame and icon, seen once the pile is empty.
    static GameObject MakePile(string name, Vector3 position, string icon, float scale)
    {
        var pile = new GameObject(name);
        pile.transform.position = position;
        pile.transform.localScale = new Vector3(scale, scale, 1f);
        CardViewLayout.Sprite(pile, "slot", "shape/rounded-outline", new Vector2(CardViewLayout.WIDTH + 0.1f, CardViewLayout.HEIGHT + 0.1f),
            new Vector3(0f, 0f, 0.05f), Snow.WithAlpha(0.3f), -2);
        CardViewLayout.Sprite(pile, "sloticon", icon, new Vector2(0.7f, 0.7f), new Vector3(0f, 0f, 0.05f), Snow.WithAlpha(0.2f), -1);
        CardViewLayout.Sprite(pile, "pileshadow", "shape/shadow", new Vector2(1.7f, 2.3f), new Vector3(0.08f, -0.1f, 0.06f),
            new Color(0f, 0f, 0f, 0.28f), -3);
        return pile;
    }
}
