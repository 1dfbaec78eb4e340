using Nivra.Content;
using Nivra.Presentation;

namespace Nivra.Modes;

// A mode that is only a panel, loaded by name; a leave button in the panel ends it.
public class BaseMode : Mode
{
    public void Init(string modeId)
    {
        _interface = Instantiate("Interfaces/" + modeId, new Vector3(0f, 0f, -4.5f));
        AssignLeaveModeButton();
    }

    // The panel's title and description, looked up under txtId and txtId + "Desc".
    public void TextInit(string txtId)
    {
        if (_interface == null) return;
        var title = _interface.transform.Find("Title")?.gameObject.GetComponent<TextMesh>();
        if (title != null) title.text = Localization.GetLockText(txtId);
        var desc = _interface.transform.Find("Desc")?.gameObject.GetComponent<TextMesh>();
        if (desc != null) desc.text = Localization.GetLockText(txtId + "Desc");
    }
}
