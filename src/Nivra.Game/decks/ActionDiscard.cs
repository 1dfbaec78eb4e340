using Nivra.Cards;
using Nivra.Progress;

namespace Nivra.Decks;

// Where ideas and specialists that leave play wait to be shuffled back into the idea deck:
// the offer left behind at each travel, ideas removed from the player's cards, one-use
// ideas spent.
[ExecutionOrder(-90)]
public sealed class ActionDiscard : RecordDiscard<CardInfo>
{
    public const string SAVE_PREFIX = "ACTIONDISCARD", COUNT_KEY = "ACTIONDISCARD_COUNT";

    public static ActionDiscard? INSTANCE { get => RunContext.Current.actionDiscard; set => RunContext.Current.actionDiscard = value; }

    public static ActionDiscard? Instance() => Instances.Cached(ref RunContext.Current.actionDiscard);

    public override void Awake()
    {
        if (!GLOBALS.LOADED_GAME) return;
        LoadDeck();
        DisplayBacks(DISCARDED.Count, true);
    }

    // Some ideas join the list alone (a specialist sent back from the hand); the pile
    // then catches up on the next frame.
    public override void Update() => CatchUp();

    public override void DisplayBacks(int count, bool bordel) => DisplaySlantedBacks(count, bordel, k => (k * 37 % 31) - 15f);

    public void SaveDeck() => ActionDeck.SaveRecords(DISCARDED, COUNT_KEY, SAVE_PREFIX);

    public void LoadDeck() => DISCARDED = ActionDeck.LoadRecords(COUNT_KEY, SAVE_PREFIX);
}
