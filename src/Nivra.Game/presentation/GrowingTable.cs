#nullable enable
using Nivra.Rules;
using Nivra.Scenes;

namespace Nivra.Presentation;

// Lays the hand, the region and the distance line as the table's frame says for the
// chosen size and window, and again when either changes.
public sealed class GrowingTable : Component
{
    int width, height;

    public TableFrame Frame { get; private set; } = TableFrame.Normal;

    // At once, before the first region card slides to where its place lies.
    public override void Awake() => Refit();

    public override void Update()
    {
        if (Screen.width != width || Screen.height != height) Refit();
    }

    public void Refit()
    {
        (width, height) = (Screen.width, Screen.height);
        Frame = TableFrame.For(InterfaceScale.Factor(PreferenceStore.Current), width, height);
        Lay(GameObject.Find("HAND"), Frame.HandPosition, Frame.HandGrowth);
        Lay(GameObject.Find(CurrentPlace.PARENT), Frame.PlacePosition, Frame.PlaceGrowth);
        Lay(GameObject.Find("DISTANCE"), Frame.DistancePosition, Frame.DistanceGrowth);
    }

    static void Lay(GameObject? part, Vector3 position, float growth)
    {
        if (part == null) return;
        part.transform.position = position;
        part.transform.localScale = new Vector3(growth, growth, 1f);
    }
}
