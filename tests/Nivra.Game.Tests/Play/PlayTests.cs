/*
 * Drives whole plays through the pointer and keyboard of a headless game and checks what they
 * leave behind: hand, discard piles, region, health, temperature, sounds and the mode left open. A
 * test lays out a table, lets it settle, presses a card and then a target, and reads the result.
 * Most presses open a mode, such as a resource use or an activation payment, which has to end
 * before the table answers again. Temperature, scenario and input are static, so a test sets what
 * it depends on and releases the buttons and keys it holds down.
 */
using System.Numerics;
using Nivra.Cards;
using Nivra.Decks;
using Nivra.Engine;
using Nivra.Modes;
using Nivra.Presentation;
using Nivra.Progress;
using Nivra.Rules;
using Nivra.Scenes;

namespace Nivra.Game.Tests.Play;

// Cards played the way a player plays them: a press on a card of the hand, then on
// where it goes.
public class PlayTests
{
    /// <summary>
    /// Tests that need a scenario call TestGame.Table themselves, with a lambda that sets
    /// GLOBALS.SCENARIO after PrepareClassicRun, so the preparation cannot overwrite it.
    /// </summary>
    static TestGame Table(int seed = 1) => TestGame.Table(seed, GameScenes.PrepareClassicRun);

    /// <summary>
    /// Searches afresh on every call, so null means no use is open now. To prove that a use
    /// survived an action, keep the first result and compare it with Assert.Same, as the wolf bite
    /// test does.
    /// </summary>
    static UseResourceMode Use() => Component.FindObjectOfType<UseResourceMode>();

    /// <summary>
    /// Gives the names in the order the host lists them, repeats included, so a test can count
    /// "Error" to show that a refusal or a cancel happened exactly once.
    /// </summary>
    static string[] Sounds(TestGame game) => game.Host.Audio.Played.Select(p => p.sound).ToArray();

    // A press on the card's upper part asks for its basic effect, on its lower part for its activation.
    static void PressUpper(TestGame game, Card card) => game.Host.ClickAt(card.transform.position + new Vector3(0f, 0.5f, 0f));
    /// <summary>
    /// The offset is in world units from the card's centre, which suits a card at its normal size;
    /// the hover test goes through TransformPoint instead, because its card is enlarged.
    /// </summary>
    static void PressLower(TestGame game, Card card) => game.Host.ClickAt(card.transform.position + new Vector3(0f, -0.85f, 0f));

    // A played resource can be taken back; a paid one, a damage or a removal cannot.
    [Theory]
    [InlineData("S", true, false)]
    [InlineData("M", false, true)]
    [InlineData("E", true, false)]
    [InlineData("Retenir", true, false)]
    [InlineData("teach", true, false)]
    [InlineData("pet", false, true)]
    [InlineData("D", true, true)]
    [InlineData("remove", true, true)]
    public void Each_use_code_opens_a_resource_use(string code, bool played, bool direct)
    {
        // In the first six rows DIRECT is the reverse of the played flag. "D" and "remove" are
        // passed as played and must come out direct all the same, which is what keeps them from
        // being taken back.
        using var game = Table().WithHand("S", "M");
        CardEffectManager.ApplyEffect(code, 2, played);
        var use = Use();
        Assert.Equal((code, 2, direct), (use.Resource, use.Times, use.DIRECT));
        Assert.True(UseCursor.Instance().active);
    }

    [Fact]
    public void A_survivor_pressed_then_the_region_is_locked_under_it()
    {
        // The arguments are material, food and survivors. Two survivors are asked for, so that
        // locking one leaves the region unfinished, with one still needed.
        using var game = Table().WithRegion(0, 0, 2).WithHand("S", "M");
        game.Settle();
        var survivor = game.CardOf("S");

        // The first press only selects the card and opens the use; nothing leaves the hand until a
        // target is pressed.
        game.Click(survivor.gameObject);
        Assert.True(survivor.IsSelected);
        Assert.Equal(("S", 1, false), (Use().Resource, Use().Times, Use().DIRECT));
        Assert.True(UseCursor.Instance().active);                    // the pointer carries the survivor
        Assert.True(game.Region.activated);                          // the region lights as a target
        Assert.True(GameObject.Find("RESOURCE DECK").GetComponent<DrawResource>().activated);      // and so does the supply

        game.Click(game.Region.gameObject);
        Assert.Null(Use());
        Assert.Equal(new[] { "M" }, game.HandNames());
        Assert.Equal(1, game.Region.Info.Needed[PlaceCardInfo.SURVIVORS]);
        Assert.Single(game.Locked.LOCKED);
        Assert.False(UseCursor.Instance().active);
        Assert.False(game.Region.activated);
    }

