/*
 * Looks up short interface texts by key and returns the English or the French one. The table is
 * filled once, and the language is asked for at each lookup, so text already on screen keeps its
 * old language until its owner asks again. Fixed labels go straight through Get, which logs a
 * missing key and gives back an empty string. Values stored with a run go through Named, which
 * joins a prefix to the value and tests the key with Has first, so an unknown value is shown raw
 * and logs nothing.
 */
using Nivra.Content;
using Nivra.Progress;

namespace Nivra.Frontend;

// The words of the run history and of the seeds, in both languages.
public static class RunTexts
{
    /// <summary>
    /// Keys match by exact case: "cause_Storm" is found, "cause_storm" is not. What follows a
    /// prefix must therefore stay spelled as the stored value. A key entered twice raises no error
    /// here; the later entry silently replaces the earlier one.
    /// </summary>
    static readonly Dictionary<string, (string en, string fr)> Texts = new(StringComparer.Ordinal)
    {
        ["history"] = ("History", "Historique"),
        ["hint_history"] = ("What became of each run", "Ce qu’est devenu chaque voyage"),
        ["historykeys"] = ("Space turns the page · Escape goes back", "Espace : page suivante · Échap : retour"),
        ["nohistory"] = ("No run has ended yet.", "Aucun voyage n’est encore terminé."),
        ["seed"] = ("Seed", "Graine"),
        ["colon"] = (": ", " : "),
        ["seedrandom"] = ("random", "au hasard"),
        ["seedhint"] = ("Click, then type digits", "Cliquez, puis tapez des chiffres"),
        ["replay"] = ("Replay this seed", "Rejouer cette graine"),
        ["col_date"] = ("Ended", "Fin"),
        ["col_mode"] = ("Journey", "Voyage"),
        ["col_character"] = ("Led by", "Mené par"),
        ["col_outcome"] = ("Outcome", "Issue"),
        ["col_days"] = ("Days", "Jours"),
        ["col_regions"] = ("Regions", "Régions"),
        ["col_unlock"] = ("Unlocked", "Débloqué"),
        ["runs"] = ("Runs", "Voyages"),
        ["wins"] = ("Wins", "Victoires"),
        ["bestdays"] = ("Most days", "Plus de jours"),
        ["bestregions"] = ("Most regions", "Plus de régions"),
        ["winsbymode"] = ("Wins by kind", "Victoires par type"),
        ["winsbychar"] = ("Wins by character", "Victoires par personnage"),
        ["nowins"] = ("none yet", "aucune encore"),
        ["days"] = ("days", "jours"),
        ["regions"] = ("regions", "régions"),
        ["levels"] = ("levels", "niveaux"),
        ["band"] = ("The band", "Le groupe"),
        ["mode_classic"] = ("Classic", "Classique"),
        ["mode_tutorial"] = ("Tutorial", "Tutoriel"),
        ["mode_endless"] = ("Endless", "Sans fin"),
        ["mode_scenario"] = ("Scenario", "Scénario"),
        ["mode_special"] = ("Special", "Spécial"),
        ["diff_easy"] = ("very easy", "très facile"),
        ["diff_medium"] = ("medium", "moyen"),
        ["diff_hard"] = ("hard", "difficile"),
        ["outcome_won"] = ("Won", "Gagné"),
        ["outcome_lost"] = ("Lost", "Perdu"),
        ["outcome_gaveup"] = ("Given up", "Abandonné"),
        ["outcome_summary"] = ("Ended", "Terminé"),
        ["cause_Refuge"] = ("the Refuge reached", "le Refuge atteint"),
        ["cause_Objective"] = ("objective completed", "objectif accompli"),
        ["cause_Objectives"] = ("objectives completed", "objectifs accomplis"),
        ["cause_ScenarioGoal"] = ("goal reached", "but atteint"),
        ["cause_Storm"] = ("taken by the Nivra", "emportés par le Nivra"),
        ["cause_Health"] = ("died", "morts"),
        ["cause_Terror"] = ("terror", "la terreur"),
        ["cause_RelativeLost"] = ("a relative lost", "un proche disparu"),
        ["cause_ObjectivesMissed"] = ("objectives missed", "objectifs manqués"),
        ["cause_ScenarioGoalMissed"] = ("goal missed", "but manqué"),
        ["cause_Cheat"] = ("cheated", "triche"),
    };

    /// <summary>
    /// Never returns null, so callers can join the result directly: "seed", "colon" and 12 give
    /// "Seed: 12" or "Graine : 12", the French colon bringing its own leading space.
    /// </summary>
    public static string Get(string key)
    {
        // The null test must come first, because TryGetValue throws on a null key.
        if (key == null || !Texts.TryGetValue(key, out var t))
        {
            Debug.Log($"No run text \"{key}\"");
            return "";
        }
        return Language.IsFrench ? t.fr : t.en;
    }

    /// <summary>
    /// Asks without logging, for keys built from data that may have no entry.
    /// </summary>
    public static bool Has(string key) => key != null && Texts.ContainsKey(key);

    // "Seed 1234", or "Seed —" for a run whose seed was not kept.
    public static string SeedLine(int seed) => Get("seed") + " " + RunSeed.Text(seed);

    // A key that names nothing shows as it is stored rather than as a blank.
    public static string Named(string prefix, string value) =>
        string.IsNullOrEmpty(value) ? "" : Has(prefix + value) ? Get(prefix + value) : value;
}
