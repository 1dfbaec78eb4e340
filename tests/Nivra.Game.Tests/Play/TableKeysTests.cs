/*
 * Plays turns mostly by key presses, to pin how a held card, its possible targets and the outline
 * move together. A number key puts a card on the pointer, Tab and Shift+Tab walk the list given by
 * Targets(), and Enter acts on the focused one. Keys that stand for clicks take effect some frames
 * later, so tests step frames or run until no press is pending before they read the result.
 */
using Nivra.Engine;
using Nivra.Frontend;
using Nivra.Modes;
using Nivra.Presentation;
using Nivra.Rules;
using Nivra.Scenes;

namespace Nivra.Game.Tests.Play;

// The table by the keyboard alone: a number takes a card of the hand, Tab goes round what
// it can go to, Enter places it, Escape takes it back, R rests and T travels.
public class TableKeysTests
{
    static TestGame Table() => TestGame.Table(1, GameScenes.PrepareClassicRun);

    static TableKeys Keys() => TableKeys.Instance();

    static UseResourceMode Use() => Component.FindObjectOfType<UseResourceMode>();

    // A key that stands for a click lands on the frames after it.
    static void Press(TestGame game, Key key)
    {
        game.Host.PressKey(key);
        game.Host.Frames(2);
    }

    static void ShiftTab(TestGame game)
    {
        // Shift is held for this one Tab and then released, because the key state lives in the
        // static Input and would turn later Tabs backwards.
        Input.SetKey(Key.LeftShift, true);
        game.Host.PressKey(Key.Tab);
        Input.SetKey(Key.LeftShift, false);
    }

    /// <summary>
    /// Null when there is no outline child; the pattern check in the Tab test then fails with its
    /// message rather than a null reference.
    /// </summary>
    static SpriteRenderer Outline() => Keys().transform.Find(TableKeys.OUTLINE)?.gameObject.GetComponent<SpriteRenderer>();

    [Theory]
    [InlineData(Key.Alpha1, 0)]
    [InlineData(Key.Alpha2, 1)]
    [InlineData(Key.Alpha3, 2)]
    public void A_number_takes_that_card_of_the_hand_counted_from_the_left(Key key, int fromLeft)
    {
        // All three needs are open, so S, M and P each have a place to go when taken.
        using var game = Table().WithRegion(2, 2, 2).WithHand("S", "M", "P");
        game.Settle();
        // The order of CARDS need not match the screen, so the x position decides which card a
        // number means.
        var leftToRight = game.Hand.CARDS.OrderBy(c => c.transform.position.X).ToList();

        Press(game, key);

        Assert.Equal(leftToRight[fromLeft].gameObject, game.Controller.selectedCard);
        Assert.Equal(leftToRight[fromLeft].Info.GetResource(), Use().Resource);
    }

    [Fact]
    public void Tab_goes_round_the_lit_targets_outlined_and_Enter_places_the_card_there()
    {
        using var game = Table().WithRegion(0, 0, 2).WithHand("S", "M");
        game.Settle();
        int survivor = game.Hand.CARDS.OrderBy(c => c.transform.position.X).ToList().FindIndex(c => c.Info.Name == "S");
        // The number keys follow one another in the enum, so an index of 1 gives Alpha2.
        Press(game, Key.Alpha1 + survivor);
        Assert.Equal("S", Use().Resource);

        // The survivor goes to the region, the supply or an idea it pays: the lit ones only.
        var supply = GameObject.Find("RESOURCE DECK");
        var targets = Keys().Targets();
        Assert.Contains(game.Region.gameObject, targets);
        Assert.Contains(supply, targets);
        Assert.All(targets, t => Assert.True(t.GetComponent<BaseCard>().activated, t.name + " is lit"));
        Assert.DoesNotContain(GameObject.Find("ENDTURN"), targets);
        var seen = new List<GameObject>();
        // One press more than there are targets: with three, the focus goes first, second, third,
        // first.
        for (int i = 0; i <= targets.Count; i++)
        {
            game.Host.PressKey(Key.Tab);
            seen.Add(Keys().Focused);
        }
        Assert.Equal(targets.Append(targets[0]), seen);          // in order, and round again
        // The focus is back on the first target here, so one step backwards must land on the last.
        ShiftTab(game);
        Assert.Equal(targets[^1], Keys().Focused);              // and back past the first
        while (Keys().Focused != game.Region.gameObject) game.Host.PressKey(Key.Tab);

        var outline = Outline();
        Assert.True(outline is { enabled: true }, "the focused target is outlined");
        // Only x and y are compared, which leaves the outline free to sit at another depth.
        var centre = game.Region.GetComponent<BoxCollider2D>().WorldCenter;
        Assert.Equal((centre.X, centre.Y), (outline.transform.position.X, outline.transform.position.Y));
        Assert.Equal(MenuKeys.OutlineColor, outline.color);

        // Enter spends the S: the survivor need falls from 2 to 1 and M stays in the hand.
        Press(game, Key.Enter);
        Assert.Null(Use());
        Assert.Equal(new[] { "M" }, game.HandNames());
        Assert.Equal(1, game.Region.Info.Needed[global::Nivra.Cards.PlaceCardInfo.SURVIVORS]);
        Assert.False(outline.enabled);                          // nothing held, nothing outlined
    }

