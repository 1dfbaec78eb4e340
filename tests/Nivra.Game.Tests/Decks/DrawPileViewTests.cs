using Nivra.Decks;
using Nivra.Engine;
using Nivra.Presentation;
using Nivra.Scenes;

namespace Nivra.Game.Tests.Decks;

// The draw pile is looked through below the table, as the discard pile is: grouped and
// sorted, never in the order it will be drawn, and the pile itself is left as it was.
public class DrawPileViewTests
{
    static TestGame Table() => TestGame.Table(1, GameScenes.PrepareClassicRun);

    static string[] Shown() =>
        GameObject.Find(PlayerDeck.VIEW)?.GetComponentsInChildren<Card>().Select(c => c.Info.Name).ToArray() ?? Array.Empty<string>();

    [Fact]
    public void The_draw_pile_button_shows_its_cards_grouped_and_sorted_and_Escape_brings_the_table_back()
    {
        using var game = Table().WithDeck("S", "fire", "F", "M", "S", "P", "M");
        game.Settle();
        var order = game.DeckNames();

        game.Click(GameSceneLayout.CHECK_DRAW);
        game.Host.Advance(1.6f);

        Assert.True(MoveCamera.Instance().IsCameraMoved());
        Assert.Equal(PlayerDeck.Grouped(game.Deck.CARDS).Select(c => c.Name), Shown());
        Assert.Equal(order, game.DeckNames());                    // looking draws nothing and moves nothing
        var views = GameObject.Find(PlayerDeck.VIEW).GetComponentsInChildren<Card>();
        Assert.All(views, v => Assert.False(v.GetComponent<BoxCollider2D>().enabled));
        Assert.False(game.Discard.displaying);                    // the draw pile, not the discard pile

        game.Host.PressKey(Key.Escape);
        game.Host.Advance(0.6f);
        Assert.False(MoveCamera.Instance().IsCameraMoved());
        Assert.Null(GameObject.Find(PlayerDeck.VIEW));
        Assert.Equal(order, game.DeckNames());
    }

    // Resources first, then ideas and pets, then fatigue and terror; by name within each.
    [Fact]
    public void The_view_groups_resources_ideas_then_fatigue_each_by_name()
    {
        using var world = TestGame.OwnWorld();     // cards are named in the game's language
        var cards = new[] { "F", "S", "fire", "M", "P", "S", "M" }.Select(TestGame.MakeCard).ToList();
        var grouped = PlayerDeck.Grouped(cards);
        Assert.Equal(new[] { 0, 0, 0, 0, 0, 1, 2 }, grouped.Select(PlayerDeck.Group));
        var resources = grouped.Take(5).Select(c => c.Name).ToList();
        Assert.Equal(resources.OrderBy(n => n, StringComparer.Ordinal), resources);
        Assert.Equal("fire", grouped[5].ID);
    }
}
