using System.Numerics;
using Nivra.Cards;
using Nivra.Decks;
using Nivra.Engine;
using Nivra.Modes;
using Nivra.Presentation;
using Nivra.Rules;
using Nivra.Scenes;

namespace Nivra.Game.Tests.Play;

// A careless player: presses, right presses and keys anywhere on the table, on anything,
// at any pace. Nothing may break, and no card may be lost or be in two places at once.
public class RandomPressTests
{
    const int PressesPerSeed = 5000;

    [Theory]
    [InlineData(3)]
    [InlineData(17)]
    [InlineData(40)]
    [InlineData(71)]
    public void Random_presses_never_break_the_table_nor_lose_a_card(int seed)
    {
        var choices = new System.Random(seed);
        var seen = new HashSet<string>();
        int presses = 0, run = 0;
        while (presses < PressesPerSeed)
        {
            using var game = TestGame.Table(seed * 100 + run++, Unlocked);
            // Owned ideas that explore, remember, teach and offer a choice, on top of the deck.
            game.Deck.CARDS.InsertRange(0, OwnedIdeas.Select(TestGame.MakeCard));
            var known = Records(game);
            while (presses < PressesPerSeed && !game.IsOver)
            {
                Press(game, choices);
                presses++;
                known = CheckRecords(game, known, presses);
                foreach (var mode in ClicToPlay.Modes()) seen.Add(mode.GetType().Name);
            }
        }
        // The careless player reached every choice the ideas bring.
        var never = new[] { nameof(PaymentMode), nameof(PayActivationMode), nameof(PickEffectMode), nameof(ChoseExploMode) }.Where(m => !seen.Contains(m));
        Assert.Empty(never);
    }

    static readonly string[] OwnedIdeas = { "torch", "explorer", "oral", "axe", "teacher", "dream", "torch", "axe" };

    static void Unlocked()
    {
        GameScenes.PrepareClassicRun();
        PreferenceStore.Current.SetInt("UNLOCK", 42);
    }

    static void Press(TestGame game, System.Random choices)
    {
        var host = game.Host;
        switch (choices.Next(10))
        {
            case 0: host.ClickAt(RandomPoint(choices)); break;
            case 1: host.ClickAt(RandomPoint(choices), 1); break;
            case 2: host.PressKey(choices.Next(2) == 0 ? Key.Escape : Key.Space); break;
            case 3: host.Frames(1 + choices.Next(90)); break;
            case 4: host.PointerAt(RandomPoint(choices)); break;
            default:
                var targets = Component.FindObjectsOfType<BoxCollider2D>();
                if (targets.Length == 0) { host.Frames(1); break; }
                var target = targets[choices.Next(targets.Length)].gameObject;
                // A card pressed low asks for its activation.
                if (target.GetComponent<Card>() != null && choices.Next(3) == 0)
                    host.ClickAt(target.transform.TransformPoint(new Vector3(0f, -0.85f, 0f)));
                else host.Click(target, choices.Next(6) == 0 ? 1 : 0);
                break;
        }
    }

    static Vector3 RandomPoint(System.Random choices) =>
        new((float)(choices.NextDouble() * 20 - 10), (float)(choices.NextDouble() * 11.25 - 5.625), 0f);

    // Every record of the run, wherever it lies: the supply and its discard, the idea deck,
    // its discard, the row of ideas for sale and the remembered one, the draw pile, the
    // hand, the discard pile and the cards locked on the region.
    static List<CardInfo> Records(TestGame game)
    {
        var all = new List<CardInfo>();
        all.AddRange(game.Supply.CARDS);
        all.AddRange(game.SupplyDiscard().DISCARDED);
        all.AddRange(ActionDiscard.Instance()?.DISCARDED ?? new List<CardInfo>());
        all.AddRange(ActionDeck.Instance()?.CARDS ?? new List<CardInfo>());
        all.AddRange(Views(ActionOffer.Instance()?.ACTIONS ?? new List<Card>()));
        if (RememberedAction.Instance()?.Current is { } kept) all.Add(kept);
        all.AddRange(game.Deck.CARDS);
        all.AddRange(Views(game.Hand.CARDS));
        all.AddRange(Views(game.Discard.DISCARDED));
        all.AddRange(Views(game.Locked.LOCKED));
        return all;
    }

    static IEnumerable<CardInfo> Views(List<Card> views) =>
        views.Where(v => v != null && v.IsAlive && v.Info != null).Select(v => v.Info);

    // Fatigue from nowhere and the cannibals' food are the only records a run makes.
    static List<CardInfo> CheckRecords(TestGame game, List<CardInfo> before, int press)
    {
        var now = Records(game);
        var seen = new HashSet<CardInfo>(ReferenceEqualityComparer.Instance);
        foreach (var record in now)
            Assert.True(seen.Add(record), $"After press {press}, {record} is in two places at once");
        var still = new HashSet<CardInfo>(now, ReferenceEqualityComparer.Instance);
        foreach (var record in before)
            Assert.True(still.Contains(record), $"After press {press}, {record} was lost");
        var old = new HashSet<CardInfo>(before, ReferenceEqualityComparer.Instance);
        foreach (var record in now.Where(r => !old.Contains(r)))
            Assert.True(record.Name == Notation.FATIGUE || record.ID == Notation.BLOOD_FOOD_ID,
                $"After press {press}, {record} came from nowhere");
        return now;
    }
}
