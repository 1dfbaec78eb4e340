/*
 * Makes cards from single letters, from action rows and straight from constructors, and checks
 * what they count as, how a cost is paid and restored, and where a discarded card goes. Idea
 * builds a card from its row in ACTIONS, Owned clears that card's cost, and Make chooses between a
 * basic resource and an owned idea. A cost is a string of resource letters with a list of removal
 * flags beside it: PayCost takes from it, and reinitCost restores it from the values saved in the
 * card. The tests on discarding open a further host and lay the piles they need themselves.
 */
using Nivra.Cards;
using Nivra.Content;
using Nivra.Decks;
using Nivra.Engine;
using Nivra.Progress;

namespace Nivra.Game.Tests.Cards;

public sealed class CardInfoTests : IDisposable
{
    // Cards are made here on a game of their own, with no table: nothing an earlier test
    // left (its language) may show in them.
    readonly HeadlessHost host = new();

    public void Dispose() => host.Dispose();

    static CardInfo Idea(string id) => CardInfo.FromActionRow(ACTIONS.Instance.GetRow(id));

    static CardInfo Owned(string id)
    {
        // An empty cost is what makes a card owned: IsToBuy then says no whatever the condition.
        var card = Idea(id);
        card.BuyCost = "";
        return card;
    }

    /// <summary>
    /// One letter is a basic resource and serves as both name and ID; anything longer is looked up
    /// in the action table.
    /// </summary>
    static CardInfo Make(string card) => card.Length == 1 ? CardInfo.BasicResource(card, card) : Owned(card);

    [Theory]
    // card, GetResource, count of S, count of M, IsSacrifiable, IsPet, IsFatigue
    [InlineData("S", "S", 1, 0, true, false, false)]
    [InlineData("M", "M", 0, 1, false, false, false)]
    [InlineData("P", "P", 0, 0, false, false, false)]
    [InlineData("F", "", 0, 0, false, false, true)]
    [InlineData("T", "", 0, 0, false, false, true)]
    [InlineData("D", "", 0, 0, false, false, false)]
    [InlineData("recruit", "S", 1, 0, true, false, false)]     // a specialist counts as a survivor
    [InlineData("couple", "S", 2, 0, true, false, false)]
    [InlineData("spear", "E", 0, 0, false, false, false)]
    [InlineData("tools", "", 0, 2, false, false, false)]       // "M" 2 counts, but is not the card's resource
    [InlineData("cat", "", 0, 0, true, true, false)]           // a pet is sacrificable without a resource
    [InlineData("fire", "", 0, 0, false, false, false)]
    public void What_a_card_counts_as(string card, string resource, int survivors, int materials,
        bool sacrifiable, bool pet, bool fatigue)
    {
        var info = Make(card);
        Assert.Equal(resource, info.GetResource());
        // The count does not follow from the resource letter: couple answers "S" but counts as 2.
        Assert.Equal(survivors, info.GetResourceCount("S"));
        Assert.Equal(materials, info.GetResourceCount("M"));
        Assert.Equal(sacrifiable, info.IsSacrifiable());
        Assert.Equal(pet, info.IsPet());
        Assert.Equal(fatigue, info.IsFatigue());
    }

    [Fact]
    public void Terror_is_fatigue_but_not_counted_as_a_fatigue_card()
    {
        var terror = CardInfo.BasicResource("T", "T");
        Assert.True(terror.IsFatigue());
        // IsFatigue takes in both F and T, while GetResourceCount goes by the letter asked for, so
        // counting "F" alone misses the terror cards.
        Assert.Equal(0, terror.GetResourceCount("F"));
        Assert.Equal(1, terror.GetResourceCount("T"));
    }

    [Fact]
    public void A_basic_resource_card_has_no_effects_at_all()
    {
        var card = CardInfo.BasicResource("S", "S6");
        Assert.Equal(("S", "S6", true), (card.Name, card.ID, card.IsResource));
        // The lists a resource card lacks are null and not empty, so code that walks them must
        // check first; its costs are empty strings.
        Assert.Null(card.Effect);
        Assert.Null(card.BuyCostRemoval);
        Assert.Equal("", card.BuyCost);
        Assert.Equal("", card.ActivationCost);
        Assert.True(card.ActivationRemoval);
        Assert.Equal("", card.GetAction());
        Assert.False(card.IsToBuy());

        // ResourceCard is given the letter alone and leaves the ID empty, where BasicResource
        // takes an ID as well.
        var bare = new ResourceCard("M");
        Assert.Equal(("M", "", true), (bare.Name, bare.ID, bare.IsResource));
        Assert.Null(bare.Effect);
    }