    [Theory]
    [InlineData("D", true)]
    [InlineData("M", false)]
    public void Scavenging_draws_from_the_supply_and_a_death_costs_the_survivor(string top, bool death)
    {
        using var game = Table().WithHand("S", "P");
        // The supply is drawn from index 0, so the card inserted here is the one the survivor
        // finds.
        game.Supply.CARDS.Insert(0, TestGame.MakeCard(top));
        // The supply's discard may already hold cards. Its size is noted before the draw so that
        // Skip leaves only what this draw added.
        int supplyDiscard = game.SupplyDiscard().DISCARDED.Count;
        game.Settle();

        game.Click(game.CardOf("S").gameObject);
        game.Click("RESOURCE DECK");
        game.Settle();

        Assert.Null(Use());
        if (death)
        {
            // In a death the survivor follows the "D" card to the supply's discard and is lost to
            // the player, whose own discard stays empty. Otherwise the survivor goes to the
            // player's discard and the find joins the end of the hand.
            Assert.Equal(new[] { "P" }, game.HandNames());
            Assert.Empty(game.DiscardNames());
            Assert.Equal(new[] { "D", "S" }, game.SupplyDiscard().DISCARDED.Skip(supplyDiscard).Select(c => c.Name));
            Assert.Contains("mort", Sounds(game));
        }
        else
        {
            Assert.Equal(new[] { "P", "M" }, game.HandNames());
            Assert.Equal(new[] { "S" }, game.DiscardNames());
        }
    }

    // Nothing left to draw: nothing found, and the survivor is spent all the same.
    [Fact]
    public void Scavenging_an_empty_supply_finds_nothing_and_counts_as_played()
    {
        using var game = Table().WithHand("S");
        // The pile and its discard are both emptied, so that neither can provide a card.
        game.Supply.CARDS.Clear();
        game.SupplyDiscard().DISCARDED.Clear();
        game.Settle();

        game.Click(game.CardOf("S").gameObject);
        game.Click("RESOURCE DECK");
        Assert.Null(Use());
        Assert.Empty(game.HandNames());
        Assert.Equal(new[] { "S" }, game.DiscardNames());
        Assert.Contains("zeroloot", Sounds(game));
    }

    // A wolf pack bites at the end of the turn: the band takes it on health or loses a survivor,
    // and cannot refuse it.
    [Theory]
    [InlineData("health")]
    [InlineData("survivor")]
    public void A_wolf_bite_is_taken_on_the_health_card_or_by_a_survivor(string on)
    {
        using var game = Table().WithEvent("wolfpack").WithDeck("S", "M", "P", "P", "M");
        game.Host.Advance(0.4f);
        game.Click("ENDTURN");
        game.Settle();
        var bite = Use();
        Assert.Equal(("D", true), (bite.Resource, bite.DIRECT));
        // Health is read once the bite is already open, so the comparison below measures the bite
        // alone: one point less when the health card takes it, no change when a survivor does.
        int hp = Health.Instance().HP;

        game.Host.RightClick(Health.Instance().gameObject);
        game.Host.PressKey(Key.Escape);
        // The same object must still be there; a bite that closed and opened again would pass a
        // mere null check.
        Assert.Same(bite, Use());                           // no refusing a damage

        game.Click(on == "health" ? Health.Instance().gameObject : game.CardOf("S").gameObject);
        game.Settle();
        Assert.Null(Use());
        Assert.Equal(on == "health" ? hp - 1 : hp, Health.Instance().HP);
        Assert.Equal(on == "health", game.HandNames().Contains("S"));
    }

