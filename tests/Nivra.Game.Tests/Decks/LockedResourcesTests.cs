/*
 * Checks what happens to cards locked under the region, from the moment they are put there until
 * they are handed back or lost. WithLocked builds a table, adds cards to game.Locked and lets the
 * clock run; the tests then read LOCKED, the discard piles and the live Card components.
 * TakeBackLockedResources returns the cards to the player's discard, while RemoveAllCards sends
 * them to the resource and idea discards instead.
 */
using Nivra.Decks;
using Nivra.Engine;
using Nivra.Presentation;
using Nivra.Progress;

namespace Nivra.Game.Tests.Decks;

public class LockedResourcesTests
{
    static Action Classic => () => GLOBALS.SCENARIO = "";

    static TestGame WithLocked(params string[] cards)
    {
        var game = TestGame.Table(1, Classic);
        foreach (var card in cards) game.Locked.AddCard(game.MakeView(card));
        // The locked copies replace the played views only once the move has run, so the clock goes
        // past it before a test looks.
        game.Host.Advance(1.1f);
        return game;
    }

    [Fact]
    public void A_locked_card_lies_disabled_under_the_region_a_little_above_the_last()
    {
        using var game = WithLocked("S", "M");
        var locked = game.Locked;

        Assert.Equal(new[] { "S", "M" }, locked.LOCKED.Select(v => v.Info.Name));
        Assert.All(locked.LOCKED, v => Assert.False(v.Available));
        Assert.All(locked.LOCKED, v => Assert.Same(locked.transform, v.transform.Parent));
        var pile = locked.transform.position;
        // The second card has index 1, so its Z is one step of 0.05 less than the pile's, with X
        // unchanged.
        Assert.Equal(pile.Z - 0.05f, locked.LOCKED[1].transform.position.Z, 3);
        Assert.Equal(pile.X, locked.LOCKED[1].transform.position.X, 3);
        // The views that were played are gone; only the locked copies remain.
        Assert.Equal(2, Component.FindObjectsOfType<Card>().Count(c => c.transform.Parent == locked.transform));
    }

    [Theory]
    [InlineData("S", 3)]    // the couple is worth two survivors but is one card
    [InlineData("M", 1)]
    [InlineData("P", 0)]
    public void The_locked_count_is_one_per_card(string resource, int count)
    {
        using var game = WithLocked("S", "couple", "M", "S");
        Assert.Equal(count, game.Locked.GetResourceCount(resource));
    }

    [Fact]
    public void Leaving_the_region_gives_the_locked_cards_back_to_the_discard_pile_in_order()
    {
        using var game = WithLocked("S", "couple", "M");
        // The table may already hold discards, so the returned cards are read from this position
        // onwards.
        int before = game.Discard.DISCARDED.Count;

        game.Discard.TakeBackLockedResources();
        game.Host.Advance(1.1f);

        Assert.Empty(game.Locked.LOCKED);
        Assert.Equal(new[] { "S", "Couple", "M" }, game.DiscardNames().Skip(before));
        Assert.DoesNotContain(Component.FindObjectsOfType<Card>(), c => c.transform.Parent == game.Locked.transform);
    }

    [Fact]
    public void Losing_the_locked_cards_sends_each_back_to_its_own_supply()
    {
        using var game = WithLocked("S", "cat", "fire", "M");
        var ideas = ActionDiscard.Instance();
        int discardBefore = game.Discard.DISCARDED.Count;

        game.Locked.RemoveAllCards();
        game.Host.Frames(1);

        Assert.Empty(game.Locked.LOCKED);
        // Survivor IDs carry a portrait number and a pet's name follows the language, so S and M
        // are compared by name and the cat by ID.
        Assert.Equal(new[] { "S", "cat", "M" }, ResourcesDiscard.Instance().DISCARDED.Select(c => c.ID == "cat" ? "cat" : c.Name));
        Assert.Equal(new[] { "fire" }, ideas.DISCARDED.Select(c => c.ID));
        Assert.Equal(discardBefore, game.Discard.DISCARDED.Count);     // nothing comes back to the player
        Assert.DoesNotContain(Component.FindObjectsOfType<Card>(), c => c.transform.Parent == game.Locked.transform);
    }
}
