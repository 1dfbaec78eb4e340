using Nivra.Content;

namespace Nivra.Frontend;

// The options screen of the main menu drawn again in the language just chosen: its
// settings, its title card and the keys line under the menu all change at once.
public static class MainMenuOptions
{
    public static void Redraw(GameObject? group)
    {
        var holder = group?.transform.Parent;
        if (group != null) Component.Destroy(group);
        MenuGroup.Show(MenuLayoutNames.OPTIONS, holder);
        foreach (var title in Component.FindObjectsOfType<MainMenuCardTitle>())
        {
            if (!title.IsAlive || title.gameObject.name != "OPTIONS") continue;
            Retext(title.gameObject, "label", Localization.GetLockText("options"));
            Retext(title.gameObject, "hint", MenuTexts.Get("title_options"));
        }
        var keys = GameObject.Find("keyshint")?.GetComponent<TextMesh>();
        if (keys != null && keys.text != "") keys.text = MenuTexts.Get("keys");
    }

    static void Retext(GameObject card, string child, string text)
    {
        var mesh = card.transform.Find(child)?.gameObject.GetComponent<TextMesh>();
        if (mesh != null) mesh.text = text;
    }
}