    [Fact]
    public void Paying_a_cost_takes_the_first_matching_letter_and_its_flag()
    {
        var card = new CardInfo("Test", "test", false, "MM", new List<bool> { true, false },
            null, null, "", false, null, null, "");

        // From "MM" with { true, false } the first M goes together with the flag true, which
        // leaves "M" with { false }.
        var first = card.PayCost("M");
        Assert.True(first.Used);
        Assert.True(first.Removal);
        Assert.Equal("M", card.BuyCost);
        Assert.Equal(new[] { false }, card.BuyCostRemoval);

        var second = card.PayCost("M");
        Assert.True(second.Used);
        Assert.False(second.Removal);
        // One flag stays behind when the cost is empty, so BuyCost and not the number of flags
        // tells whether anything is left to pay.
        Assert.Equal("", card.BuyCost);
        Assert.Equal(new[] { false }, card.BuyCostRemoval);     // the last letter leaves the flags alone

        // A letter the cost does not hold changes nothing and answers with both Used and Removal
        // false.
        var none = card.PayCost("M");
        Assert.False(none.Used);
        Assert.False(none.Removal);
    }

    [Theory]
    [InlineData("SPP", "P", true, "SP")]
    [InlineData("SPP", "Material", false, "SPP")]
    [InlineData("SPP", "Survivor", true, "PP")]   // only the first character is compared
    [InlineData("SPP", "", false, "SPP")]
    [InlineData("SPP", null, false, "SPP")]
    [InlineData("", "S", false, "")]
    public void Only_the_first_character_of_the_resource_pays(string cost, string resource, bool used, string left)
    {
        var card = new CardInfo("Test", "test", false, cost, new List<bool> { false, true, true },
            null, null, "", false, null, null, "");
        // CanPayWith is asked first because PayCost changes the cost it looks at. The two must
        // agree, also for an empty or null resource, which pays nothing.
        Assert.Equal(used, card.CanPayWith(resource));
        Assert.Equal(used, card.PayCost(resource).Used);
        Assert.Equal(left, card.BuyCost);
    }

    [Fact]
    public void A_cost_without_flags_pays_without_removal()
    {
        var card = new CardInfo("Test", "test", false, "SM", null, null, null, "", false, null, null, "");
        // Without a flag list no letter asks for removal. M is paid although S stands before it,
        // so a cost can be paid in any order.
        var paid = card.PayCost("M");
        Assert.True(paid.Used);
        Assert.False(paid.Removal);
        Assert.Equal("S", card.BuyCost);
    }

    [Fact]
    public void Reinit_cost_restores_the_cost_and_a_fresh_copy_of_the_flags()
    {
        var flags = new List<bool> { false, false, true, true };
        var clothes = new CardInfo("Clothes", "clothes", false, "SSMM", flags, null, null, "", false, null, null, "");
        // The working flags are the caller's own list, while initBCRemoval is a copy. A change to
        // the caller's list therefore shows in BuyCostRemoval but not in the flags the card is
        // restored from.
        Assert.Same(flags, clothes.BuyCostRemoval);
        Assert.NotSame(flags, clothes.initBCRemoval);

        clothes.PayCost("S");
        clothes.PayCost("M");
        Assert.Equal("SM", clothes.BuyCost);

        clothes.reinitCost();
        Assert.Equal("SSMM", clothes.BuyCost);
        Assert.Equal(new[] { false, false, true, true }, clothes.BuyCostRemoval);
        // Each restore needs a new copy. With one shared list the payment below would take a flag
        // out of the saved ones, and the next restore would bring back too few.
        Assert.NotSame(clothes.initBCRemoval, clothes.BuyCostRemoval);
        clothes.PayCost("M");
        Assert.Equal(new[] { false, false, true, true }, clothes.initBCRemoval);
    }

    [Fact]
    public void Set_only_init_cost_leaves_the_card_owned_until_recycled()
    {
        var card = Owned("fire");
        // Only the cost to be restored changes here: the card stays owned with "" and has "MM" to
        // pay once reinitCost has run.
        card.SetOnlyInitCost("MM");
        Assert.Equal("", card.BuyCost);
        Assert.False(card.IsToBuy());
        // The row of fire gives one flag, but the new cost has two letters, so the saved flags are
        // set to match before the restore.
        card.initBCRemoval = new List<bool> { true, true };
        card.reinitCost();
        Assert.Equal("MM", card.BuyCost);
    }

