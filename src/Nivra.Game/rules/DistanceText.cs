using Nivra.Content;
namespace Nivra.Rules;

// How far the band has come, out of the journey's length when it set out.
// Created after the region deck is built, and before the first region is drawn from it.
public sealed class DistanceText : Component
{
    public int Distance;
    public int InitDistance;

    public static DistanceText? Instance() => FindObjectOfType<DistanceText>();

    public const string SAVE_KEY = "S_JOURNEY_LENGTH";

    // A resumed journey has already left regions behind: the distance is the regions
    // crossed, out of the length saved with it (a save without it counts the regions
    // behind, ahead and on the table).
    public override void Awake()
    {
        InitDistance = Decks.PlaceDeck.Instance()?.CARDS.Count ?? 0;
        if (!Progress.GLOBALS.LOADED_GAME) return;
        Distance = Progress.EndlessOverState.PLACES;
        bool regionOnTable = PreferenceStore.Current.GetString(CurrentPlace.SAVE_PREFIX + "ID_").Length > 0;
        InitDistance = Progress.SavedRun.Int(SAVE_KEY, InitDistance + Distance + (regionOnTable ? 1 : 0), 0, 1000);
    }

    public void Save() => PreferenceStore.Current.SetInt(SAVE_KEY, InitDistance);

    public override void Start() => Write();

    // An endless journey has no length to count against; the scenarios make a run
    // endless a frame after the table is laid, so the text follows the flag.
    bool writtenEndless;

    public override void Update()
    {
        if (writtenEndless != Progress.GLOBALS.ENDLESS) Write();
    }

    public void UpdateText(int addDist)
    {
        Distance += addDist;
        Write();
    }

    void Write()
    {
        writtenEndless = Progress.GLOBALS.ENDLESS;
        var text = GetComponent<TextMesh>();
        if (text != null)
            text.text = (Language.IsFrench ? "Distance parcourue : " : "Distance travelled: ") + Distance + (writtenEndless ? "" : "/" + InitDistance);
    }
}
