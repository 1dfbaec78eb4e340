/*
 * Walks from the real main menu into the classic character selection and measures the cards by
 * their colliders. WorldBox turns each collider into a box in world units, so cards under
 * different parents can be compared for width and height.
 */
using System.Numerics;
using Nivra.Engine;
using Nivra.Frontend;

namespace Nivra.Game.Tests.Selection;

// The classic selection as the real main menu shows it: under the title card, with the
// menu's own back card at the size of a character card.
public class CharacterFanLayoutTests
{
    /// <summary>
    /// The size is multiplied by the scale of the object and of every parent: a collider 2 wide,
    /// scaled by 0.5 under a parent scaled by 0.5, gives a box 0.5 wide. The box is taken as
    /// upright and centred on the object.
    /// </summary>
    static (Vector2 min, Vector2 max) WorldBox(GameObject go)
    {
        var collider = go.GetComponent<BoxCollider2D>();
        var scale = Vector3.One;
        for (var t = go.transform; t != null; t = t.Parent) scale *= t.localScale;
        var half = new Vector2(collider.size.X * scale.X, collider.size.Y * scale.Y) / 2f;
        var at = new Vector2(go.transform.position.X, go.transform.position.Y);
        return (at - half, at + half);
    }

    [Fact]
    public void The_fan_lies_under_the_title_card_and_its_menu_cards_match_the_characters()
    {
        var store = new MemoryPreferenceStore();
        store.SetInt("UNLOCK", 50);
        // Five won scenarios and the anonymous character make six choices, more than one page
        // holds, so the next card appears beside the back card.
        foreach (var won in new[] { "Leader", "Guide", "Hunter", "Tracker", "Priest" }) store.SetInt(won, 1);
        using var menu = TestGame.Launch(store).ToMenu();
        menu.Click("CLASSIC");
        menu.Settle();
        menu.Click("MEDIUM");
        menu.Settle();

        var fan = Component.FindObjectOfType<CharacterSelection>();
        Assert.NotNull(fan);
        var characters = fan.CARDS.Where(c => c.GetComponent<CharacterButton>() != null).ToList();
        var menuCards = fan.CARDS.Where(c => c.GetComponent<CharacterButton>() == null).ToList();
        Assert.Equal(new[] { "NextCard", "BackCard" }, menuCards.Select(c => c.name));
        float width(GameObject go) => WorldBox(go).max.X - WorldBox(go).min.X;
        Assert.All(menuCards, c => Assert.Equal(width(characters[0]), width(c), 2));
        // What shows is as wide as what takes the press.
        Assert.All(menuCards, c => Assert.Equal(1f, c.transform.Find("MainMenuCard").localScale.X, 2));

        var title = menu.Find("CLASSIC");
        Assert.NotNull(title);
        float titleBottom = WorldBox(title).min.Y;
        // The title card's lower edge is the limit, and every card in the fan, menu cards
        // included, must have its top strictly below it.
        foreach (var card in fan.CARDS)
            Assert.True(WorldBox(card).max.Y < titleBottom, $"{card.name} rises into the title card ({WorldBox(card).max.Y} against {titleBottom})");
    }
}
