/*
 * Tests the shared supply of resource cards: what it is built from, how the starting deck is taken
 * out of it, and how drawing and fetching use its discard. Run prepares the scenario, pet count
 * and unlock level before the table is built. Tests of the contents clear CARDS and build the
 * supply again, because a new table has already taken the player's ten cards from it. A draw from
 * an empty supply takes back ResourcesDiscard first, while a fetch looks only at the pile it is
 * called on.
 */
using Nivra.Cards;
using Nivra.Content;
using Nivra.Decks;
using Nivra.Engine;
using Nivra.Frontend;
using Nivra.Progress;

namespace Nivra.Game.Tests.Decks;

public class ResourceSupplyTests
{
    /// <summary>
    /// Returns an action and does not set anything itself, because the values have to be written
    /// while the table is being set up, when PreferenceStore.Current belongs to that game.
    /// </summary>
    static Action Run(string scenario = "", int unlock = 50, int pets = 1) => () =>
    {
        GLOBALS.SCENARIO = scenario;
        GLOBALS.PET_COUNT = pets;
        PreferenceStore.Current.SetInt("UNLOCK", unlock);
    };

    /// <summary>
    /// Pets are put under one key, since their names differ from pet to pet and from language to
    /// language.
    /// </summary>
    static Dictionary<string, int> Count(IEnumerable<CardInfo> cards) =>
        cards.GroupBy(c => c.IsPet() ? "pet" : c.Name).ToDictionary(g => g.Key, g => g.Count());

    // survivors, material, death, fatigue, food, terror, pets
    [Theory]
    [InlineData("", 50, 1, 13, 15, 2, 11, 16, 3, 1)]
    [InlineData("", 15, 1, 13, 15, 2, 11, 16, 3, 1)]
    [InlineData("", 14, 1, 13, 15, 2, 11, 16, 0, 1)]
    [InlineData("", 0, 0, 13, 15, 2, 11, 16, 0, 0)]
    [InlineData("", 50, 4, 13, 15, 2, 11, 16, 3, 4)]
    [InlineData("", 50, 9, 13, 15, 2, 11, 16, 3, 4)]      // there are only four pets
    [InlineData("Tracker", 50, 1, 0, 15, 0, 11, 16, 3, 1)]
    [InlineData("Guide", 50, 0, 13, 15, 2, 11, 16, 3, 4)]  // the Guide always brings every pet
    public void The_supply_is_built_from_the_unlock_level_and_the_scenario(
        string scenario, int unlock, int pets, int s, int m, int d, int f, int p, int t, int pet)
    {
        // The rows sit on both sides of the unlock step: level 15 brings the three T and level 14
        // brings none. The Tracker has neither S nor D in the supply.
        using var game = TestGame.Table(1, Run(scenario, unlock, pets));
        var supply = game.Supply;
        supply.CARDS.Clear();
        supply.BasicDeck();

        var counts = Count(supply.CARDS);
        // A kind with no cards has no group in the counts, so the zero rows are dropped before the
        // two are compared.
        var expected = new Dictionary<string, int> { ["S"] = s, ["M"] = m, ["D"] = d, ["F"] = f, ["P"] = p, ["T"] = t, ["pet"] = pet }
            .Where(e => e.Value > 0).ToDictionary(e => e.Key, e => e.Value);
        Assert.Equal(expected.OrderBy(e => e.Key), counts.OrderBy(e => e.Key));
    }

    [Fact]
    public void A_new_run_takes_the_basic_deck_out_of_a_full_supply_of_61()
    {
        using var game = TestGame.Table(4, Run());

        Assert.Equal(61, game.AllResourceCards().Count());
        // The starting ten are four S and two each of M, P and F. That leaves 61 - 10 = 51, with S
        // at 13 - 4 = 9, M at 15 - 2 = 13, P at 16 - 2 = 14 and F at 11 - 2 = 9.
        Assert.Equal(51, game.Supply.CARDS.Count);
        var left = Count(game.Supply.CARDS);
        Assert.Equal((9, 13, 14, 9), (left["S"], left["M"], left["P"], left["F"]));
        // The starting cards are the supply's own records, not copies.
        var owned = game.Deck.CARDS.Concat(game.Hand.CARDS.Select(c => c.Info)).ToList();
        Assert.Equal(10, owned.Count);
        Assert.DoesNotContain(owned, game.Supply.CARDS.Contains);
    }