    [Fact]
    public void An_activation_is_paid_with_a_card_of_its_letter_and_declining_plays_the_basic_effect()
    {
        using var game = Table().WithDeck("P", "P", "P", "P", "P").WithHand("fire", "M", "S");
        game.Settle();
        var fire = game.CardWithId("fire");

        PressLower(game, fire);
        var payment = Component.FindObjectOfType<PayActivationMode>();
        Assert.NotNull(payment);
        Assert.True(game.CardOf("M").activated);            // the cards that can pay light up
        Assert.False(game.CardOf("S").activated);

        game.Click(game.CardOf("S").gameObject);            // the wrong letter pays nothing
        Assert.NotNull(Component.FindObjectOfType<PayActivationMode>());
        game.Click(game.CardOf("M").gameObject);
        game.Settle();
        Assert.False(ClicToPlay.IsModeActive());
        // The activation draws three cards where the basic effect draws one. The payment reaches
        // the discard before the Fire it pays for, hence the order of the next check.
        Assert.Equal(new[] { "S", "P", "P", "P" }, game.HandNames());
        Assert.Equal(new[] { "M", "Fire" }, game.DiscardNames());

        // Pressed on its activation again, then declined with Escape: it draws one card.
        game.WithHand("fire", "M");
        // Three of the five "P" cards are already drawn, so two remain and the basic effect has a
        // card to draw.
        game.Settle();
        PressLower(game, game.CardWithId("fire"));
        game.Host.PressKey(Key.Escape);
        game.Settle();
        Assert.Equal(new[] { "M", "P" }, game.HandNames());
    }

    // A right button held over several frames with Escape pressed too declines once:
    // the basic effect is not played twice.
    [Fact]
    public void A_payment_declined_several_ways_at_once_is_declined_once()
    {
        using var game = Table().WithDeck("P", "P", "P", "P", "P").WithHand("fire", "M");
        game.Settle();
        PressLower(game, game.CardWithId("fire"));
        // Input is set directly so that the button and key stay down across three frames. Both
        // must be released afterwards, since this state is static and would carry on past the
        // test. A second decline would show as an extra "P" in the hand.
        Input.SetButton(1, true);
        Input.SetKey(Key.Escape, true);
        game.Host.Frames(3);
        Input.SetButton(1, false);
        Input.SetKey(Key.Escape, false);
        game.Settle();
        Assert.False(ClicToPlay.IsModeActive());
        Assert.Equal(new[] { "M", "P" }, game.HandNames());
        Assert.Equal(new[] { "Fire" }, game.DiscardNames());
    }

    // With nothing selected, a right click or a press on the bare table changes nothing.
    [Fact]
    public void Nothing_selected_nothing_to_clear()
    {
        using var game = Table().WithHand("S", "M");
        game.Settle();
        var positions = game.HandPositions();
        // This point lies on the bare table, clear of the hand. It is pressed with button 1, the
        // right one, and then with the default button. An "Error" sound would mean that something
        // had been cancelled.
        game.Host.ClickAt(new Vector3(-3f, -1.6f, 0f), 1);
        game.Host.ClickAt(new Vector3(-3f, -1.6f, 0f));
        game.Host.Frames(2);
        Assert.DoesNotContain("Error", Sounds(game));
        Assert.Equal(positions, game.HandPositions());
    }

    [Fact]
    public void The_upper_part_of_a_card_plays_its_basic_effect()
    {
        using var game = Table().WithDeck("P", "P", "P").WithHand("fire", "M");
        game.Settle();
        PressUpper(game, game.CardWithId("fire"));
        game.Settle();
        // No payment is asked for on the upper part: the "M" is still in the hand and a single "P"
        // is drawn, where a paid activation would have drawn three.
        Assert.False(ClicToPlay.IsModeActive());
        Assert.Equal(new[] { "M", "P" }, game.HandNames());
    }

    // The Cleaver breaks for its activation, which offers a blow or two materials.
    [Fact]
    public void A_card_with_two_effects_asks_which_one()
    {
        using var game = Table().WithHand("axe");
        // The two materials are taken out of the supply rather than made from nothing, so the
        // count is noted first and must end two lower.
        int supplyMaterial = game.Supply.CARDS.Count(c => c.Name == "M");
        game.Settle();

        PressLower(game, game.CardWithId("axe"));
        var choices = Component.FindObjectsOfType<EffectCard>();
        Assert.Equal(new[] { "E", "sM" }, choices.Select(c => c.Info.Effect));
        // The choices stand side by side, evenly spaced about the middle of the table. The check
        // also fixes their order, with the blow on the left.
        Assert.Equal(new[] { -0.75f, 0.75f }, choices.Select(c => c.transform.position.X));

        game.Click(choices.Single(c => c.Info.Effect == "sM").gameObject);
        game.Settle();
        Assert.False(ClicToPlay.IsModeActive());
        Assert.Equal(new[] { "M", "M" }, game.HandNames());
        Assert.Equal(supplyMaterial - 2, game.Supply.CARDS.Count(c => c.Name == "M"));
        Assert.Equal("axe", ActionDiscard.Instance().DISCARDED[^1].ID);      // it broke: out of the player's cards
        Assert.Empty(game.DiscardNames());
    }

