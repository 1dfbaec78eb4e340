/*
 * Sets up a region, an event and a hand, plays cards on them, then follows where the cards and the
 * event went. The With calls come first, because PlayOnEvent and PlayOnRegion take their card from
 * the hand and answer false when the play is refused. A travel test fills the region before
 * pressing TRAVEL. Results are read from the supply, the supply's own discard, the player's
 * discard and the pile of events over, whose last entry is the latest. The final test hands the
 * whole game to a scripted player and compares two runs.
 */
using Nivra.Cards;
using Nivra.Decks;
using Nivra.Engine;
using Nivra.Progress;
using Nivra.Rules;
using Nivra.Testing;

namespace Nivra.Game.Tests.Events;

// Events played through the rules: paid from the hand, left behind by travelling, struck
// at the end of each turn.
public class EventPlayTests
{
    /// <summary>
    /// Returns an action, so nothing is set until the table runs it. The settings are static and
    /// would otherwise carry over from one test to the next, so a table that depends on them must
    /// set them itself.
    /// </summary>
    internal static Action Classic(int unlock = 0) => () =>
    {
        GLOBALS.SCENARIO = "";
        GLOBALS.PLACES_COUNT = 25;
        ObjectiveDeck.VERY_EASY = false;
        PreferenceStore.Current.SetInt("UNLOCK", unlock);
    };

    /// <summary>
    /// The clock moves 0.35 before the click, so two presses in a row never fall on the same
    /// instant.
    /// </summary>
    static void Press(TestGame game, string button)
    {
        game.Host.Advance(0.35f);
        game.Click(button);
    }

    // The damage of an undefeated contest reaches the damage entry point, which takes
    // survivors or health once the resource use mode is on the table.
    static bool Damaged(string[] log) => log.Any(line => line.Contains("UseResourceMode") && line.Contains("D 1"));

    /// <summary>
    /// The refused material stays in the hand, which is why it can still pay for the region
    /// afterwards. Beating the wolf empties the current event before the travel, so the button
    /// shows no damage and the log holds no strike.
    /// </summary>
    [Fact]
    public void A_wolf_beaten_with_a_weapon_leaves_no_damage_for_the_travel()
    {
        using var game = TestGame.Table(1, Classic());
        game.WithRegion(1, 0, 0).WithEvent("wolf").WithHand("spear", "M", "S");
        Assert.False(game.PlayOnEvent("M"));      // a wolf takes no material

        Assert.True(game.PlayOnEvent("E"));
        Assert.Null(game.Event.Info);
        Assert.Equal("wolf", game.EventsOver.DISCARDED[^1].IlluID);
        // The card asked for as "spear" is listed in the discard under its name, Assegai.
        Assert.Contains("Assegai", game.DiscardNames());

        Assert.True(game.PlayOnRegion("M"));
        Assert.False(game.Travel.transform.Find("Damage").gameObject.ActiveSelf);
        var log = TestGame.LogOf(() => Press(game, "TRAVEL"));
        Assert.False(Damaged(log));
    }

    [Fact]
    public void Travelling_away_from_an_undefeated_contest_strikes_once()
    {
        using var game = TestGame.Table(1, Classic());
        game.WithRegion(1, 0, 0).WithEvent("wolf").WithHand("M", "S");
        Assert.True(game.PlayOnRegion("M"));
        var damage = game.Travel.transform.Find("Damage").gameObject;
        Assert.True(damage.ActiveSelf);       // the travel button shows what leaving will cost
        Assert.Equal("icon/" + Nivra.Presentation.IllustrationBank.GetIconName("D"), damage.GetComponent<SpriteRenderer>().sprite.name);

        Press(game, "TRAVEL");
        // Single proves that the strike came once. It waits as a mode on the table until something
        // pays for it, here a click on Health.
        var bite = Assert.Single(Component.FindObjectsOfType<Modes.UseResourceMode>());
        Assert.Equal(("D", 1, true), (bite.Resource, bite.Times, bite.DIRECT));
        game.Click(Health.Instance().gameObject);
        Assert.Equal(3, Health.Instance().HP);
        Assert.Null(game.Event.Info);
        Assert.Equal("wolf", game.EventsOver.DISCARDED[^1].IlluID);

        // A punishment that acts at once: Depression brings three fatigue on the way.
        game.Host.Advance(2.5f);
        // The one material goes to the region and leaves the hand empty, so the three fatigue
        // found after the travel come from the strike alone.
        game.WithRegion(1, 0, 0).WithEvent("depression").WithHand("M");
        Assert.True(game.PlayOnRegion("M"));
        Press(game, "TRAVEL");
        Assert.Equal(new[] { "F", "F", "F" }, game.HandNames());
    }

