/*
 * Checks what effect codes do to the hand, the supply and its discard, the gauges, the journey and
 * the event on the table. Each table test builds a game of its own, lays known cards, sends a code
 * through Apply to CardEffectManager, then reads the piles and the texts back. Chance draws depend
 * on the engine's random generator, so those tests seed it again just before the effect; any roll
 * made in between would shift the result. One test uses no table and compares the codes used by
 * the data tables with the codes the manager knows.
 */
using Nivra.Cards;
using Nivra.Content;
using Nivra.Decks;
using Nivra.Engine;
using Nivra.Presentation;
using Nivra.Rules;
using NivraCounter = Nivra.Rules.Nivra;
using Random = Nivra.Engine.Random;

namespace Nivra.Game.Tests.Events;

// Every effect code through the one entry point, on a table whose supply is set by hand.
public class EffectTests
{
    static TestGame Table() => TestGame.Table(1, EventPlayTests.Classic());

    /// <summary>
    /// One card per character, in the order of the string, so the first letter is the front of the
    /// pile and an empty string gives an empty pile.
    /// </summary>
    static List<CardInfo> Cards(string letters) => letters.Select(l => TestGame.MakeCard(l.ToString())).ToList();

    static void SetSupply(TestGame game, string supply, string discard)
    {
        // Both piles are replaced whole, so nothing dealt while the table was built can turn up in
        // a draw.
        game.Supply.CARDS = Cards(supply);
        game.SupplyPile.DISCARDED = Cards(discard);
    }

    /// <summary>
    /// Keeps the order of the pile, so a caller that does not care about the order has to sort the
    /// letters itself.
    /// </summary>
    static string Letters(IEnumerable<CardInfo> cards) => string.Concat(cards.Select(c => c.Name));

    // The word shown over the table when a draw found nothing, or none.
    static string NothingFound() =>
        Component.FindObjectsOfType<NothingFoundFx>().Select(fx => fx.gameObject.GetComponentInChildren<TextMesh>()?.text).FirstOrDefault();

    static void Apply(string code, int value) => CardEffectManager.ApplyEffect(code, value, true);

    // The roll the engine's generator will give next from this seed, in 1..98 so that a
    // chance just above and just below it exists.
    static (int seed, int roll) FixedRoll()
    {
        // There is no upper limit: the loop ends at the first seed whose roll fits. A roll of 0
        // would make the failing case ask for -1, and a roll of 99 would make the highest case ask
        // for 100, which is read as one try with a chance of 0.
        for (int seed = 1; ; seed++)
        {
            Random.InitState(seed);
            int roll = Random.Range(0, 100);
            if (roll is >= 1 and <= 98) return (seed, roll);
        }
    }

    /// <summary>
    /// With a roll of 40, for example, a value of 39 draws nothing while 40 and 41 each draw one
    /// food.
    /// </summary>
    [Theory]
    [InlineData(-1, 0)]     // a chance just below the roll fails
    [InlineData(0, 1)]      // at the roll it succeeds: the try wins when the roll is at most the chance
    [InlineData(1, 1)]
    public void A_chance_draw_succeeds_when_the_roll_is_at_most_its_chance(int offset, int drawn)
    {
        using var game = Table();
        game.WithHand();
        SetSupply(game, "SPPMP", "");
        var (seed, roll) = FixedRoll();
        // FixedRoll has already used up the roll it reports, so the generator goes back to the
        // seed and the effect gets that same roll.
        Random.InitState(seed);

        Apply("dP", roll + offset);

        Assert.Equal(drawn, game.HandNames().Count(n => n == "P"));
        // The supply starts with three P, so a won try leaves two and a lost one leaves three: a
        // failed chance must not cost the supply a card.
        Assert.Equal(3 - drawn, game.Supply.CARDS.Count(c => c.Name == "P"));
        // A lost chance says NO ONE, while a supply that has run out says NO ONE LEFT.
        Assert.Equal(drawn == 0 ? "NO ONE" : null, NothingFound());
    }

    /// <summary>
    /// The hundreds are the tries and the rest is the chance of each one: 350 is three tries at 50.
    /// A value below 100 still gets one try, so 75 is one try at 75.
    /// </summary>
    [Theory]
    [InlineData(350, 3, 50)]
    [InlineData(250, 2, 50)]
    [InlineData(75, 1, 75)]
    [InlineData(25, 1, 25)]
    [InlineData(100, 1, 0)]     // one try that wins only on a roll of 0
    public void Tries_and_chance_come_from_one_value(int value, int tries, int chance)
    {
        for (int seed = 1; seed <= 6; seed++)
        {
            using var game = Table();
            game.WithHand();
            // Four food for at most three tries, so a won try cannot fail for want of a card.
            SetSupply(game, "PPPPM", "");
            Random.InitState(seed);
            // Replays the rolls from the same seed, one for each try, and counts those at or below
            // the chance. This matches the effect only while it rolls once per try and nothing
            // else before or between.
            int expected = Enumerable.Range(0, tries).Count(_ => Random.Range(0, 100) <= chance);
            Random.InitState(seed);

            Apply("dP", value);

            // The hand started empty, so its length is the number of tries won.
            Assert.Equal(expected, game.HandNames().Length);
        }
    }

