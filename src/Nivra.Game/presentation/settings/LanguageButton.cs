using Nivra.Content;
using Nivra.Frontend;

namespace Nivra.Presentation;

// English or French, each named in its own language. The switch is stored at once and
// the whole options screen is drawn again in the new language; over a run the table
// behind it speaks the new language from the next screen on, as the note says.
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
        var panel = transform.Parent?.gameObject;
        if (FindObjectOfType<OptionsMode>() is { } run && run.GetInterface() == panel)
        {
            run.Redraw();
            var note = run.GetInterface()?.transform.Find("langnote")?.gameObject.GetComponent<TextMesh>();
            if (note != null) note.text = MenuTexts.Get("langlater");
            return;
        }
        MainMenuOptions.Redraw(panel);
    }

    protected override string Value() => MenuTexts.Get("langname");
}
