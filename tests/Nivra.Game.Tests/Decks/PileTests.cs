/*
 * Tests the player's deck, hand and discard pile as one cycle, then the list helpers that shuffle
 * and pop cards. A draw takes the record at index 0 of the deck; when the deck is already empty,
 * the discard is shuffled in first. The records move at once, while the views fly across over
 * simulated time, so a test advances the host before it checks positions or destroyed objects.
 * PressSpace ends a turn, which discards the hand and draws a new one.
 */
using Nivra.Progress;
using Nivra.Decks;
using Nivra.Engine;

namespace Nivra.Game.Tests.Decks;

public class PileTests
{
    [Fact]
    public void A_new_run_deals_five_cards_from_the_basic_deck()
    {
        using var game = TestGame.Table(3, () => GLOBALS.SCENARIO = "");
        // Hand and deck are joined and sorted, because the shuffle decides which five of the ten
        // are dealt. The basic deck is four S and two each of F, M and P.
        var all = game.HandNames().Concat(game.DeckNames()).OrderBy(n => n);
        Assert.Equal(new[] { "F", "F", "M", "M", "P", "P", "S", "S", "S", "S" }, all);
        Assert.Equal(5, game.Hand.CARDS.Count);
        Assert.Equal("5", game.Text(PlayerDeck.COUNT_TEXT));
        Assert.Equal(5, game.Deck.cards.Count);     // one back per card left
    }

    [Fact]
    public void Survivors_of_the_basic_deck_each_have_their_own_portrait()
    {
        using var game = TestGame.Table(3, () => GLOBALS.SCENARIO = "");
        var ids = game.Hand.CARDS.Select(c => c.Info).Concat(game.Deck.CARDS)
            .Where(c => c.Name == "S").Select(c => c.ID).ToArray();
        Assert.Equal(4, ids.Distinct().Count());
        // Accepts S0 to S18, nineteen portraits in all.
        Assert.All(ids, id => Assert.Matches(@"^S(1[0-8]|[0-9])$", id));
    }

    [Fact]
    public void The_same_seed_deals_the_same_run()
    {
        // Ten cards are in play: five go to the opening hand and five are drawn on the first turn,
        // so the second turn has to reshuffle. Comparing IDs and not names lets the portraits
        // count too.
        string Deal(int seed)
        {
            using var game = TestGame.Table(seed);
            game.PressSpace();
            game.PressSpace();      // the second turn refills and shuffles the pile again
            return string.Join(",", game.Hand.CARDS.Select(c => c.Info.ID)) + "|" + string.Join(",", game.Deck.CARDS.Select(c => c.ID));
        }
        Assert.Equal(Deal(11), Deal(11));
        Assert.NotEqual(Deal(11), Deal(12));
    }

    [Fact]
    public void The_last_card_leaves_an_empty_pile_and_the_next_draw_refills_first()
    {
        using var game = TestGame.Table().WithDeck("S").WithDiscard("M", "P", "F", "M");

        // Taking the last card empties the deck but does not touch the discard; the refill waits
        // for the next draw.
        var last = game.Deck.DrawCard();
        Assert.Equal("S", last.Name);
        Assert.Empty(game.Deck.cards);
        Assert.Equal("0", game.Text(PlayerDeck.COUNT_TEXT));
        Assert.Equal(4, game.Discard.DISCARDED.Count);      // a pile running low never refills

        var next = game.Deck.DrawCard();
        Assert.Contains(next.Name, new[] { "M", "P", "F" });
        // The four discards go into the deck and one is drawn at once, leaving 4 - 1 = 3.
        Assert.Equal(3, game.Deck.CARDS.Count);
        Assert.Equal("3", game.Text(PlayerDeck.COUNT_TEXT));
        Assert.Empty(game.Discard.DISCARDED);
        Assert.Equal(0, game.Discard.GetResourceCount("M"));
        Assert.Contains(game.Host.Audio.Played, p => p.sound == "melange");
    }

    [Fact]
    public void Both_piles_empty_give_no_card_but_still_play_the_reshuffle()
    {
        using var game = TestGame.Table().WithDeck().WithDiscard();
        // Forgets the sounds made while the table was built, so that the one found below comes
        // from this draw.
        game.Host.Audio.Played.Clear();

        Assert.Null(game.Deck.DrawCard());
        Assert.Contains(game.Host.Audio.Played, p => p.sound == "melange");
        // Shuffling counts down in seconds. With no cards it starts at 0.05 × 0 + 1 = 1, so it has
        // run out after 1.05.
        Assert.True(game.Discard.Shuffling > 0.9f);
        game.Host.Advance(1.05f);
        Assert.True(game.Discard.Shuffling <= 0f);
    }