    [Fact]
    public void A_failed_chance_of_fatigue_says_nothing()
    {
        using var game = Table();
        game.WithHand();
        SetSupply(game, "FFM", "");
        // FixedRoll never settles on a roll of 0, the only one that a chance of 0 can win, so this
        // draw is sure to fail. The supply holds two F, so the silence does not come from an empty
        // supply.
        Random.InitState(FixedRoll().seed);
        CardEffectManager.DrawSelectedResources("F", 0);
        Assert.Null(NothingFound());
    }

    /// <summary>
    /// In the second case the supply SMP gives its only P and keeps SM. The second P comes from the
    /// discard PPM, and the PM left there joins the supply, which makes SMPM with an empty discard.
    /// When neither pile holds the letter, both stay as they were.
    /// </summary>
    [Theory]
    [InlineData("sM", 1, "SMPM", "", "M", "SPM", "")]          // from the supply, its discard untouched
    [InlineData("sP", 2, "SMP", "PPM", "PP", "SMPM", "")]      // the supply's one, then its discard's, then the discard goes back in
    [InlineData("sS", 2, "SM", "S", "SS", "M", "")]
    [InlineData("sS", 2, "SM", "", "S", "M", "")]              // one found of two asked
    [InlineData("sM", 1, "SP", "P", "", "SP", "P")]             // neither holds one: NO ONE LEFT
    [InlineData("F", 2, "FMF", "", "FF", "M", "")]
    [InlineData("T", 1, "SM", "", "", "SM", "")]                // no terror left: the band is spared, silently
    public void A_sure_draw_takes_from_the_supply_then_from_its_discard(string code, int value, string supply, string discard,
        string hand, string supplyAfter, string discardAfter)
    {
        using var game = Table();
        game.WithHand();
        SetSupply(game, supply, discard);

        Apply(code, value);

        Assert.Equal(hand, string.Concat(game.HandNames()));
        // The supply is compared sorted because only its content matters here, not the place of
        // the cards that came back. The discard is compared in its own order.
        Assert.Equal(supplyAfter.OrderBy(c => c), Letters(game.Supply.CARDS).OrderBy(c => c));
        Assert.Equal(discardAfter, Letters(game.SupplyPile.DISCARDED));
        // F and T are burdens, so finding none of them is not announced. For a gain the message
        // comes only when nothing at all was found: one survivor out of two asked stays silent.
        bool gain = code != "F" && code != "T";
        Assert.Equal(gain && hand.Length == 0 ? "NO ONE LEFT" : null, NothingFound());
    }

    [Fact]
    public void A_resource_draw_skips_death_and_stops_when_only_death_is_left()
    {
        using var game = Table();
        game.WithHand();
        // Cards are taken from the front: M, then D which is set aside without counting, then P
        // and S. The last M stays in the supply.
        SetSupply(game, "MDPSM", "");
        Apply("R", 3);
        Assert.Equal(new[] { "M", "P", "S" }, game.HandNames());
        Assert.Equal("D", Letters(game.SupplyPile.DISCARDED));
        Assert.Null(NothingFound());

        game.WithHand();
        SetSupply(game, "DD", "D");
        Apply("R", 2);
        Assert.Empty(game.HandNames());
        // The draw may move the three death cards between supply and discard, but it must neither
        // lose one nor go on looking for a resource that is not there.
        Assert.Equal(3, game.Supply.CARDS.Count + game.SupplyPile.DISCARDED.Count);
        Assert.Equal("NO ONE LEFT", NothingFound());
    }

    [Fact]
    public void Cannibalism_gives_food_of_blood()
    {
        using var game = Table();
        game.WithHand("S");
        Apply("cannibal", 2);
        Assert.Equal(new[] { "S", "P", "P" }, game.HandNames());
        // The new cards carry the name P like other food, so only their ID tells them apart.
        Assert.Equal(new[] { "S0", "PBlood", "PBlood" }, game.Hand.CARDS.Select(c => c.Info.ID));
    }

