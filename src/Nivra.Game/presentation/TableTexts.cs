namespace Nivra.Presentation;

// The words the table shows, by text key. The text tables take over once they exist;
// until then these are the English texts, and an unknown key shows as itself.
public static class TableTexts
{
    static readonly Dictionary<string, string> English = new(StringComparer.Ordinal)
    {
        ["S"] = "Survivor",
        ["M"] = "Material",
        ["P"] = "Food",
        ["F"] = "Fatigue",
        ["T"] = "Terror",
        ["D"] = "Death!",
        ["pet"] = "Pet",
        ["idea"] = "Idea",
        ["ENDTURN"] = "End Turn",
        ["REST"] = "Rest",
        ["TRAVEL"] = "Travel",
        ["yourdeck"] = "Your Deck",
        ["discardpile"] = "Discard Pile",
    };

    public static string Get(string key)
    {
        if (string.IsNullOrEmpty(key)) return "";
        return English.TryGetValue(key, out var text) ? text : key;
    }
}
