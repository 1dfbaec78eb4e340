namespace Nivra;

// The player's language as the desktop tells it, for the game's first start.
public static class SystemLanguage
{
    // "French" when the environment's language is French (LC_ALL, then LC_MESSAGES,
    // then LANG, the first one set; the user interface culture where none is, as on
    // Windows), otherwise "English".
    public static string Of(Func<string, string> environment, string uiCulture = null)
    {
        foreach (var variable in new[] { "LC_ALL", "LC_MESSAGES", "LANG" })
        {
            string value = environment(variable);
            if (string.IsNullOrEmpty(value)) continue;
            return value.StartsWith("fr", StringComparison.OrdinalIgnoreCase) ? "French" : "English";
        }
        return uiCulture != null && uiCulture.StartsWith("fr", StringComparison.OrdinalIgnoreCase) ? "French" : "English";
    }
}
