using Nivra.Cards;
using Nivra.Decks;
using Nivra.Engine;
using Nivra.Frontend;
using Nivra.Progress;
using Nivra.Rules;

namespace Nivra.Game.Tests.Decks;

// The deck each character starts with, and what it leaves in the resource supply.
public class StartingDeckTests
{
    // Every card the run owns at the start: the draw pile and the first hand.
    static List<CardInfo> Owned(TestGame game) => game.Deck.CARDS.Concat(game.Hand.CARDS.Select(c => c.Info)).ToList();

    static Dictionary<string, int> Letters(IEnumerable<CardInfo> cards) =>
        cards.Where(c => c.IsResource).GroupBy(c => c.Name).ToDictionary(g => g.Key, g => g.Count());

    // The scenario, the letters of its deck (F, M, P, S), its own new cards and its special ideas.
    [Theory]
    [InlineData("", 2, 2, 2, 4, "", "")]
    [InlineData("Author", 2, 2, 2, 4, "", "")]
    [InlineData("Meditator", 2, 2, 2, 4, "", "")]
    [InlineData("WindTracer", 0, 2, 3, 5, "", "")]
    [InlineData("Skeptic", 0, 2, 2, 6, "", "")]
    [InlineData("Hunter", 3, 3, 2, 2, "", "")]
    [InlineData("Priest", 3, 3, 3, 3, "", "")]
    [InlineData("Frigo", 0, 1, 2, 2, "", "")]
    [InlineData("Leader", 4, 1, 2, 3, "F0,F1,F2", "")]
    [InlineData("Guide", 2, 1, 3, 3, "S14,S17,S18", "")]
    [InlineData("Recruiter", 2, 3, 2, 2, "R0,R1,F,F,M,M,M,P,P", "steel")]
    [InlineData("Tracker", 1, 3, 4, 0, "", "talisman,courage")]
    public void Each_character_starts_with_its_own_deck_and_the_supply_keeps_the_rest(string scenario, int f, int m, int p, int s,
        string newIds, string ideas)
    {
        using var game = TestGame.Table(1, TestGame.Scenario(scenario));
        var owned = Owned(game);
        var letters = Letters(owned);
        Assert.Equal((f, m, p, s), (letters.GetValueOrDefault("F"), letters.GetValueOrDefault("M"), letters.GetValueOrDefault("P"), letters.GetValueOrDefault("S")));
        Assert.Equal(ideas.Split(',', StringSplitOptions.RemoveEmptyEntries).OrderBy(x => x), owned.Where(c => !c.IsResource).Select(c => c.ID).OrderBy(x => x));

        // The cards made new were never in the supply; all the others are missing from it.
        var made = newIds.Split(',', StringSplitOptions.RemoveEmptyEntries).ToList();
        var fromSupply = owned.Where(c => c.IsResource).ToList();
        foreach (var id in made)
        {
            var card = fromSupply.First(c => c.ID == id);
            fromSupply.Remove(card);
        }
        var remaining = Letters(game.Supply.CARDS);
        game.Supply.CARDS.Clear();
        game.Supply.BasicDeck();                // the full supply of the same run
        var full = Letters(game.Supply.CARDS);
        foreach (var (letter, count) in Letters(fromSupply))
            Assert.Equal(full[letter] - count, remaining.GetValueOrDefault(letter));
    }

    [Fact]
    public void The_basic_deck_leaves_nine_survivors_thirteen_material_fourteen_food_and_nine_fatigue()
    {
        using var game = TestGame.Table(1, () => { GLOBALS.SCENARIO = ""; PreferenceStore.Current.SetInt("UNLOCK", 0); });
        var left = Letters(game.Supply.CARDS);
        Assert.Equal((9, 13, 14, 9), (left["S"], left["M"], left["P"], left["F"]));
    }

    [Fact]
    public void The_special_ideas_cost_nothing_and_do_what_they_say()
    {
        using var world = TestGame.OwnWorld();     // cards are named in the game's language
        var steel = PlayerDeck.Steel();
        Assert.Equal(("steel", "Steel", false, ""), (steel.ID, steel.Name, steel.IsResource, steel.BuyCost));
        Assert.Equal(new[] { "E" }, steel.Effect);
        Assert.Equal(new[] { 2 }, steel.EffectValue);
        Assert.Equal(("", true), (steel.ActivationCost, steel.ActivationRemoval));

        var talisman = PlayerDeck.Talisman();
        Assert.Equal("talisman", talisman.ID);
        Assert.Equal(new[] { "father" }, talisman.Effect);

        // Owned from the start, it would be offered for one food if it ever came back.
        var courage = PlayerDeck.Courage();
        Assert.Equal(("", "P"), (courage.BuyCost, courage.InitBuyCost));
        Assert.Null(courage.Effect);
        Assert.Equal(("P", false), (courage.ActivationCost, courage.ActivationRemoval));
        Assert.Equal(new[] { "S" }, courage.ActivationEffect);
        Assert.Equal(new[] { 1 }, courage.ActivationValues);
        Assert.Equal(new[] { false }, courage.BuyCostRemoval);
    }

    // It has no basic effect: any press on it asks for its activation, paid with a food.
    [Theory]
    [InlineData(0.5f)]
    [InlineData(-0.85f)]
    public void The_Courage_turns_a_food_into_a_survivor_to_place(float pressedAt)
    {
        using var game = TestGame.Table(1, TestGame.Scenario("Tracker"));
        game.WithHandCards(PlayerDeck.Courage(), Nivra.Cards.CardInfo.BasicResource("P", "P"));
        game.Settle();
        var courage = game.CardWithId("courage");
        game.Host.ClickAt(courage.transform.position + new System.Numerics.Vector3(0f, pressedAt, 0f));
        game.Host.Frames(1);
        game.Click(game.CardOf("P").gameObject);
        game.Host.Frames(1);
        var use = Component.FindObjectOfType<Nivra.Modes.UseResourceMode>();
        Assert.Equal(("S", 1), (use?.Resource, use?.Times ?? 0));
    }

    [Fact]
    public void The_tutorial_deck_is_drawn_in_its_order()
    {
        using var game = TestGame.Table(1, () => TutorialManager.IS_TUTORIAL = true);
        var all = Owned(game);
        Assert.Equal(15, all.Count);
        // What the tutorial has dealt so far, then what it will draw next.
        Assert.Equal(new[] { "F", "P", "M" }, game.Hand.CARDS.Select(c => c.Info).Concat(game.Deck.CARDS).Take(3).Select(c => c.Name));
    }

    [Fact]
    public void The_Leader_registers_her_family_before_the_scenario_could_forget_it()
    {
        using var game = TestGame.Table(4, TestGame.Scenario("Leader"));
        Assert.Equal(new[] { "F0", "F1", "F2" }, ScenarioManager.Instance().Family.OrderBy(id => id));
    }

    [Fact]
    public void The_Frigo_deck_of_five_refills_from_the_discard_pile()
    {
        using var game = TestGame.Table(1, TestGame.Scenario("Frigo"));
        Assert.Equal(5, Owned(game).Count);
        Assert.Empty(game.Deck.CARDS);
        game.Host.Advance(0.4f);
        game.PressSpace();
        game.Host.Frames(1);
        Assert.Equal(Math.Min(5, TemperatureManager.Instance().GetHandSize()), game.Hand.CARDS.Count);
    }
}