    [Theory]
    [InlineData("right click")]
    [InlineData("escape")]
    [InlineData("the card again")]
    [InlineData("empty table")]
    public void A_resource_use_is_cancelled_and_nothing_is_spent(string how)
    {
        using var game = Table().WithHand("S", "M");
        game.Settle();
        var survivor = game.CardOf("S");
        game.Click(survivor.gameObject);
        Assert.NotNull(Use());

        // There is no default case: a new InlineData text needs its own branch here, or the use
        // stays open and the first check below fails.
        switch (how)
        {
            case "right click": game.Host.RightClick(survivor.gameObject); break;
            case "escape": game.Host.PressKey(Key.Escape); break;
            case "the card again": game.Click(survivor.gameObject); break;
            case "empty table": game.Host.ClickAt(new Vector3(-3f, -1.6f, 0f)); break;
        }
        Assert.False(ClicToPlay.IsModeActive());
        Assert.False(survivor.IsSelected);
        Assert.Equal(new[] { "S", "M" }, game.HandNames());
        // Whichever way the use is cancelled, it sounds once; two would mean that one press was
        // handled twice.
        Assert.Equal(1, Sounds(game).Count(s => s == "Error"));
        Assert.Null(game.Controller.selectedCard);

        // The next frame the table answers again.
        game.Click(survivor.gameObject);
        Assert.NotNull(Use());
    }

    // A held right button cancels once, not once a frame.
    [Fact]
    public void A_held_right_button_cancels_once()
    {
        using var game = Table().WithHand("S");
        game.Settle();
        game.Click(game.CardOf("S").gameObject);
        // The button stays down for four frames, so a cancel repeated each frame would sound up to
        // four times. It is released before the last frame and the checks.
        Input.SetButton(1, true);
        game.Host.Frames(4);
        Input.SetButton(1, false);
        game.Host.Frames(1);
        Assert.False(ClicToPlay.IsModeActive());
        Assert.Equal(1, Sounds(game).Count(s => s == "Error"));
    }

    [Theory]
    [InlineData("popup")]
    [InlineData("rest only")]
    [InlineData("tutorial")]
    public void While_a_mode_is_attached_the_table_ignores_the_player(string mode)
    {
        // The deck is all "P" and the hand has none, so a hand made only of "P" can only come from
        // a rest that went through.
        using var game = Table().WithDeck("P", "P", "P", "P", "P", "P").WithHand("S", "F");
        game.Settle();
        Mode attached = mode switch
        {
            "popup" => ClicToPlay.AttachMode<BaseMode>(),
            "rest only" => ClicToPlay.AttachMode<BlockAllExceptRest>(),
            _ => ClicToPlay.AttachMode<BlockForTutorialMode>(),
        };
        if (attached is BaseMode popup) popup.Init("PopupStuck");
        game.Host.Frames(1);
        // The countdown to the storm moves when a turn ends, so an unchanged value shows that
        // neither the space key nor ENDTURN got past the mode. The name is written in full because
        // Nivra is both the root namespace and a class in Rules.
        int storm = global::Nivra.Rules.Nivra.Instance().TIME_BEFORE_NIVRA;

        game.Host.Click(game.CardOf("S").gameObject);
        Assert.Null(game.Controller.selectedCard);
        Assert.Null(Use());
        game.Host.Advance(0.4f);
        game.PressSpace();
        game.Click("ENDTURN");
        Assert.Equal(storm, global::Nivra.Rules.Nivra.Instance().TIME_BEFORE_NIVRA);

        game.Click("REST");
        game.Host.Advance(1.1f);
        // REST gets through BlockAllExceptRest alone; under the other two modes the hand keeps its
        // "S" and "F".
        Assert.Equal(mode == "rest only", game.HandNames().All(n => n == "P"));

        attached.DestroyThis();
        game.Host.Frames(1);
        game.Settle();
        // The table must answer once the mode is gone, which shows that the earlier silence came
        // from the mode and not from the cards.
        game.Click(game.Hand.CARDS[0].gameObject);
        Assert.NotNull(game.Controller.selectedCard);
    }