    [Fact]
    public void A_new_hand_from_exhausted_piles_is_simply_shorter()
    {
        // The deck holds two cards and there is no discard to refill from, so the draw stops at
        // two without an error. They come in deck order, as no shuffle takes place.
        using var game = TestGame.Table().WithHand().WithDeck("S", "M").WithDiscard();
        game.PressSpace();
        Assert.Equal(new[] { "S", "M" }, game.HandNames());
        game.PressSpace();      // the two come back through the discard pile
        Assert.Equal(2, game.Hand.CARDS.Count);
    }

    /// <summary>
    /// The old hand is discarded before the new one is drawn. Three M come from the deck, then P
    /// and the two old F refill it, two of these are drawn and one stays. Were the hand discarded
    /// after the draw, only P could come back and the new hand would have four cards.
    /// </summary>
    [Fact]
    public void The_discarded_hand_is_part_of_a_refill_during_the_next_draw()
    {
        using var game = TestGame.Table().WithHand("F", "F").WithDeck("M", "M", "M").WithDiscard("P");
        game.PressSpace();

        // Only the first three are in a known order; the rest come out of a shuffle and are
        // compared sorted.
        Assert.Equal(new[] { "M", "M", "M" }, game.HandNames().Take(3));
        Assert.Equal(5, game.Hand.CARDS.Count);
        var everything = game.HandNames().Skip(3).Concat(game.DeckNames()).OrderBy(n => n);
        Assert.Equal(new[] { "F", "F", "P" }, everything);
        Assert.Empty(game.Discard.DISCARDED);
    }

    [Fact]
    public void Records_are_shared_not_copied_between_pile_hand_and_discard()
    {
        using var game = TestGame.Table().WithHand().WithDeck("S", "M");
        // Index 0 is the top of the deck. The same object must travel through the piles, so the
        // checks are on identity and not on equal values.
        var top = game.Deck.CARDS[0];
        game.PressSpace();
        Assert.Same(top, game.Hand.CARDS[0].Info);
        game.PressSpace();
        // By now the card has been discarded and shuffled in again, so it may be in the deck or in
        // the hand.
        Assert.Contains(top, game.Deck.CARDS.Concat(game.Hand.CARDS.Select(c => c.Info)));
    }

    [Fact]
    public void A_discarded_card_lands_on_the_pile_and_can_no_longer_be_played()
    {
        using var game = TestGame.Table().WithHand("S", "M").WithDiscard();
        var survivor = game.Hand.CARDS[0];
        game.Discard.AddCard(survivor);
        game.Host.Advance(1.1f);

        var landed = Assert.Single(game.Discard.DISCARDED);
        // The pile makes its own view for the same record and destroys the one from the hand, so a
        // reference to the old view must not be used after the card has landed.
        Assert.NotSame(survivor, landed);
        Assert.Same(survivor.Info, landed.Info);
        Assert.False(landed.Available);
        Assert.True(survivor.gameObject.IsDestroyed);
        Assert.Same(game.Discard.transform, landed.transform.Parent);
        var pile = game.Discard.transform.position;
        Assert.Equal(pile.X, landed.transform.position.X, 3);
        Assert.Equal(pile.Y, landed.transform.position.Y, 3);
        // Cards land at a random tilt, up to 22.5 degrees either way.
        Assert.InRange(landed.transform.angle, -22.5f, 22.5f);
    }

    [Fact]
    public void A_reshuffle_empties_the_discard_at_once_and_the_cards_fly_to_the_deck()
    {
        using var game = TestGame.Table().WithHand().WithDeck().WithDiscard("S", "M", "P", "M");
        // Copies the list first, since the draw empties DISCARDED while these views are still
        // flying.
        var flying = game.Discard.DISCARDED.ToList();

        game.Deck.DrawCard();
        Assert.Empty(game.Discard.DISCARDED);
        // The flying views are kept in copy until they land, so DISCARDED can take new cards in
        // the meantime.
        Assert.Equal(flying, game.Discard.copy);
        Assert.Equal(3, game.Deck.CARDS.Count);

        game.Host.Advance(1.02f);       // the first has landed, and goes at 1.05 s
        var deck = game.Deck.transform.position;
        Assert.Equal(deck.X, flying[0].transform.position.X, 2);
        Assert.Equal(deck.Y, flying[0].transform.position.Y, 2);

        // 1.02 + 0.2 = 1.22 seconds have passed, just beyond the 1.2 at which the fourth card is
        // removed.
        game.Host.Advance(0.2f);        // the last goes at 0.05 × 4 + 1 seconds
        Assert.All(flying, view => Assert.True(view.gameObject.IsDestroyed));
        Assert.Empty(game.Discard.copy);
    }

    [Fact]
    public void The_stock_count_pauses_while_the_cards_fly_back()
    {
        using var game = TestGame.Table(1, () => { Nivra.Progress.GLOBALS.SCENARIO = ""; Nivra.Progress.GLOBALS.USE_STOCK = true; })
            .WithHand().WithDeck().WithDiscard("S", "M", "P");
        var stock = Nivra.Rules.Stock.Instance();
        Assert.True(stock.Active);
        game.Deck.DrawCard();
        // The stock is switched off in the same call as the draw and comes back after 1.15
        // seconds, within the 1.2 advanced below.
        Assert.False(stock.Active);
        game.Host.Advance(1.2f);        // 0.05 × 3 + 1 seconds
        Assert.True(stock.Active);
    }

