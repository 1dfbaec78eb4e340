#nullable enable
using Nivra.Rules;
using Nivra.Scenes;

namespace Nivra.Presentation;

// Lays the hand, the region, the distance line and the top counters as the table's frame
// says for the chosen size and window, and again when either changes.
public sealed class GrowingTable : Component
{
    int width, height;

    // What rises with the top band without growing, from where it was laid.
    readonly string[] lifted = ["PVRESOURCE", "OPTIONS", ObjectiveLayout.DECK];
    readonly Dictionary<string, Vector3> laid = new();

    public TableFrame Frame { get; private set; } = TableFrame.Normal;

    // The frame of the table on show; the table's own size where there is none.
    public static TableFrame Now() => FindObjectOfType<GrowingTable>() is { IsAlive: true } table ? table.Frame : TableFrame.Normal;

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
        Lay("HAND", Frame.Hand);
        Lay(CurrentPlace.PARENT, Frame.Place);
        Lay("DISTANCE", Frame.Distance);
        Lay("HEALTH", Frame.Health);
        Lay("DAYPLAQUE", Frame.Day);
        Lay("NIVRA", Frame.Storm);
        Lay("TEMPERATURE", Frame.Temperature);
        foreach (string name in lifted)
        {
            if (GameObject.Find(name) is not { } go) continue;
            if (!laid.TryGetValue(name, out var at)) laid[name] = at = go.transform.position;
            go.transform.position = at + new Vector3(0f, Frame.Lift, 0f);
        }
    }

    static void Lay(string name, TablePart part)
    {
        if (GameObject.Find(name) is not { } go) return;
        go.transform.position = part.Position;
        go.transform.localScale = new Vector3(part.Growth, part.Growth, 1f);
    }
}
