using BenchmarkDotNet.Attributes;
using Nivra.Cards;
using Nivra.Decks;
using Nivra.Engine;
using Nivra.Rules;
using Nivra.Scenes;

namespace Nivra.Bench;

// The game table on the headless host: a frame while the hand's layout tweens run,
// and a new turn drawn from a forty-card deck.
[MemoryDiagnoser]
public class TableBenchmarks
{
    static readonly string[] Mix = { "S", "M", "P", "S", "F", "P", "M", "S", "P" };

    HeadlessHost host;
    int frame;

    [GlobalSetup]
    public void Setup()
    {
        host = BenchTable.Laid(1, 3f);
        host.Runtime.RethrowErrors = false;
        var hand = Hand.Instance();
        foreach (var view in hand.CARDS) Component.Destroy(view.gameObject);
        hand.CARDS = new List<Presentation.Card>();
        foreach (var letter in Mix)
            hand.AddCardFromInfo(CardInfo.BasicResource(letter, letter), hand.transform.position, 0f, false);
        host.Frames(1);
    }

    [GlobalCleanup]
    public void Cleanup() => host.Dispose();

    // The layout restarts every half second of frames, so nearly every measured frame moves cards.
    [Benchmark]
    public void FrameWithNineCardsMoving()
    {
        if (frame++ % 30 == 0) Hand.Instance().OrderCardGOs();
        host.Frames(1);
    }

    // One turn per iteration: between turns the table settles (flights land, copies
    // are gone), as it does when a player looks at the new hand.
    [IterationSetup(Target = nameof(NewTurnFromFortyCards))]
    public void BeforeTurn()
    {
        host.Advance(2.5f);
        var nivra = Rules.Nivra.Instance();
        if (nivra != null) nivra.TIME_BEFORE_NIVRA = Rules.Nivra.MAX;
        var discard = DiscardPile.Instance();
        foreach (var view in discard.DISCARDED) Component.Destroy(view.gameObject);
        discard.DISCARDED.Clear();
        PlayerDeck.Instance().CARDS = Enumerable.Range(0, 40)
            .Select(i => CardInfo.BasicResource(Mix[i % Mix.Length], Mix[i % Mix.Length])).ToList();
        host.Frames(1);
    }

    [Benchmark, InvocationCount(1)]
    public void NewTurnFromFortyCards()
    {
        Hand.Instance().NEWTURN();
        host.Frames(1);
    }
}
