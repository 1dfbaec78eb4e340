using Nivra.Presentation;
using Nivra.Rules;
using Nivra.Scenes;

namespace Nivra.Game.Tests.Ideas;

// Ideas that join the offer while the band is on the road, between two regions.
public class IdeasOnTheRoadTests
{
    // Every idea record of the table, in any pile.
    static int IdeaRecords(TestGame game) =>
        TestGame.AllCards(game.Census()).Count(id => global::Nivra.Content.ACTIONS.Instance.Rows.Any(r => r._illuID == id));

    [Fact]
    public void Ideas_added_on_the_road_go_to_the_idea_discard_when_the_next_region_is_laid()
    {
        using var game = TestGame.Table(2, () => { GameScenes.PrepareClassicRun(); CharacterManager.SELECTED_CHARACTER = "Author"; });
        int ideas = IdeaRecords(game);
        game.Place.forceCurrentPlace(false);
        game.Host.Advance(1.2f);
        game.Click("TRAVEL");
        game.Host.Advance(0.5f);
        Assert.True(game.Hand.IsOnTheRoad);
        game.Click(CharacterManager.SECOND_POWER);        // the Author's two ideas, paid with a fatigue
        game.Host.Frames(2);
        var added = game.Offer.ACTIONS.Where(c => c != null && c.IsAlive).Select(c => c.Info).ToList();
        Assert.Equal(2, added.Count);

        game.Host.Advance(2.5f);
        Assert.False(game.Hand.IsOnTheRoad);
        Assert.Equal(added, game.IdeasDiscard.DISCARDED.TakeLast(2));
        Assert.Equal(ideas, IdeaRecords(game));
        // No view of an idea lies on the table outside the row.
        var shown = game.Offer.cardParent.Children.Select(t => t.gameObject.GetComponent<Card>()).Where(c => c != null && c.IsAlive);
        Assert.Equal(game.Offer.ACTIONS.Where(c => c != null && c.IsAlive), shown);
    }
}