    /// <summary>
    /// The cap on this table is 4: from 2, a gain of 5 stops at 4 instead of reaching 7, and a gain
    /// at 4 changes nothing.
    /// </summary>
    [Theory]
    [InlineData("PV", 1, 4, 4)]
    [InlineData("PV", 5, 2, 4)]
    [InlineData("PV", 1, 1, 2)]
    public void Health_is_regained_up_to_its_maximum(string code, int value, int hp, int expected)
    {
        using var game = Table();
        Health.Instance().HP = hp;
        Apply(code, value);
        Assert.Equal(expected, Health.Instance().HP);
    }

    /// <summary>
    /// The gauge runs from -4 to 4: -3 lowered by 2 stops at -4, and 4 raised by 1 stays at 4.
    /// </summary>
    [Theory]
    [InlineData("tempdown", 2, -3, -4)]
    [InlineData("tempup", 1, 4, 4)]
    [InlineData("tempup", 2, 0, 2)]
    public void The_temperature_stays_on_its_gauge(string code, int value, int start, int expected)
    {
        using var game = Table();
        // AffectTemperature takes a change and not a target, so the difference from the current
        // value is what brings the gauge to its start.
        TemperatureManager.Instance().AffectTemperature(start - TemperatureManager.TEMPERATURE);
        Apply(code, value);
        Assert.Equal(expected, TemperatureManager.TEMPERATURE);
        // The dial shows the temperature shifted by five, so -4 reads 1 and 4 reads 9.
        Assert.Equal((expected + 5).ToString(), GameObject.Find("dcount").GetComponent<TextMesh>().text);
    }

    /// <summary>
    /// The dial ends at 8: 7 pushed back by 3 stops there, while 5 pushed back by 2 reaches 7.
    /// </summary>
    [Theory]
    [InlineData(2, 5, 7)]
    [InlineData(3, 7, 8)]
    public void The_storm_is_pushed_back_as_far_as_its_dial(int value, int start, int expected)
    {
        using var game = Table();
        var storm = NivraCounter.Instance();
        storm.AffectNivra(start - storm.TIME_BEFORE_NIVRA);
        Apply("Nivra", value);
        Assert.Equal(expected, storm.TIME_BEFORE_NIVRA);
    }

    [Fact]
    public void A_shortcut_skips_regions_without_crossing_them()
    {
        using var game = Table();
        // Cuts the journey to five regions so that the distance is known. The journey must hold at
        // least five, or RemoveRange throws on a negative count.
        game.Journey.CARDS.RemoveRange(5, game.Journey.CARDS.Count - 5);
        var skipped = game.Journey.CARDS[0];
        int crossed = game.Crossed.DISCARDED.Count;

        Apply("shortcut", 1);

        Assert.Equal(4, game.Journey.CARDS.Count);
        Assert.DoesNotContain(skipped, game.Journey.CARDS);
        Assert.DoesNotContain(skipped, game.Crossed.DISCARDED);
        Assert.Equal(crossed, game.Crossed.DISCARDED.Count);
        Assert.NotSame(skipped, game.Place.Info);
        // The text reads one more than the four regions still in the journey pile.
        Assert.Equal("Distance Left: 5", game.Text("PLACES_LEFT"));
    }

    /// <summary>
    /// A letter with a negative value takes that many cards away, and asking for more than the hand
    /// holds takes what there is: F at -3 removes both F. In the killF case the two cards lost are
    /// T and one F, which leaves FM.
    /// </summary>
    [Theory]
    [InlineData("S", -1, "SSM", "SM")]
    [InlineData("F", -3, "FMF", "M")]
    [InlineData("killF", 2, "TFFM", "FM")]        // the terror goes first
    [InlineData("noF", 1, "FTM", "FM")]
    [InlineData("killF", 2, "SM", "SM")]
    public void Cards_leave_the_hand_by_letter(string code, int value, string hand, string left)
    {
        using var game = Table();
        game.WithHand(hand.Select(c => c.ToString()).ToArray());
        Apply(code, value);
        Assert.Equal(left, string.Concat(game.HandNames()));
    }

    [Fact]
    public void Drawing_takes_the_top_cards_of_the_player_deck()
    {
        using var game = Table();
        game.WithHand("S").WithDeck("M", "P", "F");
        Apply("Pioche", 2);
        // The drawn cards go behind the ones already held, in the order of the deck, whose top is
        // the front of the list.
        Assert.Equal(new[] { "S", "M", "P" }, game.HandNames());
        Assert.Equal(new[] { "F" }, game.DeckNames());
    }

