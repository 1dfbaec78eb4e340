/*
 * Covers the turn at the table, the end of a run and the modes that block input. The turn tests
 * give the hand and deck known cards, press a button or space, and read the piles afterwards.
 * Cards are drawn from the front of the deck, five to a hand, which makes the expected hands
 * readable from the setup. Rest and travel finish later than the press that starts them, so those
 * tests move the clock to just before and just after the delay. The run-end tests reach the game
 * over mode through terror cards and follow it to the end scene; the gate tests attach a mode by
 * hand and check which input still passes.
 */
using Nivra.Cards;
using Nivra.Engine;
using Nivra.Modes;
using Nivra.Presentation;
using Nivra.Progress;
using Nivra.Rules;

namespace Nivra.Game.Tests.Rules;

public class TurnTests
{
    [Theory]
    [InlineData("button")]
    [InlineData("space")]
    public void Ending_the_turn_discards_the_hand_and_draws_a_new_one(string how)
    {
        using var game = TestGame.Table(seed: 2).WithHand("S", "M", "F").WithDeck("P", "P", "S", "M", "M", "S");
        // Keeps the card infos themselves, so the discard is checked for the same cards in the
        // same order and not merely for equal names.
        var before = game.Hand.CARDS.Select(c => c.Info).ToList();

        if (how == "button") game.Click("ENDTURN");
        else game.PressSpace();

        Assert.Equal(new[] { "P", "P", "S", "M", "M" }, game.HandNames());
        Assert.Equal(before, game.Discard.DISCARDED.Select(c => c.Info));
        Assert.Equal(new[] { "S" }, game.DeckNames());
        Assert.Equal("1", game.Text("pdeckcount"));
    }

    [Fact]
    public void The_end_turn_button_reacts_once_to_a_double_press()
    {
        using var game = TestGame.Table(seed: 2).WithHand("S").WithDeck("M", "P", "M", "P", "M", "P", "M", "P", "M", "P");
        game.Click("ENDTURN");
        game.Click("ENDTURN");
        // Ten cards give two hands of five. One accepted press leaves 5, while a second would have
        // left 0.
        Assert.Equal(5, game.DeckNames().Length);
        // Once the button is ready again, the next press draws the remaining five.
        game.Host.Advance(0.5f);
        game.Click("ENDTURN");
        Assert.Empty(game.DeckNames());
    }

    [Fact]
    public void Resting_removes_terror_before_fatigue_then_starts_a_new_turn()
    {
        using var game = TestGame.Table(seed: 1).WithHand("F", "T", "F", "S", "P", "M").WithDeck("S", "S", "M", "M", "P", "P");
        var supply = game.SupplyDiscard();

        game.Click("REST");
        Assert.Equal(new[] { "S", "P", "M" }, game.HandNames());
        // The terror card goes first although a fatigue card stands before it in the hand; all
        // three end in the supply's discard, not the band's.
        Assert.Equal(new[] { "T", "F", "F" }, supply.DISCARDED.Select(c => c.Name));
        Assert.Empty(game.Discard.DISCARDED);       // thrown away, not discarded

        // The new turn is due one second after the rest: the hand is unchanged at 0.9 seconds and
        // replaced by 1.05.
        game.Host.Advance(0.9f);
        Assert.Equal(new[] { "S", "P", "M" }, game.HandNames());
        game.Host.Advance(0.15f);
        Assert.Equal(new[] { "S", "S", "M", "M", "P" }, game.HandNames());
        Assert.Equal(new[] { "S", "P", "M" }, game.DiscardNames());
    }

