using Nivra.Content;

namespace Nivra.Presentation;

// How large the player wants the cards, plates and words, in percent of their own size,
// kept in the store. Each screen grows to it as far as its window leaves room (see
// InterfaceZoom); a damaged stored value reads as 100, one out of range as its nearest end.
public static class InterfaceScale
{
    public const string KEY = "UI_SCALE";
    public const int NORMAL = 100, SMALLEST = 90, LARGEST = 150;

    static ReadOnlySpan<int> Steps => [90, 100, 110, 125, 150];

    public static int Percent(PreferenceStore store)
    {
        // A key absent or written as anything but a whole number gives back either default: the normal size.
        int stored = store.GetInt(KEY, NORMAL);
        if (stored != store.GetInt(KEY, NORMAL + 1)) return NORMAL;
        return Math.Clamp(stored, SMALLEST, LARGEST);
    }

    public static float Factor(PreferenceStore store) => Percent(store) / 100f;

    // The step after this one, from the largest back to the smallest.
    public static int Next(int percent)
    {
        foreach (int step in Steps)
            if (step > percent) return step;
        return Steps[0];
    }

    public static void Set(int percent)
    {
        var store = PreferenceStore.Current;
        store.SetInt(KEY, Math.Clamp(percent, SMALLEST, LARGEST));
        store.Save();
        foreach (var zoom in Component.FindObjectsOfType<InterfaceZoom>()) zoom.Refit();
        foreach (var panel in Component.FindObjectsOfType<GrowWithInterface>()) panel.Refit();
        foreach (var table in Component.FindObjectsOfType<GrowingTable>()) table.Refit();
    }

    public static string Word(int percent) => Language.IsFrench ? $"{percent} %" : $"{percent}%";
}
