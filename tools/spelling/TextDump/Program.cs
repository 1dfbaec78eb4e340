/*
 * Checks the language argument, then prints in three passes: the content tables, the menu texts
 * and the game-over endings. The columns array drives the first pass by naming, per table, which
 * columns hold each language; the later passes pick a language from tuples.
 */
using Nivra.Content;

// Writes every text of the game in one language, one per line, as
// "TABLE.row.column<TAB>text", for the spelling check. Line breaks and non-breaking
// spaces become plain spaces.
string lang = args.Length > 0 ? args[0].ToLowerInvariant() : "";
if (lang != "en" && lang != "fr")
{
    // Goes to standard error, so redirected output never mixes usage text with dumped lines.
    Console.Error.WriteLine("usage: TextDump en|fr");
    return 2;
}
bool fr = lang == "fr";

// Column names differ by table and end up in the printed key: an objective's description is
// OBJECTIFS.row.desc in English but OBJECTIFS.row.fr in French.
var columns = new (string Table, string[] RowNames, IEnumerable<ContentRow> Rows, string[] En, string[] Fr)[]
{
    ("LOCALIZATION", LOCALIZATION.Instance.rowNames, LOCALIZATION.Instance.Rows, new[] { "en" }, new[] { "fr" }),
    ("EXPLANATIONS", EXPLANATIONS.Instance.rowNames, EXPLANATIONS.Instance.Rows, new[] { "en" }, new[] { "fr" }),
    ("TUTOTEXTS", TUTOTEXTS.Instance.rowNames, TUTOTEXTS.Instance.Rows, new[] { "en", "mob_en" }, new[] { "fr", "mob_fr" }),
    ("SCENES", SCENES.Instance.rowNames, SCENES.Instance.Rows, new[] { "text" }, new[] { "fr" }),
    ("ACTIONS", ACTIONS.Instance.rowNames, ACTIONS.Instance.Rows, new[] { "name" }, new[] { "fr" }),
    ("EVENTS", EVENTS.Instance.rowNames, EVENTS.Instance.Rows, new[] { "name" }, new[] { "fr" }),
    ("LIEUX", LIEUX.Instance.rowNames, LIEUX.Instance.Rows, new[] { "Nom" }, new[] { "fr" }),
    ("OBJECTIFS", OBJECTIFS.Instance.rowNames, OBJECTIFS.Instance.Rows, new[] { "name", "desc" }, new[] { "namefr", "fr" }),
};

foreach (var (table, rowNames, rows, en, frColumns) in columns)
{
    // Pairs each row with its name by position, so it must advance even when a row prints nothing.
    int i = 0;
    foreach (var row in rows)
    {
        foreach (string column in fr ? frColumns : en)
        {
            // A tab separates key from text, so tabs inside the text are replaced too.
            string text = row.GetStringData(column).Replace('\n', ' ').Replace('\u00A0', ' ').Replace('\t', ' ');
            if (text.Trim().Length > 0) Console.WriteLine($"{table}.{rowNames[i]}.{column}\t{text}");
        }
        i++;
    }
}
foreach (var (key, en, frText) in Nivra.Frontend.MenuTexts.All())
    Console.WriteLine($"MENU.{key}\t{(fr ? frText : en).Replace('\u00A0', ' ')}");
foreach (var ending in Nivra.Progress.GameoverState.Endings)
    Console.WriteLine($"END.{ending.cause}\t{(fr ? ending.fr : ending.en)}");
return 0;
