/*
 * Checks that cards are given up only when something comes of it, by setting up an event and a
 * hand, then clicking through payments and rewards. A press that would achieve nothing must leave
 * the choice or the hand as it was and show a reason; a press that would cost a relative must
 * raise a question and act only when repeated. The small helpers read the table afresh at each
 * call, so their results fit only that moment. Cards move over several frames, so tests settle the
 * table before they rely on positions or on the final hand.
 */
using System.Numerics;
using Nivra.Cards;
using Nivra.Engine;
using Nivra.Modes;
using Nivra.Presentation;
using Nivra.Progress;
using Nivra.Rules;
using Nivra.Scenes;

namespace Nivra.Game.Tests.Play;

// A card is spent only for something that acts: an option or a trade that would change
// nothing is refused with its reason, a use taken back before it acted gives back the card
// that paid for it, and a relative of the Leader is never lost by a single press.
public class SpentForNothingTests
{
    /// <summary>
    /// The extra setup runs after PrepareClassicRun in the same callback, so a scenario chosen
    /// there is not replaced by the classic preparation.
    /// </summary>
    static TestGame Table(Action more = null) => TestGame.Table(1, () =>
    {
        GameScenes.PrepareClassicRun();
        more?.Invoke();
    });

    static UseResourceMode Use() => Component.FindObjectOfType<UseResourceMode>();

    /// <summary>
    /// The list keeps earlier sounds too: Last() speaks of the latest one, while Contains only
    /// tells that a sound was played at some point.
    /// </summary>
    static string[] Sounds(TestGame game) => game.Host.Audio.Played.Select(p => p.sound).ToArray();

    /// <summary>
    /// Sorted so that expectations do not depend on places in the hand. Ordinal order puts capitals
    /// before small letters, hence S0 ahead of dog.
    /// </summary>
    static string[] HandIds(TestGame game) => game.Hand.CARDS.Select(c => c.Info.ID).OrderBy(id => id, StringComparer.Ordinal).ToArray();

    /// <summary>
    /// Single makes the lookup a check of its own: it throws when no option, or more than one, has
    /// that effect.
    /// </summary>
    static EffectCard Option(string effect) => Component.FindObjectsOfType<EffectCard>().Single(o => o.Info.Effect == effect);

    static string Reason(TestGame game) => game.Text(ReasonNote.REFUSAL);

    // The Dog's activation is paid with the survivor of the hand, either way a player does it.
    static void PayTheDog(TestGame game, string how)
    {
        // Both routes spend the same survivor: it is placed on the dog, or the dog is pressed low
        // and the survivor chosen as the price. They must end in the same choice of effects, which
        // is checked last.
        var survivor = game.CardOf("S");
        var dog = game.CardWithId("dog");
        if (how == "survivor placed on the dog")
        {
            game.Click(survivor.gameObject);
            game.Click(dog.gameObject);
        }
        else
        {
            game.Host.ClickAt(dog.transform.position + new Vector3(0f, -0.85f, 0f));     // its activation band
            game.Click(survivor.gameObject);
        }
        game.Host.Frames(1);
        Assert.NotNull(game.Mode<PickEffectMode>());
    }

    [Theory]
    [InlineData("survivor placed on the dog")]
    [InlineData("dog's band, then the survivor")]
    public void The_dogs_weapon_is_refused_with_its_reason_while_nothing_can_be_fought(string how)
    {
        // The sanctuary gives a weapon nothing to strike, but the survivor is already committed as
        // payment. The refusal must therefore keep the choice open, so that the other option can
        // still be taken.
        using var game = Table().WithEvent("sanctuary").WithHand("S", "dog");
        game.Settle();
        PayTheDog(game, how);

        game.Click(Option("E").gameObject);
        Assert.NotNull(game.Mode<PickEffectMode>());        // still choosing, no knife on the pointer
        Assert.Null(Use());
        Assert.Equal("Nothing to fight", Reason(game));
        Assert.Equal("Error", Sounds(game).Last());

        game.Click(Option("dP").gameObject);                // the other choice acts
        Assert.Null(game.Mode<PickEffectMode>());
    }

