using Nivra.Decks;
using Nivra.Frontend;
using Nivra.Progress;
using Nivra.Rules;

namespace Nivra.Game.Tests.Runs;

public class FreshGameTests
{
    // A run that ended with the tutorial flags up leaves nothing behind for the
    // next game of the same process.
    [Fact]
    public void A_new_game_starts_from_the_start_values_whatever_the_last_one_left()
    {
        Hand lastHand;
        using (var last = TestGame.Table(seed: 1))
        {
            lastHand = last.Hand;
            Nivra.Rules.Nivra.Instance().AffectNivra(-8);
            Assert.True(last.IsOver);
            TutorialManager.IS_TUTORIAL = true;
            TutorialManager.IS_ACTION_OK = true;
            Nivra.Rules.Nivra.SAW_THE_NIVRA = true;
            ObjectiveDeck.VERY_EASY = false;
        }

        // An ordinary run: a scenario would set its own difficulty.
        using var game = TestGame.Table(1, () => GLOBALS.SCENARIO = "");
        Assert.False(TutorialManager.IS_TUTORIAL || TutorialManager.IS_ACTION_OK || Nivra.Rules.Nivra.SAW_THE_NIVRA);
        Assert.True(ObjectiveDeck.VERY_EASY);
        Assert.NotSame(lastHand, Hand.INSTANCE);
        Assert.False(game.IsOver);
        Assert.Equal(5, game.Hand.CARDS.Count);     // the tutorial would have dealt nothing
    }
}
