/*
 * Checks that the face-down backs on the table follow the DISCARDED list of the idea discard. The
 * tests fill the pile by different routes (clicks in the removal mode, Discard, or AddCard before
 * a save), run frames, and then count the backs on show through Backs. Emptying the pile by the
 * shuffle is checked the same way. The caption test reads only the label and needs no cards.
 */
using Nivra.Content;
using Nivra.Decks;
using Nivra.Engine;
using Nivra.Modes;
using Nivra.Progress;
using Nivra.Scenes;

namespace Nivra.Game.Tests.Ideas;

// The idea discard lies on the table beside the remembered slot: the ideas that left
// play show there face down until the idea deck takes them back.
public class IdeaDiscardTests
{
    /// <summary>
    /// Null, destroyed and inactive entries are left out, so the result is the number of backs on
    /// show, which can be lower than the length of cards.
    /// </summary>
    static int Backs(TestGame game) =>
        game.IdeasDiscard.cards.Count(b => b != null && !b.IsDestroyed && b.ActiveSelf);

    [Fact]
    public void Ideas_thrown_away_lie_face_down_on_the_idea_discard()
    {
        using var game = TestGame.Table(2, GameScenes.PrepareClassicRun).WithOffer("fire", "torch", "axe", "spear", "shovel", "plantpot", "refuge");
        Assert.Equal(0, Backs(game));
        // Seven ideas lie in a row that keeps five, so the removal opened here takes exactly the
        // two clicks below.
        game.Offer.checkMaxActions();
        game.Host.Frames(2);
        game.Click(game.Offered("torch").gameObject);
        game.Host.Frames(1);
        game.Click(game.Offered("refuge").gameObject);
        game.Host.Frames(2);

        Assert.Equal(2, game.IdeasDiscard.DISCARDED.Count);
        Assert.Equal(2, Backs(game));
        // A loose pile, never wider than a small slant either way.
        Assert.All(game.IdeasDiscard.cards, b => Assert.InRange(b.transform.localAngle, -15f, 15f));
    }

    [Fact]
    public void An_idea_sent_back_alone_joins_the_pile_on_the_next_frame_and_leaves_it_with_the_shuffle()
    {
        using var game = TestGame.Table(2, GameScenes.PrepareClassicRun);
        TestGame.ForSale("fire").Discard();
        TestGame.ForSale("torch").Discard();
        game.Host.Frames(1);
        Assert.Equal(2, Backs(game));

        game.Ideas.ShuffleDiscardInDeck();
        game.Host.Frames(1);
        Assert.Empty(game.IdeasDiscard.DISCARDED);
        Assert.Equal(0, Backs(game));
    }

    [Fact]
    public void A_resumed_run_shows_its_saved_idea_discard()
    {
        var store = new MemoryPreferenceStore();
        using (var game = TestGame.Table(2, GameScenes.PrepareClassicRun, store))
        {
            // AddCard fills the pile directly. SAVE_ALL has to run before the block disposes this
            // game, because the resumed game knows the pile only through the shared store.
            foreach (var id in new[] { "fire", "torch", "axe" }) game.IdeasDiscard.AddCard(TestGame.ForSale(id));
            GLOBALS.SAVE_ALL();
        }
        using var resumed = TestGame.Resumed(2, store, GameScenes.PrepareClassicRun);
        resumed.Host.Frames(1);
        Assert.Equal(3, Backs(resumed));
    }

    [Theory]
    [InlineData(Language.English, "Discard Pile")]
    [InlineData(Language.French, "Défausse")]
    public void The_idea_discard_is_named_in_the_players_language(string language, string caption)
    {
        var store = new MemoryPreferenceStore();
        // The language goes into the store before the table is built, since the caption is read
        // with no frame run in between.
        store.SetString("LANGUAGE", language);
        using var game = TestGame.Table(2, GameScenes.PrepareClassicRun, store);
        var text = GameObject.Find("ACTION DISCARD").GetComponentInChildren<TextMesh>();
        Assert.Equal(caption, text.text);
    }
}
