using Nivra.Progress;

namespace Nivra.Content;

// Settles the language when it is created: the stored choice, or on the very first
// start the device's language, stored at once so the choice survives a crash.
// Created before the decks, which copy names into their card records.
[ExecutionOrder(-1000)]
public sealed class Language : Component
{
    public const string English = "EN";
    public const string French = "FR";
    const string Key = "LANGUAGE";

    // Anything but "FR" reads as English, the empty value before settling included.
    public static bool IsFrench => GLOBALS.CURRENT_LANG == French;

    public override void Awake() => Settle();

    // Also called by a scene before it builds texts that are looked up once.
    public static void Settle()
    {
        var store = PreferenceStore.Current;
        if (store.GetString(Key, "") == "")
        {
            store.SetString(Key, IsFrenchSystem(Application.systemLanguage) ? French : English);
            store.Save();
        }
        // An odd stored value is kept as it is: it shows English and the next switch makes it "FR".
        GLOBALS.CURRENT_LANG = store.GetString(Key, "");
    }

    // Texts already on screen keep their language; the screen offering the switch
    // reloads the menu when it is left.
    public void ChangeLanguage()
    {
        GLOBALS.CURRENT_LANG = GLOBALS.CURRENT_LANG == French ? English : French;
        PreferenceStore.Current.SetString(Key, GLOBALS.CURRENT_LANG);
        PreferenceStore.Current.Save();
    }

    static bool IsFrenchSystem(string systemLanguage) =>
        string.Equals(systemLanguage?.Trim(), "French", StringComparison.OrdinalIgnoreCase);
}