    [Fact]
    public void Cards_drawn_during_a_reshuffle_wait_for_it()
    {
        // Three cards make the reshuffle last 0.05 × 3 + 1 = 1.15 seconds. At 0.9 the drawn card
        // must still be where it started; at 2.4 it must have moved.
        using var game = TestGame.Table().WithHand().WithDeck().WithDiscard("S", "M", "P");
        game.Hand.DrawFromPlayerDeck(0f);
        var card = game.Hand.CARDS[0];
        var start = card.transform.position;

        game.Host.Advance(0.9f);
        Assert.Equal(start, card.transform.position);
        game.Host.Advance(1.5f);
        Assert.NotEqual(start, card.transform.position);
    }

    [Fact]
    public void The_inspection_spreads_the_pile_six_to_a_row_and_gathers_it_back()
    {
        using var game = TestGame.Table().WithDiscard("S", "M", "P", "M", "P", "S", "F");
        game.Discard.DisplayCards();
        game.Host.Advance(1.1f);
        // Index 6 is the first card of the second row, so it is back at the left edge, X = -1.88.
        // The sixth card closes the first row at 1.7 × 5 - 1.88 = 6.62.
        var seventh = game.Discard.DISCARDED[6].transform;
        Assert.Equal(-1.88f, seventh.position.X, 3);
        Assert.Equal(-7.68f, seventh.position.Y, 3);
        Assert.Equal(0f, seventh.angle, 3);
        Assert.Equal(1.7f * 5 - 1.88f, game.Discard.DISCARDED[5].transform.position.X, 3);
        Assert.True(game.Discard.displaying);

        // Depth is noted while the cards are spread and must be the same after they are gathered,
        // so that the stacking order is kept.
        float z = seventh.position.Z;
        game.Discard.HideCards();
        game.Host.Advance(1.1f);
        Assert.Equal(game.Discard.transform.position.X, seventh.position.X, 3);
        Assert.Equal(z, seventh.position.Z, 3);
    }

    [Fact]
    public void Counts_read_the_records_of_each_pile()
    {
        using var game = TestGame.Table().WithDeck("S", "couple", "F", "T", "cat").WithDiscard("M", "tools", "fire", "dog");
        // The couple is worth two survivors, so S and couple give 1 + 2 = 3. F and T both count as
        // fatigue. In the discard, M and tools give 1 + 2 = 3 material.
        Assert.Equal(3, game.Deck.GetResourceCount("S"));
        Assert.Equal(2, game.Deck.GetFatigueCount());
        Assert.Equal(1, game.Deck.GetPetCount());
        Assert.True(game.Deck.IsThereAnIdea());
        Assert.Equal(3, game.Discard.GetResourceCount("M"));
        Assert.Equal(1, game.Discard.GetPetCount());
        Assert.True(game.Discard.IsThereAnIdea());
    }
}

public class ShuffleTests
{
    [Theory]
    [InlineData(new int[0])]
    [InlineData(new[] { 7 })]
    public void Nothing_to_shuffle_stays_as_it_is(int[] items)
    {
        using var host = new HeadlessHost(seed: 1);
        // Reset comes after the host is built, so that the random numbers start afresh under that
        // host and its seed.
        ThreadSafeRandom.Reset();
        var list = items.ToList();
        list.Shuffle();
        Assert.Equal(items, list);
    }

    [Fact]
    public void Two_cards_swap_about_half_the_time()
    {
        using var host = new HeadlessHost(seed: 5);
        ThreadSafeRandom.Reset();
        int swapped = 0;
        for (int i = 0; i < 2000; i++)
        {
            var list = new List<int> { 1, 2 };
            list.Shuffle();
            if (list[0] == 2) swapped++;
        }
        // A fair shuffle swaps about 1000 times in 2000, with a standard deviation near 22, so the
        // range is wide for a fair one but catches a shuffle that swaps too often or too rarely.
        // The fixed seed makes the result repeat.
        Assert.InRange(swapped, 900, 1100);
    }

    [Fact]
    public void A_shuffle_keeps_every_card()
    {
        using var host = new HeadlessHost(seed: 2);
        ThreadSafeRandom.Reset();
        var list = Enumerable.Range(0, 30).ToList();
        list.Shuffle();
        // Sorting shows that nothing was lost or doubled; the next check shows that the order did
        // change.
        Assert.Equal(Enumerable.Range(0, 30), list.OrderBy(x => x));
        Assert.NotEqual(Enumerable.Range(0, 30), list);
    }

    [Fact]
    public void PopAt_removes_and_returns_that_card()
    {
        var list = new List<string> { "a", "b", "c" };
        Assert.Equal("b", list.PopAt(1));
        Assert.Equal(new[] { "a", "c" }, list);
    }
}
