/*
 * Checks the two counting aids of the table, the stock and the pet count: which run settings bring
 * them out, and how their labels keep up with the cards. Settings are passed to TestGame.Table as
 * an action, and the labels are read back by object name after at least one frame, because the
 * counts are refreshed as frames run and not by the calls that move cards.
 */
using Nivra.Decks;
using Nivra.Engine;
using Nivra.Progress;
using Nivra.Rules;

namespace Nivra.Game.Tests.Rules;

public class AidTests
{
    /// <summary>
    /// Recruiter keeps the stock when the option is on, whereas Leader goes without it, and Guide
    /// does so even with both switches on.
    /// </summary>
    [Theory]
    [InlineData("", false, false, false)]
    [InlineData("", false, true, true)]
    [InlineData("", true, false, true)]
    [InlineData("Recruiter", false, true, true)]
    [InlineData("Leader", false, true, false)]
    [InlineData("Guide", true, true, false)]
    public void The_stock_helps_in_very_easy_play_or_by_option_outside_scenarios(string scenario, bool veryEasy, bool useStock, bool present)
    {
        using var game = TestGame.Table(1, () =>
        {
            GLOBALS.SCENARIO = scenario;
            ObjectiveDeck.VERY_EASY = veryEasy;
            GLOBALS.USE_STOCK = useStock;
        });
        game.Host.Frames(1);
        Assert.Equal(present, Stock.Instance() != null);
        Assert.Equal(present, GameObject.Find("STOCK") != null);
    }

    [Theory]
    [InlineData("Guide", true)]
    [InlineData("", false)]
    [InlineData("Recruiter", false)]
    public void The_pet_count_belongs_to_the_guide(string scenario, bool present)
    {
        using var game = TestGame.Table(1, () => GLOBALS.SCENARIO = scenario);
        game.Host.Frames(1);
        Assert.Equal(present, PetCount.Instance() != null);
    }

    /// <summary>
    /// The piles are added together: P is one in hand plus one in the deck, S is one in hand plus
    /// two in the discard, and M lies in the deck alone.
    /// </summary>
    [Fact]
    public void The_stock_counts_what_the_band_owns_everywhere_and_fatigue_apart_from_food()
    {
        using var game = TestGame.Table(1, () =>
        {
            GLOBALS.SCENARIO = "";
            GLOBALS.USE_STOCK = true;
        }).WithHand("P", "F", "S").WithDeck("P", "M", "T").WithDiscard("F", "S", "S");
        game.Host.Frames(1);

        Assert.Equal(new[] { "2", "1", "3", "3" }, new[] { "P", "M", "S", "F" }.Select(game.Text).ToArray());
    }

    [Fact]
    public void A_paused_pet_count_catches_up_when_switched_on_again()
    {
        using var game = TestGame.Table(1, () =>
        {
            GLOBALS.SCENARIO = "Guide";
            GLOBALS.USE_STOCK = true;
        }).WithHand("cat").WithDeck().WithDiscard();
        game.Host.Frames(1);
        Assert.Equal("1", game.Text(PetCount.PET_TEXT));

        PetCount.Activate(false);
        // The dog arrives while counting is off, so the label has to stay at 1 through two frames.
        // No card moves after the count is switched on again, so the 2 must come from a recount at
        // that point.
        game.Hand.DrawFromResourceDeck(TestGame.MakeCard("dog"));
        game.Host.Frames(2);
        Assert.Equal("1", game.Text(PetCount.PET_TEXT));

        PetCount.Activate(true);
        game.Host.Frames(1);
        Assert.Equal("2", game.Text(PetCount.PET_TEXT));
    }

    [Fact]
    public void The_stock_follows_every_pile_that_changes_and_only_then()
    {
        using var game = TestGame.Table(1, () =>
        {
            GLOBALS.SCENARIO = "";
            GLOBALS.USE_STOCK = true;
        }).WithHand("S").WithDeck("M").WithDiscard("S");
        game.Host.Frames(1);
        Assert.Equal("2", game.Text("S"));

        // The card goes straight into the list with no call that could announce it, so the stock
        // has to notice the change itself on the next frame.
        game.Deck.CARDS.Add(TestGame.MakeCard("S"));         // bought into the deck
        game.Host.Frames(1);
        Assert.Equal("3", game.Text("S"));

        game.Hand.DrawFromResourceDeck(TestGame.MakeCard("S"));
        game.Host.Frames(1);
        Assert.Equal("4", game.Text("S"));

        var label = GameObject.Find("S").GetComponent<TextMesh>();
        // The false text works as a detector: a recount would write 4 over it.
        label.text = "stale";
        game.Host.Frames(3);                                  // nothing moved: no recount
        Assert.Equal("stale", label.text);
    }
}