    // A press read while a card of the hand flies over the table would be taken for a press
    // on that card: the keys wait for the hand to settle.
    [Fact]
    public void A_card_taken_as_it_flies_into_the_hand_is_placed_once_the_hand_settles()
    {
        // The P put at the front of the supply is what S draws when sent there. Nothing settles
        // after that, so the number key is pressed while P is still flying.
        using var game = Table().WithRegion(0, 1, 0).WithHand("S", "M");
        game.Supply.CARDS.Insert(0, TestGame.MakeCard("P"));
        game.Settle();
        game.Click(game.CardOf("S").gameObject);
        game.Click("RESOURCE DECK");
        int food = game.Hand.CARDS.OrderBy(c => c.transform.position.X).ToList().FindIndex(c => c.Info.Name == "P");

        game.Host.PressKey(Key.Alpha1 + food);
        // The key's press waits for the hand to be still, so the test waits for it to clear rather
        // than for a fixed count of frames.
        game.Host.RunUntil(() => !Input.PressPending, "the press on the food", 200);
        Assert.Equal("P", Use()?.Resource);
        while (Keys().Focused != game.Region.gameObject) game.Host.PressKey(Key.Tab);
        game.Host.PressKey(Key.Enter);
        game.Host.RunUntil(() => !Input.PressPending, "the press on the region", 200);
        game.Host.Frames(1);

        Assert.Equal(new[] { "M" }, game.HandNames());
        Assert.Equal(0, game.Region.Info.Needed[global::Nivra.Cards.PlaceCardInfo.FOOD]);
    }

    [Fact]
    public void Escape_takes_the_card_back_and_Enter_without_a_target_does_nothing()
    {
        using var game = Table().WithRegion(0, 0, 2).WithHand("S", "M");
        game.Settle();
        Press(game, Key.Alpha1);
        Assert.NotNull(Use());

        // No Tab has been pressed, so Enter has nothing to act on, and the card must stay held.
        Press(game, Key.Enter);                                  // nothing outlined yet
        Assert.NotNull(Use());
        Assert.Equal(2, game.Hand.CARDS.Count);

        // Escape undoes the whole pick-up: nothing selected, both cards in the hand, the need
        // still 2.
        Press(game, Key.Escape);
        Assert.Null(Use());
        Assert.Null(game.Controller.selectedCard);
        Assert.Equal(2, game.Hand.CARDS.Count);
        Assert.Equal(2, game.Region.Info.Needed[global::Nivra.Cards.PlaceCardInfo.SURVIVORS]);
    }

    [Fact]
    public void R_rests_at_the_start_of_a_turn_and_T_travels_once_travel_is_open()
    {
        using var game = Table().WithRegion(1, 0, 0).WithHand("M", "S", "F", "F");
        game.Settle();
        var region = game.Region.Info;
        // DAYS is static and need not start at zero, so the rest is measured against the value
        // read here.
        int day = global::Nivra.Progress.EndlessOverState.DAYS;
        Press(game, Key.T);                                      // the region still needs its material
        game.Host.Advance(1f);
        Assert.Same(region, game.Region.Info);

        Press(game, Key.R);
        game.Host.Advance(1.1f);
        Assert.Equal(day + 1, global::Nivra.Progress.EndlessOverState.DAYS);

        // Resting has moved the run on a day, so the hand is set anew to be sure of an M for the
        // region's one need.
        game.WithHand("M", "S");
        game.Settle();
        Assert.True(game.PlayOnRegion("M"));
        game.Host.Advance(1.2f);
        Assert.True(game.Travel.IsAvailable());
        Press(game, Key.T);
        // The comparison is by reference: another Info object means the band has reached a new
        // region.
        game.Host.RunUntil(() => game.Region?.Info != null && game.Region.Info != region, "the next region", 300);
    }

    [Fact]
    public void A_message_over_the_table_keeps_the_number_keys_from_the_hand()
    {
        // The message must hold the key back completely: no card is selected, and the message
        // itself stays open.
        using var game = TestGame.WithStartMessage(1);
        game.Host.Frames(2);
        Press(game, Key.Alpha1);
        Assert.Null(game.Controller.selectedCard);
        Assert.NotNull(Component.FindObjectOfType<BaseMode>());
    }
}