    [Fact]
    public void A_new_run_opens_with_its_message_and_deals_its_hand_once_it_is_closed()
    {
        using var game = TestGame.WithStartMessage(1);       // the Frigo scenario
        Assert.Equal("The Frigomancer", game.Text("Title"));
        Assert.Empty(game.Hand.CARDS);
        game.Click("ENDTURN");
        Assert.Empty(game.Hand.CARDS);

        game.Click("OK");
        game.Host.Frames(1);
        Assert.Null(GameObject.Find("Popup"));
        // Closing the message does not deal yet. The starting deck is shown next, and the hand
        // stays empty until that is closed too.
        Assert.NotNull(game.Controller.GetComponent<CheckDeckMode>());
        Assert.Empty(game.Hand.CARDS);
        game.CloseDeckCheck();
        game.Host.Advance(0.3f);
        Assert.False(ClicToPlay.IsModeActive());
        Assert.Equal(5, game.Hand.CARDS.Count);
    }

    [Fact]
    public void A_classic_run_without_objectives_opens_on_its_starting_deck()
    {
        // VERY_EASY is set after the preparation, so the preparation cannot overwrite it. With it
        // on, no message comes first and the deck check opens directly.
        using var game = TestGame.WithStartMessage(1, () => { GameScenes.PrepareClassicRun(); ObjectiveDeck.VERY_EASY = true; });
        Assert.Null(GameObject.Find("Popup"));
        Assert.NotNull(game.Controller.GetComponent<CheckDeckMode>());
        game.CloseDeckCheck();
        Assert.Equal(5, game.Hand.CARDS.Count);
    }

    // A stuck band may take back what it placed on the region.
    [Fact]
    public void The_stuck_notice_gives_back_the_locked_cards()
    {
        using var game = Table().WithRegion(0, 0, 2).WithHand("S");
        game.Settle();
        Assert.True(game.PlayOnRegion("S"));
        // The only survivor is locked on the region, and one card in the deck with an empty
        // discard is too little for a new hand. NEWTURN then opens the notice that YES answers.
        game.WithDeck("P").WithDiscard();
        game.Hand.NEWTURN();
        game.Host.Frames(1);
        Assert.True(ClicToPlay.IsModeActive());

        game.Click("YES");
        game.Host.Frames(1);
        Assert.False(ClicToPlay.IsModeActive());
        Assert.Empty(game.Locked.LOCKED);
    }

    [Fact]
    public void Fatigue_and_cards_out_of_the_hand_are_refused()
    {
        using var game = Table().WithHand("F", "S").WithDiscard("M");
        game.Settle();
        var fatigue = game.Hand.CARDS[0];
        var face = fatigue.transform.Find("frontplane/Card").gameObject.GetComponent<SpriteRenderer>();
        game.Click(fatigue.gameObject);
        Assert.Equal(1, Sounds(game).Count(s => s == "Error"));
        Assert.Null(game.Controller.selectedCard);
        // The red channel is read straight after the press, while the flash is strong. One second
        // later it must be back at its resting value, compared to two decimals.
        Assert.True(face.color.r > CardLook.FatigueFace.r + 0.3f);      // it flashes red
        game.Host.Advance(1f);
        Assert.Equal(CardLook.FatigueFace.r, face.color.r, 2);

        game.Click(game.Discard.DISCARDED[0].gameObject);       // a copy on the pile plays nothing
        Assert.Null(game.Controller.selectedCard);
        Assert.Null(Use());
    }

    // A discarded card flying over the hand is not what the press finds.
    [Fact]
    public void A_card_flying_to_the_discard_pile_does_not_catch_a_press()
    {
        using var game = Table().WithHand("S", "M");
        game.Settle();
        var survivor = game.CardOf("S");
        var passing = game.MakeView("P");
        // The passing card shares the survivor's x and y and differs only in depth, so both lie
        // under the pointer. No time is advanced after AddCard, so it is still there when the
        // press lands.
        passing.transform.position = survivor.transform.position + new Vector3(0f, 0f, -0.5f);
        game.Discard.AddCard(passing);
        game.Host.Click(survivor.gameObject);
        Assert.Same(survivor.gameObject, game.Controller.selectedCard);
    }