    [Theory]
    [InlineData("M", "", true)]
    [InlineData("M", "other", true)]
    [InlineData("", "", false)]          // owned cards are never for sale
    [InlineData("", "nivra", false)]
    [InlineData("M", "nivra", false)]    // no storm dial on the table: not yet
    public void Is_to_buy_needs_a_cost_and_a_met_condition(string cost, string condition, bool toBuy)
    {
        var card = new CardInfo("Test", "test", false, cost, new List<bool> { true }, null, null, "", false, null, null, condition);
        // A condition it does not know, such as "other", counts as met, so a misspelt one would
        // put the card on sale at once.
        Assert.Equal(toBuy, card.IsToBuy());
    }

    /// <summary>
    /// "P" waits for a target and "Pioche" does not, so the whole code is compared and not its
    /// first letter, unlike the resource in a payment.
    /// </summary>
    [Theory]
    [InlineData("M", true)]
    [InlineData("P", true)]
    [InlineData("S", true)]
    [InlineData("E", true)]
    [InlineData("Retenir", true)]
    [InlineData("pet", true)]
    [InlineData("teach", false)]    // picks its survivor afterwards; the play ends at once
    [InlineData("C", false)]
    [InlineData("Pioche", false)]
    [InlineData("", false)]
    public void Codes_that_wait_for_a_target(string code, bool needsTarget) =>
        Assert.Equal(needsTarget, CardInfo.NeedTarget(code));

    [Fact]
    public void An_idea_is_made_from_its_action_row()
    {
        var fire = Idea("fire");
        Assert.Equal(("Fire", "fire", false), (fire.Name, fire.ID, fire.IsResource));
        Assert.Equal("M", fire.BuyCost);
        Assert.Equal("M", fire.InitBuyCost);
        Assert.Equal(new[] { true }, fire.BuyCostRemoval);
        Assert.Equal(new[] { "Pioche" }, fire.Effect);
        Assert.Equal(new[] { 1 }, fire.EffectValue);
        Assert.Equal(("M", false), (fire.ActivationCost, fire.ActivationRemoval));
        Assert.Equal(new[] { "Pioche" }, fire.ActivationEffect);
        Assert.Equal(new[] { 3 }, fire.ActivationValues);
        Assert.Equal("Pioche", fire.GetAction());
        Assert.True(fire.IsToBuy());

        fire.PayCost("M");
        // The next fire is made from this same row, so paying for one card must leave the row's
        // flags as they were.
        Assert.Equal(new[] { true }, ACTIONS.Instance.GetRow("fire")._buycostremoval);
    }

    [Fact]
    public void A_pet_is_made_owned_and_without_flags()
    {
        var dog = Idea("dog");
        Assert.Equal("", dog.BuyCost);
        // Both lists are null and not empty, so code that reads the flags of a pet must allow for
        // that.
        Assert.Null(dog.BuyCostRemoval);
        Assert.Null(dog.initBCRemoval);
        Assert.True(dog.IsPet());
    }

    [Fact]
    public void An_idea_takes_the_current_language()
    {
        // The language is a global, so the finally block puts it back even when an assert fails;
        // cards made later would otherwise take the wrong names.
        var before = GLOBALS.CURRENT_LANG;
        try
        {
            GLOBALS.CURRENT_LANG = "FR";
            Assert.Equal("Feu", Idea("fire").Name);
            // An empty language code gives the English name.
            GLOBALS.CURRENT_LANG = "";
            Assert.Equal("Fire", Idea("fire").Name);
        }
        finally
        {
            GLOBALS.CURRENT_LANG = before;
        }
    }

    [Fact]
    public void Discard_returns_resources_and_pets_to_the_supply_and_ideas_to_the_idea_discard()
    {
        // This host hides the field of the same name and is disposed when the test returns, before
        // the one in the field.
        using var host = new HeadlessHost(seed: 1);
        // Both instances are cleared so that the discards below can only reach the piles this test
        // lays.
        ResourcesDiscard.INSTANCE = null;
        ActionDiscard.INSTANCE = null;
        var supply = new GameObject("RESOURCES DISCARD").AddComponent<ResourcesDiscard>();
        var ideas = new GameObject("ACTION DISCARD").AddComponent<ActionDiscard>();

        var survivor = CardInfo.BasicResource("S", "S3");
        var cat = Idea("cat");
        var fire = Owned("fire");
        survivor.Discard();
        cat.Discard();
        fire.Discard();

        // The cat comes from an action row like fire, yet goes to the supply because it is a pet.
        // The list keeps the order of discarding.
        Assert.Equal(new[] { survivor, cat }, supply.DISCARDED);
        Assert.Equal(new[] { fire }, ideas.DISCARDED);
        Assert.Empty(supply.cards);     // only the list changes
    }

