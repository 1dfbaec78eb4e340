/*
 * Checks how the hand is spread out: the place and angle of each card, the staggered movement, the
 * fade of a new card and the removal of a destroyed one. Tests deal a hand, then either call
 * Settle to see the final layout or advance a short time to catch it in motion.
 */
namespace Nivra.Game.Tests.Rules;

public class HandLayoutTests
{
    /// <summary>
    /// Spacing is 1.5 up to five cards, then 7.5 divided by the count, so six cards get 1.25 and
    /// ten get 0.75. Angles fall by 4 degrees from 4 times half the count rounded down, which
    /// leaves even hands lopsided: six cards run from 12 to -8.
    /// </summary>
    [Theory]
    [InlineData(1, 1.5f, new[] { 0f })]
    [InlineData(3, 1.5f, new[] { 4f, 0f, -4f })]
    [InlineData(5, 1.5f, new[] { 8f, 4f, 0f, -4f, -8f })]
    [InlineData(6, 1.25f, new[] { 12f, 8f, 4f, 0f, -4f, -8f })]
    [InlineData(7, 1.5f * 5 / 7, new[] { 12f, 8f, 4f, 0f, -4f, -8f, -12f })]
    [InlineData(10, 0.75f, new[] { 20f, 16f, 12f, 8f, 4f, 0f, -4f, -8f, -12f, -16f })]
    public void The_fan_follows_the_hand_size(int cards, float spacing, float[] angles)
    {
        using var game = TestGame.Table(seed: 1).WithHand(cards);
        game.Settle();

        var tolerance = new ToleranceComparer(0.01f);
        Assert.Equal(angles, game.HandAngles(), tolerance);
        var positions = game.HandPositions();
        for (int i = 0; i < cards; i++)
        {
            // Three cards stand at -2.25, -0.75 and 0.75: the row starts half its width to the
            // left, so its middle card is not at 0.
            Assert.Equal(spacing * i - spacing * cards / 2f, positions[i].X, 3);
            // A card sinks by a thirtieth of its angle, so 12 degrees lowers it by 0.4.
            Assert.Equal(-Math.Abs(angles[i] / 30f), positions[i].Y, 3);
            Assert.Equal(0.01f * i, positions[i].Z, 3);
        }
    }

    [Fact]
    public void With_seven_cards_the_outermost_sit_lower_than_the_middle_one()
    {
        using var game = TestGame.Table(seed: 1).WithHand(7);
        game.Settle();
        var y = game.HandPositions().Select(p => p.Y).ToArray();
        Assert.Equal(0.4f, y[3] - y[0], 3);
        Assert.Equal(0.4f, y[3] - y[6], 3);
    }

    [Fact]
    public void Cards_come_into_place_one_after_another()
    {
        using var game = TestGame.Table(seed: 1).WithHand(5);
        game.Hand.OrderCardGOs();
        game.Host.Advance(0.2f);
        var angles = game.HandAngles();
        Assert.NotEqual(0f, angles[0]);                 // the first card has started turning
        Assert.Equal(0f, angles[4], 3);                 // the last waits 0.4 s
    }

    [Fact]
    public void A_card_that_appears_fades_in_fully_while_the_hand_is_laid_out_again()
    {
        using var game = TestGame.Table(seed: 1).WithHand("S", "M");
        game.Hand.DrawFromResourceDeck(TestGame.MakeCard("P"));
        game.Hand.AddFatigueFromNowhere();          // a second layout while the first card still fades
        game.Settle();
        var appeared = game.Hand.CARDS[2];
        // Every renderer must get past 0.3, but the card face itself has to reach full opacity; a
        // fade cut short by the second layout would fail here.
        Assert.All(appeared.GetComponentsInChildren<Nivra.Engine.SpriteRenderer>(), r => Assert.True(r.color.a > 0.3f, r.name));
        Assert.Equal(1f, appeared.transform.Find("frontplane/Card").gameObject.GetComponent<Nivra.Engine.SpriteRenderer>().color.a, 3);
    }

    [Fact]
    public void A_destroyed_card_drops_out_of_the_next_layout()
    {
        using var game = TestGame.Table(seed: 1).WithHand("S", "M", "P");
        var middle = game.Hand.CARDS[1];
        // The test leaves the hand's list alone; the frame lets the destruction take effect before
        // the layout is asked for.
        Nivra.Engine.Component.Destroy(middle.gameObject);
        game.Host.Frames(1);
        game.Hand.OrderCardGOs();
        Assert.Equal(new[] { "S", "P" }, game.HandNames());
    }
}