    // Codes whose mode comes later reach its entry point, say so once, and change nothing.
    [Theory]
    [InlineData("WIN", "ScenarioManager.COMPLETE_KILL_OBJECTIVE")]
    public void A_code_whose_mode_is_not_on_the_table_yet_changes_nothing(string code, string entry)
    {
        using var game = Table();
        game.WithHand("S", "M", "P");
        int supply = game.Supply.CARDS.Count, hp = Health.Instance().HP;
        // Copied into an array, so a change made to the region's own list would show in the
        // comparison below.
        var region = game.Place.Info.Needed.ToArray();

        var log = TestGame.LogOf(() => Apply(code, 1));

        Assert.Single(log);
        Assert.Contains(entry, log[0]);
        Assert.Equal(new[] { "S", "M", "P" }, game.HandNames());
        Assert.Equal(supply, game.Supply.CARDS.Count);
        Assert.Equal(hp, Health.Instance().HP);
        Assert.Equal(region, game.Place.Info.Needed);
        Assert.Null(Component.FindObjectOfType<Modes.Mode>());
    }

    [Theory]
    [InlineData(null)]
    [InlineData("nothing-at-all")]
    public void An_unknown_code_does_nothing(string code)
    {
        using var game = Table();
        game.WithHand("S");
        // Unlike a known code that cannot act yet, an unknown or null code does not even write a
        // log line.
        Assert.Empty(TestGame.LogOf(() => Apply(code, 2)));
        Assert.Equal(new[] { "S" }, game.HandNames());
    }

    [Fact]
    public void Every_code_of_the_cards_events_and_powers_has_an_operation()
    {
        // Gathers the codes of the cards (basic and activated), of the events and of both powers
        // of each character. Empty entries are dropped because they name no operation.
        var used = ACTIONS.Instance.Rows.SelectMany(r => r._effect.Concat(r._activationeffect))
            .Concat(EVENTS.Instance.Rows.SelectMany(r => r._effect))
            .Concat(CHARACTERS.Instance.Rows.SelectMany(r => new[] { r._p1effect, r._p2effect }))
            .Where(code => code.Length > 0)
            .Distinct();
        Assert.All(used, code => Assert.Contains(code, CardEffectManager.Codes));
        // The exact count also catches a code that no table uses, so adding or removing an
        // operation means changing this number.
        Assert.Equal(34, CardEffectManager.Codes.Count);
    }

    [Fact]
    public void A_reroll_lays_a_new_event_and_never_discards_a_boss()
    {
        using var game = Table();
        game.WithEvent("wolf");
        // Empties the pile after the wolf is laid, so that what it holds next was put there by the
        // reroll alone.
        game.EventsOver.Reinit();
        Apply("reroll", 1);
        Assert.Equal(new[] { "wolf" }, game.EventsOver.DISCARDED.Select(e => e.IlluID));
        Assert.NotNull(game.Event.Info);

        // Built by hand so that the boss is sure to be on the table, whatever the event deck
        // holds.
        var boss = new EventCardInfo("The Bear God", "beargod", new List<string> { "EEEEEE" }, new List<bool> { false },
            new List<string> { "D", "WIN" }, new List<int> { 1, 1 }, "contest", "", "");
        game.Event.DrawNewEvent(boss);
        game.EventsOver.Reinit();
        Apply("reroll", 1);
        Assert.DoesNotContain(game.EventsOver.DISCARDED, e => e.IlluID == "beargod");
        Assert.NotEqual("beargod", game.Event.Info.IlluID);
    }

    [Fact]
    public void A_forced_travel_discards_the_played_card_once()
    {
        using var game = Table();
        game.WithDiscard().WithHand("S", "forcedmarch");
        var played = game.Hand.CARDS[1];

        Apply("Travel", 1);
        game.Discard.AddCard(played);       // the play controller's own discard of the played card

        // The hand had two cards, so two in the discard means the travel and the controller
        // together left no second copy of the played one.
        Assert.Equal(2, game.Discard.DISCARDED.Count);
        Assert.Null(game.Region);
    }

    [Fact]
    public void The_talisman_works_only_on_the_Frozen_Sea()
    {
        using var game = Table();
        // The region still needs 2, 2 and 1, so it can only become complete through the effect
        // itself.
        game.WithRegion(2, 2, 1, id: "river");
        Apply("father", 1);
        Assert.False(game.Region.IsCompleted());
        Assert.False(game.Controller.killCurrentCard);

        game.WithRegion(2, 2, 1, id: "frozensea");
        Apply("father", 1);
        Assert.True(game.Region.IsCompleted());
        Assert.True(game.Travel.IsAvailable());
        Assert.True(game.Controller.killCurrentCard);      // the talisman is used up
        Assert.True(game.Place.killCurrentPlace);
    }

    [Fact]
    public void Charisma_is_given_to_the_event_at_once()
    {
        using var game = Table();
        game.WithEvent("depression");
        Apply("C", 1);
        Assert.Null(game.Event.Info);
        // Only the last card of the pile is read, so events discarded earlier do not matter.
        Assert.Equal("depression", game.EventsOver.DISCARDED[^1].IlluID);
    }
}