    [Fact]
    public void Discard_with_no_supply_on_the_table_does_nothing()
    {
        using var host = new HeadlessHost(seed: 1);
        ResourcesDiscard.INSTANCE = null;
        ActionDiscard.INSTANCE = null;
        var fatigue = CardInfo.BasicResource("F", "F");
        Assert.Null(Record.Exception(() =>
        {
            fatigue.Discard();
            Owned("fire").Discard();
        }));
        Assert.Null(ResourcesDiscard.Instance());       // no pile is made for them
        Assert.Null(ActionDiscard.Instance());

        var supply = new GameObject("RESOURCES DISCARD").AddComponent<ResourcesDiscard>();
        Assert.Empty(supply.DISCARDED);                 // nor kept for a pile laid later
    }

    [Fact]
    public void A_region_keeps_its_first_requirement_to_reinit()
    {
        // The numbers 2, 3 and 1 fill Needed in that order, and MATERIAL and SURVIVORS are indexes
        // into it.
        var region = new PlaceCardInfo("Cliff", "cliff", 2, 3, 1, false, "tempdown", 1);
        Assert.Equal(("Cliff", "cliff", true), (region.Name, region.ID, region.IsResource));
        Assert.Null(region.Effect);
        region.Needed[PlaceCardInfo.MATERIAL] = 0;
        region.Needed[PlaceCardInfo.SURVIVORS] = 0;
        Assert.Equal(new[] { 2, 3, 1 }, region.initNeeded);
        region.Reinit();
        Assert.Equal(new[] { 2, 3, 1 }, region.Needed);
        // Written after Reinit to show that it copied the numbers: with a shared array this would
        // wipe the saved 2 as well.
        region.Needed[0] = 0;
        Assert.Equal(2, region.initNeeded[0]);
    }

    [Fact]
    public void An_event_copies_its_costs_and_shares_the_rest()
    {
        var costs = new List<string> { "EE", "PP" };
        var flags = new List<bool> { false, true };
        var effects = new List<string> { "D" };
        var values = new List<int> { 2 };
        var ev = new EventCardInfo("Wolf", "wolf", costs, flags, effects, values, "contest", "", "");
        Assert.NotSame(costs, ev.Cost);
        Assert.NotSame(costs, ev.InitCost);
        Assert.NotSame(ev.Cost, ev.InitCost);
        // These three stay the caller's lists, so a change made through one event shows in any
        // other built from them; only the costs may be altered freely.
        Assert.Same(flags, ev.CostRemoval);
        Assert.Same(effects, ev.Effect);
        Assert.Same(values, ev.EffectValue);
        ev.Cost[0] = "E";
        Assert.Equal("EE", ev.InitCost[0]);
        Assert.Equal("EE", costs[0]);
    }

    [Theory]
    [InlineData(25, 1, 25)]
    [InlineData(75, 1, 75)]
    [InlineData(350, 3, 50)]
    [InlineData(100, 1, 0)]
    public void A_chance_draw_value_is_tries_and_chance(int value, int tries, int chance)
    {
        // The hundreds are the tries and the rest is the chance: 350 is three tries at 50. Below
        // 100 there is still one try, so 25 is one try at 25, and 100 is one try at 0, not a sure
        // draw.
        Assert.Equal(tries, Notation.ChanceTries(value));
        Assert.Equal(chance, Notation.ChanceOf(value));
    }

    /// <summary>
    /// A small s or d followed by a single resource letter names that resource. The letter alone, a
    /// longer word that starts with s, and null all give an empty string.
    /// </summary>
    [Theory]
    [InlineData("sM", "M")]
    [InlineData("dP", "P")]
    [InlineData("dS", "S")]
    [InlineData("S", "")]
    [InlineData("shortcut", "")]
    [InlineData(null, "")]
    public void Sure_and_chance_draws_name_their_resource(string code, string resource) =>
        Assert.Equal(resource, Notation.DrawnResource(code));
}