    /// <summary>
    /// The supply has thirteen survivors in both cases. Without a scenario they pick from nineteen
    /// faces, S0 to S18; with the Guide they pick from S0 to S12 and so use up all thirteen, while
    /// three more survivors bring S14, S17 and S18.
    /// </summary>
    [Theory]
    [InlineData("", 19, new string[0])]
    [InlineData("Guide", 13, new[] { "S14", "S17", "S18" })]
    public void Survivors_of_one_supply_all_wear_different_portraits(string scenario, int portraits, string[] ownFaces)
    {
        // Portraits are drawn at random, so several seeds are tried to make a repeated face likely
        // to show.
        for (int seed = 1; seed <= 5; seed++)
        {
            using var game = TestGame.Table(seed, Run(scenario));
            var ids = game.AllResourceCards().Where(c => c.Name == "S").Select(c => c.ID).ToList();
            Assert.Equal(13 + ownFaces.Length, ids.Count);
            Assert.Equal(ids.Count, ids.Distinct().Count());
            // The Guide's own survivors wear faces the supply never uses.
            Assert.All(ids.Except(ownFaces), id => Assert.InRange(int.Parse(id[1..]), 0, portraits - 1));
            Assert.Subset(ids.ToHashSet(), ownFaces.ToHashSet());
        }
    }

    [Fact]
    public void The_same_seed_builds_the_same_supply()
    {
        string Supply(int seed)
        {
            using var game = TestGame.Table(seed, Run());
            return string.Join(",", game.Supply.CARDS.Select(c => c.ID));
        }
        Assert.Equal(Supply(8), Supply(8));
        Assert.NotEqual(Supply(8), Supply(9));
    }

    [Fact]
    public void The_tutorial_supply_is_dealt_in_its_fixed_order()
    {
        // The deck is cleared and built again so that the whole list can be read from its first
        // card, whatever the table has already dealt.
        using var game = TestGame.Table(1, () => TutorialManager.IS_TUTORIAL = true);
        var supply = game.Supply;
        supply.CARDS.Clear();
        supply.TutorialDeck();

        // The order and the portraits S6 to S9 are part of the lesson, so shuffling this deck or
        // drawing random faces for it would break the test.
        Assert.Equal("P,P,M,P,M,M,P,P,S6,M,F,P,P,S7,M,M,F,P,P,M,S8,M,F,P,S9,P,M",
            string.Join(",", supply.CARDS.Select(c => c.ID)));
        Assert.All(supply.CARDS, c => Assert.True(c.IsResource));
    }

    [Fact]
    public void A_draw_takes_the_top_card_and_shows_one_back_fewer()
    {
        using var game = TestGame.Table(1, Run());
        var supply = game.Supply;
        var top = supply.CARDS[0];
        int count = supply.CARDS.Count;

        Assert.Same(top, supply.DrawCard());
        Assert.Equal(count - 1, supply.CARDS.Count);
        // CARDS holds the records and cards the backs on the table; a draw must shorten both by
        // one.
        Assert.Equal(count - 1, supply.cards.Count);
    }

    [Fact]
    public void An_empty_supply_takes_back_its_discard_before_the_draw()
    {
        using var game = TestGame.Table(1, Run());
        var supply = game.Supply;
        var discard = ResourcesDiscard.Instance();
        supply.CARDS.Clear();
        // The supply's records are gone and three cards lie in its discard, so the draw takes all
        // three back, gives one and keeps 3 - 1 = 2. Both the records and the views of the discard
        // must be emptied.
        foreach (var letter in new[] { "M", "P", "F" }) discard.AddCard(CardInfo.BasicResource(letter, letter));
        Assert.Equal(3, discard.cards.Count);

        var drawn = supply.DrawCard();

        Assert.Contains(drawn.Name, new[] { "M", "P", "F" });
        Assert.Equal(2, supply.CARDS.Count);
        Assert.Empty(discard.DISCARDED);
        Assert.Empty(discard.cards);
    }

