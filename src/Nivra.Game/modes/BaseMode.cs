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
        TakeKeys();
    }

    // The keys work the panel as they work the menus; Enter alone answers with its first
    // way out (the message's Continue, the question's Yes).
    void TakeKeys()
    {
        if (_interface == null || _interface.GetComponent<Frontend.MenuKeys>() != null) return;
        var ways = _interface.GetComponentsInChildren<Presentation.LeaveModeButton>();
        if (ways.Length == 0) return;
        var keys = _interface.AddComponent<Frontend.MenuKeys>();
        keys.Root = _interface;
        keys.Default = ways.OrderByDescending(b => MathF.Round(b.transform.position.Y, 1)).ThenBy(b => b.transform.position.X).First();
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
        var go = _interface?.transform.Find(child)?.gameObject;
        if (go == null) return;
        var loc = go.GetComponent<AutoLocText>();
        if (loc != null) loc.ChangeLocId(key);
        else if (go.GetComponent<TextMesh>() is { } text) text.text = Localization.GetLockText(key);
    }
}