    /// <summary>
    /// A trade is not used up: its price is still "P" after two payments, and it stays the current
    /// event. Each food swaps for one material, so P, P, S becomes M, M, S and the supply is two
    /// materials short.
    /// </summary>
    [Fact]
    public void A_trade_paid_twice_gives_its_reward_twice_and_keeps_its_price()
    {
        using var game = TestGame.Table(1, Classic());
        game.WithEvent("toolmen").WithHand("P", "P", "S");
        int materialsInSupply = game.Supply.CARDS.Count(c => c.Name == "M");

        Assert.True(game.PlayOnEvent("P"));
        Assert.True(game.PlayOnEvent("P"));

        Assert.Equal(new[] { "M", "M", "S" }, game.HandNames().OrderBy(n => n).ToArray());
        Assert.Equal(materialsInSupply - 2, game.Supply.CARDS.Count(c => c.Name == "M"));
        // Toolmakers keep the food they are paid: it goes back to the supply, not the discard.
        Assert.Equal(2, game.SupplyPile.DISCARDED.Count(c => c.Name == "P"));
        Assert.DoesNotContain("P", game.DiscardNames());
        Assert.Equal(new[] { "P" }, game.Event.Info.Cost);
        Assert.Equal("toolmen", game.Event.Info.IlluID);
        Assert.False(game.PlayOnEvent("P"));      // nothing left to pay with
    }

    /// <summary>
    /// The prices go from "EE", "PP" to "E", "PP", and the second weapon completes the first one.
    /// One price paid in full beats the event, although "PP" was never touched.
    /// </summary>
    [Fact]
    public void A_price_is_paid_letter_by_letter_and_the_other_price_stays()
    {
        using var game = TestGame.Table(1, Classic());
        game.WithEvent("cannibals").WithHand("spear", "spear", "P");
        Assert.True(game.PlayOnEvent("E"));
        Assert.Equal(new[] { "E", "PP" }, game.Event.Info.Cost);
        Assert.True(game.PlayOnEvent("E"));
        Assert.Null(game.Event.Info);
        Assert.Equal("cannibals", game.EventsOver.DISCARDED[^1].IlluID);
    }

    [Fact]
    public void A_trade_whose_reward_replaces_it_pays_out_once()
    {
        using var game = TestGame.Table(1, Classic());
        // Both prices are a single "P", so one food completes the two together. Were the reward
        // given once per price, the second reroll would also discard the event that the first one
        // brought.
        var twice = new EventCardInfo("Crossroads", "crate", new List<string> { "P", "P" }, new List<bool> { false, false },
            new List<string> { "reroll" }, new List<int> { 1 }, "trade", "", "");
        game.Event.DrawNewEvent(twice);
        // Emptied after the event is laid, so the pile checked at the end holds only what the
        // payment put there.
        game.EventsOver.Reinit();
        var next = EventDeck.FromRow(Nivra.Content.EVENTS.Instance.GetRow("toolmen"));
        // Events are drawn from the front of the list, so this is the one the reroll brings.
        game.Events.CARDS.Insert(0, next);
        game.WithHand("P");

        Assert.True(game.PlayOnEvent("P"));      // one food pays both prices at once

        Assert.Equal(new[] { "crate" }, game.EventsOver.DISCARDED.Select(e => e.IlluID));
        Assert.Equal("toolmen", game.Event.Info.IlluID);
        // The new event must still ask its full price: the food that paid the crossroads must not
        // count towards it.
        Assert.Equal(next.InitCost, game.Event.Info.Cost);
        Assert.Empty(game.HandNames());       // the toolmakers gave nothing: nobody paid them
    }

    [Fact]
    public void A_turn_event_strikes_at_every_end_of_turn_until_it_is_beaten()
    {
        using var game = TestGame.Table(1, Classic());
        game.WithEvent("solitude");
        var endTurnDamage = GameObject.Find("ENDTURN").transform.Find("Damage").gameObject;
        Assert.True(endTurnDamage.ActiveSelf);
        // Counts the fatigue the supply still has, in both its piles. Each strike takes one out,
        // whatever the player's own hand and deck then do with it.
        int Fatigue() => game.Supply.CARDS.Count(c => c.Name == "F") + game.SupplyPile.DISCARDED.Count(c => c.Name == "F");

        int before = Fatigue();
        Press(game, "ENDTURN");
        Assert.Equal(before - 1, Fatigue());
        Assert.Contains("F", game.HandNames());
        Press(game, "ENDTURN");
        Assert.Equal(before - 2, Fatigue());

        CardEffectManager.ApplyEffect("C", 1, true);      // charisma beats Solitude
        Assert.Null(game.Event.Info);
        Assert.False(endTurnDamage.ActiveSelf);
        // A further turn with the event beaten must leave the count at two below the start.
        Press(game, "ENDTURN");
        Assert.Equal(before - 2, Fatigue());
    }

