using Nivra.Progress;

namespace Nivra.Content;

// Turns a text key into the text the player reads: French when the current language
// is "FR", English otherwise (also before the language is settled), and the touch
// wording of a key on a touch device when the key has one.
// (This file cannot be named Localization.cs: it would clash with LOCALIZATION.cs on
// file systems that ignore letter case.)
public static class Localization
{
    const string TouchPrefix = "mob_";

    // Built once from the table, which never changes, and shared by every game.
    static readonly Lazy<HashSet<string>> keys = new(() => new HashSet<string>(LOCALIZATION.Instance.rowNames, StringComparer.Ordinal));

    // An empty key gives an empty text quietly; a key that is no row gives an empty
    // text and the table logs the key.
    public static string GetLockText(string id)
    {
        if (string.IsNullOrEmpty(id)) return "";
        if (GLOBALS.MOBILE && IsKey(TouchPrefix + id)) id = TouchPrefix + id;
        var row = LOCALIZATION.Instance.GetRow(id);
        if (row == null) return "";
        return Language.IsFrench ? row._fr : row._en;
    }

    // Asked before the lookup so that a key without a touch twin logs nothing.
    static bool IsKey(string id)
    {
        return keys.Value.Contains(id);
    }
}
