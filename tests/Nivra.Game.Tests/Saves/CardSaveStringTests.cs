/*
 * Saves card and event records through the static GLOBALS methods, then checks the raw keys in the
 * store and the objects loaded back from it. The save and load calls take no store, so the
 * constructor first sets up a world over this test's own MemoryPreferenceStore, and Dispose takes
 * it down. A key is built from prefix, field and index; a list adds the element number to the
 * field and has a count key beside it, which decides how many elements a load reads.
 */
using Nivra.Cards;
using Nivra.Content;
using Nivra.Engine;
using Nivra.Progress;

namespace Nivra.Game.Tests.Saves;

// One card record in the store: the keys a saved file holds, and what comes back.
public sealed class CardSaveStringTests : IDisposable
{
    readonly MemoryPreferenceStore store = new();
    readonly World.Entry world;

    public CardSaveStringTests() => world = TestGame.OwnWorld(store);

    public void Dispose() => world.Dispose();

    [Fact]
    public void A_card_writes_every_key_under_its_prefix_and_index()
    {
        var card = new CardInfo("Spear", "spear", false, "MM", new List<bool> { true, false },
            new List<string> { "E", "sM" }, new List<int> { 2, 1 }, "F", false, new List<string> { "killF" }, new List<int> { 1 }, "nivra");
        // Paying one M leaves "M" of "MM" and drops the first removal flag, so { true, false }
        // becomes { false }. The initial cost and flags stay whole, which is why the record needs
        // both sets.
        card.PayCost("M");

        GLOBALS.SAVE_CARD(card, "PLAYERDECK", 3);

        // Flags are stored as 0 or 1. In PLAYERDECK_EFFECT1_3 the 1 is the element and the 3 the
        // card's index. The last constructor argument, "nivra", gets no key.
        var expected = new Dictionary<string, object>
        {
            ["PLAYERDECK_ID_3"] = "spear", ["PLAYERDECK_NAME_3"] = "Spear", ["PLAYERDECK_ISRES_3"] = 0,
            ["PLAYERDECK_BUYCOST_3"] = "M", ["PLAYERDECK_INITBUYCOST_3"] = "MM",
            ["PLAYERDECK_BCREMOVAL_COUNT_3"] = 1, ["PLAYERDECK_BCREMOVAL0_3"] = 0,
            ["PLAYERDECK_INITBCREMOVAL_COUNT_3"] = 2, ["PLAYERDECK_INITBCREMOVAL0_3"] = 1, ["PLAYERDECK_INITBCREMOVAL1_3"] = 0,
            ["PLAYERDECK_ACTCOST_3"] = "F", ["PLAYERDECK_ACTREMOVAL_3"] = 0,
            ["PLAYERDECK_ACTVALUES_COUNT_3"] = 1, ["PLAYERDECK_ACTVALUES0_3"] = 1,
            ["PLAYERDECK_EFFVALUES_COUNT_3"] = 2, ["PLAYERDECK_EFFVALUES0_3"] = 2, ["PLAYERDECK_EFFVALUES1_3"] = 1,
            ["PLAYERDECK_EFFECT_COUNT_3"] = 2, ["PLAYERDECK_EFFECT0_3"] = "E", ["PLAYERDECK_EFFECT1_3"] = "sM",
            ["PLAYERDECK_ACTEFFECT_COUNT_3"] = 1, ["PLAYERDECK_ACTEFFECT0_3"] = "killF",
        };
        // Comparing the whole snapshot makes an unexpected key fail as surely as a missing one;
        // sorting both sides keeps storage order out of it.
        Assert.Equal(expected.OrderBy(p => p.Key, StringComparer.Ordinal), store.Snapshot().OrderBy(p => p.Key, StringComparer.Ordinal));

        var loaded = GLOBALS.LoadCard("PLAYERDECK", 3);
        Assert.Equal(("M", "MM", ""), (loaded.BuyCost, loaded.InitBuyCost, loaded.BuyCondition));
        Assert.Equal(new[] { false }, loaded.BuyCostRemoval);
        Assert.Equal(new[] { true, false }, loaded.initBCRemoval);
        Assert.Equal(new[] { "E", "sM" }, loaded.Effect);
        Assert.Equal(new[] { 1 }, loaded.ActivationValues);
    }

    [Fact]
    public void A_basic_resource_saves_its_lists_as_empty_and_loads_them_absent()
    {
        GLOBALS.SAVE_CARD(CardInfo.BasicResource("S", "S4"), "HAND", 0);

        // The default of -1 tells a count written as 0 from a count never written.
        foreach (string count in new[] { "BCREMOVAL_COUNT", "INITBCREMOVAL_COUNT", "ACTVALUES_COUNT", "EFFVALUES_COUNT", "EFFECT_COUNT", "ACTEFFECT_COUNT" })
            Assert.Equal(0, store.GetInt("HAND_" + count + "_0", -1));
        var loaded = GLOBALS.LoadCard("HAND", 0);
        Assert.Equal(("S", "S4", true), (loaded.Name, loaded.ID, loaded.IsResource));
        // A count of 0 loads as null, not as an empty list, so users of a loaded card must allow
        // for null.
        Assert.All(new object[] { loaded.BuyCostRemoval, loaded.initBCRemoval, loaded.Effect, loaded.EffectValue, loaded.ActivationEffect, loaded.ActivationValues },
            Assert.Null);
    }

    [Fact]
    public void A_shorter_list_saved_over_a_longer_one_loads_only_its_own_elements()
    {
        var card = CardInfo.FromActionRow(ACTIONS.Instance.GetRow("couple"));
        card.Effect = new List<string> { "S", "M", "P" };
        GLOBALS.SAVE_CARD(card, "DISCARD", 1);
        card.Effect = new List<string> { "F" };
        // The count falls from 3 to 1, so a load stops after element 0 although older elements
        // keep their keys.
        GLOBALS.SAVE_CARD(card, "DISCARD", 1);

        Assert.Equal("P", store.GetString("DISCARD_EFFECT2_1"));     // left behind, never read
        Assert.Equal(new[] { "F" }, GLOBALS.LoadCard("DISCARD", 1).Effect);
    }

    [Fact]
    public void An_event_with_one_price_met_keeps_the_other_open_and_its_full_cost()
    {
        // Two prices are needed so that one can be met while the other stays open.
        var row = EVENTS.Instance.Rows.First(r => r._cost.Count == 2);
        var info = global::Nivra.Decks.EventDeck.FromRow(row);
        // Only Cost shrinks. InitCost must be a list of its own, or the counts below would both be
        // 1.
        info.Cost.RemoveAt(0);

        GLOBALS.SaveEventCard(info, "EVENTDECK", 5);

        Assert.Equal((1, 2), (store.GetInt("EVENTDECK_COSTCOUNT_5"), store.GetInt("EVENTDECK_INITCOSTCOUNT_5")));
        Assert.Equal(row._illuID, store.GetString("EVENTDECK_ID_5"));
        var loaded = GLOBALS.LoadEventCard("EVENTDECK", 5);
        Assert.Equal(info.Cost, loaded.Cost);
        Assert.Equal(info.InitCost, loaded.InitCost);
        Assert.Equal((info.Type, info.Special, info.Subtype), (loaded.Type, loaded.Special, loaded.Subtype));
    }
}