    [Theory]
    [InlineData(-4, false)]
    [InlineData(0, true)]
    public void Incantation_costs_a_step_of_warmth_and_is_refused_at_the_coldest(int temperature, bool plays)
    {
        using var game = Table().WithHand("incantation", "F", "F", "F");
        // AffectTemperature takes a change, not a target, so the current value is subtracted: from
        // 0, a target of -4 is passed as -4.
        TemperatureManager.Instance().AffectTemperature(temperature - TemperatureManager.TEMPERATURE);
        game.Settle();
        game.Click(game.CardWithId("incantation").gameObject);
        game.Settle();
        // From 0 the play ends at -1 with one card in the hand and no "Error". At -4 the refusal
        // keeps the temperature and all four cards, and sounds "Error" once.
        Assert.Equal(plays ? temperature - 1 : temperature, TemperatureManager.TEMPERATURE);
        Assert.Equal(plays ? 1 : 4, game.Hand.CARDS.Count);
        Assert.Equal(plays ? 0 : 1, Sounds(game).Count(s => s == "Error"));
    }

    // Supplies break as they are used: four resources, and the card leaves the player's cards.
    [Fact]
    public void Supplies_give_four_resources_and_break()
    {
        using var game = Table().WithHand("provisions");
        game.Settle();
        game.Click(game.CardWithId("provisions").gameObject);
        game.Settle();
        // The hand held only the supplies, which have left it, so all four cards counted here are
        // new.
        Assert.Equal(4, game.Hand.CARDS.Count);
        Assert.Empty(game.DiscardNames());
        Assert.Equal("provisions", ActionDiscard.Instance().DISCARDED[^1].ID);
    }

    // Direct removals and lessons that find nothing end after saying so.
    [Theory]
    [InlineData("remove")]
    [InlineData("teach")]
    public void A_direct_use_with_nothing_to_take_ends(string code)
    {
        using var game = Table().WithHand(code == "teach" ? new[] { "S" } : Array.Empty<string>());
        game.Settle();
        CardEffectManager.ApplyEffect(code, 1, false);
        Assert.NotNull(Use());
        // The removal faces an empty hand and ends by itself within the next frames. The lesson
        // has a survivor to press, and ends only after that press finds nothing to teach.
        if (code == "teach") game.Click(game.CardOf("S").gameObject);
        game.Host.Frames(2);
        Assert.Null(Use());
        Assert.False(ClicToPlay.IsModeActive());
        Assert.Contains("zeroloot", Sounds(game));
    }

    [Fact]
    public void A_removal_takes_the_card_pressed_with_the_red_scribble()
    {
        using var game = Table().WithHand("S", "M");
        game.Settle();
        CardEffectManager.ApplyEffect("remove", 1, true);
        game.Host.Frames(1);
        game.Click(game.CardOf("M").gameObject);
        Assert.Null(Use());
        Assert.Equal(new[] { "S" }, game.HandNames());
        // The hand has already dropped the card, yet an object named "Card (gone)" stands in the
        // scene to show the removal. Code that counts cards should therefore ask the hand, not the
        // scene.
        Assert.NotNull(GameObject.Find("Card (gone)"));
        Assert.Contains("crame", Sounds(game));
    }

    // The Leader loses the run the moment a relative is lost, however the card goes.
    [Theory]
    [InlineData("bite")]
    [InlineData("thief")]
    [InlineData("lost with the region")]
    public void A_relative_lost_ends_the_Leader_run(string how)
    {
        using var game = TestGame.Table(1, () => { GameScenes.PrepareClassicRun(); GLOBALS.SCENARIO = "Leader"; });
        // WithHand() without names empties the hand, so the relative added below is its only card
        // and Single() finds it. The region asks for three survivors, so placing one does not
        // complete it.
        game.WithHand().WithRegion(0, 0, 3);
        var relative = CardInfo.BasicResource("S", "F1");
        game.Hand.AddCardFromInfo(relative, game.Hand.transform.position, 0f, false);
        game.Settle();
        switch (how)
        {
            case "bite":
                CardEffectManager.ApplyEffect("D", 1, true);
                game.Host.Frames(1);
                game.Click(game.Hand.CARDS.Single().gameObject);      // asked first, then sent
                game.Click(game.Hand.CARDS.Single().gameObject);
                break;
            case "thief":
                // A negative count takes a survivor away at once, so this way of losing the
                // relative needs no press.
                CardEffectManager.ApplyEffect("S", -1, true);
                break;
            default:
                // Placing the relative only locks it on the region; the loss comes when the locked
                // cards are removed.
                Assert.True(game.PlayOnRegion("S"));
                game.Locked.RemoveAllCards();
                break;
        }
        game.Host.Frames(1);
        Assert.True(game.IsOver);
        Assert.Equal(TestGame.RELATIVE_LOST, GameoverState.WHY);
    }

