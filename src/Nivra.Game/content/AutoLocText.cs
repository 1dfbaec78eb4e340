namespace Nivra.Content;

// A label that shows the text of a LOCALIZATION key, looked up when it starts (after
// the language is settled) and whenever the key is changed.
public class AutoLocText : LocText
{
    public string locId = "";

    public override void Start() => UpdateAutoLoc();

    public void UpdateAutoLoc()
    {
        TextMesh.text = Localization.GetLockText(locId);
        UpdateText();
    }

    public void ChangeLocId(string id)
    {
        locId = id;
        UpdateAutoLoc();
    }
}