    [Theory]
    [InlineData("survivor placed on the dog")]
    [InlineData("dog's band, then the survivor")]
    public void A_weapon_taken_back_before_it_struck_gives_back_the_survivor_that_paid(string how)
    {
        // Against the wolf the same option E is accepted, and the pointer then carries an ATTACK
        // use.
        using var game = Table().WithEvent("wolf").WithHand("S", "dog");
        game.Settle();
        PayTheDog(game, how);
        game.Click(Option("E").gameObject);
        Assert.Equal(Notation.ATTACK, Use()?.Resource);

        game.Host.ClickAt(Vector3.Zero, 1);                 // a right click takes the weapon back
        game.Settle();
        Assert.Null(Use());
        // Both cards are back, and the empty discard shows that neither also stayed behind as
        // spent.
        Assert.Equal(new[] { "S0", "dog" }, HandIds(game));
        Assert.Empty(game.DiscardNames());
        Assert.NotNull(game.Event.Info);                    // the wolf was never struck
        Assert.False(Component.FindObjectOfType<RestButton>().hidden);     // nothing was played: resting is still offered
    }

    // The trade's price, the hand that pays it, and why its reward would do nothing.
    [Theory]
    [InlineData("stone", "P", "No fatigue in your hand")]
    [InlineData("priest", "P", "Health is already full")]
    [InlineData("scholar", "M", "No survivor in your hand")]
    public void A_trade_whose_reward_would_change_nothing_is_not_lit_and_takes_no_card(string id, string letter, string reason)
    {
        using var game = Table().WithEvent(id).WithHand(letter);
        game.Settle();
        // Counted before the press, to show afterwards that the price never reached the supply's
        // discard.
        int supplyDiscard = game.SupplyDiscard().DISCARDED.Count;
        game.Click(game.CardOf(letter).gameObject);
        Assert.False(game.Event.Card().activated);

        // The press is made although the trade is unlit: it must explain itself rather than pass
        // in silence.
        game.Click(game.Event.Card().gameObject);
        Assert.Equal(reason, Reason(game));
        Assert.Contains("Error", Sounds(game));
        game.Settle();
        Assert.Equal(new[] { letter }, game.HandNames());
        Assert.Equal(supplyDiscard, game.SupplyDiscard().DISCARDED.Count);
    }

    [Theory]
    [InlineData("fatigue in hand")]
    [InlineData("health lost")]
    [InlineData("one of two rewards can act")]
    public void A_trade_is_lit_and_paid_while_its_reward_can_act(string setting)
    {
        using var game = Table();
        // Each setting gives the reward something to change: an F for the stone, a lost health
        // point for the priest, or a second reward that works even at full health.
        switch (setting)
        {
            case "fatigue in hand": game.WithEvent("stone").WithHand("P", "F"); break;
            case "health lost": game.WithEvent("priest").WithHand("P"); Health.Instance().AffectHP(-1); break;
            default:
                // Built by hand to get two rewards: P buys either PV or Pioche, with an amount of
                // 1 each. Health is untouched, so PV cannot act, yet Pioche alone is enough to
                // light the trade.
                game.Event.DrawNewEvent(new EventCardInfo("Well", "sanctuary", new List<string> { "P" }, new List<bool> { true },
                    new List<string> { "PV", "Pioche" }, new List<int> { 1, 1 }, Notation.TRADE, "", ""));
                game.WithHand("P");
                break;
        }
        game.Settle();
        game.Click(game.CardOf("P").gameObject);
        Assert.True(game.Event.Card().activated);
        game.Click(game.Event.Card().gameObject);
        game.Host.Frames(2);
        Assert.DoesNotContain("P", game.HandNames());
        if (setting == "one of two rewards can act")
        {
            // Health is full: that option is greyed and says why; the draw is taken.
            game.Click(Option("PV").gameObject);
            // P is already paid, so refusing PV must not end the trade: the choice stays open
            // until Pioche closes it.
            Assert.Equal("Health is already full", Reason(game));
            game.Click(Option("Pioche").gameObject);
            Assert.Null(game.Mode<PickEffectMode>());
        }
    }

    [Fact]
    public void The_reasons_read_in_French_too()
    {
        using var game = Table().WithEvent("priest").WithHand("P");
        game.Settle();
        // The language changes after the table is built, so the reason has to be worded at the
        // time of the press.
        GLOBALS.CURRENT_LANG = "FR";
        game.Click(game.CardOf("P").gameObject);
        game.Click(game.Event.Card().gameObject);
        Assert.Equal("La santé est déjà au maximum", Reason(game));
    }

    // ---- the Leader's relatives

