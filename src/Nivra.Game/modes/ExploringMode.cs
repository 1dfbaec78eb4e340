using Nivra.Content;
using Nivra.Scenes;

namespace Nivra.Modes;

// What the two exploration screens share: the cards shown side by side under their
// subtitle, and the press that picks one. The cards stay in their deck until the choice
// is made, so a run saved meanwhile loses none of them.
public abstract class ExploringMode<TInfo, TView> : Mode where TInfo : class where TView : Component
{
    public List<GameObject> PLACES = new();
    protected List<TInfo> shown = new();

    // How many cards are shown: the same top cards are shown again after a resume.
    public int Shown => shown.Count;

    // The subtitle's text key when there is more than one card to choose from.
    protected abstract string ChoiceText { get; }
    protected abstract List<TInfo> CardsAhead(int count);
    protected abstract GameObject? Lay(TInfo info, Vector3 at);
    protected abstract void Keep(TInfo chosen);

    public void InitPlaces(int count)
    {
        PLACES = new List<GameObject>();
        shown = CardsAhead(count);
        if (shown.Count == 0)
        {
            DestroyThis();
            return;
        }
        if (Runtime.Current.Resources.Has(IdeaLayout.EXPLORATION))
            _interface = Instantiate(IdeaLayout.EXPLORATION, new Vector3(0f, 0f, IdeaLayout.PanelZ));
        _interface?.transform.Find("subtitle")?.gameObject.GetComponent<AutoLocText>()
            ?.ChangeLocId(shown.Count == 1 ? "exploClick" : ChoiceText);
        int n = shown.Count;
        for (int i = 0; i < n; i++)
        {
            var go = Lay(shown[i], new Vector3(4f * i - 2f * (n - 1), 0f, IdeaLayout.PanelZ - 0.1f));
            if (go == null) continue;
            if (_interface != null) go.transform.SetParent(_interface.transform, true);
            PLACES.Add(go);
        }
        AssignLeaveModeButton();
    }

    public override void MouseDown()
    {
        TInfo chosen;
        if (shown.Count == 1) chosen = shown[0];
        else
        {
            var pressed = ModeLayer.Pressed(_interface, press);
            int at = pressed != null && CardOf(pressed) is { } card ? PLACES.IndexOf(card) : -1;
            if (at < 0 || at >= shown.Count) return;
            chosen = shown[at];
        }
        Keep(chosen);
        DestroyThis();
    }

    // The card object that holds the pressed part (a card's parts may carry colliders of their own).
    static GameObject? CardOf(GameObject pressed)
    {
        for (var t = pressed.transform; t != null; t = t.Parent)
            if (t.gameObject.GetComponent<TView>() != null) return t.gameObject;
        return null;
    }
}
