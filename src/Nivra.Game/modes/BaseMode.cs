using Nivra.Content;

namespace Nivra.Modes;

// A mode that is only a panel, loaded by name; a leave button in the panel ends it.
public class BaseMode : Mode
{
    public void Init(string modeId)
    {
        _interface = Runtime.Current.Resources.Has("Interfaces/" + modeId)
            ? Instantiate("Interfaces/" + modeId, new Vector3(0f, 0f, -4.5f))
            : null;
        if (_interface == null) Debug.LogWarning("No panel \"Interfaces/" + modeId + "\": the mode opens without one");
        AssignLeaveModeButton();
    }

    // The panel's title and description, looked up under txtId and txtId + "Desc".
    public void TextInit(string txtId)
    {
        if (_interface == null) return;
        SetLoc("Title", txtId);
        SetLoc("Desc", txtId + "Desc");
    }

    void SetLoc(string child, string key)
    {
        var go = _interface.transform.Find(child)?.gameObject;
        if (go == null) return;
        var loc = go.GetComponent<AutoLocText>();
        if (loc != null) loc.ChangeLocId(key);
        else if (go.GetComponent<TextMesh>() is { } text) text.text = Localization.GetLockText(key);
    }
}
