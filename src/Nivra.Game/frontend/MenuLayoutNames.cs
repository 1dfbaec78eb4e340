/*
 * Holds resource paths in the form MenuGroup.Show takes: it looks the path up, instantiates it and
 * names the object after whatever follows the last slash, so CUSTOM gives "CustomMenu".
 */
namespace Nivra.Frontend;

// The loadable groups of the main menu, by name.
public static class MenuLayoutNames
{
    public const string ROOT = "MainMenu/MainMenuCards";
    public const string PLAY_CLASSIC = "MainMenu/PlayClassicCards";
    public const string OPTIONS = "MainMenu/SoundVolumeOptions";
    public const string CREDITS = "MainMenu/CreditsWindow";
    public const string CUSTOM = "MainMenu/CustomMenu";
    public const string NEXT_CARD = "MainMenu/NextCard";
    public const string BACK_CARD = "MainMenu/BackCard";
    public const string MENU_CARD = "MainMenu/MenuCard";
}
