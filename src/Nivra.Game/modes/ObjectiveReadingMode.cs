using Nivra.Cards;

namespace Nivra.Modes;

// An objective read at full size: its name and what it asks. Play waits while it is
// open; any press puts it away.
public sealed class ObjectiveReadingMode : Mode
{
    public const string PANEL = "BigObjectiveCard";

    public void Init(ObjectiveInfo info, Vector3 from)
    {
        if (info == null || !Runtime.Current.Resources.Has(PANEL))
        {
            DestroyThis();
            return;
        }
        _interface = Instantiate(PANEL, new Vector3(0f, 0f, -3f));
        if (_interface == null) return;
        SetText("CardName", info.Name);
        SetText("CardDesc", info.Description);
        Tween.MoveFrom(_interface, Tween.Args("position", from, "time", 0.4f));
        Tween.FadeFrom(_interface, Tween.Args("alpha", 0f, "time", 0.4f));
    }

    void SetText(string child, string text)
    {
        var mesh = _interface.transform.Find(child)?.gameObject.GetComponent<TextMesh>();
        if (mesh != null) mesh.text = text ?? "";
    }

    public override void MouseDown() => AnimateDestroy();
    public override void RightClic() => AnimateDestroy();
}