    // The rest spends the turn: until its new turn comes a second later, nothing else
    // starts one, so the storm moves a single step.
    [Theory]
    [InlineData("ENDTURN")]
    [InlineData("space")]
    [InlineData("REST")]
    public void Rest_then_another_turn_within_the_second_plays_one_turn(string how)
    {
        // With twelve cards, one dealt hand leaves 7 and two would leave 2, so the deck count
        // shows how many turns were really played.
        using var game = TestGame.Table(seed: 1).WithHand("F", "S").WithDeck(Enumerable.Repeat("M", 12).ToArray());
        var storm = Nivra.Rules.Nivra.Instance();
        game.Click("REST");
        game.Host.Advance(0.5f);
        if (how == "space") game.PressSpace();
        else game.Click(how);
        // The rest has removed the fatigue card, and the survivor stays until the pending turn
        // discards it.
        Assert.Equal(new[] { "S" }, game.HandNames());
        Assert.True(Component.FindObjectOfType<EndTurnButton>().Dimmed);

        // Brings the time since the rest to 1.1 seconds, just past the moment its turn comes.
        game.Host.Advance(0.6f);
        Assert.Equal(7, storm.TIME_BEFORE_NIVRA);
        Assert.Equal(5, game.HandNames().Length);
        Assert.Equal(7, game.DeckNames().Length);
        Assert.False(Component.FindObjectOfType<EndTurnButton>().Dimmed);

        game.Host.Advance(0.35f);
        game.Click("ENDTURN");          // the rest's turn has come: the next one plays
        Assert.Equal(6, storm.TIME_BEFORE_NIVRA);
    }

    // The storm ends the run while the rest's turn is still to come: that turn never
    // deals, counts no day and ends nothing a second time.
    [Fact]
    public void A_rest_pending_when_the_run_ends_plays_nothing()
    {
        using var game = TestGame.Table(seed: 1).WithHand("F", "S").WithDeck(Enumerable.Repeat("M", 12).ToArray()).KeepTableAfterTheRun();
        game.Click("REST");
        var days = game.Text("DAY");
        // The storm stands at 8 because the rest's turn has not yet moved it, so a change of -8
        // takes it to 0 and ends the run.
        Nivra.Rules.Nivra.Instance().AffectNivra(-8);
        Assert.True(game.IsOver);

        // Well past the second the rest was waiting for, so a turn that still went through would
        // show in the hand, the day or a second game over mode.
        game.Host.Advance(1.5f);
        Assert.Equal(new[] { "S" }, game.HandNames());
        Assert.Equal(days, game.Text("DAY"));
        Assert.Single(game.Controller.gameObject.GetComponents<GameOverMode>());
        Assert.Equal("YOU LOSE. THE NIVRA TOOK YOU.", GameoverState.WHY);
    }

    [Fact]
    public void Removing_fatigue_takes_one_card_and_prefers_terror()
    {
        using var game = TestGame.Table(seed: 1).WithHand("F", "S", "T", "F");
        // One call removes one card: first the terror in the middle of the hand, then, with no
        // terror left, the first fatigue card.
        game.Hand.KillFatigueIfPossible();
        Assert.Equal(new[] { "F", "S", "F" }, game.HandNames());
        game.Hand.KillFatigueIfPossible();
        Assert.Equal(new[] { "S", "F" }, game.HandNames());

        // With neither kind in hand the call changes nothing.
        using var calm = TestGame.Table(seed: 1).WithHand("S", "M");
        calm.Hand.KillFatigueIfPossible();
        Assert.Equal(new[] { "S", "M" }, calm.HandNames());
    }

    [Fact]
    public void A_hidden_rest_button_takes_no_click()
    {
        using var game = TestGame.Table(seed: 1).WithHand("F", "S");
        var rest = Component.FindObjectOfType<RestButton>();
        rest.Hide();
        // Gives the button time to finish moving away before the click is tried.
        game.Host.Advance(1.1f);
        game.Click("REST");
        Assert.Equal(new[] { "F", "S" }, game.HandNames());

        game.PressSpace();          // a new turn shows it again
        Assert.False(rest.hidden);
    }

    [Fact]
    public void A_fatigue_card_in_a_new_hand_lights_the_rest_button()
    {
        using var game = TestGame.Table(seed: 1).WithHand().WithDeck("S", "F", "M");
        var rest = Component.FindObjectOfType<RestButton>();
        var endTurn = Component.FindObjectOfType<EndTurnButton>();
        game.PressSpace();
        Assert.True(rest.activated);
        Assert.False(endTurn.activated);            // lights for "endturn" and "nothing" only

        // The button follows the newest hand: this one has no fatigue card, so the light from the
        // previous turn must go out.
        game.WithDeck("S", "M", "P", "S", "M").PressSpace();
        Assert.False(rest.activated);
    }

