using Nivra.Content;
using Nivra.Presentation;

namespace Nivra.Frontend;

// A question over the screen, answered Yes or No. It opens with the highlight on No, so
// that Enter alone never says yes; Escape says no. While it stands nothing behind it
// takes a press, and a panel it covers is hidden until the answer.
public sealed class Confirmation : Component, IMenuBack
{
    public const string RESOURCE = "Interfaces/Confirm";
    public const string ABANDON_RUN = "abandonrun";

    Action? onYes;
    GameObject? covered;
    bool answered;

    // Still open in the frame of its answer, so that the key that answered it does nothing more.
    public static bool IsOpen => FindObjectsOfType<Confirmation>().Any(c => c.IsAlive);

    // A run saved in the store that a new run would replace.
    public static bool SavedRunWaits => PreferenceStore.Current.GetInt("IS_GAME_SAVED") == 1;

    public static Confirmation? Ask(string textKey, Action? onYes, GameObject? cover = null)
    {
        if (!Runtime.Current.Resources.Has(RESOURCE))
        {
            Debug.Log("No question panel in this build: the answer is yes");
            onYes?.Invoke();
            return null;
        }
        var panel = Instantiate(RESOURCE, new Vector3(0f, 0f, -6f));
        var question = panel?.GetComponent<Confirmation>();
        if (panel == null || question == null)
        {
            Debug.LogWarning("The question panel could not be laid: nothing is asked");
            return null;
        }
        question.onYes = onYes;
        question.covered = cover;
        cover?.SetActive(false);
        var text = panel.transform.Find("Question")?.gameObject.GetComponent<TextMesh>();
        if (text != null) text.text = Localization.GetLockText(textKey);
        var keys = panel.GetComponent<MenuKeys>();
        var no = panel.transform.Find("NO")?.gameObject.GetComponent<Button>();
        if (keys != null && no != null) keys.FocusOn(no);
        Debug.Log("Asked: " + textKey);
        return question;
    }

    public void Answer(bool yes)
    {
        if (answered) return;
        answered = true;
        Destroy(gameObject);
        if (covered != null && !covered.IsDestroyed) covered.SetActive(true);
        Debug.Log(yes ? "Answered yes" : "Answered no");
        if (yes) onYes?.Invoke();
    }

    public void GoBack() => Answer(false);
}
