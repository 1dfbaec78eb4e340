/*
 * Follows the view that shows the starting deck of a new run: how its cards are placed and sorted,
 * how it holds back play, and how closing it deals the first hand. AtTheDeckCheck starts a game
 * and stops with the view open, and Shown reads the cards it displays. From there a test closes
 * the view by a button, a key or a helper and looks at the hand. A last test resumes a run, where
 * the view must not appear at all.
 */
using System.Numerics;
using Nivra.Cards;
using Nivra.Engine;
using Nivra.Modes;
using Nivra.Presentation;
using Nivra.Progress;
using Nivra.Rules;
using Nivra.Scenes;

namespace Nivra.Game.Tests.Decks;

// A new run opens on its starting deck, face up in rows; closing the view deals the hand.
public class DeckCheckTests
{
    /// <summary>
    /// The cards are returned in the order the interface's children are walked, and the tests
    /// compare that order with the sorted deck and with the expected places.
    /// </summary>
    static Card[] Shown(TestGame game) =>
        game.Controller.GetComponent<CheckDeckMode>().GetInterface().GetComponentsInChildren<Card>();

    // The run's message is read; the deck check stays open.
    static TestGame AtTheDeckCheck(int seed, Action settings)
    {
        var game = TestGame.WithStartMessage(seed, settings);
        // OK is clicked only if an object of that name exists and carries a PopupButton, so a
        // start without a message passes through as well.
        if (GameObject.Find("OK")?.GetComponent<PopupButton>() != null) game.Click("OK");
        game.Host.Advance(0.6f);
        return game;
    }

    /// <summary>
    /// Ten cards make two rows of five, 2.5 apart; twelve make a row of seven, 2 apart, and a
    /// second of five. Both spread from the left edge, so an incomplete row is not centred: three
    /// cards begin at -5, as a full row of five does. Rows lie 3 apart.
    /// </summary>
    [Theory]
    [InlineData(10, "-5,1.65 -2.5,1.65 0,1.65 2.5,1.65 5,1.65 -5,-1.35 -2.5,-1.35 0,-1.35 2.5,-1.35 5,-1.35")]
    [InlineData(12, "-6,1.65 -4,1.65 -2,1.65 0,1.65 2,1.65 4,1.65 6,1.65 -6,-1.35 -4,-1.35 -2,-1.35 0,-1.35 2,-1.35")]
    [InlineData(3, "-5,1.65 -2.5,1.65 0,1.65")]
    public void The_starting_deck_is_laid_in_rows(int count, string places)
    {
        using var game = AtTheDeckCheck(1, () => { GameScenes.PrepareClassicRun(); global::Nivra.Decks.ObjectiveDeck.VERY_EASY = true; });
        // The deck is set before the view lays it: the first frame has not shown it yet.
        game.Controller.GetComponent<CheckDeckMode>().DestroyThis();
        game.Host.Advance(0.3f);
        // Closing the view has dealt a hand, which is thrown away before the deck is replaced by
        // one of the wanted size.
        game.Hand.DiscardHand();
        game.WithDeck(Enumerable.Range(0, count).Select(i => "SPM"[i % 3].ToString()).ToArray());
        game.Controller.DisplayCheckDeck();
        game.Host.Advance(1f);

        var shown = Shown(game).Select(c => c.transform.position).Select(p => $"{p.X:0.##},{p.Y:0.##}");
        Assert.Equal(places, string.Join(" ", shown));
        Assert.All(Shown(game), c => Assert.Equal(CheckDeckMode.CardZ, c.transform.position.Z, 3));
    }

    [Fact]
    public void The_cards_are_sorted_survivors_food_material_fatigue_then_the_rest()
    {
        using var world = TestGame.OwnWorld();     // cards are named in the game's language
        var deck = new[] { "fire", "M", "F", "S", "P", "T", "M", "S", "cat" }.Select(TestGame.MakeCard).ToList();
        var sorted = CheckDeckMode.Sorted(deck).Select(c => c.IsResource ? c.Name : c.ID);
        // "fire" stays ahead of "cat" as in the input, so the cards of the last group are not put
        // in order of their ids.
        Assert.Equal("S S P M M F T fire cat", string.Join(" ", sorted));
    }