    [Fact]
    public void Fatigue_from_nowhere_is_a_new_card()
    {
        using var game = TestGame.Table(seed: 1).WithHand("S").WithDeck("M");
        // The card is made new: the deck keeps its only card and the hand still grows by one.
        game.Hand.AddFatigueFromNowhere();
        Assert.Equal(new[] { "S", "F" }, game.HandNames());
        Assert.Equal(new[] { "M" }, game.DeckNames());
        Assert.True(game.Hand.CARDS[1].Info.IsResource);
    }

    /// <summary>
    /// A terror card counts as something to play, although it is removed by rest just as fatigue
    /// is; an empty hand does not.
    /// </summary>
    [Theory]
    [InlineData(new[] { "F", "F" }, false)]
    [InlineData(new[] { "F", "T" }, true)]
    [InlineData(new[] { "F", "S" }, true)]
    [InlineData(new string[0], false)]
    public void Something_to_play_is_anything_but_plain_fatigue(string[] hand, bool something)
    {
        using var game = TestGame.Table(seed: 1).WithHand(hand);
        Assert.Equal(something, game.Hand.IsThereSomethingToPlay());
    }

    [Fact]
    public void Hand_counts_read_its_cards()
    {
        using var game = TestGame.Table(seed: 1).WithHand("S", "couple", "F", "T", "cat", "fire");
        // Only one card here is named "S", yet the count is 3: other cards in the hand add to the
        // survivors.
        Assert.Equal(3, game.Hand.GetResourceCount("S"));
        // Terror is counted together with fatigue, one of each.
        Assert.Equal(2, game.Hand.GetFatigueCount());
        Assert.Equal(1, game.Hand.GetPetCount());
        Assert.True(game.Hand.IsThereAnIdea());
        Assert.True(game.Hand.DoesHandContain("S"));    // by name, or by the resource a specialist stands for
        Assert.True(game.Hand.DoesHandContain("T"));
        Assert.False(game.Hand.DoesHandContain("M"));
    }

    [Fact]
    public void Travelling_without_a_completed_region_does_nothing()
    {
        using var game = TestGame.Table(seed: 1).WithHand("S", "M");
        game.Hand.TRAVEL(false);
        game.Host.Advance(2.5f);
        Assert.Equal(new[] { "S", "M" }, game.HandNames());
    }

    [Fact]
    public void A_forced_travel_discards_the_hand_and_deals_a_new_one_two_seconds_later()
    {
        using var game = TestGame.Table(seed: 1).WithHand("S", "M").WithDeck("P", "P", "P", "P", "P");
        // The argument skips the need for a completed region, the only difference from the refused
        // travel above.
        game.Hand.TRAVEL(true);
        Assert.Empty(game.HandNames());
        Assert.Equal(new[] { "S", "M" }, game.DiscardNames());
        game.Host.Advance(1.9f);
        Assert.Empty(game.HandNames());
        game.Host.Advance(0.2f);
        Assert.Equal(new[] { "P", "P", "P", "P", "P" }, game.HandNames());
    }

    [Fact]
    public void The_travel_button_is_hidden_while_not_offered_and_shows_while_offered()
    {
        using var game = TestGame.Table(seed: 1);
        var travel = Component.FindObjectOfType<TravelButton>();
        Assert.False(travel.IsAvailable());
        // The button slides away over time, so its resting place can be checked only after the
        // move.
        game.Host.Advance(1.1f);
        Assert.True(travel.transform.position.Y > 5.625f);
        // Nothing of it is drawn, and nothing can be clicked where it waits.
        Assert.All(travel.GetComponentsInChildren<Renderer>(true), r => Assert.False(r.enabled, r.gameObject.name + " is drawn"));
        Assert.DoesNotContain(Physics2D.RaycastAll(travel.transform.position), hit => hit.gameObject == travel.gameObject);

        travel.SetAvailable(true);
        // The collider is on as soon as the travel is offered, before the button has finished
        // arriving.
        Assert.True(travel.GetComponent<BoxCollider2D>().enabled);
        game.Host.Advance(1.1f);
        Assert.Contains(Physics2D.RaycastAll(travel.transform.position), hit => hit.gameObject == travel.gameObject);
        Assert.Contains(travel.GetComponentsInChildren<Renderer>(), r => r.enabled);

        // Two calls in a row with no time between them: the later offer must win, and the earlier
        // withdrawal must not switch the collider off when its move would have ended.
        travel.SetAvailable(false);
        travel.SetAvailable(true);                  // offered again on its way out: it stays
        game.Host.Advance(1.1f);
        Assert.True(travel.GetComponent<BoxCollider2D>().enabled);
    }
}

