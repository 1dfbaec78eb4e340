using Nivra.Cards;
using Nivra.Progress;

namespace Nivra.Decks;

// Where cards that leave the player's deck for good go back to the resource supply,
// oldest first; shuffled back into the supply when it runs dry. Starts empty, or as it
// was left on a resumed run.
public sealed class ResourcesDiscard : RecordDiscard<CardInfo>
{
    public static ResourcesDiscard? INSTANCE { get => RunContext.Current.resourcesDiscard; set => RunContext.Current.resourcesDiscard = value; }
    public const string SAVE_PREFIX = "SUPPLYDISCARD", COUNT_KEY = "SUPPLYDISCARD_COUNT";

    public override void Awake()
    {
        INSTANCE = this;
        if (!GLOBALS.LOADED_GAME || !PreferenceStore.Current.HasKey(COUNT_KEY)) return;
        DISCARDED = SavedRun.LoadCards(COUNT_KEY, SAVE_PREFIX);
        DisplayBacks(DISCARDED.Count, true);
    }

    // Cards that come back one by one from play (a survivor sacrificed, a fatigue thrown
    // away) join the list alone; the pile then catches up on the next frame.
    public override void Update() => CatchUp();

    public override void DisplayBacks(int count, bool bordel) => DisplaySlantedBacks(count, bordel, k => (k * 53 % 360) - 180f);

    public void SaveDeck() => SavedRun.SaveCards(DISCARDED, COUNT_KEY, SAVE_PREFIX);

    public static ResourcesDiscard? Instance() => Instances.Cached(ref RunContext.Current.resourcesDiscard);

    public CardInfo? fetchResource(string r)
    {
        int at = DISCARDED.FindIndex(card => card.Name == r);
        return at < 0 ? null : DISCARDED.PopAt(at);
    }
}
