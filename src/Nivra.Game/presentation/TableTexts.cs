using Nivra.Content;

namespace Nivra.Presentation;

// The words the table shows, by text key, in the current language.
public static class TableTexts
{
    public static string Get(string key) => Localization.GetLockText(key);
}
