using Nivra.Content;

namespace Nivra.Presentation;

// The character a run has just opened, on the game-over screen: its picture in a round
// frame and its name under it.
public static class UnlockedCharacter
{
    public static void Show(GameObject frame, string character)
    {
        if (frame == null) return;
        frame.transform.Find("picture")?.gameObject.GetComponent<CharacterSelectionImage>()?.ChangeImage(character);
        var name = frame.transform.Find("name")?.gameObject.GetComponent<TextMesh>();
        if (name != null) name.text = Localization.GetLockText(character);
    }
}