    // Every scenario's deck is looked at before its first hand; nothing is dealt until then.
    [Theory]
    [InlineData("")]
    [InlineData("Leader")]
    [InlineData("Tracker")]
    [InlineData("Hunter")]
    [InlineData("Priest")]
    [InlineData("Frigo")]
    [InlineData("Recruiter")]
    [InlineData("Guide")]
    [InlineData("Skeptic")]
    [InlineData("WindTracer")]
    [InlineData("Meditator")]
    public void Each_starting_deck_is_shown_before_its_first_hand(string scenario)
    {
        using var game = AtTheDeckCheck(3, () => { GameScenes.PrepareClassicRun(); TestGame.Scenario(scenario)(); });
        Assert.NotNull(game.Controller.GetComponent<CheckDeckMode>());
        Assert.Empty(game.Hand.CARDS);
        // The list is copied before the hand is dealt, since dealing takes cards from the deck.
        // The last assertion needs it to show that the hand is the top of the unsorted deck,
        // whatever order the view displayed.
        var deck = game.Deck.CARDS.ToList();
        Assert.Equal(CheckDeckMode.Sorted(deck), Shown(game).Select(c => c.Info));

        // Play waits for the view to close.
        game.Click("ENDTURN");
        Assert.Empty(game.Hand.CARDS);

        game.CloseDeckCheck();
        Assert.False(ClicToPlay.IsModeActive());
        Assert.Null(GameObject.Find(InspectionLayout.CHECK_DECK.Split('/')[1]));
        // The hand size comes from the temperature when there is a manager for it, else from the
        // base size, and a deck smaller than that is dealt whole.
        int size = TemperatureManager.Instance()?.GetHandSize() ?? Hand.BASE_HAND_SIZE;
        Assert.Equal(Math.Min(size, deck.Count), game.Hand.CARDS.Count);
        Assert.Equal(deck.Take(game.Hand.CARDS.Count), game.Hand.CARDS.Select(c => c.Info));
    }

    [Theory]
    [InlineData("the button")]
    [InlineData("enter")]
    [InlineData("escape")]
    public void The_view_closes_by_its_button_or_a_key_and_deals_the_hand_once(string how)
    {
        using var game = AtTheDeckCheck(2, () => { GameScenes.PrepareClassicRun(); global::Nivra.Decks.ObjectiveDeck.VERY_EASY = true; });
        switch (how)
        {
            case "the button": game.Click(CheckDeckMode.BUTTON); break;
            case "enter": game.Host.PressKey(Key.Enter); break;
            case "escape": game.Host.PressKey(Key.Escape); break;
        }
        game.Host.Advance(0.5f);
        Assert.False(ClicToPlay.IsModeActive());
        // Escape must be used up by the view: the same press may not open the options menu as
        // well.
        Assert.Null(GameObject.Find("OptionsMenu"));
        Assert.Equal(5, game.Hand.CARDS.Count);
        game.Hand.InitHand();          // the first hand is dealt once
        Assert.Equal(5, game.Hand.CARDS.Count);
    }

    [Fact]
    public void A_resumed_run_opens_on_its_hand_without_the_deck_check()
    {
        var first = TestGame.Table(4, GameScenes.PrepareClassicRun);
        // Hand and store are taken out before the first game is disposed; the store is then made
        // current in the settings of the resumed one.
        var hand = first.HandNames();
        var store = first.Host.Store;
        first.Dispose();
        using var resumed = TestGame.WithStartMessage(4, () => { GameScenes.PrepareClassicRun(); GLOBALS.LOADED_GAME = true; PreferenceStore.Current = store; });
        Assert.False(ClicToPlay.IsModeActive());
        Assert.Null(resumed.Controller.GetComponent<CheckDeckMode>());
        Assert.Equal(hand, resumed.HandNames());
    }
}
