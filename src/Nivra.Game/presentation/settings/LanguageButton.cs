using Nivra.Content;
using Nivra.Frontend;

namespace Nivra.Presentation;

// English or French, each named in its own language. The switch is stored at once;
// the screens drawn after it speak the new language.
public sealed class LanguageButton : SettingButton
{
    protected override void Change()
    {
        var language = FindObjectOfType<Language>();
        if (language == null)
        {
            language = new GameObject("LANGUAGE").AddComponent<Language>();
            Debug.Log("No language component on this screen: one is made for the switch");
        }
        language.ChangeLanguage();
        var note = transform.Parent?.Find("langnote")?.gameObject.GetComponent<TextMesh>();
        if (note != null) note.text = MenuTexts.Get("langlater");
    }

    protected override string Value() => MenuTexts.Get("langname");
}