    [Fact]
    public void A_returned_death_card_comes_back_only_after_the_supply_runs_dry()
    {
        using var game = TestGame.Table(1, Run());
        var supply = game.Supply;
        supply.CARDS = new List<CardInfo> { CardInfo.BasicResource("M", "M"), CardInfo.BasicResource("P", "P") };
        ResourcesDiscard.Instance().AddCard(CardInfo.BasicResource("D", "D"));

        // The array is filled from left to right, so the draws run in this order. The first two
        // empty the supply, and the third finds it empty and takes back the discard, which brings
        // D.
        Assert.Equal(new[] { "M", "P", "D" }, new[] { supply.DrawCard(), supply.DrawCard(), supply.DrawCard() }.Select(c => c.Name));
    }

    [Fact]
    public void With_the_supply_and_its_discard_both_empty_a_draw_gives_nothing_and_the_hand_is_unchanged()
    {
        using var game = TestGame.Table(1, Run()).WithHand("S", "M");
        var supply = game.Supply;
        supply.CARDS.Clear();

        var drawn = supply.DrawCard();
        // A draw can give null, and the hand has to accept it without adding a view or failing.
        game.Hand.DrawFromResourceDeck(drawn);     // a scavenge finding nothing skips its card
        game.Host.Frames(2);

        Assert.Null(drawn);
        Assert.Equal(new[] { "S", "M" }, game.HandNames());
        // The supply still works once a card comes back.
        ResourcesDiscard.Instance().AddCard(CardInfo.BasicResource("P", "P"));
        Assert.Equal("P", supply.DrawCard().Name);
    }

    [Fact]
    public void Fetching_takes_the_first_card_of_that_letter_from_the_top_or_nothing()
    {
        using var game = TestGame.Table(1, Run());
        var supply = game.Supply;
        var s1 = CardInfo.BasicResource("S", "S1");
        var s2 = CardInfo.BasicResource("S", "S2");
        supply.CARDS = new List<CardInfo> { CardInfo.BasicResource("M", "M"), s1, s2 };
        // Lays three backs to match the three records, so the check after the fetch starts from a
        // known number.
        supply.DisplayBacks(3, false);
        var discard = ResourcesDiscard.Instance();
        var food = CardInfo.BasicResource("P", "P");
        discard.AddCard(food);

        Assert.Same(s1, supply.fetchResource("S"));
        // The only P lies in the discard. Unlike a draw, a fetch does not take the discard back,
        // so it gives null even though such a card exists there.
        Assert.Null(supply.fetchResource("P"));
        Assert.Equal(3, supply.cards.Count);       // the backs are not redrawn for a fetch
        Assert.Same(food, discard.fetchResource("P"));
        Assert.Null(discard.fetchResource("P"));
        // S1 was nearer the top and is the one removed; the others keep their order.
        Assert.Equal(new[] { "M", "S2" }, supply.CARDS.Select(c => c.ID));
    }

    [Theory]
    [InlineData("EN", "Cat")]
    [InlineData("FR", "Chat")]
    public void Pets_are_named_in_the_language_of_the_run(string language, string name)
    {
        // All four pets are asked for, so the cat is sure to be in the supply whatever the seed.
        using var game = TestGame.Table(1, () => { Run(pets: 4)(); GLOBALS.CURRENT_LANG = language; });
        GLOBALS.CURRENT_LANG = language;
        var supply = game.Supply;
        supply.CARDS.Clear();
        supply.BasicDeck();

        var cat = Assert.Single(supply.CARDS, c => c.ID == "cat");
        Assert.Equal(name, cat.Name);
        Assert.False(cat.IsResource);
        Assert.Equal("", cat.BuyCost);
        // The name on the card and the one read from the table row must agree, as both depend on
        // CURRENT_LANG.
        Assert.Equal(name, ResourceDeck.GetLocName(ACTIONS.Instance.GetRow("cat")));
    }
}
