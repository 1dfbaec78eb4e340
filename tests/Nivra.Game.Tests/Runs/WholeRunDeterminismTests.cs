using Nivra.Bench;
using Nivra.Decks;
using Nivra.Engine;
using Nivra.Progress;
using Nivra.Rules;
using Nivra.Scenes;

namespace Nivra.Game.Tests.Runs;

// One seed, one player, one run: every shuffle, draw, rest, travel and counter must come
// out the same when the run is played again. A player choosing at random (from its own
// seed) reaches more rules than a scripted one.
public class WholeRunDeterminismTests
{
    [Theory]
    [InlineData(11)]
    [InlineData(29)]
    public void A_run_played_twice_from_one_seed_ends_on_the_same_table(int seed)
    {
        var first = Play(seed);
        var second = Play(seed);
        Assert.Equal(first, second);
        Assert.Contains("over=True", first);            // the run did end, by storm, health or the Refuge
    }

    static string Play(int seed)
    {
        using var game = TestGame.Table(seed, GameScenes.PrepareClassicRun);
        var choices = new System.Random(seed);
        for (int decision = 0; decision < 400 && !game.IsOver; decision++)
        {
            var travel = game.Travel;
            if (travel != null && travel.IsAvailable() && choices.Next(4) > 0)
            {
                game.Host.Advance(1.2f);                     // the button's rest after the last press
                game.Host.Click(travel.gameObject);
                game.Host.Advance(2.2f);
                continue;
            }
            switch (choices.Next(6))
            {
                case 0: game.Host.Advance(1.2f); game.Click("REST"); game.Host.Advance(1.2f); break;
                case 1: game.Host.Advance(0.6f); game.PressSpace(); break;
                default:
                    string letter = PlaceCard.NEED_LETTERS[choices.Next(PlaceCard.NEED_LETTERS.Length)];
                    if (!game.PlayOnRegion(letter)) { game.Host.Advance(0.6f); game.PressSpace(); }
                    break;
            }
        }
        game.Host.Advance(1f);
        return string.Join("\n",
            "over=" + game.IsOver + " why=" + GameoverState.WHY,
            "supply=" + string.Join(",", game.Supply.CARDS.Select(c => c.ID)),
            "deck=" + string.Join(",", game.DeckNames()),
            "hand=" + string.Join(",", game.HandNames()),
            "discard=" + string.Join(",", game.DiscardNames()),
            "crossed=" + string.Join(",", game.Crossed.DISCARDED.Select(p => p.ID)),
            "journey=" + string.Join(",", game.Journey.CARDS.Select(p => p.ID)),
            "storm=" + global::Nivra.Rules.Nivra.Instance()?.TIME_BEFORE_NIVRA + " hp=" + Health.Instance()?.HP + " days=" + EndlessOverState.DAYS);
    }
}