    /// <summary>
    /// A locked card normally has to be told apart from a played one: M and P go back to the
    /// supply's discard, while S, still in the hand, goes to the player's own.
    /// </summary>
    [Fact]
    public void Leaving_a_traverse_loses_the_resources_locked_on_the_region()
    {
        using var game = TestGame.Table(1, Classic());
        game.WithDiscard().WithRegion(1, 1, 0).WithEvent("traverse").WithHand("M", "P", "S");
        Assert.True(game.PlayOnRegion("M"));
        Assert.True(game.PlayOnRegion("P"));
        // Counted after both cards are on the region, so the two extra cards can only come from
        // the travel.
        int returned = game.SupplyPile.DISCARDED.Count;

        Press(game, "TRAVEL");

        Assert.Equal(returned + 2, game.SupplyPile.DISCARDED.Count);
        Assert.Equal(new[] { "S" }, game.DiscardNames());       // only the hand reached the discard pile
        Assert.Empty(game.Locked.LOCKED);
    }

    /// <summary>
    /// The bije blocks the effect only while it is the current event. The same call adds nothing
    /// under it, then adds two ideas once the wolf has taken its place.
    /// </summary>
    [Fact]
    public void No_idea_joins_the_offer_while_a_bije_blows()
    {
        using var game = TestGame.Table(1, Classic());
        game.WithEvent("bije");
        int offered = game.OfferIds().Length;
        Assert.Contains(TestGame.LogOf(() => CardEffectManager.ApplyEffect("A", 2, true)), l => l.Contains("No idea joins the offer"));
        Assert.Equal(offered, game.OfferIds().Length);
        game.WithEvent("wolf");
        CardEffectManager.ApplyEffect("A", 2, true);
        Assert.Equal(offered + 2, game.OfferIds().Length);
    }

    /// <summary>
    /// The sign comes from the kind of effect and the size from its value: the blizzard, shown on
    /// its card as "tempdown" with 2, gives -2.
    /// </summary>
    [Theory]
    [InlineData("rain", -1)]
    [InlineData("blizzard", -2)]
    [InlineData("sun", 1)]
    [InlineData("grizzly", 0)]      // only a first effect warms: the grizzly's comes as a reward
    public void The_weather_laid_sets_the_temperature_of_the_region(string id, int temperature)
    {
        using var game = TestGame.Table(1, Classic());
        game.WithEvent(id);
        Assert.Equal(temperature, TemperatureManager.TEMPERATURE);
    }

    [Fact]
    public void Each_new_region_brings_the_next_event_of_the_deck()
    {
        using var game = TestGame.Table(1, Classic());
        // Taken before the travel, while it is still at the front of the deck.
        var next = game.Events.CARDS[0];
        game.WithRegion(1, 0, 0).WithHand("M");
        Assert.True(game.PlayOnRegion("M"));
        Press(game, "TRAVEL");
        // There is no event just after the travel; the next one is laid only once the clock has
        // moved on.
        Assert.Null(game.Event.Info);
        game.Host.Advance(2.1f);
        Assert.Equal(next.IlluID, game.Event.Info.IlluID);
        Assert.NotSame(next, game.Event.Info);      // a working copy: the deck's record keeps its prices
        Assert.Equal(next.InitCost, game.Event.Info.Cost);
    }

    /// <summary>
    /// Checks that a game is repeatable: the same setup and strategy must give the same travels,
    /// payments, event order and ending.
    /// </summary>
    [Fact]
    public void The_scripted_player_pays_events_on_a_whole_journey_the_same_way_twice()
    {
        (int travels, int payments, string events, string why) play()
        {
            // Disposed at the end of each play, so the second run starts on a table of its own.
            using var game = TestGame.Table(3, Classic(unlock: 10));
            game.Deck.CARDS = ScriptedPlayer.SturdyDeck();
            var player = new ScriptedPlayer(game.Host, Strategy.Journey);
            // The limit turns a game that never ends into a failed test instead of a hang.
            Assert.True(player.PlayToTheEnd(2000), "the journey was still going after 2000 decisions");
            Assert.True(game.IsOver);
            // The events over, then those still to come: a refill near the end empties the
            // discard, never the order of both.
            return (player.Travels, player.EventPayments, string.Join(",", game.EventsOver.DISCARDED.Select(e => e.IlluID))
                + "|" + string.Join(",", game.Events.CARDS.Select(e => e.IlluID)), Nivra.Progress.GameoverState.WHY);
        }

        var first = play();
        // Tuples compare value by value, so one event out of order in the joined string is enough
        // to fail.
        Assert.Equal(first, play());
        Assert.True(first.payments > 0);
        // The wolves bite now: the band goes a long way, not always to the Refuge.
        Assert.True(first.travels >= 10, $"{first.travels} travels, why {first.why}");
        // A lone "|" would mean that both event lists were empty, and two empty records would
        // match without proving anything.
        Assert.NotEqual("|", first.events);
    }
}
