using Nivra.Content;
using Nivra.Decks;
using Nivra.Progress;
using Nivra.Scenes;

namespace Nivra.Modes;

// The first step of an exploration: look at the regions ahead, or at the events to come.
// A deck with nothing left to show is dimmed and refuses the press; with neither deck
// able to show anything, the exploration ends at once.
public sealed class ChoseExploMode : Mode
{
    public const string PLACES = "Places", EVENTS = "Events";

    public int value;
    public bool noPlaceLeft, noEventLeft;

    public void Init(int val) => value = val;

    public override void Start()
    {
        if (Runtime.Current.Resources.Has(IdeaLayout.CHOSE_EXPLO))
            _interface = Instantiate(IdeaLayout.CHOSE_EXPLO, new Vector3(0f, 0f, IdeaLayout.PanelZ));
        base.Start();
        noPlaceLeft = ExplorationMode.Ahead(1).Count == 0;
        noEventLeft = ExploEventMode.Ahead(1).Count == 0;
        if (value <= 0 || (noPlaceLeft && noEventLeft) || _interface == null)
        {
            Debug.Log($"Nothing to explore ({value} cards asked)");
            DestroyThis();
            return;
        }
        // How far the band looks: the explanation with its X made the number of cards. Its
        // plural reads wrong for a single card, which the next screen makes plain anyway.
        var desc = _interface.transform.Find("Desc")?.gameObject.GetComponent<TextMesh>();
        if (desc != null) desc.text = value > 1 ? Localization.GetLockText("ExploExpla").Replace("X", value.ToString()) : "";
        if (noPlaceLeft) Dim(PLACES);
        if (noEventLeft) Dim(EVENTS);
    }

    void Dim(string child)
    {
        var button = _interface?.transform.Find(child)?.gameObject;
        if (button == null) return;
        Tween.Fade(button, Tween.Args("alpha", 0.2f, "time", 1f));
        Tween.MoveBy(button, Tween.Args("y", -0.15f, "time", 1f));
    }

    public override void MouseDown()
    {
        var pressed = ModeLayer.Pressed(_interface, press);
        if (pressed == null) return;
        if (pressed.name == PLACES && !noPlaceLeft)
        {
            DestroyThis();
            ClicToPlay().AddComponent<ExplorationMode>().InitPlaces(value);
        }
        else if (pressed.name == EVENTS && !noEventLeft)
        {
            DestroyThis();
            ClicToPlay().AddComponent<ExploEventMode>().InitPlaces(value);
        }
    }

    // The next mode goes where this one was, so that play stays blocked throughout.
    GameObject ClicToPlay() => gameObject;
}