/// <summary>
/// A third terror card ends the run however it arrives: drawn from the supply, dealt in a new hand
/// or added directly. The remaining tests check the recorded reason and the choice of end scene.
/// </summary>
public class RunEndTests
{
    [Fact]
    public void A_third_terror_card_in_hand_ends_the_run()
    {
        using var game = TestGame.Table(seed: 1).WithHand("T", "T", "S");
        Assert.False(game.IsOver);

        // The hand already holds two terror cards, one short of the limit, so this single draw is
        // what ends the run.
        game.Hand.DrawFromResourceDeck(TestGame.MakeCard("T"));

        Assert.True(game.IsOver);
        Assert.False(GameoverState.WIN);
        Assert.Equal("YOU LOSE. TERROR WAS TOO STRONG.", GameoverState.WHY);
        Assert.Contains(game.Host.Audio.Played, p => p.sound == "terror");
    }

    [Fact]
    public void Three_terror_cards_drawn_in_a_new_hand_end_the_run_once()
    {
        // The third terror is the fourth of five cards dealt, so the run ends partway through the
        // deal and must still attach one game over mode only.
        using var game = TestGame.Table(seed: 1).WithHand("S").WithDeck("T", "S", "T", "T", "M");
        game.PressSpace();
        Assert.True(game.IsOver);
        Assert.Single(game.Controller.gameObject.GetComponents<GameOverMode>());
    }

    [Fact]
    public void The_game_over_mode_blocks_the_hand_and_the_buttons()
    {
        using var game = TestGame.Table(seed: 1).WithHand("T", "T", "F").WithDeck("S", "S", "S", "S", "S");
        game.Hand.AddCardFromInfo(TestGame.MakeCard("T"), Vector3Zero, 0f, false);
        // Lets the game over mode start before the hand is noted and the input is tried.
        game.Host.Frames(2);
        var hand = game.HandNames();

        game.PressSpace();
        game.Click("ENDTURN");
        game.Click("REST");
        game.Host.Advance(0.5f);        // slowed down: 0.5 s of game time is many frames

        Assert.Equal(hand, game.HandNames());
        Assert.Equal(5, game.DeckNames().Length);
    }

    [Fact]
    public void The_game_over_mode_slows_the_game_then_asks_for_the_end_scene_after_180_frames()
    {
        using var game = TestGame.Table(seed: 1).WithHand("T", "T");
        game.Hand.AddFatigueFromNowhere();
        game.Hand.DrawFromResourceDeck(TestGame.MakeCard("T"));
        game.Host.Frames(1);
        Assert.Equal(0.2f, Time.timeScale, 3);
        Assert.True(GLOBALS.EXITING_STATE);
        // The default is 1, so reading 0 proves the value was written and not just absent.
        Assert.Equal(0, game.Host.Store.GetInt("IS_GAME_SAVED", 1));
        Assert.Contains(game.Host.Audio.Played, p => p.sound == "lose");

        Debug.ClearRecent();
        // One frame has passed already, so this reaches frame 179 with the game still slowed; the
        // next one is the 180th and restores normal speed.
        game.Host.Frames(178);
        Assert.Equal(0.2f, Time.timeScale, 3);
        game.Host.Frames(1);
        Assert.Equal(1f, Time.timeScale, 3);
        Assert.False(GLOBALS.EXITING_STATE);
        Assert.Equal("GameOverState", game.Host.Runtime.ActiveScene.name);
    }

