using Nivra.Cards;
using Nivra.Engine;
using Nivra.Progress;

namespace Nivra.Game.Tests.Saves;

// Every save writes the same records again: a record saved once more, under another pile
// or at another place in it, with a longer list than before, keeps to its own keys.
public sealed class CardRecordSlotTests : IDisposable
{
    readonly MemoryPreferenceStore store = new();
    readonly World.Entry world;

    public CardRecordSlotTests() => world = TestGame.OwnWorld(store);

    public void Dispose() => world.Dispose();

    static CardInfo Idea(string id, params string[] effects) =>
        new(id, id, false, "M", new List<bool> { false }, effects.ToList(), effects.Select((_, k) => k + 1).ToList(),
            "", false, new List<string>(), new List<int>(), "");

    [Fact]
    public void Records_saved_in_any_order_and_saved_again_each_read_back_as_their_own()
    {
        var slots = new (string prefix, int i, CardInfo card)[]
        {
            ("HAND", 0, Idea("spear", "E")),
            ("DISCARD", 0, Idea("axe", "sM", "P")),
            ("HAND", 2, Idea("torch", "F")),            // a place further on first
            ("HAND", 1, Idea("rope", "S", "M")),
            ("DISCARD", 1, Idea("sled")),
        };
        foreach (var (prefix, i, card) in slots) GLOBALS.SAVE_CARD(card, prefix, i);
        // Saved again with longer lists: the new elements get keys of their own.
        foreach (var (prefix, i, card) in slots)
        {
            card.Effect = card.Effect.Append("T").Append("W").ToList();
            card.EffectValue = card.EffectValue.Append(7).Append(8).ToList();
            GLOBALS.SAVE_CARD(card, prefix, i);
        }

        Assert.Equal("W", store.GetString("DISCARD_EFFECT3_0"));
        Assert.Equal(8, store.GetInt("HAND_EFFVALUES2_2"));
        Assert.Equal(2, store.GetInt("DISCARD_EFFECT_COUNT_1"));
        foreach (var (prefix, i, card) in slots)
        {
            var loaded = GLOBALS.LoadCard(prefix, i);
            Assert.Equal(card.ID, loaded.ID);
            Assert.Equal(card.Effect, loaded.Effect);
            Assert.Equal(card.EffectValue, loaded.EffectValue);
        }
    }
}