    static TestGame Leader(params string[] survivors)
    {
        // Each id becomes an S card, and DEATH is put at the front of the supply, so the next
        // survivor sent there draws it. That ends the run for F1 but not for S3, the difference
        // these tests lean on.
        var game = Table(() => GLOBALS.SCENARIO = "Leader");
        game.WithHandCards(survivors.Select(id => CardInfo.BasicResource("S", id)).ToArray()).WithRegion(0, 0, 3);
        game.Supply.CARDS.Insert(0, CardInfo.BasicResource(Notation.DEATH, Notation.DEATH));
        game.Settle();
        return game;
    }

    /// <summary>
    /// The barred price case also brings in the farmers event, so the target must be made before
    /// the relative is picked up. A name not listed falls to the region.
    /// </summary>
    static GameObject Target(TestGame game, string target) => target switch
    {
        "supply" => game.Supply.gameObject,
        "barred trade price" => game.WithEvent("farmers").Event.Card().gameObject,
        _ => game.Region.gameObject,
    };

    [Theory]
    [InlineData("supply", true)]
    [InlineData("barred trade price", true)]
    [InlineData("region", false)]           // a region only keeps the survivor until the band travels
    public void A_relative_riding_the_pointer_is_sent_where_it_may_be_lost_only_on_a_second_press(string where, bool dangerous)
    {
        using var game = Leader("F1");
        var target = Target(game, where);
        game.Host.Frames(1);
        game.Click(game.CardWithId("F1").gameObject);
        // The mark appears as soon as the relative is held, before any press on the target.
        Assert.Equal(dangerous, DangerMark.IsShown(target));

        game.Click(target);
        // On a dangerous target the first press only asks, with the card still held, and the
        // second sends it. On the region the press above has already placed it.
        if (dangerous)
        {
            Assert.Equal("Losing a relative ends the run. Send them?\nClick again to send them", game.Text(ReasonNote.QUESTION));
            Assert.NotNull(Use());                          // still riding the pointer
            Assert.False(game.Ended);
            game.Click(target);
        }
        game.Host.Frames(2);
        Assert.Null(GameObject.Find(ReasonNote.QUESTION));
        Assert.False(DangerMark.IsShown(target));
        Assert.Null(Use());
        Assert.Equal(dangerous, game.Ended);                // the death drawn, or the barred price, loses the run
    }

    [Fact]
    public void A_relative_paying_an_activation_that_takes_the_card_is_asked_for_first()
    {
        using var game = Leader("F1");
        // The cannibal joins after the builder has settled, so the table settles again before its
        // position is read for the click.
        game.Hand.AddCardFromInfo(TestGame.MakeCard("cannibal"), game.Hand.transform.position, 0f, false);
        game.Settle();
        var cannibal = game.CardWithId("cannibal");
        game.Host.ClickAt(cannibal.transform.position + new Vector3(0f, -0.85f, 0f));
        var relative = game.CardWithId("F1");
        // Here the relative is the price and not the card being carried, so the mark sits on its
        // own card.
        Assert.True(DangerMark.IsShown(relative.gameObject));

        game.Click(relative.gameObject);
        // The payment is still pending while the question is up; repeating the press on the same
        // relative completes it and ends the run.
        Assert.NotNull(game.Mode<PayActivationMode>());
        Assert.Equal("Losing a relative ends the run. Send them?\nClick again to send them", game.Text(ReasonNote.QUESTION));
        Assert.False(game.Ended);
        game.Click(relative.gameObject);
        game.Host.Frames(2);
        Assert.True(game.Ended);
    }

    [Fact]
    public void A_relative_asked_about_is_taken_back_with_a_right_click_and_another_survivor_goes_at_once()
    {
        using var game = Leader("F1", "S3");
        game.Click(game.CardWithId("F1").gameObject);
        game.Click(game.Supply.gameObject);
        // The right click must drop the pending question along with the held card; a question left
        // standing would speak of a card no longer on the pointer.
        game.Host.ClickAt(Vector3.Zero, 1);
        game.Settle();
        Assert.Equal(new[] { "F1", "S3" }, HandIds(game));
        Assert.Null(GameObject.Find(ReasonNote.QUESTION));

        game.Click(game.CardWithId("S3").gameObject);       // not a relative: no question
        game.Click(game.Supply.gameObject);
        game.Settle();
        Assert.Equal(new[] { "F1" }, HandIds(game));
        Assert.False(game.Ended);
    }
}