    [Theory]
    [InlineData(GameoverState.GAME_OVER_REASON.WIN, true, "YOU WIN. YOU REACHED THE REFUGE.")]
    [InlineData(GameoverState.GAME_OVER_REASON.NIVRA, false, "YOU LOSE. THE NIVRA TOOK YOU.")]
    [InlineData(GameoverState.GAME_OVER_REASON.LIFE, false, "YOU LOSE. YOU DIED.")]
    [InlineData(GameoverState.GAME_OVER_REASON.OBJECTIVES, false, "YOU LOSE. YOU REACHED THE REFUGE WITH YOUR OBJECTIVES NOT COMPLETED.")]
    [InlineData(GameoverState.GAME_OVER_REASON.CHEAT, true, "YOU CHEATED. CHEATER.")]
    [InlineData(GameoverState.GAME_OVER_REASON.TERROR, false, "YOU LOSE. TERROR WAS TOO STRONG.")]
    public void Each_reason_records_its_outcome(GameoverState.GAME_OVER_REASON reason, bool win, string why)
    {
        using var world = TestGame.OwnWorld();
        // The semi-win flag is independent of the reason. It is set to true and then false for the
        // same reason, to show that the second call overwrites the first.
        GameoverState.SET_REASON(reason, semiWin: true);
        Assert.Equal((win, why, true), (GameoverState.WIN, GameoverState.WHY, GameoverState.SEMI_WIN));
        GameoverState.SET_REASON(reason, semiWin: false);
        Assert.False(GameoverState.SEMI_WIN);
    }

    [Theory]
    [InlineData("", false, false, false, "GameOverState")]
    [InlineData("", true, false, false, "EndlessOverState")]
    [InlineData("", false, true, true, "Outro")]
    [InlineData("Leader", false, false, true, "Outro")]
    [InlineData("Leader", false, false, false, "GameOverState")]
    public void The_end_scene_fits_the_run(string scenario, bool endless, bool special, bool win, string scene)
    {
        using var game = TestGame.Table(seed: 1);
        // The settings are static and are changed after the table is built, so NextScene must read
        // them at the time it is called.
        GLOBALS.SCENARIO = scenario;
        GLOBALS.ENDLESS = endless;
        GLOBALS.SPECIAL_MODE = special;
        GameoverState.SET_REASON(win ? GameoverState.GAME_OVER_REASON.WIN : GameoverState.GAME_OVER_REASON.LIFE, false);
        // A win leads to the outro in a scenario or in special mode, a lost scenario falls back to
        // the ordinary end scene, and an endless run has a scene of its own.
        Assert.Equal(scene, GameOverMode.NextScene());
    }

    static readonly System.Numerics.Vector3 Vector3Zero = System.Numerics.Vector3.Zero;
}

/// <summary>
/// Modes are components on the controller: while one is attached it decides which input reaches the
/// table.
/// </summary>
public class ModeGateTests
{
    [Fact]
    public void With_only_the_rest_block_attached_rest_works_and_ending_the_turn_does_not()
    {
        using var game = TestGame.Table(seed: 1).WithHand("F", "S").WithDeck("M", "M", "M", "M", "M");
        game.Controller.gameObject.AddComponent<BlockAllExceptRest>();
        // One frame lets the newly attached mode take hold before any input is sent.
        game.Host.Frames(1);

        game.PressSpace();
        game.Click("ENDTURN");
        Assert.Equal(new[] { "F", "S" }, game.HandNames());

        // The fatigue card is gone at once, which shows that the same mode that stopped space and
        // ENDTURN lets rest through.
        game.Click("REST");
        Assert.Equal(new[] { "S" }, game.HandNames());
    }

    [Fact]
    public void Closing_a_mode_gives_the_input_back()
    {
        using var game = TestGame.Table(seed: 1).WithHand("S").WithDeck("M", "M", "M", "M", "M");
        var popup = game.Controller.gameObject.AddComponent<BaseMode>();
        game.Host.Frames(1);
        // A plain mode with no exceptions stops the turn, so the hand must be unchanged here for
        // the check after closing to mean anything.
        game.PressSpace();
        Assert.Equal(new[] { "S" }, game.HandNames());

        popup.DestroyThis();
        // The removal is given one frame to take effect, after which space deals a full hand of
        // five.
        game.Host.Frames(1);
        game.PressSpace();
        Assert.Equal(5, game.HandNames().Length);
    }
}
