using Nivra.Content;
namespace Nivra.Rules;

// How far the band has come, out of the journey's length when it set out.
// Created after the region deck is built, and before the first region is drawn from it.
public sealed class DistanceText : Component
{
    public int Distance;
    public int InitDistance;

    public static DistanceText Instance() => FindObjectOfType<DistanceText>();

    public override void Awake() => InitDistance = Decks.PlaceDeck.Instance()?.CARDS.Count ?? 0;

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
