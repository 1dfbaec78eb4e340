using Nivra.Content;
namespace Nivra.Rules;

// How far the band has come, out of the journey's length when it set out.
// Created after the region deck is built, and before the first region is drawn from it.
public sealed class DistanceText : Component
{
    public int Distance;
    public int InitDistance;

    public static DistanceText Instance() => FindObjectOfType<DistanceText>();

    // A resumed journey has already left regions behind, and one lies on the table: the
    // journey's length is all of them, and the distance the regions crossed.
    public override void Awake()
    {
        InitDistance = Decks.PlaceDeck.Instance()?.CARDS.Count ?? 0;
        if (!Progress.GLOBALS.LOADED_GAME) return;
        Distance = Progress.EndlessOverState.PLACES;
        bool regionOnTable = PreferenceStore.Current.GetString(CurrentPlace.SAVE_PREFIX + "ID_").Length > 0;
        InitDistance += Distance + (regionOnTable ? 1 : 0);
    }

    public override void Start() => Write();

    public void UpdateText(int addDist)
    {
        Distance += addDist;
        Write();
    }

    void Write()
    {
        var text = GetComponent<TextMesh>();
        if (text != null) text.text = (Language.IsFrench ? "Distance parcourue : " : "Distance travelled: ") + Distance + "/" + InitDistance;
    }
}
