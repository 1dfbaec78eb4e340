using Nivra.Content;

namespace Nivra.Modes;

// What the two exploration screens share: their subtitle, and the card a press fell on.
static class ExploCards
{
    public static void Subtitle(GameObject panel, string key) =>
        panel?.transform.Find("subtitle")?.gameObject.GetComponent<AutoLocText>()?.ChangeLocId(key);

    // The card object that holds the pressed part (a card's parts may carry colliders of their own).
    public static GameObject CardOf<T>(GameObject pressed) where T : Component
    {
        for (var t = pressed.transform; t != null; t = t.Parent)
            if (t.gameObject.GetComponent<T>() != null) return t.gameObject;
        return null;
    }
}
