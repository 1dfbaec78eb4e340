using Nivra.Cards;
using Nivra.Content;
using Nivra.Engine;
using Nivra.Presentation;

namespace Nivra.Game.Tests.Presentation;

// A resource card carries only what it shows; an idea gets its cost and effect parts
// when it is first shown, and a copy of it on a pile keeps its own.
public class CardViewTests
{
    [Fact]
    public void A_resource_card_has_no_idea_parts_and_an_idea_card_shows_its_cost_and_effects()
    {
        using var game = TestGame.Table(seed: 3);
        var resource = game.MakeView("M");
        Assert.Null(resource.transform.Find("cadrecost"));
        Assert.True(resource.transform.Find("Image").gameObject.ActiveSelf);

        var fire = CardInfo.FromActionRow(ACTIONS.Instance.GetRow("fire"));
        var idea = game.MakeView("S");
        idea.Init(fire);
        game.Host.Frames(1);
        Assert.True(idea.transform.Find("cadrecost").gameObject.ActiveSelf, "the buy cost frame is shown");
        Assert.NotNull(idea.effectImages[0].sprite);
        Assert.False(idea.transform.Find("Image").gameObject.ActiveSelf);
    }

    [Fact]
    public void A_copy_of_an_idea_card_points_at_its_own_parts()
    {
        using var game = TestGame.Table(seed: 3);
        var idea = game.MakeView("S");
        idea.Init(CardInfo.FromActionRow(ACTIONS.Instance.GetRow("fire")));

        var copy = Component.Instantiate(idea.gameObject).GetComponent<Card>();
        Assert.NotNull(copy.effectImages[0]);
        Assert.Same(copy.transform, copy.effectImages[0].transform.Parent);
        Assert.NotSame(idea.effectImages[0], copy.effectImages[0]);
    }
}
