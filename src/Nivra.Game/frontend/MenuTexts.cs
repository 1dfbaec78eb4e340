/*
 * Looks up short interface texts by key in one table built in code, where an entry holds its
 * English and French wording side by side. Get picks the wording when it is called, so a text
 * already put on a TextMesh stays in its old language until somebody asks again, as
 * MainMenuOptions.Redraw does after a change of language. Has lets a caller test an optional key
 * first, and All hands out both wordings whatever the current language. The class itself changes
 * nothing in the table once it is filled.
 */
using Nivra.Content;

namespace Nivra.Frontend;

// The few words of the menus and options that the text table does not hold (the
// display settings, the credits, the hints under the play cards), in both languages.
public static class MenuTexts
{
    /// <summary>
    /// Keys are matched exactly, case included, and some are put together at run time:
    /// MainMenuButton joins "title_" or "hint_" with the name of its MenuFunction, so classic asks
    /// for "title_classic" and a locked scenarios card for "hint_scenarios_locked". Renaming an
    /// enum member or a key on one side only still compiles, but the text is no longer found. A key
    /// written twice raises no error either: with this initializer the later entry replaces the
    /// earlier one.
    /// </summary>
    static readonly Dictionary<string, (string en, string fr)> Texts = new(StringComparer.Ordinal)
    {
        ["title"] = ("NIVRA", "NIVRA"),
        ["tagline"] = ("Cross the frozen land before the storm takes you", "Traversez la terre gelée avant que la tempête ne vous emporte"),
        ["presskey"] = ("Click or press a key", "Cliquez ou appuyez sur une touche"),
        ["resume"] = ("Resume", "Reprendre"),
        ["credits"] = ("Credits", "Crédits"),
        ["display"] = ("Display", "Affichage"),
        ["windowed"] = ("Windowed", "Fenêtre"),
        ["fullscreen"] = ("Fullscreen", "Plein écran"),
        ["windowsize"] = ("Window size", "Taille de la fenêtre"),
        ["asktravel"] = ("Ask when Travel is open", "Demander si le Voyage est ouvert"),
        ["on"] = ("On", "Activé"),
        ["off"] = ("Off", "Désactivé"),
        ["langname"] = ("English", "Français"),
        ["langlater"] = ("The new language shows on the next screen", "La nouvelle langue s’affiche à l’écran suivant"),
        ["mainmenu"] = ("Main menu", "Menu principal"),
        ["notkept"] = ("Progress will not be kept: the data folder cannot be written",
            "La progression ne sera pas gardée : le dossier des données ne peut pas être écrit"),
        ["keys"] = ("Arrows choose · Enter confirms · Escape goes back", "Flèches : choisir · Entrée : valider · Échap : retour"),
        ["codexkeys"] = ("Right click enlarges a card · Space turns the page · Escape goes back",
            "Clic droit : agrandir une carte · Espace : page suivante · Échap : retour"),
        ["hint_resume"] = ("Go on where you left", "Reprendre là où vous étiez"),
        ["hint_classic"] = ("A journey to the Refuge", "Un voyage vers le Refuge"),
        ["hint_scenarios"] = ("The tale of one character", "L’histoire d’un personnage"),
        ["hint_scenarios_locked"] = ("Opens as you progress", "S’ouvre en progressant"),
        ["hint_endless"] = ("As far as the band can go", "Aussi loin que possible"),
        ["hint_collection"] = ("Ideas and events met", "Idées et événements"),
        ["hint_options"] = ("Sound, language, display", "Son, langue, affichage"),
        ["hint_credits"] = ("Who made it, and with what", "Qui l’a fait, et avec quoi"),
        ["hint_leave"] = ("Back to the desktop", "Retour au bureau"),
        ["hint_tutorial"] = ("Learn the basics", "Apprendre les bases"),
        ["hint_veryeasy"] = ("20 regions, the stock helps", "20 régions, avec la réserve"),
        ["hint_medium"] = ("25 regions, 1 objective", "25 régions, 1 objectif"),
        ["hint_hard"] = ("25 regions, both objectives", "25 régions, les 2 objectifs"),
        ["hint_custom"] = ("Set the journey yourself", "Réglez le voyage vous-même"),
        ["hint_special"] = ("The Author’s rules for all", "Les règles de l’Auteur pour tous"),
        ["hint_back"] = ("To the previous cards", "Aux cartes précédentes"),
        ["hint_next"] = ("More characters", "D’autres personnages"),
        ["hint_instructions"] = ("How the band survives", "Comment survit le groupe"),
        ["help_intro"] = ("How to lead the band across the frozen land, in thirteen short pages.",
            "Comment mener le groupe à travers la terre gelée, en treize pages."),
        ["help_keys"] = ("Next, or the arrow keys, to turn the pages; Escape to close.",
            "Suivant, ou les flèches, pour tourner les pages ; Échap pour fermer."),
        ["help_table_keys"] = ("At the table: 1 to 9 take a card of the hand, Tab and Shift+Tab go through its targets, Enter places it, Escape takes it back; Space ends the turn, R rests, T travels.",
            "À la table : 1 à 9 prennent une carte de la main, Tab et Maj+Tab parcourent ses cibles, Entrée la pose, Échap la reprend ; Espace finit le tour, R repose, T voyage."),
        ["previous"] = ("Previous", "Précédent"),
        ["title_classic"] = ("Choose your journey", "Choisissez votre voyage"),
        ["title_scenarios"] = ("Choose a character", "Choisissez un personnage"),
        ["title_options"] = ("Kept for the next time", "Gardées pour la prochaine fois"),
        ["title_credits"] = ("With our thanks", "Avec nos remerciements"),
        ["credit_team"] = ("The Nivra team", "L’équipe de Nivra"),
        ["credit_pictures"] = ("Pictures", "Images"),
        ["credit_pictures_line"] = ("188 pictures of the Game Icons set (game-icons.net), CC BY 3.0",
            "188 images de la collection Game Icons (game-icons.net), CC BY 3.0"),
        ["credit_font"] = ("Lettering", "Typographie"),
        ["credit_font_line"] = ("Avería Serif GWF by Dan Sayers, SIL Open Font License 1.1",
            "Avería Serif GWF de Dan Sayers, licence SIL Open Font 1.1"),
        ["credit_code"] = ("Window, drawing, sound", "Fenêtre, dessin, son"),
        ["credit_code_line"] = ("raylib and Raylib-cs (zlib licence), SkiaSharp (MIT licence)",
            "raylib et Raylib-cs (licence zlib), SkiaSharp (licence MIT)"),
        ["credit_sound"] = ("Sounds and music", "Sons et musique"),
        ["credit_sound_line"] = ("Made in the game’s own code", "Créés par le code du jeu"),
        ["credit_thanks_line"] = ("Everyone who crosses the frozen land with us", "Tous ceux qui traversent la terre gelée avec nous"),
    };

