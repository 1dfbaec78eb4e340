using Nivra.Engine;
using Nivra.Presentation;
using Nivra.Scenes;

namespace Nivra.Game.Tests.Presentation;

// A letter paid on an idea for sale fades on the card; the letters left to pay stay bright.
public class PaidCostTests
{
    static float[] Alphas(Card card) =>
        Enumerable.Range(1, 4).Select(k => card.transform.Find("Cost" + k).gameObject.GetComponent<SpriteRenderer>().color.a).ToArray();

    // The Clothes cost two survivors, then two materials that leave the deck.
    [Fact]
    public void Paying_letter_by_letter_fades_each_paid_icon_once()
    {
        using var game = TestGame.Table(2, GameScenes.PrepareClassicRun).WithOffer("clothes").WithHand("S", "S", "M", "P");
        game.Settle();
        var idea = game.Offered("clothes");
        game.Click(idea.gameObject);
        game.Click(game.CardOf("S").gameObject);
        game.Host.Advance(0.5f);
        Assert.Equal(new[] { 0.3f, 1f, 1f, 1f }, Alphas(idea), new ToleranceComparer(0.01f));

        game.Click(game.CardOf("S").gameObject);
        game.Click(game.CardOf("M").gameObject);
        game.Host.Advance(0.5f);
        Assert.Equal(new[] { 0.3f, 0.3f, 0.3f, 1f }, Alphas(idea), new ToleranceComparer(0.01f));
        Assert.Equal("M", idea.Info.BuyCost);
    }

    [Theory]
    [InlineData("noM", 2)]      // the first barred material: the third icon
    [InlineData("S", 0)]
    [InlineData("M", -1)]       // the materials are barred ones: nothing fades
    public void A_letter_fades_the_first_bright_icon_it_names(string icon, int faded)
    {
        using var game = TestGame.Table(2, GameScenes.PrepareClassicRun).WithOffer("clothes");
        game.Settle();
        var idea = game.Offered("clothes");
        idea.HideCost(icon);
        game.Host.Advance(0.5f);
        var alphas = Alphas(idea);
        for (int k = 0; k < 4; k++) Assert.Equal(k == faded ? 0.3f : 1f, alphas[k], 2);
    }

    [Fact]
    public void A_material_placed_on_the_idea_fades_its_first_barred_material()
    {
        using var game = TestGame.Table(2, GameScenes.PrepareClassicRun).WithOffer("clothes").WithHand("M", "P");
        game.Settle();
        var idea = game.Offered("clothes");
        Assert.True(game.PlayOn("M", idea.gameObject));
        game.Host.Advance(0.5f);
        Assert.Equal(new[] { 1f, 1f, 0.3f, 1f }, Alphas(idea), new ToleranceComparer(0.01f));
        Assert.Equal("SSM", idea.Info.BuyCost);
    }
}