    // Frigo: remove 2 by a step of cold, health by a step of cold.
    [Fact]
    public void A_power_is_used_by_a_press_and_refused_while_a_mode_is_open_or_the_run_is_over()
    {
        using var game = TestGame.Table(1, () => { GameScenes.PrepareClassicRun(); GLOBALS.SCENARIO = "Frigo"; });
        game.WithHand("F", "F", "S");
        var remove = GameObject.Find("POWER1").GetComponent<CharacterPower>();
        var heal = GameObject.Find("POWER2").GetComponent<CharacterPower>();
        game.Settle();
        Assert.Equal(("tempdown", "remove", 2), (remove.Cost, remove.Effect, remove.Value));
        Assert.False(heal.Available);                   // health is full

        var popup = ClicToPlay.AttachMode<BaseMode>();
        game.Host.Frames(1);
        game.Click(remove.gameObject);
        Assert.Null(Use());
        // A refused power must not take its cost: the temperature has not moved, although the
        // press was heard and answered with "Error".
        Assert.Equal(0, TemperatureManager.TEMPERATURE);
        Assert.Contains("Error", Sounds(game));
        popup.DestroyThis();
        game.Host.Advance(0.4f);

        game.Click(remove.gameObject);
        // The cost is paid on the press itself, before any card is removed: the temperature has
        // already dropped while both removals are still to be made.
        Assert.Equal(-1, TemperatureManager.TEMPERATURE);
        Assert.Equal(("remove", 2, true), (Use().Resource, Use().Times, Use().DIRECT));
        game.Click(game.Hand.CARDS[0].gameObject);
        // The hand closes up after each removal, so index 0 now holds the second "F". Two presses
        // use up the count of 2, which ends the use and leaves the "S".
        game.Click(game.Hand.CARDS[0].gameObject);
        Assert.Null(Use());
        Assert.Equal(new[] { "S" }, game.HandNames());

        GameOverMode.EndRun(GameoverState.GAME_OVER_REASON.WIN, false, Vector3.Zero, true);
        game.Host.Frames(1);
        // The hand still holds "S" and the temperature is only -1, so a card and the cost are both
        // at hand; it is the end of the run that makes the power unavailable.
        CharacterPower.CheckAvailabilties();
        Assert.False(remove.Available);
    }

    [Fact]
    public void Hovering_a_card_enlarges_it_and_shows_where_its_activation_begins()
    {
        using var game = Table().WithHand("fire", "M");
        game.Settle();
        var fire = game.CardWithId("fire");
        game.Host.Hover(fire.gameObject);
        game.Host.Advance(0.3f);
        Assert.True(fire.transform.localScale.X > 1.05f);
        Assert.False(fire.actFb.gameObject.ActiveSelf);       // above the activation line
        // TransformPoint follows the card's current position and enlarged scale, so the pointer
        // lands on the lower part of the card as it is drawn now.
        game.Host.PointerAt(fire.transform.TransformPoint(new Vector3(0f, -0.85f, 0f)));
        game.Host.Frames(1);
        Assert.True(fire.actFb.gameObject.ActiveSelf);

        // Moving the pointer to the bare table ends the hover. Time must pass before the check, as
        // the card shrinks back gradually; its scale is compared with 1 to two decimals.
        game.Host.PointerAt(new Vector3(-3f, -1.6f, 0f));
        game.Host.Advance(0.3f);
        Assert.Equal(1f, fire.transform.localScale.X, 2);
        Assert.False(fire.actFb.gameObject.ActiveSelf);
    }
}
