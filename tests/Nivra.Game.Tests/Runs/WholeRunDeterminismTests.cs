using Nivra.Decks;
using Nivra.Engine;
using Nivra.Progress;
using Nivra.Rules;
using Nivra.Scenes;

namespace Nivra.Game.Tests.Runs;

// One seed, one player, one run: every shuffle, draw, rest, travel and counter must come
// out the same when the run is played again. A player choosing at random (from its own
// seed) reaches more rules than a scripted one; it plays by pointer presses on the cards
// of its hand and on where they may go. Each game holds its own state, so games played
// at once on several threads end as they do played one after the other.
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

    [Fact]
    public void Runs_played_at_once_on_threads_end_as_when_played_one_at_a_time()
    {
        int[] seeds = { 11, 29, 3, 47, 5, 61 };
        var alone = seeds.Select(Play).ToArray();

        var together = new string[seeds.Length];
        using var start = new Barrier(seeds.Length);
        var threads = seeds.Select((seed, i) => new Thread(() =>
        {
            start.SignalAndWait();
            try { together[i] = Play(seed); }
            catch (Exception e) { together[i] = "failed: " + e; }
        })).ToList();
        threads.ForEach(t => t.Start());
        threads.ForEach(t => t.Join());

        for (int i = 0; i < seeds.Length; i++) Assert.True(alone[i] == together[i], $"seed {seeds[i]} played beside others:\n{together[i]}\nalone:\n{alone[i]}");
    }

    // Where a press may send a card: the region, the event, the supply, health, or a card of the hand.
    static List<GameObject> Targets(TestGame game)
    {
        var targets = new List<GameObject> { GameObject.Find("RESOURCE DECK"), Health.Instance()?.gameObject };
        if (game.Region != null) targets.Add(game.Region.gameObject);
        if (game.Event?.Card() != null) targets.Add(game.Event.Card().gameObject);
        targets.AddRange(game.Hand.CARDS.Where(c => c != null && c.IsAlive).Select(c => c.gameObject));
        return targets.Where(t => t != null).ToList();
    }

    static string Play(int seed)
    {
        using var game = TestGame.Table(seed, () =>
        {
            GameScenes.PrepareClassicRun();
            RunHistory.Now = () => new DateTime(2026, 12, 24, 12, 0, 0, DateTimeKind.Utc);   // the history dates its runs
        }).KeepTableAfterTheRun();
        var choices = new System.Random(seed);
        for (int decision = 0; decision < 400 && !game.IsOver; decision++)
        {
            game.ThrowAwayExtraIdeas();
            var travel = game.Travel;
            if (travel != null && travel.IsAvailable() && !ClicToPlay.IsModeActive() && choices.Next(4) > 0)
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
                    // A card of the hand, then one of the places a card can go.
                    var hand = game.Hand.CARDS.Where(c => c != null && c.IsAlive).ToList();
                    if (hand.Count > 0) game.Host.Click(hand[choices.Next(hand.Count)].gameObject);
                    var targets = Targets(game);
                    game.Host.Click(targets[choices.Next(targets.Count)]);
                    game.Host.Advance(0.3f);
                    if (ClicToPlay.IsModeActive()) { game.Host.PressKey(Key.Escape); game.Host.Advance(0.6f); game.PressSpace(); }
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
            "storm=" + global::Nivra.Rules.Nivra.Instance()?.TIME_BEFORE_NIVRA + " hp=" + Health.Instance()?.HP + " days=" + EndlessOverState.DAYS,
            "store=" + string.Join(";", game.Host.Store.Snapshot().OrderBy(kv => kv.Key, StringComparer.Ordinal).Select(kv => kv.Key + "=" + kv.Value)));
    }
}