    /// <summary>
    /// Gives the wording for the current language, or an empty string after a log line when the key
    /// is null or unknown. It does not throw on a missing text, so the result can go straight onto
    /// a TextMesh.
    /// </summary>
    public static string Get(string key)
    {
        // The null test has to come first, since TryGetValue throws on a null key.
        if (key == null || !Texts.TryGetValue(key, out var t))
        {
            // A mistyped key shows as a blank on screen, so this line is what names it; a null key
            // is logged as empty quotes.
            Debug.Log($"No menu text \"{key}\"");
            return "";
        }
        // English serves whenever the language is not French. A third language would need another
        // field in the tuple and another case here.
        return Language.IsFrench ? t.fr : t.en;
    }

    // Every text with its key, for the spelling check.
    public static IEnumerable<(string key, string en, string fr)> All() => Texts.Select(t => (t.Key, t.Value.en, t.Value.fr));

    /// <summary>
    /// Unlike Get, a miss here logs nothing, which suits texts that may be absent.
    /// MainMenuButton.Mutate relies on it: there is no "title_backroot", so a backroot card that
    /// becomes a title hides its hint instead of showing a blank one. Null counts as absent,
    /// because ContainsKey would throw on it.
    /// </summary>
    public static bool Has(string key) => key != null && Texts.ContainsKey(key);
}
