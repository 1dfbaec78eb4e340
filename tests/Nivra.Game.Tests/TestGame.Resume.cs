using Nivra.Cards;
using Nivra.Decks;
using Nivra.Engine;
using Nivra.Progress;
using Nivra.Rules;

namespace Nivra.Game.Tests;

// Stopping a run the hard way and taking it up again: a store that keeps only what was
// written to its medium, and every card of the table counted pile by pile.
public sealed partial class TestGame
{
    // A resumed run whose opening message, if it has one, is left open.
    public static TestGame ResumedWithMessage(int seed, PreferenceStore store) =>
        new(seed, store, () => GLOBALS.LOADED_GAME = true, keepPopup: true);

    // Every card record of the table, pile by pile, in the piles' order.
    public string[] Census()
    {
        static string Ids(IEnumerable<CardInfo> cards) => string.Join(",", cards.Where(c => c != null).Select(c => c.ID));
        static IEnumerable<CardInfo> Views(IEnumerable<global::Nivra.Presentation.Card> views) =>
            (views ?? []).Where(v => v != null && v.IsAlive && v.Info != null).Select(v => v.Info);
        return new[]
        {
            "supply=" + Ids(Supply.CARDS),
            "supply discard=" + Ids(SupplyPile?.DISCARDED ?? []),
            "deck=" + Ids(Deck.CARDS),
            "hand=" + Ids(Views(Hand.CARDS)),
            "discard=" + Ids(Views(Discard.DISCARDED)),
            "locked=" + Ids(Views(Locked?.LOCKED)),
            "ideas=" + Ids(Ideas.CARDS),
            "idea discard=" + Ids(IdeasDiscard.DISCARDED),
            "offer=" + Ids(Views(Offer.ACTIONS)),
            "remembered=" + Ids(Remembered?.Current == null ? [] : [Remembered.Current]),
        };
    }

    // The same cards, whatever pile holds them: a card lost or made twice shows here.
    public static string[] AllCards(string[] census) =>
        census.SelectMany(pile => pile[(pile.IndexOf('=') + 1)..].Split(',', StringSplitOptions.RemoveEmptyEntries))
            .Order(StringComparer.Ordinal).ToArray();
}

// A store that keeps what was last written to its medium apart from what is only set:
// a process killed at any moment leaves the written copy.
public sealed class WrittenStore : PreferenceStore
{
    public IReadOnlyDictionary<string, object> Written { get; private set; } = new Dictionary<string, object>();

    // Called once the write has landed, while the table is as it was saved.
    public Action OnWrite;

    public override void Save()
    {
        Written = Snapshot();
        Changed = false;
        OnWrite?.Invoke();
    }

    // What the next start finds after a kill.
    public MemoryPreferenceStore AfterAKill() => new(Written);
}
